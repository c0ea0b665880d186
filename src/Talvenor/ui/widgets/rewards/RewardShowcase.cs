namespace Talvenor;

/// <summary>
/// One large icon with its amount, in turning rays. It needs a dark ground. Its sparks rise above the icon's middle: all
/// round it they crossed the amount and the name under it.
/// </summary>
public sealed class RewardShowcase : Widget
{
    readonly Image m_icon = Kit.Icon(null, 220).Named("icon");
    readonly Label m_amount = Kit.Value(64, Palette.Gold).Named("amount").At(Anchor.Bottom);

    public RewardShowcase() => this.Height(380).With(new Particles("rays_high"), m_icon, m_amount);

    public void Show(Sprite? icon, string amount) => (m_icon.Sprite, m_amount.Text) = (icon, amount);
}
