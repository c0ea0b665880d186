/*
 * Shows one kind of gear as a shelf of cells under a card for the selected item, from which it can
 * be equipped or enhanced. Subclasses supply the catalogue, the event that reports an equip and
 * the call that performs it. The selection lives in m_selected: SelectItem sets it, and
 * UpdateItemInfor redraws shelf and card from it and the current state of the items. After an
 * equip or a level change the redraw comes through the events bound in OnShown, not from the click
 * handlers. BuildRows creates the header and the shelf, so it must run before any of this.
 */
namespace Talvenor;

/// <summary>The inventory of one kind of worn item: its catalogue, and a card with the selected one.</summary>
public abstract class EquipmentManager(string titleKey, string impression) : GearPanel(titleKey, impression), IOpenComplete
{
    readonly Label m_ownedEffect = Kit.PaperValue().Named("owned");
    readonly Label m_equippedEffect = Kit.PaperValue().Named("equipped");
    readonly Label m_ownedCaption = Kit.PaperText("WORD_OWNED_EFFECT", 30).Named("owned-caption");
    readonly ComparisonBadge m_badge = new();
    readonly KitButton m_equip = Kit.Button("equip", "WORD_EQUIP", ButtonLook.Neutral);
    readonly Widget m_equippedMark = Kit.EquippedMark();
    readonly KitButton m_enhance = Kit.Button("enhance", "WORD_ENHANCE");
    ItemHeader m_header = null!;
    ItemShelf m_shelf = null!;
    WornItem m_selected = null!;

    protected abstract IReadOnlyList<WornItem> catalogue { get; }
    protected abstract EventBase equipEvent { get; }
    protected virtual TutorialUIType tutorialTarget => TutorialUIType.SummonGear;

    /// <summary>
    /// Searched afresh at each read, so it follows an equip without being stored; null while
    /// nothing of this kind is worn.
    /// </summary>
    WornItem? worn => catalogue.FirstOrDefault(item => item.isEquipped);

    public void OnOpenComplete()
    {
        // When no cell is found for the best choice, the tutorial gets no update from here.
        if (m_shelf.CellOf(FindBestChoice()) is { } best)
            GameController.UpdateReferenceTutorial((int)tutorialTarget, [best]);
    }

    protected abstract void Equip(string itemID);

    /// <summary>Leads to where more copies come from.</summary>
    protected virtual void Summon() => GameController.FakePopupClick(PopupType.Summon);

    protected sealed override Widget[] BuildRows() =>
    [
        Kit.Card(new Column(14,
            m_header = new ItemHeader(countsSurplus: true,
                Kit.Fact(m_ownedCaption, m_ownedEffect), ItemHeader.Fact("WORD_EQUIPPED_EFFECT", m_equippedEffect)),
            new Row(24,
                new Widget().Width(204).With(m_badge),
                // Worn, the item says so in Equip's place, in words rather than as a grey button that does nothing.
                Kit.Place(346, 100, m_equip.OnClick(EquipOnClick), m_equippedMark),
                m_enhance.Size(346, 100).OnClick(() => ItemEnhancer.Enhance(m_selected))))),
        m_shelf = new ItemShelf(catalogue, cell => SelectItem((WornItem)cell.item!), SummonOnClick),
    ];

    protected override void OnShown()
    {
        base.OnShown();
        WhileShown(equipEvent, UpdateItemInfor);
        WhileShown(GameController.collectEquipableItemEvent, UpdateItemInfor);
        WhileShown(GameController.updateNotiEquippableItemEvent, UpdateItemInfor);
        // The event carries only an ID, so a rise in another kind of gear finds nothing in this
        // catalogue and is ignored. A match also becomes the selection, even if another item was
        // on the card.
        WhileShown(GameController.updateEquippableLevelEvent, (string itemID, int _) =>
        {
            if (catalogue.WithID(itemID) is { } risen) SelectItem(risen);
        });
        // Selecting comes before scrolling, because m_selected is the fallback target when there
        // is no better item. With nothing worn the first item is taken, so the catalogue must not
        // be empty.
        SelectItem(worn ?? catalogue[0]);
        m_shelf.ScrollTo(m_shelf.CellOf(FindBestChoice() ?? m_selected)!);
    }

    WornItem? FindBestChoice() => MainModel.FindBetter(catalogue);

    void SelectItem(WornItem item)
    {
        m_selected = item;
        UpdateItemInfor();
    }

    void UpdateItemInfor()
    {
        // Read once per redraw, so that every cell, the badge and the dot judge by the same best
        // and worn items, without a search for each cell.
        var (item, best, equipped) = (m_selected, FindBestChoice(), worn);
        foreach (var cell in m_shelf.cells)
            (cell.Selected, cell.isEquipped, cell.isBestChoice) = (cell.item == item, cell.item == equipped, cell.item == best);

        m_header.Show(item);
        m_ownedCaption.Key = ItemText.OwnedCaptionKey(item.isCollected);
        m_ownedEffect.Text = ItemText.Effect(item.mainStat, item.GetOwnedEffect());
        // Labelled by the first equipped stat, where the owned effect uses mainStat; equippedStats
        // therefore needs at least one entry.
        m_equippedEffect.Text = ItemText.Effect(item.equippedStats[0], item.GetEquippedEffect());
        // With nothing worn the badge compares the item with itself, gets a difference of 0 and
        // hides.
        m_badge.CompareStatsValue(item, equipped);
        (m_equip.Active, m_equippedMark.Active) = (!item.isEquipped, item.isEquipped);
        (m_equip.Grey, m_equip.Dot.Active) = (!item.isCollected, item == best);
        m_enhance.Grey = !item.CheckEnhanceable().canEnhance;
    }

    void EquipOnClick()
    {
        // Being grey does not stand in for this check: an item not owned is refused with a sound,
        // and Equip is not reached.
        if (!m_selected.isCollected || m_selected.isEquipped)
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        SoundManager.PlaySound("equip");
        Equip(m_selected.itemID);
        Particles.Spawn("sparkle", m_header.portrait);
    }

    void SummonOnClick()
    {
        // The destination opens first, then this panel closes by the same hub call as the X, but
        // without the close sound.
        Summon();
        hub.ActivateOtherPanel(false);
    }
}
