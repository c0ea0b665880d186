/*
 * Covers the scene tree and what lives by it: hook and update order, world systems and services,
 * events, routines, searches, reparenting and drawing. Small node types write their hooks into the
 * shared m_calls, and TakeCalls returns that record as one line and empties it, so an assertion
 * sees what happened since the previous take. Steps drive the updates, systems and routines, while
 * adding, hiding and destroying run their hooks at once.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Talvenor.Engine.Tests;

public class SceneTests : EngineTest
{
    readonly List<string> m_calls = [];

    /// <summary>
    /// Children are added while the node is being built, so they are in place before its created
    /// hook and the record can show which generation goes first. Hidden runs after the hiding is
    /// noted, which lets a test change the tree from inside that hook.
    /// </summary>
    sealed class Probe(string name, List<string> calls, params Node[] children) : Node(name)
    {
        public Action? Hidden { get; set; }

        protected override void OnBuild() => Array.ForEach(children, child => Add(child));
        protected override void OnCreated() => calls.Add($"{Name}.created");
        protected override void OnShown() => calls.Add($"{Name}.shown");
        protected override void OnFirstFrame() => calls.Add($"{Name}.first");
        protected override void OnDestroyed() => calls.Add($"{Name}.destroyed");

        protected override void OnHidden()
        {
            calls.Add($"{Name}.hidden");
            Hidden?.Invoke();
        }
    }

    // Each adds one quad of its own tint, so a frame's quads spell the order in which the nodes drew.
    sealed class Dot(string name, params Node[] children) : Node(name)
    {
        protected override void OnBuild() => Array.ForEach(children, child => Add(child));

        /// <summary>
        /// The red part is the code of the name's first letter over 255: "a" gives 97 / 255, which
        /// Drawn multiplies and rounds back to 97.
        /// </summary>
        protected override void OnDraw(DrawList list) =>
            list.Add(Sprite.White, Rect.Unit, new Paint(new Color(Name[0] / 255f, 0, 0)));
    }

    string TakeCalls()
    {
        string calls = string.Join(' ', m_calls);
        m_calls.Clear();
        return calls;
    }

    [Fact]
    public void Hooks_run_children_first_and_skip_what_is_hidden()
    {
        // The inactive b gets none of these hooks, not even destroyed at the end, because it was
        // never created.
        var parent = World.Root.Add(new Probe("p", m_calls, new Probe("a", m_calls), new Probe("b", m_calls) { Active = false }));
        Assert.Equal("a.created p.created a.shown p.shown", TakeCalls());
        Step(2);
        Assert.Equal("a.first p.first", TakeCalls());
        parent.Destroy();
        // Destroying goes over the tree twice: the whole branch is hidden before any of it is
        // destroyed.
        Assert.Equal("a.hidden p.hidden a.destroyed p.destroyed", TakeCalls());
    }

    /// <summary>
    /// During is a one-time action: it runs inside the next update and is cleared afterwards, so
    /// later steps don't repeat it.
    /// </summary>
    sealed class Stepper(string name, List<string> calls) : Node(name)
    {
        public Action? During { get; set; }

        protected override void OnFirstFrame() => calls.Add($"{Name}.first");

        protected override void OnUpdate()
        {
            calls.Add($"{Name}.update");
            During?.Invoke();
            During = null;
        }
    }

    [Fact]
    public void A_node_shown_in_a_step_or_hidden_before_its_first_frame_starts_at_the_next_step_before_it_updates()
    {
        var driver = World.Root.Add(new Stepper("d", m_calls));
        Step();
        TakeCalls();
        var late = new Stepper("late", m_calls);
        driver.During = () => World.Root.Add(late);
        Step();
        Assert.Equal("d.update", TakeCalls());
        Step();
        // First frames run ahead of all updates in a step, so late.first precedes the update of d,
        // though d was added earlier.
        Assert.Equal("late.first d.update late.update", TakeCalls());

        // Hidden before its first frame, it is passed over, and shown again by another's update it starts a step later.
        var shy = World.Root.Add(new Stepper("shy", m_calls));
        shy.Active = false;
        driver.During = () => shy.Active = true;
        Step();
        Assert.Equal("d.update late.update", TakeCalls());
        Step();
        Assert.Equal("shy.first d.update late.update shy.update", TakeCalls());
        Step();
        Assert.Equal("d.update late.update shy.update", TakeCalls());
    }

    [Fact]
    public void Behaviours_that_stop_updating_leave_the_rest_in_order()
    {
        var steppers = "abcde".Select(name => World.Root.Add(new Stepper(name.ToString(), m_calls))).ToList();
        Step();
        TakeCalls();
        steppers[1].Active = false;
        steppers[3].Destroy();
        Step();
        Assert.Equal("a.update c.update e.update", TakeCalls());
        // Shown again, b joins the end of the update order rather than its old place between a and
        // c. Its first frame ran in the opening step and isn't repeated.
        steppers[1].Active = true;
        Step(2);
        Assert.Equal("a.update c.update e.update b.update a.update c.update e.update b.update", TakeCalls());
    }

    /// <summary>
    /// T is used for nothing but to make each probe a type of its own, since World.Find looks
    /// services up by type.
    /// </summary>
    sealed class PhaseProbe<T>(Phase phase, List<string> calls, Action? during = null) : IWorldSystem
    {
        public Phase Phase => phase;

        public void Step() { calls.Add(phase.ToString()); during?.Invoke(); }
    }

    [Fact]
    public void Systems_step_in_their_phases_and_one_provided_during_a_step_runs_in_its_phase_of_that_step()
    {
        World.Provide(new PhaseProbe<int>(Phase.Late, m_calls));
        World.Provide(new PhaseProbe<long>(Phase.Tweens, m_calls,
            () =>
            {
                // The check keeps the second step from providing another probe. In the first step
                // Tweens comes before EndOfFrame, so the new system still gets its turn.
                if (World.Find<PhaseProbe<char>>() == null) World.Provide(new PhaseProbe<char>(Phase.EndOfFrame, m_calls));
            }));
        World.Provide(new PhaseProbe<byte>(Phase.Input, m_calls));
        Step();
        Assert.Equal("Input Tweens Late EndOfFrame", TakeCalls());
        World.Provide(new PhaseProbe<short>(Phase.Tweens, m_calls));
        Step();
        Assert.Equal("Input Tweens Tweens Late EndOfFrame", TakeCalls());
    }

    [Fact]
    public void A_child_may_destroy_its_parent_from_its_own_hook()
    {
        var child = new Probe("a", m_calls);
        var parent = World.Root.Add(new Probe("p", m_calls, child));
        child.Hidden = parent.Destroy;
        TakeCalls();

        child.Destroy();

        // Hiding the child destroys the parent while the child's own destruction is under way.
        // Sorting leaves the order between the two open and still proves that each hook ran once.
        Assert.Equal(["a.destroyed", "a.hidden", "p.destroyed", "p.hidden"], m_calls.Order());
        Assert.True(parent.IsGone && child.IsGone);
    }

    [Fact]
    public void Subscriptions_and_routines_end_with_their_lifetime()
    {
        var source = new Event<int>();
        var node = World.Root.Add(new Node());
        node.WhileShown(source, value => m_calls.Add($"shown{value}"));
        node.WhileAlive(source, () => m_calls.Add("alive"));
        node.After(Wait.NextFrame, () => m_calls.Add("routine"));

        source.Raise(1);
        node.Active = false;
        node.Active = true;
        Step(2);
        source.Raise(2);
        node.Destroy();

        // Hiding ends the WhileShown subscription and the waiting routine for good, and showing
        // the node again brings neither back. WhileAlive hears both raises and goes with the
        // destroy, which leaves the count at 0.
        Assert.Equal("shown1 alive alive", TakeCalls());
        Assert.Equal(0, source.Count);
    }

    [Fact]
    public void A_raise_keeps_its_handlers_and_outlives_one_that_throws()
    {
        var source = new Event();
        source.Subscribe(() =>
        {
            source.Subscribe(() => m_calls.Add("late"));
            throw new InvalidOperationException();
        });
        source.Subscribe(() => m_calls.Add("second"));

        source.Raise();

        // The handler added during the raise must wait for the next one, and the exception ends up
        // in Errors instead of stopping the second handler.
        Assert.Equal("second", TakeCalls());
        Assert.Single(Errors);
        Errors.Clear();
    }

    [Fact]
    public void Each_handler_of_a_raise_gets_its_own_payload_also_when_a_handler_raises_again_or_throws()
    {
        var pairs = new Event<int, string>();
        var fours = new Event<double, bool, char, long>();
        var gone = World.Root.Add(new Node());
        gone.WhileAlive(pairs, (n, text) => m_calls.Add($"gone{n}{text}"));
        pairs.Subscribe((n, text) =>
        {
            m_calls.Add($"first{n}{text}");
            if (n == 1) pairs.Raise(2, "b");
        });
        pairs.Subscribe(() => m_calls.Add("plain"));
        pairs.Subscribe((n, _) => throw new InvalidOperationException($"{n}"));
        pairs.Subscribe((n, text) => m_calls.Add($"last{n}{text}"));
        // The types differ in size, and 1L << 40 = 1099511627776 doesn't fit in 32 bits, so a
        // payload that was cut short or mixed up would show in the text.
        fours.Subscribe((x, yes, letter, big) => m_calls.Add($"{x}{yes}{letter}{big}"));

        gone.Destroy();
        pairs.Raise(1, "a");
        fours.Raise(2.0, true, 'q', 1L << 40);

        // The first handler raises (2, "b") before the others have heard (1, "a"), so the inner
        // raise runs to its end first: first2b, plain, last2b. The outer one then goes on with its
        // own payload to plain and last1a. The throwing handler runs once in each raise, hence two
        // errors.
        Assert.Equal("first1a first2b plain last2b plain last1a 2Trueq1099511627776", TakeCalls());
        Assert.Equal(2, Errors.Count);
        Errors.Clear();
    }

    [Fact]
    public void A_raise_inside_a_handler_that_an_exception_gets_out_of_leaves_the_outer_raise_its_payload()
    {
        var source = new Event<string>();
        source.Subscribe(payload => { if (payload == "outer") source.Raise("inner"); });
        source.Subscribe(payload =>
        {
            m_calls.Add(payload);
            if (payload == "inner") throw new InvalidOperationException(payload);
        });
        // A log that fails once, at the inner raise's report of its handler's exception, which then gets out of that raise.
        bool failed = false;
        void FailOnce(LogLevel level, string message)
        {
            if (failed) return;
            failed = true;
            throw new IOException("the log could not be written");
        }

        Log.Written += FailOnce;
        try { source.Raise("outer"); }
        finally { Log.Written -= FailOnce; }

        Assert.Equal("inner outer", TakeCalls());
        // One error is the inner handler's exception. The other is the log's IOException, which
        // leaves the inner raise through the first handler and is caught by the outer raise, so
        // the second handler still hears "outer".
        Assert.Equal(2, Errors.Count);
        Errors.Clear();
    }

    [Fact]
    public void An_event_holds_on_to_no_payload_once_its_raise_is_over()
    {
        var source = new Event<object, int>();
        source.Subscribe((payload, n) => m_calls.Add($"{payload}{n}"));

        var payload = RaiseWithGarbage(source);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal("x1", TakeCalls());
        Assert.False(payload.IsAlive);
    }

    /// <summary>
    /// The payload must be made in a frame of its own that isn't inlined, or a leftover local in
    /// the test could keep it alive through the collection. Just the weak reference gets out.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference RaiseWithGarbage(Event<object, int> source)
    {
        var payload = new StringBuilder("x");
        source.Raise(payload, 1);
        return new WeakReference(payload);
    }

    [Fact]
    public void Handlers_keep_their_order_as_others_come_and_go_and_a_raise_sees_no_change_made_during_it()
    {
        var source = new Event();
        var numbered = Enumerable.Range(0, 6).Select(i => source.Subscribe(() => m_calls.Add($"{i}"))).ToList();
        foreach (int i in new[] { 0, 3, 5 }) numbered[i].Dispose();
        Subscription? late = null;
        source.Subscribe(() =>
        {
            // By the time this handler runs, 4 has already been heard, so its removal shows in the
            // second raise. Disposing it again there changes nothing.
            numbered[4].Dispose();
            late ??= source.Subscribe(() => m_calls.Add("late"));
        });

        source.Raise();
        Assert.Equal("1 2 4", TakeCalls());
        source.Raise();
        Assert.Equal("1 2 late", TakeCalls());
        // The four are 1, 2, the handler that makes the changes, and late, which ??= adds a single
        // time.
        Assert.Equal(4, source.Count);
    }

    [Fact]
    public void A_routine_starts_at_once_and_resumes_on_the_right_steps()
    {
        World.Host.Run(Outer());
        Step(10);
        World.Resume(secondsAway: 100);
        Step();
        // Run goes to the first wait at once, in frame 0. The 0.05 seconds end in frame 3,
        // EndOfFrame resumes within that same frame, and two frames lead to 5. Ten steps are too
        // short for 50 real seconds, but the 100 seconds away count as real time, so the next
        // step, 11, resumes it.
        Assert.Equal("0 3 3 5 11", TakeCalls());

        IEnumerable<Wait> Outer()
        {
            foreach (var wait in new[] { Wait.Seconds(0.05f), Wait.EndOfFrame, Wait.For([Wait.Frames(2)]), Wait.RealSeconds(50) })
            {
                m_calls.Add($"{Time.Frame}");
                yield return wait;
            }

            m_calls.Add($"{Time.Frame}");
        }
    }

    [Fact]
    public void Routines_run_side_by_side_and_hiding_stops_all_of_them_whichever_ran_first()
    {
        var node = World.Root.Add(new Node());
        var brief = node.Run(Count("brief", 1));
        node.Run(Count("long", 5));
        Step(2);
        Assert.False(brief.IsRunning);
        var late = node.Run(Count("late", 5));
        var third = node.Run(Count("third", 5));
        Step();
        node.Active = false;
        Step(3);
        Assert.False(late.IsRunning || third.IsRunning);
        // Each Run notes its name at once. Two steps add two more longs while brief finishes, then
        // late and third start, and one step moves all three on. The steps after hiding add
        // nothing.
        Assert.Equal("brief long long long late third long late third", TakeCalls());

        IEnumerable<Wait> Count(string name, int times)
        {
            for (int i = 0; i < times; i++)
            {
                m_calls.Add(name);
                yield return Wait.NextFrame;
            }
        }
    }

    [Fact]
    public void Reparenting_can_keep_the_place_in_the_world()
    {
        var tile = World.Root.Add(new Node { Position = new(100, 50), Scale = new(2), Rotation = 90 });
        var bullet = World.Root.Add(new Node { Position = new(10, 20) });
        // A point off the bullet's origin is compared, because it would also give away a changed
        // rotation or scale, which the position alone would not.
        var tip = bullet.ToWorld(Vector2.One);

        bullet.SetParent(tile, keepWorldPlace: true);

        Assert.True(Vector2.Distance(tip, bullet.ToWorld(Vector2.One)) < 0.001f);
    }

    sealed class Mark(string name) : Node(name);

    sealed class Tagged : Component;

    [Fact]
    public void A_search_goes_depth_first_from_the_node_itself_and_skips_what_is_hidden_unless_asked()
    {
        var root = World.Root.Add(new Mark("root"));
        var open = root.Add(new Node("open"));
        // Add returns the added child and Attach the component, so the tagged node lies under
        // deep, not beside it.
        var tagged = open.Add(new Mark("deep")).Add(new Node("tagged")).Attach(new Tagged());
        root.Add(new Node("shut") { Active = false }).Add(new Mark("hidden"));
        root.Add(new Mark("last"));

        foreach (bool includeHidden in new[] { false, true })
        {
            // The stale entry proves that FindAll empties the list it is given before filling it.
            List<Mark> gathered = [new("stale")];
            root.FindAll(gathered, includeHidden);
            Assert.Equal(root.FindAll<Mark>(includeHidden).Select(mark => mark.Name), gathered.Select(mark => mark.Name));
            Assert.Equal(includeHidden ? "root deep hidden last" : "root deep last", string.Join(' ', gathered.Select(mark => mark.Name)));
        }
        Assert.Same(root, root.Find<Mark>());
        Assert.Equal("deep", open.Find<Mark>()!.Name);
        // The starting node may itself be inactive: hidden nodes are skipped on the way down, not
        // at the start.
        Assert.Equal("hidden", root.Child("shut")!.Find<Mark>()!.Name);
        Assert.Same(tagged, root.Find<Tagged>());
    }

    public sealed class Tally { }

    public sealed class Ledger { }

    // Services are found by their type's number in each world: a world finds only what it was given or made itself.
    [Fact]
    public void Each_world_finds_only_its_own_services()
    {
        Assert.Null(World.Find<Tally>());
        var tally = World.Get<Tally>();
        Assert.Same(tally, World.Get<Tally>());
        Assert.Null(World.Find<Ledger>());

        // A new world becomes the one that the World calls below work on, so the Tally made before
        // is no longer found. Find answers null for what is absent, whereas Get makes it.
        using var next = new World(seed: 2);
        Assert.Null(World.Find<Tally>());
        var ledger = World.Provide(new Ledger());
        var second = World.Get<Tally>();
        Assert.NotSame(tally, second);
        Assert.Same(second, World.Find<Tally>());
        Assert.Same(ledger, World.Get<Ledger>());
    }

    [Fact]
    public void Every_shown_child_is_drawn_once_in_sibling_order()
    {
        var root = World.Root.Add(new Dot("a", new Dot("b", new Dot("c")), new Dot("d"), new Dot("e", new Dot("f"), new Dot("g"))));
        Assert.Equal("abcdefg", Drawn());

        root.Child("d")!.Active = false;
        root.Child("e")!.SiblingIndex = 0;
        // A node draws before its children, and siblings follow their index: e moves ahead of b
        // and takes f and g along, while d drops out.
        Assert.Equal("aefgbc", Drawn());

        root.Add(new Dot("h"));
        Assert.Equal("aefgbch", Drawn());

        static string Drawn()
        {
            var list = new DrawList();
            World.Current.Draw(list);
            return string.Concat(list.Quads.ToArray().Select(quad => (char)MathF.Round(quad.Paint.Color.R * 255)));
        }
    }
}
