using System.Globalization;
using System.Xml;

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

/// <summary>Writes the fields of a document as elements: nothing for a null text or list.</summary>
public sealed class XmlFieldWriter(XmlWriter writer)
{
    const string Instance = "http://www.w3.org/2001/XMLSchema-instance";

    public static string Document<T>(T document) where T : class, IXmlDocument<T>, new()
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var xml = XmlWriter.Create(text, new XmlWriterSettings { Indent = true, NewLineChars = "\n" }))
        {
            xml.WriteStartDocument();
            xml.WriteStartElement(T.Root);
            xml.WriteAttributeString("xmlns", "xsi", null, Instance);
            xml.WriteAttributeString("xmlns", "xsd", null, "http://www.w3.org/2001/XMLSchema");
            T.Fields.Write(new XmlFieldWriter(xml), document);
            xml.WriteEndElement();
        }
        return text.ToString();
    }

    public void Text(string name, string? value)
    {
        if (value is not null) writer.WriteElementString(name, value);
    }

    public void Number(string name, int value) => writer.WriteElementString(name, XmlConvert.ToString(value));
    public void Number(string name, float value) => writer.WriteElementString(name, XmlConvert.ToString(value));
    public void Flag(string name, bool value) => writer.WriteElementString(name, XmlConvert.ToString(value));

    /// <summary>By its member's name; a number that names no member can't be written, as before.</summary>
    public void Member<TEnum>(string name, TEnum value) where TEnum : struct, Enum =>
        writer.WriteElementString(name, Enum.IsDefined(value)
            ? value.ToString()
            : throw new InvalidOperationException($"{value} is not a {typeof(TEnum).Name}."));

    public void List<TItem>(string name, string item, List<TItem>? items, Action<XmlFieldWriter, TItem> write) where TItem : class
    {
        if (items is null) return;
        writer.WriteStartElement(name);
        foreach (var entry in items)
        {
            writer.WriteStartElement(item);
            if (entry is null) writer.WriteAttributeString("xsi", "nil", Instance, "true");
            else write(this, entry);
            writer.WriteEndElement();
        }
        writer.WriteEndElement();
    }
}

/// <summary>
/// Reads the fields of a document in any order, skipping elements it doesn't know and leaving missing fields as they
/// were. Throws <see cref="FormatException"/> for a damaged document.
/// </summary>
public sealed class XmlFieldReader(XmlReader reader)
{
    const string Instance = "http://www.w3.org/2001/XMLSchema-instance";

    public static T Document<T>(string text) where T : class, IXmlDocument<T>, new()
    {
        if (text.Length == 0) return new T();
        try
        {
            using var xml = XmlReader.Create(new StringReader(text));
            xml.MoveToContent();
            if (xml.NodeType != XmlNodeType.Element || xml.LocalName != T.Root || xml.NamespaceURI.Length != 0)
                throw new FormatException($"<{xml.Name}> is not a {T.Root}.");
            var fields = new XmlFieldReader(xml);
            var document = new T();
            if (!fields.IsNil()) fields.Fields(document, T.Fields.Read);
            return document;
        }
        catch (Exception error) when (error is XmlException or OverflowException or InvalidOperationException)
        {
            throw new FormatException(error.Message, error);
        }
    }

    /// <summary>The element that the reader stands on.</summary>
    public string Name => reader.LocalName;

    /// <summary>Never null: a null text was left out, and a nil mark on a text is not read.</summary>
    public string Text() => reader.ReadElementContentAsString();
    public int Int() => XmlConvert.ToInt32(reader.ReadElementContentAsString());
    public float Float() => XmlConvert.ToSingle(reader.ReadElementContentAsString());
    public bool Flag() => XmlConvert.ToBoolean(reader.ReadElementContentAsString());

    public TEnum Member<TEnum>() where TEnum : struct, Enum
    {
        string name = reader.ReadElementContentAsString();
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
            if (reader.LocalName != item) return false;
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
        if (reader.IsEmptyElement)
        {
            reader.Read();
            return;
        }
        reader.ReadStartElement();
        reader.MoveToContent();
        while (reader.NodeType != XmlNodeType.EndElement)
        {
            if (reader.NodeType != XmlNodeType.Element || reader.NamespaceURI.Length != 0 || !read()) reader.Skip();
            reader.MoveToContent();
        }
        reader.ReadEndElement();
    }

    bool IsNil() => reader.GetAttribute("nil", Instance) is { } nil && XmlConvert.ToBoolean(nil);

    T? Skip<T>() where T : class
    {
        reader.Skip();
        return null;
    }
}
