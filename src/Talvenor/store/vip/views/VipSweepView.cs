namespace Talvenor;

/// <summary>The VIP membership on the main screen. It also gives the daily bonus, and the panel after a purchase.</summary>
public sealed class VipSweepView : GatedFeatureButton
{
    public VipSweepView() : base("vip", "feature_vip", "VIP_BUTTON", VipSweepModel.config.unlock)
    {
        WhileAlive(VipSweepController.renewVipSweepEvent, OnRenewDailyBonuses);
        WhileAlive(VipSweepController.updateVipSweepEvent, OnUpdateVipSweep);
        Follow(VipSweepController.updateVipSweepEvent, GameController.updateDailyTimerEvent);
    }

    static string title => VipSweepModel.config.GetTitleLanguage(KeyTitleVipSweep.ConstVIPMembership, "VIP Membership");

    protected override void Refresh()
    {
        base.Refresh();
        Icon.Grey = !VipSweepModel.hasBoughtVipSweep;
        if (VipSweepModel.hasBoughtVipSweep && VipSweepModel.secondsLeft >= 1)
            VipSweepController.UpdateCustomTimer(TimeSpan.FromSeconds(VipSweepModel.secondsLeft));
    }

    protected override void Open() => GameController.SuggestIAP(IAPSuggestionName.PRODUCT_VIP_SWEEP);

    static void OnRenewDailyBonuses()
    {
        if (VipSweepController.GrantDailyBonus() is { } rewards) ShowDailyBonus(rewards);
    }

    public static void ShowDailyBonus(MaterialReward[] rewards) =>
        GameController.ShowResourceReward(ResourceRewardType.Materials, dailyTitle, FlyAndFollowUp, rewards);

    // The day's gift is told apart from the purchase's moment, and says which day of the membership it is.
    static string dailyTitle => Strings.Get("VIP_DAILY_GIFT", ("day", VipSweepModel.DayOf().day), ("days", VipSweepModel.DayOf().days));

    static void FlyAndFollowUp()
    {
        foreach (var row in VipSweepModel.config.dailyBonus.dailyBonuses)
        {
            bool gems = row.resourceId == SweepRewardData.Gems;
            GameController.UpdateResourceUI(gems ? ResourceType.Gem : row.resourceType, Vector2.Zero, null, gems ? 0 : row.amount);
        }
        if (IAPManager.tempFirstPurchase) CharacterController.ShowFirstPurchase();
    }

    /// <summary>
    /// The purchase gives the bonus of its day, even if it was given already. It is paid at once and shown once the
    /// purchase's panel closes, so that quitting in between changes nothing.
    /// </summary>
    void OnUpdateVipSweep()
    {
        if (!VipSweepModel.hasBoughtVipSweep) return;
        Refresh();
        var bonus = VipSweepController.RenewVipSweep();
        GameController.ShowResourceReward(ResourceRewardType.VipSweep, title, () =>
        {
            if (bonus is null) FlyAndFollowUp();
            else ShowDailyBonus(bonus);
        }, []);
    }
}
