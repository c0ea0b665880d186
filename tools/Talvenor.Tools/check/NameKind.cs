namespace Talvenor.Tools;

/// <summary>Something that code and content ask for by name, and the engine methods in which such a name ends up.</summary>
sealed record NameKind(string Noun, string[] Methods, Func<string, bool> Exists)
{
    public static NameKind[] All =>
    [
        new("text", ["Strings.Raw"], Strings.Table(0).ContainsKey),
        new("sprite", ["Sprite.Get"], name => Sprite.TryGet(name, out _)),
        new("sound", ["SoundClip.Find"], name => SoundClip.Find(name) != null),
    ];
}
