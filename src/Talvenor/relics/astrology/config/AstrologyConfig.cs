using System.Text.Json.Serialization;

namespace Talvenor;

/// <summary>The stars, constellations, bonus tables, observation outcomes and levels of astrology.</summary>
public sealed class AstrologyConfig : IValidated
{
    public required Unlock unlock;
    public required List<Constellation> constellations;

    /// <summary>A star with <see cref="Star.useBasicStats"/> takes its bonus table from here, any other from the advanced list.</summary>
    public required List<AstrologyStatsConfig> basicStatsList, advanceStatsList;

    /// <summary>In draw order; the first is what the very first observation gives.</summary>
    public required List<ObserverOption> observerOptions;

    /// <summary>Every star once more, by id; the first is the one that the first observation finds.</summary>
    [JsonInclude, JsonPropertyName("allStars")] List<string> m_allStarIDs = [];

    public required AstrologyProgressContainer astrologyProgressContainer;

    /// <summary>The batches that the multiple button offers, smallest first; the first is shown when none is affordable.</summary>
    public required List<int> multipleObserveValues;

    public UnlockConditionType unlockType => unlock.conditionType;
    public int unlockConditionValue => unlock.conditionValue;

    [JsonIgnore] public IReadOnlyList<Star> allStars => field ??= m_allStarIDs.ConvertAll(id => GetStar(id)!);

    public int GetMaxAstrologyMaxLevel() => astrologyProgressContainer.astrologyProgressStats.Count - 1;
    public float GetAstrologyAtk(int level) => Row(level).atk;
    public float GetAstrologyHp(int level) => Row(level).hp;
    public int GetAstrologyExpCondition(int level) => Row(level).exp;

    public Constellation? GetConstellation(string? constellationID) =>
        constellations.Find(each => each.constellationID == constellationID);

    public Constellation? GetConstellationByStar(string? starID) =>
        constellations.Find(each => each.stars.Exists(star => star.starID == starID));

    public Star? GetStar(string? starID) =>
        constellations.SelectMany(each => each.stars).FirstOrDefault(star => star.starID == starID);

    /// <summary>
    /// The rates are cumulative upper bounds: with 10, 40, 100 a draw of 0 to 9 is the first, so the chances are those that
    /// the help shows, 10, 30 and 60 in a hundred.
    /// </summary>
    public ObserverOption GetRandomObserverOption()
    {
        int r = Rng.Range(0, 100);
        return observerOptions.Find(option => option.appearRate > r) ?? GetDefaultObserverOption();
    }

    public ObserverOption GetDefaultObserverOption() => observerOptions[0];

    public AstrologyStatsConfig? GetStatsConfig(AstrologyStatsType astrologyStatsType, bool isBasic) =>
        (isBasic ? basicStatsList : advanceStatsList).Find(each => each.statsType == astrologyStatsType);

    public Star GetRandomStar() => Rng.Pick(allStars);

    public List<ConstellationBuff> GetBuffsByConditionType(StarConditionType starConditionType) =>
        [.. constellations.SelectMany(each => each.buffs).Where(buff => buff.conditionItemType == starConditionType)];

    AstrologyProgressStats Row(int level)
    {
        var rows = astrologyProgressContainer.astrologyProgressStats;
        return rows[Math.Clamp(level, 0, rows.Count - 1)];
    }

    void IValidated.Validate()
    {
        var stars = constellations.SelectMany(each => each.stars).ToList();
        var buffs = constellations.SelectMany(each => each.buffs).ToList();
        string[] ids = [.. constellations.Select(each => each.constellationID), .. stars.Select(star => star.starID),
            .. buffs.Select(buff => buff.buffID)];
        foreach (string id in ids)
            Content.Require(id.Length > 0 && id.IndexOfAny([':', ';', ',', '/']) < 0, $"the id \"{id}\" must hold no : ; , or /");
        Content.Require(ids.Distinct().Count() == ids.Length, "two constellations, stars or buffs share an id");
        Content.Require(m_allStarIDs.Order().SequenceEqual(stars.Select(star => star.starID).Order()),
            "allStars must list every star of the constellations once");
        Content.Require(astrologyProgressContainer.astrologyProgressStats.Count > 0, "the progress table is empty");
        Content.Require(multipleObserveValues.TrueForAll(count => count > 1), "a multiple observation is of two or more");

        float previous = 0;
        foreach (var option in observerOptions)
        {
            Content.Require(option.appearRate >= previous, "the observation rates must rise");
            previous = option.appearRate;
            Content.Require(option.observerType != ObserverType.DiscoverStar || stars.Exists(star => star.starRarity == option.starRarity),
                $"no star has the rarity {option.starRarity} that an observation finds");
        }
        Content.Require(previous == 100, "the last observation rate must be 100");

        foreach (var star in stars)
        {
            var table = GetStatsConfig(star.astrologyStatsType, star.useBasicStats);
            Content.Require(table is { values.Count: > 0 }, $"the star {star.starID} has no bonus table");
            Content.Require(star.astrologyStatsType != AstrologyStatsType.AddTagToCompanion || star.bonusCompanionTag.Length > 0,
                $"the star {star.starID} gives no companion type");
        }
        foreach (var constellation in constellations)
        {
            Content.Require(constellation.lines.TrueForAll(line => line.Count == 2 && line.TrueForAll(index =>
                index >= 0 && index < constellation.stars.Count)), $"a line of {constellation.constellationID} joins no star");
        }
    }
}

public sealed class AstrologyProgressContainer
{
    /// <summary>One row a level, from level 0.</summary>
    public required List<AstrologyProgressStats> astrologyProgressStats;
}

/// <param name="exp">What it takes to reach this level from the one before.</param>
/// <param name="atk">The whole ATK bonus at this level, in percent; so is <paramref name="hp"/>.</param>
public sealed record AstrologyProgressStats(int level, int exp, float atk, float hp);

public sealed class AstrologyStatsConfig
{
    [TextKey] public required string nameLocaleKey;
    public required AstrologyStatsType statsType;
    public required PlayerStats impactStats;

    /// <summary>The bonus at each star level, from 0.</summary>
    public required List<float> values;

    public float GetStatsValue(int level) => values[Math.Clamp(level, 0, values.Count - 1)];
}

/// <summary>One outcome of an observation. Every outcome gives its exp when claimed.</summary>
public sealed class ObserverOption
{
    public required ObserverType observerType;

    /// <summary>The rarity of the star that a star outcome finds or levels.</summary>
    public ItemRarity starRarity;

    public ResourceType resourceType;

    /// <summary>The amount of a resource (hours of idle gold for coins), or the further exp of an exp outcome.</summary>
    public int value;

    public int exp;
    public required Sprite icon;

    /// <summary>The cumulative upper bound of its chance, in percent.</summary>
    public required float appearRate;
}
