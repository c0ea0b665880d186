using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Talvenor.Engine;

/// <summary>The store on disk: a line with a checksum, then JSON. Never written in place, so a kill cannot tear it.</summary>
sealed class StoreFile(string folder, Func<IReadOnlyDictionary<string, object>, string?>? check = null)
{
    /// <summary>Damaged files are kept for mending by hand, but only the latest few, so that they cannot fill the disk.</summary>
    public const int KeptDamagedFiles = 5;

    /// <summary>Far beyond any save that the game writes, and short of the 2 GB up to which a whole file can be read.</summary>
    public const long MaxFileBytes = 256 << 20;

    readonly ArrayBufferWriter<byte> m_buffer = new();
    readonly string m_current = Path.Combine(folder, DeviceStore.FileName);
    readonly string m_previous = Path.Combine(folder, DeviceStore.FileName + ".previous");
    readonly string m_draft = Path.Combine(folder, DeviceStore.FileName + ".new");

    /// <summary>The damaged files met by <see cref="Read"/>, where they are kept and what was wrong.</summary>
    public List<DamagedFile> SetAside { get; } = [];

    /// <summary>What was wrong in the file that was read, though it could be used.</summary>
    public List<string> Problems { get; } = [];

    public bool Exists => File.Exists(m_current);

    /// <summary>The file whose values <see cref="Read"/> gave, or null when it found none that it could use.</summary>
    public string? ReadFrom { get; private set; }

    // Damaged files that could not be moved aside, which no save may push into the place of the previous one or replace.
    readonly List<string> m_stuck = [];

    /// <summary>The newest good values. A file that cannot be opened is not a damaged one, so that throws.</summary>
    public Dictionary<string, object> Read() => Read(m_current) ?? Read(m_previous) ?? [];

    public void Write(KeyValuePair<string, object>[] values)
    {
        for (; m_stuck.Count > 0; m_stuck.RemoveAt(0)) MoveAside(m_stuck[0]);
        // A folder in the place of any of the three files would stop every save.
        foreach (string place in (ReadOnlySpan<string>)[m_current, m_previous, m_draft])
            if (Directory.Exists(place)) MoveAside(place);
        var body = Encode(values);
        using (var draft = new FileStream(m_draft, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0))
        {
            draft.Write(Header(body));
            draft.Write(body);
            draft.Flush(flushToDisk: true);
        }
        if (Exists) File.Replace(m_draft, m_current, m_previous);
        else File.Move(m_draft, m_current);
        FlushFolder();
    }

    Dictionary<string, object>? Read(string path)
    {
        var found = new FileInfo(path);
        if (!found.Exists && found.LinkTarget == null && !Directory.Exists(path)) return null;
        var (values, problem) = Open(path);
        if (values != null)
        {
            ReadFrom = path;
            return values;
        }
        try
        {
            SetAside.Add(new DamagedFile(MoveAside(path), problem));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // In a folder that cannot be written the damaged file stays, and the previous one is still read.
            SetAside.Add(new DamagedFile(path, $"{problem}; it could not be moved aside: {error.Message}"));
            m_stuck.Add(path);
        }
        return null;
    }

    /// <summary>The file's values, or what makes it unusable.</summary>
    (Dictionary<string, object>? Values, string Problem) Open(string path)
    {
        if (Directory.Exists(path)) return (null, "a folder stands in its place");
        byte[] bytes;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > MaxFileBytes) return (null, $"it is {length} bytes, more than any save");
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return (null, $"it is a link to {new FileInfo(path).LinkTarget}, which is not there");
        }
        int start = Array.IndexOf(bytes, (byte)'\n') + 1;
        // A good checksum only says that the file is as it was written, not that this game wrote it.
        if (!bytes.AsSpan(..start).SequenceEqual(Header(bytes.AsSpan(start..)))) return (null, "its checksum does not match");
        try
        {
            var values = Decode(bytes.AsMemory(start..));
            if (check?.Invoke(values) is not { } wrong) return (values, "");
            Problems.Clear();
            return (null, wrong);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            Problems.Clear();
            return (null, $"it does not read: {error.Message}");
        }
    }

    /// <summary>Keeps what stands at the path as the newest damaged file, and lets go of the oldest beyond the few kept.</summary>
    string MoveAside(string path)
    {
        var numbered = DamagedNumbers();
        string kept = $"{m_current}.damaged-{(numbered.Count == 0 ? 1 : numbered[^1].Number + 1)}";
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) Directory.Move(path, kept);
        else File.Move(path, kept);
        // Only files: a folder that stood in the save's place may hold what someone keeps there.
        foreach (var (_, old) in numbered.SkipLast(KeptDamagedFiles - 1))
            if (File.Exists(old)) File.Delete(old);
        return kept;
    }

    List<(int Number, string Path)> DamagedNumbers()
    {
        string prefix = Path.GetFileName(m_current) + ".damaged-";
        return [.. Directory.EnumerateFileSystemEntries(folder, prefix + "*")
            .Select(found => (Number: int.TryParse(Path.GetFileName(found)[prefix.Length..], CultureInfo.InvariantCulture, out int n) ? n : 0, Path: found))
            .Where(entry => entry.Number > 0)
            .OrderBy(entry => entry.Number)];
    }

    static byte[] Header(ReadOnlySpan<byte> body) =>
        Encoding.ASCII.GetBytes($"talvenor-store 1 {Convert.ToHexStringLower(Sha256.Hash(body))}\n");

    // A float is written as ["1.5"]: that tells it from an integer, and JSON has no number for NaN.
    ReadOnlySpan<byte> Encode(KeyValuePair<string, object>[] values)
    {
        m_buffer.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(m_buffer, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WritePropertyName(key);
                if (value is string text) WriteInPieces(json, text);
                else if (value is int whole) json.WriteNumberValue(whole);
                else json.WriteRawValue($"[\"{((float)value).ToString(CultureInfo.InvariantCulture)}\"]");
            }
            json.WriteEndObject();
        }
        return m_buffer.WrittenSpan;
    }

    // To escape a text the writer borrows six times its length, which for an inventory is a megabyte.
    static void WriteInPieces(Utf8JsonWriter json, ReadOnlySpan<char> text)
    {
        const int Piece = 1024;
        for (; text.Length > Piece; text = text[Piece..]) json.WriteStringValueSegment(text[..Piece], isFinalSegment: false);
        json.WriteStringValueSegment(text, isFinalSegment: true);
    }

    Dictionary<string, object> Decode(ReadOnlyMemory<byte> body)
    {
        using var json = JsonDocument.Parse(body);
        var values = new Dictionary<string, object>();
        foreach (var entry in json.RootElement.EnumerateObject())
        {
            // As with the key list, the first of a key written twice holds.
            if (values.ContainsKey(entry.Name))
            {
                Problems.Add($"The save holds {entry.Name} more than once; the first is kept");
                continue;
            }
            values[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.String => entry.Value.GetString()!,
                JsonValueKind.Number => (object)entry.Value.GetInt32(),
                JsonValueKind.Array when entry.Value.GetArrayLength() == 1 =>
                    float.Parse(entry.Value[0].GetString()!, CultureInfo.InvariantCulture),
                _ => throw new FormatException($"The value of {entry.Name} is a JSON {entry.Value.ValueKind}."),
            };
        }
        return values;
    }

    // A rename survives a power cut only once its folder is flushed, and .NET cannot open a folder.
    void FlushFolder()
    {
        if (OperatingSystem.IsWindows()) return;
        int handle = Open(folder, 0);
        if (handle < 0) return;
        Sync(handle);
        Close(handle);
    }

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    static extern int Sync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int handle);
}

/// <summary>A file of the store that could not be used, kept aside under <paramref name="Path"/>.</summary>
public sealed record DamagedFile(string Path, string Problem);
