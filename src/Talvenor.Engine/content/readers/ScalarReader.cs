/*
 * Reads values written as a single number, flag or text. TryCreate picks the node kind and the
 * conversion for a type, or returns null so that ValueReader.Create tries the other readers. Read
 * converts the node, runs the checks and may leave the value on the node for the next read.
 */
using System.Globalization;
using System.Reflection;

namespace Talvenor.Engine;

/// <summary>Numbers, flags, texts, enums by name, and any type that parses or converts from a text, as colours do.</summary>
sealed class ScalarReader(Type type, ContentKind kind, Func<ContentNode, object> convert) : ValueReader
{
    /// <summary>
    /// Value types are copied out of their box and strings cannot change, so one result can serve
    /// many reads. Other classes are made anew each time.
    /// </summary>
    readonly bool m_shareable = type.IsValueType || type == typeof(string);

    public ContentKind Kind => kind;

    public static ScalarReader? TryCreate(Type type)
    {
        if (type == typeof(string)) return new(type, ContentKind.Text, node => node.Text);
        if (type == typeof(bool)) return new(type, ContentKind.Flag, node => node.Text == "true");
        if (type.IsEnum) return new(type, ContentKind.Text, node => ToEnum(type, node.Text));
        // Must come before the search for Parse, which would find DateTime's own and read by the
        // machine's culture.
        if (type == typeof(DateTime)) return new(type, ContentKind.Text, node => ToUtc(node.Text));
        // A char is left to its Parse method and so is written as text.
        if ((type.IsPrimitive && type != typeof(char)) || type == typeof(decimal))
            return new(type, ContentKind.Number, node => ToNumber(type, node));
        var parse = type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])
            ?? type.GetMethod("op_Implicit", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);
        return parse?.ReturnType == type ? new(type, ContentKind.Text, node => parse.Invoke(null, [node.Text])!) : null;
    }

    public override object? Read(ContentNode node, ContentIds ids, ContentCheckAttribute[] checks)
    {
        // The type is compared because one node may be read as both int and float; with checks
        // present the memo is passed over so that they run.
        if (node.Memo is { } known && known.GetType() == type && checks.Length == 0) return known;
        try
        {
            object value = convert(node.Expect(kind));
            foreach (var check in checks)
                if (node.Text != "") check.Check(node, ids);
            if (m_shareable) node.Memo = value;
            return value;
        }
        catch (Exception e)
        {
            throw Placed(e, node);
        }
    }

    /// <summary>
    /// A text without a zone is taken as UTC, and one with a zone is converted: 12:00+02:00 gives
    /// 10:00.
    /// </summary>
    static DateTime ToUtc(string text) =>
        DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal);

    static object ToEnum(Type type, string name)
    {
        // Names are checked first because Enum.Parse also accepts numbers such as "3". Flags may
        // be joined, as in "Fire, Ice".
        bool combines = type.IsDefined(typeof(FlagsAttribute)) && name.Split(',').All(one => Enum.IsDefined(type, one.Trim()));
        if (combines || Enum.IsDefined(type, name)) return Enum.Parse(type, name);
        throw new ContentException($"\"{name}\" is no {type.Name}: use one of {string.Join(", ", Enum.GetNames(type))}");
    }

    static object ToNumber(Type type, ContentNode node)
    {
        // A double would lose the last digits of a long.
        if (type == typeof(long) && !node.IsComputed && long.TryParse(node.Text, out long exact)) return exact;

        bool whole = type != typeof(double) && type != typeof(float) && type != typeof(decimal);
        double number = whole ? Math.Round(node.Number, MidpointRounding.AwayFromZero) : node.Number;
        // A computed 2.5 is rounded to 3 and -2.5 to -3, while a written 2.5 is refused for a
        // whole type.
        if (number != node.Number && !node.IsComputed) throw new ContentException($"{node.Text} is not a whole number");
        try
        {
            object value = Convert.ChangeType(number, type, CultureInfo.InvariantCulture);
            // Converting 1e300 to float gives infinity without throwing, so that is tested here;
            // the catch below turns it into the same message as an int out of range.
            return double.IsFinite(type == typeof(float) ? (float)value : number) ? value : throw new OverflowException();
        }
        catch (OverflowException)
        {
            throw new ContentException($"{node.Text} does not fit in {type.Name}");
        }
    }
}
