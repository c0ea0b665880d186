/*
 * Shows one hero as a cell of the list and lets the player select it. The constructor lays out
 * what stays fixed, such as the rarity frame and type badge, while Refresh fills in what changes:
 * portrait, lock, level, stars, tick and worn toy. OnShown runs Refresh once and then ties it to
 * the game's events. A click only reports the hero to CharacterController; the highlight comes
 * back through selectCharacterUIEvent, which the cell compares with its own hero.
 */
namespace Talvenor;

/// <summary>One hero in the list.</summary>
public sealed class CharacterUIItem : ItemCell
{
    const int TutorialReference = 18;

    readonly Character m_character;
    readonly Label m_level = Kit.Value(26).Named("level"), m_step = Kit.Value(26).Named("step");
    readonly Image m_equipped = Kit.Icon("icon_tick", 52).Named("equipped").At(Anchor.Right, 8, -20);
    // Lighter than the cell's own lock, which would hide the face.
    readonly Image m_lock = Kit.Shade(0.45f).Named("lock").With(Kit.Icon("icon_lock", 48).At(Anchor.BottomRight, -2, 4));
    /// <summary>
    /// Opens the toy screen for this cell's own hero, which need not be the one selected in the
    /// list.
    /// </summary>
    readonly Button m_toy = new Button().Named("toy").Size(Kit.SmallestTarget).At(Anchor.Left, -22, -16);
    readonly Image m_toyFrame = Kit.Icon(null, 54), m_toyIcon = Kit.Icon(null, 40);
    readonly Image m_rank;
    readonly Particles m_exclusiveToyEffect = new("hero_exclusive_toy") { Scale = new(0.45f) };

    public CharacterUIItem(Character character, PopupCharacterEquipment hub) : base(144)
    {
        var config = CharacterModel.characterConfig;
        (m_character, Name, Sprite) = (character, character.characterID, config.GetRarityFrame(character.rarity));
        Icon.Size(122);
        this.OnClick(OnClick).With(
            m_lock,
            Kit.Icon(config.GetRarityIcon(character.rarity), 48).At(Anchor.TopLeft, -4, 4),
            Kit.Icon(config.GetCharacterTypeIcon(character.fragmentType), 40).At(Anchor.TopRight, -2, -2),
            m_rank = Kit.Tag(new Row(2, m_level, m_step)).Pin(Anchor.Bottom, y: 2),
            m_equipped,
            m_toy.OnClick(() => hub.ToyOnClick(character)).With(m_toyFrame, m_toyIcon, m_exclusiveToyEffect));
    }

    protected override void OnShown()
    {
        Refresh();
        // The event also reaches the cells that were not chosen, so the one selected before clears
        // its own highlight here.
        WhileShown(CharacterController.selectCharacterUIEvent, hero =>
        {
            Selected = hero == m_character;
            if (Selected) ModuleBridge.UpdateReferenceTutorial(TutorialReference, [this]);
        });
        // A change in resources or coins can only alter whether the hero can be improved, so the
        // dot alone is refreshed.
        WhileShown(GameController.updateResourceEvent, RefreshDot);
        WhileShown(GameController.updateTotalCoinEvent, RefreshDot);
        WhileShown([
            CharacterController.increaseCharacterLevelEvent, CharacterController.promoteCharacterEvent,
            CharacterController.changeCharacterEvent, EvolutionController.nodeCompletedEvent, GameController.stageCompleteEvent,
            .. HeroToys.changes], Refresh);
    }

    void Refresh()
    {
        Icon.Sprite = m_character.GetAvatarIcon();
        m_lock.Active = !m_character.isCollected;
        m_level.Set("level", m_character.level).Key = "WORD_LEVEL_SHORT";
        m_step.Text = $"<sprite name=\"icon_star\">{m_character.promoteLevel}";
        m_equipped.Active = CharacterModel.currentHero == m_character;
        RefreshDot();

        // Until toys are unlocked the hero counts as wearing none, which hides the toy button.
        var toy = HeroToys.unlock.isMet ? HeroToys.WornBy(m_character) : null;
        m_toy.Active = toy is not null;
        // Frame, icon and glow keep their old values here, which does not show because they sit
        // inside m_toy, just switched off.
        if (toy is null) return;
        (m_toyFrame.Sprite, m_toyIcon.Sprite) = (ConfigLoader.uiConfig.GetRarityCircleFrame(toy.rarity), toy.GetIcon());
        m_exclusiveToyEffect.Active = toy.bonusUniqueSkillCharacterID == m_character.characterID;
    }

    void RefreshDot() => Dot.Active = CharacterModel.CanImprove(m_character.characterID);

    void OnClick()
    {
        SoundManager.PlayClick();
        CharacterController.SelectCharacterUI(m_character);
    }
}
