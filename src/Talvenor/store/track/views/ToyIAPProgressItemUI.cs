namespace Talvenor;

/// <summary>One step of a chain: its rewards and the way it is taken. Only the first step not yet claimed takes a tap.</summary>
public sealed class ToyIAPProgressItemUI : Image, IProductSeller
{
    readonly Row m_rewardContainer = new(gap: 14);
    readonly Label m_stepText = Kit.Text("TOY_TRACK_STEP", 32).Named("step-number");
    readonly KitButton[] m_getButtons =
    [
        Kit.Button("free", "TOY_TRACK_FREE").Size(260, 100),
        Kit.Button("ad", null!, ButtonLook.Premium).Size(260, 100),
        Kit.Button("product", null!, ButtonLook.Premium).Size(260, 100),
    ];
    readonly Image m_outline = Kit.Selection().Named("outline");
    // The sale tag says in words what it marks: a red arrow alone reads as "go down". Every paid step wears it, so it
    // names an offer, never a "best" that would rank nothing. It hangs over the card's outer top corner, the side away
    // from the other column, so that its inner end stays clear of the arrow that lands on the middle of the top edge.
    readonly Image m_tagSaleOff = new Image("bar_red").Named("sale").Size(196, 40)
        .With(Kit.Text("TOY_TRACK_OFFER", 24).Fill(6, 0)).Hidden();
    const float TagOffset = 30;
    // A step after the first waits for those before it and says for which one, in place of its way of being taken: a grey
    // "Free" would read as a free one lost, a grey price as one for sale.
    readonly KitButton m_lock = Kit.Button("lock", null!, ButtonLook.Unavailable).Size(260, 100);
    readonly ToyIAPProgressManager m_manager;
    ToyIAPProgressItem m_data = null!;
    ToyIAPProgressBundle m_bundle = null!;
    int m_siblingIndex, m_dataIndex;
    bool m_claimed;

    public ToyIAPProgressItemUI(ToyIAPProgressManager manager) : base("track_frame_next")
    {
        m_manager = manager;
        this.Named("step").Size(ToyIAPProgressManager.ItemSize.X, ToyIAPProgressManager.ItemSize.Y).Padding(20, 30, 20, 30).With(
            new Column(16,
                m_stepText,
                m_rewardContainer.AlignSelf(Anchor.Center).Grow(),
                new Widget("get").Height(100).With(m_getButtons.Select(button => button.Pin(Anchor.Center).Hidden()))
                    .With(m_lock.Pin(Anchor.Center).Hidden())),
            m_outline, m_tagSaleOff);
        m_getButtons[0].OnClick(GetFreeOnClick);
        m_getButtons[1].OnClick(AdsOnClick);
        m_getButtons[2].OnClick(BuyIAPOnClick);
        m_lock.OnClick(() => SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE));
        // The lock's sentence is longer than a button's word: drawn at its own size, every step's reads alike.
        m_lock.Caption.FontSize = 30;
    }

    public int siblingIndex => m_siblingIndex;
    public bool isFirst => m_siblingIndex == 0;

    public ToyIAPProgressItemUI Init(int siblingIndex, ToyIAPProgressItem data, ToyIAPProgressBundle bundle, int dataIndex)
    {
        (m_siblingIndex, m_data, m_bundle, m_dataIndex) = (siblingIndex, data, bundle, dataIndex);
        foreach (var reward in data.GetResourceRewards())
            m_rewardContainer.Add(new ItemRewardResource(120).SetUI(reward));
        m_stepText.Set("step", dataIndex + 1);
        UpdateUI();
        if (data.condition == RewardCondition.IAP) InitIAPProduct();
        WhileAlive(ToyController.updateIAPProgressEvent, OnUpdateProgress);
        return this;
    }

    public void SetSiblingIndex(int index)
    {
        m_siblingIndex = index;
        UpdateUI();
    }

    public void UpdateUI()
    {
        Sprite = Sprite.Get(isFirst ? "track_frame_first" : "track_frame_next");
        foreach (var (condition, button) in m_getButtons.Index()) button.Active = isFirst && condition == (int)m_data.condition;
        (m_outline.Active, m_lock.Active) = (isFirst, !isFirst);
        bool left = ToyIAPProgressManager.InLeftColumn(m_siblingIndex);
        m_tagSaleOff.Pin(left ? Anchor.TopLeft : Anchor.TopRight, left ? TagOffset : -TagOffset, -14);
        m_lock.Caption.Active = true;
        m_lock.Caption.Text = $"{Sprite.Get("icon_lock").Inline} {Strings.Get("TOY_TRACK_AFTER", ("step", m_dataIndex))}";
        if (m_data.condition != RewardCondition.WatchAds) return;
        int watched = isFirst ? ToyModel.GetClaimedIAPProgressAdsWatched(m_bundle.bundleID) : 0;
        m_getButtons[1].Caption.Active = true;
        m_getButtons[1].Caption.Text = $"{Kit.adIcon} {watched}/{m_data.adsCondition}".TrimStart();
    }

    void InitIAPProduct()
    {
        var button = m_getButtons[2];
        button.Caption.Active = true;
        button.Caption.Text = IAPManager.GetProduct(m_data.iapProductID)?.priceText ?? "0";
        m_tagSaleOff.Active = true;
    }

    void OnUpdateProgress(string bundleID)
    {
        if (bundleID == m_bundle.bundleID && !IsGone) UpdateUI();
    }

    bool Refused()
    {
        if (isFirst && !m_claimed) return false;
        SoundManager.PlaySound(GameConstant.AUDIO_CLICK_DISABLE);
        return true;
    }

    void GetFreeOnClick()
    {
        if (Refused()) return;
        SoundManager.PlayClick();
        ClaimRewards();
    }

    void AdsOnClick()
    {
        if (Refused()) return;
        SoundManager.PlayClick();
        AdsManager.api.ShowVideoReward(ToyIAPProgressController.Placement(m_bundle.bundleID, m_dataIndex), () =>
        {
            bool wasFirst = ToyIAPProgressController.IsFirstUnclaimed(m_bundle.bundleID, m_dataIndex);
            ToyIAPProgressController.AdWatched(m_bundle, m_dataIndex);
            if (wasFirst && !ToyIAPProgressController.IsFirstUnclaimed(m_bundle.bundleID, m_dataIndex)) Claimed();
        });
    }

    void BuyIAPOnClick()
    {
        if (Refused() || IAPManager.isPurchasing) return;
        IAPManager.BuyProduct(m_data.iapProductID, this);
    }

    /// <summary>The store answers the seller that asked, so a step is never claimed by another button's purchase.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        if (success && productId == m_data.iapProductID && m_data.condition == RewardCondition.IAP) ClaimRewards();
    }

    void ClaimRewards()
    {
        if (m_claimed || !ToyIAPProgressController.ClaimRewards(m_bundle, m_dataIndex)) return;
        Claimed();
    }

    void Claimed()
    {
        m_claimed = true;
        if (!IsGone) m_manager.MoveChain();
    }

    public void MoveTo(Vector2 position, float delay, Action? callback)
    {
        var tween = this.TweenAnchoredPosition(position, 0.2f).Delay(delay);
        if (callback is not null) tween.OnComplete(callback);
    }
}
