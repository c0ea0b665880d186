namespace Talvenor.Engine;

/// <summary>
/// Runs its handlers in subscription order, over a snapshot, re-entrantly and without allocating.
/// Objects subscribe through <see cref="Behaviour.WhileShown"/> or <see cref="Behaviour.WhileAlive"/>.
/// </summary>
public abstract class EventBase
{
    // Replaced, never changed, so a raise keeps the handlers that it began with.
    Subscription[] m_subscriptions = [];

    public int Count => m_subscriptions.Length;

    /// <summary>Subscribes a handler that ignores any payload, until the subscription is disposed.</summary>
    public Subscription Subscribe(Action handler) => Add(handler, null);

    public void Clear() => m_subscriptions = [];

    internal Subscription Add(Delegate handler, Behaviour? owner)
    {
        var subscription = new Subscription(this, handler, owner);
        m_subscriptions = [.. m_subscriptions, subscription];
        return subscription;
    }

    internal void Remove(Subscription subscription)
    {
        int index = Array.IndexOf(m_subscriptions, subscription);
        if (index >= 0) m_subscriptions = [.. m_subscriptions.AsSpan(0, index), .. m_subscriptions.AsSpan(index + 1)];
    }

    private protected void Raise<TPayload>(TPayload payload, Action<Delegate, TPayload> invoke)
    {
        foreach (var subscription in m_subscriptions)
        {
            if (subscription.Owner is { IsGone: true }) continue;
            try
            {
                if (subscription.Handler is Action plain) plain();
                else invoke(subscription.Handler, payload);
            }
            catch (Exception exception) { Log.Error(exception); }
        }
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
