namespace Talvenor;

public sealed partial class ModeEventConfig
{
    /// <summary>What the season's shop sells for Diamonds.</summary>
    public List<EventLOShopDiamondItem> shopDiamondItems = [];
}
