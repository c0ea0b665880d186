/*
 * Plays clips on one animated figure and checks its events, bone places and drawn parts. The
 * constructor puts the figure into the world and turns its three events into words in m_heard:
 * "start x", the bare signal, and "end x". Tests then set speeds, tracks, blends or skins, let
 * time go by with Step or Pass, and compare the words or the bones' world positions. The last test
 * adds particles, colliders and a timeline and measures allocation instead.
 */
namespace Talvenor.Engine.Tests;

public sealed class FigureTests : EngineTest
{
    readonly Figure m_figure = new("hero_wendel", "hero_wendel_weapon");
    readonly List<string> m_heard = [];

    public FigureTests()
    {
        World.Root.Add(m_figure);
        m_figure.Started.Subscribe(clip => m_heard.Add("start " + clip));
        m_figure.Signalled.Subscribe(m_heard.Add);
        m_figure.Completed.Subscribe(clip => m_heard.Add("end " + clip));
    }

    /// <summary>
    /// The attack clip lasts one second and Pass(2) runs two, so the passes are speed x clip speed
    /// x 2: 3 x 0.5 x 2 = 3. At speed 250 a single step spans several passes, and none may be lost.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(3, 0.5f, 3)]
    [InlineData(250, 1, 500)]
    public void Every_pass_signals_and_ends_however_fast(float speed, float clipSpeed, int passes)
    {
        m_figure.Speed = speed;
        m_figure.Play("attack", loop: true).Speed = clipSpeed;
        Pass(2);

        string[] pass = ["attack", "end attack"];
        Assert.Equal(Enumerable.Repeat(pass, passes).SelectMany(each => each).Prepend("start attack"), m_heard);
    }

    [Theory]
    [InlineData("play")]
    [InlineData("hide")]
    [InlineData("destroy")]
    public void A_handler_that_takes_over_ends_the_old_clip_at_once(string how)
    {
        // At this speed several passes fall into one step. The handler takes over at the first
        // signal, so the rest of that step must report no more of them.
        m_figure.Speed = 600;
        m_figure.Signalled.Subscribe(() =>
        {
            if (how == "play") m_figure.Play("dead");
            else if (how == "hide") m_figure.Active = false;
            else m_figure.Destroy();
        });
        m_figure.Play("attack", loop: true);
        Step(3);

        Assert.Single(m_heard, "attack");
        Assert.DoesNotContain("end attack", m_heard);
    }

    [Fact]
    public void Queued_clips_follow_in_order_beside_the_other_track_and_end_once()
    {
        m_figure.Play("attack", loop: true);
        m_figure.Queue("dead");
        m_figure.Play("hit", track: 1);
        Pass(5);

        // Queue lets the running pass of the looping clip finish, so attack signals and ends once
        // before dead starts. The hit on track 1 is over before attack gives its signal.
        Assert.Equal(["start attack", "start hit", "end hit", "attack", "end attack", "start dead", "end dead"], m_heard);
    }

    [Fact]
    public void A_follower_rides_its_bone_through_blends_and_flips_without_being_drawn()
    {
        var head = m_figure.Bone("head");
        var rest = head.WorldPosition;
        m_figure.Play("dead");
        Pass(2);
        var lying = head.WorldPosition;
        Assert.True(lying.X < rest.X && lying.Y < rest.Y);

        // Clearing starts a blend back to rest, so the head is still where it lay until time
        // passes. Pass(0.6f) outlasts the blend of 0.5.
        m_figure.Clear(0, blend: 0.5f);
        Assert.True(Vector2.Distance(lying, head.WorldPosition) < 0.01f);
        m_figure.Flipped = true;
        Assert.Equal(-lying.X, head.WorldPosition.X, tolerance: 0.01f);
        m_figure.Flipped = false;
        Pass(0.6f);
        Assert.Equal(rest, head.WorldPosition);
    }

    [Fact]
    public void A_weapon_skin_goes_under_the_hand_and_another_rig_keeps_the_clips_it_knows()
    {
        var list = new DrawList();
        m_figure.Draw(list);
        var parts = list.Quads.ToArray().Select(quad => quad.Picture.ToString()).ToList();
        // Later quads cover earlier ones, so the arm following the weapon directly puts the hand
        // on top.
        Assert.Equal("hero_wendel#arm-front", parts[parts.IndexOf("hero_wendel_weapon#weapon") + 1]);

        m_figure.Play("run", loop: true);
        m_figure.Play("promotion", track: 1);
        m_figure.SetSkins("enemy_dewlop");
        // The new skin brings another rig, which has a run clip but no promotion, so track 0 plays
        // on and track 1 is emptied.
        Assert.Equal(("hopper", "run", null), (m_figure.Rig.Name, m_figure.Clip, m_figure.Tracks[1].Clip));
    }

    // The pose is kept through the steps in which no clock moves: a blend still runs after its clip has ended.
    [Fact]
    public void A_held_clip_keeps_moving_while_its_blend_runs_and_stands_when_nothing_moves()
    {
        var head = m_figure.Bone("head");
        m_figure.Play("idle", loop: true);
        Pass(0.5f);
        // The blend of 30 seconds outlasts the clip, so when the track has ended the pose must
        // still change.
        m_figure.Play("dead", blend: 30);
        while (!m_figure.Tracks[0].HasEnded) Step();

        var ended = head.WorldPosition;
        Step();
        Assert.NotEqual(ended, head.WorldPosition);

        m_figure.Speed = 0;
        var stopped = head.WorldPosition;
        Step(3);
        Assert.Equal(stopped, head.WorldPosition);

        m_figure.Speed = 1;
        Pass(31);
        var held = head.WorldPosition;
        Step(3);
        Assert.Equal(held, head.WorldPosition);
        // Setting the time must renew the kept pose by itself, as no step comes before the next
        // read.
        m_figure.Tracks[0].Time = 0;
        Assert.NotEqual(held, head.WorldPosition);
    }

    // The walker's idle keys neither the root nor the legs, and keys the arm that holds the weapon.
    [Fact]
    public void A_clip_moves_only_the_bones_that_it_keys_and_what_they_carry()
    {
        string[] still = ["root", "leg-back", "leg-front"], carried = ["head", "weapon"];
        var rest = still.Concat(carried).ToDictionary(bone => bone, bone => m_figure.Bone(bone).WorldPosition);
        var moved = new HashSet<string>();
        m_figure.Play("idle", loop: true);
        for (int i = 0; i < 20; i++)
        {
            Pass(0.1f);
            foreach (string bone in still) Assert.Equal(rest[bone], m_figure.Bone(bone).WorldPosition);
            // One sample may catch a bone near its rest place, so the bones seen away from it are
            // gathered over all 20 samples.
            moved.UnionWith(carried.Where(bone => Vector2.Distance(rest[bone], m_figure.Bone(bone).WorldPosition) > 0.5f));
        }
        Assert.Equal(carried, moved.Order());
    }

    [Fact]
    public void Stepping_and_drawing_a_lively_field_allocates_nothing()
    {
        var figure = World.Root.Add(new Figure("enemy_bumbrel") { Flash = 0.5f });
        figure.Play("attack", loop: true);
        figure.Bone("head").Add(new Particles("magic_bolt")).Add(new Trail()).Attach(Collider.Circle(20, layer: 1));
        figure.Attach(Collider.Box(new Vector2(900), detects: 1));
        World.Root.Add(new Beam()).Attach(new Timeline()).Play(new Clip("bob", 1, ("y", "0:0 50:9")), loop: true);
        var list = new DrawList();

        // The first run warms up, so that buffers have grown and code is compiled before the count
        // is taken. The second must then add no byte on this thread.
        Run();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Run();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Run()
        {
            for (int i = 0; i < 130; i++)
            {
                Step();
                World.Draw(list);
            }
        }
    }
}
