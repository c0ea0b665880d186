/*
 * Runs tweens on one node in the test world and checks the values they leave and the callbacks
 * they fire. Callbacks append to a shared list, so comparing it checks both their number and their
 * order. A test builds its tweens first, then lets time run with Pass or Step; the eases are
 * sampled directly.
 */
namespace Talvenor.Engine.Tests;

public class TweenTests : EngineTest
{
    readonly Node m_node = new();
    readonly List<string> m_calls = [];

    public TweenTests() => World.Root.Add(m_node);

    [Fact]
    public void Speed_changes_in_flight_and_hiding_stops_nothing()
    {
        var tween = m_node.TweenX(120, 2).Eased(Ease.Linear).OnComplete(() => m_calls.Add("done"));
        Pass(1);
        tween.Speed = 0;
        Pass(5);
        Assert.Equal(60, m_node.X, 0.01f);

        // 60 units are left, 1 s of play at normal speed, so 0.5 s at double speed just reaches
        // the end.
        m_node.Active = false;
        tween.Speed = 2;
        Pass(0.5f);
        Assert.Equal(120, m_node.X);
        Assert.Equal(["done"], m_calls);
    }

    [Fact]
    public void Killing_or_destroying_ends_a_tween_once_without_completing_it()
    {
        var other = World.Root.Add(new Node());
        foreach (var node in new[] { m_node, other })
            node.TweenX(1, 1).OnComplete(() => m_calls.Add("done")).OnKill(() => m_calls.Add("killed"));
        m_node.KillTweens();
        other.Destroy();
        Pass(2);
        Assert.Equal(["killed", "killed"], m_calls);
    }

    [Fact]
    public void A_looping_sequence_misses_no_call_however_fast_it_runs()
    {
        // One loop lasts 0.2 + 0.1 = 0.3 s. At speed 100 the single step below runs past all
        // three, yet each call must see the values of its own place in the loop.
        Tween.Sequence(m_node).Then(m_node.TweenX(10, 0.1f)).Join(m_node.TweenY(5, 0.2f)).Gap(0.1f)
            .Call(() => m_calls.Add($"{m_node.X},{m_node.Y}")).Loops(3).AtSpeed(100);
        Step();
        Assert.Equal(["10,5", "10,5", "10,5"], m_calls);
    }

    [Fact]
    public void Yoyos_and_interrupted_punches_end_where_they_began()
    {
        Tween.Sequence(m_node).Then(m_node.TweenX(10, 0.2f)).Then(m_node.TweenX(30, 0.2f)).Loops(2, yoyo: true);
        var first = m_node.PunchScale(0.5f, 0.5f);
        Pass(0.1f);
        // Starts while the first punch still displaces the scale, so it must not take that scale
        // for the one to return to.
        m_node.PunchScale(0.5f, 0.5f);
        first.Kill();
        Pass(1);
        Assert.Equal(0, m_node.X);
        Assert.Equal(1, m_node.Scale.X, 0.0001f);
    }

    [Fact]
    public void A_yoyo_sequence_retraces_its_way_in_every_loop()
    {
        Tween.Sequence(m_node).Then(m_node.TweenX(10, 0.1f).Loops(3, yoyo: true)).Call(() => m_calls.Add("call"))
            .Then(m_node.TweenX(30, 0.1f)).Gap(0.1f).Loops(5, yoyo: true);
        List<float> way = [0];
        for (int i = 0; i < 150; i++)
        {
            Step();
            way.Add(m_node.X);
        }

        // A loop takes 0.3 + 0.1 + 0.1 = 0.5 s, or 30 steps, so the way repeats after 60: step 45
        // must match step 15. The fifth loop runs forwards and ends at 30; the call counts in the
        // three forward loops.
        Assert.All(way, (x, i) => Assert.Equal(way[30 - Math.Abs(i % 60 - 30)], x, 0.01f));
        Assert.Equal((30, 3), (m_node.X, m_calls.Count));
    }

    [Fact]
    public void Every_ease_meets_its_ends() => Assert.All(Enum.GetValues<Ease>(), ease =>
    {
        Assert.Equal(0, ease.At(0.0001f), 0.01f);
        Assert.Equal(1, ease.At(0.9999f), 0.01f);
    });
}
