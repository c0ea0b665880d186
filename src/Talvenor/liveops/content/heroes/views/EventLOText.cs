namespace Talvenor;

/// <summary>The season screens' shared refusals and price colours.</summary>
static class EventLOText
{
    public const int RenewCost = 20;

    public static string NameOf(EventResourceType type) => ModeEventModel.currentConfig?.GetResource(type)?.GetLocalizedName() ?? "";

    public static string NameOf(ResourceType type) => ConfigLoader.resourceConfig.GetResource(type)?.GetLocalizedName() ?? "";

    public static void RefuseShort(EventResourceType type) => GameController.Refuse(Strings.Get("NOT_ENOUGH_LOOT", ("value", NameOf(type))));

    public static void RefuseShort(ResourceType type) => GameController.Refuse(Strings.Get("NOT_ENOUGH_LOOT", ("value", NameOf(type))));

    public static Color PriceColor(bool affordable) => affordable ? Color.White : Palette.Bad;

    public static string StatName(PlayerStats stat) => ItemText.NameOf(stat);

    /// <summary>A page's dark sheet over the lower screen, which takes the clicks that land on it.</summary>
    public static Image Sheet(Widget content) => new Image("panel_night").Named("sheet").Blocking().Padding(28)
        .Size(1040, 1300).At(Anchor.Bottom, y: Kit.BottomBarHeight).With(content);
}
