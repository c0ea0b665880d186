/*
 * Opens on one chosen item and lets the player wear it, take it off, enhance it or go on to roll
 * it back. Show stores the item in m_data, builds the effect rows, calls Refresh and then opens
 * the panel; the price, the button states and the click handlers read m_data from there. Clicks to
 * equip, remove or enhance only call MagicItemController, and the panel redraws on the events it
 * listens to while shown. Rollback is handed on through rollbackAsked, which PopupMagicItem ties
 * to the rollback panel.
 */
namespace Talvenor;

/// <summary>One magic item with its effects, to be worn, enhanced or rolled back.</summary>
public sealed class MagicItemDetailPanel : MIPanel
{
    readonly MIDisplay m_itemDisplay = new MIDisplay(210) { showMaxLevel = true, InputEnabled = false }.Named("portrait");
    readonly Label m_itemNameText = Kit.PaperValue(44).Named("name").Left().Grow();
    readonly RarityTag m_rarity = new();
    readonly Label m_equippedEffectText = Kit.PaperValue(36).Named("bonus").Left();
    readonly Label m_gradeTitleText = Kit.Value(36);
    readonly Column m_effects = new(gap: 10);
    readonly Particles m_effectEnhance = new("sparkle") { PlaysWhenShown = false };
    const float ButtonWidth = 216;

    readonly KitButton m_buttonEquip = Kit.Button("equip", "WORD_EQUIP", ButtonLook.Neutral);
    readonly KitButton m_buttonRemove = Kit.Button("remove", "WORD_REMOVE", ButtonLook.Neutral);
    readonly Widget m_maxLevel = Kit.MaxLevelMark();
    // Grey when there is nothing to take back, neither a level nor a fuse; a tap still opens the panel that says so.
    readonly KitButton m_buttonRollback = Kit.Button("rollback", "MI_ROLLBACK", ButtonLook.Close);
    readonly Widget m_equipped = Kit.EquippedMark();
    readonly Widget m_notWorn = Kit.NotWornMark();
    // An equip puts the worn item of the kind away; said beforehand, a stat that falls with it is no surprise.
    readonly Label m_replaces = Kit.PaperValue(26, Palette.PaperCaption).Named("replaces").Left().Wrapped();
    readonly ButtonAuto m_buttonEnhance;
    /// <summary>
    /// Null until the first Show, so nothing that reads it, such as enhanceCost or Refresh, may run
    /// before then.
    /// </summary>
    MagicItemData m_data = null!;

    /// <summary>
    /// The conditions are lambdas, so they are worked out from m_data when the button asks, not
    /// here, where it is still null. The step reads enhanceCost afresh too, so in a run of steps
    /// the price follows the level.
    /// </summary>
    public MagicItemDetailPanel() =>
        m_buttonEnhance = new ButtonAuto("enhance", "WORD_ENHANCE")
        {
            HasEnoughMoney = () => hasEnoughResource,
            IsReadyToUpgrade = () => !isMaxLevel,
            holdSeconds = 0.5f,
            repeatSeconds = 0.05f,
            upgradeSound = "enhance",
        }.OnStep(() =>
        {
            SoundManager.PlayClick();
            MagicItemController.EnhanceMagicItem(m_data, enhanceCost);
        });

    /// <summary>The panel has hidden itself to make way.</summary>
    public Event<MagicItemData> rollbackAsked { get; } = new();

    int enhanceCost => config.CostToNextLevel(m_data.magicItemEnhanceLevel);
    bool hasEnoughResource => MainModel.GetResource(ResourceType.MagicCore) >= enhanceCost;
    /// <summary>
    /// Levels are stored from 0 and shown from 1: a stored level of 9 with a maxLevel of 9 reads as
    /// 10 of 10 and is the cap.
    /// </summary>
    bool isMaxLevel => m_data.magicItemEnhanceLevel >= m_data.maxLevel;

    public void Show(MagicItemData data)
    {
        // Data without an item is turned away and the panel stays as it was. Refresh relies on
        // this when it reads m_data.item without a check.
        if (data.item is not { } item) return;
        m_data = data;
        m_itemNameText.Text = item.itemName;
        m_rarity.Show(data.rarity);
        m_gradeTitleText.Text =
            $"<sprite name=\"badge_gray\">   {Strings.Get("CONST_GRADE_EFFECT")}   <sprite name=\"badge_gray\">";
        // A row fixes its locked look when it is made, so the old rows go and new ones are made
        // for this item's rarity. Refresh does not touch them.
        m_effects.DestroyChildren();
        m_effects.With(item.gradeEffects.Select(effect => new MIGradeEffectDisplay(effect, data.rarity)));
        Refresh();
        Open();
    }

    protected override Widget Build() =>
        Frame("MI_DETAIL",
            Kit.Card(new Row(28,
                m_itemDisplay.With(m_effectEnhance),
                new Column(12,
                    new Row(16, m_itemNameText, m_rarity).Height(62),
                    Kit.Inset(new Column(4, Kit.PaperText("WORD_EQUIPPED_EFFECT", 28).Left(), m_equippedEffectText)),
                    m_replaces).Grow()))
                .Padding(26, 26, 26, 34),
            m_gradeTitleText,
            Kit.Well(m_effects).Padding(14),
            new BalanceCounter(ResourceType.MagicCore, 300).AlignSelf(Anchor.Right),
            // Remove has a place of its own, never Equip's nor Enhance's: an equip must not leave it under the pointer.
            new Row(16,
                m_buttonRollback.Size(ButtonWidth, 116).OnClick(RollbackOnClick),
                Kit.Place(ButtonWidth, 116, m_buttonEquip.OnClick(EquipOnClick), m_equipped),
                Kit.Place(ButtonWidth, 116, m_buttonEnhance, m_maxLevel),
                Kit.Place(ButtonWidth, 116, m_buttonRemove.OnClick(RemoveOnClick), m_notWorn)).AlignSelf(Anchor.Center));

    protected override void OnShown()
    {
        WhileShown(MagicItemController.updateItemLevelEvent, m_effectEnhance.Restart);
        WhileShown(MagicItemController.updateItemBoardEvent, Refresh);

        // Every enhance is paid for, so this follows the level too.
        WhileShown(GameController.updateResourceEvent,
            OnUpdateResource);
    }

    void OnUpdateResource(ResourceType type, double amount)
    {
        if (type == ResourceType.MagicCore) Refresh();
    }

    void Refresh()
    {
        m_itemDisplay.Init(m_data);
        m_equippedEffectText.Text = ItemText.Effect(m_data.item!.mainStat, m_data.equippedEffect);
        (m_buttonEquip.Active, m_equipped.Active, m_buttonRemove.Active, m_notWorn.Active) =
            (!m_data.equipped, m_data.equipped, m_data.equipped, !m_data.equipped);
        m_buttonEquip.Dot.Active = MagicItemModel.awaitsFirstEquip;
        // Both must be at the bottom for grey: stored level 0 with grade 1 keeps the button lit,
        // and so does level 3 with grade 0.
        m_buttonRollback.Grey = m_data.magicItemEnhanceLevel == 0 && m_data.grade == 0;
        var worn = MagicItemModel.GetEquippedItem(m_data.type);
        // Shown only where an equip would push out another item: not for the worn item itself, and
        // not while the slot is empty, when worn is null and the pattern fails.
        m_replaces.Active = !m_data.equipped && worn is { item: not null } && worn != m_data;
        if (m_replaces.Active)
            m_replaces.Text = Strings.Get("MI_REPLACES", ("name", $"{worn!.item!.itemName} {GameUtils.LevelText(worn.magicItemEnhanceLevel + 1)}"));
        UpdateButtonEnhance();
    }

    void UpdateButtonEnhance()
    {
        (m_buttonEnhance.Active, m_maxLevel.Active) = (!isMaxLevel, isMaxLevel);
        m_buttonEnhance.ShowPrice(ConfigLoader.resourceConfig.GetIconResource(ResourceType.MagicCore)!,
            GameUtils.DoubleToString(enhanceCost, 1), hasEnoughResource);
    }

    void EquipOnClick()
    {
        SoundManager.PlayClick();
        MagicItemController.EquipMagicItem(m_data);
        SoundManager.PlaySound("equip");
    }

    void RemoveOnClick()
    {
        SoundManager.PlayClick();
        MagicItemController.UnequipMagicItem(m_data);
    }

    void RollbackOnClick()
    {
        SoundManager.PlayClick();
        // Hidden before the event is raised, so this panel is out of the way by the time the
        // rollback panel opens.
        Active = false;
        rollbackAsked.Raise(m_data);
    }
}
