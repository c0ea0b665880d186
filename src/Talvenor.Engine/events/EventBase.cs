namespace Talvenor.Engine;

/// <summary>
/// Runs its handlers in subscription order, over a snapshot, re-entrantly and without allocating.
/// Objects subscribe through <see cref="Behaviour.WhileShown"/> or <see cref="Behaviour.WhileAlive"/>.
/// </summary>
public abstract class EventBase
{
    // Changed in place, except while a raise runs over them: then replaced, so that it keeps the handlers that it began with.
    Subscription[] m_subscriptions = [];
    int m_count, m_raising;

    public int Count => m_count;

    /// <summary>Subscribes a handler that ignores any payload, until the subscription is disposed.</summary>
    public Subscription Subscribe(Action handler) => Add(handler, null);

    internal Subscription Add(Delegate handler, Behaviour? owner)
    {
        var subscription = new Subscription(this, handler, owner);
        if (m_raising > 0 || m_count == m_subscriptions.Length)
        {
            // A list that grows by doubling: subscribing as effects come and go allocates nothing once it has room.
            var grown = new Subscription[m_count == m_subscriptions.Length ? Math.Max(4, m_count * 2) : m_subscriptions.Length];
            Array.Copy(m_subscriptions, grown, m_count);
            m_subscriptions = grown;
        }
        m_subscriptions[m_count++] = subscription;
        return subscription;
    }

    internal void Remove(Subscription subscription)
    {
        int index = Array.IndexOf(m_subscriptions, subscription, 0, m_count);
        if (index < 0) return;
        if (m_raising > 0) m_subscriptions = (Subscription[])m_subscriptions.Clone();
        Array.Copy(m_subscriptions, index + 1, m_subscriptions, index, m_count - index - 1);
        m_subscriptions[--m_count] = null!;
    }

    // A raise walks a snapshot of the handlers, and each kind of event calls its own with its payload. The runtime compiles
    // an event's generic code anew for each kind over the game's own types as it first rises, so the walk and the guard
    // around each handler are not generic: what it compiles is the one call.
    private protected void RaiseAll()
    {
        var subscriptions = BeginRaise(out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (Typed(subscriptions[i]) is { } handler)
                    try { Invoke(handler); }
                    catch (Exception exception) { Log.Error(exception); }
        }
        finally { EndRaise(); }
    }

    /// <summary>Calls a handler that takes the payload with that of the raise that runs.</summary>
    private protected virtual void Invoke(Delegate handler) { }

    private protected Subscription[] BeginRaise(out int count)
    {
        m_raising++;
        count = m_count;
        return m_subscriptions;
    }

    private protected void EndRaise() => m_raising--;

    /// <summary>The handler to call with the payload; none where its owner is gone or it takes no payload and was called here.</summary>
    private protected static Delegate? Typed(Subscription subscription)
    {
        if (subscription.Owner is { IsGone: true }) return null;
        if (subscription.Handler is not Action plain) return subscription.Handler;
        try { plain(); }
        catch (Exception exception) { Log.Error(exception); }
        return null;
    }
}

/// <summary>An event with a payload.</summary>
public abstract class EventBase<THandler> : EventBase where THandler : Delegate
{
    /// <summary>Subscribes until the subscription is disposed.</summary>
    public Subscription Subscribe(THandler handler) => Add(handler, null);
}

public sealed class Subscription(EventBase source, Delegate handler, Behaviour? owner) : IDisposable
{
    internal Delegate Handler => handler;
    internal Behaviour? Owner => owner;
    internal bool IsOver { get; private set; }

    public void Dispose()
    {
        IsOver = true;
        source.Remove(this);
    }
}
