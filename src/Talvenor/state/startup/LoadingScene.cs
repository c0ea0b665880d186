/*
 * Runs loading as two strands that start together in OnCreated: a tween that moves the bar, and
 * the IComplete routine that does the work. The routine starts the services, then waits for the
 * flag that the resource event sets and for the minimum time. It then lays the remote rows over
 * the tables, updates the daily login and sends the bar to its end, where Finish loads the user
 * and activates the scene. A failure event stops both strands.
 */
namespace Talvenor;

/// <summary>Shows the splash picture and the bar, starts the outside services and prepares the player's state.</summary>
public sealed partial class LoadingScene
{
    const float MinimumSeconds = 3, ServicesDelay = 2, CreepSeconds = 15, FinishSeconds = 0.1f;
    const float QuickShare = 0.85f;

    Tween? m_tweener;
    bool m_resourceComplete;

    protected override void OnCreated()
    {
        GameController.LoadConfig();
        var hand = new EventLOCardComboData(default, [new(default, default)]);
        SaveJson.LearnAhead(new AngryGiantItem(), new Dictionary<string, List<EventLOCardComboData>> { [""] = [hand] },
            new Dictionary<string, EventLOCardComboData?> { [""] = hand }, ModeEventModel.bonusHeroSample);
        WhileAlive(GameAssetManager.completeEvent, OnLoadResourceComplete);
        WhileAlive(GameAssetManager.failedEvent, OnFailed);
        // The bar takes 3 seconds to 0.85, then creeps over the last 0.15 in 15 seconds, a
        // hundredth a second, so it still moves during a slow load.
        DoProgress(QuickShare, MinimumSeconds, () => DoProgress(1, CreepSeconds));
        Run(IComplete());
        if (MainModel.firstOpenedTime == "") MainModel.firstOpenedTime = Clock.UtcNow.ToString("yyyy/MM/dd");
        TrackingManager.LoadingStart();
    }

    void DoProgress(float target, float time, Action? onComplete = null)
    {
        // Two live tweens would both write progress, so the former one goes first.
        m_tweener?.Kill();
        m_tweener = Tween.To(this, () => progress, value => progress = value, target, time).Eased(Ease.Linear);
        if (onComplete != null) m_tweener.OnComplete(onComplete);
    }

    IEnumerable<Wait> IComplete()
    {
        // Taken before the services' delay, which therefore counts toward the minimum: resources
        // ready after 1 second still wait until 3, and those ready after 5 go on at the next frame
        // end.
        double startTime = Time.Seconds;
        yield return Wait.Seconds(ServicesDelay);
        SystemController.InitAnalytics();
        yield return Wait.NextFrame;
        SystemController.InitAttribution();
        yield return Wait.NextFrame;
        SystemController.InitAds();
        yield return Wait.NextFrame;
        SystemController.InitSocial();

        while (!m_resourceComplete || Time.Seconds - startTime < MinimumSeconds) yield return Wait.EndOfFrame;
        if (DeviceStore.Current.LostEverything)
        {
            bool started = false;
            ShowSaveLost(() => started = true);
            while (!started) yield return Wait.EndOfFrame;
        }
        // Comes before the user is loaded, because StatSheet works its totals out from these
        // tables and keeps them until the next update of a stat.
        UpdateDataRemoteConfig();
        if (GameAssetManager.Try(MainModel.UpdateDailyLogin)) DoProgress(1, FinishSeconds, Finish);
    }

    /// <summary>
    /// Whether loading ends with a full collection. Loading's garbage, and the young objects that outlive it, would otherwise
    /// be collected in a later frame, most likely one that opens a screen. Tests, which start thousands of games, skip it.
    /// </summary>
    public static bool collectsWhenDone = true;

    static void Finish()
    {
        TrackingManager.LoadingEnd();
        // On false the scene is not activated.
        if (!GameAssetManager.Try(MainModel.LoadUserInfo)) return;
        GameAssetManager.api.ActiveScene();
        if (collectsWhenDone) GC.Collect();
    }

    void OnLoadResourceComplete() => m_resourceComplete = true;

    void OnFailed(string problem)
    {
        // Without this the routine could go on to fill the bar and call Finish behind the failure
        // dialog.
        StopRoutines();
        m_tweener?.Kill();
        ShowFailure(problem);
    }

    /// <summary>Lays the remote rows over the main stats' tables, for this run only.</summary>
    static void UpdateDataRemoteConfig()
    {
        Override(PlayerStats.ATK, RemoteConfig.statsAttackRemoteConfig);
        Override(PlayerStats.HP, RemoteConfig.statsHpRemoteConfig);
        Override(PlayerStats.HPRecovery, RemoteConfig.statsHpRecoveryRemoteConfig);
        Override(PlayerStats.ASPD, RemoteConfig.statsAspdRemoteConfig);
        Override(PlayerStats.CriticalHitChance, RemoteConfig.statsCriticalHitChanceRemoteConfig);
        Override(PlayerStats.CriticalHitDamage, RemoteConfig.statsCriticalDamageRemoteConfig);
        Override(PlayerStats.DoubleShot, RemoteConfig.statsDoubleShotRemoteConfig);
        Override(PlayerStats.TripleShot, RemoteConfig.statsTripleShotRemoteConfig);
    }

    static void Override(PlayerStats stat, MainStatsContainer remote)
    {
        var table = ConfigLoader.mainStatsConfig.GetStatsConfigByType(stat).statsConfig.values;
        foreach (var row in remote.values)
        {
            // Remote levels count from 1 and the table from 0, so level 5 replaces index 4; in a
            // table of 100 rows, level 101 is logged and skipped.
            if (row.level >= 1 && row.level <= table.Count) table[row.level - 1] = new() { value = row.value, price = row.price };
            else Log.Warning($"LoadingScene - {stat} has no level {row.level} to override");
        }
    }
}
