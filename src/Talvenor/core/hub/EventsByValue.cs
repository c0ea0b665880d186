namespace Talvenor;

/// <summary>
/// One plain event for each value of an event that names a value, so that a listener hears only its own: a counter counts
/// when its own resource is told to, not another's.
/// </summary>
public sealed class EventsByValue<T> where T : struct, Enum
{
    readonly Dictionary<int, Event> m_events = [];

    /// <summary>Follows the source for as long as it lives.</summary>
    public EventsByValue(Event<T> source)
    {
        foreach (var value in Enum.GetValues<T>()) m_events.TryAdd(EnumKey.Of(value), new Event());
        source.Subscribe(value => m_events.GetValueOrDefault(EnumKey.Of(value))?.Raise());
    }

    public Event this[T value] => m_events[EnumKey.Of(value)];
}
