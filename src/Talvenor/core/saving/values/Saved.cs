namespace Talvenor;

/// <summary>Where a saved value lives.</summary>
public enum SavePlace
{
    /// <summary>In the saved-value store, and so in the cloud copy.</summary>
    Store,

    /// <summary>As a text on this device alone.</summary>
    Device,
}

/// <summary>
/// One saved value: decoded once, written through. It follows the store's text, so it is never stale, whoever else writes
/// the key. A text that does not decode is logged and copied aside, and the key's default takes its place.
/// </summary>
public class Saved<T>(string key, Codec<T> codec, SavePlace place = SavePlace.Store)
{
    ICloudSaveService? m_store;
    long m_storeChanges = -1;
    string? m_text;
    T m_value = default!;

    /// <summary>A number, text, enumeration member or flag.</summary>
    public Saved(string key, T? initial = default) : this(key, Codec.Scalar(initial)) { }

    /// <summary>A value in one of the forms of <see cref="PlayerPrefsHelper"/>, by its reader and writer.</summary>
    public Saved(string key, Func<string, T> decode, Func<T, string> encode) : this(key, new Codec<T>(decode, encode)) { }

    public string Key => key;

    /// <summary>For a value that can decode and still be nonsense. One that fails this counts as damaged.</summary>
    public Func<T, bool>? IsValid { get; init; }

    /// <summary>A collection or record is the live object: after changing it in place, call <see cref="Save"/>.</summary>
    public T Value
    {
        get
        {
            var store = Store;
            // The battle reads some values in every frame, and most frames change none.
            long changes = store.changes;
            if (place == SavePlace.Store && store == m_store && changes == m_storeChanges) return m_value;
            string text = ReadText(store);
            if (store != m_store || text != m_text) (m_value, m_store, m_text) = (Decode(text), store, text);
            m_storeChanges = changes;
            return m_value;
        }
        set
        {
            // Reading first sets a damaged text aside before it is overwritten.
            _ = Value;
            (m_value, m_text) = (value, codec.Encode(value));
            if (place == SavePlace.Device) DeviceStore.Current.SetString(key, m_text);
            else Store.SetValue(key, m_text);
        }
    }

    static ICloudSaveService Store => ConfigLoader.cloudSave;

    public void Save() => Value = Value;

    /// <summary>Changes the live object and saves it once.</summary>
    public void Edit(Action<T> change)
    {
        change(Value);
        Save();
    }

    /// <summary>Puts right the parts of a decoded value that make no sense, and says what they were; null if none.</summary>
    protected virtual string? Mend(T value) => null;

    string ReadText(ICloudSaveService store)
    {
        if (place == SavePlace.Store) return store.GetValue<string>(key) ?? "";
        var device = DeviceStore.Current;
        if (device.Peek(key) is not ({ } number and not string)) return device.GetString(key);
        // Kept as its text from now on, so that it is told once.
        string text = DamagedSaves.TextOf(key, number);
        device.SetString(key, text);
        return text;
    }

    T Decode(string text)
    {
        try
        {
            T value = codec.Decode(text);
            if (SaveText.IsNotFinite(value)) throw new FormatException("The value is not a finite number.");
            if (IsValid?.Invoke(value) == false) throw new FormatException("The value makes no sense.");
            // What can be mended keeps the rest of the value; the text as it was is still set aside.
            if (Mend(value) is { } mended) DamagedSaves.Keep(key, text, new FormatException(mended));
            return value;
        }
        catch (FormatException error)
        {
            DamagedSaves.Keep(key, text, error);
            return codec.Decode(place == SavePlace.Store ? Store.GetDefaultText(key) : "");
        }
    }
}
