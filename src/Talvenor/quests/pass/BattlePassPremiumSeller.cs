namespace Talvenor;

/// <summary>
/// Sells the premium pass and the premium pass plus of one pass. The pass is fixed when the request is made, so a panel
/// closed or switched meanwhile still pays the right one, once.
/// </summary>
public sealed class BattlePassPremiumSeller : IProductSeller
{
    string m_battlePassId = "";

    /// <summary>False when the store takes no request now.</summary>
    public bool Buy(string battlePassId, bool plus)
    {
        // A pass is bought once a season; a second payment would buy nothing.
        bool owned = plus ? BattlePassModel.IsBoughtPremiumPlus(battlePassId) : BattlePassModel.IsBoughtPremiumOnly(battlePassId);
        if (owned || IAPManager.isPurchasing) return false;
        m_battlePassId = battlePassId;
        return IAPManager.BuyProduct(plus ? BattlePassConstant.PRODUCT_PREMIUM_PASS_PLUS : BattlePassConstant.PRODUCT_PREMIUM_PASS, this);
    }

    public void OnPurchaseResult(string productId, bool success)
    {
        if (!success || m_battlePassId == "") return;
        BattlePassModel.hasProgressBoughtPremium = true;
        if (productId == BattlePassConstant.PRODUCT_PREMIUM_PASS)
            BattlePassController.UpdateBoughtPremiumPack(m_battlePassId, (true, false), BattlePassConstant.PREMIUM_PASS_LEVELS);
        else if (productId == BattlePassConstant.PRODUCT_PREMIUM_PASS_PLUS)
            BattlePassController.UpdateBoughtPremiumPack(m_battlePassId, (false, true), 0);
        BattlePassModel.hasProgressBoughtPremium = false;
    }
}
