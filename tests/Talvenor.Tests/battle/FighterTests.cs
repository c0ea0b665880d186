/*
 * Checks hits, shots, throws, pooled enemies and damage numbers in a running battle. A typical
 * test picks a stage, waits for an enemy, silences the hero by stopping the battle or his body,
 * and then compares health before and after one known blow. Boosts and immortality come before the
 * waiting, so that neither side dies during it. Health is read after the last stray shot has
 * landed, or it would count damage that the test did not deal.
 */
using System.Globalization;

namespace Talvenor.Tests;

public sealed class FighterTests : FieldTest
{
    /// <summary>
    /// A 100 percent boost doubles the hit: 21 becomes 42, both in lost health and in the number
    /// shown. The critical flag adds nothing to the amount; it changes the colour of the label.
    /// </summary>
    [Theory]
    [InlineData(0, PlayerStats.NormalEnemyDamage)]
    [InlineData(ModeNormal.BossWave, PlayerStats.BossDamage)]
    public void Each_kind_scales_a_hit_by_its_own_stat_and_shows_the_result(int wave, PlayerStats stat)
    {
        EnterStage(12, wave);
        Boost(stat, 100);
        var enemy = NextEnemy();
        // The hero's shots already on their way land, and their numbers go.
        GameController.UpdateBattleSpeed(0);
        Game.Wait(1);
        double health = enemy.Health;

        enemy.TakeDamage(21, hasCrit: true);

        Assert.Equal(health - 42, enemy.Health, 6);
        Assert.Equal("42", Game.Text("damage"));
        Assert.NotEqual(Color.White, Game.Find<Label>("damage").Color);
        // The battle is still stopped here, so the number must fade in real time and not in battle
        // time.
        Assert.False(Game.Wait(0.55f).IsShown("damage"));
    }

    [Fact]
    public void A_boss_with_less_than_the_smallest_float_of_health_left_falls()
    {
        EnterStage(12, ModeNormal.BossWave);
        var boss = NextEnemy();
        // Health is a double: 3e-45 less 2e-45 leaves 1e-45, above zero yet under the smallest
        // positive float, about 1.4e-45. Such a remainder has to count as dead.
        boss.Init(new EnemyModel(0, 3e-45));

        // TakeDamage multiplies by the boss damage stat, so dividing by it first makes exactly
        // 2e-45 arrive.
        boss.TakeDamage(2e-45 / MainModel.GetStatsValue(PlayerStats.BossDamage), hasCrit: false);

        Assert.DoesNotContain(boss, Logic.enemies);
    }

    /// <summary>
    /// The second case takes about 5.7e-10 of the health. Floats just below 1 lie about 6e-8 apart,
    /// so the remaining share rounds to a full 1, and a bar that compared it with 1 would stay
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(1e3, 1)]
    [InlineData(3.71e19, 2.1e10)]
    public void A_boss_shows_its_health_bar_from_its_first_hit_however_small_a_share(double health, double hit)
    {
        EnterStage(12, ModeNormal.BossWave);
        var boss = NextEnemy();
        boss.Init(new EnemyModel(0, health));
        var bar = boss.Children.OfType<HealthBarView>().Single();
        Assert.False(bar.Active);

        boss.TakeDamage(hit / MainModel.GetStatsValue(PlayerStats.BossDamage), hasCrit: false);

        Assert.True(bar.Active);
    }

    // Led past an enemy that has stopped, a shot would fall on empty ground in front of it while its damage still landed.
    [Fact]
    public void A_shot_leads_a_walking_enemy_and_lands_on_one_that_stands()
    {
        var enemy = NextEnemy();
        // The hero goes on shooting during the wait of up to 30 seconds, and the enemy must live
        // to reach its stop.
        enemy.Immortal = true;
        float speed = 10;
        Assert.True(enemy.IsWalking);
        Assert.True(GameLogic.Lead(enemy, 0, speed).point.X < enemy.X);
        Game.WaitUntil(() => !enemy.IsWalking, 30);

        Assert.Equal(enemy.X, GameLogic.Lead(enemy, 0, speed).point.X);
    }

    [Fact]
    public void A_boss_walks_in_at_its_own_pace_from_where_it_appears()
    {
        EnterStage(12, ModeNormal.BossWave);
        // Takes the boss as soon as it is listed, without waiting for it to be visible, because
        // the walk is measured from its starting place.
        Game.WaitUntil(() => Logic.enemies.Count > 0);
        var boss = Logic.enemies[0];
        boss.Immortal = true;
        float start = boss.X;

        Game.Wait(1);

        // One second of walking to the left covers one second's worth of speed; precision 0
        // compares after rounding to whole units.
        Assert.Equal(start - DifficultyModel.speedBossBase * EnemyBase.BonusMoveSpeed, boss.X, 0);
    }

    [Fact]
    public void An_area_hit_reaches_a_reused_enemy_once_and_only_in_range_and_in_sight()
    {
        var first = NextEnemy();
        Logic.ClearAllEnemies();
        GameController.ChangeBattleField();
        Game.WaitUntil(() => Logic.enemies.Count > 0);
        // Proves that the pool handed back the same object; otherwise the hits below would not
        // test reuse.
        Assert.Same(first, Logic.enemies[0]);

        // The damages 1, 2 and 4 add up differently for every combination, so the health lost
        // tells which hits landed. The first comes before the enemy is in sight, the second is
        // centred 250 away with a reach of 200, and the third is 150 away. A loss of 4 means the
        // third alone landed, and once; an enemy registered twice would lose 8.
        GameController.AOESkillImpact(1, false, first.Position, 200);
        NextEnemy();
        GameController.AOESkillImpact(2, false, first.Position - new Vector2(250, 0), 200);
        GameController.AOESkillImpact(4, false, first.Position - new Vector2(150, 0), 200);

        Assert.Equal(first.MaxHealth - 4, first.Health);
    }

    [Fact]
    public void A_killed_target_that_comes_back_from_the_pool_is_not_preferred_to_a_nearer_one()
    {
        Boost(PlayerStats.HP, 1e9f);
        EnterStage(30, 0);
        var target = NextEnemy();
        Game.WaitUntil(() => target.Health < target.MaxHealth && Logic.enemies.Count > 2);
        // Holds the hero's fire while the target dies and walks in again, so that his next choice
        // is made with the target back on the field.
        Hero.body.Speed = 0;

        target.TakeDamage(1e300, false);
        Game.WaitUntil(() => target.IsVisible());
        Hero.body.Speed = 1;
        // The first enemy to lose health shows whom the hero chose. The returned target must still
        // be whole.
        Game.WaitUntil(() => Logic.enemies.Exists(enemy => enemy.Health < enemy.MaxHealth));

        Assert.Equal(target.MaxHealth, target.Health);
    }

    [Fact]
    public void Double_and_triple_shots_show_one_bullet_and_deal_three_hits()
    {
        // At 100 percent both bonuses are certain, so the very first shot carries three hits.
        GameController.UpdateBonusMainStats(PlayerStats.DoubleShot, 100);
        GameController.UpdateBonusMainStats(PlayerStats.TripleShot, 100);
        // The boss stands whole a moment before it can be hit, and strikes meanwhile: the hero lives to shoot again.
        Boost(PlayerStats.HP, 1e9f);
        EnterStage(30, ModeNormal.BossWave);
        var boss = NextEnemy();

        Game.WaitFor("bullet");
        // Three bullets fly, one per hit, but the first alone has a look to draw.
        Assert.Equal([true, false, false], Game.FindAll<Bullet>().Select(bullet => bullet.look is not null));
        Game.WaitUntilGone("bullet");

        Assert.Equal(boss.MaxHealth - 3 * Hero.CalculateDamage(false), boss.Health, 6);
    }

    [Fact]
    public void Heals_keep_their_amounts_and_reach_the_health_that_a_ring_adds()
    {
        GameController.UpdateBattleSpeed(0);
        // The ring adds 100 percent, so full health is twice the stat, while GetStatsValue leaves
        // the ring out. With a stat of 100, the hero starts at 100, the quarter heal gives 125,
        // and the full heal would give 225 but stops at 200.
        RingController.AddRingBattleOption(
            RingModel.ringConfig.ringBattleOptions[0] with { impactStats = PlayerStats.HP, value = 100 });
        double stat = MainModel.GetStatsValue(PlayerStats.HP);

        GameController.PlayerHeal(0.25f);
        Assert.Equal(1.25 * stat, Hero.Health);
        GameController.PlayerHeal(1);
        Game.Wait(2);

        Assert.Equal(2 * stat, Hero.Health);
    }

    [Theory]
    [InlineData(ThrowBullet.ThrowShuriken)]
    [InlineData(ThrowBullet.ThrowWeapon)]
    [InlineData(ThrowBullet.ThrowGlowBall)]
    [InlineData(ThrowBullet.ShootFireBall)]
    public void A_throw_deals_its_share_of_a_shot_and_leaves_nothing_behind(ThrowBullet kind)
    {
        // The boss's blows would fell a fresh hero before the throw lands.
        Boost(PlayerStats.HP, 1e9f);
        EnterStage(30, ModeNormal.BossWave);
        var boss = NextEnemy();
        // Stopping the body after an attack has begun leaves the throw as the one source of damage
        // once the last shots land.
        Game.WaitUntil(() => Hero.IsAttack);
        Hero.body.Speed = 0;
        // The shots already on their way land first.
        Game.Wait(1);
        double health = boss.Health;

        // The amount is a percentage of a shot: 250 deals 2.5 times CalculateDamage.
        TreasureController.updateThrowBulletEvent.Raise(kind, 250);
        Game.Wait(2);

        Assert.Equal(health - 2.5 * Hero.CalculateDamage(false), boss.Health, 6);
        Assert.False(Game.IsShown("throw") || Game.IsShown("FireBallEffect"));
    }

    [Fact]
    public void A_second_throw_flies_what_the_first_threw_and_what_waits_hears_nothing()
    {
        // The boss's blows would fell a fresh hero before the throw lands.
        Boost(PlayerStats.HP, 1e9f);
        EnterStage(30, ModeNormal.BossWave);
        var boss = NextEnemy();
        Game.WaitUntil(() => Hero.IsAttack);
        Hero.body.Speed = 0;
        // The shots already on their way land first.
        Game.Wait(1);
        double health = boss.Health;
        // A baseline, since other parts of the game listen to the same event. A waiting throw must
        // leave the count here, and a flying one must add exactly one.
        int listening = GameController.updateBattleSpeedEvent.Count;

        TreasureController.updateThrowBulletEvent.Raise(ThrowBullet.ThrowShuriken, 250);
        var first = Thrown();
        Assert.NotNull(first);
        Game.WaitUntil(() => Thrown() == null);
        Assert.Equal(listening, GameController.updateBattleSpeedEvent.Count);

        // Another kind, another look: the same node.
        TreasureController.updateThrowBulletEvent.Raise(ThrowBullet.ThrowWeapon, 250);
        Assert.Same(first, Thrown());
        Assert.Equal(listening + 1, GameController.updateBattleSpeedEvent.Count);
        Game.Wait(1.5f);

        // Two throws of 250 percent make 5 shots' worth; a reused node that hit twice or not at
        // all would miss this sum.
        Assert.Equal(health - 5 * Hero.CalculateDamage(false), boss.Health, 6);
        Assert.False(Game.IsShown("throw"));
        Assert.Equal(listening, GameController.updateBattleSpeedEvent.Count);

        // Searches the field at the moment of the call, so null means that the throw has left the
        // tree.
        static Node? Thrown() => BattleFieldController.instance.currentBattleField.FindByName("throw");
    }

    [Fact]
    public void A_ticker_counts_started_seconds_and_ends_with_its_enemy()
    {
        EnterStage(30, ModeNormal.BossWave);
        var boss = NextEnemy();
        int brief = 0, lasting = 0;
        // The action runs at the start of every second, the first included. A ticker of 2.5
        // seconds therefore runs it 3 times, at 0, 1 and 2, and the longer one runs 5 times in the
        // 4.5 seconds before the boss dies. The 3 seconds after that must add nothing.
        boss.Attach(new CoroutineDealDamageTarget()).Init(2.5f, () => brief++);
        boss.Attach(new CoroutineDealDamageTarget()).Init(60, () => lasting++);
        // Stops the fight so that the hero cannot kill the boss early; the tickers go on counting
        // regardless.
        GameController.UpdateBattleSpeed(0);

        Game.Wait(4.5f);
        boss.TakeDamage(1e300, false);
        Game.Wait(3);

        Assert.Equal((3, 5), (brief, lasting));
        Assert.Null(boss.Get<CoroutineDealDamageTarget>());
    }

    [Fact]
    public void A_crowd_stands_apart_and_within_range()
    {
        Boost(PlayerStats.HP, 1e9f);
        EnterStage(90, 0);
        Game.WaitUntil(() => Logic.enemies.Count == 10 && !Logic.enemies.Exists(enemy => enemy.IsWalking));
        foreach (var enemy in Logic.enemies)
        {
            Assert.True(BattleFieldController.instance.HasInsideCollider(enemy.Position));
            // The count includes the enemy itself, so at most one other may stand closer than 50.
            Assert.True(Logic.enemies.Count(other => Vector2.Distance(other.Position, enemy.Position) < 50) <= 2);
        }
    }

    // The boss stands where it stops, the fight paused and the numbers of the hero's own hits gone.
    void StandStill(EnemyBase boss)
    {
        // Walking has to end before the battle is stopped, because a boss halted on its way would
        // not arrive.
        Game.WaitUntil(() => !boss.IsWalking);
        GameController.UpdateBattleSpeed(0);
        Game.Wait(3);
        Assert.Empty(Game.FindAll<Label>("DamageTextLayer"));
    }

    [Fact]
    public void The_numbers_of_a_run_of_hits_do_not_cover_each_other_or_leave_the_screen()
    {
        EnterStage(90, ModeNormal.BossWave);
        var boss = NextEnemy();
        StandStill(boss);
        // Each a moment after the last, so that each is a number of its own: the hits of one moment make one number.
        for (int i = 0; i < 3; i++)
        {
            Game.Step(10);
            boss.TakeDamage(12345, false);
        }
        var boxes = Game.Step(2).FindAll<Label>("DamageTextLayer").Select(label => label.WorldRect).ToList();
        Assert.Equal(3, boxes.Count);
        Assert.All(boxes, box => Assert.True(Screen.Bounds.Contains(box)));
        // A box may brush its neighbour, but it may contain no centre except its own.
        Assert.All(boxes, box => Assert.Single(boxes, other => box.Contains(other.Center)));
    }

    [Fact]
    public void A_volley_too_large_for_its_places_adds_up_instead_of_piling_its_numbers()
    {
        EnterStage(90, ModeNormal.BossWave);
        StandStill(NextEnemy());
        // The hits form a grid of six columns and five rows, 61 units apart: x runs from 100 to
        // 405 and y from 250 to 494.
        const int hits = 30;
        // Small hits, so that the sums are written whole, each on a spot of its own, as on a crowd.
        for (int i = 0; i < hits; i++)
            BattleFieldController.instance.damageTexts.Show(new(100 + i % 6 * 61, 250 + i / 6 * 61), 10, false);
        var labels = Game.Step(4).FindAll<Label>("DamageTextLayer").ToList();

        // Fewer labels than hits proves that some were merged, and the sum of 300 below proves
        // that no damage was lost on the way.
        Assert.InRange(labels.Count, 2, hits - 1);
        Assert.Equal(hits * 10, labels.Sum(label => int.Parse(label.Text, CultureInfo.InvariantCulture)));
        var boxes = labels.ConvertAll(label => label.WorldRect);
        Assert.All(boxes, box => Assert.Single(boxes, other => box.Contains(other.Center)));
    }

    [Fact]
    public void A_laser_touches_enemies_up_to_beyond_the_screens_edge()
    {
        Game.WaitUntil(() => Logic.enemies.Count > 0);
        var enemy = Logic.enemies[0];
        (enemy.Immortal, enemy.X) = (true, Screen.Bounds.Right + 60);
        var laser = BattleFieldController.instance.Add(new LaserControl(400, Color.White) { Position = Hero.ShootPosition });
        // Listening starts before the game takes another step, so the first touch is not missed.
        var touched = Record(laser.collider.Entered);
        Game.WaitUntil(() => touched.Count > 0);
        Assert.Contains(touched, collider => collider.Node == enemy);
    }

    [Fact]
    public void A_state_machine_drives_a_figure_through_its_transition_clip()
    {
        var figure = World.Host.Add(new Figure("enemy_snagrit"));
        // States and clips have different names: "go" leads from rest to walk, whose clip is
        // "run". The transition is looked up by the pair of clips, idle to run, so "hit" plays
        // first and "run" follows when it ends.
        var machine = figure.Attach(new StateMachine("rest").On("go", "walk"));
        figure.Attach(new AnimationHandler(machine)
        {
            statesAndAnimations = { ["rest"] = new(["idle"], loop: true), ["walk"] = new(["run"], loop: true) },
            stateTransitions = { [("idle", "run")] = "hit" },
        });

        Game.Step(2);
        machine.Fire("go");
        Game.Step();

        Assert.Equal("hit", figure.Clip);
        Game.WaitUntil(() => figure.Clip == "run", limit: 2);
    }
}
