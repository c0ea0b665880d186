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
public sealed partial class LiveOpsUIManager : Node
{
    const string You = "You";
    const int RivalsPerPass = 50, MaxPasses = 10, PassesPerTimer = 5, OldestTicks = 1000;

    readonly List<(int order, ISeasonScreenPart part)> m_parts = [];
    readonly List<string> m_allPlayers = [];
    List<string> m_startedSeasons = [];
    Routine? m_timer;
    DateTime? m_lastLeft;
    bool m_active;

    // Made with the scene, though the season's screen is first shown at the first entry: the seasons started before
    // then are told apart from those started in this run.
    public LiveOpsUIManager() : base("season-ui-manager")
    {
        m_startedSeasons = [.. ModeEventModel.seasonsStarted.Keys];
        WhileAlive(GameController.startModeEvent, OnStartMode);
    }

    /// <summary>Parts are set up in rising order: upgrades 10, quests 20, stage 30, skills 40, boss 50, coins 60, partners 70.</summary>
    public void Register(ISeasonScreenPart part, int order)
    {
        m_parts.Add((order, part));
        m_parts.Sort((a, b) => a.order.CompareTo(b.order));
    }

    public bool isActive => m_active;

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
        ReadBoardNames(m_allPlayers);
        foreach (var (_, part) in m_parts) Log.Guard(part.Init);
        UpdatePlayerStages(CatchUp());
        m_startedSeasons = [.. ModeEventModel.seasonsStarted.Keys];
    }

    List<(string name, int stages)> CatchUp()
    {
        if (ModeEventModel.currentConfig is not { } season) return [];
        var from = CatchUpFrom(ModeEventModel.GetDateStartSeason(season.eventName), m_startedSeasons.Contains(season.eventName),
            MainModel.tickLastPlaying, m_lastLeft);
        int passes = PassCount((Clock.UtcNow - from).TotalSeconds, LiveOpsModel.config.updatePlayerStageRandomTime.y);
        List<(string, int)> gains = [];
        for (int pass = 0; pass < passes; pass++) gains.AddRange(Draw());
        return gains;
    }

    /// <summary>
    /// Where the rivals' catch-up counts from: the season's start when it was started in this run and not yet entered,
    /// else the later of the last pause and the last leaving, so that entering again does not pay the rivals twice.
    /// </summary>
    public static DateTime CatchUpFrom(DateTime seasonStart, bool startedBefore, long lastPlayingTicks, DateTime? lastLeft)
    {
        if (!startedBefore || lastPlayingTicks <= OldestTicks) return seasonStart;
        var from = new DateTime(lastPlayingTicks, DateTimeKind.Utc);
        return lastLeft > from ? lastLeft.Value : from;
    }

    /// <summary>⌊seconds ÷ the timer's longest wait ÷ 5⌋ passes of fifty rivals, at most 10; none for a wait of 0.</summary>
    public static int PassCount(double seconds, float longestWait)
    {
        double passes = longestWait > 0 ? Math.Floor(seconds / longestWait / PassesPerTimer) : 0;
        return passes < 1 ? 0 : (int)Math.Min(passes, MaxPasses);
    }

    List<(string name, int stages)> Draw()
    {
        var (low, high) = LiveOpsModel.config.updatePlayerStageRange;
        return DrawRivals(m_allPlayers, (int)low, (int)high);
    }

    /// <summary>
    /// A pass's rivals and their gains: each rival but "You" draws a key in board order, then the lowest keys, ties in
    /// board order, draw their stages from <paramref name="low"/> up to <paramref name="high"/>.
    /// </summary>
    public static List<(string name, int stages)> DrawRivals(IReadOnlyList<string> players, int low, int high)
    {
        var rivals = new List<string>(players.Count);
        foreach (var name in players)
            if (name != You) rivals.Add(name);
        var keys = new float[rivals.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = Rng.Value;
        var order = StableOrder.Of(keys.Length, (a, b) => keys[a].CompareTo(keys[b]));
        var gains = new List<(string name, int stages)>(Math.Min(RivalsPerPass, order.Length));
        for (int i = 0; i < order.Length && i < RivalsPerPass; i++)
            gains.Add((rivals[order[i]], Rng.Range(low, high)));
        return gains;
    }

    /// <summary>The board's names in board order, "You" among them; the leaderboard's file reads them.</summary>
    partial void ReadBoardNames(List<string> names);

    /// <summary>The leaderboard's file moves the rivals, ranks and saves the board.</summary>
    partial void MoveRivals(List<(string name, int stages)> gains);

    // Every move of the rivals, the catch-up included, arms the timer again.
    void UpdatePlayerStages(List<(string name, int stages)> gains)
    {
        MoveRivals(gains);
        OnSortLeaderboard();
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
        UpdatePlayerStages(Draw());
    }
}
