using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Talvenor.Engine;

public enum ContentKind { Null, Flag, Number, Text, List, Record }

/// <summary>A JSON value that knows where it was written, so that any complaint about it can name the place.</summary>
public sealed class ContentNode
{
    static readonly JsonReaderOptions m_syntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    readonly ContentNode? m_parent;
    readonly string m_file;
    readonly int m_line;
    string? m_text;

    ContentNode(ContentKind kind, ContentNode? parent, string? name, string file, int line) =>
        (Kind, m_parent, Name, m_file, m_line) = (kind, parent, name, file, line);

    public ContentKind Kind { get; }

    /// <summary>Its key in the record that holds it.</summary>
    public string? Name { get; }

    /// <summary>The entries of a list or the fields of a record.</summary>
    public ContentNode[] Children { get; private set; } = [];

    public double Number { get; private set; }

    /// <summary>A text's value, or a number or flag as written.</summary>
    public string Text => m_text ?? Number.ToString(CultureInfo.InvariantCulture);

    public string Place => m_parent == null ? $"{m_file}:{m_line}" : $"{m_file}:{m_line} ({Trail.TrimStart('.')})";

    /// <summary>A curve's value, which a whole-number field may round.</summary>
    internal bool IsComputed => Kind == ContentKind.Number && m_text == null;

    /// <summary>What a reader made of this node, kept where it is safe to share between loads.</summary>
    internal object? Memo { get; set; }

    string Trail => m_parent == null ? ""
        : m_parent.Trail + (m_parent.Kind == ContentKind.List ? $"[{Array.IndexOf(m_parent.Children, Source)}]" : $".{Name}");

    ContentNode Source { get => field ?? this; init; }

    public ContentNode? this[string name]
    {
        get
        {
            foreach (var child in Children)
                if (child.Name == name) return child;
            return null;
        }
    }

    public ContentException Error(string problem, Exception? cause = null) => new(Place, problem, cause) { Node = this };

    public ContentNode Expect(ContentKind kind) => Kind == kind ? this : throw Error($"expected {Say(kind)}, found {Say(Kind)}");

    public static ContentNode Parse(string json, string file)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, m_syntax);
        int line = 1, counted = 0;
        try
        {
            reader.Read();
            var root = Read(ref reader, null, null);
            reader.Read();
            return root;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            long at = (e as JsonException)?.LineNumber + 1 ?? line;
            throw new ContentException($"{file}:{at}", e.Message.Split(" LineNumber")[0]);
        }

        ContentNode Read(ref Utf8JsonReader reader, ContentNode? parent, string? name)
        {
            line += bytes.AsSpan(counted..(int)reader.TokenStartIndex).Count((byte)'\n');
            counted = (int)reader.TokenStartIndex;
            var node = new ContentNode(KindOf(reader.TokenType), parent, name, file, line);
            if (node.Kind is not (ContentKind.List or ContentKind.Record))
            {
                node.m_text = node.Kind == ContentKind.Text ? reader.GetString() : Encoding.UTF8.GetString(reader.ValueSpan);
                if (node.Kind == ContentKind.Number) node.Number = reader.GetDouble();
                return node;
            }

            var children = new List<ContentNode>();
            var keys = node.Kind == ContentKind.Record ? new HashSet<string>() : null;
            while (reader.Read() && reader.TokenType is not (JsonTokenType.EndArray or JsonTokenType.EndObject))
            {
                string? key = keys == null ? null : reader.GetString();
                if (key != null) reader.Read();
                children.Add(Read(ref reader, node, key));
                if (key != null && !keys!.Add(key)) throw new ContentException($"{file}:{line}", $"\"{key}\" is written twice");
            }
            node.Children = [.. children];
            return node;
        }
    }

    /// <summary>
    /// One record made of the fields of several, as if written in one file; each field still names its own file in errors.
    /// </summary>
    public static ContentNode Merge(IEnumerable<ContentNode> records, string origin)
    {
        var merged = new ContentNode(ContentKind.Record, null, null, origin, 1);
        var fields = new List<ContentNode>();
        var names = new HashSet<string>();
        foreach (var record in records)
        {
            foreach (var field in record.Expect(ContentKind.Record).Children)
            {
                if (!names.Add(field.Name!)) throw field.Error($"\"{field.Name}\" is written in another file of {origin} too");
                fields.Add(field);
            }
        }
        merged.Children = [.. fields];
        return merged;
    }

    /// <summary>A node that stands for this one in an expanded table, and reports this one's place.</summary>
    internal ContentNode Derive(ContentKind kind, string? text = null, double number = 0, ContentNode[]? children = null) =>
        new(kind, m_parent, Name, m_file, m_line) { Source = Source, m_text = text, Number = number, Children = children ?? [] };

    static ContentKind KindOf(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => ContentKind.Record,
        JsonTokenType.StartArray => ContentKind.List,
        JsonTokenType.String => ContentKind.Text,
        JsonTokenType.Number => ContentKind.Number,
        JsonTokenType.True or JsonTokenType.False => ContentKind.Flag,
        _ => ContentKind.Null,
    };

    static string Say(ContentKind kind) => kind switch
    {
        ContentKind.Null => "null",
        ContentKind.Flag => "true or false",
        ContentKind.Number => "a number",
        ContentKind.Text => "a text",
        ContentKind.List => "a [list]",
        _ => "a {record}",
    };
}
