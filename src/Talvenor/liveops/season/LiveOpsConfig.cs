using System.Text.Json.Serialization;

namespace Talvenor;

/// <summary>
/// The live-ops event as a whole: its lock and its seasons. Read from every file of <c>config/liveops/game/</c>; each season
/// from every file of its own folder under <c>config/liveops/seasons/</c>, so each feature keeps its tables in its own file.
/// </summary>
public sealed partial class LiveOpsConfig
{
    public const string GameFolder = "config/liveops/game", SeasonsFolder = "config/liveops/seasons";

    /// <summary>A row of the unlock schedule.</summary>
    public required Unlock unlock;

    /// <summary>The folders of the seasons under <see cref="SeasonsFolder"/>, in the order the game lists them.</summary>
    public required List<string> seasonFolders;

    /// <summary>The rivals' timer waits between these seconds, the upper excluded.</summary>
    public required FloatRange updatePlayerStageRandomTime;

    /// <summary>A rival's gain per move, in stages, the upper excluded.</summary>
    public FloatRange updatePlayerStageRange = new(1, 5);

    [JsonIgnore] public List<ModeEventConfig> liveOpsEventConfigs { get; private set; } = [];

    public UnlockConditionType modeEventConditionType => unlock.conditionType;
    public int modeEventConditionValue => unlock.conditionValue;

    public bool IsUnlocked => GameUtils.CheckUnlocked(modeEventConditionType, modeEventConditionValue);

    public ModeEventConfig? GetEvent(string? eventName) =>
        liveOpsEventConfigs.Find(config => string.Equals(config.eventName, eventName, StringComparison.Ordinal));

    public static LiveOpsConfig Load()
    {
        var config = Content.LoadMerged<LiveOpsConfig>(GameFolder);
        config.liveOpsEventConfigs = [.. config.seasonFolders.Select(folder =>
            Content.LoadMerged<ModeEventConfig>($"{SeasonsFolder}/{folder}"))];
        var names = config.liveOpsEventConfigs.Select(season => season.eventName).ToList();
        Content.Require(names.Distinct(StringComparer.Ordinal).Count() == names.Count, "two seasons share an event name");
        return config;
    }
}

/// <summary>Two ends, written as [x, y].</summary>
public readonly record struct FloatRange(float x, float y);
