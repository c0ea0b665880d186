/*
 * Gathers the effect definitions into one table on first use, from which Particles takes its
 * emitters by name through Find.
 */
namespace Talvenor.Engine;

/// <summary>The particle effects of every <c>effects.json</c> under <c>content/art</c>, by name.</summary>
public static class Effects
{
    /// <summary>
    /// Lazy also keeps an exception that Read throws, so one bad file fails every later lookup.
    /// </summary>
    static readonly Lazy<Dictionary<string, (string File, Emitter[] Emitters)>> m_all = new(Read);

    public static IReadOnlyCollection<string> Names => m_all.Value.Keys;

    public static string FileOf(string name) => Find(name).File;

    internal static (string File, Emitter[] Emitters) Find(string name) => m_all.Value.TryGetValue(name, out var effect)
        ? effect
        : throw new ContentException("art", $"there is no effect named \"{name}\"");

    static Dictionary<string, (string, Emitter[])> Read()
    {
        Dictionary<string, (string, Emitter[])> all = [];
        // Names must be unique across files: if two define "spark", loading stops and blames the
        // one read second.
        foreach (string file in Content.Files("art", "effects.json"))
            foreach (var (name, emitters) in Content.Load<Dictionary<string, Emitter[]>>(file))
                if (!all.TryAdd(name, (file, emitters))) throw new ContentException(file, $"the name \"{name}\" is taken");
        return all;
    }
}
