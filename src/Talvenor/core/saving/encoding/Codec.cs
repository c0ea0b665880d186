using System.Globalization;

namespace Talvenor;

/// <summary>
/// How a <see cref="Saved{T}"/> value is written as text. <paramref name="Decode"/> turns the empty text into the value of a
/// fresh save and throws <see cref="FormatException"/> for a damaged one.
/// </summary>
public sealed record Codec<T>(Func<string, T> Decode, Func<T, string> Encode);

/// <summary>The forms of saved values other than the collections of <see cref="PlayerPrefsHelper"/>.</summary>
public static class Codec
{
    /// <summary>A number, text or enumeration member; a bool is a flag, 1 or 0.</summary>
    public static Codec<T> Scalar<T>(T? initial = default)
    {
        if (!SaveText.Supports(typeof(T))) throw new ArgumentException($"A saved {typeof(T).Name} needs a codec.");
        T fresh = initial ?? (T)(object)"";
        return typeof(T) == typeof(bool)
            ? Or(fresh, text => (T)(object)PlayerPrefsHelper.ReadBit(text), flag => PlayerPrefsHelper.Bit(flag is true))
            : Or(fresh, SaveText.Read<T>, SaveText.Write);
    }

    /// <summary>A bool written "True" or "False".</summary>
    public static Codec<bool> TrueOrFalse => Or(false, SaveText.Read<bool>, SaveText.Write);

    /// <summary>A time packed with its kind into one long.</summary>
    public static Codec<DateTime> PackedDate => Time<long>(DateTime.FromBinary, time => time.ToBinary());

    /// <summary>A UTC time as seconds since 1970, with their fraction.</summary>
    public static Codec<DateTime> UnixSeconds =>
        Time<double>(DateTime.UnixEpoch.AddSeconds, time => (time - DateTime.UnixEpoch).TotalSeconds);

    /// <summary>A UTC date in a fixed format; none until it is first saved.</summary>
    public static Codec<DateTime?> Date(string format) => Or<DateTime?>(
        null,
        text => DateTime.SpecifyKind(DateTime.ParseExact(text, format, CultureInfo.InvariantCulture), DateTimeKind.Utc),
        date => date?.ToString(format, CultureInfo.InvariantCulture) ?? "");

    /// <summary>A record or a dictionary of records as compact JSON.</summary>
    public static Codec<T> Json<T>() where T : new() => new(SaveJson.Read<T>, SaveJson.Write);

    /// <summary>An inventory as one XML document of its fields, as the type describes them.</summary>
    public static Codec<T> Xml<T>() where T : class, IXmlDocument<T>, new() => new(XmlFieldReader.Document<T>, XmlFieldWriter.Document);

    static Codec<T> Or<T>(T fresh, Func<string, T> decode, Func<T, string> encode) =>
        new(text => text.Length == 0 ? fresh : decode(text), encode);

    static Codec<DateTime> Time<TNumber>(Func<TNumber, DateTime> toTime, Func<DateTime, TNumber> toNumber) where TNumber : struct
    {
        return Or(toTime(default), Decode, time => SaveText.Write(toNumber(time)));

        DateTime Decode(string text)
        {
            try { return toTime(SaveText.Read<TNumber>(text)); }
            catch (ArgumentException error) { throw new FormatException(error.Message, error); }
        }
    }
}
