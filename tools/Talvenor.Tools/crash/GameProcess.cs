using System.Diagnostics;

namespace Talvenor.Tools;

/// <summary>The built desktop game in a process of its own, drawing off screen.</summary>
sealed class GameProcess : IDisposable
{
    static readonly TimeSpan m_patience = TimeSpan.FromMinutes(1);

    readonly string m_folder;
    readonly Process m_process;
    readonly DateTime m_startedAt = DateTime.UtcNow;
    DateTime? m_playBeganAt, m_killedAt;

    /// <param name="folder">The data folder, named as the game names it.</param>
    public GameProcess(string folder)
    {
        m_folder = folder;
        File.Delete(Path.Combine(folder, LogFile.FileName));
        m_process = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Talvenor.Desktop"))
        {
            Environment = { ["XDG_DATA_HOME"] = Path.GetDirectoryName(folder), ["SDL_VIDEODRIVER"] = "offscreen" },
            RedirectStandardError = true,
        })!;
        m_process.BeginErrorReadLine();
    }

    public string[] LogLines =>
        Path.Combine(m_folder, LogFile.FileName) is var log && File.Exists(log) ? File.ReadAllLines(log) : [];

    /// <summary>A commit had begun its new file and not yet put it in the save's place.</summary>
    public bool DiedCommitting => File.GetLastWriteTimeUtc(Path.Combine(m_folder, DeviceStore.FileName + ".new")) > m_startedAt;

    /// <summary>The play between a save of that time and the kill.</summary>
    public TimeSpan PlayedSince(DateTime savedAt) =>
        m_killedAt - (savedAt > m_playBeganAt ? savedAt : m_playBeganAt) ?? TimeSpan.Zero;

    public void AwaitPlay() => Await(() => m_playBeganAt != null, "play to begin");

    public void KillAfter(double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        Await(() => DateTime.UtcNow >= end, "its time");
        Kill();
    }

    /// <summary>Kills it when the save's files have been touched that often. A commit touches them about four times.</summary>
    public void KillInCommit(int touches)
    {
        using var watcher = new FileSystemWatcher(m_folder, DeviceStore.FileName + "*");
        watcher.Created += OnTouched;
        watcher.Changed += OnTouched;
        watcher.Renamed += OnTouched;
        watcher.EnableRaisingEvents = true;
        Await(() => m_killedAt != null, "a commit");
        m_process.WaitForExit();

        void OnTouched(object sender, FileSystemEventArgs change)
        {
            if (--touches == 0) Kill();
        }
    }

    public void Dispose()
    {
        Kill();
        m_process.Dispose();
    }

    void Kill()
    {
        m_killedAt ??= DateTime.UtcNow;
        m_process.Kill();
        m_process.WaitForExit();
    }

    void Await(Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (m_process.HasExited && m_killedAt == null)
                throw new HarnessException($"The game ended by itself, with status {m_process.ExitCode}.");
            if (waited.Elapsed > m_patience) throw new HarnessException($"Waited in vain for {what}.");
            if (m_playBeganAt == null && LogLines.Any(line => line.EndsWith("Play begins"))) m_playBeganAt = DateTime.UtcNow;
        }
    }
}
