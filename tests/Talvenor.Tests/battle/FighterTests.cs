namespace Talvenor.Tests;

public sealed class FighterTests : FieldTest
{
    [Theory]
    [InlineData(0, PlayerStats.NormalEnemyDamage)]
    [InlineData(ModeNormal.BossWave, PlayerStats.BossDamage)]
    public void Each_kind_scales_a_hit_by_its_own_stat_and_shows_the_result(int wave, PlayerStats stat)
    {
        EnterStage(12, wave);
        Boost(stat, 100);
        var enemy = NextEnemy();

        enemy.TakeDamage(21, hasCrit: true);

        Assert.Equal(enemy.MaxHealth - 42, enemy.Health, 6);
        Assert.Equal("42", Game.Text("damage"));
        Assert.NotEqual(Color.White, Game.Find<Label>("damage").Color);
        GameController.UpdateBattleSpeed(0);
        Assert.False(Game.Wait(0.55f).IsShown("damage"));
    }

    [Fact]
    public void An_area_hit_reaches_a_reused_enemy_once_and_only_in_range_and_in_sight()
    {
        var first = NextEnemy();
        EnterStage(0, 0);
        Game.WaitUntil(() => Logic.enemies.Count > 0);
        Assert.Same(first, Logic.enemies[0]);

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
        Hero.body.Speed = 0;

        target.TakeDamage(1e300, false);
        Game.WaitUntil(() => target.IsVisible());
        Hero.body.Speed = 1;
        Game.WaitUntil(() => Logic.enemies.Exists(enemy => enemy.Health < enemy.MaxHealth));

        Assert.Equal(target.MaxHealth, target.Health);
    }

    [Fact]
    public void Double_and_triple_shots_show_one_bullet_and_deal_three_hits()
    {
        GameController.UpdateBonusMainStats(PlayerStats.DoubleShot, 100);
        GameController.UpdateBonusMainStats(PlayerStats.TripleShot, 100);
        EnterStage(30, ModeNormal.BossWave);
        var boss = NextEnemy();

        Game.WaitFor("bullet");
        Assert.Equal([true, false, false], Game.FindAll<Bullet>().Select(bullet => bullet.look is not null));
        Game.WaitUntilGone("bullet");

        Assert.Equal(boss.MaxHealth - 3 * Hero.CalculateDamage(false), boss.Health, 6);
    }

    [Fact]
    public void Heals_keep_their_amounts_and_reach_the_health_that_a_ring_adds()
    {
        GameController.UpdateBattleSpeed(0);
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
        EnterStage(30, ModeNormal.BossWave);
        var boss = NextEnemy();
        Game.WaitUntil(() => Hero.IsAttack);
        Hero.body.Speed = 0;

        TreasureController.updateThrowBulletEvent.Raise(kind, 250);
        Game.Wait(2);

        Assert.Equal(boss.MaxHealth - 2.5 * Hero.CalculateDamage(false), boss.Health, 6);
        Assert.False(Game.IsShown("throw") || Game.IsShown("FireBallEffect"));
    }

    [Fact]
    public void A_ticker_counts_started_seconds_and_ends_with_its_enemy()
    {
        EnterStage(30, ModeNormal.BossWave);
        var boss = NextEnemy();
        int brief = 0, lasting = 0;
        boss.Attach(new CoroutineDealDamageTarget()).Init(2.5f, () => brief++);
        boss.Attach(new CoroutineDealDamageTarget()).Init(60, () => lasting++);
        GameController.UpdateBattleSpeed(0);

        Game.Wait(4.5f);
        boss.TakeDamage(1e300, false);
        Game.Wait(3);

        Assert.Equal((3, 5), (brief, lasting));
        Assert.Null(boss.Get<CoroutineDealDamageTarget>());
    }

    [Fact]
    public void A_state_machine_drives_a_figure_through_its_transition_clip()
    {
        var figure = World.Host.Add(new Figure("enemy_snagrit"));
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
