namespace Talvenor;

/// <summary>
/// The season's event hub: an operation changes <see cref="ModeEventModel"/>, then raises its event, whose listeners run at
/// once and see the change. This file holds the season, battle, coin, stat and popup operations; each feature adds its
/// own in <c>ModeEventController.Feature.cs</c>.
/// </summary>
public static partial class ModeEventController
{
    public static readonly Event startEventAction = new();
    public static readonly Event stageCompleteEvent = new();

    /// <summary>The coins added, not the new total.</summary>
    public static readonly Event<double> updateTotalCoinEvent = new();

    /// <summary>The resource and the signed amount added.</summary>
    public static readonly Event<EventResourceType, double> updateResourceEvent = new();

    public static readonly Event<EventResourceType> tweenResourceDisplayEvent = new();

    /// <summary><see cref="tweenResourceDisplayEvent"/> for one resource alone.</summary>
    public static readonly EventsByValue<EventResourceType> tweenResourceDisplayEvents = new(tweenResourceDisplayEvent);

    public static readonly Event<float, Action?> onSceneTransitionEvent = new();
    public static readonly Event<PlayerStats> upgradeMainStatsEvent = new();
    public static readonly Event<PlayerStats, float> updateBonusStatsEvent = new();

    /// <summary>Flies icons from a position to the resource's counter and calls back on their arrival.</summary>
    public static readonly Event<EventResourceType, Vector2, double, Action?> updateResourceUiEvent = new();

    public static readonly Event<EventLOSecondZonePopupType, bool, object?> openSecondZonePopupEvent = new();
    public static readonly Event<EventLOSecondZonePopupType, bool> closeSecondZonePopupEvent = new();
    public static readonly Event showSuggestLoseEvent = new();
    public static readonly Event<PlayerStats, bool> finishMainStatsUpgradeEvent = new();
    public static readonly Event<string> endSeasonEvent = new();
    public static readonly Event<EventResourceType, Vector2> showItemDescriptionEvent = new();

    // ---- Season and battle ----

    public static void StartEvent(string eventName)
    {
        ModeEventModel.StartEvent(eventName);
        startEventAction.Raise();
    }

    public static void EndSeason(string eventName)
    {
        ModeEventModel.EndSeason(eventName);
        endSeasonEvent.Raise(eventName);
    }

    /// <summary>
    /// From the binding until the doors have shut: the main game's mode still runs, but the keys already follow the season
    /// that is being entered, and nothing may move them to another.
    /// </summary>
    public static bool isEntering { get; private set; }

    /// <summary>Binds the season and plays it, behind the doors. The season must have been started.</summary>
    public static void EnterSeason(string eventName)
    {
        StartEvent(eventName);
        isEntering = true;
        GameController.EventTransition(TransitionSeconds, () =>
        {
            isEntering = false;
            GameController.StartMode(PlayMode.LiveOpsEvent, -1);
            GameController.ActivateNormalBattleField(false);
        });
    }

    /// <summary>Back to the main game behind the doors; the season keeps where it stood.</summary>
    public static void LeaveSeason() => GameController.EventTransition(TransitionSeconds, () =>
    {
        GameController.StartMode(PlayMode.Normal, -1);
        GameController.ActivateNormalBattleField(true);
    });

    const float TransitionSeconds = 1;

    public static void StageCompleted() => stageCompleteEvent.Raise();

    public static void SceneTransition(float duration, Action? callBack) => onSceneTransitionEvent.Raise(duration, callBack);

    /// <summary>The player's entry on the leaderboard gains the stages.</summary>
    public static void UpdateUserStage(int stage) => MoveUserOnBoard(stage);

    // The leaderboard's file moves the entry, re-ranks and saves; without a leaderboard nothing moves.
    static partial void MoveUserOnBoard(int stage);

    /// <summary>Counts a death; every n-th raises the lose suggestion, every one when n is 0.</summary>
    public static void UpdateTimesDied()
    {
        int every = RemoteConfig.countShowSuggestLoseEventLiveOps;
        if (every == 0)
        {
            showSuggestLoseEvent.Raise();
            return;
        }

        ModeEventModel.timesDiedInMode++;
        if (ModeEventModel.timesDiedInMode % every == 0) showSuggestLoseEvent.Raise();
    }

    // ---- Coins, resources and stats ----

    public static void UpdateTotalCoin(double value)
    {
        SoundManager.PlaySound(GameConstant.AUDIO_COLLECT_COIN_GEM);
        ModeEventModel.UpdateTotalCoin(value);
        updateTotalCoinEvent.Raise(value);
    }

    public static void UpdateResource(EventResourceType type, double value, bool tweenDisplay = false)
    {
        ModeEventModel.UpdateResource(type, value);
        updateResourceEvent.Raise(type, value);
        if (tweenDisplay) TweenResourceDisplay(type);
    }

    public static void TweenResourceDisplay(EventResourceType type) => tweenResourceDisplayEvent.Raise(type);

    /// <summary>With no counter to fly to, whatever waits for the arrival happens at once.</summary>
    public static void UpdateResourceUI(EventResourceType type, Vector2 startPosition, double value, Action? callBack)
    {
        if (updateResourceUiEvent.Count == 0) callBack?.Invoke();
        else updateResourceUiEvent.Raise(type, startPosition, value, callBack);
    }

    public static void UpgradeMainStats(PlayerStats stat, int addedLevels)
    {
        ModeEventModel.UpdateStatsLevel(stat, addedLevels);
        upgradeMainStatsEvent.Raise(stat);
    }

    public static void FinishUpgradeMainStats(PlayerStats stat, bool forceRefresh) =>
        finishMainStatsUpgradeEvent.Raise(stat, forceRefresh);

    public static void UpdateBonusStats(StatsSource source, PlayerStats stat, float value)
    {
        ModeEventModel.UpdateBonusStats(source, stat, value);
        updateBonusStatsEvent.Raise(stat, value);
    }

    // ---- Popups and descriptions ----

    public static void OpenSecondZonePopup(EventLOSecondZonePopupType type, bool playAnim = true, object? data = null) =>
        openSecondZonePopupEvent.Raise(type, playAnim, data);

    public static void CloseSecondZonePopup(EventLOSecondZonePopupType type, bool playAnim = true) =>
        closeSecondZonePopupEvent.Raise(type, playAnim);

    public static void ShowDescription(EventResourceType type, Vector2 position) => showItemDescriptionEvent.Raise(type, position);
}
