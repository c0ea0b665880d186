/*
 * Shows the running season's throw board and turns taps into throws, ticket changes and refreshes.
 * Build makes the cells and buttons, and OnShown brings them up to date and attaches the event
 * handlers. A tap checks the model, takes its price, then asks ModeEventController to throw;
 * OnThrowItem receives the uncovered slots, marks them and has their rewards paid. The popup keeps
 * no progress of its own: each redraw reads ModeEventModel again, so state must be changed before
 * the redraw that should show it.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>
/// The season's throw: a board of covered rewards, uncovered one at random per throw. One throw a day is free; tickets
/// come from quests, advertisements, the VIP sweep and the season's shop.
/// </summary>
public sealed class EventLOPopupThrow : EventLOPopup
{
    const int Columns = 4;

    readonly KitButton m_buttonThrow = Kit.Button("throw", "LIVE_OPS_THROW_ONE").Size(300, 130);
    readonly Image m_iconThrow = Kit.Icon(null, 44).Named("ticket");
    readonly Label m_textThrow = Kit.Value(32).Named("cost");
    readonly Image m_notiThrow = Kit.Dot();
    readonly KitButton m_buttonMultiThrow = Kit.Button("multi-throw", "LIVE_OPS_THROW_MANY").Size(300, 130);
    readonly Image m_iconMultiThrow = Kit.Icon(null, 44).Named("ticket");
    readonly Label m_textMultiThrow = Kit.Value(32).Named("count");
    readonly KitButton m_buttonRefresh = Kit.Button("refresh", "LIVE_OPS_THROW_REFRESH", ButtonLook.Neutral).Size(300, 130);
    // Twelve ticks and a button alone did not say that the board was done.
    readonly Widget m_cleared = Kit.Pill(Kit.Text("LIVE_OPS_THROW_CLEARED", 40)).Named("cleared").Padding(40, 14).Hidden();
    readonly KitButton m_buttonWatchAd = Kit.Button("watch-ad", "LIVE_OPS_THROW_AD", ButtonLook.Premium).Size(300, 130);
    readonly Image m_iconWatchAdThrow = Kit.Icon(null, 44).Named("ticket");
    readonly Label m_textTimesWatchedAd = Kit.Value(28).Named("ads-left");
    readonly Image m_tagWatchAd;
    readonly KitButton m_buttonFreeThrow = Kit.Button("free-throw", "LIVE_OPS_THROW_FREE").Size(300, 130);
    readonly Image m_iconFreeThrow = Kit.Icon(null, 44).Named("ticket");
    readonly Image m_iconShopThrow = Kit.Icon(null, 70).Named("ticket");
    readonly Image m_iconVipMember = Kit.Icon("feature_vip", 84).Named("vip-icon");
    readonly Label m_ticketBalance = Kit.Value(40).Named("tickets");
    readonly List<EventLOThrowItemUI> m_items = [];

    public EventLOPopupThrow() : base("throw-popup")
    {
        // Set here because the tag wraps m_textTimesWatchedAd, and a C# field initializer can't
        // refer to another instance field.
        m_tagWatchAd = Kit.Pill(m_textTimesWatchedAd).Named("ad-tag").Pin(Anchor.TopRight, -20, -10);
    }

    protected override Widget Build()
    {
        // The cells are made once and reused, so there must be enough for the largest board of all
        // seasons: largest boards of 8 and 12 give 12 cells. DefaultIfEmpty keeps Max from
        // throwing when no season is configured.
        int slots = LiveOpsModel.config.liveOpsEventConfigs.Select(season => season.largestThrowBoard).DefaultIfEmpty(0).Max();
        for (int i = 0; i < Math.Max(slots, 1); i++) m_items.Add(new EventLOThrowItemUI());

        m_buttonFreeThrow.OnClick(FreeThrowOnClick).Add(m_iconFreeThrow.Pin(Anchor.TopLeft, 18, -18));
        m_buttonThrow.OnClick(ThrowOnClick).With(new Row(6, m_iconThrow, m_textThrow).Pin(Anchor.Bottom, 0, 26), m_notiThrow);
        m_buttonThrow.Caption.Nudge(0, 16);
        m_buttonMultiThrow.OnClick(MultiThrowOnClick).With(new Row(6, m_iconMultiThrow, m_textMultiThrow).Pin(Anchor.Bottom, 0, 26));
        m_buttonMultiThrow.Caption.Nudge(0, 16);
        m_buttonRefresh.OnClick(RefreshOnClick);
        m_buttonWatchAd.OnClick(WatchAdThrowOnClick).With(m_iconWatchAdThrow.Pin(Anchor.TopLeft, 18, -18), m_tagWatchAd);
        // The advertisement's mark says what the three tickets cost.
        m_buttonWatchAd.Caption.Set("icon-ad", Kit.adIcon);

        // Each says what it opens, as the field's feature buttons do.
        var shop = new Button().Named("shop").OnClick(ShopOnClick).Size(110).With(new Image("throw_shop_stall").Size(110), m_iconShopThrow.At(Anchor.Bottom, 0, 4),
            Caption("LIVE_OPS_OFFER_SHOP_BUTTON"));
        var vip = new Button().Named("vip").OnClick(VipMemberOnClick).Size(110).With(m_iconVipMember, Caption("VIP_BUTTON"));
        var info = Kit.InfoButton().OnClick(ToolTipOnClick);

        return Kit.Sheet("LIVE_OPS_THROW_TITLE", 1420,
            new Row(18, Kit.Pill(new Row(10, Kit.Icon("icon_season_throw", 60), m_ticketBalance)).Height(84), new Spacer().Grow(), vip, shop, info)
                .Height(120),
            // A dart board: the slots hang over the target painted on its wood.
            new Image("throw_board").Named("board").Padding(40, 44).Grow().With(
                new Image("throw_board_target").Named("target").Size(820).AlignSelf(Anchor.Center),
                new Grid(columns: Columns, gap: 26, m_items).AlignSelf(Anchor.Center),
                m_cleared.Pin(Anchor.Bottom, 0, 36)),
            // Each button keeps its own place: one that hides leaves its place empty, so the next tap never lands on a
            // button that slid under the pointer. Free, Throw and Next Board never show together and share the first.
            new Row(24, Place(m_buttonFreeThrow, m_buttonThrow, m_buttonRefresh), Place(m_buttonMultiThrow), Place(m_buttonWatchAd))
                .AlignSelf(Anchor.Center).Height(150));
    }

    static Label Caption(string key) => Kit.Text(key, 28).Named("caption").Pin(Anchor.Bottom, 0, -4);

    /// <summary>
    /// The buttons of one place lie on top of each other, so at most one of them may be active at a
    /// time.
    /// </summary>
    static Widget Place(params KitButton[] buttons) => new Widget("place").Size(300, 130).With([.. buttons.Select(button => button.Fill())]);

    protected override void OnShown()
    {
        base.OnShown();
        // The VIP tickets are granted first, so that UpdateUI already draws the new balance; the
        // handler that would redraw it is only attached further down.
        CheckFreeThrowVipMember();
        UpdateUI();
        InitItems();
        WhileShown(ModeEventController.throwItemEvent, OnThrowItem);
        WhileShown(ModeEventController.updateResourceEvent, OnUpdateResource);
        WhileShown(ModeEventController.throwRefreshEvent, OnThrowRefresh);
        // A membership that arrives while the popup is open is paid at once, without opening it
        // again.
        WhileShown(VipSweepController.updateVipSweepEvent, CheckFreeThrowVipMember);
    }

    static Sprite? ticketIcon => ModeEventModel.currentConfig?.GetResource(EventResourceType.ThrowTicket)?.icon;
    static double tickets => ModeEventModel.GetResource(EventResourceType.ThrowTicket);

    void CheckFreeThrowVipMember()
    {
        if (!VipSweepModel.hasBoughtVipSweep || ModeEventModel.HasClaimedVipFreeDailyThrow()) return;
        // The claim is recorded before the tickets are added, so a second call during the payment
        // stops at the check above. RenewDailyThrowTicket clears the mark for the next day.
        ModeEventModel.ClaimVipThrowFreeDaily();
        ModeEventController.UpdateResource(EventResourceType.ThrowTicket, ModeEventModel.VipThrowTicketsPerDay, true);
        // Without an icon only the announcement is skipped; the tickets are already paid.
        if (ticketIcon is { } icon)
            GameController.ShowReceiveSomething([(icon, ModeEventModel.VipThrowTicketsPerDay)], Strings.Get("CONST_VIP_MEMBERSHIP"));
    }

    void UpdateUI()
    {
        foreach (var image in new[] { m_iconThrow, m_iconMultiThrow, m_iconWatchAdThrow, m_iconShopThrow, m_iconFreeThrow })
            image.Sprite = ticketIcon;
        m_iconVipMember.Grey = !VipSweepModel.hasBoughtVipSweep;
        m_ticketBalance.Text = tickets.ToString("0", CultureInfo.InvariantCulture);
        UpdateButtons();
        UpdateButtonWatchAd();
    }

    void InitItems()
    {
        foreach (var (index, item) in m_items.Index()) item.Init(index);
    }

    void UpdateButtons()
    {
        double t = tickets;
        bool finished = ModeEventModel.IsCanRefreshThrow(), freeUsed = ModeEventModel.HasClaimedFreeDailyThrow();
        // Exactly one of Free, Throw and Refresh comes out active: Refresh on a finished board,
        // otherwise Free until the daily throw is used, then Throw.
        m_buttonFreeThrow.Active = !finished && !freeUsed;
        m_buttonThrow.Active = !finished && freeUsed;
        m_buttonThrow.Grey = t <= 0;
        m_textThrow.Text = string.Format(CultureInfo.InvariantCulture, "{0}/1", t);
        m_notiThrow.Active = t > 0;
        // One ticket would only repeat the single throw, so this needs more than one. It does not
        // wait for the free throw to be used.
        m_buttonMultiThrow.Active = t > 1 && !finished;
        m_textMultiThrow.Text = multiThrowCount.ToString(CultureInfo.InvariantCulture);
        m_buttonRefresh.Active = finished;
        m_cleared.Active = finished;
    }

    /// <summary>
    /// Tickets or covered slots, whichever is fewer: 7 tickets with 3 slots left give 3, and 2.5
    /// tickets count as 2.
    /// </summary>
    int multiThrowCount => (int)Math.Min(Math.Floor(tickets), ModeEventModel.GetMaxMultiThrow());

    void UpdateButtonWatchAd()
    {
        int watched = ModeEventModel.GetTimesWatchedAdThrow();
        // After one advertisement the tag reads 2/3; after the third it hides and the button turns
        // grey.
        m_buttonWatchAd.Grey = watched >= ModeEventModel.MaxThrowAdsPerDay;
        m_tagWatchAd.Active = watched < ModeEventModel.MaxThrowAdsPerDay;
        m_textTimesWatchedAd.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
            ModeEventModel.MaxThrowAdsPerDay - watched, ModeEventModel.MaxThrowAdsPerDay);
    }

    void OnThrowItem(List<int> claimedSlots)
    {
        foreach (var item in m_items) item.OnThrowItem(claimedSlots);
        if (claimedSlots.Count == 0) return;
        // The last slot may just have been uncovered, in which case Refresh has to take the place
        // of Throw.
        UpdateButtons();
        GetReward(claimedSlots);
    }

    static void GetReward(List<int> claimedSlots)
    {
        // The model's ThrowItems only marks slots; their rewards are paid from here. Pairs without
        // an icon are paid too and are left out of the display only.
        var pairs = ModeEventController.PayThrowRewards(claimedSlots);
        var shown = pairs.Where(pair => pair.icon is not null).Select(pair => (pair.icon!, pair.amount)).ToList();
        if (shown.Count > 0) GameController.ShowReceiveSomething(shown);
    }

    void OnThrowRefresh()
    {
        UpdateUI();
        foreach (var item in m_items) item.OnRefresh();
    }

    void OnUpdateResource(EventResourceType type, double value)
    {
        // The value passed in is not used, since UpdateUI reads the balance again.
        if (type == EventResourceType.ThrowTicket) UpdateUI();
    }

    void FreeThrowOnClick()
    {
        if (ModeEventModel.HasClaimedFreeDailyThrow() || ModeEventModel.IsCanRefreshThrow())
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        // The free throw is marked as used before it is made, so the redraw in OnThrowItem already
        // offers the paid button. No ticket is taken.
        ModeEventController.CliamThrowFreeDaily();
        ModeEventController.ThrowItems(1);
        // OnThrowItem returns before its redraw when no slot was uncovered; this call updates the
        // buttons in that case too.
        UpdateButtons();
    }

    void ThrowOnClick()
    {
        if (tickets < ModeEventModel.ThrowCost)
        {
            SoundManager.PlayRefusal();
            string name = ModeEventModel.currentConfig?.GetResource(EventResourceType.ThrowTicket)?.GetLocalizedName() ?? "";
            GameController.ShowNotification(Strings.Get("CONST_NOT_ENOUGH") + " " + name);
            return;
        }
        SoundManager.PlayClick();
        // The ticket is taken before the rewards can pay tickets back.
        ModeEventController.UpdateResource(EventResourceType.ThrowTicket, -ModeEventModel.ThrowCost, true);
        ModeEventController.ThrowItems(1);
    }

    void MultiThrowOnClick()
    {
        // Read once and kept, because the property follows the live balance. With 7 tickets and 5
        // covered slots, 5 are taken and 5 thrown; read again after the payment it would give 2.
        int count = multiThrowCount;
        if (count < 1)
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        ModeEventController.UpdateResource(EventResourceType.ThrowTicket, -count, true);
        ModeEventController.ThrowItems(count);
    }

    void RefreshOnClick()
    {
        SoundManager.PlayClick();
        // No check is made here that the board is finished: the button is active only when
        // UpdateButtons found it so.
        ModeEventController.ThrowRefresh();
    }

    void WatchAdThrowOnClick()
    {
        if (ModeEventModel.GetTimesWatchedAdThrow() >= ModeEventModel.MaxThrowAdsPerDay)
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        AdsManager.api.ShowVideoReward("WATCH_AD_GET_THROW_TICKET", () =>
        {
            // The count is checked again: two advertisements asked for at once pay only within the limit.
            if (ModeEventModel.GetTimesWatchedAdThrow() >= ModeEventModel.MaxThrowAdsPerDay) return;
            // Counted before the tickets are added, so a redraw set off by the payment already
            // shows the new count.
            ModeEventModel.UpdateTimesWatchedAdThrow();
            ModeEventController.UpdateResource(EventResourceType.ThrowTicket, ModeEventModel.ThrowTicketsPerAd, true);
            if (ticketIcon is { } icon) GameController.ShowReceiveSomething([(icon, ModeEventModel.ThrowTicketsPerAd)]);
            // Both redraws are called directly, so the buttons don't depend on OnUpdateResource
            // having run.
            UpdateButtonWatchAd();
            UpdateButtons();
        });
    }

    static void ShopOnClick()
    {
        SoundManager.PlayClick();
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Shop, true, null);
    }

    static void VipMemberOnClick()
    {
        SoundManager.PlayClick();
        // This only offers the product. The daily tickets follow through CheckFreeThrowVipMember
        // once hasBoughtVipSweep is true.
        GameController.SuggestIAP("product-vip-sweep");
    }

    static void ToolTipOnClick()
    {
        SoundManager.PlayClick();
        GameController.ShowDescriptionInfo(DescriptionInfoType.EventLOThrow);
    }
}
