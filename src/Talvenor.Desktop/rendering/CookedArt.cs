using System.Collections.Concurrent;
using System.Reflection;
using System.Text;
using SkiaSharp;

namespace Talvenor.Desktop;

/// <summary>
/// The drawings of all art, written when the game is built, so that a game draws its sprites without reading their files.
/// Each keeps a digest of what it was made from (its files, the format and the drawing libraries) and of itself: one
/// whose files have changed since, or that is damaged, is not taken, and its sprite is read from its file as before.
/// </summary>
sealed class CookedArt
{
    public const string FileName = "cooked-art.bin";

    const string Heading = "Talvenor cooked art";
    // Raise it whenever what a drawing is made from, or how it is written, changes.
    const int Format = 4;
    const int MostFiles = 1 << 16, Longest = 64 << 20;

    /// <summary>The drawing library's version and the SVG reader's, the latter read without loading it.</summary>
    static readonly string m_libraries = string.Join('|',
        typeof(SKCanvas).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion,
        SkiaSharpVersion.Native,
        typeof(CookedArt).Assembly.GetReferencedAssemblies().FirstOrDefault(each => each.Name == "Svg.Skia")?.Version);

    // The art's files relative to its folder, with forward slashes; every drawing is made from the shared ones too.
    readonly string[] m_files;
    readonly int[] m_shared;
    readonly Dictionary<string, Entry> m_entries;
    readonly HashSet<string> m_sharedFiles;

    /// <summary>A drawing as cooked, and the files that it was made from: the sprite's own first.</summary>
    readonly record struct Entry(int[] Sources, int Length, byte[] Packed, byte[] Digest);

    CookedArt(string[] files, int[] shared, Dictionary<string, Entry> entries)
    {
        (m_files, m_shared, m_entries) = (files, shared, entries);
        m_sharedFiles = [.. shared.Select(index => files[index])];
    }

    /// <summary>Whatever of the file is whole in its form; nothing where it is missing or of another format.</summary>
    public static CookedArt Read(string path)
    {
        string[] files = [];
        int[] shared = [];
        Dictionary<string, Entry> entries = [];
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
            if (reader.ReadString() != Heading || reader.ReadInt32() != Format) return new(files, shared, entries);
            files = new string[Count(reader, MostFiles)];
            for (int i = 0; i < files.Length; i++) files[i] = reader.ReadString();
            shared = Indices(reader, files.Length);
            int count = reader.ReadInt32();
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                int[] sources = Indices(reader, files.Length);
                int length = Count(reader, Longest);
                byte[] packed = reader.ReadBytes(Count(reader, Longest));
                byte[] digest = reader.ReadBytes(Sha256.Size);
                if (digest.Length < Sha256.Size) break;
                if (sources.Length > 0) entries[name] = new(sources, length, packed, digest);
            }
        }
        // A damaged tail costs its drawings, which are read from their files instead.
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException
                                          or FormatException)
        { }
        return new(files, shared, entries);
    }

    public static void Write(string path, string artFolder,
        IEnumerable<(Sprite Sprite, Drawing Drawing, IEnumerable<string> MadeFrom)> cooked)
    {
        var all = cooked.Where(each => each.Drawing.IsWritten)
            .OrderBy(each => each.Sprite.Name, StringComparer.Ordinal).ToList();
        Dictionary<string, int> files = [];
        int[] shared = [.. all.SelectMany(each => each.Sprite.SharedPaths).Distinct().Order(StringComparer.Ordinal).Select(File)];
        var sources = all.Select(each => new[] { each.Sprite.SourcePath! }.Concat(each.MadeFrom)
            .Select(File).Where(index => !shared.Contains(index)).Distinct().ToArray()).ToList();
        var art = new CookedArt([.. files.OrderBy(each => each.Value).Select(each => each.Key)], shared, []);
        var digests = new SourceDigests();

        string writing = path + ".new";
        using (var writer = new BinaryWriter(System.IO.File.Create(writing), Encoding.UTF8))
        {
            writer.Write(Heading);
            writer.Write(Format);
            writer.Write(art.m_files.Length);
            foreach (string each in art.m_files) writer.Write(each);
            WriteIndices(shared);
            writer.Write(all.Count);
            for (int i = 0; i < all.Count; i++)
            {
                var (sprite, drawing, _) = all[i];
                var (packed, length) = drawing.Written;
                writer.Write(sprite.Name);
                WriteIndices(sources[i]);
                writer.Write(length);
                writer.Write(packed.Length);
                writer.Write(packed);
                writer.Write(art.Digest(sprite.Name, artFolder, new(sources[i], length, packed, []), digests)
                    ?? throw new IOException($"A file of \"{sprite.Name}\" could not be read."));
            }

            void WriteIndices(int[] indices)
            {
                writer.Write(indices.Length);
                foreach (int index in indices) writer.Write(index);
            }
        }
        System.IO.File.Move(writing, path, overwrite: true);

        int File(string full)
        {
            string relative = Path.GetRelativePath(artFolder, full).Replace('\\', '/');
            if (!files.TryGetValue(relative, out int index)) files[relative] = index = files.Count;
            return index;
        }
    }

    /// <summary>The cooked drawing, if it was made from the sprite's files as they are now and came through whole.</summary>
    public Drawing? Take(Sprite sprite, SourceDigests digests)
    {
        if (!m_entries.TryGetValue(sprite.Name, out var entry) || sprite.SourcePath is not { } own) return null;
        // The sprite's own file comes first, and where it lies tells where the others do.
        string first = m_files[entry.Sources[0]].Replace('/', Path.DirectorySeparatorChar);
        if (!own.EndsWith(Path.DirectorySeparatorChar + first, StringComparison.Ordinal)) return null;
        string artFolder = own[..^first.Length];
        // A file of shared parts added since may give any id another meaning.
        if (sprite.SharedPaths.Count != m_sharedFiles.Count || !sprite.SharedPaths.All(each =>
                m_sharedFiles.Contains(Path.GetRelativePath(artFolder, each).Replace('\\', '/'))))
            return null;
        var digest = Digest(sprite.Name, artFolder, entry, digests);
        return digest != null && digest.AsSpan().SequenceEqual(entry.Digest)
            ? Drawing.FromWritten(entry.Packed, entry.Length)
            : null;
    }

    byte[]? Digest(string name, string artFolder, Entry entry, SourceDigests digests)
    {
        var hash = new Sha256();
        Add($"{Format}|{m_libraries}|{name}|{entry.Sources.Length}|{m_shared.Length}|{entry.Length}|{entry.Packed.Length}");
        foreach (int index in entry.Sources.Concat(m_shared))
        {
            if (digests.Of(Path.Combine(artFolder, m_files[index])) is not { } digest) return null;
            Add(m_files[index]);
            hash.Append(digest);
        }
        hash.Append(entry.Packed);
        return hash.HashAndReset();

        void Add(string text)
        {
            hash.Append(Encoding.UTF8.GetBytes(text));
            hash.Append([0]);
        }
    }

    static int[] Indices(BinaryReader reader, int files)
    {
        int[] indices = new int[Count(reader, files)];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = reader.ReadInt32() is var index && index >= 0 && index < files
                ? index
                : throw new InvalidDataException($"No file has the index {index}.");
        return indices;
    }

    static int Count(BinaryReader reader, int most) =>
        reader.ReadInt32() is var count && count >= 0 && count <= most
            ? count
            : throw new InvalidDataException($"A count of {count} is out of its range.");
}

/// <summary>The digest of each art file, read once; null for one that cannot be read.</summary>
sealed class SourceDigests
{
    readonly ConcurrentDictionary<string, byte[]?> m_digests = new(StringComparer.Ordinal);

    public byte[]? Of(string path) => m_digests.GetOrAdd(path, static each =>
    {
        try
        {
            return Sha256.Hash(File.ReadAllBytes(each));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    });
}
