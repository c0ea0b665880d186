namespace Talvenor;

// Where the campaign stands. A stage number is difficulty × 100 + level × 10 + stage, each counted from 0.
public static partial class MainModel
{
    /// <summary>
    /// The road has 1,000 stages, and past its end they go on with its last enemies, so play reaches any stage in time:
    /// the count stops below this, and a saved stage from it on came from somewhere else, as a swapped or torn value.
    /// </summary>
    public const int UnreachedStage = 1_000_000;

    static readonly Saved<int> m_currentStage = new("current-stage") { IsValid = IsReachable };
    static readonly Saved<int> m_highestStage = new("highest-stage") { IsValid = IsReachable };
    static readonly Saved<int> m_currentWave = new("current-wave") { IsValid = wave => wave >= 0 };
    static readonly Saved<bool> m_waitBossWave = new("wait-boss-wave");

    public static int currentStage { get => m_currentStage.Value; set => m_currentStage.Value = Math.Min(value, UnreachedStage - 1); }
    public static int highestStage { get => m_highestStage.Value; set => m_highestStage.Value = Math.Min(value, UnreachedStage - 1); }
    public static int currentWave { get => m_currentWave.Value; set => m_currentWave.Value = value; }

    /// <summary>The boss won: the first wave repeats until the player calls the boss again.</summary>
    public static bool waitBossWave { get => m_waitBossWave.Value; set => m_waitBossWave.Value = value; }

    public static void UpdateCurrentWave(int value) => currentWave = value;

    public static int GetStage() => GetStage(currentStage);
    public static int GetLevel() => GetLevel(currentStage);
    public static int GetDifficultyIndex() => GetDifficultyIndex(currentStage);

    public static int GetStage(int stageValue) => stageValue % 10;
    public static int GetLevel(int stageValue) => stageValue / 10 % 10;
    public static int GetDifficultyIndex(int stageValue) => stageValue / 100;

    static bool IsReachable(int stage) => stage is >= 0 and < UnreachedStage;

    public static int GetStageByCondition(int value) => GetStage(value);
    public static int GetLevelByCondition(int value) => GetLevel(value);
    public static int GetDifficultyIndexByCondition(int value) => GetDifficultyIndex(value);
}
