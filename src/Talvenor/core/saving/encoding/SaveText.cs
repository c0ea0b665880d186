using System.Globalization;
using System.Runtime.CompilerServices;

namespace Talvenor;

/// <summary>The text of one saved number, flag or word. Enumerations are written as their numbers.</summary>
public static class SaveText
{
    const NumberStyles Fraction = NumberStyles.Float | NumberStyles.AllowThousands;

    static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>A double or float that is NaN or infinite, which no saved number may be.</summary>
    public static bool IsNotFinite<T>(T value) => value is double and not (>= double.MinValue and <= double.MaxValue)
        or float and not (>= float.MinValue and <= float.MaxValue);

    /// <summary>A text as a log line may quote it: a saved text can be megabytes long.</summary>
    public static string Brief(string text, int length = 80) =>
        text.Length <= length ? text : $"{text[..length]}… ({text.Length:N0} characters)";

    public static bool Supports(Type type) => type == typeof(string) || type.IsPrimitive || type.IsEnum;

    public static string Write<T>(T value)
    {
        // Without boxing: a kill writes its quest counts, keyed by enumerations.
        if (typeof(T) == typeof(int)) return Unsafe.As<T, int>(ref value).ToString(Invariant);
        if (typeof(T).IsEnum && typeof(T).GetEnumUnderlyingType() == typeof(int)) return Unsafe.As<T, int>(ref value).ToString(Invariant);
        return WriteAny(value);
    }

    static string WriteAny<T>(T value) => value switch
    {
        null => "",
        string text => text,
        // Adding zero turns a negative zero into a plain one.
        double number => (number + 0d).ToString("G15", Invariant),
        float number => (number + 0f).ToString("G7", Invariant),
        Enum member => member.ToString("D"),
        _ => Convert.ToString(value, Invariant) ?? "",
    };

    /// <exception cref="FormatException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string text)
    {
        try
        {
            if (typeof(T) == typeof(string)) return (T)(object)text;
            if (typeof(T) == typeof(double)) return (T)(object)ReadDouble(text);
            if (typeof(T).IsEnum) return (T)Enum.ToObject(typeof(T), int.Parse(text, Invariant));
            return (T)Convert.ChangeType(text, typeof(T), Invariant);
        }
        catch (Exception error) when (error is OverflowException or InvalidCastException)
        {
            throw new FormatException(error.Message, error);
        }
    }

    // Fifteen digits round the largest double up past its own limit; such a text means the limit, not infinity.
    static double ReadDouble(string text)
    {
        double value = double.Parse(text, Fraction, Invariant);
        return double.IsInfinity(value) && text.Any(char.IsAsciiDigit) ? Math.CopySign(double.MaxValue, value) : value;
    }
}
