namespace Talvenor.Engine;

/// <summary>Another running copy of the game owns the data folder.</summary>
public sealed class AlreadyRunningException(string folder, Exception cause)
    : IOException($"Talvenor is already running with the save in {folder}", cause);

/// <summary>Makes one process the owner of a folder. The system lets go when it dies, so a lock is never stale.</summary>
sealed class FolderLock : IDisposable
{
    readonly FileStream m_file;

    public FolderLock(string folder)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "lock");
        try
        {
            m_file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(path) && IsHeld(e))
        {
            throw new AlreadyRunningException(folder, e);
        }
    }

    public void Dispose() => m_file.Dispose();

    // "Would block" on Linux and macOS, a sharing violation on Windows.
    static bool IsHeld(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
