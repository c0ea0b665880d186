namespace Talvenor;

/// <summary>The membership's card in the shop: what it gives, and either its price or the time left.</summary>
public sealed class DiamondMembershipPackUI : Image, IProductSeller
{
    readonly IAPProductUI m_productUI;
    readonly Label m_textTimeRemaining = Kit.Value(32).Named("time-left");
    readonly Widget m_applied;
    Routine? m_countdown;

    public DiamondMembershipPackUI() : base("membership_card")
    {
        // The whole card, whose emblem the checkout shows as every pack's picture.
        m_productUI = new IAPProductUI(this, "buy") { card = this }.Size(300, 110);
        m_applied = Kit.Pill(new Row(10, Kit.Icon("icon_tick", 48), Kit.Text("MEMBERSHIP_APPLIED", 34).Named("applied-text")))
            .Named("applied");
        var config = DiamondMembershipModel.shopConfig;
        this.Named("membership-pack").Width(960).MinSize(height: 360).Padding(300, 30, 30, 30).With(
            Kit.Icon("membership_emblem", 240).Named("art").At(Anchor.Left, 40, 0),
            new Column(12,
                Kit.Text(config.keyDiamondMembership, 46).Named("title").Left(),
                Line(config.diamondsAtOnce, config.keyDiamondIssueAtOne),
                Line(config.diamondsDaily, config.keyDiamondIssueDaily),
                new Row(20, m_textTimeRemaining.Grow(), m_applied).Named("time-line"),
                m_productUI.AlignSelf(Anchor.Right)));
        m_productUI.Init(DiamondMembershipConstant.PRODUCT_ID);
    }

    static Label Line(int amount, string key) =>
        Kit.Value(30).Named(key.ToLowerInvariant()).Left().Wrapped().Saying($"<color=#AEFF69>{amount}</color> {Strings.Get(key)}");

    protected override void OnShown()
    {
        // Bought through the offer, the membership shows here too, though only the offer paid for it.
        WhileShown(DiamondMembershipController.activeDiamondMenbershipEvent, UpdateUI);
        UpdateUI();
    }

    void UpdateUI()
    {
        bool member = DiamondMembershipModel.HasDiamondMembership;
        m_productUI.Active = !member;
        m_textTimeRemaining.Parent!.Active = member;
        m_countdown?.Stop();
        if (member) m_countdown = Run(ICountdown());
    }

    IEnumerable<Wait> ICountdown()
    {
        string key = DiamondMembershipModel.shopConfig.keyTimeRemaining;
        for (double seconds = DiamondMembershipModel.secondsLeft; seconds >= 0; seconds--)
        {
            m_textTimeRemaining.Text = Strings.Get(key, ("time", GameUtils.TimeToString(seconds)));
            yield return Wait.Seconds(1);
        }
        UpdateUI();
    }

    /// <summary>Only the seller that asked hears of the purchase, so the card and the offer never both pay.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        if (!success || productId != DiamondMembershipConstant.PRODUCT_ID) return;
        DiamondMembershipController.GrantMembership();
        if (!IsGone) UpdateUI();
    }
}
