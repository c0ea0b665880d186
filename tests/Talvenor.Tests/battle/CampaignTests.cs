/*
 * Plays the campaign through a running game and checks its stages, waves, boss, payments and
 * defeats. The tests share the game, the hero and the battle logic they get from FieldTest, and
 * usually enter a stage, wait for an enemy, strike or stop the battle, then compare the models
 * with what is expected. Battle speed 0 freezes the fight while Game.Wait still lets time pass,
 * which separates what belongs to the battle from what runs on regardless. Event recordings and
 * subscriptions must be set up before the action they observe.
 */
namespace Talvenor.Tests;

public sealed class CampaignTests : FieldTest
{
    [Fact]
    public void A_new_hero_wins_the_first_stage_unaided_and_keeps_it()
    {
        var kills = Record(GameController.enemyKillEvent);

        Game.WaitUntil(() => Game.IsShown("BossWarning"));
        Assert.Equal(4, kills.Count);
        Game.WaitUntil(() => MainModel.currentStage == 1);

        // Skips the four kills counted before the banner, so exactly one more may follow and it
        // must be the boss; together they make the five of the quest count.
        Assert.IsType<Boss>(Assert.Single(kills.Skip(4)));
        // Stages count from 0 in the model but from 1 in the caption, so stage 1 reads as 1-2.
        Assert.EndsWith(" 1-2", Logic.currentMode!.GetLevelText());
        Assert.Equal(5, QuestModel.questEnemyKillCount);
        Game.Restart();
        Assert.Equal((1, 1, 0), (MainModel.currentStage, MainModel.highestStage, MainModel.currentWave));
    }

    [Fact]
    public void The_boss_banner_keeps_off_an_open_bar_popup_and_the_field_still_pulses()
    {
        Game.WaitUntil(() => Game.IsShown("BossWarning"));
        var banner = Game.Find("main/boss-warning");
        Assert.Equal(1f, Game.Step().Find("main/boss-warning").Alpha);
        // Over the feature columns and their hands, under the counters.
        var main = GameScene.current!.main;
        Assert.True(Veil.IsInFront(banner, main.leftColumn) && Veil.IsInFront(banner, main.rightColumn));
        Assert.True(Veil.IsInFront(main.header, banner));
        // The columns step back while the band passes, and a notice of that moment stands off its word.
        Game.Wait(0.4f);
        Assert.True(main.leftColumn.Alpha < 0.2f && main.rightColumn.Alpha < 0.2f, $"{main.rightColumn.Alpha}");
        GameController.ShowNotification("Not enough gold.");
        Game.Wait(0.6f);
        var band = BattleFieldController.instance.spawner.warning.bandRect!.Value;
        Assert.False(Game.Find<Widget>("notices/notice").WorldRect.Overlaps(band));

        Game.Click("bar/hero").Step(2);
        // With the popup open the banner still counts as shown and runs its time; only its alpha
        // drops to 0.
        Assert.True(banner.IsShown && Game.IsShown("BossWarning"));
        Assert.Equal(0f, banner.Alpha);
        Game.WaitUntil(() => !Game.IsShown("BossWarning"));
        Assert.Equal(1f, main.rightColumn.Alpha);
    }

    /// <summary>
    /// The sizes fit one enemy plus one for every two full stages, up to ten: stage 9 gives 1 + 4 =
    /// 5, stage 18 gives 1 + 9 = 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(9, 5)]
    [InlineData(17, 9)]
    [InlineData(18, 10)]
    [InlineData(250, 10)]
    [InlineData(1234, 10)]
    public void Waves_grow_with_the_stage(int stage, int size) =>
        Assert.Equal(size, DifficultyModel.GetEnemyDatas(stage, 0, false).Count);

    /// <summary>
    /// Stage 50 lies past the table's last row, 5 to 9, and takes that row's 30. A custom rate
    /// replaces the table's, except that "0" leaves the 10 in force.
    /// </summary>
    [Theory]
    [InlineData(0, null, 10)]
    [InlineData(0, "2.5", 2.5)]
    [InlineData(0, "0", 10)]
    [InlineData(50, null, 30)]
    public void A_kill_pays_when_its_coin_arrives_also_beyond_the_table(int stage, string? custom, double rate)
    {
        RemoteConfig.coinStageRemoteConfig = new() { data = [new(0, 4, "10"), new(5, 9, "30")] };
        RemoteConfig.coinStageCustomRemoteConfig = new() { data = custom is null ? [] : [new(0, 0, custom)] };
        Boost(PlayerStats.GoldBonus, 100);
        EnterStage(stage, 0);
        double before = MainModel.totalCoin;

        KillNextEnemy();
        // Stops the fight before another kill can add to the total; the coin flies on and lands
        // within the wait below.
        GameController.UpdateBattleSpeed(0);

        Assert.Equal(before, MainModel.totalCoin);
        Game.Wait(3);
        // The bonus of 100 doubles the rate, so a rate of 2.5 pays 5.
        Assert.Equal(before + 2 * rate, MainModel.totalCoin, 6);
    }

    [Fact]
    public void A_hit_that_leaves_the_enemy_standing_is_seen_not_heard_and_does_not_stop_its_stride()
    {
        var enemy = NextEnemy();
        // Noted before the hits, so that sounds already playing are not taken for theirs.
        var before = PoolManager.activeAudio.ToHashSet();

        enemy.TakeDamage(1, false);
        enemy.TakeDamage(1, true);

        Assert.DoesNotContain(PoolManager.activeAudio, player => !before.Contains(player) && player.clip is not null);
        Assert.Equal((null, true), (enemy.body.Tracks[1].Clip, enemy.body.Flash > 0));
    }

    [Fact]
    public void A_kills_coin_sets_off_from_where_the_enemy_stands()
    {
        var flights = Record(GameController.updateResourceUiEvent);
        var enemy = NextEnemy();
        // Read before the killing blow, while the enemy still stands there.
        var (feet, middle) = (enemy.Position, enemy.Center);

        enemy.TakeDamage(1e300, false);

        // If the two points were equal, the check below could not tell a start at the feet from
        // one at the middle.
        Assert.NotEqual(feet, middle);
        Assert.Equal((ResourceType.Coin, feet), (flights[^1].resource, flights[^1].startPos));
    }

    /// <summary>
    /// Stage 7 falls to 6, stage 0 has nothing below it and stays, and a defeat by the boss keeps
    /// stage 7 but leaves the boss waiting.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 6, false)]
    [InlineData(0, 2, 0, false)]
    [InlineData(7, ModeNormal.BossWave, 7, true)]
    public void Dying_costs_a_stage_unless_it_was_to_the_boss(int stage, int wave, int stageAfter, bool bossWaits)
    {
        EnterStage(stage, wave);
        NextEnemy();

        Game.Wait(0.5f);
        KillHero();
        Game.WaitUntil(() => Hero.CurrentState == Player.State.Run);

        Assert.Equal((stageAfter, 0, bossWaits), (MainModel.currentStage, MainModel.currentWave, MainModel.waitBossWave));
        Assert.Equal(Logic.GetPlayerHP(), Hero.Health);
    }

    /// <summary>
    /// The last case is the first wave repeated while the boss waits: it is wave 0 again, yet no
    /// new stage, so it does not heal.
    /// </summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(2, false, false)]
    [InlineData(ModeNormal.BossWave, false, true)]
    [InlineData(0, true, false)]
    public void A_wave_heals_the_hero_only_at_the_start_of_a_stage_and_at_its_boss(int wave, bool bossWaits, bool heals)
    {
        EnterStage(30, 1);
        NextEnemy();
        GameController.UpdateBattleSpeed(0);
        KillHero();
        (MainModel.currentWave, MainModel.waitBossWave) = (wave, bossWaits);

        GameController.ChangeBattleField();

        // Without a heal the fallen hero runs on, and its recovery lifts it to at least 1 within the second.
        Assert.Equal(Player.State.Run, Hero.CurrentState);
        Assert.Equal(heals, Hero.Health == Logic.GetPlayerHP());
        Game.Wait(1.05f);
        Assert.True(Hero.Health >= 1);
    }

    [Fact]
    public void A_battle_begun_during_the_fade_of_a_defeat_is_not_started_again_by_it()
    {
        EnterStage(30, 2);
        NextEnemy();
        Logic.currentMode!.FailStage();
        int waves = 0;
        // Subscribed after the defeat, so the one wave counted is the one that StartMode begins; a
        // second would come from the fade.
        using var _ = GameController.changeBattleFieldEvent.Subscribe(() => waves++);

        GameController.StartMode(PlayMode.BossRush, 0);
        Game.Wait(1);

        Assert.Equal(1, waves);
        // The defeat still costs its stage, 30 to 29, though another mode has taken over the
        // field.
        Assert.Equal(29, MainModel.currentStage);
    }

    [Fact]
    public void While_the_boss_waits_the_first_wave_repeats()
    {
        MainModel.waitBossWave = true;

        // A wave of stage 0 has a single enemy, so three kills clear the wave three times, which
        // would otherwise move the wave on.
        for (int i = 0; i < 3; i++) KillNextEnemy();

        Assert.Equal((0, 0), (MainModel.currentStage, MainModel.currentWave));
    }

    [Fact]
    public void A_pause_holds_the_gaps_of_a_wave_but_not_its_first_enemy()
    {
        EnterStage(30, 0);
        GameController.UpdateBattleSpeed(0);

        Game.Wait(3);
        // A wave here has ten enemies, so a lone one after three seconds shows that the first came
        // despite the pause and the rest were held.
        Assert.Single(Logic.enemies);
        GameController.UpdateBattleSpeed(1);
        Game.WaitUntil(() => Logic.enemies.Count > 1);
    }

    [Fact]
    public void Clearing_the_field_also_ends_the_spawning()
    {
        EnterStage(30, 0);
        NextEnemy();

        Logic.ClearAllEnemies();
        // Long enough for the rest of the wave to appear if the spawner were still running.
        Game.Wait(5);

        Assert.Empty(Logic.enemies);
    }

    /// <summary>
    /// The first remote value is the window in days: a purchase 2 days old halves the boss's
    /// health, one 3 days old does not. A factor that is zero, negative or no number leaves the
    /// health whole.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5, "0.5")]
    [InlineData(3, 1, "0.5")]
    [InlineData(2, 1, "0")]
    [InlineData(2, 1, "-1")]
    [InlineData(2, 1, "half")]
    public void A_recent_purchase_eases_the_boss(int daysAgo, double factor, string remoteFactor)
    {
        RemoteConfig.iapDifficulty = ["2", remoteFactor];
        MainModel.UpdateLastTimeBoughtIAP(Clock.UtcNow.AddDays(-daysAgo).Ticks);

        EnterStage(3, ModeNormal.BossWave);

        Assert.Equal(DifficultyModel.GetDifficultyBoss(3).hp * factor, NextEnemy().MaxHealth);
    }

    [Fact]
    public void A_pause_holds_the_ground_the_enemies_the_spawner_and_the_hero()
    {
        EnterStage(30, 0);
        var enemy = NextEnemy();
        // Waits until the hero is attacking, so that the pause has a fight under way to hold.
        Game.WaitUntil(() => Hero.IsAttack);
        (float, double, int, float) Look() =>
            (enemy.X, enemy.Health, Logic.enemies.Count, BattleFieldController.instance.lastBattleField.X);
        GameController.UpdateBattleSpeed(0);
        var before = Look();

        Game.Wait(5);
        Assert.Equal(before, Look());

        GameController.UpdateBattleSpeed(1.5f);
        Game.Wait(2);
        // Item3 is the enemy count noted at the pause; both it and the damage must move on once
        // the speed is back.
        Assert.True(enemy.Health < enemy.MaxHealth && Logic.enemies.Count > before.Item3);
    }
}
