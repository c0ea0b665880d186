namespace Talvenor;

/// <summary>Loads the configuration while the store syncs, hands it to the features and then brings on the game scene.</summary>
public sealed class GameAssetManager : Node
{
    const float StartDelay = 1;

    /// <summary>Every feature has its configuration, and the game scene is ready to be shown.</summary>
    public static readonly Event completeEvent = new();

    /// <summary>Loading has stopped for good; carries what is wrong and where.</summary>
    public static readonly Event<string> failedEvent = new();

    readonly List<Action> m_handOvers = [];
    bool m_syncDataComplete;
    bool m_activeScene;

    public static GameAssetManager api => World.Get<GameAssetManager>();

    /// <summary>Lets the game scene replace the loading scene as soon as it is ready.</summary>
    public void ActiveScene() => m_activeScene = true;

    protected override void OnCreated() => Run(ILoad());

    IEnumerable<Wait> ILoad()
    {
        yield return Wait.Seconds(StartDelay);
        WhileAlive(GameController.cloudSaveProcessEvent, () => m_syncDataComplete = true);
        Run(ISyncData());

        // One asset a frame keeps the bar moving.
        foreach (var asset in ConfigLoader.Assets())
        {
            if (!Try(() => Load(asset))) yield break;
            yield return Wait.NextFrame;
        }
        if (!Try(Content.VerifyReferences)) yield break;

        // The sync may replace the whole save, so no model reads its values before this.
        yield return Wait.Until(() => m_syncDataComplete);
        TLLocalizationManager.RestoreLocale();
        if (!m_handOvers.TrueForAll(Try)) yield break;
        completeEvent.Raise();

        yield return Wait.Until(() => m_activeScene);
        yield return Wait.Frames(2);
        World.ShowScene(() => new GameScene());
    }

    void Load(ConfigAsset asset)
    {
        var deliver = asset.load();
        if (asset.isKept) deliver();
        else m_handOvers.Add(deliver);
    }

    static IEnumerable<Wait> ISyncData()
    {
        while (!ConfigLoader.cloudSave.isReady) yield return Wait.EndOfFrame;
        ConfigLoader.cloudSave.SyncData(GameController.cloudSaveProcessEvent.Raise);
    }

    /// <summary>Runs a step of the start. If it fails, the loading scene says why instead of waiting for ever.</summary>
    internal static bool Try(Action step)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            Log.Error(error is ContentException ? error.Message : error.ToString());
            failedEvent.Raise(error.Message);
            return false;
        }
    }
}
