/*
 * Drives the saved countdowns for ad removal, research and the summon ads, and steps the calendar
 * once a second. The first frame starts them all and then hooks up the events; an event restarts
 * only the countdown it concerns, while a return from pause restarts everything. The countdowns
 * keep their state in the models through the delegates given here, so a restart takes off the time
 * since the saved start and carries on. Pausing and quitting record the time of the last play and
 * save.
 */
namespace Talvenor;

/// <summary>Runs the wall-clock countdowns, and saves whenever the game is left.</summary>
public sealed class GameTimerManager : Component
{
    /// <summary>
    /// Idle takes both values at 0 or less. With a start still saved and no time left, a restart
    /// therefore runs straight through to the finish, which resets the removal.
    /// </summary>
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

    /// <summary>
    /// With 10 seconds left and a start of 1000, three ticks leave 7 and 1003 even if the clock
    /// already reads 1003.4. A restart then takes off the missing 0.4 and counts on from 6.6.
    /// </summary>
    readonly SavedCountdown m_researchTimer = new()
    {
        isIdle = () => !ResearchModel.HasNodeEnhancing(),
        stepMovesStart = true,
        getStart = () => ResearchModel.researchStartTime,
        setStart = start => ResearchModel.researchStartTime = start,
        getRemaining = () => ResearchModel.enhanceRemainTime,
        setRemaining = seconds =>
        {
            ResearchController.SetResearchRemainTime(seconds);
            ResearchController.UpdateEnhanceRemainTime(0);
        },
        tick = () => ResearchController.UpdateEnhanceRemainTime(-1),
        finish = ResearchController.FinishCountdown,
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
        WhileAlive(ResearchController.enhanceResearchNodeEvent, (string _) => Run(RestartResearchSoon()));
        WhileAlive(ResearchController.skipEnhanceEvent, () => m_researchTimer.Restart(this));
        WhileAlive(World.Current.PauseChanged, OnPause);
        WhileAlive(World.Current.FocusChanged, OnFocus);
        WhileAlive(World.Current.Quitting, OnQuit);
    }

    void OnRemoveAd(int secondsAdded)
    {
        // Only added time restarts the countdown; zero or a negative amount leaves the running one
        // alone.
        if (secondsAdded >= 1) m_removeAdTimer.Restart(this);
    }

    // A research just started waits two frames, so that its screen has shown the full time first.
    IEnumerable<Wait> RestartResearchSoon()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        m_researchTimer.Restart(this);
    }

    /// <summary>
    /// A type outside the four in the map has no countdown, and its event is passed over.
    /// </summary>
    void OnSummonAdCountdown(SummonType type) => m_summonAdTimers.GetValueOrDefault(type)?.Restart(this);

    void RestartAll()
    {
        // Must come before anything is started here. Each countdown stops its own old routine in
        // Restart, but the repeating calendar step below keeps no handle of its own.
        StopRoutines();
        m_removeAdTimer.Restart(this);
        StepCalendar();
        Every(1, StepCalendar);
        m_researchTimer.Restart(this);
        foreach (var timer in m_summonAdTimers.Values) timer.Restart(this);
    }

    // Reads the clock instead of counting steps, so a midnight is noticed however it passed.
    static void StepCalendar()
    {
        var now = Clock.UtcNow;
        // Any other date counts as a new day, an earlier one too.
        if (MainModel.lastLoginDate != now.Date) GameController.UpdateDailyLogin();
        GameController.UpdateDailyTimer(Until(GameUtils.EndOfDay(now)));
        GameController.UpdateWeeklyTimer(Until(GameUtils.EndOfWeek(now)));
        GameController.UpdateMonthlyTimer(Until(GameUtils.EndOfMonth(now)));
        // Runs to the end of the finishing date, so that day still belongs to the season.
        ModeController.UpdateSeasonalTimer(Until(GameUtils.EndOfDay(AngryGiantModel.config.GetDateFinishSeasonal())));
        CastleModel.AddCardTicketWithCharge();

        // The cast drops the fraction, so 59.9 seconds show as 59. An end already past gives a
        // negative span.
        TimeSpan Until(DateTime end) => TimeSpan.FromSeconds((long)(end - now).TotalSeconds);
    }

    /// <summary>
    /// Has no isIdle, so a restart with nothing saved still runs: a start and a remaining time of 0
    /// give a count of 0, the loop is skipped and the finish is called at once.
    /// </summary>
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
        LootModel.UpdateDataAfterOff();
        LootController.RefreshTimeBoost();
    }

    static void OnFocus(bool focused)
    {
        if (!focused) ConfigLoader.cloudSave.SaveAllToCache();
    }

    static void OnQuit()
    {
        // Fills the cache first, so that the sync comes after the newest save.
        SaveOnLeaving();
        ConfigLoader.cloudSave.SyncData();
    }

    /// <summary>Records the time of the last play and commits everything; the store says whether that worked.</summary>
    public static void SaveOnLeaving()
    {
        MainModel.UpdateLastTimePlay(Clock.UtcNow.Ticks);
        ConfigLoader.cloudSave.SaveAllToCache();
    }
}
