/*
 * Builds one hero's cell from the character's config and the player's progress, and passes a tap
 * on a collected hero to ModeController. Level, promotion and lock are read once in the
 * constructor, so a change in them needs a new item, while Select can move the mark at any time.
 */
namespace Talvenor;

/// <summary>One hero of the list: tapped, it joins the legion or leaves it.</summary>
sealed class LegionCharacterUIItem : Widget
{
    const float CellSize = 150;

    readonly ItemCell m_cell = new(CellSize);
    readonly Label m_levelText = Kit.Value(28).Named("level");
    readonly Label m_promoteLevelText = Kit.Value(28, Palette.Gold).Named("promotion");
    readonly Image m_rarityIcon = Kit.Icon(null, 44).Named("rarity");

    public LegionCharacterUIItem(Character character, bool selected) : base(character.characterID)
    {
        this.character = character;
        var config = CharacterModel.characterConfig;
        m_cell.Sprite = config.GetRarityFrame(character.rarity);
        m_cell.Icon.Sprite = character.GetAvatarIcon();
        m_rarityIcon.Sprite = config.GetRarityIcon(character.rarity);
        m_cell.With(m_rarityIcon.At(Anchor.TopRight, -4, -4), m_levelText.At(Anchor.BottomLeft, 10, 6),
            m_promoteLevelText.At(Anchor.TopLeft, 10, -6));
        m_cell.OnClick(OnClick);
        this.With(new Column(4, m_cell, Kit.Value(26).Saying(character.characterName).Named("name")));
        bool collected = CharacterModel.IsCharacterCollected(character.characterID);
        m_levelText.Text = collected ? GameUtils.LevelText(CharacterModel.CharacterLevel(character.characterID)) : "";
        int promotion = CharacterModel.CharacterPromoteLevel(character.characterID);
        m_promoteLevelText.Text = promotion > 0 ? $"+{promotion}" : "";
        // The lock follows the same answer that blanks the level text; OnClick asks CharacterModel
        // again instead of relying on it.
        m_cell.Locked = !collected;
        Select(selected);
    }

    public Character character { get; }
    public string characterId => character.characterID;

    public void Select(bool selected) => m_cell.Selected = selected;

    void OnClick()
    {
        // A refused tap ends here. An accepted one does not change the mark itself: that waits for
        // a call to Select.
        if (!SoundManager.Accept(CharacterModel.IsCharacterCollected(characterId))) return;
        ModeController.LegionSelectCharacter(characterId);
    }
}
