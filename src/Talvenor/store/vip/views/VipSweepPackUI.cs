namespace Talvenor;

/// <summary>The VIP membership's card in the shop: its purchase rewards in turn, and either its price or the time left.</summary>
public sealed class VipSweepPackUI : Image, IProductSeller
{
    readonly Widget m_rotation;
    readonly Image m_icon = Kit.Icon(null, 150).Named("reward-icon");
    readonly Label m_amountText = Kit.Value(40).Named("reward-amount");
    readonly Label m_textTime = Kit.Value(32).Named("time-left");
    readonly Label m_textApplied = Kit.Text("VIP_APPLIED", 34).Named("applied-text");
    readonly Widget m_timeLine, m_replay;
    string m_constTimeRemaining = "Time Remaining: {time}";
    int m_currentIndex;

    public VipSweepPackUI() : base("vip_card")
    {
        var buyButton = BuyButton = new IAPProductUI(this, "buy").Size(300, 110);
        m_rotation = new Image("vip_frame_gold").Named("reward").Size(200).With(m_icon, m_amountText.At(Anchor.Bottom, 0, 10));
        m_timeLine = Kit.Pill(new Row(10, Kit.Icon("icon_clock", 44), m_textTime)).Named("time-line");
        m_replay = Kit.Pill(new Row(10, Kit.Icon("icon_tick", 44), m_textApplied)).Named("replay");
        // The card grows with its text, so a long description never pushes the time or the chip onto its border.
        this.Named("vip-pack").Width(960).MinSize(height: 340).Padding(300, 30, 30, 30).With(
            // The membership's shield stands behind the turning reward, so the card keeps its picture while the reward is edge-on.
            Kit.Icon("feature_vip", 240).Named("emblem").At(Anchor.Left, 30, 0),
            m_rotation.At(Anchor.Left, 50, 0),
            new Column(12,
                Kit.Text("VIP_MEMBERSHIP", 46).Named("title").Left(),
                Kit.Text("VIP_PACK_DESCRIPTION", 30).Named("description").Left().Wrapped(),
                new Row(16, m_timeLine, m_replay).AlignChildren(Anchor.Center).AlignSelf(Anchor.Left),
                buyButton.AlignSelf(Anchor.Right)));
    }

    public IAPProductUI BuyButton { get; }

    protected override void OnCreated() => BuyButton.Init(VipSweepController.PRODUCT_ID);

    protected override void OnShown()
    {
        WhileShown(VipSweepController.updateCustomTimerEvent, OnUpdateCustomTimer);
        WhileShown(VipSweepController.updateVipSweepEvent, InitUI);
        m_constTimeRemaining = VipSweepModel.config.GetTitleLanguage(KeyTitleVipSweep.ConstTimeRemaining, "Time Remaining: {time}");
        InitUI();
        if (VipSweepModel.hasBoughtVipSweep) OnUpdateCustomTimer(TimeSpan.FromSeconds(VipSweepModel.secondsLeft));
        ChangeIcon();
        Run(IFlip());
    }

    /// <summary>The card that asked for the purchase pays it, also if its page was closed meanwhile.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        if (success && productId == VipSweepController.PRODUCT_ID) VipSweepController.GrantPurchase(WorldPosition);
    }

    void InitUI()
    {
        bool member = VipSweepModel.hasBoughtVipSweep;
        BuyButton.Active = !member;
        (m_timeLine.Active, m_replay.Active) = (member, member);
        m_textApplied.Text = VipSweepModel.config.GetTitleLanguage(KeyTitleVipSweep.Applied, "Applied");
    }

    void OnUpdateCustomTimer(TimeSpan left) => m_textTime.Text = VipSweepModel.RemainingText(m_constTimeRemaining, left);

    /// <summary>
    /// Turns the reward card over and over, showing the purchase rewards in turn: edge-on it takes the next reward, waits
    /// there, and turns back the same way.
    /// </summary>
    IEnumerable<Wait> IFlip()
    {
        const float Turn = 0.2f, Edge = 0.2f;
        yield return Wait.Seconds(0.2f);
        while (true)
        {
            m_rotation.TweenScale(new Vector2(0, 1), Turn).Eased(Ease.Linear);
            yield return Wait.Seconds(Turn);
            ChangeIcon();
            yield return Wait.Seconds(2 * Edge);
            m_rotation.TweenScale(Vector2.One, Turn).Eased(Ease.Linear);
            yield return Wait.Seconds(Turn);
        }
    }

    void ChangeIcon()
    {
        var rows = VipSweepModel.config.sweepRewardDatas;
        if (rows.Count == 0) return;
        var row = rows[m_currentIndex];
        m_icon.Sprite = row.icon;
        m_amountText.Text = $"{row.amount}";
        m_currentIndex = (m_currentIndex + 1) % rows.Count;
    }
}
