using System.Globalization;

namespace Talvenor;

/// <summary>The saved values as texts in memory, and their mirror in the device store.</summary>
public abstract class ACloudSaveService : ICloudSaveService
{
    /// <summary>When the game was last played, in UTC ticks. Time away is counted from it.</summary>
    public const string LastPlayingKey = "last-playing";

    protected const string Prefix = "cloud-save-", TimeKey = Prefix + "time-local";

    const string KeyListKey = Prefix + "key-list", LastSyncKey = Prefix + "last-time-sync", LinkPrefix = Prefix + "linked-";
    const int AutoSaveSeconds = 10;

    /// <summary>
    /// Longer than anything the game writes by far (a late game's largest, its magic items, is some 13,000 characters), so
    /// a value beyond it is not the player's but junk, which would be held in memory and written again at every save.
    /// </summary>
    public const int MaxValueLength = 4 << 20;

    // What every bulk write of a played game holds: the store's own keys, and what loading fills in for any save.
    static readonly string[] m_playedGameKeys =
        [KeyListKey, TimeKey, LastSyncKey, Prefix + "main-stats", Prefix + "bonus-main-stats", Prefix + "current-gears"];

    // File times: the last write that reached the device, the cloud copy's as last seen, and the last agreed one.
    protected long localTimeSave, cloudTimeSave, lastTimeSync;
    protected bool googleLinked, facebookLinked, appleLinked;

    readonly DeviceStore m_device;
    readonly Dictionary<string, string> m_cacheData = [];
    readonly Dictionary<string, string> m_defaultData;
    readonly Dictionary<string, string> m_firstRead = [];
    readonly HashSet<string> m_mirroredKeys = [];

    // Every save writes every value under its device key, so those keys and the joined list are kept between saves.
    readonly Dictionary<string, string> m_deviceKeys = [];
    string? m_keyListText;
    bool m_changed, m_playing;
    long m_changes;

    /// <summary>
    /// What makes a save file that reads well unusable all the same: what this game never writes. It then counts as damaged,
    /// and the previous file is read in its place, which a save that lost part of its values must never overwrite.
    /// </summary>
    public static string? Unusable(IReadOnlyDictionary<string, object> values)
    {
        if (values.Count == 0) return "it holds no values";
        IEnumerable<string> lacking = [];
        if (values.GetValueOrDefault(KeyListKey) is string list)
            lacking = list.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(key => Prefix + key);
        if (values.ContainsKey(Prefix + LastPlayingKey)) lacking = lacking.Concat(m_playedGameKeys);
        var missing = lacking.Where(key => !values.ContainsKey(key)).Distinct().ToList();
        return missing.Count == 0 ? null
            : $"it lacks {missing.Count} values that it must hold: {string.Join(", ", missing.Take(5))}{(missing.Count > 5 ? ", …" : "")}";
    }

    protected ACloudSaveService(DeviceStore device, IReadOnlyDictionary<string, string> defaultData)
    {
        m_device = device;
        m_defaultData = new(defaultData);
        localTimeSave = ReadTime(TimeKey);
        lastTimeSync = ReadTime(LastSyncKey);
        googleLinked = device.GetInt(LinkPrefix + "google") == 1;
        facebookLinked = device.GetInt(LinkPrefix + "facebook") == 1;
        appleLinked = device.GetInt(LinkPrefix + "apple") == 1;

        var dropped = device.Keys.Where(key => device.Peek(key) is string { Length: > MaxValueLength }).ToList();
        foreach (string deviceKey in dropped)
        {
            Log.Warning($"The save's value {deviceKey} is longer than any that the game writes, and is dropped");
            device.DeleteKey(deviceKey);
        }
        // The device's own keys say what it holds, so that a damaged key list loses nothing.
        foreach (string deviceKey in device.Keys.Where(HoldsSavedValue))
        {
            string key = deviceKey[Prefix.Length..];
            m_cacheData[key] = DamagedSaves.TextOf(key, device.Peek(deviceKey));
            m_mirroredKeys.Add(key);
        }
        CheckKeyList(device, dropped);
    }

    public bool isReady { get; protected set; }
    public string playerId { get; protected set; } = "";
    public bool isUpToDate => localTimeSave == cloudTimeSave;
    public bool isGoogleLinked => googleLinked;
    public bool isFacebookLinked => facebookLinked;
    public bool isAppleLinked => appleLinked;

    /// <summary>
    /// Another save was pulled in under the running game, whose state belongs to the old one. Until the restart nothing
    /// that it writes may leave memory.
    /// </summary>
    protected bool awaitsRestart
    {
        get;
        private set
        {
            field = value;
            m_changes++;
        }
    }

    // A value that is not in memory is looked for on the device, so its changes count too.
    public long changes => m_changes + m_device.Changes;

    public abstract void LinkToGoogle(Action<bool>? callback = null);
    public abstract void LinkToFacebook(Action<bool>? callback = null);
    public abstract void LinkToApple(Action<bool>? callback = null);
    public abstract void SyncData(Action<bool>? callback = null);

    public bool HasAnyLinked() => googleLinked || facebookLinked || appleLinked;

    public T? GetValue<T>(string key)
    {
        if (!SaveText.Supports(typeof(T)))
        {
            Note("Don't support the type is not primitive type");
            return default;
        }
        if (FindText(key) is not { } text) return default;
        try
        {
            T value = SaveText.Read<T>(text);
            // What was read once still answers after a pull that does not carry the key.
            m_firstRead.TryAdd(key, text);
            return value;
        }
        catch (FormatException error)
        {
            Note($"Can not convert from {SaveText.Brief(text)} of {key} to {typeof(T).Name} - {SaveText.Brief(error.Message, 200)}");
            return default;
        }
    }

    public void SetValue<T>(string key, T value)
    {
        if (value is not null && !SaveText.Supports(value.GetType()))
        {
            Note($"The type {value.GetType().Name} of value is not primitive type");
            return;
        }
        string text = SaveText.Write(value);
        m_changed |= m_cacheData.GetValueOrDefault(key) != text;
        m_cacheData[key] = text;
        m_changes++;
        if (!MainModel.canSaveCoinAndStatsLevel || awaitsRestart) return;
        // With the clock set back, a change would look older than the cloud's copy that it was built on, and be pulled over.
        localTimeSave = Math.Max(Clock.UtcNow.ToFileTimeUtc(), lastTimeSync + 1);
        Mirror(key, text);
    }

    public void SetDefaultValue<T>(string key, T value)
    {
        m_defaultData[key] = SaveText.Write(value);
        m_changes++;
    }

    public string GetDefaultText(string key) => m_defaultData.GetValueOrDefault(key, "");

    public void SaveAllToCache()
    {
        MirrorAll();
        m_device.Commit();
    }

    public void SaveAllInBackground() => AutoSave();

    public void BeginPlay()
    {
        if (m_playing) return;
        m_playing = true;
        Note("Play begins");
        World.Host.Run(IAutoSave());
    }

    /// <summary>The values as they are to be kept. The running game goes on reading the old time of its last play.</summary>
    protected Dictionary<string, string> Snapshot()
    {
        var values = new Dictionary<string, string>(m_cacheData);
        if (m_playing) values[LastPlayingKey] = SaveText.Write(Clock.UtcNow.Ticks);
        return values;
    }

    /// <summary>Takes another save in place of this one, and writes it to the device.</summary>
    protected void ReplaceAll(IEnumerable<KeyValuePair<string, string>> values)
    {
        m_cacheData.Clear();
        foreach (var (key, text) in values) m_cacheData[key] = text;
        m_changes++;
        foreach (string key in m_mirroredKeys) m_device.DeleteKey(DeviceKey(key));
        m_mirroredKeys.Clear();
        m_keyListText = null;
        SaveAllToCache();
        awaitsRestart = m_playing;
    }

    protected void Note(string message) => Log.Info($"{GetType().Name} - {message}");

    /// <summary>The list names every key that was saved, so a save without it, or without a key it names, lost something.</summary>
    void CheckKeyList(DeviceStore device, List<string> dropped)
    {
        if (device.Peek(KeyListKey) is not string list)
        {
            // Every bulk write of a played game writes the list beside the time of its play.
            if (m_cacheData.ContainsKey(LastPlayingKey)) Log.Warning("The save has no list of its keys");
            return;
        }
        foreach (string key in list.Split(',', StringSplitOptions.RemoveEmptyEntries).Distinct()
            .Where(key => !m_cacheData.ContainsKey(key) && !dropped.Contains(Prefix + key)))
            DamagedSaves.Tell(key, "is missing");
    }

    static bool HoldsSavedValue(string deviceKey) => deviceKey.StartsWith(Prefix, StringComparison.Ordinal)
        && deviceKey is not (KeyListKey or TimeKey or LastSyncKey) && !deviceKey.StartsWith(LinkPrefix, StringComparison.Ordinal);

    // The clock has a say too: a busy machine takes far longer than ten seconds over ten seconds' worth of steps.
    IEnumerable<Wait> IAutoSave()
    {
        while (true)
        {
            var (frame, time) = (Time.Frame + AutoSaveSeconds * Time.StepsPerSecond, Clock.UtcNow.AddSeconds(AutoSaveSeconds));
            yield return Wait.Until(() => Time.Frame >= frame || Clock.UtcNow >= time);
            Log.Guard(AutoSave);
        }
    }

    void AutoSave()
    {
        // A feature that drops a value from the device leaves the list naming it, and the file would read as damaged.
        if (m_changed || m_mirroredKeys.Any(key => !m_device.HasKey(DeviceKey(key)))) MirrorAll();
        m_device.CommitInBackground();
    }

    string? FindText(string key)
    {
        if (m_cacheData.TryGetValue(key, out string? text)) return text;
        if (!m_device.HasKey(key) || awaitsRestart)
            return m_defaultData.GetValueOrDefault(key) ?? m_firstRead.GetValueOrDefault(key);

        // Older versions kept a value under its bare key, as a text, an integer or a float.
        float fraction = m_device.GetFloat(key, float.NaN);
        text = m_device.GetString(key, float.IsNaN(fraction) ? SaveText.Write(m_device.GetInt(key)) : SaveText.Write(fraction));
        Mirror(key, m_cacheData[key] = text);
        m_changes++;
        return text;
    }

    void Mirror(string key, string text)
    {
        m_device.SetString(DeviceKey(key), text);
        if (AddMirrored(key)) MirrorKeyList();
    }

    bool AddMirrored(string key)
    {
        if (!m_mirroredKeys.Add(key)) return false;
        m_keyListText = null;
        return true;
    }

    string DeviceKey(string key)
    {
        if (!m_deviceKeys.TryGetValue(key, out string? deviceKey)) m_deviceKeys[key] = deviceKey = Prefix + key;
        return deviceKey;
    }

    void MirrorAll()
    {
        if (awaitsRestart) return;
        m_changed = false;
        m_device.SetInt(LinkPrefix + "google", googleLinked ? 1 : 0);
        m_device.SetInt(LinkPrefix + "facebook", facebookLinked ? 1 : 0);
        m_device.SetInt(LinkPrefix + "apple", appleLinked ? 1 : 0);
        m_device.SetString(TimeKey, SaveText.Write(localTimeSave));
        m_device.SetString(LastSyncKey, SaveText.Write(lastTimeSync));
        // The values as Snapshot has them, without copying them all first.
        foreach (var (key, text) in m_cacheData)
        {
            m_device.SetString(DeviceKey(key), text);
            AddMirrored(key);
        }
        if (m_playing)
        {
            m_device.SetString(DeviceKey(LastPlayingKey), SaveText.Write(Clock.UtcNow.Ticks));
            AddMirrored(LastPlayingKey);
        }
        MirrorKeyList();
    }

    void MirrorKeyList() => m_device.SetString(KeyListKey, m_keyListText ??= string.Join(',', m_mirroredKeys));

    long ReadTime(string key) =>
        long.TryParse(m_device.GetString(key), NumberStyles.Number, CultureInfo.InvariantCulture, out long time) ? time : 0;
}
