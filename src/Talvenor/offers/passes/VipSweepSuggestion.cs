namespace Talvenor;

/// <summary>
/// The VIP membership's offer over every popup: what a purchase gives, what each day gives, and once a member the time
/// left. Its face follows the membership also while it is hidden, and it closes at any time.
/// </summary>
public sealed class VipSweepSuggestion : InnerPanel, IProductSeller
{
    readonly IAPProductUI m_product;
    Label m_titleMembershipText = null!;
    readonly Label m_timeRemainingText = Kit.Value(32).Named("time-left");
    readonly Label m_appliedText = Kit.Value(34).Named("applied-text");
    readonly List<Widget> m_items = [];
    Widget m_issuedObject = null!, m_applyText = null!, m_frameTimer = null!, m_buttonBuy = null!;
    string m_constTimeRemaining = "Time Remaining: {time}";

    public VipSweepSuggestion()
    {
        this.Named("VipSweepSuggestion");
        m_product = new IAPProductUI(this, "buy").Size(380, 120);
        WhileAlive(GameController.suggestIAPEvent, OnSuggestIAP);
        WhileAlive(VipSweepController.updateVipSweepEvent, UpdateUI);
        WhileAlive(VipSweepController.updateCustomTimerEvent, OnUpdateCustomTimer);
    }

    static VipSweepConfig config => VipSweepModel.config;

    protected override bool closesOnMask => false;

    protected override Widget Build()
    {
        // Each well says when it pays: the first at the purchase, the second on every day of the membership, the third for
        // as long as it lasts.
        m_issuedObject = Kit.Inset(new Column(10, Caption("VIP_AT_ONCE"), new Grid(4, 12, config.sweepRewardDatas.Select(Cell))))
            .Named("issued");
        var daily = config.dailyBonus;
        m_applyText = Kit.Pill(Kit.Icon("icon_tick", 52), m_appliedText).Named("applied");
        m_frameTimer = Kit.Pill(Kit.Icon("icon_clock", 44), m_timeRemainingText).Named("timer");
        m_buttonBuy = m_product.AlignSelf(Anchor.Center);
        m_items.AddRange([
            // The membership's shield, as on its card and its button.
            Kit.Icon("feature_vip", 220).Named("emblem").AlignSelf(Anchor.Center),
            m_issuedObject,
            Kit.Inset(new Column(10, Caption("VIP_EVERY_DAY"), new Grid(4, 12, daily.dailyBonuses.Select(Cell)))).Named("daily"),
            // What holds for as long as the membership does, in the words of its card: under "Every day" a ring level
            // read as a daily gain.
            Kit.Inset(new Column(10,
                Caption("VIP_WHILE_ACTIVE"),
                Kit.PaperText("VIP_PERK_SWEEP", 30, Palette.Ink).Named("sweep"),
                Kit.PaperText("VIP_PERK_TALISMANS", 30, Palette.Ink).Named("talismans"),
                Kit.PaperValue(30).Named("mining").Wrapped().Saying(string.Format(Title(KeyTitleVipSweep.ConstMining,
                    "<color=#AEFF69>{0}%</color> more Stone Pickaxes when flipping cards"), daily.bonusMining)),
                Kit.PaperValue(30).Named("refresh").Saying(string.Format(Title(KeyTitleVipSweep.ConstRefresh, "Free Refresh +{0}"),
                    daily.legionFreeRefresh)),
                Kit.PaperValue(30).Named("ring-level").Saying(string.Format(Title(KeyTitleVipSweep.ConstRingLevel,
                    "Ring Level <color=#AEFF69>+{0}</color>"), daily.legionRingBonus.value)))).Named("perks"),
            // A member's one status row, the time left and then "Active", as the store's card and the diamond offer show it.
            new Widget("buttons").Height(130).With(m_buttonBuy.Pin(Anchor.Center),
                new Row(16, m_frameTimer, m_applyText).Named("status").AlignChildren(Anchor.Center).Pin(Anchor.Center)),
        ]);
        // The membership's title and length stand on the ribbon: under a ribbon of its own name, a heading said it twice.
        var dialog = Kit.Dialog("VIP_MEMBERSHIP", Close, m_items).Width(960);
        m_titleMembershipText = dialog.Title;
        return dialog;
    }

    static string Title(KeyTitleVipSweep key, string fallback) => config.GetTitleLanguage(key, fallback);

    static Label Caption(string key) => Kit.PaperText(key, 30, Palette.PaperFaint).Named("caption");

    static Widget Cell(SweepRewardData row) => new Image(row.iconFrame).Named("cell").Size(150).With(
        Kit.Icon(row.icon, 110).Named("icon").Pin(Anchor.Center), Kit.Value(30).Named("value").At(Anchor.Bottom, y: 6).Saying(GameUtils.AmountText(row.amount)));

    void OnSuggestIAP(object? data)
    {
        if (data is not string key || key != IAPSuggestionName.PRODUCT_VIP_SWEEP) return;
        Open();
        MainModel.hasIAPSuggestionDisplayed = true;
        m_constTimeRemaining = Title(KeyTitleVipSweep.ConstTimeRemaining, "Time Remaining: {time}");
        m_product.Init(VipSweepController.PRODUCT_ID);
        UpdateUI();
        if (VipSweepModel.hasBoughtVipSweep) OnUpdateCustomTimer(TimeSpan.FromSeconds(VipSweepModel.secondsLeft));
        Run(WidgetTweens.PopInInTurn(m_items, 0.35f, 0.1f));
    }

    void UpdateUI()
    {
        if (m_items.Count == 0) return;
        bool member = VipSweepModel.hasBoughtVipSweep;
        (m_applyText.Active, m_frameTimer.Active, m_issuedObject.Active, m_buttonBuy.Active) = (member, member, !member, !member);
        m_applyText.Scale = Vector2.One;
        string title = Title(KeyTitleVipSweep.ConstVIPMembership, "VIP Membership");
        m_titleMembershipText.Text = member ? title : $"{title}: {GameUtils.DurationText(TimeSpan.FromDays(28).TotalSeconds)}";
        m_timeRemainingText.Text = "";
        m_appliedText.Text = Title(KeyTitleVipSweep.Applied, "Applied");
    }

    void OnUpdateCustomTimer(TimeSpan left) => m_timeRemainingText.Text = VipSweepModel.RemainingText(m_constTimeRemaining, left);

    public override void Close()
    {
        if (IsClosing || !IsShown) return;
        SoundManager.PlayClick();
        StopRoutines();
        Dismiss();
    }

    protected override void OnHidden() => MainModel.hasIAPSuggestionDisplayed = false;

    /// <summary>The offer stays open and turns to its member's face.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        if (success && productId == VipSweepController.PRODUCT_ID) VipSweepController.GrantPurchase(WorldPosition);
    }
}
