using System.Reflection;

namespace Talvenor.Engine;

/// <summary>What nodes and components share: the hooks, and the routines and subscriptions that end with them.</summary>
public abstract partial class Behaviour
{
    static readonly Dictionary<Type, bool> m_updatesByType = [];

    List<Subscription>? m_whileShown;
    List<Subscription>? m_whileAlive;
    bool m_created;
    bool m_started;

    /// <summary>Shown in the tree: its own flag and those of all its ancestors are on.</summary>
    public abstract bool IsShown { get; }

    /// <summary>Destroyed. Its routines, tweens and subscriptions have ended.</summary>
    public bool IsGone { get; private protected set; }

    /// <summary>Between its shown and its hidden hook.</summary>
    internal bool IsLive { get; private set; }

    internal bool IsScheduled { get; set; }

    /// <summary>Once, at the first activation, after the children's.</summary>
    protected virtual void OnCreated() { }

    /// <summary>At every activation, after all created hooks and the children's shown hooks.</summary>
    protected virtual void OnShown() { }

    /// <summary>Once, before the first update, so after whatever the host called on the new object.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnUpdate() { }
    protected virtual void OnHidden() { }

    /// <summary>Only for an object that was created.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Subscribes until this is next hidden. Belongs in <see cref="OnShown"/>.</summary>
    public Subscription WhileShown(EventBase source, Action handler) => Keep(ref m_whileShown, source, handler, IsShown);

    /// <inheritdoc cref="WhileShown(EventBase, Action)"/>
    public Subscription WhileShown<THandler>(EventBase<THandler> source, THandler handler) where THandler : Delegate =>
        Keep(ref m_whileShown, source, handler, IsShown);

    /// <summary>Subscribes until this is destroyed, so also while it is hidden.</summary>
    public Subscription WhileAlive(EventBase source, Action handler) => Keep(ref m_whileAlive, source, handler, !IsGone);

    /// <inheritdoc cref="WhileAlive(EventBase, Action)"/>
    public Subscription WhileAlive<THandler>(EventBase<THandler> source, THandler handler) where THandler : Delegate =>
        Keep(ref m_whileAlive, source, handler, !IsGone);

    /// <summary>One handler for several events.</summary>
    public void WhileShown(IEnumerable<EventBase> sources, Action handler)
    {
        foreach (var source in sources) WhileShown(source, handler);
    }

    /// <inheritdoc cref="WhileShown(IEnumerable{EventBase}, Action)"/>
    public void WhileAlive(IEnumerable<EventBase> sources, Action handler)
    {
        foreach (var source in sources) WhileAlive(source, handler);
    }

    Subscription Keep(ref List<Subscription>? lifetime, EventBase source, Delegate handler, bool lasts)
    {
        var subscription = source.Add(handler, this);
        if (!lasts) subscription.Dispose();
        lifetime ??= [];
        lifetime.RemoveAll(static old => old.IsOver);
        lifetime.Add(subscription);
        return subscription;
    }

    static void End(List<Subscription>? lifetime)
    {
        if (lifetime is null) return;
        foreach (var subscription in lifetime) subscription.Dispose();
        lifetime.Clear();
    }

    // Any hook may show, hide or destroy anything, so each of these first asks whether it is still due.

    internal void RunCreated()
    {
        if (m_created || !IsShown) return;
        m_created = true;
        Log.Guard(static self => self.OnCreated(), this);
    }

    internal void RunShown()
    {
        if (IsLive || !IsShown) return;
        IsLive = true;
        if (!m_started || Updates) World.Current.Schedule(this);
        Log.Guard(static self => self.OnShown(), this);
    }

    internal void RunFirstFrame()
    {
        if (m_started || !IsLive) return;
        m_started = true;
        Log.Guard(static self => self.OnFirstFrame(), this);
    }

    internal void RunUpdate()
    {
        if (!m_started || !IsLive) return;
        // Guarded here rather than through a delegate, since every behaviour passes this way in every step.
        try { OnUpdate(); }
        catch (Exception exception) { Log.Error(exception); }
    }

    internal void RunHidden()
    {
        StopRoutines();
        End(m_whileShown);
        if (!IsLive) return;
        IsLive = false;
        Log.Guard(static self => self.OnHidden(), this);
    }

    internal void RunDestroyed()
    {
        End(m_whileAlive);
        if (m_created) Log.Guard(static self => self.OnDestroyed(), this);
    }

    internal bool NeedsSteps => IsLive && (!m_started || Updates);

    internal bool HasStarted => m_started;

    /// <summary>Most objects have no update hook, and cost a step nothing.</summary>
    bool Updates => m_updates ??= OverridesUpdate(GetType());
    bool? m_updates;

    static bool OverridesUpdate(Type type)
    {
        if (m_updatesByType.TryGetValue(type, out bool known)) return known;
        var hook = type.GetMethod(nameof(OnUpdate), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
        return m_updatesByType[type] = hook.DeclaringType != typeof(Behaviour);
    }
}
