/*
 * Holds the campaign's difficulty config and answers stage questions from it: strengths, enemy
 * names, texts and background indices. Init must run first, since nearly all of the lookups read
 * the config it stores. The base speeds are shared mutable state beside that config, so a mode can
 * replace them and LoadData can bring the campaign's back.
 */
namespace Talvenor;

/// <summary>The campaign's waves, move speeds and backgrounds.</summary>
public static class DifficultyModel
{
    static readonly Saved<int> m_currentBackground = new("difficult-current-background");

    public static LevelDifficultyConfig config { get; private set; } = null!;
    public static float speedEnemyBase { get; private set; }
    public static float speedBossBase { get; private set; }
    public static int currentBackground => m_currentBackground.Value;

    public static void Init(LevelDifficultyConfig configObj)
    {
        // Stored before LoadData runs, because that reads the speeds from it.
        config = configObj;
        LoadData();
    }

    /// <summary>Takes the campaign's move speeds, also after a side mode had its own.</summary>
    public static void LoadData() => UpdateSpeedEnemys(config.basicEnemyStats.baseMoveSpeed, config.bossEnemyStats.baseMoveSpeed);

    /// <summary>
    /// Overwrites only the two current speeds. The config keeps its own, which LoadData copies back
    /// and GameLogic.Lead reads directly.
    /// </summary>
    public static void UpdateSpeedEnemys(float speedEnemy, float speedBoss) =>
        (speedEnemyBase, speedBossBase) = (speedEnemy, speedBoss);

    public static void UpdateCurrentBackground(int id) => m_currentBackground.Value = id;

    public static (double hp, double damage) GetDifficultyEnemy(int stage) => config.GetDifficultyEnemy(stage);
    public static (double hp, double damage) GetDifficultyBoss(int stage) => config.GetDifficultyBoss(stage);
    public static string GetRandomEnemy(int stage, int wave) => config.GetRandomEnemy(stage, wave);
    public static string GetRandomBoss(int stage) => config.GetRandomBoss(stage);
    public static string GetText(int index, bool color = false) => config.GetText(index, color);
    public static string GetLocaleKey(int index) => config.GetLocaleKey(index);
    public static string GetColorText(int index) => config.GetColorText(index);

    /// <summary>
    /// A stage for which no range is found has a null background and so gives index 0, not the
    /// stage number.
    /// </summary>
    public static int GetCurrentBackgroundIndex(
        int stage, LevelDifficultyConfig? difficultyConfig = null, PlayMode playMode = PlayMode.Normal) =>
        GetBackgroundIndex((difficultyConfig ?? config).GetRange(stage)?.background, stage, playMode);

    /// <summary>A background that the mode does not list gives the level itself, which wraps round the mode's list.</summary>
    public static int GetBackgroundIndex(string? background, int level, PlayMode playMode) =>
        background is null ? 0 : ConfigLoader.uiConfig.GetBackgroundId(background, playMode) is >= 0 and var id ? id : level;

    /// <summary>A wave grows by one enemy every second stage.</summary>
    public static List<EnemyData> GetEnemyDatas(int stage, int wave, bool isBoss)
    {
        // Looked up once, so the whole wave shares one health and damage, while each enemy draws
        // its own name. A boss wave is one entry, whatever the wave size.
        var (health, damage) = isBoss ? GetDifficultyBoss(stage) : GetDifficultyEnemy(stage);
        return isBoss
            ? [new(GetRandomBoss(stage), health, damage)]
            : [.. Enumerable.Range(0, config.waveSizes.At(stage))
                .Select(_ => new EnemyData(GetRandomEnemy(stage, wave), health, damage))];
    }
}
