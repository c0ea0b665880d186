namespace Talvenor;

/// <summary>Holds the live-ops configuration and prepares the season model; nothing saved is read until a season is entered.</summary>
public static class LiveOpsModel
{
    public static LiveOpsConfig config { get; private set; } = null!;

    public static void Init(LiveOpsConfig liveOpsConfig)
    {
        config = liveOpsConfig;
        LoadData();
    }

    static void LoadData() => ModeEventModel.LoadData(config);
}
