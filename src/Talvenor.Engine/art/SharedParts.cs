using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Talvenor.Engine;

/// <summary>Whatever has an id in a <c>defs.svg</c>, and every whole picture by its name. Read only when first needed.</summary>
sealed class SharedParts(string[] defsPaths, string[] picturePaths)
{
    readonly Lazy<Dictionary<string, (string Source, string Path)>> m_sources = new(() => Read(defsPaths));

    /// <summary>Every <c>defs.svg</c>: any of them may change what an id stands for.</summary>
    public IReadOnlyList<string> DefsPaths => defsPaths;

    /// <summary>The part as text, so that a palette swap can reach into it.</summary>
    /// <param name="madeFrom">Gets the file that the part was read from.</param>
    public string? Find(string id, ICollection<string>? madeFrom = null)
    {
        if (m_sources.Value.TryGetValue(id, out var part))
        {
            madeFrom?.Add(part.Path);
            return part.Source;
        }
        return ReadPicture(id, madeFrom);
    }

    string? ReadPicture(string name, ICollection<string>? madeFrom)
    {
        if (Array.Find(picturePaths, each => Path.GetFileNameWithoutExtension(each) == name) is not { } path) return null;
        madeFrom?.Add(path);
        var root = SvgFile.Parse(path, File.ReadAllText(path));
        var drawn = root.Elements().Where(element => element.Name.LocalName != "metadata");
        string source = new XElement(root.Name.Namespace + "g", new XAttribute("id", name), drawn).ToString();

        // Its own ids take its name in front, or they would clash with those of the pictures beside it.
        foreach (string id in root.Descendants().Select(SvgFile.IdOf).OfType<string>())
            source = Regex.Replace(source, $"""(?<=id="|href="#|url\(#){Regex.Escape(id)}(?=[")])""", $"{name}.{id}");
        return source;
    }

    static Dictionary<string, (string, string)> Read(string[] paths)
    {
        var sources = new Dictionary<string, (string, string)>();
        foreach (string path in paths)
            foreach (var element in SvgFile.Parse(path, File.ReadAllText(path)).Descendants())
                if (SvgFile.IdOf(element) is { } id && !sources.TryAdd(id, (element.ToString(SaveOptions.DisableFormatting), path)))
                    throw new ContentException(path, $"the shared id \"{id}\" is already taken");
        return sources;
    }
}
