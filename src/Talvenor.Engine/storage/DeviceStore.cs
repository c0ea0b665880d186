namespace Talvenor.Engine;

/// <summary>
/// The device's key-value store. Values live in memory until a commit, which is atomic and durable and keeps the previous
/// good file. Use it from the game's thread only.
/// </summary>
public sealed class DeviceStore : IWorldSystem, IDisposable
{
    public const string FileName = "save.dat";

    readonly FolderLock m_lock;
    readonly StoreFile m_file;
    readonly Dictionary<string, object> m_values;
    Task<Exception?>? m_writing;
    KeyValuePair<string, object>[]? m_waiting;
    bool m_changed, m_closed;

    /// <summary>Takes the folder for this process and reads the newest good file in it.</summary>
    /// <param name="check">What makes a file that reads well unusable all the same, or null when nothing does.</param>
    /// <exception cref="AlreadyRunningException">Another copy owns the folder; nothing was touched.</exception>
    /// <exception cref="IOException">The folder or the save cannot be opened.</exception>
    public DeviceStore(string folder, Func<IReadOnlyDictionary<string, object>, string?>? check = null)
    {
        Folder = folder;
        m_lock = new FolderLock(folder);
        m_file = new StoreFile(folder, check);
        try
        {
            m_values = m_file.Read();
            m_changed = !m_file.Exists && m_values.Count > 0;
        }
        catch
        {
            m_lock.Dispose();
            throw;
        }
    }

    /// <summary>The store that the host provided to the running world.</summary>
    public static DeviceStore Current =>
        World.Find<DeviceStore>() ?? throw new InvalidOperationException("The host provided no device store.");

    /// <summary>Raised on the game's thread when writing starts to fail, and not again until a commit has succeeded.</summary>
    public Event<Exception> WriteFailed { get; } = new();

    Phase IWorldSystem.Phase => Phase.EndOfFrame;

    public string Folder { get; }

    /// <summary>The last write failed. Its values are still here, and the next commit tries again.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>The damaged files found at opening: where they are kept, and what was wrong.</summary>
    public IReadOnlyList<DamagedFile> DamagedFiles => m_file.SetAside;

    /// <summary>Damaged files were found and none could be read: the values start empty.</summary>
    public bool LostEverything => m_file.ReadFrom == null && m_file.SetAside.Count > 0;

    /// <inheritdoc cref="StoreFile.Problems"/>
    public IReadOnlyList<string> Problems => m_file.Problems;

    public IReadOnlyCollection<string> Keys => m_values.Keys;

    /// <summary>The value as it was stored, of whichever kind: a text, an integer or a float.</summary>
    public object? Peek(string key) => m_values.GetValueOrDefault(key);

    public bool HasKey(string key) => m_values.ContainsKey(key);

    /// <summary>Like the other getters, gives the fallback also when the key holds another kind of value.</summary>
    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void DeleteKey(string key)
    {
        if (!m_values.Remove(key)) return;
        m_changed = true;
        Changes++;
    }

    /// <summary>Grows at every change of a value, so that a reader can keep what it made of one until the next.</summary>
    public long Changes { get; private set; }

    /// <summary>Returns once everything is on the disk, or false if it could not be written.</summary>
    public bool Commit()
    {
        FinishWriting();
        (m_changed, m_waiting) = (m_changed || m_waiting != null, null);
        if (m_changed) Settle(Write(TakeSnapshot()));
        return !IsFailing;
    }

    /// <summary>Commits the present values without holding up the frame. Behind a running write, the newest waits.</summary>
    public void CommitInBackground()
    {
        Poll();
        if (!m_changed) return;
        m_waiting = TakeSnapshot();
        Poll();
    }

    void IWorldSystem.Step() => Poll();

    /// <summary>Lets the commits under way end and frees the folder. Does not commit.</summary>
    public void Dispose()
    {
        m_closed = true;
        m_writing?.Wait();
        if (m_waiting != null) Write(m_waiting);
        m_waiting = null;
        m_lock.Dispose();
    }

    T Get<T>(string key, T fallback) => m_values.GetValueOrDefault(key) is T value ? value : fallback;

    void Set<T>(string key, T value) where T : IEquatable<T>
    {
        ArgumentNullException.ThrowIfNull(value);
        if (m_values.GetValueOrDefault(key) is T old && old.Equals(value)) return;
        m_values[key] = value;
        m_changed = true;
        Changes++;
    }

    KeyValuePair<string, object>[] TakeSnapshot()
    {
        ObjectDisposedException.ThrowIf(m_closed, this);
        m_changed = false;
        return [.. m_values];
    }

    Exception? Write(KeyValuePair<string, object>[] snapshot)
    {
        try
        {
            m_file.Write(snapshot);
            return null;
        }
        catch (Exception e)
        {
            return e;
        }
    }

    void Poll()
    {
        if (m_writing is { IsCompleted: true }) FinishWriting();
        if (m_writing is null && m_waiting != null) StartWriting(m_waiting);
    }

    void StartWriting(KeyValuePair<string, object>[] snapshot) =>
        (m_waiting, m_writing) = (null, Task.Run(() => Write(snapshot)));

    void FinishWriting()
    {
        if (m_writing is not { } writing) return;
        m_writing = null;
        Settle(writing.Result);
    }

    void Settle(Exception? failure)
    {
        bool wasFailing = IsFailing;
        IsFailing = failure != null;
        m_changed |= IsFailing;
        if (failure != null && !wasFailing) WriteFailed.Raise(failure);
    }
}
