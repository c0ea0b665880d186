namespace Talvenor.Tools;

/// <summary>What must hold in the season that is bound, whatever the player does there. Each check throws a <see cref="HarnessException"/>.</summary>
static class SeasonSoundness
{
    const string KeyPrefix = "mode-event-", DevicePrefix = "cloud-save-";

    static readonly PlayerStats[] m_stats = Enum.GetValues<PlayerStats>();

    /// <summary>The season whose sheet is loaded, when its keys are the ones in use.</summary>
    static SeasonDataSet? bound =>
        ModeEventModel.dataSet is { } set && ReferenceEquals(set.config, ModeEventModel.refConfig) ? set : null;

    public static void CheckNumbers()
    {
        if (ModeEventModel.refConfig is null) return;
        Check("the season's coins", ModeEventModel.totalCoin);
        foreach (var (type, amount) in ModeEventModel.totalResources) Check($"the season's {type}", amount);
        if (bound is not { } season) return;
        foreach (var (stat, total) in season.stats.totals) Check($"the season's {stat}", total);

        static void Check(string what, double value)
        {
            if (value < 0 || !double.IsFinite(value)) throw new HarnessException($"{what} is {value}.");
        }
    }

    /// <summary>
    /// The sources that follow from what the season holds, and totals that follow from the levels and bonuses: a total that
    /// was not worked out again after a change would show a stale stat until the next entry.
    /// </summary>
    public static void CheckBonuses()
    {
        if (bound is not { } season) return;
        var sheet = season.stats;
        // A partner's owned effect goes without the player's stars in the season, also while the main game is on the field.
        Soundness.AsPlayed(ModeModel.config.GetPlayModeDataSet(PlayMode.LiveOpsEvent), () =>
        {
            foreach (var (source, parts) in Held(season.config))
            {
                var held = parts.ToLookup(part => part.stat, part => (double)part.amount);
                foreach (var stat in m_stats.Where(stat => Soundness.Differ(sheet.bonuses[(int)source][stat], held[stat].Sum())))
                    throw new HarnessException(
                        $"The season's {source} bonus to {stat} is {sheet.bonuses[(int)source][stat]}, but {held[stat].Sum()} is held.");
            }
        });
        foreach (var stat in m_stats)
        {
            double cached = sheet.totals.GetValueOrDefault(stat);
            sheet.UpdateTotal(stat);
            if (Soundness.Differ(cached, sheet.totals[stat]))
                throw new HarnessException($"The season's {stat} reads {cached}, but its levels and bonuses make {sheet.totals[stat]}.");
        }
    }

    static IEnumerable<(StatsSource source, IEnumerable<(PlayerStats stat, float amount)> parts)> Held(ModeEventConfig config)
    {
        yield return (StatsSource.Skill,
            from owned in ModeEventModel.currentSkills
            let skill = ModeEventModel.FindSkill(owned.Key)
            where skill is not null
            select (skill.mainStat, skill.GetOwnedEffectByLevel(owned.Value - 1)));
        if (!config.partnersAreHeroes)
            yield return (StatsSource.Companion,
                from owned in ModeEventModel.currentPartners
                let companion = ModeEventModel.FindCompanion(owned.Key)
                where companion is not null
                select (companion.mainStat, companion.GetOwnedEffectByLevel(owned.Value - 1)));
        // The claimed card hands and the complete hero sets.
        yield return (StatsSource.EventLOBonus,
        [
            .. ModeEventModel.GetCardComboDatas().Select(hand => (PlayerStats.ATK, hand.Bonus(config))),
            .. ModeEventModel.bonusHeroDatas.datas.Where(set => set.IsActived()).Select(set => (PlayerStats.ATK, set.config.bonusAtk)),
        ]);
    }

    /// <summary>
    /// Every saved value of the seasons, as the store holds it now. A season whose end has passed is settled at the next
    /// start, so its values and its span are left out.
    /// </summary>
    public static Dictionary<string, string> Values()
    {
        var store = ConfigLoader.cloudSave;
        var ended = ModeEventModel.seasonsStarted.Where(season => season.Value.endTime < Clock.UtcNow).Select(season => season.Key).ToList();
        var values = DeviceStore.Current.Keys
            .Where(key => key.StartsWith(DevicePrefix + KeyPrefix, StringComparison.Ordinal))
            .Select(key => key[DevicePrefix.Length..])
            .Where(key => key != ModeEventModel.KEY_SEASON_STARTED && !ended.Exists(name => key.EndsWith(name, StringComparison.Ordinal)))
            .ToDictionary(key => key, key => store.GetValue<string>(key) ?? "");
        foreach (var (name, span) in ModeEventModel.seasonsStarted.Where(season => !ended.Contains(season.Key)))
            values[$"{ModeEventModel.KEY_SEASON_STARTED}[{name}]"] = $"{span.startTime:O} to {span.endTime:O}";
        return values;
    }

    /// <summary>A start in the same moment must leave every season value as it was.</summary>
    public static void CheckUnchanged(Dictionary<string, string> before)
    {
        var now = Values();
        foreach (var (key, text) in before)
            if (now.GetValueOrDefault(key, "(none)") is var after && after != text)
                throw new HarnessException($"A restart changed {key} from \"{Short(text)}\" to \"{Short(after)}\".");

        static string Short(string text) => text.Length > 200 ? text[..200] + "…" : text;
    }
}
