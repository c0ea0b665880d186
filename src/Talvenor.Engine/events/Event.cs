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
    // The payload of the raise that runs; a raise from inside a handler keeps the outer one's and puts it back, even when
    // an exception gets out of it.
    T m_a = default!;

    public void Raise(T a)
    {
        var outerA = m_a;
        m_a = a;
        try { RaiseAll(); }
        finally { m_a = outerA; }
    }

    private protected override void Invoke(Delegate handler) => ((Action<T>)handler)(m_a);
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2> : EventBase<Action<T1, T2>>
{
    // The payload of the raise that runs; a raise from inside a handler keeps the outer one's and puts it back, even when
    // an exception gets out of it.
    T1 m_a = default!;
    T2 m_b = default!;

    public void Raise(T1 a, T2 b)
    {
        var outerA = m_a;
        var outerB = m_b;
        m_a = a;
        m_b = b;
        try { RaiseAll(); }
        finally
        {
            m_a = outerA;
            m_b = outerB;
        }
    }

    private protected override void Invoke(Delegate handler) => ((Action<T1, T2>)handler)(m_a, m_b);
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2, T3> : EventBase<Action<T1, T2, T3>>
{
    // The payload of the raise that runs; a raise from inside a handler keeps the outer one's and puts it back, even when
    // an exception gets out of it.
    T1 m_a = default!;
    T2 m_b = default!;
    T3 m_c = default!;

    public void Raise(T1 a, T2 b, T3 c)
    {
        var outerA = m_a;
        var outerB = m_b;
        var outerC = m_c;
        m_a = a;
        m_b = b;
        m_c = c;
        try { RaiseAll(); }
        finally
        {
            m_a = outerA;
            m_b = outerB;
            m_c = outerC;
        }
    }

    private protected override void Invoke(Delegate handler) => ((Action<T1, T2, T3>)handler)(m_a, m_b, m_c);
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2, T3, T4> : EventBase<Action<T1, T2, T3, T4>>
{
    // The payload of the raise that runs; a raise from inside a handler keeps the outer one's and puts it back, even when
    // an exception gets out of it.
    T1 m_a = default!;
    T2 m_b = default!;
    T3 m_c = default!;
    T4 m_d = default!;

    public void Raise(T1 a, T2 b, T3 c, T4 d)
    {
        var outerA = m_a;
        var outerB = m_b;
        var outerC = m_c;
        var outerD = m_d;
        m_a = a;
        m_b = b;
        m_c = c;
        m_d = d;
        try { RaiseAll(); }
        finally
        {
            m_a = outerA;
            m_b = outerB;
            m_c = outerC;
            m_d = outerD;
        }
    }

    private protected override void Invoke(Delegate handler) => ((Action<T1, T2, T3, T4>)handler)(m_a, m_b, m_c, m_d);
}
