namespace Talvenor;

/// <summary>
/// The saved values with their cloud copy. A device that has never synced takes the cloud's save if there is one; after
/// that the newer save wins, and the device wins a tie.
/// </summary>
public sealed class SyncedCloudSaveService : ACloudSaveService
{
    /// <summary>Set in the cloud, from outside the game, to make the next device pull whatever the times say.</summary>
    public const string ForcePullKey = "force-pull-cloud-data";

    const double TimeoutSeconds = 60;

    readonly ICloudBackend m_cloud;
    bool m_signedIn, m_signingIn;

    /// <summary>On the world's device store, and on its cloud if the host provided one.</summary>
    public SyncedCloudSaveService()
        : base(DeviceStore.Current, Content.Load<Dictionary<string, string>>("config/state/saved-defaults.json"))
    {
        m_cloud = World.Find<ICloudBackend>() ?? new LocalCloud(Path.Combine(DeviceStore.Current.Folder, LocalCloud.FolderName));
        Initialize();
    }

    public override void LinkToGoogle(Action<bool>? callback = null)
    {
        if (googleLinked)
        {
            Note("Already linked to google");
            callback?.Invoke(false);
            return;
        }
        SignIn(signedIn =>
        {
            googleLinked = signedIn;
            if (signedIn) Sync(callback);
            else callback?.Invoke(false);
        });
    }

    public override void LinkToFacebook(Action<bool>? callback = null) => RefuseLink(callback);

    public override void LinkToApple(Action<bool>? callback = null) => RefuseLink(callback);

    public override void SyncData(Action<bool>? callback = null)
    {
        if (m_signedIn && !awaitsRestart)
        {
            Note("Sync data...");
            Sync(callback);
            return;
        }
        if (m_signingIn) Note("Service is not ready!");
        else if (!m_signedIn) Initialize();
        callback?.Invoke(false);
    }

    // Only a Google account can be signed in to.
    static void RefuseLink(Action<bool>? callback) => World.Host.After(Wait.NextFrame, () => callback?.Invoke(false));

    void Initialize()
    {
        if (googleLinked) SignIn(_ => isReady = true);
        else isReady = true;
    }

    void SignIn(Action<bool> report)
    {
        m_signingIn = true;
        Note("Sign-in...");
        var signIn = m_cloud.SignIn();
        Await(signIn, Finish, () =>
        {
            playerId = signIn.Result;
            Finish(true);
        });

        void Finish(bool signedIn)
        {
            (m_signedIn, m_signingIn) = (signedIn, false);
            Note(signedIn ? "Sign-in google success" : "Sign-in google failed");
            report(signedIn);
        }
    }

    void Sync(Action<bool>? report)
    {
        var load = m_cloud.Load(playerId);
        Await(load, report, () =>
        {
            var cloud = load.Result;
            bool hasSave = long.TryParse(cloud.GetValueOrDefault(TimeKey), out long savedAt);
            if (hasSave) cloudTimeSave = savedAt;
            else Note("Get time cloud failed");

            if (bool.TryParse(cloud.GetValueOrDefault(ForcePullKey), out bool forced) && forced)
            {
                var honoured = new Dictionary<string, string> { [ForcePullKey] = bool.FalseString };
                Await(m_cloud.Save(playerId, honoured), report, () => Pull(cloud, report));
            }
            else if ((hasSave && lastTimeSync == 0) || localTimeSave < cloudTimeSave) Pull(cloud, report);
            else Push(report);
        });
    }

    void Push(Action<bool>? report)
    {
        Note("Push data to cloud....");
        // A save that has no time yet would look never synced, and be pulled over at the next start.
        if (localTimeSave == 0) localTimeSave = Clock.UtcNow.ToFileTimeUtc();
        long sent = localTimeSave;
        var values = Snapshot();
        values[TimeKey] = SaveText.Write(sent);
        Await(m_cloud.Save(playerId, values), report, () =>
        {
            cloudTimeSave = lastTimeSync = sent;
            SaveAllToCache();
            Note("Sync data complete");
            report?.Invoke(true);
        });
    }

    void Pull(Dictionary<string, string> cloud, Action<bool>? report)
    {
        Note("Found a new version data on cloud and will be sync to client");
        localTimeSave = lastTimeSync = cloudTimeSave;
        ReplaceAll(cloud.Where(entry => entry.Key is not (TimeKey or ForcePullKey)));
        report?.Invoke(true);
    }

    /// <summary>
    /// Goes on, on the game's thread, once the call has succeeded. A failure or a long silence is reported as false.
    /// </summary>
    void Await(Task call, Action<bool>? report, Action goOn)
    {
        double deadline = Time.Seconds + TimeoutSeconds;
        if (call.IsCompleted) Settle();
        else World.Host.After(Wait.Until(() => call.IsCompleted || Time.Seconds >= deadline), Settle);

        void Settle()
        {
            if (call.IsCompletedSuccessfully)
            {
                goOn();
                return;
            }
            Log.Warning($"{GetType().Name} - {call.Exception?.GetBaseException().Message ?? "The cloud does not answer"}");
            report?.Invoke(false);
        }
    }
}
