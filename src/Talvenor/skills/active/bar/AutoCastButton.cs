namespace Talvenor;

/// <summary>Grey while auto-cast is off; golden, inside a turning ring, while it is on.</summary>
public sealed class AutoCastButton : Button
{
    const float TurnSeconds = 3;

    readonly Image m_disc = Kit.Icon("skill_auto_button", 120);
    readonly Image m_ring = new Image("skill_auto_ring").Named("ring").Size(150).At(0, 0);
    readonly Image m_lock = Kit.Icon("icon_lock", 44).Named("lock").Pin(Anchor.TopRight, -22, -22);

    public AutoCastButton() => this.Named("auto").Size(136).With(m_ring, m_disc, Kit.Text("SKILL_AUTO", 32), m_lock);

    public void Show(bool isOn, bool locked) => (m_disc.Grey, m_ring.Active, m_lock.Active) = (!isOn, isOn, locked);

    protected override void OnCreated() => m_ring.TweenRotation(-360, TurnSeconds).Eased(Ease.Linear).Loops(Tween.Forever);
}
