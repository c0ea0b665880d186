namespace Talvenor;

/// <summary>A coloured tab of the ticket shop: its ticket's picture, which the view turns when the tab is chosen.</summary>
public sealed class EventShopTab : Tab
{
    public EventShopTab(string name, string captionKey, Sprite icon) : base(name, captionKey)
    {
        Icon = Add(Kit.Icon(icon, 64).Named("icon").At(Anchor.Left, 14));
        Caption.FontSize = 30;
        this.Padding(84, 6, 10, 6);
    }

    public Image Icon { get; }
}
