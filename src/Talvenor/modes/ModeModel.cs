namespace Talvenor;

/// <summary>The side modes' progress, and the state of the one being played.</summary>
public static partial class ModeModel
{
    public static PlayModeLoader config { get; private set; } = null!;

    /// <summary>The level being played or swept; -1 in the campaign and against the angry giant.</summary>
    public static int currentDifficultyMode { get; set; } = -1;

    public static (double damage, int level) currentDwarvenResult { get; set; }
    public static Dictionary<EarringChestType, int> currentSecretUndeadRoomReward { get; } = [];
    public static bool undeadRoomWin { get; set; }

    /// <summary>The heroes of the legion run in fighting order, the main hero first.</summary>
    public static List<string> currentCharacterSelectLegion { get; set; } = [];

    /// <summary>Which of them fights now.</summary>
    public static int currentCharacterLegion { get; set; }

    public static SavedList<string> historyCharacterSelectLegion { get; } = new("history-character-select-legion");

    public static void Init(PlayModeLoader cf)
    {
        config = cf;
        InitEmptyData();
        InitSecretUndeadRoomReward();
    }

    public static void InitSecretUndeadRoomReward()
    {
        foreach (var chest in Enum.GetValues<EarringChestType>()) currentSecretUndeadRoomReward[chest] = 0;
    }

    public static int GetCurrentBackgroundIndex(int level, PlayMode playMode) => DifficultyModel.GetBackgroundIndex(
        config.GetModeConfig(playMode)?.backgroundData.Find(row => row.startDiff <= level && level <= row.endDiff)?.background,
        level, playMode);
}
