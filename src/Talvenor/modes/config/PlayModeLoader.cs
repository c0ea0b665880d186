namespace Talvenor;

/// <summary>The registry of the side modes.</summary>
public sealed class PlayModeLoader
{
    public List<PlayModeDataSet> playModeDataSets = [];
    public required List<PlayModeConfig> playModeConfigs;

    /// <summary>The campaign and the live-ops season have none.</summary>
    public PlayModeConfig? GetModeConfig(PlayMode playMode) => playModeConfigs.Find(config => config.playMode == playMode);

    /// <summary>0 is the main game's stats.</summary>
    public int GetPlayModeDataSet(PlayMode playMode) => playModeDataSets.Find(row => row.playMode == playMode)?.dataSet ?? 0;
}

public sealed record PlayModeDataSet(PlayMode playMode, int dataSet);
