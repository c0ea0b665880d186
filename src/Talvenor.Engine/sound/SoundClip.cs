namespace Talvenor.Engine;

/// <summary>An effect or a tune of <c>content/sound/</c>. In JSON it is written as its name.</summary>
public sealed class SoundClip
{
    static Dictionary<string, SoundClip>? m_clips;
    volatile short[]? m_samples;
    bool m_requested;

    SoundClip(string name, SoundRecipe recipe)
    {
        Name = name;
        Recipe = recipe;
    }

    public static IReadOnlyCollection<SoundClip> All => Clips.Values;

    static Dictionary<string, SoundClip> Clips => m_clips ??= Load();

    public string Name { get; }
    public SoundRecipe Recipe { get; }

    /// <summary>In seconds.</summary>
    public float Length => Recipe.Length;

    public static SoundClip? Find(string? name) => name == null ? null : Clips.GetValueOrDefault(name);

    public static SoundClip Get(string name) => Find(name) ?? throw new ContentException($"there is no sound \"{name}\"");

    public static SoundClip Parse(string name) => Get(name);

    /// <summary>Null until ready. The first call starts the synthesiser on another thread, so nothing waits for it.</summary>
    internal short[]? RequestSamples()
    {
        if (!m_requested) Task.Run(() => Log.Guard(() => m_samples = Recipe.Render()));
        m_requested = true;
        return m_samples;
    }

    public override string ToString() => Name;

    static Dictionary<string, SoundClip> Load()
    {
        Dictionary<string, SoundClip> clips = [];
        foreach (string file in Content.Files("sound", "*.json"))
            foreach (var (name, recipe) in Content.Load<Dictionary<string, SoundRecipe>>(file))
                if (!clips.TryAdd(name, new(name, recipe)))
                    throw new ContentException(file, $"the sound \"{name}\" exists already");
        return clips;
    }
}
