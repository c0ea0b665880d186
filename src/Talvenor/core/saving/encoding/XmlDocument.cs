using System.Globalization;
using System.Xml;

namespace Talvenor;

/// <summary>
/// An inventory saved as one XML document, written and read by its own short description of its fields. The text is the
/// one that older saves hold: a declaration, the root named after the type with the two schema namespaces, one element
/// per field in field order, lists as an element holding one element per entry named after the entry's type.
/// </summary>
public interface IXmlDocument<TSelf> where TSelf : IXmlDocument<TSelf>, new()
{
    static abstract string Root { get; }

    static abstract void Write(XmlFieldWriter writer, TSelf document);

    /// <summary>Reads the field whose element the reader stands on; false for an element the type doesn't know.</summary>
    static abstract bool Read(XmlFieldReader reader, TSelf document);
}

/// <summary>Writes the fields of a document as elements: nothing for a null text or list.</summary>
public sealed class XmlFieldWriter(XmlWriter writer)
{
    const string Instance = "http://www.w3.org/2001/XMLSchema-instance";

    public static string Document<T>(T document) where T : IXmlDocument<T>, new()
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var xml = XmlWriter.Create(text, new XmlWriterSettings { Indent = true, NewLineChars = "\n" }))
        {
            xml.WriteStartDocument();
            xml.WriteStartElement(T.Root);
            xml.WriteAttributeString("xmlns", "xsi", null, Instance);
            xml.WriteAttributeString("xmlns", "xsd", null, "http://www.w3.org/2001/XMLSchema");
            T.Write(new XmlFieldWriter(xml), document);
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

    public static T Document<T>(string text) where T : IXmlDocument<T>, new()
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
            if (!fields.IsNil()) fields.Fields(document, T.Read);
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
