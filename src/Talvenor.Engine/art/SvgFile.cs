using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Talvenor.Engine;

/// <summary>An art file: its header, read at once, and the documents made from it on demand.</summary>
sealed partial class SvgFile
{
    readonly string m_path;
    readonly SharedParts m_shared;

    public SvgFile(string path, string folder, SharedParts shared)
    {
        m_path = path;
        m_shared = shared;
        Folder = folder;
        string source = File.ReadAllText(path);
        try
        {
            using var reader = XmlReader.Create(new StringReader(source));
            reader.MoveToContent();
            if (Numbers("viewBox", reader.GetAttribute("viewBox"), 4) is not [0, 0, > 0 and var width, > 0 and var height])
                throw new ContentException(path, "the root needs viewBox=\"0 0 width height\"");
            Size = new(width, height);
            if (Numbers("data-slice", reader.GetAttribute("data-slice"), 4) is [var left, var top, var right, var bottom])
                Slice = new(left, top, right, bottom);
            Rig = reader.GetAttribute("data-rig");
            Origin = Point("data-origin", reader.GetAttribute("data-origin")) ?? new(width / 2, height);
            if (!source.Contains("<variant")) return;
            while (reader.ReadToFollowing("variant")) Variants.Add(new SvgVariant(path, reader.GetAttribute));
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.Message);
        }
    }

    public string Folder { get; }
    public Vector2 Size { get; }
    public Slice Slice { get; }
    public string? Rig { get; }
    public Vector2 Origin { get; }
    public List<SvgVariant> Variants { get; } = [];

    [GeneratedRegex(@"url\(\s*['""]?#([^)'""\s]+)")]
    private static partial Regex UrlReference { get; }

    public static string[] Words(string? text) =>
        text?.Split([' ', ',', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries) ?? [];

    public static XElement? FindId(XElement root, string id) => root.Descendants().FirstOrDefault(each => IdOf(each) == id);

    public static XElement Parse(string path, string source)
    {
        try
        {
            return XElement.Parse(source);
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.Message);
        }
    }

    public IEnumerable<(string Id, Vector2 Pivot)> ReadParts(SvgVariant? variant) =>
        from element in Load(variant).Elements()
        where element.Name.LocalName == "g" && (string?)element.Attribute("display") != "none"
        let id = IdOf(element) ?? throw new ContentException(m_path, "a top-level group of a figure has no id")
        select (id, Point($"data-pivot of {id}", (string?)element.Attribute("data-pivot")) ?? Origin);

    /// <summary>The whole picture or one part of it, with a copy of everything that it refers to.</summary>
    public XElement Compose(SvgVariant? variant, string? part)
    {
        var source = Load(variant);
        var defs = new XElement(source.Name.Namespace + "defs");
        var drawn = source.Elements().Where(element => element.Name.LocalName is not ("defs" or "metadata"));
        var svg = new XElement(source.Name, source.Attributes(), defs, drawn.Where(each => part is null || IdOf(each) == part));
        svg.SetAttributeValue("width", Size.X);
        svg.SetAttributeValue("height", Size.Y);

        var wanted = new Queue<string>(References(svg));
        while (wanted.TryDequeue(out string? id))
        {
            if (FindId(svg, id) is not null) continue;
            var found = FindId(source, id) ?? FindShared(id, variant);
            defs.Add(new XElement(found));
            foreach (string next in References(found)) wanted.Enqueue(next);
        }
        return svg;
    }

    public static string? IdOf(XElement element) => (string?)element.Attribute("id");

    static IEnumerable<string> References(XElement root) => root.DescendantsAndSelf().Attributes().SelectMany(attribute =>
        attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : UrlReference.Matches(attribute.Value).Select(match => match.Groups[1].Value));

    XElement FindShared(string id, SvgVariant? variant)
    {
        string source = m_shared.Find(id) ?? throw new ContentException(m_path, $"nothing has the id \"{id}\"");
        return Parse(m_path, variant?.Swap(source) ?? source);
    }

    XElement Load(SvgVariant? variant)
    {
        string source = File.ReadAllText(m_path);
        var root = Parse(m_path, variant?.Swap(source) ?? source);
        variant?.ShowAndHide(root);
        return root;
    }

    Vector2? Point(string place, string? text) => Numbers(place, text, 2) is [var x, var y] ? new(x, y) : null;

    float[]? Numbers(string place, string? text, int count)
    {
        if (text is null) return null;
        float[] numbers =
            [.. Words(text).Select(w => float.TryParse(w, CultureInfo.InvariantCulture, out float n) ? n : float.NaN)];
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new ContentException(m_path, $"{place} needs {count} numbers, not \"{text}\"");
    }
}
