namespace Talvenor.Tools;

/// <summary>Something that code and content ask for by name, and the engine method in which every such name ends up.</summary>
sealed record NameKind(string Noun, string Method, Func<string, bool> Exists)
{
    public static NameKind[] All =>
    [
        new("text", "Strings.Raw", name => Strings.Table(0).ContainsKey(name)),
        new("sprite", "Sprite.Get", name => Sprite.TryGet(name, out _)),
        new("sound", "SoundClip.Find", name => SoundClip.Find(name) != null),
        new("clip", "Rig.Clip", name => Rigs.Any(rig => rig.Has(name))),
        new("effect", "Effects.Find", name => Effects.Names.Contains(name)),
    ];

    public static IEnumerable<Rig> Rigs =>
        Content.Files("art/rigs", "*.json").Select(file => Rig.Get(Path.GetFileNameWithoutExtension(file)));
}
