using System.Collections.Concurrent;

namespace Talvenor.Engine;

/// <summary>A folder of content that does not change while the process runs.</summary>
public class ContentFolder(string root)
{
    readonly ConcurrentDictionary<string, ContentNode> m_documents = new();
    readonly ConcurrentDictionary<string, bool> m_loaded = new();
    readonly ConcurrentDictionary<(string Folder, string Pattern), string[]> m_listings = new();

    public string Root => root;

    public ContentIds Ids { get; } = new();

    public ICollection<string> LoadedFiles => m_loaded.Keys;

    /// <summary>
    /// Whether a parsed file stays for the next load, which then reads it without parsing it again. A game loads its
    /// content once, and a file's tree takes some ten times its text, so only a process that starts many games keeps them.
    /// </summary>
    public bool KeepsDocuments
    {
        get;
        set
        {
            field = value;
            if (!value) m_documents.Clear();
        }
    }

    /// <summary>Reads a JSON file strictly. Every call gives fresh objects, which the caller may change.</summary>
    /// <exception cref="ContentException">With the file and the place of what is wrong.</exception>
    public T Load<T>(string path) => Finish(ValueReader.Read<T>(Document(path), Ids));

    /// <summary>Reads every JSON file of a folder as one record, so that each part of a large asset can have its own file.</summary>
    public T LoadMerged<T>(string folder) =>
        Finish(ValueReader.Read<T>(ContentNode.Merge(Files(folder, "*.json").Select(Document), folder), Ids));

    public ContentNode Document(string path)
    {
        m_loaded.TryAdd(path, true);
        if (KeepsDocuments) return m_documents.GetOrAdd(path, file => ContentNode.Parse(ReadText(file), file));
        return ContentNode.Parse(ReadText(path), path);
    }

    /// <summary>The paths of the matching files at any depth, sorted; none if the folder is missing.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern) => m_listings.GetOrAdd((folder, pattern), _ =>
    {
        string start = Path.Combine(root, folder);
        if (!Directory.Exists(start)) return [];
        return [.. Directory.EnumerateFiles(start, pattern, SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/')).Order(StringComparer.Ordinal)];
    });

    T Finish<T>(T value)
    {
        if (!KeepsDocuments) Ids.LetGo();
        return value;
    }

    public virtual string ReadText(string path)
    {
        try
        {
            return File.ReadAllText(Path.Combine(root, path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bool missing = e is FileNotFoundException or DirectoryNotFoundException;
            throw new ContentException(path, missing ? "the file is missing" : e.Message);
        }
    }
}
