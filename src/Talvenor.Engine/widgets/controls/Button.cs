namespace Talvenor.Engine;

/// <summary>
/// An image that takes clicks; without a sprite, an unseen one around its children. A grey button still takes them, so that
/// it can say why not; one that is not <see cref="Widget.Interactable"/> does not.
/// </summary>
public class Button : Image
{
    const float SinkSeconds = 0.06f, SinkDepth = 5, SinkShrink = 0.05f, SinkShrinkLimit = 16, HoverLight = 0.14f;

    double m_movedAt = double.NegativeInfinity;

    public Button(Sprite? sprite = null) : base(sprite) => BlocksInput = true;

    public Event Clicked { get; } = new();
    public Event Pressed { get; } = new();

    /// <inheritdoc cref="Widget.OnRelease"/>
    public Event Released { get; } = new();

    /// <summary>Whether it sinks when pressed and lightens under the mouse.</summary>
    public bool Reacts { get; set => Repaint(ref field, value); } = true;

    /// <summary>Does what a click does, whether or not the player could reach the button.</summary>
    public virtual void Click() => Clicked.Raise();

    protected internal override void OnPress(Vector2 point)
    {
        m_movedAt = Time.Seconds;
        Redrawn();
        Pressed.Raise();
    }

    protected internal override void OnRelease()
    {
        m_movedAt = Time.Seconds;
        Redrawn();
        Released.Raise();
    }

    protected internal override void OnTap(Vector2 point) => Click();

    // What the subtree drew when nothing in it had changed, to be added again while nothing does: most of a battle's
    // buttons, rows and counters draw the same quads for many frames.
    KeptQuads? m_kept;

    public override void Draw(DrawList list)
    {
        if (!IsShown) return;
        if (!list.KeepsQuads || IsLifted)
        {
            DrawAnew(list);
            return;
        }

        m_kept ??= new();
        // Read first, as it settles a place that the layout left pending, which marks the button if it moved.
        var local = LocalMatrix;
        var entry = KeptQuads.Entry.Of(list, local);
        if (m_kept.TryAdd(this, list, entry)) return;

        bool still = DrawsStill(this);
        if (still) SettleKept(this);
        int start = list.Quads.Length;
        DrawAnew(list);
        // Anything marked while it drew, such as a place laid out meanwhile, is drawn again next time.
        if (still && DrawsAsKept) m_kept.Keep(list.Quads[start..], entry);
        else m_kept.Forget();
    }

    // The sink plays for a moment after each press and release.
    private protected override bool HoldsStill =>
        base.HoldsStill && (!Reacts || Time.Seconds - m_movedAt >= SinkSeconds);

    private protected override void ForgetKept() => m_kept?.Forget();

    void DrawAnew(DrawList list)
    {
        float highlight = list.Highlight;
        if (Reacts && IsHovered && !IsPressed) list.Highlight = HoverLight;
        base.Draw(list);
        list.Highlight = highlight;
    }

    // Only the picture sinks, children included: the scale stays free for tweens, and the edge does not slip from the pointer.
    protected override void OnDraw(DrawList list)
    {
        float progress = Maths.Clamp01((float)(Time.Seconds - m_movedAt) / SinkSeconds);
        float sunk = IsPressed ? progress : 1 - progress;
        if (Reacts && sunk > 0)
        {
            float shrink = Math.Min(SinkShrink, SinkShrinkLimit / Math.Max(Width, Height));
            list.Transform = Matrix3x2.CreateScale(1 - shrink * sunk, LocalRect.Center)
                * Matrix3x2.CreateTranslation(0, -SinkDepth * sunk) * list.Transform;
        }

        base.OnDraw(list);
    }
}
