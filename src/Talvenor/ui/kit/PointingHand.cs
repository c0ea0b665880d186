namespace Talvenor;

/// <summary>A hand that taps at its own place. Put it under whatever it should point at.</summary>
public sealed class PointingHand : Widget
{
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

    protected override void OnUpdate() => Bob();

    void Bob()
    {
        float away = 9 + 9 * MathF.Sin((float)(Time.Seconds % MathF.Tau) * 7);
        m_picture.Nudge(Side * 0.3f + away * 0.6f, -Side * 0.42f - away);
    }
}
