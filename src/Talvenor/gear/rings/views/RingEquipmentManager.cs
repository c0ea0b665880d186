/*
 * Keeps one selected ring, shows its figures and passes the player's actions to RingController.
 * FillGrid rebuilds the cells when rings come or go; UpdateItemInfor redraws the existing cells
 * and the top card; UpdateButtons does only the actions. Equipping and enhancing are redrawn
 * through the controller's events, while dismantling refills the grid itself. A single dismantle
 * and the sheet for many both end in ConfirmDismantleOnClick.
 */
namespace Talvenor;

/// <summary>The ring inventory: wear, enhance or dismantle the selected ring, or dismantle many.</summary>
public sealed class RingEquipmentManager() : GearPanel("RING_TITLE", "HERO_RING")
{
    const string PowderOffer = "product-ring-essence";

    readonly RingFigures m_figures = new();
    readonly Label m_nothingSelected = Kit.PaperValue(36, Palette.PaperCaption).Named("nothing").Wrapped();
    readonly Label m_count = Kit.Value(38).Named("count");
    readonly BalanceCounter m_powder = new BalanceCounter(ResourceType.Powder).Named("powder");
    readonly Grid m_grid = new(columns: 5, gap: 22);
    readonly KitButton m_dismantle = Kit.Button("dismantle", "RING_DISMANTLE", ButtonLook.Close);
    readonly KitButton m_equip = Kit.Button("equip", "WORD_EQUIP", ButtonLook.Neutral);
    readonly KitButton m_remove = Kit.Button("remove", "WORD_REMOVE", ButtonLook.Neutral);
    readonly Widget m_equipped = Kit.EquippedMark();
    readonly Widget m_notWorn = Kit.NotWornMark();
    readonly KitButton m_enhance = Kit.Button("enhance", "WORD_ENHANCE");
    readonly KitButton m_dismantleAll = Kit.Button("dismantle-all", "RING_DISMANTLE_ALL", ButtonLook.Close);
    Column m_selectedView = null!, m_emptyView = null!;
    RingDismantleAll m_dismantleSheet = null!;
    RingDismantleResult m_resultSheet = null!;
    List<RingEquipmentItem> m_items = [];
    RingData? m_selected;

    protected override Widget[] BuildRows()
    {
        m_dismantleSheet = Add(new RingDismantleAll(ConfirmDismantleOnClick).Named("dismantle-sheet"));
        // The powder icon is handed over as the place where the result's flight lands.
        m_resultSheet = Add(new RingDismantleResult(m_powder.Icon).Named("dismantle-result"));
        // Remove has a place of its own, never Equip's nor Enhance's: an equip must not leave it under the pointer.
        Widget[] actions =
        [
            m_dismantle.OnClick(DismantleOnClick), m_equip.OnClick(() => Wear(true)), m_enhance.OnClick(EnhanceOnClick),
            m_remove.OnClick(() => Wear(false)),
        ];
        // Equip and the worn mark share one place, Remove and the not-worn mark another.
        // UpdateButtons activates exactly one of each pair, so the row keeps its layout.
        m_selectedView = new Column(16, m_figures,
            new Row(12, actions.Select(button => button == m_equip ? Kit.Place(222, 120, button, m_equipped)
                : button == m_remove ? Kit.Place(222, 120, button, m_notWorn) : Kit.Place(222, 120, button))).AlignSelf(Anchor.Center));
        m_emptyView = new Column(28,
            Kit.Icon("ring_spark", 220).AlignSelf(Anchor.Center).Set(it => it.Alpha = 0.45f), m_nothingSelected)
            .AlignChildren(Anchor.Center);
        return
        [
            Kit.Card(m_selectedView, m_emptyView).Height(590),
            new Row(16, Kit.Text("RING_OWNED", 34, Palette.Dim), m_count, new Spacer(), m_powder).Padding(14, 0),
            Kit.ScrollWell(m_grid, fadesFoot: true).Named("items"),
            m_dismantleAll.Size(420, 110).AlignSelf(Anchor.Center).OnClick(DismantleAllOnClick),
        ];
    }

    protected override void OnShown()
    {
        base.OnShown();
        WhileShown(RingController.equipRingEvent, UpdateItemInfor);
        WhileShown(RingController.enhanceRingEvent, UpdateItemInfor);
        // A collected ring needs a new cell, so the grid is rebuilt with the selection kept. The
        // two events above only redraw the cells that exist.
        WhileShown(RingController.collectRingEvent, () => FillGrid(m_selected));
        // The balance decides whether an enhancement can be paid for, so a change of powder has to
        // refresh the button even when no ring has changed.
        WhileShown(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type == ResourceType.Powder) UpdateButtons();
        });
        // True ranks above false, so the worn ring is selected; while none is worn, it is the
        // first in the list. An empty list gives null, which shows the empty view.
        FillGrid(RingModel.rings.Where(it => it.ring != null).MaxBy(it => it.isEquipped));
    }

    void FillGrid(RingData? selected)
    {
        m_grid.DestroyChildren();
        // For leaves out rings that the catalogue does not know, so m_items can be shorter than
        // RingModel.rings.
        m_grid.With(m_items = RingEquipmentItem.For(RingModel.rings, cell => SelectItem(cell.ringData)));
        m_grid.With(Kit.Vacancies(m_items.Count, rows: 3));
        SelectItem(selected);
    }

    void SelectItem(RingData? ring)
    {
        m_selected = ring;
        UpdateItemInfor();
    }

    void UpdateItemInfor()
    {
        // Show runs again here because enhancing changes the ring object that the cell already
        // holds, and its text would otherwise stay old.
        foreach (var cell in m_items)
            (cell.Show(cell.ringData).Selected, cell.Tick.Active) = (cell.ringData == m_selected, cell.ringData.isEquipped);
        (m_selectedView.Active, m_emptyView.Active) = (m_selected != null, m_selected is null);
        m_nothingSelected.Key = m_items.Count > 0 ? "RING_SELECT" : "RING_NONE";
        // A full inventory turns the owned count red, while the slash and the limit stay white.
        // With a limit of 30, that happens from 30 rings on.
        m_count.Text = (RingModel.IsFull() ? "<color=#FF2B00>" : "")
            + $"{RingModel.rings.Count}<color=#FFFFFF>/{RingModel.ringConfig.maxRingAmount}";
        // A worn ring cannot be dismantled, so the button goes away when no other ring has a cell.
        m_dismantleAll.Active = m_items.Exists(cell => !cell.ringData.isEquipped);
        if (m_selected != null) m_figures.Show(m_selected);
        UpdateButtons();
    }

    void UpdateButtons()
    {
        // A powder event can arrive while nothing is selected; the buttons are then in the hidden
        // view.
        if (m_selected is not { } ring) return;
        var (canEnhance, cost, isMax) = ring.CheckEnhanceable();
        (m_equip.Active, m_equipped.Active, m_remove.Active, m_notWorn.Active, m_dismantle.Grey) =
            (!ring.isEquipped, ring.isEquipped, ring.isEquipped, !ring.isEquipped, ring.isEquipped);
        m_dismantle.Detail.Text = $"<sprite name=\"icon_powder\">+{ring.GetDismantlePowder()}";
        m_enhance.ShowPrice("icon_powder", isMax ? "-" : GameUtils.DoubleToString(cost), canEnhance);
    }

    void Wear(bool toEquip)
    {
        SoundManager.PlayClick();
        if (toEquip) SoundManager.PlaySound("equip");
        // The selection is not null here, because both buttons sit in the view that is active only
        // with a selected ring.
        RingController.EquipRing(m_selected!.ringDataID, toEquip);
    }

    void EnhanceOnClick()
    {
        // RingModel.EnhanceRing does not check the cost itself, so this check must come before the
        // call.
        var (canEnhance, cost, _) = m_selected!.CheckEnhanceable();
        if (!canEnhance)
        {
            SoundManager.PlayRefusal();
            GameController.SuggestIAP(PowderOffer);
            return;
        }
        SoundManager.PlayClick();
        SoundManager.PlaySound("enhance");
        RingController.EnhanceRing(m_selected.ringDataID, cost);
        // The effect plays twice, on the large portrait and on the selected cell in the grid.
        m_figures.portrait.PlayEnhanceEffect();
        m_items.Find(cell => cell.Selected)?.PlayEnhanceEffect();
    }

    void DismantleOnClick()
    {
        // Held in a local, so the dialog's answer applies to the ring it named even if the
        // selection changes meanwhile.
        var ring = m_selected!;
        if (!SoundManager.Accept(!ring.isEquipped)) return;
        ConfirmDialog.Ask("RING_DISMANTLE",
            Strings.Get("RING_DISMANTLE_WARNING", ("name", ring.ring!.itemName), ("powder", ring.GetDismantlePowder())),
            () => ConfirmDismantleOnClick([ring]), cancelSound: GameConstant.AUDIO_UI_CLOSE, backInSilence: true);
    }

    void DismantleAllOnClick()
    {
        SoundManager.PlayClick();
        m_dismantleSheet.Open();
    }

    void ConfirmDismantleOnClick(List<RingData> rings)
    {
        foreach (var ring in rings) RingController.DismantleRing(ring.ringDataID);
        // The selection is dropped because it may be among the removed rings. The refill has to
        // follow the loop, or their cells would come back.
        FillGrid(selected: null);
        // The rings have left the inventory, but the list still holds them for the sum: 10 and 25
        // powder show as 35. The sheet passes its own list, so it must not be cleared before this.
        m_resultSheet.ShowDismantleResult(rings.Sum(ring => ring.GetDismantlePowder()));
    }
}
