namespace Talvenor;

/// <summary>
/// The buy button of a pack: its price, its purchase limit per period, its unlock condition and the items it hands out.
/// Its parent is the card, shown while the pack is unlocked and not a sold-out one-time pack. A tap asks the store for
/// the product on behalf of the seller, who grants it.
/// </summary>
public sealed class IAPProductUI : KitButton
{
    readonly IProductSeller m_seller;
    int m_boughtProductInPeriodic;
    string m_productID = "", m_productName = "";
    bool m_unlocked, m_isMaxBought, m_onceBought, m_bound;
    Subscription? m_renew;

    public IAPProductUI(IProductSeller seller, string name, ButtonLook look = ButtonLook.Premium) : base(look)
    {
        m_seller = seller;
        this.Named(name).MinSize(240, 100);
        Caption.Active = true;
        this.OnClick(Buy);
    }

    public UnlockConditionType conditionType { get; set; } = UnlockConditionType.Difficulty;
    public int conditionValue { get; set; }
    public PeriodicType periodicType { get; init; }

    /// <summary>The pack's name with its limit: every "/0/" of the name shows the count and the maximum.</summary>
    public Label? remainProductText { get; init; }

    public int maxProductPerDuration { get; init; } = 2;

    /// <summary>The pack unlocks only once this other product has been bought.</summary>
    public string? otherPackCondition { get; init; }

    public List<ItemCollectorUI> itemCollectors { get; init; } = [];

    /// <summary>The page's own rule for the card. The card shows only when both allow it, so a sold-out pack stays hidden.</summary>
    public Func<bool>? pageAllows { get; init; }

    public string productID => m_productID;
    public bool unlocked => m_unlocked;
    public bool isMaxBought => m_isMaxBought;
    public int MaxProductPerDuration => maxProductPerDuration;

    /// <summary>What the checkout calls the pack.</summary>
    public string? title { get; set; }

    /// <summary>What the checkout shows of the pack: its card's picture.</summary>
    Sprite? picture => card?.Descendants().OfType<Image>().FirstOrDefault(image => image.Name == "art")?.Sprite;

    /// <summary>The button's own rule for its card.</summary>
    public bool isAvailable => m_unlocked && !m_onceBought;

    /// <summary>The card that shows the pack; the button's parent unless a page says otherwise.</summary>
    public Widget? card { get => field ?? Parent as Widget; init; }

    /// <summary>Binds the button once. With no product from the store the price reads "0" and nothing else happens.</summary>
    public void Init(StoreProduct? product, string productId, string localeNameKey)
    {
        if (product is null)
        {
            Caption.Text = "0";
            return;
        }
        (m_productID, m_productName) = (productId, localeNameKey);
        Caption.Text = product.priceText;
        UpdatePeriodic();
        if (!m_bound)
        {
            m_bound = true;
            WhileAlive(GameController.stageCompleteEvent, OnCompleteDifficulty);
            WhileAlive(GameController.questCompletedEvent, OnCompleteQuest);
            if (otherPackCondition is not null) WhileAlive(IAPManager.updateProductBoughtEvent, OnProductBought);
        }
        if (RemoteConfig.iapConditionUnlockConfig.data.FirstOrDefault(row => row.productId == productId) is { } remote)
            (conditionType, conditionValue) = (remote.conditionType, remote.conditionValue);
        m_unlocked = CheckUnlock();
        m_onceBought = periodicType == PeriodicType.Once && m_isMaxBought;
        ApplyVisibility();
    }

    /// <summary>Binds to the store's own entry for the product.</summary>
    public void Init(string productId, string localeNameKey = "") => Init(IAPManager.GetProduct(productId), productId, localeNameKey);

    public void UpdatePeriodic()
    {
        if (periodicType == PeriodicType.None || remainProductText is null || m_productID == "") return;
        m_boughtProductInPeriodic = IAPManager.GetBoughtProduct(periodicType, m_productID);
        m_isMaxBought = m_boughtProductInPeriodic >= maxProductPerDuration;
        remainProductText.Text = GameUtils.GetLocalizedValueByKey(m_productName)
            .Replace("/0/", $"({m_boughtProductInPeriodic}/{maxProductPerDuration})");
        m_onceBought = periodicType == PeriodicType.Once && m_isMaxBought;
        ApplyVisibility();
        if (m_onceBought) return;
        UpdateButtonSprite(m_isMaxBought ? 0 : 1);
        m_renew?.Dispose();
        m_renew = WhileAlive(IAPManager.updatePeriodicPackBoughtEvent, OnRenew);
    }

    public void OnRenew(PeriodicType period)
    {
        if (period != periodicType) return;
        m_renew?.Dispose();
        m_renew = null;
        UpdatePeriodic();
    }

    public void OnCompleteQuest() => Recheck();
    public void OnCompleteDifficulty() => Recheck();

    public void OnProductBought(string productId)
    {
        if (productId != otherPackCondition) return;
        m_unlocked = CheckUnlock();
        ApplyVisibility();
    }

    /// <summary>0 looks spent, 1 buyable.</summary>
    public void UpdateButtonSprite(int spriteIndex)
    {
        if (spriteIndex is 0 or 1) Grey = spriteIndex == 0;
    }

    /// <summary>Grants the pack's gear and companions, and shows them.</summary>
    public void CollectItem()
    {
        if (itemCollectors.Count == 0) return;
        List<(EquippableItem item, int amount)> items = [];
        foreach (var (item, amount) in itemCollectors.Select(collector => collector.Collect()))
            if (item is not null) items.Add((item, amount));
        if (items.Count == 0) return;
        GameController.GrantItems(items);
        GameController.ShowReceiveItem(items);
    }

    /// <summary>Shows or hides the card after the page's rule may have changed.</summary>
    public void ApplyVisibility()
    {
        bool shown = isAvailable && (pageAllows?.Invoke() ?? true);
        if (card is { } parent && parent.Active != shown) parent.Active = shown;
    }

    /// <summary>Asks the store for the product on behalf of the seller.</summary>
    public void Buy()
    {
        if (m_productID == "") SoundManager.PlayRefusal();
        // A button at its limit takes no taps until its period renews.
        else if (m_isMaxBought) return;
        else if (SoundManager.Accept(!IAPManager.isPurchasing)) IAPManager.BuyProduct(m_productID, m_seller, title, picture);
    }

    void Recheck()
    {
        if (m_unlocked || m_productID == "") return;
        m_unlocked = CheckUnlock();
        ApplyVisibility();
    }

    bool CheckUnlock() => GameUtils.CheckUnlocked(conditionType, conditionValue)
        && (otherPackCondition is null || IAPManager.IsBought(otherPackCondition));
}
