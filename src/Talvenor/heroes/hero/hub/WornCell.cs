namespace Talvenor;

/// <summary>A captioned slot for something that a hero wears. A toy glows on the hero that it was made for.</summary>
public class WornCell : ItemCell
{
    readonly Particles m_exclusiveToyEffect = new("hero_exclusive_toy") { Active = false };

    public WornCell(string captionKey) : base(144)
    {
        cornerLock = true;
        this.With(m_exclusiveToyEffect, Kit.Tag(Kit.Text(captionKey, 26).Named("caption")).Pin(Anchor.Bottom, y: 2));
    }

    public void Show(EquippableItem? item, bool open, Character wearer)
    {
        if (item is null) ShowEmpty(invites: open);
        else Show(item.GetIcon(), item.rarity);
        Locked = !open && item is null;
        // A closed slot shows, faint under its lock, the toy made for this hero: a bare dark square reads as a hole.
        Icon.Grey = Locked;
        if (Locked) Icon.Sprite = ToyModel.toyConfig.GetExclusiveToy(wearer.characterID)?.GetIcon();
        m_exclusiveToyEffect.Active = item is Toy toy && toy.bonusUniqueSkillCharacterID == wearer.characterID;
    }
}
