namespace Talvenor;

/// <summary>What the summon area tells the bottom bar, even before its popup is built, and the gift that leads to toys.</summary>
public sealed class SummonNotices(BarDots dots) : Component
{
    static readonly SummonType[] m_advertised = [SummonType.Gear, SummonType.Skill, SummonType.Companion, SummonType.Toy];

    public static bool awaitsFirstToy => ToyModel.unlocked && !ToyModel.GetFirstSummonToyStatus();

    /// <summary>A player on the way to the first toy with no heart gems is given the gift, at the start and at each unlock.</summary>
    public static bool awaitsHeartGems => awaitsFirstToy && MainModel.GetResource(ResourceType.HeartGem) == 0;

    public static bool awaitsFirstTalisman =>
        SummonController.UnlockOf(SummonType.Talisman).isMet && !MainModel.GetFirstSummonTalismanStatus();

    /// <summary>The gem tab's free gems of the day wait; the tabs open with summoning.</summary>
    public static bool awaitsFreeGems => !MainModel.dailyGemClaimed && SummonController.config.tabUnlockConditions[PopupSummon.GemsTab].isMet;

    public static bool hasAdReady => !awaitsFirstToy
        && Array.Exists(m_advertised, static type => SummonController.UnlockOf(type).isMet && SummonController.IsAdReady(type));

    /// <summary>After these, a notice may have changed.</summary>
    public static EventBase[] changes =>
    [
        .. Unlock.changes, GameController.updateDailyLoginEvent,
        GameController.summonResultCompleteEvent, GameController.updateSummonWithAdAmountEvent,
        GameController.countdownSummonWithAdEvent, GameController.countdownsummonWithAdCompleteEvent,
        MagicItemController.updateNoticeEvent,
    ];

    protected override void OnCreated()
    {
        dots.Watch(BarDot.FirstSummon, () => awaitsFirstTalisman, SummonTalisman.updateFreeTalisman);
        dots.Watch(BarDot.Shop, () => awaitsFreeGems, GameController.claimFreeDailyGemEvent);
        dots.Watch(BarDot.Shop, () => SummonController.hasFreeTalisman, SummonTalisman.updateFreeTalisman);
        WhileAlive(changes, UpdateSummonAdsNoti);
        WhileAlive(Unlock.changes, GiveHeartGems);
        UpdateSummonAdsNoti();
        GiveHeartGems();
    }

    static void GiveHeartGems()
    {
        if (awaitsHeartGems) GameController.UpdateResource(ResourceType.HeartGem, SummonController.config.heartGemGift);
    }

    void UpdateSummonAdsNoti() => dots.ActivateSummonAdsNoti(hasAdReady);
}
