using System.Globalization;
using System.Text;

namespace Talvenor;

/// <summary>
/// An inventory saved as one XML document, written and read by its own short description of its fields. The text is the
/// one that older saves hold: a declaration, the root named after the type with the two schema namespaces, one element
/// per field in field order, lists as an element holding one element per entry named after the entry's type.
/// </summary>
public interface IXmlDocument<TSelf> where TSelf : class, IXmlDocument<TSelf>, new()
{
    static abstract string Root { get; }

    static abstract XmlFields<TSelf> Fields { get; }
}

/// <summary>
/// The saved fields of a type in field order, each named once with how it is written and read, so the two can't drift
/// apart.
/// </summary>
public sealed class XmlFields<T> where T : class
{
    readonly List<(string Name, Action<XmlFieldWriter, T> Write, Action<XmlFieldReader, T> Read)> m_fields = [];

    public XmlFields<T> Text(string name, Func<T, string?> get, Action<T, string> set) =>
        Add(name, (writer, entry) => writer.Text(name, get(entry)), (reader, entry) => set(entry, reader.Text()));

    public XmlFields<T> Int(string name, Func<T, int> get, Action<T, int> set) =>
        Add(name, (writer, entry) => writer.Number(name, get(entry)), (reader, entry) => set(entry, reader.Int()));

    public XmlFields<T> Float(string name, Func<T, float> get, Action<T, float> set) =>
        Add(name, (writer, entry) => writer.Number(name, get(entry)), (reader, entry) => set(entry, reader.Float()));

    public XmlFields<T> Flag(string name, Func<T, bool> get, Action<T, bool> set) =>
        Add(name, (writer, entry) => writer.Flag(name, get(entry)), (reader, entry) => set(entry, reader.Flag()));

    public XmlFields<T> Member<TEnum>(string name, Func<T, TEnum> get, Action<T, TEnum> set) where TEnum : struct, Enum =>
        Add(name, (writer, entry) => writer.Member(name, get(entry)), (reader, entry) => set(entry, reader.Member<TEnum>()));

    /// <summary>A list whose entries are elements named <paramref name="item"/>.</summary>
    public XmlFields<T> List<TItem>(string name, string item, Func<T, List<TItem>?> get, Action<T, List<TItem>> set,
        XmlFields<TItem> fields) where TItem : class, new() =>
        Add(name, (writer, entry) => writer.List(name, item, get(entry), fields.Write),
            (reader, entry) => set(entry, reader.List(item, get(entry), static () => new TItem(), fields.Read)));

    public void Write(XmlFieldWriter writer, T entry)
    {
        foreach (var field in m_fields) field.Write(writer, entry);
    }

    /// <summary>Reads the field whose element the reader stands on; false for an element the type doesn't know.</summary>
    public bool Read(XmlFieldReader reader, T entry)
    {
        foreach (var field in m_fields)
        {
            if (field.Name != reader.Name) continue;
            field.Read(reader, entry);
            return true;
        }
        return false;
    }

    XmlFields<T> Add(string name, Action<XmlFieldWriter, T> write, Action<XmlFieldReader, T> read)
    {
        m_fields.Add((name, write, read));
        return this;
    }
}

/// <summary>
/// Writes the fields of a document as elements, nothing for a null text or list, indented by two spaces as the saves have
/// always been written.
/// </summary>
public sealed class XmlFieldWriter
{
    const string Instance = "http://www.w3.org/2001/XMLSchema-instance";

    readonly StringBuilder m_text = new();
    readonly List<string> m_open = [];

    // Whether the innermost open element has children yet: an element without any is closed " />".
    bool m_filled = true;

    XmlFieldWriter() { }

    public static string Document<T>(T document) where T : class, IXmlDocument<T>, new()
    {
        var writer = new XmlFieldWriter();
        writer.m_text.Append("""<?xml version="1.0" encoding="utf-16"?>""");
        writer.Start(T.Root);
        writer.m_text.Append($" xmlns:xsi=\"{Instance}\" xmlns:xsd=\"http://www.w3.org/2001/XMLSchema\"");
        T.Fields.Write(writer, document);
        writer.End();
        return writer.m_text.ToString();
    }

    public void Text(string name, string? value)
    {
        if (value is null) return;
        Start(name);
        if (value.Length == 0)
        {
            End();
            return;
        }
        m_text.Append('>');
        Escape(value);
        m_text.Append("</").Append(name).Append('>');
        m_open.RemoveAt(m_open.Count - 1);
        m_filled = true;
    }

    public void Number(string name, int value) => Text(name, SaveXml.Write(value));
    public void Number(string name, float value) => Text(name, SaveXml.Write(value));
    public void Flag(string name, bool value) => Text(name, value ? "true" : "false");

    /// <summary>By its member's name; a number that names no member can't be written, as before.</summary>
    public void Member<TEnum>(string name, TEnum value) where TEnum : struct, Enum =>
        Text(name, Enum.IsDefined(value)
            ? value.ToString()
            : throw new InvalidOperationException($"{value} is not a {typeof(TEnum).Name}."));

    public void List<TItem>(string name, string item, List<TItem>? items, Action<XmlFieldWriter, TItem> write) where TItem : class
    {
        if (items is null) return;
        Start(name);
        foreach (var entry in items)
        {
            Start(item);
            if (entry is null) m_text.Append(" xsi:nil=\"true\"");
            else write(this, entry);
            End();
        }
        End();
    }

    void Start(string name)
    {
        if (!m_filled) m_text.Append('>');
        m_filled = true;
        if (m_open.Count > 0 || m_text.Length > 0) m_text.Append('\n').Append(' ', 2 * m_open.Count);
        m_text.Append('<').Append(name);
        m_open.Add(name);
        m_filled = false;
    }

    /// <summary>Closes an element that holds elements or none, the text ones being closed where they are written.</summary>
    void End()
    {
        string name = m_open[^1];
        m_open.RemoveAt(m_open.Count - 1);
        if (!m_filled) m_text.Append(" />");
        else m_text.Append('\n').Append(' ', 2 * m_open.Count).Append("</").Append(name).Append('>');
        m_filled = true;
    }

    /// <summary>
    /// The three characters that text must escape; every line end written \n. A character that no document can hold
    /// can't be written, as before.
    /// </summary>
    void Escape(string value)
    {
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            switch (c)
            {
                case '&': m_text.Append("&amp;"); break;
                case '<': m_text.Append("&lt;"); break;
                case '>': m_text.Append("&gt;"); break;
                case '\r':
                    if (i + 1 < value.Length && value[i + 1] == '\n') i++;
                    m_text.Append('\n');
                    break;
                case '\t' or '\n': m_text.Append(c); break;
                default:
                    if (c >= 0x20 && c < 0xD800 || c >= 0xE000 && c <= 0xFFFD) m_text.Append(c);
                    else if (char.IsHighSurrogate(c) && i + 1 < value.Length && char.IsLowSurrogate(value[i + 1]))
                        m_text.Append(c).Append(value[++i]);
                    else throw new ArgumentException($"The character 0x{(int)c:X2} can't stand in a document.", nameof(value));
                    break;
            }
        }
    }
}

/// <summary>
/// Reads the fields of a document in any order, skipping elements it doesn't know and leaving missing fields as they
/// were. Throws <see cref="FormatException"/> for a damaged document.
/// </summary>
public sealed class XmlFieldReader
{
    const string Instance = "http://www.w3.org/2001/XMLSchema-instance";

    readonly XmlScanner m_reader;

    XmlFieldReader(XmlScanner reader) => m_reader = reader;

    public static T Document<T>(string text) where T : class, IXmlDocument<T>, new()
    {
        if (text.Length == 0) return new T();
        try
        {
            var xml = new XmlScanner(text);
            xml.MoveToContent();
            if (xml.Node != XmlToken.Element || xml.LocalName != T.Root || xml.Namespace.Length != 0)
                throw new FormatException($"<{xml.Name}> is not a {T.Root}.");
            var fields = new XmlFieldReader(xml);
            var document = new T();
            if (!fields.IsNil()) fields.Fields(document, T.Fields.Read);
            // What follows the root must be well-formed too, or the document was damaged.
            while (xml.Read()) { }
            return document;
        }
        catch (Exception error) when (error is OverflowException or InvalidOperationException)
        {
            throw new FormatException(error.Message, error);
        }
    }

    /// <summary>The element that the reader stands on.</summary>
    public string Name => m_reader.LocalName;

    /// <summary>Never null: a null text was left out, and a nil mark on a text is not read.</summary>
    public string Text() => m_reader.ElementText();
    public int Int() => SaveXml.ReadInt(m_reader.ElementText());
    public float Float() => SaveXml.ReadFloat(m_reader.ElementText());
    public bool Flag() => SaveXml.ReadFlag(m_reader.ElementText());

    public TEnum Member<TEnum>() where TEnum : struct, Enum
    {
        string name = m_reader.ElementText();
        // Only the exact name of a member: no numbers, no list of names, no spaces.
        foreach (var value in Enum.GetValues<TEnum>())
            if (value.ToString() == name) return value;
        throw new FormatException($"'{name}' is not a {typeof(TEnum).Name}.");
    }

    /// <summary>The entries named <paramref name="item"/>, added to <paramref name="items"/> or to a new list.</summary>
    public List<TItem> List<TItem>(string item, List<TItem>? items, Func<TItem> create, Func<XmlFieldReader, TItem, bool> read)
        where TItem : class
    {
        items ??= [];
        if (IsNil()) return Skip<List<TItem>>() ?? items;
        Children(() =>
        {
            if (m_reader.LocalName != item) return false;
            if (IsNil()) { items.Add(Skip<TItem>()!); return true; }
            var entry = create();
            Fields(entry, read);
            items.Add(entry);
            return true;
        });
        return items;
    }

    public void Fields<TItem>(TItem entry, Func<XmlFieldReader, TItem, bool> read) => Children(() => read(this, entry));

    void Children(Func<bool> read)
    {
        if (m_reader.IsEmpty)
        {
            m_reader.Read();
            return;
        }
        m_reader.Read();
        m_reader.MoveToContent();
        while (m_reader.Node != XmlToken.EndElement)
        {
            if (m_reader.Node != XmlToken.Element || m_reader.Namespace.Length != 0 || !read()) m_reader.Skip();
            m_reader.MoveToContent();
        }
        m_reader.Read();
    }

    bool IsNil() => m_reader.Attribute("nil", Instance) is { } nil && SaveXml.ReadFlag(nil);

    T? Skip<T>() where T : class
    {
        m_reader.Skip();
        return null;
    }
}

/// <summary>Numbers and flags as XML schemas write them, which is how the saved documents hold them.</summary>
static class SaveXml
{
    const NumberStyles Integer = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;
    const NumberStyles Real = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    public static string Write(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Write(float value) =>
        float.IsPositiveInfinity(value) ? "INF"
        : float.IsNegativeInfinity(value) ? "-INF"
        : float.IsNegative(value) && value == 0 ? "-0"
        : value.ToString("R", CultureInfo.InvariantCulture);

    public static int ReadInt(string text) => int.Parse(text, Integer, CultureInfo.InvariantCulture);

    public static float ReadFloat(string text)
    {
        var trimmed = text.AsSpan().Trim(" \t\n\r");
        if (trimmed is "INF") return float.PositiveInfinity;
        if (trimmed is "-INF") return float.NegativeInfinity;
        float value = float.Parse(trimmed, Real, CultureInfo.InvariantCulture);
        return value == 0 && trimmed[0] == '-' ? -0f : value;
    }

    public static bool ReadFlag(string text) => text.AsSpan().Trim(" \t\n\r") switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => throw new FormatException($"'{text}' is not a flag."),
    };
}
