namespace Talvenor;

/// <summary>Shows a hero: figure, name, rarity and type.</summary>
public sealed class PanelCharacterInfo : InnerPanel
{
    readonly Figure m_figure = new() { Y = -185, Scale = new Vector2(1.4f) };
    readonly Image m_rarityIcon = Kit.Icon(null, 110), m_fragmentIcon = Kit.Icon(null, 72);
    readonly Label m_nameText = Kit.PaperValue(52).Named("name");
    readonly Label m_typeText = Kit.PaperValue(36, Palette.PaperCaption).Named("type");
    readonly Label m_levelText = Kit.PaperValue(34).Named("level");

    public void Init(string characterId, int forceLevel)
    {
        var config = CharacterModel.characterConfig;
        if (config.GetCharacter(characterId) is not { } hero) return;
        m_figure.SetSkins(hero.GetSkin(), hero.GetWeaponSkin());
        m_figure.Play(hero.animationIdle, loop: true);
        m_rarityIcon.Sprite = config.GetRarityIcon(hero.rarity);
        m_fragmentIcon.Sprite = config.GetCharacterTypeIcon(hero.fragmentType);
        (m_nameText.Text, m_typeText.Text) = (hero.characterName, config.GetCharacterTypeNameDisplay(hero.fragmentType));
        // In a season a hero partner shows its season level; a level past the partner table shows the table's top.
        m_levelText.Active = !MainModel.dataSet.hasMainProgress;
        if (m_levelText.Active)
        {
            m_levelText.Text = Strings.Get("WORD_LEVEL_SHORT", ("level", ModeEventModel.LevelShown(hero, forceLevel)));
        }
        Open();
    }

    protected override Widget Build() =>
        Kit.Dialog("BAR_HERO", Close,
            Kit.Well(new Particles("rays"), m_figure, m_rarityIcon.At(Anchor.TopLeft, 20, -20)).Height(500).Clipped(),
            m_nameText, m_levelText.AlignSelf(Anchor.Center),
            new Row(12, m_fragmentIcon, m_typeText).AlignSelf(Anchor.Center)).Width(820);
}
