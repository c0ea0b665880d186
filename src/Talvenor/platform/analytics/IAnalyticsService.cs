namespace Talvenor;

/// <summary>An event's parameters keep their order. A value is a text, an integer or a double.</summary>
public sealed record TrackedEvent(string name, params (string name, object value)[] parameters)
{
    /// <summary>The same event for a service that takes only texts.</summary>
    public TrackedEvent AsTexts() => new(name, [.. parameters.Select(each => (each.name, (object)Text(each.value)))]);

    public override string ToString() => name + string.Concat(parameters.Select(each => $" {each.name}={Text(each.value)}"));

    static string Text(object value) => FormattableString.Invariant($"{value}");
}

public interface IAnalyticsService
{
    void LogEvent(TrackedEvent trackedEvent);

    /// <summary>Registers for push messages. The callback for a message is given its sender.</summary>
    void StartMessaging(Action tokenReceived, Action<string> messageReceived);
}
