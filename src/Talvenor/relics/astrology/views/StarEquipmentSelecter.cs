/*
 * Builds the candidate cells of the star panel, one per hero or item eligible for the focused
 * star. StarEquipment creates a cell, adds it to its grid and calls Init, where the subclass fills
 * in its pictures and texts and then hands over to the base Init. From there the cells share no
 * state directly: a click or an equip change goes through AstrologyController, and each cell
 * redraws its own selection and tick from the controller's events and AstrologyModel. Until Init
 * has run, a cell has no equipment or star.
 */
namespace Talvenor;

/// <summary>A hero or item that may go on the focused star: a click selects it for the popup's Equip and Remove.</summary>
public abstract class StarEquipmentSelecter : Button
{
    protected readonly Image m_selectedObject = Kit.Selection();
    protected readonly Image m_equippedObject = Kit.Icon("icon_tick", 56).Named("on-star").Hidden();

    protected StarEquipmentSelecter() : base((Sprite?)null)
    {
        Name = "candidate";
        this.OnClick(SelecterOnClick);
    }

    public DisplayableItem equipment { get; private set; } = null!;
    public Star star { get; private set; } = null!;
    public int levelCondition { get; private set; }
    public bool canEquip { get; protected set; }

    protected string equipmentID => AstrologyModel.IdOf(equipment);

    public virtual void Init(DisplayableItem item, Star onStar)
    {
        (equipment, star, levelCondition) = (item, onStar, onStar.levelCondition);
        // Worked out once here; later clicks and equip events pass on this stored value.
        canEquip = AstrologyModel.CanEquip(star, equipment);
        // Asks by item id alone, so the tick also marks an item that sits on another star; the
        // check that ends Init asks about this star.
        m_equippedObject.Active = AstrologyModel.IsItemEquippedOnStar(equipmentID);
        // Joined after equipment is set, since both handlers read it, and before the selection
        // below, so that this cell is already listening when it is made.
        WhileAlive(AstrologyController.selectStarEquipmentItemEvent, OnSelect);
        WhileAlive(AstrologyController.updateItemOnStarEvent, OnEquipItemOnStar);
        // The star's own holder starts out chosen.
        if (AstrologyModel.IsStarHasItem(star.starID, equipmentID)) AstrologyController.SelectStarEquipmentItem(equipment, canEquip);
    }

    public virtual void Fade(float targetAlpha, float duration)
    {
        // A fade still running would go on writing the alpha against the new one.
        this.KillTweens();
        this.TweenAlpha(targetAlpha, duration);
    }

    /// <summary>
    /// Each cell hears the selection of any item, so choosing one also clears the mark on the
    /// others.
    /// </summary>
    protected virtual void OnSelect(DisplayableItem selected, bool canBeEquipped) => m_selectedObject.Active = selected == equipment;

    protected virtual void OnEquipItemOnStar(string starID, string equipmentId, bool toEquip)
    {
        // Refreshed whichever star or item the event names, as a change elsewhere can alter this
        // tick too.
        m_equippedObject.Active = AstrologyModel.IsItemEquippedOnStar(equipmentID);
        // Runs after a removal as well as an equip, so the item just changed stays the chosen one.
        if (equipmentId == equipmentID) AstrologyController.SelectStarEquipmentItem(equipment, canEquip);
    }

    void SelecterOnClick()
    {
        SoundManager.PlayClick();
        AstrologyController.SelectStarEquipmentItem(equipment, canEquip);
    }

    /// <summary>The level, white when it is enough for the star, red when not.</summary>
    protected static Color LevelColor(bool enough) => enough ? Color.White : new Color(1, 0, 0);

}

/// <summary>A hero, in its rarity's frame, with its level and promotion.</summary>
public sealed class StarEquipmentCharacter : StarEquipmentSelecter
{
    /// <summary>
    /// StarEquipment also takes this as the row height when it trims the panel to whole rows; four
    /// columns without a gap span 4 x 264 = 1056.
    /// </summary>
    public const float CellSize = 264;

    readonly Image m_rarityFrame = new Image().Named("frame").Fill(8);
    readonly Image m_avatar = Kit.Icon(null, 190).Named("avatar");
    readonly Image m_rarityIcon = Kit.Icon(null, 64).Named("rarity").At(Anchor.TopLeft, 10, -10);
    readonly Image m_iconCharacterType = Kit.Icon(null, 60).Named("kind").At(Anchor.TopRight, -10, -10);
    readonly Label m_nameText = Kit.Value(28).Named("name");
    readonly Label m_levelText = Kit.Value(28).Named("level");
    readonly Label m_promoteLevelText = Kit.Value(28).Named("promotion");
    readonly Widget m_lockObject = Kit.Shade(0.6f).Named("lock").With(Kit.Icon("icon_lock", 90));

    public StarEquipmentCharacter()
    {
        this.Size(CellSize).With(m_rarityFrame, m_avatar, m_rarityIcon, m_iconCharacterType,
            new Column(0, m_nameText, new Row(12, m_levelText, m_promoteLevelText)).Dock(Anchor.Bottom, 12),
            m_lockObject, m_equippedObject.At(Anchor.BottomRight, -8, 60), m_selectedObject);
    }

    public override void Init(DisplayableItem item, Star onStar)
    {
        // The panel picks the cell class from the first eligible alone, so a star's list must hold
        // one kind or this cast throws.
        var hero = (Character)item;
        var heroes = CharacterModel.characterConfig;
        m_rarityFrame.Sprite = heroes.GetRarityFrame(hero.rarity);
        m_rarityIcon.Sprite = heroes.GetRarityIcon(hero.rarity);
        m_iconCharacterType.Sprite = heroes.GetCharacterTypeIcon(hero.fragmentType);
        m_nameText.Text = hero.GetName();
        m_avatar.Sprite = hero.GetAvatarIcon();
        m_levelText.Text = GameUtils.LevelText(hero.level);
        m_levelText.Color = LevelColor(hero.level >= onStar.levelCondition);
        m_promoteLevelText.Text = hero.promoteLevel > 0 ? $"+{hero.promoteLevel}" : "";
        m_lockObject.Active = !hero.isCollected;
        base.Init(item, onStar);
    }
}

/// <summary>A skill or companion, with its copies toward the next level and its level.</summary>
public sealed class StarEquipmentItem : StarEquipmentSelecter
{
    /// <summary>
    /// Five columns with gaps of 14 span 5 x 175 + 4 x 14 = 931; the row height adds the bar's
    /// overhang.
    /// </summary>
    public const float CellSize = 175;

    /// <summary>
    /// Takes no input itself, so that clicks are left to the surrounding button.
    /// </summary>
    readonly ItemCell m_cell = new ItemCell(CellSize) { InputEnabled = false };

    public StarEquipmentItem() => this.Size(CellSize, CellSize + ItemCell.BarOverhang).With(m_cell.At(Anchor.Top),
        m_equippedObject.At(Anchor.TopRight, -4, -4), m_selectedObject);

    public override void Init(DisplayableItem item, Star onStar)
    {
        var equippable = (EquippableItem)item;
        bool collected = MainModel.IsEquippableItemCollected(equippable.itemID);
        int level = MainModel.GetEquippableItemLevel(equippable.itemID);
        var (canEnhance, owned, needed, isMax) = equippable.CheckEnhanceable();
        m_cell.Show(equippable.GetIcon(), equippable.rarity);
        m_cell.Locked = !collected;
        // With 3 of 4 copies the bar stands at 0.75, and 6 of 4 stops at 1. Testing needed first
        // avoids a division by zero, and an uncollected item stays at 0 though its label still
        // gives the counts.
        m_cell.Bar.Value = isMax ? 1 : collected && needed > 0 ? Math.Clamp(owned / (float)needed, 0, 1) : 0;
        m_cell.Bar.FillSprite = ConfigLoader.uiConfig.GetItemProgressSprite(canEnhance && collected);
        m_cell.Bar.Label.Text = isMax ? Strings.Get("ITEM_MAX") : GameUtils.ProgressText(owned, needed);
        m_cell.Level.Text = collected ? GameUtils.LevelText(level + 1) : "";
        // The level counts from zero here, unlike a hero's: for a condition of 10, a stored 9
        // reads as level 10 and is enough.
        m_cell.Level.Color = LevelColor(level >= onStar.levelCondition - 1);
        base.Init(item, onStar);
    }
}
