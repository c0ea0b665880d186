namespace Talvenor.Engine;

/// <inheritdoc cref="EventBase"/>
public sealed class Event : EventBase
{
    public void Raise() => Raise(0, static (_, _) => { });
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T> : EventBase<Action<T>>
{
    public void Raise(T a) =>
        Raise(a, static (handler, x) => ((Action<T>)handler)(x));
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2> : EventBase<Action<T1, T2>>
{
    public void Raise(T1 a, T2 b) =>
        Raise((a, b), static (handler, x) => ((Action<T1, T2>)handler)(x.a, x.b));
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2, T3> : EventBase<Action<T1, T2, T3>>
{
    public void Raise(T1 a, T2 b, T3 c) =>
        Raise((a, b, c), static (handler, x) => ((Action<T1, T2, T3>)handler)(x.a, x.b, x.c));
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2, T3, T4> : EventBase<Action<T1, T2, T3, T4>>
{
    public void Raise(T1 a, T2 b, T3 c, T4 d) =>
        Raise((a, b, c, d), static (handler, x) => ((Action<T1, T2, T3, T4>)handler)(x.a, x.b, x.c, x.d));
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2, T3, T4, T5> : EventBase<Action<T1, T2, T3, T4, T5>>
{
    public void Raise(T1 a, T2 b, T3 c, T4 d, T5 e) =>
        Raise((a, b, c, d, e), static (handler, x) => ((Action<T1, T2, T3, T4, T5>)handler)(x.a, x.b, x.c, x.d, x.e));
}

/// <inheritdoc cref="EventBase"/>
public sealed class Event<T1, T2, T3, T4, T5, T6> : EventBase<Action<T1, T2, T3, T4, T5, T6>>
{
    public void Raise(T1 a, T2 b, T3 c, T4 d, T5 e, T6 f) =>
        Raise((a, b, c, d, e, f), static (handler, x) => ((Action<T1, T2, T3, T4, T5, T6>)handler)(x.a, x.b, x.c, x.d, x.e, x.f));
}
