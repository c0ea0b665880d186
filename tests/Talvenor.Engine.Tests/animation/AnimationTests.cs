/*
 * Tests keyed values, the clips and timeline that play them, and the state machine. The last two
 * tests attach their component to a node in the world of EngineTest, let time run through Pass,
 * and compare what the subscribed handlers heard, in order. An error logged on the way fails a
 * test when it is disposed.
 */
namespace Talvenor.Engine.Tests;

public sealed class AnimationTests : EngineTest
{
    /// <summary>
    /// Where no key stands at 0 or 100, the gap runs round the end: progress 0 lies midway from
    /// 75:-4 to 25:4 and gives 0.
    /// </summary>
    [Theory]
    [InlineData("0:0 100:8", 0.25f, 2)]
    [InlineData("70:1 100:0", 0.3f, 1)]
    [InlineData("0:0 10:5 90:5 100:0", 0.2f, 5)]
    [InlineData("25:4 75:-4", 0, 0)]
    [InlineData("0:3 40:9", 1, 3)]
    [InlineData("0:7", 0.6f, 7)]
    public void Keys_hold_their_ends_never_overshoot_and_close_into_cycles(string keys, float progress, float value) =>
        Assert.Equal(value, new Keys(keys).At(progress), tolerance: 0.001f);

    [Theory]
    [InlineData("x", "")]
    [InlineData("x", "50:1 20:2")]
    [InlineData("x", "120:1")]
    [InlineData("icon.wobble", "0:1")]
    public void Bad_keys_are_refused(string path, string keys) =>
        Assert.Throws<FormatException>(() => new Clip("bad", 1, (path, keys)));

    [Fact]
    public void A_timeline_pauses_seeks_past_signals_and_ends_in_its_last_pose()
    {
        var stage = World.Root.Add(new Node());
        var actor = stage.Add(new Node("actor") { X = 100 });
        var timeline = stage.Attach(new Timeline());
        var clip = new Clip("intro", 10, ("actor.x", "0:0 100:50"), ("alpha", "0:1 100:0"))
            .Signal("skip", 80).Signal("early", 20);
        List<string> heard = [];
        timeline.Signalled.Subscribe(heard.Add);
        timeline.Completed.Subscribe(name => heard.Add($"{name} {stage.Alpha}"));

        // One second of ten is 10% of the way to 50, added to the actor's own X: 100 + 5.
        timeline.Play(clip);
        Pass(1);
        timeline.Paused = true;
        Pass(5);
        Assert.Equal(105, actor.X, tolerance: 0.01f);

        // The signal at 80% falls at 8 s, so play resumes at 7.9 s. The one at 20% is jumped over
        // and must stay unheard.
        timeline.Time = clip.TimeOf("skip")!.Value - 0.1f;
        timeline.Paused = false;
        Pass(5);
        Assert.Equal(["skip", "intro 0"], heard);

        timeline.Play(clip);
        Assert.Equal(100, actor.X, tolerance: 0.01f);
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_uses_it_and_is_used_once()
    {
        var machine = World.Root.Add(new Node()).Attach(new StateMachine("appear"))
            .On("ready", to: "idle", from: "appear")
            .On("play", to: "cheer", from: "idle")
            .On("ready", to: "idle", from: "cheer");
        List<string> entered = [];
        machine.Entered.Subscribe(entered.Add);

        machine.Fire("play");
        // The unused "play" is kept. Once "ready" leads to idle it fires there, and being spent,
        // it does not lead to cheer a second time.
        Pass(0.5f);
        Assert.Equal("appear", machine.State);
        machine.Fire("ready");
        Pass(0.5f);
        machine.Fire("ready");
        Pass(0.5f);
        Assert.Equal(["appear", "idle", "cheer", "idle"], entered);
    }
}
