namespace Talvenor;

/// <summary>One part of the season's screen that is set up each time the season is entered and stood down when it is left.</summary>
public interface ISeasonScreenPart
{
    void Init();

    void Disable() { }
}

/// <summary>
/// Sets up the season's screen parts whenever the season's mode starts, catches the leaderboard's rivals up for the time
/// away, and then moves fifty of them at a time while the season is played.
/// </summary>
public sealed class LiveOpsUIManager : Node
{
    const string You = "You";
    const int RivalsPerPass = 50, MaxPasses = 10, PassesPerTimer = 5, OldestTicks = 1000;

    readonly List<(int order, ISeasonScreenPart part)> m_parts = [];
    readonly List<string> m_allPlayers = [];
    List<string> m_startedSeasons = [];
    Routine? m_timer;
    DateTime? m_lastLeft;
    bool m_active;

    public LiveOpsUIManager() : base("season-ui-manager") { }

    /// <summary>Parts are set up in rising order: upgrades 10, quests 20, stage 30, skills 40, boss 50, coins 60, partners 70.</summary>
    public void Register(ISeasonScreenPart part, int order)
    {
        m_parts.Add((order, part));
        m_parts.Sort((a, b) => a.order.CompareTo(b.order));
    }

    public bool isActive => m_active;

    protected override void OnCreated()
    {
        m_startedSeasons = [.. ModeEventModel.seasonsStarted.Keys];
        WhileAlive(GameController.startModeEvent, OnStartMode);
        WhileAlive(ModeEventController.sortLeaderboardEvent, OnSortLeaderboard);
    }

    void OnStartMode(PlayMode playMode, int difficulty) => ActivateUI(playMode == PlayMode.LiveOpsEvent);

    public void ActivateUI(bool toActive)
    {
        if (!toActive)
        {
            if (!m_active) return;
            m_active = false;
            m_timer?.Stop();
            m_timer = null;
            foreach (var (_, part) in m_parts) Log.Guard(part.Disable);
            m_lastLeft = Clock.UtcNow;
            return;
        }

        m_active = true;
        m_allPlayers.Clear();
        ModeEventController.ReadBoardNames(m_allPlayers);
        foreach (var (_, part) in m_parts) Log.Guard(part.Init);
        ModeEventController.UpdatePlayerStages(CatchUp());
        m_startedSeasons = [.. ModeEventModel.seasonsStarted.Keys];
    }

    /// <summary>
    /// The rivals' gains for the time the season was not played: from its start when it was started in this run and not
    /// yet entered, else from the later of the last pause and the last leaving, so re-entering does not pay twice.
    /// </summary>
    List<(string name, int stages)> CatchUp()
    {
        var season = ModeEventModel.currentConfig;
        if (season is null) return [];
        var from = ModeEventModel.GetDateStartSeason(season.eventName);
        if (m_startedSeasons.Contains(season.eventName) && MainModel.tickLastPlaying > OldestTicks)
        {
            from = new DateTime(MainModel.tickLastPlaying, DateTimeKind.Utc);
            if (m_lastLeft > from) from = m_lastLeft.Value;
        }

        var (_, upper) = LiveOpsModel.config.updatePlayerStageRandomTime;
        return Passes((Clock.UtcNow - from).TotalSeconds, upper);
    }

    /// <summary>⌊seconds ÷ the timer's longest wait ÷ 5⌋ passes, at most 10, of fifty rivals each.</summary>
    public List<(string name, int stages)> Passes(double seconds, float longestWait)
    {
        double passes = longestWait > 0 ? Math.Floor(seconds / longestWait / PassesPerTimer) : 0;
        List<(string, int)> gains = [];
        for (int pass = 0; pass < Math.Min(passes, MaxPasses); pass++) gains.AddRange(Draw());
        return gains;
    }

    List<(string name, int stages)> Draw()
    {
        var (low, high) = LiveOpsModel.config.updatePlayerStageRange;
        return [.. m_allPlayers.Where(name => name != You)
            .Select(name => (name, key: Rng.Value)).OrderBy(pair => pair.key).Take(RivalsPerPass)
            .Select(pair => (pair.name, Rng.Range((int)low, (int)high)))];
    }

    void OnSortLeaderboard()
    {
        if (!m_active) return;
        m_timer?.Stop();
        var (low, high) = LiveOpsModel.config.updatePlayerStageRandomTime;
        int seconds = Rng.Range((int)low, (int)high);
        m_timer = Run(IScheduleUpdateUserData(seconds));
    }

    IEnumerable<Wait> IScheduleUpdateUserData(int seconds)
    {
        yield return Wait.Seconds(seconds);
        m_timer = null;
        ModeEventController.UpdatePlayerStages(Draw());
    }
}
