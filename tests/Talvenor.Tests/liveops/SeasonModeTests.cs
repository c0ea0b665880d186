/*
 * Drives a season's stage by calling its mode directly instead of fighting through the waves.
 * Enter starts Frost Crown and returns the running ModeEvent; Set then puts stage, wave and the
 * waiting flag where a case needs them, and WaveComplete or FailStage takes one turn. Heard counts
 * the events raised by that turn, so it is created after the state is set. The final test lets the
 * clock run instead, to cover the boss's time limit and the retry button.
 */
namespace Talvenor.Tests;

/// <summary>The turns of a season's stage: waves, the boss, defeats and the lose suggestion.</summary>
public sealed class SeasonModeTests
{
    /// <summary>
    /// Counts battle and season events from its creation until it is disposed. In the tests it is
    /// declared after the game, so its subscriptions end before the game does.
    /// </summary>
    sealed class Heard : IDisposable
    {
        readonly List<IDisposable> m_subscriptions = [];
        public int bossWon, bossLost, failed, stages, suggestions;

        public Heard()
        {
            // The discard turns the conditional into a statement; only the increment of the chosen
            // counter matters.
            m_subscriptions.Add(GameController.finishBossWaveEvent.Subscribe(won => _ = won ? bossWon++ : bossLost++));
            m_subscriptions.Add(GameController.failBattleEvent.Subscribe(_ => failed++));
            m_subscriptions.Add(ModeEventController.stageCompleteEvent.Subscribe(() => stages++));
            m_subscriptions.Add(ModeEventController.showSuggestLoseEvent.Subscribe(() => suggestions++));
        }

        public void Dispose() => m_subscriptions.ForEach(subscription => subscription.Dispose());
    }

    static (TestGame game, ModeEvent mode) Enter()
    {
        var game = TestGame.Start();
        // A season not started has no end, and its bar leaves it at once.
        SeasonCalendar.Start("FrostCrown");
        ModeEventController.EnterSeason("FrostCrown");
        // Long enough for the entry to finish; the cast below throws if the season's mode is not
        // running by then.
        game.Wait(1.4f);
        return (game, (ModeEvent)GameLogic.instance.currentMode!);
    }

    [Fact]
    public void A_season_leaves_the_level_of_the_side_mode_last_played()
    {
        using var game = TestGame.Start();
        ModeModel.currentDifficultyMode = 3;

        SeasonCalendar.Start("FrostCrown");
        ModeEventController.EnterSeason("FrostCrown");
        game.WaitUntil(() => GameLogic.instance.currentMode is ModeEvent);

        Assert.Equal(3, ModeModel.currentDifficultyMode);
    }

    static void Set(int stage, int wave, bool waiting) =>
        (ModeEventModel.currentStage, ModeEventModel.currentWave, ModeEventModel.waitBossWave) = (stage, wave, waiting);

    /// <summary>
    /// Wave 4 is the boss: clearing it moves stage 3 to stage 4, wave 0. While the stage waits for
    /// its boss, clearing wave 0 repeats that wave instead of moving on.
    /// </summary>
    [Theory]
    // stage, wave, waiting: the wave cleared → stage, wave, waiting, boss won, stages completed
    [InlineData(3, 2, false, 3, 3, false, 0, 0)]
    [InlineData(3, 4, false, 4, 0, false, 1, 1)]
    [InlineData(3, 0, true, 3, 0, true, 0, 0)]
    public void Clearing_a_wave(int stage, int wave, bool waiting, int nextStage, int nextWave, bool nextWaiting, int won, int stages)
    {
        var (game, mode) = Enter();
        using var _ = game;
        Set(stage, wave, waiting);
        // Above any stage these cases reach, so a cleared stage 4 must not lower the record.
        ModeEventModel.highestStage = 10;
        using var heard = new Heard();
        mode.WaveComplete();
        Assert.Equal((nextStage, nextWave, nextWaiting), (ModeEventModel.currentStage, ModeEventModel.currentWave, ModeEventModel.waitBossWave));
        Assert.Equal((won, stages), (heard.bossWon, heard.stages));
        Assert.Equal(10, ModeEventModel.highestStage);
    }

    /// <summary>
    /// A death resets the wave to 0. An ordinary one also costs a stage, but not below 0, and keeps
    /// the waiting flag; a death at the boss keeps the stage and sets the flag.
    /// </summary>
    [Theory]
    // stage, wave, waiting: the hero dies → stage, waiting, boss lost and failed battles
    [InlineData(0, 2, false, 0, false, 0)]
    [InlineData(5, 1, true, 4, true, 0)]
    [InlineData(5, 4, false, 5, true, 1)]
    public void Dying(int stage, int wave, bool waiting, int nextStage, bool nextWaiting, int lost)
    {
        var (game, mode) = Enter();
        using var _ = game;
        Set(stage, wave, waiting);
        using var heard = new Heard();
        mode.FailStage();
        Assert.Equal((nextStage, 0, nextWaiting), (ModeEventModel.currentStage, ModeEventModel.currentWave, ModeEventModel.waitBossWave));
        Assert.Equal((lost, lost), (heard.bossLost, heard.failed));
    }

    [Fact]
    public void A_new_highest_stage_is_kept_and_the_level_text_counts_from_one()
    {
        var (game, mode) = Enter();
        using var _ = game;
        // Stage 9 is the tenth, so the text shows 10; clearing its boss wave makes 10 the new
        // record.
        Set(9, 4, false);
        ModeEventModel.highestStage = 9;
        Assert.Equal("Frost Crown 10", mode.GetLevelText());
        mode.WaveComplete();
        Assert.Equal(10, ModeEventModel.highestStage);
    }

    /// <summary>
    /// The sign is ignored: -2 suggests at every second death, like 2.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 3, 6, 9 })]
    [InlineData(0, new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(-2, new[] { 2, 4, 6, 8 })]
    public void The_lose_suggestion_comes_every_nth_death_and_at_every_death_with_zero(int every, int[] deaths)
    {
        using var game = SeasonGame.Start();
        RemoteConfig.countShowSuggestLoseEventLiveOps = every;
        ModeEventModel.timesDiedInMode = 0;
        List<int> heard = [];
        int death = 0;
        using var listening = ModeEventController.showSuggestLoseEvent.Subscribe(() => heard.Add(death));
        // The listener reads the loop variable at the moment of the event, so each entry is the
        // number of the death that raised it.
        for (death = 1; death <= 9; death++) ModeEventController.UpdateTimesDied();
        Assert.Equal(deaths, heard);
    }

    [Fact]
    public void A_boss_that_outlasts_its_bar_sends_the_stage_back_to_wave_zero_and_the_retry_button_starts_it_again()
    {
        var (game, _) = Enter();
        using var __ = game;
        // A hero that neither hurts nor falls lets the boss's bar run out.
        ModeEventController.UpdateBonusStats(StatsSource.Skill, PlayerStats.ATK, -100);
        // The -100 percent above takes attack to zero, and the huge health bonus keeps the hero
        // standing, so only time can end the fight.
        ModeEventController.UpdateBonusStats(StatsSource.Skill, PlayerStats.HP, 1e6f);
        Set(2, 4, false);
        // Clearing the field and changing it makes the battle start again from the wave just set,
        // here the boss at wave 4.
        GameLogic.instance.ClearAllEnemies();
        GameController.ChangeBattleField();
        double seconds = 20 + MainModel.GetStatsValue(PlayerStats.BattleTimeLimit);
        // The limit is counted from the first blow, not from the boss's arrival. The two waits
        // then look one second before and one second after it.
        game.WaitUntil(() => GameLogic.instance.player.IsAttack, limit: 20);
        game.Wait((float)seconds - 1);
        Assert.Equal(4, ModeEventModel.currentWave);
        game.Wait(2);

        Assert.Contains(Strings.Get("CONST_NOTIFICATION_TIME_UP"), game.Texts());
        Assert.Equal((2, 0, true), (ModeEventModel.currentStage, ModeEventModel.currentWave, ModeEventModel.waitBossWave));
        game.WaitFor("season-screen/boss", limit: 3).Wait(1.2f).Click("season-screen/boss");
        Assert.Equal((4, false), (ModeEventModel.currentWave, ModeEventModel.waitBossWave));
    }
}
