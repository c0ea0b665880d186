namespace Talvenor;

/// <summary>The gem packs, and the day's free gems, then gems for an advertisement until the next day.</summary>
public sealed class ShopGemManager : PackPage
{
    const string ClaimSound = "shop_claim_gem";

    readonly KitButton m_buttonFreeGem, m_buttonAdGem;

    public ShopGemManager() : base("shop-gems", "STORE_GEMS")
    {
        var packs = StoreShop.packs;
        m_buttonFreeGem = Kit.Button("free-gem", "STORE_FREE_GEMS", ButtonLook.Confirm).OnClick(FreeGemOnClick);
        m_buttonFreeGem.Detail.Text = $"{ConfigLoader.resourceConfig.GetIconResource(ResourceType.Gem)!.Inline} {packs.freeGems}";
        m_buttonAdGem = Kit.Button("ad-gem", "CONST_CLAIM", ButtonLook.Premium).OnClick(ClaimAdGemOnClick);
        m_buttonAdGem.Detail.Text = $"{ConfigLoader.resourceConfig.GetIconResource(ResourceType.Gem)!.Inline} {packs.adGems}";
        Add(Kit.Card(new Row(24,
            new Image("pack_free_gems").Named("art").Size(220, 220),
            Kit.PaperText("STORE_FREE_GEMS_TEXT", 36, Palette.Ink).Wrapped().Grow(),
            new Widget().With(m_buttonFreeGem, m_buttonAdGem).AlignSelf(Anchor.Center))).Named("free").Width(960));
        foreach (var pack in packs.gems) AddCard(pack);
    }

    protected override CostCenterItemSource GemSource(PackData pack) => CostCenterItemSource.iap_gempack;

    protected override void OnShown()
    {
        WhileShown([GameController.updateDailyLoginEvent, GameController.claimFreeDailyGemEvent], UpdateFreeGemState);
        UpdateFreeGemState();
    }

    public void UpdateFreeGemState()
    {
        m_buttonFreeGem.Active = !MainModel.dailyGemClaimed;
        m_buttonAdGem.Active = MainModel.dailyGemClaimed;
        m_buttonAdGem.Caption.Text = $"<sprite name=\"icon_ads\">{Strings.Get("CONST_CLAIM")}";
    }

    public void FreeGemOnClick()
    {
        SoundManager.PlayClick();
        SoundManager.PlaySound(ClaimSound);
        ClaimGem(StoreShop.packs.freeGems);
        TrackingManager.ResourceSourceCostCenterV2("gem", StoreShop.packs.freeGems, CostCenterItemSource.shop_free);
        GameController.ClaimFreeDailyGem();
        UpdateFreeGemState();
    }

    // Shown even to a player who removed advertisements: these gems are the advertisement's reward.
    public void ClaimAdGemOnClick()
    {
        SoundManager.PlayClick();
        AdsManager.api.ShowVideoReward("WATCH_AD_GEM_SHOP", () =>
        {
            SoundManager.PlaySound(ClaimSound);
            ClaimGem(StoreShop.packs.adGems);
            TrackingManager.ResourceSourceCostCenterV2("gem", StoreShop.packs.adGems, CostCenterItemSource.shop_ad);
        }, forceAd: true);
    }

    public void ClaimGem(int value)
    {
        GameController.UpdateTotalGem(value);
        // To the store's balance under its ribbon: bound for the top bar, the gems crossed the ribbon's title.
        GameController.UpdateResourceUI(ResourceType.Gem, m_buttonFreeGem.WorldPosition, FindAbove<PopupSummon>()?.BalanceIcon, 0);
    }
}

/// <summary>The gem shop's limited packs: one-time packs of heroes, rings, toys, magic items, relics, gear and alchemy.</summary>
public sealed class ShopLimitedPacks : PackPage
{
    public ShopLimitedPacks() : base("limited", "STORE_LIMITED")
    {
        foreach (var pack in StoreShop.packs.limited) AddCard(pack);
    }

    // The grant records the pack once; an alchemy pack then raises alchemy for good.
    protected override void Grant(PackCard card)
    {
        base.Grant(card);
        if (card.data.product == AlchemyConstant.PRODUCT_FIRST_PACK) AlchemyController.UnlockFirstPackBonus();
        else if (card.data.product == AlchemyConstant.PRODUCT_SECOND_PACK) AlchemyController.UnlockSecondPackBonus();
    }
}
