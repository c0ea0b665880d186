/*
 * Lets the player pick a hero for the area held in LootModel.areaConfigSelected, and place it
 * there or remove it. OnShown fills in the area's details, builds one cell per hero and selects
 * the area's present hero or else the default one. A cell's tap goes to
 * LootController.SelectCharacterUI, and selectCharacterUIEvent brings the choice back to
 * OnSelectCharacter and to the cells, which mark themselves. OnSelectCharacter works out what the
 * two buttons may do, and LootOnClick acts on that stored state, so a selection must come before a
 * tap.
 */
namespace Talvenor;

/// <summary>Every hero, to send one to loot in the selected area or to call it back.</summary>
public sealed class LootPopupSelectCharacter : InnerPanel
{
    // Small enough that the hero, weapon and all, stands inside the panel beside the area name.
    readonly HeroFigure m_figure = new(0.6f);
    /// <summary>
    /// The 86 between rows makes room for the type name and the hero name, which each cell pins
    /// below its bottom edge at -34 and -64.
    /// </summary>
    readonly Grid m_characterUIContainer = new(columns: 5, gap: 18) { Gap = new(18, 86) };
    readonly Label m_textNameArea = Kit.PaperValue(40).Named("area");
    readonly Image m_iconArea = Kit.Icon(null, 96);
    readonly Image m_iconAreaType = Kit.Icon(null, 44);
    readonly Label m_textAreaType = Kit.PaperValue(30);
    readonly Label m_textRequirementLevelHero = Kit.PaperText("CONST_IDLE_LEVEL", 30, Palette.PaperCaption);
    readonly KitButton m_buttonLoot = Kit.Button("send", "CONST_LOOT");
    readonly KitButton m_buttonRemove = Kit.Button("remove", "CONST_REMOVE", ButtonLook.Neutral);
    readonly Widget m_frameWarning;
    readonly Label m_textWarning = Kit.PaperText("LOOT_WARNING_LOW_LV", 28, Palette.PaperBad).Named("warning").Wrapped();
    readonly List<LootCharacterItemUI> m_items = [];
    /// <summary>
    /// What the selected hero allows: 1 to be placed, 0 to be removed because it is already in this
    /// area. OnSelectCharacter sets it.
    /// </summary>
    int m_statusButtonLoot;
    string m_characterIdSelected = "";
    /// <summary>
    /// True when the selected hero is collected. While it is false, both buttons only play the
    /// refusal sound.
    /// </summary>
    bool m_canClickButtonLoot;

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    public LootPopupSelectCharacter()
    {
        m_frameWarning = Kit.Inset(m_textWarning).Named("warning-frame");
        m_buttonLoot.OnClick(() => LootOnClick(placing: true));
        m_buttonRemove.OnClick(() => LootOnClick(placing: false));
    }

    LootAreaConfig? area => LootModel.areaConfigSelected;

    protected override Widget Build() => Kit.Dialog("LOOT_CHOOSE_HERO", Close,
        new Row(20, m_iconArea, new Column(8, m_textNameArea.Left(),
            new Row(10, m_iconAreaType, m_textAreaType).AlignSelf(Anchor.Left), m_textRequirementLevelHero.Left()).Grow(),
            new Widget().Size(150, 180).With(m_figure.At(Anchor.Bottom, y: 10))),
        // The names stand under each cell, so the grid ends below the last row's names and the well shows three whole rows.
        Kit.Well(new ScrollView(m_characterUIContainer.Padding(10, 10, 10, 40))).Named("heroes").Height(790),
        m_frameWarning,
        // Remove and Loot each keep a place of their own: a hero just sent must not be called back by the next tap.
        new Row(40, Kit.Place(ButtonWidth, 116, m_buttonRemove), Kit.Place(ButtonWidth, 116, m_buttonLoot))
            .AlignSelf(Anchor.Center).Margin(top: 14)).Width(980);

    const float ButtonWidth = 300;

    protected override void OnShown()
    {
        // With no area selected the panel fills in nothing and subscribes to nothing.
        if (area is not { } selected) return;
        var heroes = CharacterModel.characterConfig;
        m_textNameArea.Text = Strings.Get(selected.localeNameKey);
        m_iconArea.Sprite = selected.icon;
        m_iconAreaType.Sprite = heroes.GetCharacterTypeIcon(selected.areaType);
        m_textAreaType.Text = heroes.GetCharacterTypeNameDisplay(selected.areaType);
        m_textRequirementLevelHero.Set("value", selected.requirementLevelHero);

        // The cells are rebuilt at each showing because they read the hero's level, promotion and
        // lock, and the match with the area's type, only in their constructor. The grid and
        // m_items are emptied together so that they keep listing the same cells.
        m_characterUIContainer.DestroyChildren();
        m_items.Clear();
        foreach (var hero in heroes.GetCharacters(false))
            m_items.Add(m_characterUIContainer.Add(new LootCharacterItemUI(hero, selected)));

        // Subscribed before the SelectCharacterUI call below, so that the first selection also
        // reaches OnSelectCharacter and sets up the buttons and the warning.
        WhileShown(LootController.selectCharacterUIEvent, OnSelectCharacter);
        // An empty id means that no hero is in the area. The default hero is then selected in the
        // list, while the figure is still asked for the empty id.
        string current = LootModel.GetCharacterIdInArea(selected.lootAreaName);
        ShowFigure(current);
        LootController.SelectCharacterUI(current.Length > 0 ? current : CharacterModel.defaultCharacter.characterID);
    }

    /// <summary>
    /// The figure follows who stands in the area, not who is selected: it is called on showing and
    /// after a placing, never from OnSelectCharacter. An id without a character hides it.
    /// </summary>
    void ShowFigure(string characterId)
    {
        var hero = CharacterModel.characterConfig.GetCharacter(characterId);
        m_figure.Active = hero is not null;
        if (hero is not null) m_figure.Show(hero);
    }

    void OnSelectCharacter(string characterId)
    {
        if (area is not { } selected) return;
        m_characterIdSelected = characterId;
        bool collected = CharacterModel.IsCharacterCollected(characterId);
        m_canClickButtonLoot = collected;
        m_buttonLoot.Grey = !collected;
        // A hero below the required level brings up the warning but may still be placed. With a
        // requirement of 20, level 19 warns and level 20 does not. A hero not collected gets no
        // warning.
        bool weak = collected && CharacterModel.CharacterLevel(characterId) < selected.requirementLevelHero;
        m_frameWarning.Active = weak;
        if (weak) m_textWarning.Set("value", selected.percentDecrease);
        bool inArea = collected && LootModel.GetCharacterIdInArea(selected.lootAreaName) == characterId;
        m_statusButtonLoot = inArea ? 0 : 1;
        // At most one button is lit. Not collected: both are grey. Collected and in this area:
        // only Remove is lit. Collected but not here: only Loot is lit.
        m_buttonLoot.Grey = !collected || inArea;
        m_buttonRemove.Grey = !inArea;
    }

    void LootOnClick(bool placing)
    {
        if (area is not { } selected || IsClosing) return;
        if (!m_canClickButtonLoot)
        {
            SoundManager.PlayRefusal();
            return;
        }
        // The button that does not fit the chosen hero says why, rather than do the other's work.
        if (placing != (m_statusButtonLoot == 1))
        {
            // Reached when the tap and the state disagree. Loot on a hero already here has placing
            // true and status 0, so it says LOOT_ALREADY_HERE; Remove on a hero not here has
            // placing false and status 1, so it says LOOT_NOT_HERE.
            GameController.Refuse(Strings.Get(placing ? "LOOT_ALREADY_HERE" : "LOOT_NOT_HERE"));
            return;
        }
        SoundManager.PlaySound("loot_place_hero");
        // Past the check above the status agrees with the tapped button, so 0 here means Remove
        // and 1 means Loot.
        if (m_statusButtonLoot == 0)
        {
            LootController.RemoveCharacter(selected.lootAreaName);
            m_figure.Active = false;
        }
        else
        {
            LootController.PlaceCharacter(selected, m_characterIdSelected);
            ShowFigure(m_characterIdSelected);
        }
        // Selecting the same hero again rereads the model, so the status and the greys turn round
        // after the change. Without it the stored status would be out of date and a second tap
        // would repeat the same action.
        OnSelectCharacter(m_characterIdSelected);
    }
}

/// <summary>One hero in the list: its type against the area's, its level and promotion, and whether it loots already.</summary>
public sealed class LootCharacterItemUI : ItemCell
{
    readonly Character m_character;
    readonly Image m_equippedObject = Kit.Icon("loot_storage", 52).Named("looting").At(Anchor.Right, 6, 10);

    public LootCharacterItemUI(Character character, LootAreaConfig area) : base(160)
    {
        m_character = character;
        var heroes = CharacterModel.characterConfig;
        Name = character.characterID;
        Show(character.GetAvatarIcon(), ItemRarity.Common);
        Sprite = heroes.GetRarityFrame(character.rarity);
        Icon.Size(136);
        // A mismatch of type only greys the icon and dims the type's name; it does not stop the
        // hero from being selected or placed.
        bool matches = character.fragmentType == area.areaType;
        var type = Kit.Icon(heroes.GetCharacterTypeIcon(character.fragmentType), 44).Named("type").At(Anchor.TopLeft, 2, -2);
        type.Grey = !matches;
        var typeName = Kit.Value(24, matches ? Palette.Good : Palette.Dim).Named("type-name");
        typeName.Text = heroes.GetCharacterTypeNameDisplay(character.fragmentType);
        var level = Kit.Value(26).Named("hero-level");
        level.Text = $"{GameUtils.LevelText(character.level)} <sprite name=\"icon_star\">{character.promoteLevel}";
        var name = Kit.Value(24).Named("hero-name").Saying(character.characterName);
        var rarity = Kit.Icon(heroes.GetRarityIcon(character.rarity), 44).Named("rarity").At(Anchor.TopRight, -2, -2);
        this.With(type, rarity, Kit.Tag(level).Pin(Anchor.Bottom, y: 2), typeName.Pin(Anchor.Bottom, y: -34),
            name.Pin(Anchor.Bottom, y: -64), m_equippedObject);
        Locked = !character.isCollected;
        this.OnClick(CellOnClick);
    }

    protected override void OnShown()
    {
        // The events report only later changes, so the looting mark is first read here.
        RefreshEquipped();
        // Each cell compares the id with its own, so one event both marks the new choice and
        // clears the former one.
        WhileShown(LootController.selectCharacterUIEvent, id => Selected = id == m_character.characterID);
        WhileShown(LootController.updateCharacterAreaEvent, RefreshEquipped);
    }

    /// <summary>
    /// Asks whether the hero is active in looting at all, without naming an area, unlike the
    /// panel's inArea, which concerns the selected area only.
    /// </summary>
    void RefreshEquipped() => m_equippedObject.Active = LootModel.CheckCharacterIsActive(m_character.characterID);

    void CellOnClick()
    {
        SoundManager.PlayClick();
        LootController.SelectCharacterUI(m_character.characterID);
    }
}
