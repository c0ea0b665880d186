namespace Talvenor;

/// <summary>A hand that taps at its own place. Put it under whatever it should point at.</summary>
public sealed class PointingHand : Widget
{
    const float Side = 104;
    readonly Image m_picture = Kit.Icon("hand", Side);

    public PointingHand() => this.Named("hand").Size(0).At(0, 0).With(m_picture.At(0, 0)).Hidden();

    public void PointAt(Node target)
    {
        SetParent(target);
        this.At(0, 0).Active = true;
    }

    protected override void OnUpdate()
    {
        float away = 9 + 9 * MathF.Sin((float)(Time.Seconds % MathF.Tau) * 7);
        m_picture.Nudge(Side * 0.3f + away * 0.6f, -Side * 0.42f - away);
    }
}
