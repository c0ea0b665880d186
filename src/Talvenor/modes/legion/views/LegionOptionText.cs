namespace Talvenor;

/// <summary>How a ring or battle option reads on a card, in the ring preview and on the result.</summary>
static class LegionOptionText
{
    public static (Sprite? icon, string text) Describe(object option, int ringLevel) => option switch
    {
        RingOption ring => WithValue(RingModel.ringConfig.GetRingOptionDetail(ring.optionType, ring.impactStats),
            ring.optionType == RingOptionType.GradeIncrease ? "" : Sign(ring.impactStats), ring.GetBonusStatsValue(ringLevel)),
        RingBattleOption battle => WithValue(RingModel.ringConfig.GetRingBattleOptionDetail(battle.impactStats),
            Sign(battle.impactStats), battle.value),
        _ => (null, ""),
    };

    /// <summary>
    /// A ring's lasting options, one line a stat: options of one stat add up on the ring, so three "+3%" read as one "+9%".
    /// </summary>
    public static List<string> Summed(RingData ring) => ring.ringOptions
        .Where(option => option.optionType != RingOptionType.GradeIncrease)
        .GroupBy(option => (option.optionType, option.impactStats))
        .Select(same => WithValue(RingModel.ringConfig.GetRingOptionDetail(same.Key.optionType, same.Key.impactStats),
            Sign(same.Key.impactStats), same.Sum(option => option.GetBonusStatsValue(ring.ringLevel))).Item2)
        .ToList();

    public static string Title(KeyTitleRing key) => key switch
    {
        KeyTitleRing.ConstRingOption => RingModel.ringConfig.GetTitleLanguage(key, "Ring Option"),
        KeyTitleRing.ConstBattleOption => RingModel.ringConfig.GetTitleLanguage(key, "Battle Option"),
        KeyTitleRing.ConstEnhanceReward => RingModel.ringConfig.GetTitleLanguage(key, "Enhance Reward"),
        _ => RingModel.ringConfig.GetTitleLanguage(key, "Enhance Hero"),
    };

    static string Sign(PlayerStats stats) => stats == PlayerStats.SkillCooldown ? "-" : "+";

    static (Sprite?, string) WithValue((Sprite? icon, string text) detail, string sign, float value) =>
        (detail.icon, value != 0 ? $"{detail.text} {sign}{value}%" : detail.text);
}
