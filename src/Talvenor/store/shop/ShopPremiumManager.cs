namespace Talvenor;

/// <summary>Diamond packs, whose first purchase pays a larger bonus, and the monthly magic power pack.</summary>
public sealed class ShopPremiumManager : PackPage
{
    readonly List<DiamondCard> m_productHolders;

    public ShopPremiumManager() : base("shop-premium", "STORE_DIAMONDS")
    {
        var packs = StoreShop.packs;
        m_productHolders = [.. packs.diamonds.Select(data => new DiamondCard(data, this))];
        Add(new Grid(3, 18, m_productHolders).Named("diamonds"));
        AddCard(packs.magicPower);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        foreach (var card in m_productHolders) card.button.Init(card.data.product, "");
        for (int i = 0; i < m_productHolders.Count; i++)
            UpdateValueText(i, IAPManager.IsBought(m_productHolders[i].data.product));
        WhileAlive(IAPManager.updateProductBoughtEvent, OnProductBought);
    }

    public void UpdateValueText(int index, bool firstPurchased) => m_productHolders[index].Show(firstPurchased);

    public override void OnPurchaseResult(string productId, bool success)
    {
        if (!success) return;
        int index = m_productHolders.FindIndex(card => card.data.product == productId);
        if (index >= 0) ClaimDiamond(index, productId);
        else base.OnPurchaseResult(productId, success);
    }

    /// <summary>The current purchase is not yet among those bought, so only the first of each pack pays its first bonus.</summary>
    public void ClaimDiamond(int productIndex, string packID)
    {
        if (productIndex < 0 || productIndex >= m_productHolders.Count) return;
        var data = m_productHolders[productIndex].data;
        int amount = data.@base + (data.first < 1 || IAPManager.IsBought(packID) ? data.bonus : data.first);
        GameController.UpdateResource(ResourceType.Diamond, amount, true);
        GameController.UpdateResourceUI(ResourceType.Diamond, m_productHolders[productIndex].WorldPosition, null, amount);
    }

    public void OnProductBought(string packID)
    {
        int index = m_productHolders.FindIndex(card => card.data.product == packID);
        if (index >= 0) UpdateValueText(index, true);
    }
}

/// <summary>
/// A diamond pack: its diamonds and one bonus under them, the first purchase's under its tag while that is offered, then
/// the later one. Both at once, one struck out, was three numbers in a small card and said nothing of which was which.
/// </summary>
public sealed class DiamondCard : Image
{
    readonly Label m_baseValueText = Kit.PaperValue(48, Palette.Ink).Named("base-value-text");
    readonly Label m_bonusValueText = Kit.PaperValue(34, Palette.Ink).Named("bonus-value-text");
    readonly Label m_firstPurchaseBonusText = Kit.PaperValue(38, Palette.PaperGood).Named("first-purchase-bonus-value-text");
    readonly Widget m_wText;

    public DiamondCard(DiamondPackData data, IProductSeller seller) : base("panel_card")
    {
        this.data = data;
        button = new IAPProductUI(seller, "buy") { title = Strings.Get("STORE_DIAMONDS_AMOUNT", ("value", data.@base)) };
        m_wText = Kit.Tag(Kit.Text("STORE_FIRST_BONUS", 26)).Named("w-text").At(Anchor.Top, 0, 12);
        this.Named(PackCard.PathOf(data.product)).Width(308).Padding(16, 14, 16, 24).With(
            new Column(8,
                new Image(data.art).Named("art").Size(200, 160),
                m_baseValueText,
                new Row(12, m_bonusValueText, m_firstPurchaseBonusText).AlignChildren(Anchor.Center).Named("text-container"),
                button.Width(240)).AlignChildren(Anchor.Center),
            m_wText);
    }

    public DiamondPackData data { get; }
    public IAPProductUI button { get; }

    public void Show(bool firstPurchased)
    {
        bool offered = !firstPurchased && data.first > 0;
        m_baseValueText.Text = GameUtils.AmountText(data.@base);
        m_bonusValueText.Text = $"+{GameUtils.AmountNumber(data.bonus)}";
        m_firstPurchaseBonusText.Text = $"+{GameUtils.AmountNumber(data.first)}";
        m_bonusValueText.Active = !offered && data.bonus > 0;
        m_firstPurchaseBonusText.Active = offered;
        m_wText.Active = offered;
    }
}
