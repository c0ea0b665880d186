namespace Talvenor;

/// <summary>Grey while auto-cast is off; golden, inside a turning ring, while it is on.</summary>
public sealed class AutoCastButton : Button
{
    const float TurnSeconds = 3;

    readonly Image m_disc = Kit.Icon("skill_auto_button", 120);
    readonly Image m_ring = new Image("skill_auto_ring").Named("ring").Size(150).At(0, 0);

    public AutoCastButton() => this.Named("auto").Size(136).With(m_ring, m_disc, Kit.Text("SKILL_AUTO", 32));

    /// <remarks>A locked button looks like an unlocked one: its tap alone tells.</remarks>
    public void Show(bool isOn) => (m_disc.Grey, m_ring.Active) = (!isOn, isOn);

    protected override void OnCreated() => m_ring.TweenRotation(-360, TurnSeconds).Eased(Ease.Linear).Loops(Tween.Forever);
}
