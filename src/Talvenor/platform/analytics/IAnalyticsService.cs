using System.Globalization;
using System.Runtime.CompilerServices;

namespace Talvenor;

/// <summary>An event's parameters keep their order. A value is a text, an integer or a double.</summary>
public sealed record TrackedEvent(string name, params (string name, object value)[] parameters)
{
    /// <summary>The same event for a service that takes only texts.</summary>
    public TrackedEvent AsTexts()
    {
        var texts = new (string, object)[parameters.Length];
        for (int i = 0; i < texts.Length; i++) texts[i] = (parameters[i].name, Text(parameters[i].value));
        return new(name, texts);
    }

    public override string ToString()
    {
        var line = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[256]);
        line.AppendFormatted(name);
        foreach (var (each, value) in parameters)
        {
            line.AppendLiteral(" ");
            line.AppendFormatted(each);
            line.AppendLiteral("=");
            line.AppendFormatted(value);
        }
        return line.ToStringAndClear();
    }

    // A battle reports each stage it ends: its texts are written without a formattable string between.
    static string Text(object value) => value as string ?? string.Create(CultureInfo.InvariantCulture, $"{value}");
}

public interface IAnalyticsService
{
    void LogEvent(TrackedEvent trackedEvent);

    /// <summary>Registers for push messages. The callback for a message is given its sender.</summary>
    void StartMessaging(Action tokenReceived, Action<string> messageReceived);
}
