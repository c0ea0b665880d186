namespace Talvenor;

/// <summary>The bundle offer: days without advertisements and a bonus, for as long as its window runs.</summary>
public sealed class PopupPackBundle : SecondZonePopup, IProductSeller
{
    readonly Label m_textTimer = Kit.Value(34).Named("timer");
    readonly Label m_textDescription = Kit.PaperValue(32).Named("description").Wrapped();
    readonly Grid m_itemBonusContainer = new(columns: 4, gap: 16) { CentersLastRow = true };
    readonly KitButton m_buttonBuy = Kit.Button("buy", "PACK_BUNDLE_BUY", ButtonLook.Premium).Size(420, 130);
    readonly PackBundleData m_data = PackBundleModel.config.GetData(RemoteConfig.packBundle.productId);
    Dialog m_dialog = null!;

    public PackBundleData data => m_data;

    protected override Widget Build() => m_dialog = Kit.Dialog("PACK_BUNDLE_TITLE_1", CloseOnClick,
        new Image("bundle_banner").Named("banner").Size(800, 300).AlignSelf(Anchor.Center),
        // Under the banner, not on it, where it would cover the picture of the days without advertisements.
        Kit.Pill(new Row(10, Kit.Icon("icon_clock", 36), m_textTimer)).Named("timer-pill").Padding(24, 6).AlignSelf(Anchor.Center),
        m_textDescription,
        Kit.Inset(m_itemBonusContainer).Named("bonus"),
        m_buttonBuy.OnClick(BuyOnClick).AlignSelf(Anchor.Center));

    protected override void OnShown()
    {
        m_buttonBuy.Detail.Text = IAPManager.GetProduct(m_data.productId)?.priceText ?? "0";
        UpdateUI();
        Run(UpdateTimer());
    }

    protected override void OnAndroidBack() => CloseOnClick();

    void UpdateUI()
    {
        m_dialog.Title.Key = m_data.keyTitle;
        m_textDescription.Text = Strings.Raw("PACK_BUNDLE_IAP_DES").Replace("/0/", $"{m_data.duration}");
        // Each cell names its resource, in the plural for many: on a first day a drop and a crystal say nothing by themselves.
        foreach (var bonus in RemoteConfig.packBundle.bonus)
        {
            var type = (ResourceType)bonus.rewardType;
            var name = Kit.PaperValue(28).Named("name").Wrapped();
            if (ConfigLoader.resourceConfig.GetResource(type) is { } resource) name.Key = resource.NameKey(bonus.rewardAmount);
            m_itemBonusContainer.Add(new Column(4, new ItemRewardResource(150).SetUI(type, bonus.rewardAmount), name)
                .Named("bonus-cell").Width(180).AlignChildren(Anchor.Center));
        }
        m_itemBonusContainer.Parent!.Active = m_itemBonusContainer.Children.Count > 0;
    }

    /// <summary>Reads the clock each second, so that a window that ran out while the device slept closes at once.</summary>
    IEnumerable<Wait> UpdateTimer()
    {
        string format = Strings.Raw("EXPIRES_IN_XX");
        for (double remaining = PackBundleModel.remaining; remaining > 0; remaining = PackBundleModel.remaining)
        {
            m_textTimer.Text = format.Replace("/0/", GameUtils.TimeToString(remaining));
            yield return Wait.Seconds(1);
        }
        CloseOnClick();
    }

    void BuyOnClick()
    {
        if (SoundManager.Accept(!IAPManager.isPurchasing)) IAPManager.BuyProduct(m_data.productId, this);
    }

    /// <summary>Grants also when the window ran out while the store was answering, and the popup is gone.</summary>
    public void OnPurchaseResult(string productId, bool success)
    {
        if (!success || productId != m_data.productId) return;
        PackBundleController.GrantPurchase(m_data);
        CloseOnClick();
    }

    void CloseOnClick()
    {
        if (IsClosing || IsGone) return;
        SoundManager.PlayClick();
        Dismiss(anim: false);
        GameController.AndroidBack();
    }
}
