/*
 * Runs particle effects and trails in the world of EngineTest, advancing them with Step or Pass
 * and drawing them through QuadsOf. The tests hold that drawing does not alter when an effect
 * ends, that effects leave the game's random sequence alone, and that sparks stay behind a moving
 * node.
 */
namespace Talvenor.Engine.Tests;

public sealed class ParticlesTests : EngineTest
{
    [Fact]
    public void Every_effect_stops_once_and_at_the_same_step_drawn_or_not()
    {
        foreach (string name in Effects.Names)
        {
            var (undrawn, drawn) = (World.Root.Add(new Particles(name)), World.Root.Add(new Particles(name)));
            int stops = 0;
            undrawn.Stopped.Subscribe(() => stops++);
            for (int step = 0; step < 1200 && drawn.IsPlaying; step++)
            {
                // Effects that have not ended by themselves are told to stop here, and have until
                // step 1200 to run out.
                if (step == 300) Array.ForEach([undrawn, drawn], each => each.Stop());
                Assert.Equal(0, stops);
                QuadsOf(drawn);
                Step();
            }

            Step(3);
            Assert.Equal((name, 1, false), (name, stops, undrawn.IsPlaying));
        }
    }

    [Fact]
    public void A_spawned_burst_cleans_up_on_time_and_leaves_the_game_its_random_draws()
    {
        // The first draw under seed 7 with no effect running. If the burst drew from the same
        // sequence, the value after it would differ.
        float expected = Rng.WithSeed(7, () => Rng.Value);
        float drawn = Rng.WithSeed(7, () =>
        {
            var poof = Particles.Spawn("poof", World.Root, new Vector2(50, 50));
            Pass(0.3f);
            Assert.NotEmpty(QuadsOf(poof));
            Pass(0.5f);
            Assert.True(poof.IsGone);
            return Rng.Value;
        });
        Assert.Equal(expected, drawn);
    }

    [Fact]
    public void Sparks_and_trails_stay_behind_but_reuse_leaves_no_streak()
    {
        var bullet = World.Root.Add(new Node());
        Node[] tails = [bullet.Add(new Particles("magic_bolt")), bullet.Add(new Trail())];
        for (; bullet.X < 400; bullet.X += 20)
        {
            Step();
            QuadsOf(bullet);
        }
        Assert.All(tails, tail => Assert.True(LeftEdge(tail) < 300));

        bullet.Active = false;
        // Moved while inactive, the bullet must not join its old place to the new one: a streak
        // would reach right of -300.
        bullet.X = -400;
        bullet.Active = true;
        Step(4);
        Assert.All(QuadsOf(bullet), quad => Assert.True(quad.Corners.Bounds.Right < -300));

        // The tail is drawn without its parent, so the bullet's matrix is passed in to get world
        // positions.
        float LeftEdge(Node tail) => QuadsOf(tail, bullet.WorldMatrix).Min(quad => quad.Corners.Bounds.Left);
    }

    static Quad[] QuadsOf(Node node, Matrix3x2? parent = null)
    {
        var list = new DrawList { Transform = parent ?? Matrix3x2.Identity };
        node.Draw(list);
        return list.Quads.ToArray();
    }
}
