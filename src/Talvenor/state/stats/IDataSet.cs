namespace Talvenor;

/// <summary>
/// What the main game and a live-ops season differ by. The main game is one instance, each season another, and the
/// battle, the counters and the bars read whichever <see cref="MainModel.dataSet"/> is running.
/// The defaults describe a season, so a season names only what it has.
/// </summary>
public interface IDataSet
{
    /// <summary>A season's sheet has no flat bonuses.</summary>
    StatSheet stats { get; }

    /// <summary>The skills in use by id, with their levels counted from 1.</summary>
    IReadOnlyDictionary<string, int> currentSkills { get; }

    /// <summary>Gear, rings, magic items and toys: the main game's alone, so a season's readers find none.</summary>
    bool hasMainItems => false;

    /// <summary>
    /// Whether the player's own growth of heroes and stars applies to what it plays: evolutions, astrology, the levels of
    /// owned items. A season levels its heroes, partners and skills itself, and its panels show those levels. Ask it of
    /// <see cref="MainModel.dataSet"/>: does that growth apply now?
    /// </summary>
    bool hasMainProgress => false;

    /// <summary>Where its campaign stands; at the start where it keeps none.</summary>
    StageLevels levels => default;

    /// <summary>The companion that fights as its main attacker in place of a hero; none where a hero fights.</summary>
    Companion? mainCompanion => null;

    /// <summary>The hero that fights as its main attacker where it names its own; none for the player's chosen hero.</summary>
    Character? mainHero => null;

    /// <summary>The resources that its counters show, with the events that announce a change.</summary>
    IReadOnlyList<DataSetBalance> balances => [];

    /// <summary>Its balance of a resource of its own kind; none where it keeps no such resource.</summary>
    DataSetBalance? GetBalance(Enum type) => balances.FirstOrDefault(balance => balance.type.Equals(type));

    /// <summary>The idle coin income at a stage.</summary>
    double GetCoinPerMinute(int stage) => 0;

    /// <summary>
    /// A hero's level as it fights and shows here: the hero's own in the main game; in a season the season's level of its
    /// main hero, or a hero partner's. 0 where it keeps no hero levels, so a unique skill stays locked.
    /// </summary>
    int GetHeroLevel(Character hero) => 0;

    /// <summary>Its level in a skill, from 1; 0 for one that it doesn't hold.</summary>
    int GetSkillLevel(string skillId) => currentSkills.GetValueOrDefault(skillId);

    /// <summary>A press of its stat rows has ended: the stat, and whether it was a tap. None where it has no rows.</summary>
    Event<PlayerStats, bool>? upgradeFinishedEvent => null;

    /// <summary>A percent bonus of its sheet has changed: the stat and the signed change.</summary>
    Event<PlayerStats, float>? bonusChangedEvent => null;

    /// <summary>
    /// Whether this one is running: the mode being played runs on it. Ask it of a given data set: is its game the one on
    /// the field?
    /// </summary>
    bool isPlaying => ReferenceEquals(MainModel.dataSet, this);

    // The parts that single screens are given; none where the data set has no such screen.
    IUpgradeContext? upgrades => null;
    ISkillBarContext? skillBar => null;
    IStageContext? stage => null;
    IPetContext? pets => null;

    /// <summary>The relic and treasure effects that its skills, hero and companions read; none where it has no such copy.</summary>
    RelicEffects? relics => null;

    TreasureEffects? treasures => null;
}

/// <summary>The stage played, the wave of it from 0 to the boss wave, and whether the boss waits to be called.</summary>
public readonly record struct StageLevels(int stage, int wave, bool waitBossWave);

/// <summary>
/// One resource of a data set: its type (a <see cref="ResourceType"/> in the main game, a season's own kind in a season),
/// its icon, its balance and the event on which a counter counts to it.
/// </summary>
public sealed record DataSetBalance(Enum type, Sprite? icon, Func<double> balance, EventBase changed);
