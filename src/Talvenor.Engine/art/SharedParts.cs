using System.Xml.Linq;

namespace Talvenor.Engine;

/// <summary>Whatever has an id in a <c>defs.svg</c>. Read only when the first picture needs it.</summary>
sealed class SharedParts(string[] paths)
{
    readonly Lazy<Dictionary<string, string>> m_sources = new(() => Read(paths));

    /// <summary>The part as text, so that a palette swap can reach into it.</summary>
    public string? Find(string id) => m_sources.Value.GetValueOrDefault(id);

    static Dictionary<string, string> Read(string[] paths)
    {
        var sources = new Dictionary<string, string>();
        foreach (string path in paths)
            foreach (var element in SvgFile.Parse(path, File.ReadAllText(path)).Descendants())
                if (SvgFile.IdOf(element) is { } id && !sources.TryAdd(id, element.ToString(SaveOptions.DisableFormatting)))
                    throw new ContentException(path, $"the shared id \"{id}\" is already taken");
        return sources;
    }
}
