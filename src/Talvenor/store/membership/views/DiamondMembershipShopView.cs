namespace Talvenor;

/// <summary>The premium shop: a daily stock bought with Diamonds, which a member may refresh once a day for free.</summary>
public sealed class DiamondMembershipShopView : Column
{
    const int Columns = 5;

    readonly Label m_timeDailyText = Kit.Value(30).Named("time");
    readonly KitButton m_buttonRefresh = Kit.Button("refresh", "MEMBERSHIP_REFRESH", ButtonLook.Neutral).Size(300, 100);
    readonly Label m_refreshText;
    readonly Image m_refreshEmblem = Kit.Icon("membership_emblem", 64).Named("emblem").At(Anchor.Left, 14, 4);
    // A short stock stands in the middle of its well, not in its left corner.
    readonly Grid m_specialItemContainer = new(columns: Columns, gap: 12) { CentersLastRow = true };
    readonly Grid m_regularItemContainer = new(columns: Columns, gap: 12) { CentersLastRow = true };
    readonly List<DiamondMembershipShopItemUI> m_regularIItems = [];
    readonly List<DiamondMembershipShopSpecialItemUI> m_specialItems = [];
    readonly string m_builderTime;

    public DiamondMembershipShopView() : base(gap: 14)
    {
        m_builderTime = "<sprite anim=\"0,9,20\"> " + Strings.Raw("CONST_SALE_PERIOD");
        m_refreshText = m_buttonRefresh.Detail.Named("refresh-count");
        m_refreshText.FontSize = 30;
        m_buttonRefresh.Add(m_refreshEmblem);
        var header = new Row(16,
            new Column(4, Kit.Text("MEMBERSHIP_SHOP_TITLE", 44).Named("title").Left(), m_timeDailyText.Left()).Grow(),
            m_buttonRefresh.OnClick(RefreshOnClick));
        this.Named("premium-shop").Width(960).With(header,
            Kit.Well(m_specialItemContainer).Named("special").Padding(14),
            Kit.Well(m_regularItemContainer).Named("regular").Padding(14));
        InitItems();
    }

    void InitItems()
    {
        var config = DiamondMembershipModel.shopConfig;
        foreach (var (slot, item) in config.shopPremiumSpecialItems.Index())
            m_specialItems.Add(m_specialItemContainer.Add(new DiamondMembershipShopSpecialItemUI().Init(item, slot).Hidden()));
        foreach (var item in config.shopPremiumItems)
            m_regularIItems.Add(m_regularItemContainer.Add(new DiamondMembershipShopItemUI().Init(item, config.SlotOf(item)).Hidden()));
        WhileAlive(DiamondMembershipController.renewShopEvent, OnRenewShop);
        WhileAlive(DiamondMembershipController.activeDiamondMenbershipEvent, OnRenewShop);
    }

    protected override void OnShown()
    {
        OnRenewShop();
        OnUpdateDailyTimer(GameUtils.EndOfDay(Clock.UtcNow) - Clock.UtcNow);
        foreach (var cell in m_specialItems.Where(cell => !cell.Active && cell.Config.IsUnlocked)) cell.Active = true;
        foreach (var cell in m_regularIItems.Where(cell => !cell.Active && cell.Config.IsUnlocked)) cell.Active = true;
        WhileShown(GameController.updateDailyTimerEvent, OnUpdateDailyTimer);
    }

    void OnUpdateDailyTimer(TimeSpan left)
    {
        m_timeDailyText.Text = m_builderTime.Replace("{time}", GameUtils.TimeToString(left.TotalSeconds));
    }

    static bool usedToday => DiamondMembershipModel.HasDiamondMembership && !DiamondMembershipModel.CanRefresh;

    static string nextFreeRefresh => GameUtils.TimeToString((GameUtils.EndOfDay(Clock.UtcNow) - Clock.UtcNow).TotalSeconds);

    // The tag says what a tap gives: the free refresh, green, until it is used, then that it is (the time to the next
    // stands beside it once, as the new stock's); without a membership, the membership's emblem and that it is the
    // members', whose offer a tap opens.
    void OnRenewShop()
    {
        bool member = DiamondMembershipModel.HasDiamondMembership;
        m_buttonRefresh.Look = member ? ButtonLook.Confirm : ButtonLook.Neutral;
        m_buttonRefresh.Grey = usedToday;
        m_refreshEmblem.Active = !member;
        m_buttonRefresh.Padding(member ? 16 : 84, 8, 16, 18);
        m_refreshText.Text = Strings.Get(!member ? "MEMBERSHIP_REFRESH_MEMBERS" : usedToday ? "MEMBERSHIP_REFRESH_SPENT" : "CONST_FREE");
    }

    void RefreshOnClick()
    {
        if (usedToday)
        {
            SoundManager.PlayRefusal();
            GameController.ShowNotification(Strings.Get("MEMBERSHIP_REFRESH_USED", ("time", nextFreeRefresh)));
            return;
        }
        SoundManager.PlayClick();
        if (DiamondMembershipModel.CanRefresh) DiamondMembershipController.RefreshShop();
        else GameController.OpenSecondZonePopup(SecondZonePopupType.DiamondMembershipSuggestion, playAnim: false);
    }
}
