namespace Talvenor;

/// <summary>
/// A hand that taps at its own place. Put it under whatever it should point at. Of the hands shown at once only the
/// frontmost is seen, so the player is pointed one way at a time: a tutorial's over a quest's, a quest's over a button's.
/// </summary>
public sealed class PointingHand : Widget
{
    static readonly List<PointingHand> m_shown = [];

    const float Side = 104;
    // Where it taps, as parts of the target's size from its middle.
    const float TapAcross = 0.25f, TapDown = 0.35f;
    readonly Image m_picture = Kit.Icon("hand", Side);

    public PointingHand()
    {
        this.Named("hand").Size(0).At(0, 0).With(m_picture.At(0, 0)).Hidden();
        // Already where it bobs, so its first frame does not show it over what it points at.
        Bob();
    }

    /// <summary>
    /// Taps the target's lower right, where its label or price is not: the hand hangs below and to the right of where it
    /// taps, so at the middle it would hide what the button says.
    /// </summary>
    public void PointAt(Node target)
    {
        SetParent(target);
        var size = target is Widget widget ? widget.LocalRect.Size : Vector2.Zero;
        this.At(size.X * TapAcross, -size.Y * TapDown).Active = true;
    }

    protected override void OnShown() => m_shown.Add(this);

    protected override void OnHidden() => m_shown.Remove(this);

    protected override void OnUpdate()
    {
        Bob();
        m_picture.Alpha = isFrontmost ? 1 : 0;
    }

    /// <summary>No other hand is shown in front of it; of two on one level, the one shown first keeps the place.</summary>
    public bool isFrontmost
    {
        get
        {
            foreach (var other in m_shown)
                if (other != this && (Veil.IsInFront(other, this) || (!Veil.IsInFront(this, other) && m_shown.IndexOf(other) < m_shown.IndexOf(this))))
                    return false;
            return true;
        }
    }

    void Bob()
    {
        float away = 9 + 9 * MathF.Sin((float)(Time.Seconds % MathF.Tau) * 7);
        m_picture.Nudge(Side * 0.3f + away * 0.6f, -Side * 0.42f - away);
    }
}
