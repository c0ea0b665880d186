using System.Reflection;
using System.Runtime.CompilerServices;

namespace Talvenor.Engine;

/// <summary>One run of the game: its tree, its services and its steps. A host makes one, steps it and disposes of it.</summary>
public sealed class World : IDisposable
{
    // So that a service's own error, such as a broken content file, reaches the host as it was thrown.
    const BindingFlags PlainConstructor = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;

    static World? m_current;

    readonly Node m_root = new("root");
    readonly Node m_host = new("host");
    readonly Dictionary<Type, object> m_services = [];
    readonly List<Behaviour> m_scheduled = [];

    // The same services by each type's number, as buttons, labels and behaviours ask for them many times a frame. Only the
    // numbers are static, so no old world is kept alive by them.
    object?[] m_slots = [];
    static int s_slotsNumbered;
    // With each system's phase beside it: asking each system for its phase, once for every phase of every step, went
    // through the runtime's dispatch for an interface each time. Each system's step is kept as a delegate bound to it, for
    // the same reason: one call site for every kind of system met the dispatch's slowest look-up, cold after the fill.
    (Phase Phase, Action Step)[] m_systems = [];
    Node? m_scene;
    Func<Node>? m_sceneFactory;

    /// <summary>Makes a world and makes it the current one.</summary>
    public World(TimeProvider? time = null, int? seed = null)
    {
        m_current = this;
        TimeProvider = time ?? TimeProvider.System;
        Random = seed is null ? new Random() : new Random(seed.Value);
        m_root.BecomeRoot();
        m_root.Add(m_host);
    }

    public static World Current => m_current ?? throw new InvalidOperationException("No world is running.");

    /// <summary>Holds the scene and, drawn over it, whatever is kept across scenes.</summary>
    public static Node Root => Current.m_root;

    /// <summary>The owner for routines that outlive every scene.</summary>
    public static Node Host => Current.m_host;

    public static Node? Scene => Current.m_scene;

    public TimeProvider TimeProvider { get; }
    public long Frame { get; private set; }
    public double SecondsPaused { get; private set; }
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Asked when the player closes the window. True when the game asks the player first, and the window stays open until
    /// a <see cref="RequestQuit"/>; a stop signal never asks.
    /// </summary>
    public Func<bool>? AsksBeforeClosing { get; set; }

    public Event<bool> PauseChanged { get; } = new();
    public Event<bool> FocusChanged { get; } = new();
    public Event Quitting { get; } = new();

    internal Random Random { get; set; }

    /// <summary>The run's one T, made on first use unless the host provided it.</summary>
    public static T Get<T>() where T : class =>
        Find<T>() ?? Provide((T)Activator.CreateInstance(typeof(T), PlainConstructor, null, null, null)!);

    public static T? Find<T>() where T : class
    {
        var slots = Current.m_slots;
        int slot = Slot<T>.Number;
        return slot < slots.Length ? Unsafe.As<T?>(slots[slot]) : null;
    }

    public static T Provide<T>(T service) where T : class
    {
        var world = Current;
        world.m_services.Add(typeof(T), service);
        int slot = Slot<T>.Number;
        if (slot >= world.m_slots.Length) Array.Resize(ref world.m_slots, Math.Max(slot + 1, 2 * world.m_slots.Length));
        world.m_slots[slot] = service;
        if (service is IWorldSystem system)
            world.m_systems = [.. world.m_systems.Append((system.Phase, system.Step)).OrderBy(each => each.Phase)];
        return service;
    }

    /// <summary>Destroys the scene and shows another. The factory may hand over one that was made beforehand.</summary>
    public static void ShowScene(Func<Node> factory)
    {
        var world = Current;
        world.m_scene?.Destroy();
        world.m_sceneFactory = factory;
        var scene = world.m_scene = factory();
        scene.Active = false;
        Root.Add(scene).SendToBack();
        scene.Active = true;
    }

    public static void ReloadScene() => ShowScene(Current.m_sceneFactory ?? throw new InvalidOperationException("No scene."));

    /// <summary>Asks the host to end the run after this step.</summary>
    public static void RequestQuit() => Current.QuitRequested = true;

    public void Step()
    {
        Frame++;
        RunSystems(Phase.Input);
        RunBehaviours();
        for (var phase = Phase.Routines; phase <= Phase.EndOfFrame; phase++) RunSystems(phase);
        Find<RoutineRunner>()?.FinishFrame();
    }

    public void Draw(DrawList list)
    {
        list.Clear();
        m_root.Draw(list);
        Find<LiftedWidgets>()?.Draw(list);
    }

    public void Pause() => PauseChanged.Raise(true);

    /// <summary>The steps missed meanwhile are never made up for.</summary>
    public void Resume(double secondsAway)
    {
        SecondsPaused += Math.Max(0, secondsAway);
        PauseChanged.Raise(false);
    }

    /// <summary>An orderly end: the game hears of it, then every object is hidden and destroyed.</summary>
    public void Quit()
    {
        Quitting.Raise();
        m_root.DestroyChildren();
    }

    /// <summary>Lets go of the services without a word to the game.</summary>
    public void Dispose()
    {
        foreach (var service in m_services.Values.OfType<IDisposable>().Reverse().ToArray()) service.Dispose();
        m_services.Clear();
        m_slots = [];
        if (m_current == this) m_current = null;
    }

    static class Slot<T>
    {
        public static readonly int Number = Interlocked.Increment(ref s_slotsNumbered) - 1;
    }

    internal void Schedule(Behaviour behaviour)
    {
        if (behaviour.IsScheduled) return;
        behaviour.IsScheduled = true;
        m_scheduled.Add(behaviour);
        m_mayStart = true;
    }

    // Set where a scheduled behaviour may still wait for its first frame. Most steps start none, and looking at every
    // behaviour for it read each from memory once more.
    bool m_mayStart;

    void RunSystems(Phase phase)
    {
        foreach (var (at, step) in m_systems)
            if (at == phase) Log.Guard(step);
    }

    void RunBehaviours()
    {
        if (m_mayStart)
        {
            m_mayStart = false;
            for (int i = 0; i < m_scheduled.Count; i++) m_scheduled[i].RunFirstFrame();
        }
        for (int i = 0; i < m_scheduled.Count; i++) m_scheduled[i].RunUpdate();
        // In place and in order; one kept before its first frame (shown again after it was passed over) starts next step.
        int kept = 0;
        for (int i = 0; i < m_scheduled.Count; i++)
        {
            var behaviour = m_scheduled[i];
            if (!(behaviour.IsScheduled = behaviour.NeedsSteps)) continue;
            m_mayStart |= !behaviour.HasStarted;
            // Most stay where they are; writing each back cost a store's type check and its card for the collector.
            if (kept != i) m_scheduled[kept] = behaviour;
            kept++;
        }
        m_scheduled.RemoveRange(kept, m_scheduled.Count - kept);
    }
}
