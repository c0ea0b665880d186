namespace Talvenor;

/// <summary>What every side mode's configuration has.</summary>
public abstract class PlayModeConfig
{
    [TextKey] public required string nameLocaleKey;
    public required Unlock unlock;
    public required ResourceType ticketResourceType;
    /// <summary>The free tickets of a day, and as many again for advertisements.</summary>
    public required int ticketRenewPerDay;
    public required SecondZonePopupType popupIntro, popupWin;
    public required Sprite banner, nameBg, rewardFrame, rewardIcon;
    /// <summary>None for a mode without a row in the list.</summary>
    public Sprite? modeSelectorBackground;
    public required string adPlacement;
    /// <summary>What entering is reported as.</summary>
    public string impression = "";

    /// <summary>Seconds, before the <c>BattleTimeLimit</c> stat is added.</summary>
    public int maxBattleTime;

    public required int maxWave;

    /// <summary>The first range that holds a level gives its background; without one it is the mode's first.</summary>
    public List<BackgroundModeData> backgroundData = [];

    public abstract PlayMode playMode { get; }
    public Sprite? ticketIcon => ConfigLoader.resourceConfig.GetIconResource(ticketResourceType);

    public abstract List<EnemyData> GetEnemyDatas(int difficulty, int wave);

    public virtual int MaxLevel() => 0;

    /// <summary>A value that gains a share of itself with every step.</summary>
    protected static double Grown(double value, int steps, double share) => value + value * steps * share;

    /// <summary>As <see cref="Grown"/>, with the share taken at single precision, as the rushes' tables were tuned.</summary>
    protected static double GrownSingle(double value, int steps, double share) => value + value * steps * (double)(float)share;

    /// <summary>The value times a growth factor worked out at single precision.</summary>
    protected static double ScaledSingle(double value, int steps, double share) => value * (double)(steps * (float)share + 1f);

    /// <summary>So many enemies, each drawn anew from the kinds.</summary>
    protected static IEnumerable<EnemyData> Draw(int count, IReadOnlyList<string> kinds, double health, double damage) =>
        Enumerable.Range(0, Math.Max(0, count)).Select(_ => new EnemyData(Rng.Pick(kinds), health, damage));
}

public sealed record BackgroundModeData(string background, int startDiff, int endDiff);
