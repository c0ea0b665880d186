namespace Talvenor;

/// <summary>The name of a rarity on a capsule of its colour, which reads on paper where coloured letters would not.</summary>
public sealed class RarityTag : Image
{
    const float TagHeight = 52;

    readonly Label m_name = Kit.Value(30).Named("rarity");

    public RarityTag() : base("frame_capsule_common") =>
        this.Set(tag => tag.PatternScale = TagHeight / Sprite!.Size.Y).Height(TagHeight).Padding(24, 0, 24, 3).With(m_name);

    public void Show(ItemRarity rarity)
    {
        var look = ConfigLoader.uiConfig.GetRarityUIConfig(rarity);
        (Sprite, m_name.Key) = (look.capsuleFrame, look.localeKey);
    }
}
