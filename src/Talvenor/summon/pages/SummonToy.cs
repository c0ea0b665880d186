namespace Talvenor;

/// <summary>Refuses while the toy inventory is full; a pack may take it past the limit.</summary>
public sealed class SummonToy : RatedSummonPage
{
    readonly BalanceCounter m_heartGemDisplay;

    public SummonToy(PopupSummon popup) : base(popup, SummonType.Toy, "toy", "SUMMON_TOY", "banner_summon_toy") =>
        m_heartGemDisplay = picture.Add(new BalanceCounter(packs.currency, 200).Named("balance").At(Anchor.BottomRight, -20, 20));

    protected override bool offersWhenShort => true;

    protected override bool CanBuy(SummonPack pack)
    {
        if (base.CanBuy(pack)) return HasRoom();
        ShowIAPSuggestion();
        return false;
    }

    protected override void BuyItems(int amount)
    {
        ToyModel.UpdateFirstSummonToyStatus();
        base.BuyItems(amount);
    }

    protected override void AdOnClick()
    {
        if (SoundManager.Accept(SummonController.IsAdReady(type) && HasRoom())) SummonWithAd();
    }

    protected override void Refresh()
    {
        base.Refresh();
        m_heartGemDisplay.Active = unlocked;
        smallButton.Dot.Active = SummonNotices.awaitsFirstToy;
    }

    static bool HasRoom()
    {
        if (!ToyModel.IsFull()) return true;
        ShowMaxAmountWarning();
        return false;
    }

    // The monthly pack first; once it is sold out for the month, the weekly one while that is not; then nothing.
    static void ShowIAPSuggestion()
    {
        if (IAPManager.GetMonthlyBoughtProduct(IAPManager.PRODUCT_ACCESSORY_MONTHLY_1) < 2)
            GameController.SuggestIAP("product-monthly-accessory");
        else if (IAPManager.GetWeeklyBoughtProduct(IAPManager.PRODUCT_ACCESSORY_WEEKLY_1) < 2)
            GameController.SuggestIAP("product-weekly-accessory");
    }

    static void ShowMaxAmountWarning() =>
        ConfirmDialog.Tell("SUMMON_TOY_LIMIT_TITLE", Strings.Get("SUMMON_TOY_LIMIT", ("value", ToyModel.toyConfig.maxToyAmount)));
}
