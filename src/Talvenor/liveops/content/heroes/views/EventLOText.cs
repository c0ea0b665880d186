namespace Talvenor;

/// <summary>The season screens' shared refusals and price colours.</summary>
static class EventLOText
{
    public const int RenewCost = 20;

    public static string NameOf(EventResourceType type) => ModeEventModel.currentConfig?.GetResource(type)?.GetLocalizedName() ?? "";

    public static string NameOf(ResourceType type) => ConfigLoader.resourceConfig.GetResource(type)?.GetLocalizedName() ?? "";

    /// <summary>"Not enough" and the name, a form that reads in both languages whatever the name's number.</summary>
    public static string NotEnough(EventResourceType type) => $"{Strings.Get("CONST_NOT_ENOUGH")} {NameOf(type)}";

    public static void RefuseShort(EventResourceType type) => GameController.Refuse(NotEnough(type));

    public static string NotEnough(ResourceType type) => $"{Strings.Get("CONST_NOT_ENOUGH")} {NameOf(type)}";

    public static void RefuseShort(ResourceType type) => GameController.Refuse(NotEnough(type));

    public static Color PriceColor(bool affordable) => affordable ? Color.White : Palette.Bad;

    /// <summary>The bonus tickets held over the one that a deal or a pick takes; its button greys without one, as a price does.</summary>
    public static void ShowBonusTickets(Label text, KitButton button)
    {
        double tickets = ModeEventModel.GetResource(EventResourceType.BonusTicket);
        text.Text = $"{GameUtils.DoubleToString(tickets)}/1";
        text.Color = PriceColor(tickets >= 1);
        button.Grey = tickets < 1;
    }

    /// <summary>
    /// Whether a bonus popup may be asked for: a second tap, before the popup covered its button, would queue a second hand
    /// that no ticket pays for. Says so when no ticket is held.
    /// </summary>
    public static bool MayDeal(EventLOSecondZonePopupType popup) =>
        GameScene.current?.season.secondZone.Holds(popup) != true && HoldsBonusTicket();

    /// <summary>Whether a bonus ticket is held; says so when none is.</summary>
    public static bool HoldsBonusTicket()
    {
        if (ModeEventModel.GetResource(EventResourceType.BonusTicket) >= 1) return true;
        RefuseShort(EventResourceType.BonusTicket);
        return false;
    }

    /// <summary>The diamonds held over the cost, on the button's second line: red and grey while they fall short.</summary>
    public static void ShowDiamondsOverCost(KitButton button, int cost)
    {
        double held = MainModel.GetResource(ResourceType.Diamond);
        button.ShowHaveNeed(ConfigLoader.resourceConfig.GetIconResource(ResourceType.Diamond) ?? Sprite.Get("icon_gem"),
            string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:0}", held), $"{cost}", held >= cost);
    }

    /// <summary>A diamond price on the button's second line, as the game shows every price.</summary>
    public static void ShowDiamondPrice(KitButton button, int cost, bool affordable) =>
        button.ShowPrice(ConfigLoader.resourceConfig.GetIconResource(ResourceType.Diamond) ?? Sprite.Get("icon_gem"), $"{cost}", affordable);

    public static string StatName(PlayerStats stat) => ItemText.NameOf(stat);

    // Up to this many claims the word of what the next ticket adds stands under them.
    const int ShortList = 4;

    /// <summary>
    /// What a bonus page has claimed, in a well that takes the page's height: its hint while it is empty, the word of what
    /// the next ticket adds under a short list, then the page's guide to what a ticket can bring, so that the well reads as
    /// a page and never as a blank below a row or two.
    /// </summary>
    public static Image ListWell(Widget empty, Widget more, Column list, Widget guide) =>
        Kit.ScrollWell(new Column(30, list, empty.AlignSelf(Anchor.Center), more.AlignSelf(Anchor.Center), guide));

    /// <summary>Shows the hint that fits the list: the empty one for none, the one of the next ticket under a short list.</summary>
    public static void ShowListHints(Column list, Widget empty, Widget more)
    {
        int claimed = list.Children.Count;
        empty.Active = claimed == 0;
        more.Active = claimed is > 0 and <= ShortList;
    }

    /// <summary>The hint of a bonus list with nothing claimed yet, under a picture of what it will hold.</summary>
    public static Widget EmptyList(string hintKey, Widget picture, string name = "empty") => new Column(28,
        picture.AlignSelf(Anchor.Center), Kit.Text(hintKey, 32, Palette.Dim).Wrapped()).Named(name).Width(760);

    /// <summary>
    /// A page of the collection, which lies on the collection's own sheet and fills it, so that a page's last row of buttons
    /// stands at the sheet's foot on every page.
    /// </summary>
    public static Widget Sheet(Column content) => new Widget("sheet").Fill().Padding(24, 8).With(content.Fill());
}
