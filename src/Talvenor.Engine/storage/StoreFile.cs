using System.Buffers;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Talvenor.Engine;

/// <summary>The store on disk: a line with a checksum, then JSON. Never written in place, so a kill cannot tear it.</summary>
sealed class StoreFile(string folder)
{
    readonly ArrayBufferWriter<byte> m_buffer = new();
    readonly string m_current = Path.Combine(folder, DeviceStore.FileName);
    readonly string m_previous = Path.Combine(folder, DeviceStore.FileName + ".previous");
    readonly string m_draft = Path.Combine(folder, DeviceStore.FileName + ".new");

    /// <summary>The damaged files met by <see cref="Read"/>, where they are kept and what was wrong.</summary>
    public List<DamagedFile> SetAside { get; } = [];

    /// <summary>What was wrong in the file that was read, though it could be used.</summary>
    public List<string> Problems { get; } = [];

    public bool Exists => File.Exists(m_current);

    /// <summary>The newest good values. A file that cannot be opened is not a damaged one, so that throws.</summary>
    public Dictionary<string, object> Read() => Read(m_current) ?? Read(m_previous) ?? [];

    public void Write(KeyValuePair<string, object>[] values)
    {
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
        if (!File.Exists(path)) return null;
        byte[] bytes = File.ReadAllBytes(path);
        int start = Array.IndexOf(bytes, (byte)'\n') + 1;
        string problem = "its checksum does not match";
        // A good checksum only says that the file is as it was written, not that this game wrote it.
        if (bytes.AsSpan(..start).SequenceEqual(Header(bytes.AsSpan(start..))))
        {
            try { return Decode(bytes.AsMemory(start..)); }
            catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException or ArgumentException)
            {
                Problems.Clear();
                problem = $"it does not read: {error.Message}";
            }
        }

        string kept = Enumerable.Range(1, int.MaxValue).Select(n => $"{m_current}.damaged-{n}").First(name => !File.Exists(name));
        File.Move(path, kept);
        SetAside.Add(new DamagedFile(kept, problem));
        return null;
    }

    static byte[] Header(ReadOnlySpan<byte> body) =>
        Encoding.ASCII.GetBytes($"talvenor-store 1 {Convert.ToHexStringLower(SHA256.HashData(body))}\n");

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
