/*
 * Opens on its suggestion event, fixes the current battle pass id for this showing, fills both
 * rows from that pass and grows them in one after another. A buy button copies the id into
 * m_requestedPassId and hands the purchase to IAPManager, which is given this panel as the seller.
 * OnPurchaseResult then grants to the copied id, so it works whether or not the offer is still
 * shown. Leaving goes through Hide, and OnHidden resets the showing's state but keeps the
 * requested id.
 */
namespace Talvenor;

/// <summary>
/// Sells the current battle pass's premium track (ten levels at once) and its premium plus track (gems and materials
/// besides), with the level-1 rewards of both. The pass screen waits for it before it celebrates a purchase.
/// </summary>
public sealed class PremiumPassPackSuggestion : InnerPanel, IProductSeller
{
    const int PlusGems = 20000;
    /// <summary>
    /// These amounts and PlusGems are granted one by one in OnPurchaseResult, apart from the call
    /// that marks the pass as bought.
    /// </summary>
    static readonly (ResourceType type, int amount)[] PlusMaterials =
        [(ResourceType.EXPShard, 500), (ResourceType.Tear, 100), (ResourceType.HeartGem, 100), (ResourceType.Clockwork, 200)];

    readonly KitButton m_buttonPremium = Kit.Button("premium", "PASS_OFFER_PREMIUM", ButtonLook.Premium).Size(400, 130);
    readonly KitButton m_buttonPremiumPlus = Kit.Button("premium-plus", "PASS_OFFER_PREMIUM_PLUS", ButtonLook.Premium).Size(400, 130);
    readonly Image m_heroIcon = Kit.Icon(null, 140).Named("hero-icon");
    readonly Image m_toyIcon = Kit.Icon(null, 130).Named("toy-icon");
    readonly Image m_frameToy = new Image("frame_rare").Named("toy-frame").Size(160);
    readonly Label m_textToyOption = Kit.PaperValue(28).Named("toy-option").Wrapped();
    /// <summary>
    /// The two rows, filled by Build; IScaleObjects animates them in this order, premium first.
    /// </summary>
    readonly List<Widget> m_objects = [];
    readonly StoreProduct? m_productPremimuPass = IAPManager.GetProduct(BattlePassConstant.PRODUCT_PREMIUM_PASS);
    readonly StoreProduct? m_productPremimuPassPlus = IAPManager.GetProduct(BattlePassConstant.PRODUCT_PREMIUM_PASS_PLUS);
    /// <summary>
    /// m_battlePassId lasts for one showing and drives the display; m_requestedPassId lasts from a
    /// buy click to its grant. Empty means none in both.
    /// </summary>
    string m_battlePassId = "", m_requestedPassId = "";
    ToyBPRewardConfig? m_toy;
    /// <summary>
    /// True only between the end of the grow-in and Hide; Close and the toy's description do
    /// nothing otherwise.
    /// </summary>
    bool m_canClose;

    public PremiumPassPackSuggestion()
    {
        this.Named("PremiumPassPackSuggestion");
        WhileAlive(GameController.suggestIAPEvent, OnSuggestIAP);
    }

    protected override bool closesOnMask => false;

    protected override Widget Build()
    {
        var toy = new Button().Named("toy").Size(160).With(m_frameToy.Pin(Anchor.Center), m_toyIcon.Pin(Anchor.Center)).OnClick(ShowToyDescription);
        // The picture beside its text, the price under the text: the note reads in two lines, not five.
        m_objects.AddRange([
            // Each pass stands on a ticket of its own colour, so the two read as siblings, not as two pictures in dark wells.
            // Its tag says the levels that its line promises, so that the tile and the words agree.
            Kit.Inset(new Row(24, new Image("pass_tile_premium").With(m_heroIcon.Pin(Anchor.Center),
                    Kit.Tag(Kit.Value(30).Saying($"+{BattlePassConstant.PREMIUM_PASS_LEVELS}")).Named("levels").At(Anchor.BottomRight, 6, -6))
                .Named("picture").Size(200).AlignSelf(Anchor.Top),
                new Column(16, Kit.PaperText("PASS_OFFER_PREMIUM_NOTE").Left().Wrapped(),
                    m_buttonPremium.OnClick(BuyPremiumPassOnclick).AlignSelf(Anchor.Right)).Grow())).Named("premium-row"),
            Kit.Inset(new Row(24, new Image("pass_tile_plus").With(toy.Pin(Anchor.Center)).Named("picture").Size(200).AlignSelf(Anchor.Top),
                new Column(16, Kit.PaperText("PASS_OFFER_PLUS_NOTE").Left().Wrapped(), m_textToyOption.Left(),
                    m_buttonPremiumPlus.OnClick(BuyPremiumPassPlusOnclick).AlignSelf(Anchor.Right)).Grow())).Named("plus-row"),
        ]);
        return Kit.Dialog("PASS_OFFER_TITLE", Close, m_objects).Width(1000);
    }

    void OnSuggestIAP(object? data)
    {
        if (data is not string key || key != IAPSuggestionName.PRODUCT_PREMIUM_PASS) return;
        Open();
        // Read once per opening, so prices, rewards and bought states all refer to the same pass
        // until OnHidden clears it.
        m_battlePassId = BattlePassModel.currentBattlePassId;
        // Raised for as long as the offer is up and lowered in OnHidden, so the early exit below
        // must also go through Hide.
        BattlePassModel.hasProgressBoughtPremium = true;
        if (string.IsNullOrEmpty(m_battlePassId))
        {
            Hide();
            return;
        }
        UpdateUI();
        Run(IScaleObjects());
    }

    bool boughtPremium => BattlePassModel.IsBoughtPremiumOnly(m_battlePassId);
    bool boughtPremiumPlus => BattlePassModel.IsBoughtPremiumPlus(m_battlePassId);

    void UpdateUI()
    {
        var row = BattlePassModel.config.GetBlockBattlePassRewardData(m_battlePassId, 1);
        // A level-1 reward that is not a toy gives null here, which hides the rarity frame and the
        // option text; the icon is still set from the reward.
        m_toy = row?.premiumPlus.config as ToyBPRewardConfig;
        m_frameToy.Active = m_textToyOption.Active = m_toy is not null;
        if (m_toy is { } toy)
        {
            m_frameToy.Sprite = ConfigLoader.GetItemRarityFrame((ItemRarity)toy.rarity);
            var buffs = ToyModel.toyConfig.toyBuffDataContainer.datas;
            // The option is an index into the buffs: with three of them, 0 to 2 fill the "/0/" in
            // the text, while -1 or 3 leave it empty.
            m_textToyOption.Text = toy.option >= 0 && toy.option < buffs.Count
                ? Strings.Raw("CONST_PREMIUM_PASS_NOTE_EXCLUSIVE_ACCESSORY_OPTION").Replace("/0/",
                    $"[{buffs[toy.option].baseValue}% {ConfigLoader.mainStatsConfig.GetStatsName(buffs[toy.option].impactStats)}]")
                : "";
        }
        m_heroIcon.Sprite = row?.premium.Icon;
        m_toyIcon.Sprite = row?.premiumPlus.Icon;
        // Bought wins over the store's price, and the button's own name stands in when the product
        // or its price text is null.
        m_buttonPremium.Caption.Text = Price(boughtPremium, m_productPremimuPass, "PASS_OFFER_PREMIUM");
        m_buttonPremiumPlus.Caption.Text = Price(boughtPremiumPlus, m_productPremimuPassPlus, "PASS_OFFER_PREMIUM_PLUS");
    }

    // A price in money stands alone: a game currency's icon beside it would read as a price in that currency.
    static string Price(bool bought, StoreProduct? product, string name) =>
        bought ? Strings.Get("CONST_PURCHASE_COMPLETE") : product?.priceText ?? Strings.Get(name);

    IEnumerable<Wait> IScaleObjects()
    {
        m_canClose = false;
        // All parts shrink before the first wait, so the second row can't show at full size while
        // the first one grows.
        foreach (var part in m_objects) part.Scale = Vector2.Zero;
        foreach (var part in m_objects.Where(part => part.Active))
        {
            part.TweenScale(1, 0.3f).Eased(Ease.OutBack);
            yield return Wait.Seconds(0.1f);
        }
        // With the 0.1 s after the last part this makes 0.3 s, the length of its tween, so closing
        // opens up just as it ends: at 0.4 s for two rows.
        yield return Wait.Seconds(0.2f);
        m_canClose = true;
    }

    void BuyPremiumPassOnclick() => Buy(BattlePassConstant.PRODUCT_PREMIUM_PASS, boughtPremium);
    void BuyPremiumPassPlusOnclick() => Buy(BattlePassConstant.PRODUCT_PREMIUM_PASS_PLUS, boughtPremiumPlus);

    void Buy(string productId, bool bought)
    {
        // An owned pack leaves before Accept is called. A purchase in progress is refused too, so
        // a second click can't overwrite the requested id.
        if (bought || !SoundManager.Accept(!IAPManager.isPurchasing)) return;
        // The pass is fixed with the request, so that a purchase that completes after the offer closed pays it.
        m_requestedPassId = m_battlePassId;
        IAPManager.BuyProduct(productId, this);
    }

    void ShowToyDescription()
    {
        if (!m_canClose || m_toy is not { } toy) return;
        SoundManager.PlayClick();
        GameController.ShowToyDescription(toy.heroId, (ItemRarity)toy.rarity, toy.option);
    }

    public void OnPurchaseResult(string productId, bool success)
    {
        // The grant below clears the id, so a success reported again without a new request gives
        // nothing.
        if (!success || m_requestedPassId == "") return;
        var from = IsShown ? WorldPosition : Vector2.Zero;
        // The tuple marks premium, then premium plus. Premium brings its levels; plus passes 0
        // levels and pays gems and materials instead.
        if (productId == BattlePassConstant.PRODUCT_PREMIUM_PASS)
            BattlePassController.UpdateBoughtPremiumPack(m_requestedPassId, (true, false), BattlePassConstant.PREMIUM_PASS_LEVELS);
        else if (productId == BattlePassConstant.PRODUCT_PREMIUM_PASS_PLUS)
        {
            PackGrant.GrantGems(PlusGems, from, CostCenterItemSource.iap_battlepass_premium_plus);
            foreach (var (type, amount) in PlusMaterials) GameController.GrantResource(type, amount, from);
            BattlePassController.UpdateBoughtPremiumPack(m_requestedPassId, (false, true), 0);
        }
        else return;
        // Reached only after a grant; an unknown product returns above and leaves the request
        // standing.
        m_requestedPassId = "";
        // A hidden offer has already lost its m_battlePassId, so there is nothing to redraw.
        if (!IsShown) return;
        UpdateUI();
        Close();
    }

    public override void Close()
    {
        if (!m_canClose) return;
        SoundManager.PlayClick();
        Hide();
    }

    void Hide()
    {
        // Dropped before Dismiss, so a second close or a click on the toy does nothing while the
        // panel leaves.
        m_canClose = false;
        Dismiss();
    }

    protected override void OnHidden()
    {
        // m_requestedPassId is left alone here, because a purchase may still complete after
        // hiding.
        m_battlePassId = "";
        BattlePassModel.hasProgressBoughtPremium = false;
    }
}
