namespace Talvenor.Engine;

/// <inheritdoc cref="EventBase"/>
public sealed class Event : EventBase
{
    public void Raise()
    {
        var subscriptions = BeginRaise(out int count);
        try
        {
            // Its handlers take no payload, so each is called as it is looked at.
            for (int i = 0; i < count; i++) Typed(subscriptions[i]);
        }
        finally { EndRaise(); }
    }
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T> : EventBase<Action<T>>
{
    public void Raise(T a)
    {
        var subscriptions = BeginRaise(out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (Typed(subscriptions[i]) is { } handler)
                    try { ((Action<T>)handler)(a); }
                    catch (Exception exception) { Log.Error(exception); }
        }
        finally { EndRaise(); }
    }
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2> : EventBase<Action<T1, T2>>
{
    public void Raise(T1 a, T2 b)
    {
        var subscriptions = BeginRaise(out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (Typed(subscriptions[i]) is { } handler)
                    try { ((Action<T1, T2>)handler)(a, b); }
                    catch (Exception exception) { Log.Error(exception); }
        }
        finally { EndRaise(); }
    }
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2, T3> : EventBase<Action<T1, T2, T3>>
{
    public void Raise(T1 a, T2 b, T3 c)
    {
        var subscriptions = BeginRaise(out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (Typed(subscriptions[i]) is { } handler)
                    try { ((Action<T1, T2, T3>)handler)(a, b, c); }
                    catch (Exception exception) { Log.Error(exception); }
        }
        finally { EndRaise(); }
    }
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2, T3, T4> : EventBase<Action<T1, T2, T3, T4>>
{
    public void Raise(T1 a, T2 b, T3 c, T4 d)
    {
        var subscriptions = BeginRaise(out int count);
        try
        {
            for (int i = 0; i < count; i++)
                if (Typed(subscriptions[i]) is { } handler)
                    try { ((Action<T1, T2, T3, T4>)handler)(a, b, c, d); }
                    catch (Exception exception) { Log.Error(exception); }
        }
        finally { EndRaise(); }
    }
}
