/*
 * Builds two texts from the static game models, without changing them. Totals gives one line of
 * stat multipliers and upgrade levels, with Factor working out each multiplier; Sources breaks the
 * bonuses down by where they come from, then appends lines for summons, levels and events.
 */
namespace Talvenor.Tools;

/// <summary>What everything but coins does for the hero, in the terms of docs/balance.md.</summary>
static class PowerReport
{
    public static string Totals() =>
        $"attack ×{Factor(PlayerStats.ATK):0.#}, health ×{Factor(PlayerStats.HP):0.#}, "
        + $"coins ×{Factor(PlayerStats.GoldBonus):0.#}; levels "
        + string.Join(' ', HudConfig.current.upgrades.rows.Select(MainModel.GetStatsLevel));

    /// <summary>
    /// Bonuses below 1 are dropped, and a source left with none prints no line. A chest counts once
    /// its bonus status is anything but 0.
    /// </summary>
    public static string Sources() => string.Join('\n',
        from source in Enum.GetValues<StatsSource>()
        let bonuses = MainModel.allBonusStats[(int)source].Where(it => it.Value >= 1).Select(it => $"{it.Key} +{it.Value:0}%")
        where bonuses.Any()
        select $"    {source}: {string.Join(", ", bonuses)}")
        + $"\n    Summoned: {string.Join(", ", MainModel.summonAmount.Select(it => $"{it.Key} {it.Value}"))}"
        + $"\n    Levels: hero {CharacterModel.currentHero.level}, "
        + string.Join(", ", ModeModel.modeLevels.Where(it => it.Value > 0).Select(it => $"{it.Key} {it.Value}"))
        + $", king's form {ModeModel.dwarvenLevelRecord}"
        + string.Concat(BattlePassModel.config.battlePassConfigs.Where(pass => BattlePassModel.IsSeasonInActive(pass.battlePassId))
            .Select(pass => $", {pass.battlePassId} {BattlePassModel.GetCurrentLevelBattlePass(pass.battlePassId)}"))
        + $"\n    Events: diary {EventDiaryModel.totalQuestCompleted}/{EventDiaryConstant.TOTAL_QUESTS} quests, "
        + $"{Enumerable.Range(0, EventDiaryConstant.LIMIT_TAB_DAYS).Count(chest => EventDiaryModel.GetRewardBonusStatus(chest) != 0)} chests; "
        + $"grow-up {EventGrowUpModel.indexQuestCurrent}/{EventGrowUpModel.config.questDatas.Count}";

    /// <summary>
    /// Divides the stat's total by the value its config gives, so a total of 250 over 100 prints as
    /// ×2.5.
    /// </summary>
    static double Factor(PlayerStats stat) => MainModel.totalStats[stat] / MainModel.stats.config.GetStatsValue(stat);
}
