namespace Talvenor;

/// <summary>Runs the wall-clock countdowns, and saves whenever the game is left.</summary>
public sealed class GameTimerManager : Component
{
    readonly SavedCountdown m_removeAdTimer = new()
    {
        isIdle = () => MainModel.removeAdForever || (MainModel.removeAdRemainTime <= 0 && MainModel.removeAdStartTime <= 0),
        getStart = () => MainModel.removeAdStartTime,
        setStart = start => MainModel.removeAdStartTime = start,
        getRemaining = () => MainModel.removeAdRemainTime,
        setRemaining = GameController.SetRemoveAdRemainTime,
        tick = () => GameController.UpdateRemoveAdTime(-1),
        finish = GameController.ResetRemoveAd,
    };

    readonly Dictionary<SummonType, SavedCountdown> m_summonAdTimers =
        new[] { SummonType.Talisman, SummonType.Gear, SummonType.Skill, SummonType.Companion }.ToDictionary(type => type, AdWait);

    protected override void OnFirstFrame()
    {
        TrackingManager.InGameStart();
        ConfigLoader.cloudSave.BeginPlay();
        RestartAll();

        WhileAlive(GameController.updateRemoveAdEvent, OnRemoveAd);
        WhileAlive(GameController.countdownSummonWithAdEvent, OnSummonAdCountdown);
        // TODO(research): restart its countdown two frames after enhanceResearchNodeEvent, and at once on skipEnhanceEvent
        WhileAlive(World.Current.PauseChanged, OnPause);
        WhileAlive(World.Current.FocusChanged, OnFocus);
        WhileAlive(World.Current.Quitting, OnQuit);
    }

    void OnRemoveAd(int secondsAdded)
    {
        if (secondsAdded >= 1) m_removeAdTimer.Restart(this);
    }

    void OnSummonAdCountdown(SummonType type) => m_summonAdTimers.GetValueOrDefault(type)?.Restart(this);

    void RestartAll()
    {
        StopRoutines();
        m_removeAdTimer.Restart(this);
        StepCalendar();
        Every(1, StepCalendar);
        // TODO(research): restart its SavedCountdown
        foreach (var timer in m_summonAdTimers.Values) timer.Restart(this);
    }

    // Reads the clock instead of counting steps, so a midnight is noticed however it passed.
    static void StepCalendar()
    {
        var now = Clock.UtcNow;
        if (MainModel.lastLoginDate != now.Date) GameController.UpdateDailyLogin();
        GameController.UpdateDailyTimer(Until(GameUtils.EndOfDay(now)));
        GameController.UpdateWeeklyTimer(Until(GameUtils.EndOfWeek(now)));
        GameController.UpdateMonthlyTimer(Until(GameUtils.EndOfMonth(now)));
        ModeController.UpdateSeasonalTimer(Until(GameUtils.EndOfDay(AngryGiantModel.config.GetDateFinishSeasonal())));
        // TODO(card-mine): CastleModel.AddCardTicketWithCharge()

        TimeSpan Until(DateTime end) => TimeSpan.FromSeconds((long)(end - now).TotalSeconds);
    }

    static SavedCountdown AdWait(SummonType type) => new()
    {
        getStart = () => MainModel.summonWithAdStartTime[type],
        setStart = start => MainModel.SetSummonWithAdStartTime(type, start),
        getRemaining = () => MainModel.summonWithAdRemainTime[type],
        setRemaining = seconds => GameController.SetSummonWithAdRemainTime(type, seconds),
        tick = () => GameController.UpdateSummonWithAdRemainTime(type, -1),
        finish = () => GameController.CountdownSummonWithAdComplete(type),
    };

    void OnPause(bool paused)
    {
        if (paused)
        {
            SaveOnLeaving();
            return;
        }
        ConfigLoader.cloudSave.SaveAllToCache();
        RestartAll();
        // TODO(looting): LootModel.UpdateDataAfterOff()
    }

    static void OnFocus(bool focused)
    {
        if (!focused) ConfigLoader.cloudSave.SaveAllToCache();
    }

    static void OnQuit()
    {
        SaveOnLeaving();
        ConfigLoader.cloudSave.SyncData();
    }

    static void SaveOnLeaving()
    {
        MainModel.UpdateLastTimePlay(Clock.UtcNow.Ticks);
        ConfigLoader.cloudSave.SaveAllToCache();
    }
}
