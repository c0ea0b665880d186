namespace Talvenor;

/// <summary>
/// A saved value that each season keeps apart: its key is a base, which ends in "-", followed by the event name of the
/// season whose keys are in use (<see cref="ModeEventModel.refConfig"/>). The key follows that season by itself, and
/// starting a season writes the starting value of every one of these.
/// </summary>
public abstract class SeasonValue
{
    static readonly List<WeakReference<SeasonValue>> m_all = [];

    protected SeasonValue(string keyBase)
    {
        this.keyBase = keyBase;
        lock (m_all) m_all.Add(new(this));
    }

    public string keyBase { get; }

    // One object, so that a reader on another thread never sees one season's name with another's key.
    sealed record SeasonKey(string? Season, string Key);

    SeasonKey? m_key;

    /// <summary>The key under the season in use, written anew only when that changes: some values are read in every frame.</summary>
    public string key
    {
        get
        {
            string? season = ModeEventModel.refConfig?.eventName;
            if (m_key is not { } known || known.Season != season) m_key = known = new(season, ModeEventModel.SeasonKey(keyBase));
            return known.Key;
        }
    }

    /// <summary>Writes the starting value under the season in use.</summary>
    public abstract void Reset();

    /// <summary>Every per-season value made so far, for a season that starts anew.</summary>
    internal static void ResetAll()
    {
        List<SeasonValue> alive = [];
        lock (m_all)
        {
            m_all.RemoveAll(reference => !reference.TryGetTarget(out _));
            foreach (var reference in m_all)
                if (reference.TryGetTarget(out var value)) alive.Add(value);
        }
        foreach (var value in alive) value.Reset();
    }
}

/// <summary>A number, text, flag or record kept per season.</summary>
public sealed class SeasonSaved<T> : SeasonValue
{
    readonly Func<string, Saved<T>> m_make;
    readonly T m_start;
    Saved<T>? m_saved;

    /// <param name="start">What a season holds when it starts; a key never written reads as the type's default.</param>
    public SeasonSaved(string keyBase, T start = default!, Func<T, bool>? isValid = null) : base(keyBase) =>
        (m_make, m_start) = (key => new(key) { IsValid = isValid }, start);

    public SeasonSaved(string keyBase, Codec<T> codec, T start) : base(keyBase) => (m_make, m_start) = (key => new(key, codec), start);

    public Saved<T> saved
    {
        get
        {
            string current = key;
            if (m_saved?.Key != current) m_saved = m_make(current);
            return m_saved;
        }
    }

    public T Value { get => saved.Value; set => saved.Value = value; }

    public override void Reset() => Value = m_start;
}

/// <summary>A map kept per season; it starts empty.</summary>
public sealed class SeasonMap<K, V> : SeasonValue where K : notnull
{
    readonly Func<string, SavedMap<K, V>> m_make;
    SavedMap<K, V>? m_map;

    /// <param name="isValidEntry">As <see cref="SavedMap{K, V}.IsValidEntry"/>.</param>
    public SeasonMap(string keyBase, Func<V, bool>? isValidEntry = null) : base(keyBase) =>
        m_make = key => new(key) { IsValidEntry = isValidEntry };

    public SavedMap<K, V> map
    {
        get
        {
            string current = key;
            if (m_map?.Key != current) m_map = m_make(current);
            return m_map;
        }
    }

    public V this[K entry] { get => map[entry]; set => map[entry] = value; }

    public override void Reset() => map.Clear();
}

/// <summary>A list kept per season; it starts empty.</summary>
public sealed class SeasonList<T> : SeasonValue
{
    SavedList<T>? m_list;

    public SeasonList(string keyBase) : base(keyBase) { }

    public SavedList<T> list
    {
        get
        {
            string current = key;
            if (m_list?.Key != current) m_list = new(current);
            return m_list;
        }
    }

    public override void Reset() => list.Value = [];
}
