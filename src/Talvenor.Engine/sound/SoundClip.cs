namespace Talvenor.Engine;

/// <summary>An effect or a tune of <c>content/sound/</c>. In JSON it is written as its name.</summary>
public sealed class SoundClip
{
    static Dictionary<string, SoundClip>? m_clips;
    Task<short[]>? m_samples;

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

    /// <summary>Null until they are ready. The first call starts the synthesiser on another thread, so no frame waits for it.</summary>
    internal short[]? RequestSamples()
    {
        m_samples ??= Task.Run(Recipe.Render);
        return m_samples.IsCompletedSuccessfully ? m_samples.Result : null;
    }

    public override string ToString() => Name;

    static Dictionary<string, SoundClip> Load()
    {
        Dictionary<string, SoundClip> clips = [];
        foreach (string file in Content.Files("sound", "*.json"))
            foreach (var (name, recipe) in Content.Load<Dictionary<string, SoundRecipe>>(file))
                if (!clips.TryAdd(name, new(name, recipe))) throw new ContentException(file, $"the sound \"{name}\" exists already");
        return clips;
    }
}
