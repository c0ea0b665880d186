namespace Talvenor.Desktop;

/// <summary>Sends the game's log, and the exception that ends the process if one does, to the file beside the save.</summary>
sealed class HostLog : IDisposable
{
    readonly LogFile m_file;

    public HostLog(string folder)
    {
        m_file = new LogFile(folder);
        Log.Written += Write;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => WriteToFile(LogLevel.Error, crash.ExceptionObject);
    }

    public void Dispose()
    {
        Log.Written -= Write;
        m_file.Dispose();
    }

    void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Debug) return;
        WriteToFile(level, message);
        if (level == LogLevel.Error) Console.Error.WriteLine(message);
    }

    void WriteToFile(LogLevel level, object message) => m_file.Write($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} [{level}] {message}");
}
