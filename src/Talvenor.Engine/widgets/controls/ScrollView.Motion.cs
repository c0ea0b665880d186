/*
 * Moves the content under drag, wheel and glide by writing Shift, the offset that may lie past the
 * ends. OnDrag writes it at once, while OnUpdate samples the drag's speed, or else advances a
 * glide, or else coasts on that speed and springs back. OnUpdate then compares Shift with
 * m_lastShift, so a step with several moves raises Scrolled once.
 */
namespace Talvenor.Engine;

public sealed partial class ScrollView
{
    const float WheelStep = 180, WheelSeconds = 0.18f;
    const float RestingSpeed = 8, RubberReach = 260;

    // Shares for one step: of the speed that is kept, freely and past an end, and of the overshoot that is left.
    const float Coasting = 0.965f, Braking = 0.6f, Springing = 0.82f;

    Vector2 m_velocity;
    /// <summary>
    /// Where the drag alone would put the offset, before the rubber damps it; summing on the damped
    /// Shift would damp it again at each move.
    /// </summary>
    Vector2 m_pull;
    Vector2 m_lastShift;
    Glide? m_glide;

    public bool IsDragged { get; private set; }
    public bool IsGliding => m_glide is not null;

    /// <summary>Eases out to an offset. The player's drag cuts it short.</summary>
    public void GlideTo(Vector2 offset, float seconds)
    {
        if (seconds <= 0 || !IsShown) Offset = offset;
        else (m_velocity, m_glide) = (Vector2.Zero, new Glide(Offset, Clamp(offset), seconds, 0));
    }

    public void Stop() => (m_velocity, m_glide) = (Vector2.Zero, null);

    protected internal override bool TakesDrag(Vector2 travel)
    {
        if (!PlayerScrolls || travel.Length() < Input.DragThreshold) return false;
        int axis = Math.Abs(travel.X) > Math.Abs(travel.Y) ? 0 : 1;
        return Moves(axis) && Range[axis] > 0;
    }

    protected internal override void OnDrag(Vector2 from, Vector2 to)
    {
        if (!IsDragged)
        {
            // Stopping comes first, so that Offset is read with no glide left to pull against the
            // finger.
            Stop();
            (m_pull, m_pageAtDrag, IsDragged) = (Offset, Page, true);
        }

        // The offset grows as the content moves left or up, so x changes sign and y does not.
        var moved = (ToLocal(to) - ToLocal(from)) * new Vector2(-1, 1);
        m_pull += new Vector2(Range.X > 0 ? moved.X : 0, Range.Y > 0 ? moved.Y : 0);
        var inside = Clamp(m_pull);
        if (!Elastic) m_pull = inside;
        var beyond = m_pull - inside;
        // A small overshoot shows at about half, and a large one nears RubberReach without
        // reaching it: 260 beyond gives 260 * 260 / 780, about 87.
        Shift = inside + beyond * RubberReach / (Vector2.Abs(beyond) + new Vector2(2 * RubberReach));
    }

    protected internal override void OnDragEnd()
    {
        IsDragged = false;
        if (Paged) SnapAfterDrag();
    }

    protected internal override bool OnWheel(float notches)
    {
        int axis = Range.Y > 0 ? 1 : 0;
        if (!PlayerScrolls || Range[axis] <= 0) return false;

        // A sideways strip inside a list must not catch the wheel that is scrolling the list.
        if (axis == 0 && Parent?.FindAbove<ScrollView>() is { Range.Y: > 0 }) return false;
        if (IsDragged) return true;

        if (Paged)
        {
            if (!IsGliding) GoToPage(Page - Math.Sign(notches));
            return true;
        }

        // Counts from the running glide's end, so quick notches add up: two make 360, not 180 from
        // wherever the content is.
        var target = m_glide?.To ?? Offset;
        target[axis] -= notches * WheelStep;
        GlideTo(target, WheelSeconds);
        return true;
    }

    protected override void OnUpdate()
    {
        if (IsDragged) m_velocity = Vector2.Lerp(m_velocity, (Shift - m_lastShift) / Time.Delta, 0.4f);
        else if (m_glide is { } glide) Advance(glide);
        else if (m_velocity != Vector2.Zero || Shift != Vector2.Zero) Coast();

        if (Shift == m_lastShift) return;
        m_lastShift = Shift;
        // During a glide the page stays as GoToPage set it, or the pages passed on the way would
        // each be announced.
        if (Paged && !IsGliding) SetPage(NearestPage());
        Scrolled.Raise();
    }

    protected override void OnHidden()
    {
        if (m_glide is { } glide) Shift = glide.To;
        Stop();
    }

    void Advance(Glide glide)
    {
        float t = Math.Min(1, glide.Progress + Time.Delta / glide.Seconds);
        m_glide = t < 1 ? glide with { Progress = t } : null;
        // Eases out: at half the time three quarters of the way is done. The end is clamped anew,
        // as the range can change meanwhile.
        Shift = Vector2.Lerp(glide.From, Clamp(glide.To), 1 - (1 - t) * (1 - t));
    }

    void Coast()
    {
        if (m_velocity != Vector2.Zero && Input.Current.Touched?.IsInside(this) == true) m_velocity = Vector2.Zero;
        var offset = Offset + m_velocity * Time.Delta;
        var inside = Clamp(offset);
        for (int axis = 0; axis < 2; axis++)
        {
            float beyond = offset[axis] - inside[axis];
            m_velocity[axis] *= beyond == 0 ? Coasting : Elastic ? Braking : 0;
            if (Math.Abs(m_velocity[axis]) < RestingSpeed) m_velocity[axis] = 0;
            // An overshoot of 100 leaves 82 after one step; within half a unit it lands exactly on
            // the end, so the motion finishes.
            offset[axis] = inside[axis] + (Elastic && Math.Abs(beyond) > 0.5f ? beyond * Springing : 0);
        }

        Shift = offset;
    }

    readonly record struct Glide(Vector2 From, Vector2 To, float Seconds, float Progress);
}
