/*
 * Gives every picture of an art folder, and every variant declared in one, a sprite under its own
 * name. The constructor sets the shared-part files aside, passes them to each SvgFile through one
 * SharedParts, and fills the dictionary that Get and TryGet then only read. Current keeps one
 * catalogue per content root.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;

namespace Talvenor.Engine;

/// <summary>The sprites of one art folder by name. It is read once per process, and only as far as each file's header.</summary>
public sealed class SpriteCatalogue
{
    const string DefsFile = "defs.svg";

    /// <summary>
    /// GetOrAdd may run its factory on several threads at once, but only the stored Lazy is
    /// evaluated, so a root is read once. A failed read is kept too, and throws again at each use.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<SpriteCatalogue>> m_byContentRoot = new();

    readonly Dictionary<string, Sprite> m_sprites = new() { [Sprite.White.Name] = Sprite.White };

    public SpriteCatalogue(string folder)
    {
        string[] paths = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories) : [];
        // The file system promises no order. Sorting decides which of two clashing files is
        // reported, and which picture SharedParts finds first.
        Array.Sort(paths, StringComparer.Ordinal);
        string[] pictures = [.. paths.Where(path => !IsDefs(path))];
        var shared = new SharedParts([.. paths.Where(IsDefs)], pictures);
        foreach (string path in pictures)
        {
            var file = new SvgFile(path, Path.GetRelativePath(folder, Path.GetDirectoryName(path)!).Replace('\\', '/'), shared);
            Add(new Sprite(Path.GetFileNameWithoutExtension(path), file), path);
            foreach (var variant in file.Variants) Add(new Sprite(variant.Name, file, variant), path);
        }
        All = [.. m_sprites.Values.Where(sprite => sprite != Sprite.White).OrderBy(s => s.Name, StringComparer.Ordinal)];
    }

    public static SpriteCatalogue Current =>
        m_byContentRoot.GetOrAdd(Content.Root, static root => new(() => new(Path.Combine(root, "art")))).Value;

    public IReadOnlyList<Sprite> All { get; }

    public Sprite Get(string name) =>
        TryGet(name, out var sprite) ? sprite : throw new ContentException($"There is no sprite named \"{name}\"");

    public bool TryGet(ReadOnlySpan<char> name, [NotNullWhen(true)] out Sprite? sprite) =>
        m_sprites.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(name, out sprite);

    static bool IsDefs(string path) => Path.GetFileName(path) == DefsFile;

    void Add(Sprite sprite, string path)
    {
        if (!m_sprites.TryAdd(sprite.Name, sprite))
            throw new ContentException(path, $"\"{sprite.Name}\" is already taken in art/{m_sprites[sprite.Name].Folder}");
    }
}
