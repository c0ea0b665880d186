using System.Diagnostics.CodeAnalysis;
using System.Xml.Linq;

namespace Talvenor.Engine;

/// <summary>The borders of a nine-slice sprite, which keep their size when it is stretched.</summary>
public readonly record struct Slice(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}

/// <summary>
/// One top-level group of a figure file. Its sprite has the size of the whole file, so parts drawn in the same place add up
/// to the figure. The pivot is in the file's coordinates: from the top left, y down.
/// </summary>
public sealed record SpritePart(string Id, string Bone, Vector2 Pivot, Sprite Sprite);

/// <summary>A named vector picture from <c>content/art</c>. It holds no pixels: the renderer makes those when it must.</summary>
public sealed class Sprite : Picture
{
    readonly SvgFile? m_file;
    readonly SvgVariant? m_variant;
    readonly string? m_part;
    SpritePart[]? m_parts;

    internal Sprite(string name, SvgFile? file, SvgVariant? variant = null, string? part = null)
    {
        Name = name;
        m_file = file;
        m_variant = variant;
        m_part = part;
        Size = file?.Size ?? new Vector2(100);
        Slice = file?.Slice ?? default;
    }

    /// <summary>A plain white square, for tinted boxes.</summary>
    public static Sprite White { get; } = new("white", null);

    /// <summary>Every sprite of the game, variants included, by name.</summary>
    public static IReadOnlyList<Sprite> All => SpriteCatalogue.Current.All;

    public string Name { get; }

    /// <summary>The tag that shows the sprite within a text.</summary>
    public string Inline => $"<sprite name=\"{Name}\">";

    public Slice Slice { get; }

    /// <summary>The folder below <c>content/art</c>, with forward slashes.</summary>
    public string Folder => m_file?.Folder ?? "";

    /// <summary>The rig of a figure file; null for any other picture.</summary>
    public string? Rig => m_file?.Rig;

    /// <summary>The point between a figure's feet, from the top left of the file, y down.</summary>
    public Vector2 Origin => m_file?.Origin ?? default;

    /// <summary>One of a figure's <see cref="Parts"/>, which takes up only some of its size.</summary>
    public bool IsPart => m_part != null;

    /// <summary>The visible parts of a figure, in draw order. Every thread gets the same ones.</summary>
    public IReadOnlyList<SpritePart> Parts => m_parts ?? LazyInitializer.EnsureInitialized(ref m_parts, ReadParts);

    public static Sprite Get(string name) => SpriteCatalogue.Current.Get(name);

    /// <summary>Configuration names a sprite, so a missing picture stops the start instead of spoiling some screen.</summary>
    public static Sprite Parse(string name) => Get(name);

    public static bool TryGet(string? name, [NotNullWhen(true)] out Sprite? sprite) =>
        SpriteCatalogue.Current.TryGet(name, out sprite);

    public static bool TryGet(ReadOnlySpan<char> name, [NotNullWhen(true)] out Sprite? sprite) =>
        SpriteCatalogue.Current.TryGet(name, out sprite);

    [return: NotNullIfNotNull(nameof(name))]
    public static implicit operator Sprite?(string? name) => name is null ? null : Get(name);

    /// <summary>The file that the sprite is drawn from; null for <see cref="White"/>.</summary>
    public string? SourcePath => m_file?.Path;

    /// <summary>Every file of shared parts that the sprite's ids may come from.</summary>
    public IReadOnlyList<string> SharedPaths => m_file?.SharedPaths ?? [];

    /// <summary>A document that stands alone: the variant is applied and the shared parts that it uses are copied in.</summary>
    /// <param name="madeFrom">Gets each file that the document was made from, its own first.</param>
    public XElement ToSvg(ICollection<string>? madeFrom = null) => m_file?.Compose(m_variant, m_part, madeFrom) ?? XElement.Parse(
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0h100v100H0z" fill="#fff"/></svg>""");

    public override string ToString() => Name;

    SpritePart[] ReadParts()
    {
        if (m_file?.Rig is null || m_part is not null) return [];
        return
        [
            .. m_file.ReadParts(m_variant).Select(part => new SpritePart(
                part.Id, part.Id.Split('.')[0], part.Pivot, new Sprite($"{Name}#{part.Id}", m_file, m_variant, part.Id))),
        ];
    }
}
