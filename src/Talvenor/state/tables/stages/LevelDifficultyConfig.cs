namespace Talvenor;

/// <summary>A campaign's difficulties and who fights where. Enemies are named by their templates.</summary>
public sealed class LevelDifficultyConfig
{
    /// <summary>One for each hundred stages.</summary>
    public required List<DifficultyText> difficultyTexts;

    public required EnemyStats basicEnemyStats, bossEnemyStats;

    /// <summary>The enemies in a wave, by stage. The last serves every later stage.</summary>
    public required List<int> waveSizes;

    /// <summary>For a stage or wave that has no line-up.</summary>
    [RefersTo("enemy")] public required string basicEnemyPrefab, bossEnemyPrefab;

    public required List<EnemyConfigByDifficulty> enemyConfigByDifficulties;

    /// <summary>The first range that holds the stage. A loop, since every enemy of a wave asks it.</summary>
    public EnemyConfigByDifficulty? GetRange(int stage)
    {
        foreach (var range in enemyConfigByDifficulties)
            if (range.startStage <= stage && stage <= range.endStage) return range;
        return null;
    }

    public IReadOnlyList<string> GetEnemyList(int stage, int wave) =>
        GetRange(stage)?.waveConfigs is { Count: > 0 } waves ? waves[Math.Clamp(wave, 0, waves.Count - 1)].enemies : [];

    public string GetRandomEnemy(int stage, int wave) =>
        GetEnemyList(stage, wave) is { Count: > 0 } enemies ? Rng.Pick(enemies) : basicEnemyPrefab;

    public string GetRandomBoss(int stage) => GetRange(stage) is { } range ? Rng.Pick(range.bossPrefabs) : bossEnemyPrefab;

    public string GetText(int index, bool color)
    {
        if (index >= difficultyTexts.Count) return "???";
        string name = difficultyTexts[index].LocalizedString;
        return color ? name.Replace("{color}", GetColorText(index)) : name;
    }

    public string GetLocaleKey(int index) => index < difficultyTexts.Count ? difficultyTexts[index].localeKey : "";

    /// <summary>RRGGBB, without "#". A difficulty past the last has the last one's colour.</summary>
    public string GetColorText(int index) => difficultyTexts[Math.Min(index, difficultyTexts.Count - 1)].color.ToString()[1..];

    public (double hp, double damage) GetDifficultyEnemy(int stage) =>
        StatsAt(stage, RemoteConfig.enemyStatsRemoteConfig.enemyDatas, RemoteConfig.enemyStatsCustomRemoteConfig.enemyDatas);

    public (double hp, double damage) GetDifficultyBoss(int stage) =>
        StatsAt(stage, RemoteConfig.bossStatsRemoteConfig.bossDatas, RemoteConfig.bossStatsCustomRemoteConfig.bossDatas);

    // The base table goes by position; a custom row names its stage.
    static (double hp, double damage) StatsAt(int stage, List<EnemyStatsConfig> table, List<EnemyStatsConfig> custom)
    {
        var row = custom.Find(row => row.stage == stage) ?? table[Math.Min(stage, table.Count - 1)];
        return (row.hp, row.damage);
    }
}

/// <param name="text">Shown when the string table has no entry.</param>
public sealed record DifficultyText(string localeKey, Color color, string text = "")
{
    public string LocalizedString => Strings.Raw(localeKey) is { Length: > 0 } localized ? localized : text;
}

public sealed record EnemyStats(float baseMoveSpeed);

public sealed class EnemyConfigByDifficulty
{
    /// <summary>Both ends are included.</summary>
    public required int startStage, endStage;

    /// <summary>The name of one of the interface's <see cref="BackgroundSprites"/>.</summary>
    public required string background;

    public List<WaveConfig> waveConfigs = [];
    [RefersTo("enemy")] public required List<string> bossPrefabs;
}

/// <summary>The enemies that may appear in one wave.</summary>
public sealed record WaveConfig([RefersTo("enemy")] List<string> enemies);
