namespace Talvenor;

public static class VipSweepController
{
    public const string PRODUCT_ID = "talvenoriap.vip.sweep";

    /// <summary>A membership was bought.</summary>
    public static readonly Event updateVipSweepEvent = new();

    /// <summary>Today's bonus may be given.</summary>
    public static readonly Event renewVipSweepEvent = new();

    /// <summary>Carries the time left.</summary>
    public static readonly Event<TimeSpan> updateCustomTimerEvent = new();

    static ResourceType[] ModeTickets =>
    [
        ResourceType.BossRushTicket, ResourceType.GoldRushTicket, ResourceType.DwarvenKingTicket,
        ResourceType.VillageRaidTicket, ResourceType.LegionTicket,
    ];

    public static void UpdateVipSweep()
    {
        VipSweepModel.UpdateVipSweep();
        updateVipSweepEvent.Raise();
    }

    /// <summary>With a purchase: the bonus of the day of purchase is given again. Returns what its panel shows.</summary>
    public static MaterialReward[]? RenewVipSweep()
    {
        VipSweepModel.RenewDailyBonuses();
        var rewards = GrantDailyBonus();
        renewVipSweepEvent.Raise();
        return rewards;
    }

    public static void ClaimDailyBonusVip() => renewVipSweepEvent.Raise();

    public static void UpdateCustomTimer(TimeSpan time) => updateCustomTimerEvent.Raise(time);

    /// <summary>The rewards of a purchase, then the membership. Whoever sells it calls this once.</summary>
    public static void GrantPurchase(Vector2 from)
    {
        foreach (var row in VipSweepModel.config.sweepRewardDatas)
        {
            if (row.resourceId == SweepRewardData.Gems)
            {
                GameController.UpdateTotalGem(row.amount);
                TrackingManager.ResourceSourceCostCenterV2("gem", row.amount, CostCenterItemSource.iap_VIPpack);
                GameController.UpdateResourceUI(ResourceType.Gem, from, 0, null, CurrencyEffectPosition.Zone2);
            }
            else
            {
                ResourceType[] types = row.resourceId == SweepRewardData.ModeTickets ? ModeTickets : [row.resourceType];
                foreach (var type in types) GameController.GrantResource(type, row.amount, from);
            }
        }
        UpdateVipSweep();
    }

    /// <summary>Today's bonus, unless it was given or there is no membership. Returns what the panel shows.</summary>
    public static MaterialReward[]? GrantDailyBonus()
    {
        if (!VipSweepModel.hasBoughtVipSweep || VipSweepModel.hasClaimVipSweep) return null;
        var bonus = VipSweepModel.config.dailyBonus;
        foreach (var row in bonus.dailyBonuses)
        {
            if (row.resourceId == SweepRewardData.Gems)
            {
                GameController.UpdateTotalGem(row.amount);
                TrackingManager.ResourceSourceCostCenterV2("gem", row.amount, CostCenterItemSource.iap_VIPpack_daily);
            }
            else GameController.UpdateResource(row.resourceType, row.amount);
        }
        VipSweepModel.UpdateDailyBonuses(bonus.summonTalismanQuantity);
        ModeController.UpdateModeVipSweep(PlayMode.Legion, bonus.legionFreeRefresh);
        return [.. bonus.dailyBonuses.Select(row => new MaterialReward(row.iconFrame, row.icon, row.amount))];
    }
}
