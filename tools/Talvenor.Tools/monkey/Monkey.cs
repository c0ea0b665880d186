using System.Text.RegularExpressions;

namespace Talvenor.Tools;

/// <summary>A player who has no idea. The same seed on the same build plays the same game.</summary>
/// <param name="seasons">Gives the game the season calendar, and goes into the season that runs.</param>
sealed partial class Monkey(Saves save, int seed, bool seasons = false)
{
    const int InputsKept = 30, InputsBetweenChecks = 500, TriesToGetOut = 600, SecondsToFight = 300, StepsOfLoading = 180, MostPauses = 20;

    /// <summary>After so many kinds a run is beyond telling anything new.</summary>
    const int MostProblems = 20;

    readonly Random m_random = new(seed);
    readonly Queue<string> m_lastInputs = [];
    readonly SortedSet<PlayMode> m_modesPlayed = [];
    readonly DrawList m_picture = new();
    TestGame m_game = null!;
    int m_inputs, m_restarts, m_highestStage, m_seasonStage;
    bool m_fought;
    readonly bool m_seasons = seasons;

    public IEnumerable<string> LastInputs => m_lastInputs;

    // Each kind of problem once, with the inputs before its first sighting, and how often it came back.
    readonly List<(string Kind, string Text)> m_problems = [];
    readonly Dictionary<string, int> m_sightings = [];

    /// <summary>Each problem met, with the inputs before it. The run goes on from a fresh start after each.</summary>
    public IEnumerable<string> Problems => m_problems.Select(problem =>
        m_sightings[problem.Kind] is > 1 and var times ? $"{problem.Text}\n(Met {times} times.)" : problem.Text);

    public int ProblemCount => m_problems.Count;

    /// <summary>A problem that a saved value carries comes back at each check: it is told once and counted after.</summary>
    public void Record(string problem, string? inputs = null)
    {
        string kind = KindOf(problem);
        if (m_sightings.TryAdd(kind, 1)) m_problems.Add((kind, inputs is null ? problem : $"{inputs}\n{problem}"));
        else m_sightings[kind]++;
    }

    /// <summary>
    /// The problem with its numbers taken out, so that a sum that drifts on is one kind however far it has gone. Digits inside
    /// a name, such as an item's id, stay: problems about two items are two kinds.
    /// </summary>
    public static string KindOf(string problem) => Numbers().Replace(problem, "#");

    [GeneratedRegex(@"(?<![\w-])-?\d+(\.\d+)?([eE][+-]?\d+)?(?![\w-])")]
    private static partial Regex Numbers();

    public HashSet<Type> PanelsSeen { get; } = [];

    public string Report =>
        $"{m_inputs} inputs, {m_known.Values.Count(control => control.Tries > 0)} of {m_known.Count} controls tried, "
        + $"{m_restarts} restarts, stage {m_highestStage}{(m_seasons ? $", season stage {m_seasonStage}" : "")}, "
        + $"modes {string.Join(' ', m_modesPlayed)}";

    /// <summary>Plays on after a problem, so that one does not hide the rest of the run. Throws only when it cannot go on.</summary>
    public void Play(int inputs)
    {
        using var game = m_game = TestGame.Create(save, seed);
        if (m_seasons) game.WithheldRemoteKeys.Remove(CalendarKey);
        Start();
        while (m_inputs < inputs && ProblemCount < MostProblems)
            Guarded(() =>
            {
                Give(RandomInput);
                if (m_inputs % InputsBetweenChecks != 0) return;
                Soundness.CheckBonuses();
                GetBackToTheBattle();
                WatchTheBattle();
                if (OneIn(6)) ChangeFortune();
            });
        Guarded(() => Give(Restart));
    }

    void Guarded(Action play)
    {
        try
        {
            play();
        }
        catch (Exception problem) when (ProblemCount < MostProblems)
        {
            Record(problem is HarnessException ? problem.Message : problem.ToString(),
                $"At input {m_inputs}. The last inputs:\n  {string.Join("\n  ", m_lastInputs)}");
            // What went wrong may still hold the game, so it starts again as after a crash; the save is as it was left.
            Note("start again after the problem");
            try
            {
                m_game.Kill();
            }
            catch (HarnessException more)
            {
                Record($"On the way out: {more.Message}", $"At input {m_inputs}.");
            }
            StartAgain(TimeSpan.Zero);
        }
    }

    /// <summary>
    /// A battle may be slow, with its enemies far stronger than the hero: it stands still only when none of them loses health.
    /// One that a tutorial pauses meanwhile waits for the player's tap, so the monkey gets back to it as from any pause.
    /// </summary>
    internal void WatchTheBattle()
    {
        m_fought = false;
        Dictionary<EnemyBase, double> health = [];
        for (int pauses = 0; ; pauses++)
        {
            bool moved = false;
            m_game.WaitUntil(() => (moved = m_fought || GameLogic.instance.enemies.Exists(Hurt)) || isPaused, SecondsToFight,
                "a kill, a defeat or a blow to an enemy");
            if (moved) return;
            if (pauses == MostPauses) throw new HarnessException($"The battle is paused again after each of {MostPauses} ways out.");
            GetBackToTheBattle();
        }

        bool Hurt(EnemyBase enemy)
        {
            if (!health.TryGetValue(enemy, out double first)) health[enemy] = first = enemy.Health;
            return enemy.Health < first;
        }
    }

    void Give(Action input)
    {
        m_inputs++;
        input();
        if (m_game.World.QuitRequested) Restart();
        m_game.Step(OneIn(8) ? m_random.Next(40) : m_random.Next(3));
        if (m_game.World.QuitRequested) Restart();
        if (OneIn(50)) m_game.World.Draw(m_picture);
        m_highestStage = MainModel.highestStage;
        if (MainModel.currentPlayMode == PlayMode.LiveOpsEvent) m_seasonStage = Math.Max(m_seasonStage, ModeEventModel.highestStage);
        m_modesPlayed.Add(MainModel.currentPlayMode);
        Soundness.CheckNumbers();
        Soundness.CheckBackKey();
        Soundness.CheckScreen();
    }

    /// <summary>A restart would lift any mask or pause, so this makes do with the back key, clicks and patience.</summary>
    void GetBackToTheBattle()
    {
        var flipping = m_game.Clock.UtcNow;
        for (int tries = 0; WhatHolds() is { } obstacle; tries++)
        {
            if (tries == TriesToGetOut) throw new HarnessException($"Nothing lifts this: {obstacle}.");
            // A quick flip of thousands of pickaxes locks the card mine for as long as it turns them.
            if (World.Root.Find<PopupCastleCard>() is { isLocked: true } && m_game.Clock.UtcNow < flipping.AddHours(3))
            {
                tries--;
                m_game.Wait(5);
                continue;
            }

            // A tutorial ignores the back key: only its target lifts it.
            if (TutorialChore.FollowOnce(m_game)) continue;
            if (LeaveTheEndedSeason()) continue;
            // The legion's choice ignores it too, and waits for a pick: giving up ends the run.
            if (tries % 3 == 1 && GiveUpTheLegion()) continue;
            if (tries % 3 == 0 && CloseTheSeasonTab()) continue;
            if (tries % 3 == 2) Press(clicks: 1, seconds: 0);
            else if (UIStackManager.top is not PopupManager || GameScene.current!.bar.openType != null) Back();
            m_game.Wait(0.4f);
            if (m_game.World.QuitRequested) Restart();
            Soundness.CheckBackKey();
        }
    }

    bool GiveUpTheLegion()
    {
        if (World.Root.Find<PopupLegionChooseOption>() is not { IsShown: true, IsClosing: false }) return false;
        try
        {
            if (!m_game.IsShown("PopupLegionChooseOption/PanelWarning")) m_game.Click("PopupLegionChooseOption/give-up").Wait(0.4f);
            m_game.Click("PopupLegionChooseOption/PanelWarning/confirm").Wait(0.4f);
            return true;
        }
        catch (HarnessException)
        {
            return false;
        }
    }

    void Restart()
    {
        var away = OneIn(2) ? TimeSpan.Zero : RandomSpan();
        Note($"restart after {away}");
        // Quitting settles the rewards that are still on their way, so the totals are read after it and after the commit
        // that the desktop host makes then.
        Soundness.Held before = null!;
        Dictionary<string, string> season = [];
        m_game.Quit(() =>
        {
            before = Soundness.Holdings(arrival: m_game.Clock.UtcNow + away);
            // Time away may end a season, or turn its day.
            if (away == TimeSpan.Zero) season = SeasonSoundness.Values();
        });
        StartAgain(away);
        Soundness.CheckUnchanged(before);
        SeasonSoundness.CheckUnchanged(season);
    }

    void Kill()
    {
        Note("kill and restart");
        m_game.Kill();
        StartAgain(TimeSpan.Zero);
    }

    void StartAgain(TimeSpan away)
    {
        m_restarts++;
        m_game.Clock.UtcNow += away;
        if (OneIn(4))
        {
            Note("quit while loading");
            m_game.Launch().Step(m_random.Next(StepsOfLoading)).Quit();
        }
        Start();
    }

    void Start()
    {
        m_game.Launch().FinishLoading(watchCutscene: true);
        Listen();
        Soundness.CheckBonuses();
    }

    /// <summary>Plays a game that was started without it.</summary>
    internal Monkey Into(TestGame game)
    {
        m_game = game;
        Listen();
        return this;
    }

    void Listen()
    {
        GameController.enemyKillEvent.Subscribe(() => m_fought = true);
        GameController.playerDieEvent.Subscribe(() => m_fought = true);
    }

    static bool isPaused => MainModel.battleSpeed == GameConstant.PAUSE_BATTLE_SPEED;

    void Note(string input)
    {
        if (m_lastInputs.Count == InputsKept) m_lastInputs.Dequeue();
        m_lastInputs.Enqueue($"{m_inputs}: {input}");
    }

    bool OneIn(int chances) => m_random.Next(chances) == 0;

    T AnyOf<T>(IReadOnlyList<T> choices) => choices[m_random.Next(choices.Count)];
}
