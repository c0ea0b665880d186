/*
 * Turns an art file into sizes, figure parts and stand-alone SVG documents. The constructor keeps
 * only header values and variants, so ReadParts and Compose each read the file from disk again.
 * ReadParts merely scans the text, while Compose builds a tree and copies in the elements it
 * refers to, from its own source first and from SharedParts otherwise. In both, a variant swaps
 * text before parsing and decides what shows afterwards, so its show and hide lists must name ids
 * as they stand after the swap.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Talvenor.Engine;

/// <summary>An art file: its header, read at once, and the documents made from it on demand.</summary>
sealed partial class SvgFile
{
    readonly SharedParts m_shared;

    public SvgFile(string path, string folder, SharedParts shared)
    {
        // Must come before any parsing, because Numbers names Path in its errors.
        Path = path;
        m_shared = shared;
        Folder = folder;
        string source = File.ReadAllText(path);
        try
        {
            var reader = new XmlScanner(source);
            reader.MoveToContent();
            // A missing viewBox gives null, which fails this pattern as well. "0 0 64 32" passes
            // and makes Size 64 by 32.
            if (Numbers("viewBox", reader.Attribute("viewBox"), 4) is not [0, 0, > 0 and var width, > 0 and var height])
                throw new ContentException(path, "the root needs viewBox=\"0 0 width height\"");
            Size = new(width, height);
            if (Numbers("data-slice", reader.Attribute("data-slice"), 4) is [var left, var top, var right, var bottom])
                Slice = new(left, top, right, bottom);
            Rig = reader.Attribute("data-rig");
            // Without data-origin this is the middle of the lower edge: (50, 80) for a picture of
            // 100 by 80.
            Origin = Point("data-origin", reader.Attribute("data-origin")) ?? new(width / 2, height);
            // The plain text search spares files without variants a scan beyond their root.
            if (!source.Contains("<variant")) return;
            while (reader.Read())
                if (reader.Node == XmlToken.Element && reader.Name == "variant") Variants.Add(new SvgVariant(path, reader.Attribute));
        }
        catch (FormatException error)
        {
            throw new ContentException(path, error.Message);
        }
    }

    public string Path { get; }

    /// <summary>Every file of shared parts, whose ids this file may take.</summary>
    public IReadOnlyList<string> SharedPaths => m_shared.DefsPaths;

    public string Folder { get; }
    public Vector2 Size { get; }
    public Slice Slice { get; }
    public string? Rig { get; }
    public Vector2 Origin { get; }
    public List<SvgVariant> Variants { get; } = [];

    /// <summary>
    /// Captures the bare id, quoted or not: both url(#glow) and url('#glow') give glow.
    /// </summary>
    [GeneratedRegex(@"url\(\s*['""]?#([^)'""\s]+)")]
    private static partial Regex UrlReference { get; }

    /// <summary>
    /// Runs of separators count as one, so "0, 0 64" gives three words; null gives none.
    /// </summary>
    public static string[] Words(string? text) =>
        text?.Split([' ', ',', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// The first match in document order wins, and the root's own id is not considered.
    /// </summary>
    public static XElement? FindId(XElement root, string id) => root.Descendants().FirstOrDefault(each => IdOf(each) == id);

    public static XElement Parse(string path, string source)
    {
        try
        {
            return XElement.Parse(source);
        }
        catch (System.Xml.XmlException error)
        {
            throw new ContentException(path, error.Message);
        }
    }

    /// <summary>
    /// The top-level groups that show, read without building the document: a game reads the parts of every figure, and
    /// its drawings come ready-made.
    /// </summary>
    public IEnumerable<(string Id, Vector2 Pivot)> ReadParts(SvgVariant? variant)
    {
        string source = File.ReadAllText(Path);
        List<(string? Id, string? Display, string? Pivot)> groups = [];
        // Each id names the first element that has it, as a variant finds it: a group's index, or -1 for any other.
        Dictionary<string, int> firstWithId = [];
        try
        {
            var reader = new XmlScanner(variant?.Swap(source) ?? source);
            reader.MoveToContent();
            // Only direct children of the root count as groups; a g nested deeper belongs to the
            // part around it.
            int top = reader.Depth + 1;
            while (reader.Read())
            {
                if (reader.Node != XmlToken.Element) continue;
                bool group = reader.Depth == top && reader.LocalName == "g";
                if (group) groups.Add((reader.Attribute("id"), reader.Attribute("display"), reader.Attribute("data-pivot")));
                if (reader.Attribute("id") is { } id) firstWithId.TryAdd(id, group ? groups.Count - 1 : -1);
            }
        }
        catch (FormatException error)
        {
            throw new ContentException(Path, error.Message);
        }
        // Possible only once the scan has met every id. Compose refuses the same variants through
        // ShowAndHide.
        variant?.RequireIds(firstWithId.Keys);

        List<(string, Vector2)> parts = [];
        for (int i = 0; i < groups.Count; i++)
        {
            var (id, display, pivot) = groups[i];
            // ShowAndHide changes only the first element with an id, so the same must hold here.
            // If two groups are called arm and the variant hides arm, the second still shows.
            if (variant != null && id != null && firstWithId[id] == i) display = variant.Display(id, display);
            // Comes before the id check, so a hidden group may go without an id.
            if (display == "none") continue;
            if (id == null) throw new ContentException(Path, "a top-level group of a figure has no id");
            parts.Add((id, Point($"data-pivot of {id}", pivot) ?? Origin));
        }
        return parts;
    }

    /// <summary>The whole picture or one part of it, with a copy of everything that it refers to.</summary>
    /// <param name="madeFrom">Gets each file that the document was made from.</param>
    public XElement Compose(SvgVariant? variant, string? part, ICollection<string>? madeFrom = null)
    {
        madeFrom?.Add(Path);
        var source = Load(variant);
        var defs = new XElement(source.Name.Namespace + "defs");
        // Definitions are left out here and come back one by one below, if something refers to
        // them.
        var drawn = source.Elements().Where(element => element.Name.LocalName is not ("defs" or "metadata"));
        // Nodes that already have a parent are copied, not moved, so source stays complete for the
        // id searches below.
        var svg = new XElement(source.Name, source.Attributes(), defs, drawn.Where(each => part is null || IdOf(each) == part));
        svg.SetAttributeValue("width", Size.X);
        svg.SetAttributeValue("height", Size.Y);

        var wanted = new Queue<string>(References(svg));
        while (wanted.TryDequeue(out string? id))
        {
            // Skipping what is already drawn or copied also ends circles: two elements that refer
            // to each other are copied once each.
            if (FindId(svg, id) is not null) continue;
            // The file's own ids win over shared ones. With a single part, this may also fetch an
            // element out of a group that is not drawn.
            var found = FindId(source, id) ?? FindShared(id, variant, madeFrom);
            defs.Add(new XElement(found));
            // A copied element can need more: a shape's gradient may take its stops from another
            // gradient.
            foreach (string next in References(found)) wanted.Enqueue(next);
        }
        return svg;
    }

    public static string? IdOf(XElement element) => (string?)element.Attribute("id");

    /// <summary>
    /// Comparing local names accepts xlink:href as well as href. Any other attribute, such as
    /// style, may hold several url references.
    /// </summary>
    static IEnumerable<string> References(XElement root) => root.DescendantsAndSelf().Attributes().SelectMany(attribute =>
        attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : UrlReference.Matches(attribute.Value).Select(match => match.Groups[1].Value));

    XElement FindShared(string id, SvgVariant? variant, ICollection<string>? madeFrom)
    {
        string source = m_shared.Find(id, madeFrom) ?? throw new ContentException(Path, $"nothing has the id \"{id}\"");
        // The swap runs on the shared text too, so a variant recolours borrowed parts along with
        // its own.
        return Parse(Path, variant?.Swap(source) ?? source);
    }

    XElement Load(SvgVariant? variant)
    {
        string source = File.ReadAllText(Path);
        var root = Parse(Path, variant?.Swap(source) ?? source);
        variant?.ShowAndHide(root);
        return root;
    }

    Vector2? Point(string place, string? text) => Numbers(place, text, 2) is [var x, var y] ? new(x, y) : null;

    /// <summary>
    /// Null means that the attribute is absent and lets the caller choose a default; a malformed
    /// one throws instead.
    /// </summary>
    float[]? Numbers(string place, string? text, int count)
    {
        if (text is null) return null;
        // A word that is no number becomes NaN, so the one IsFinite test below refuses it together
        // with infinities.
        float[] numbers =
            [.. Words(text).Select(w => float.TryParse(w, CultureInfo.InvariantCulture, out float n) ? n : float.NaN)];
        return numbers.Length == count && numbers.All(float.IsFinite)
            ? numbers
            : throw new ContentException(Path, $"{place} needs {count} numbers, not \"{text}\"");
    }
}
