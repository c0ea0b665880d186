namespace Talvenor;

/// <summary>An icon and an amount on a dark capsule.</summary>
public class CounterPill : Image
{
    public CounterPill(Sprite? icon, float width = 250) : base("panel_pill")
    {
        Amount = Add(Kit.Value(38).Named("amount").Right());
        Icon = Add(Kit.Icon(icon, 80).Named("icon").Pin(Anchor.Left, x: 24));
        this.Size(width, 68).Padding(left: 66, right: 24);
    }

    public Image Icon { get; }
    public Label Amount { get; }
}
