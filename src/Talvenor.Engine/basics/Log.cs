namespace Talvenor.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

/// <summary>The debug log. The host decides where its lines go.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written;

    /// <summary>A line for whoever develops the game; a player's log leaves it out.</summary>
    public static void Debug(string message) => Written?.Invoke(LogLevel.Debug, message);

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);
    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);
    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);
    public static void Error(Exception exception) => Error(exception.ToString());

    /// <summary>Runs a callback of the game; whatever it throws is logged and the game goes on.</summary>
    public static void Guard(Action? callback)
    {
        try { callback?.Invoke(); }
        catch (Exception exception) { Error(exception); }
    }

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(Action<T>? callback, T argument)
    {
        try { callback?.Invoke(argument); }
        catch (Exception exception) { Error(exception); }
    }
}
