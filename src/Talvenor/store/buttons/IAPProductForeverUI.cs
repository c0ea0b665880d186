namespace Talvenor;

/// <summary>The card of a product bought once for good; it leaves when bought, or when the store does not sell it.</summary>
public sealed class IAPProductForeverUI : Image, IProductSeller
{
    const int ForeverGems = 20000;

    readonly string m_productId;
    readonly Label m_textPrice = Kit.Value(40).Named("price");
    readonly StoreProduct? m_product;
    readonly string m_title;

    /// <param name="art">Its picture, as a pack card shows one.</param>
    /// <param name="descriptionKey">What it does, under its name.</param>
    public IAPProductForeverUI(string productId, string localeNameKey, string? art = null, string? descriptionKey = null)
        : base("panel_card")
    {
        m_productId = productId;
        m_product = IAPManager.GetProduct(productId);
        // One line, shrinking as a pack card's name does, so that the card stands as tall as its siblings.
        var name = Kit.PaperValue(36, Palette.Ink).Named("name").Left().Set(label => label.MinFontSize = 28)
            .Saying(Strings.Raw(localeNameKey).Replace("/0/", "(0/1)"));
        var description = descriptionKey is null ? null
            : Kit.PaperText(descriptionKey, 30, Palette.PaperFaint).Named("description").Left().Wrapped();
        var buy = new KitButton(ButtonLook.Premium).Named("buy").MinSize(240, 100).With(m_textPrice).OnClick(BuyOnClick);
        this.Named(PackCard.PathOf(productId)).Padding(22, 18, 22, 28).With(
            new Row(20, art is null ? null : new Image(art).Named("art").Size(PackCard.PictureSize, PackCard.PictureSize),
                new Column(12, name, description).Grow(), buy.AlignSelf(Anchor.Center)));
        m_textPrice.Text = m_product?.priceText ?? "";
        m_title = Strings.Raw(localeNameKey).Replace("/0/", "").Trim();
        Active = m_product is not null && !IAPManager.IsBought(productId);
    }

    public void BuyOnClick()
    {
        if (SoundManager.Accept(!IAPManager.isPurchasing)) IAPManager.BuyProduct(m_productId, this, m_title);
    }

    public void OnPurchaseResult(string productId, bool success)
    {
        if (!success || productId != m_productId) return;
        if (productId == IAPManager.PRODUCT_REMOVE_AD_FOREVER)
        {
            GameController.BuyRemoveAdForever();
            GameController.UpdateTotalGem(ForeverGems);
            GameController.ShowReceiveResource([(ResourceType.Gem, ForeverGems)]);
            TrackingManager.ResourceSourceCostCenterV2("gem", ForeverGems, CostCenterItemSource.iap_otherpack);
        }
        else if (productId == IAPManager.PRODUCT_AUTO_BLESSING)
        {
            BlessingController.AutoBlessing();
            IAPManager.UpdateOnceProductBought(productId);
        }
        Active = false;
    }
}
