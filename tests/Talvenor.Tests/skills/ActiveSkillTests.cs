/*
 * Casts skills on a cleared field and checks the damage, timing and clean-up of their effects, for
 * the most part against dummies placed at known distances. Start gives a new hero and an empty
 * field, while the SkillRange helpers add dummies and cast skills by name. Game time passes only
 * through Wait and Step, after which a test reads the dummies' health or searches World.Root for
 * effects still alive. Hits turns lost health into a number of hits by dividing it by the damage
 * of one hit, so bonuses must be in place before the cast.
 */
using static Talvenor.Harness.SkillRange;

namespace Talvenor.Tests;

public class ActiveSkillTests
{
    // A new hero never lands a critical hit, so damage can be counted in hits.
    static double Hits(EnemyBase dummy, PlayerSkill skill) =>
        Math.Round((dummy.MaxHealth - dummy.Health) / (skill.SkillDamage() * skill.GetSkillStats() / 100), 1);

    /// <summary>
    /// The fresh save is what Hits relies on: with critical hits the lost health would no longer
    /// divide into whole hits.
    /// </summary>
    static TestGame Start() => TestGame.Start(Saves.Fresh).ClearField();

    [Fact]
    public void Every_skill_hurts_a_boss_at_the_hero_and_leaves_nothing_behind()
    {
        using var game = Start();
        var boss = AddDummy(-40, id: "boss_tuskarrow");
        // Thunder ball is left out because its balls circle until the hero joins the battle, which
        // this test does not ask for.
        foreach (var skill in ConfigLoader.skillConfig.GetAllSkills().Where(it => it.skillPrefab is not ThunderBallTemplate))
        {
            // One boss serves all the skills, so its health is compared with that before this cast
            // and not with its maximum.
            double before = boss.Health;
            // Casts through a caster made for the player, so no slot has to hold the skill.
            var caster = skill.CreateCaster(GameLogic.instance.player, castCompleted: false)!;

            caster.Cast(skill.itemID);
            // Has to outlast the longest effect, or the checks for leftovers would find one still
            // playing.
            game.Wait(7.5f);

            Assert.True(boss.Health < before, skill.nameKey);
            Assert.Empty(World.Root.FindAll<SkillEffect>());
            Assert.Empty(World.Root.FindAll<GroundParticles>());
        }
    }

    [Theory]
    [InlineData("arrow_storm", 6)]
    [InlineData("big_bang", 1)]
    [InlineData("frozen", 4)]
    [InlineData("blizzard", 5)]
    [InlineData("laser", 1)]
    [InlineData("eddy", 2)]
    public void A_lone_enemy_takes_so_many_hits(string name, int hits)
    {
        using var game = Start();
        var dummy = AddDummy(100);

        var skill = Cast(name);
        // Hits may be spread over time, so the wait must cover the last of them.
        game.Wait(7);

        // If one hit does 100 damage at 150 percent, it costs 150 health, and a loss of 600 counts
        // as 4 hits.
        Assert.Equal(hits, Hits(dummy, skill));
    }

    [Fact]
    public void Damage_multiplies_the_stats_and_a_stampede_counts_its_percent_twice()
    {
        using var game = Start();
        var dummy = AddDummy(100);
        // The bonuses multiply: 100 percent more is a factor of 2, 50 percent more a factor of
        // 1.5, together 3 times ATK. Added up they would give only 2.5.
        GameController.UpdateBonusStats(StatsSource.Relic, PlayerStats.SkillDamage, 100);
        GameController.UpdateBonusStats(StatsSource.Relic, PlayerStats.EnhancementSkillSlots, 50);

        var skill = Cast("piglin_beast");
        game.Wait(3);

        Assert.Equal(3 * MainModel.GetStatsValue(PlayerStats.ATK), skill.SkillDamage(), 6);
        // Hits divides by the percent once, so the second percent stays in the result. At 200
        // percent, three blows would read as 3 * 2 = 6.
        Assert.Equal(3 * skill.GetSkillStats() / 100, Hits(dummy, skill), 0.1);
    }

    [Fact]
    public void A_skill_that_its_owner_casts_ignores_the_bar()
    {
        using var game = Start();
        var dummy = AddDummy(100);
        var skill = Cast("fulmination");

        // The skill is already being cast by its owner. If this call reached it too, the dummy
        // would count a second hit.
        GameController.CastSkill(skill.id);
        game.Wait(1);

        Assert.Equal(1, Hits(dummy, skill));
    }

    [Theory]
    [InlineData("arrow_storm", false)]
    [InlineData("comet_conjurer", false)]
    [InlineData("big_bang", false)]
    [InlineData("big_meteorite", true)]
    public void A_pause_holds_a_strike_until_the_battle_resumes(string name, bool fallsAnyway)
    {
        using var game = Start();
        var dummy = AddDummy(100);
        // Pauses before the cast, so the whole strike begins in a stopped battle.
        GameController.UpdateBattleSpeed(0);

        var skill = Cast(name);
        game.Wait(3);
        // Only the case marked fallsAnyway may have done damage by now.
        Assert.Equal(fallsAnyway, Hits(dummy, skill) > 0);

        GameController.UpdateBattleSpeed(1);
        game.Wait(3);
        // Counts the hits of both phases together, so a strike that fell during the pause must not
        // fall again.
        Assert.Equal(skill.GetNumberOfChild(), Hits(dummy, skill));
    }

    // By the right column's edge, where what comes from the right starts behind the buttons and is drawn only as it comes
    // out: each starts at its own offset from its target and comes down there in its own time.
    [Theory]
    [InlineData("comet_conjurer")]
    [InlineData("arrow_storm_high")]
    public void A_projectile_by_the_column_starts_at_its_offset_and_lands_in_its_time(string name)
    {
        using var game = Start();
        var dummy = AddDummy(BattleFieldController.columnEdge - 20, 250);
        // The template's own offset and flight time are the expected values, so the test follows
        // the config.
        var projectile = ((ProjectileSkillTemplate)SkillNamed(name).skillPrefab!).projectile;
        Cast(name);
        ProjectileSkillEffect? first = null;
        int born = 0, step = 0;
        // Goes on while no projectile has been found or the found one still has a parent, and
        // gives up after three seconds of steps.
        while (first is not { Parent: null } && ++step < 3 * Time.StepsPerSecond)
        {
            game.Step();
            // Measures the flight once, in the step where the first projectile appears. Earlier
            // and later steps only count on.
            if (first is not null || (first = World.Root.FindAll<ProjectileSkillEffect>().FirstOrDefault()) is null) continue;
            // Found a frame into its flight, on its own line down to the target.
            born = step;
            var (from, whole) = (first.WorldPosition - dummy.Position, projectile.startOffset);
            // The cross product divided by the offset's length is the distance from the straight
            // line between start and target, allowed to be half a unit.
            Assert.Equal(0, (from.X * whole.Y - from.Y * whole.X) / whole.Length(), 0.5f);
            // At most two steps of the flight may be behind it: for a flight of 60 steps, at least
            // 58/60 of the way must be left.
            Assert.InRange(from.Length() / whole.Length(), 1 - 2 / (projectile.seconds * Time.StepsPerSecond), 1.001f);
        }
        Assert.NotNull(first);
        // Tells a projectile that was removed from a loop that ran out of steps.
        Assert.Null(first.Parent);
        // The 1 counts the step in which it was found: born at step 10 and gone at step 69 makes
        // 60 steps.
        Assert.InRange((step - born + 1) / (float)Time.StepsPerSecond, projectile.seconds - 0.02f, projectile.seconds + 0.02f);
    }

    // Its clouds are drawn in from the box's edges; the strikes, and the bursts on the ground that show them, stay on the
    // seed's points, and a strike reaches as far as its range and no further.
    [Fact]
    public void A_lightning_storm_strikes_its_seeds_points_on_the_ground_up_to_its_range()
    {
        using var game = Start();
        var template = (StrikeLightningTemplate)SkillNamed("strike_lightning").skillPrefab!;
        var field = BattleFieldController.instance;
        // The same seed and count give the same points as the cast, so the targets are known
        // beforehand.
        var points = field.GetRandomPosition(template.seed, SkillNamed("strike_lightning").numberOfChild);
        // Beyond the left one, where no other point reaches: right of the box, a dummy would stand under the column, out of play.
        var left = points.MinBy(point => point.X);
        // One dummy stands a unit inside the range of the leftmost point, the other a unit outside
        // it, at the same height.
        EnemyBase[] dummies = [AddDummy(left.X - template.range + 1, left.Y), AddDummy(left.X - template.range - 1, left.Y)];
        var strikes = new List<Vector2>();
        // Keeps the origin of each impact in order; the subscription ends with the test.
        using var _ = GameController.aoeSkillImpactEvent.Subscribe((_, _, origin, _) => strikes.Add(origin));

        var skill = Cast("strike_lightning");
        var bursts = new HashSet<Vector2>();
        // Looks 40 times, 0.05 seconds apart, because a burst may be gone by the end of the two
        // seconds.
        for (int step = 0; step < 40; step++)
        {
            game.Wait(0.05f);
            // The same burst can be seen in several looks, so rounded positions go into a set and
            // count once.
            foreach (var burst in field.lastBattleField.FindAll<Particles>().Where(particle => particle.Name == "skill_stormchoir"))
                bursts.Add(Vector2.Round(burst.WorldPosition));
        }

        // Compares order too: the strikes must follow the sequence of the points.
        Assert.Equal(points, strikes);
        Assert.Equal(points.Select(Vector2.Round).ToHashSet(), bursts);
        Assert.Equal([1, 0], dummies.Select(dummy => Hits(dummy, skill)));
    }

    [Fact]
    public void Ice_slows_until_it_melts_and_each_zone_removes_only_its_own_ticker()
    {
        using var game = Start();
        var dummy = AddDummy(100);

        // Both zones cover the same dummy, so each has a ticker on it at the same time.
        Cast("blizzard");
        Cast("frozen");
        game.Wait(1);
        Assert.InRange(dummy.body.Speed, 0.1f, 0.9f);

        double before = dummy.Health;
        // Ends 3.9 seconds after the casts, with damage still coming in.
        game.Wait(2.9f);
        Assert.True(dummy.Health < before);

        game.Wait(0.5f);
        Assert.Equal(1, dummy.body.Speed);
        // At 4.4 seconds the slowing is over but a ticker is left, so the zone that ended did not
        // take the other's with it. A second later that one is gone too.
        Assert.NotNull(dummy.Get<CoroutineDealDamageTarget>());

        game.Wait(1);
        Assert.Null(dummy.Get<CoroutineDealDamageTarget>());
    }

    [Fact]
    public void Cancelling_a_row_of_tornadoes_destroys_those_not_yet_played()
    {
        using var game = Start();
        var skill = Cast("tornado");
        // Long enough for all four tornadoes to exist, but for only one to have begun.
        game.Wait(0.15f);
        Assert.Equal(4, World.Root.FindAll<TornadoSkillEffect>().Count());

        skill.Cancel();

        // No step runs after Cancel, so the other three must be gone at once.
        Assert.Single(World.Root.FindAll<TornadoSkillEffect>());
    }

    [Fact]
    public void The_thunder_balls_eye_opens_in_the_open_sky_clear_of_the_feature_buttons()
    {
        // Needs the late save for its feature buttons, which the eye has to keep clear of.
        using var game = TestGame.Start(Saves.LateGame).ClearField();
        var buttons = game.FindAll<FeatureButton>().Where(button => button.IsShown && ContainerFeatureUI.FoldedAround(button) is null)
            .Select(button => button.WorldRect).ToList();
        // With no buttons to avoid, the last check would pass for nothing.
        Assert.NotEmpty(buttons);
        Cast("thunder_ball");
        game.Wait(0.5f);

        // The eye's picture reaches about this far round its middle.
        const float Reach = 70;
        var eye = World.Root.Find<ThunderBallSkillEffect>()!.WorldPosition;
        var box = Rect.Between(eye - new Vector2(Reach), eye + new Vector2(Reach));
        Assert.DoesNotContain(buttons, button => button.Overlaps(box));
    }

    [Fact]
    public void Thunder_balls_circle_until_the_hero_attacks_and_then_each_hits_once()
    {
        using var game = Start();
        var dummy = AddDummy(300);
        Cast("thunder_ball");
        game.Wait(4);
        Assert.Equal(12, World.Root.FindAll<BulletFollow>().Count());
        Assert.Equal(dummy.MaxHealth, dummy.Health);

        // Sends the hero into the attack, which releases the circling balls.
        GameController.JoinBattleField(true);
        game.Wait(2);

        Assert.Empty(World.Root.FindAll<BulletFollow>());
        // At least 12, as the hero's own shots now add to the damage.
        Assert.True(Hits(dummy, World.Root.Find<ThunderBall>()!) >= 12);
    }

    [Fact]
    public void A_second_thunder_cast_flies_the_balls_of_the_first_again_and_those_waiting_hear_nothing()
    {
        using var game = Start();
        var dummy = AddDummy(300);
        GameController.JoinBattleField(true);
        var skill = Cast("thunder_ball");
        var first = Flown();
        // The dummy is not healed between the casts, so the second count is taken as a difference.
        double hits = Hits(dummy, skill);

        Cast("thunder_ball");
        var second = Flown();

        // The hero's own shots hurt the dummy too, so the balls' hits are counted at least.
        Assert.True(hits >= first.Count);
        Assert.Equal(first.Count, second.Count);
        // Checks that the second set lies within the first. With equal counts they are the very
        // same objects, flown again.
        Assert.Subset(first, second);
        Assert.True(Hits(dummy, skill) - hits >= second.Count);

        HashSet<BulletFollow> Flown()
        {
            HashSet<BulletFollow> seen = [];
            // Searches after each single step, so no ball goes unseen however short its flight.
            for (int step = 0; step < 8 * Time.StepsPerSecond; step++) seen.UnionWith(game.Step().FindAll<BulletFollow>());
            Assert.Empty(World.Root.FindAll<BulletFollow>());
            // A ball that waits to fly again would otherwise keep listening to its swarm, cast after cast.
            Assert.All(seen, ball => Assert.False(ball.IsGone));
            // Neither count can be negative, so a sum of zero means that both events have no
            // listener left.
            Assert.Equal(0, ThunderBall.swarm.updateTargetEvent.Count + ThunderBall.swarm.destroyBallEvent.Count);
            return seen;
        }
    }

    [Fact]
    public void A_fireball_launched_in_a_pause_flies_when_the_battle_resumes_and_keeps_that_pace()
    {
        using var game = Start();
        GameController.UpdateBattleSpeed(0);
        var ball = BattleFieldController.instance.Add(new FireBallEffect(50));
        ball.Init(new(600, 0), duration: 2, damage: 1);
        game.Wait(3);
        Assert.Equal(0, ball.X);

        // The battle resumes at double speed and drops to normal at once. Keeping the first pace,
        // the flight of 2 seconds takes 1 and ends within the wait; at normal speed it would still
        // be under way.
        GameController.UpdateBattleSpeed(2);
        GameController.UpdateBattleSpeed(1);
        game.Wait(1.1f);

        Assert.True(ball.IsGone);
    }
}
