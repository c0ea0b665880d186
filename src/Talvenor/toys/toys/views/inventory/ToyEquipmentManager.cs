/*
 * Keeps one cell for each toy in m_items and the chosen toy in m_selected, and draws both from
 * ToyModel. OnShown subscribes to the toy events, fills the grid and selects the worn toy;
 * OnHidden empties the grid, so the next showing can fill it anew. The button handlers pass
 * requests to ToyController or open another panel, while the handlers of its events redraw through
 * SelectItem, Refresh, ShowDetails or ShowCount. Several button handlers need a selected toy;
 * FuseOnClick answers a missing one with a notice.
 */
namespace Talvenor;

/// <summary>The toy inventory, as one hero sees it: wear, enhance, lock, fuse or change the selected toy.</summary>
public sealed partial class ToyEquipmentManager() : GearPanel("TOY_TITLE", "HREO_TOY", sheetHeight: 1620)
{
    readonly List<ToyEquipmentItem> m_items = [];
    /// <summary>
    /// Null while nothing is chosen. SelectItem is its one writer, so a new selection is followed
    /// by a full redraw.
    /// </summary>
    ToyData? m_selected;

    static string heroID => ToyModel.currentCharacter;

    protected override void OnShown()
    {
        base.OnShown();
        WhileShown(ToyController.enhanceToyEvent, OnEnhanceToy);
        WhileShown(ToyController.fuseToyEvent, OnFuseToy);
        WhileShown(ToyController.removeToyEvent, OnRemoveToy);
        WhileShown(ToyController.equipToyEvent, OnEquipToy);
        // A lock shows in the cells too, so this takes the full Refresh; the two buff events below
        // redraw only the details.
        WhileShown(ToyController.activateToyLockEvent, Refresh);
        WhileShown(ToyController.firstChangeOptionImpressionEvent, Refresh);
        WhileShown(ToyController.unlockToyBuffEvent, ShowDetails);
        WhileShown(ToyController.changeToyBuffEvent, ShowDetails);
        WhileShown(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            // The enhance prices are in clockwork, so a new balance can change whether they are
            // affordable. The amount is not needed, since ShowDetails asks the toy again.
            if (type == ResourceType.Clockwork) ShowDetails();
        });

        // The cells must stand before SelectItem runs below: Refresh marks the selected one among
        // them, and ShowDetails picks its placeholder by their number.
        m_items.AddRange(ToyModel.toys.Select(toy =>
            m_grid.Add(new ToyEquipmentItem(toy).OnClick(SoundManager.PlayClick).OnClick(() => SelectItem(toy)))));
        m_grid.With(Kit.Vacancies(m_items.Count, rows: 3));
        m_emptyWell.Active = m_items.Count == 0;
        m_emptyPicture.Sprite = ToyModel.toyConfig.GetExclusiveToy(heroID)?.GetIcon() ?? Sprite.Get("toy_random");
        m_heroAvatar.Sprite = CharacterModel.characterConfig.GetCharacter(heroID)?.GetIconCircle();
        // When the hero wears no toy this passes null, which also clears a selection left from the
        // last showing.
        SelectItem(ToyModel.GetToyEquippedOnCharacter(heroID));
    }

    protected override void OnHidden()
    {
        m_grid.DestroyChildren();
        m_items.Clear();
        m_multipleResult.Active = false;
    }

    ToyEquipmentItem? FindItem(ToyData toy) => m_items.Find(cell => cell.toyData == toy);

    void SelectItem(ToyData? toy)
    {
        m_selected = toy;
        Refresh();
    }

    void Refresh()
    {
        // Each cell is drawn again from its own toy, so a changed level or lock appears without
        // rebuilding the grid. With a null selection no cell matches.
        foreach (var cell in m_items) cell.Show(cell.toyData).Selected = cell.toyData == m_selected;
        ShowCount();
        ShowSlot(ToyModel.GetToyEquippedOnCharacter(heroID));
        ShowDetails();
    }

    void ShowCount()
    {
        m_count.Text = $"{ToyModel.toyDataContainer.toyDatas.Count}/{ToyModel.toyConfig.maxToyAmount}";
        m_count.Color = ToyModel.IsFull() ? Palette.Bad : Color.White;
        m_changeOption.Dot.Active = ToyModel.noticeFirstChangeOption;
        // Only the first cell carries the dot; with no cells the null-conditional assignment does
        // nothing.
        m_items.FirstOrDefault()?.Dot.Active = ToyModel.noticeFirstChangeOption;
    }

    void ShowSlot(ToyData? worn)
    {
        // White takes away the silhouette tint that ShowEmptySlot may have left on the icon.
        // Without it a toy put on after an empty slot would stay a shadow.
        if (worn is null) ShowEmptySlot();
        else (m_slot.Show(worn).face, m_slot.Icon.Color) = (null, Color.White);
        // Empty, it is a socket in the panel, as every empty slot of the game is, not a grey item.
        m_slot.Sprite = worn is null ? Sprite.Get("panel_well") : ConfigLoader.GetItemRarityFrame(worn.GetToyRarity());
        m_exclusiveEffect.Active = worn != null && ToyModel.IsExclusiveToy(worn, heroID);
    }

    // An empty slot holds the shadow of the hero's own toy, which is the one that counts double here.
    void ShowEmptySlot()
    {
        m_slot.Clear();
        m_slot.Icon.Sprite = ToyModel.toyConfig.GetExclusiveToy(heroID)?.GetIcon();
        m_slot.Icon.Color = Palette.Silhouette;
    }

    void ShowDetails()
    {
        (m_details.Active, m_nothing.Active) = (m_selected != null, m_selected is null);
        m_placeholder.Key = m_items.Count > 0 ? "TOY_SELECT" : "TOY_NONE";
        m_summonHand.Active = m_items.Count == 0;
        // Still taps through to its notice, but without a toy it must not look ready.
        m_fuse.Grey = m_selected is null;
        // Without a toy the rows below keep their old content, which does not show because
        // m_details was just made inactive.
        if (m_selected is not { } toy) return;
        m_header.Show(toy, heroID);
        m_options.UpdateBuffDisplay(toy);
        m_lock.Show(toy.locked);
        // The inner assignment sets the remove button and the outer one the opposite, so exactly
        // one of the two is active.
        m_equip.Active = !(m_remove.Active = ToyModel.IsToyEquippedOnCurrentCharacter(toy.toyDataID));
        var (canEnhance, _, cost, costOfAll, _) = toy.CheckEnhanceable();
        m_enhance.ShowPrice("icon_clockwork", PriceOf(cost), canEnhance);
        m_enhanceAll.ShowPrice("icon_clockwork", PriceOf(costOfAll), canEnhance);

        // A cost of 0 or less reads "-", while 1 and above is formatted as a number.
        static string PriceOf(int cost) => cost < 1 ? "-" : GameUtils.DoubleToString(cost);
    }

    void OnEnhanceToy(ToyData toy)
    {
        SoundManager.PlaySound("enhance");
        Refresh();
        Particles.Spawn("toy_enhance", m_header.portrait);
        // The effect plays on the portrait in any case, and on the cell only if the toy has one in
        // the grid.
        if (FindItem(toy) is { } cell) Particles.Spawn("toy_enhance", cell);
    }

    // A toy that only comes off, such as a worn material of a fuse, must not take the selection.
    void OnEquipToy(string toyDataID, string characterID, bool toEquip) =>
        SelectItem(toEquip ? ToyModel.FindToy(toyDataID) : m_selected);

    /// <summary>
    /// Needs at least one fused toy, since the first is selected by index. A list of one opens the
    /// single result; a list of three selects the first and shows all three in the multiple result.
    /// </summary>
    void OnFuseToy(List<ToyData> fusedToys, List<ToyData> materials)
    {
        SoundManager.PlaySound("fuse_success");
        SelectItem(fusedToys[0]);
        if (fusedToys is [var only]) m_singleResult.Init(only);
        else m_multipleResult.Init(fusedToys);
    }

    void OnRemoveToy(ToyData toy)
    {
        // The cell leaves m_items as well as the grid, or a later Refresh would draw a destroyed
        // cell.
        if (FindItem(toy) is { } cell && m_items.Remove(cell)) cell.Destroy();
        ShowCount();
    }

    void LockOnClick()
    {
        // The sound is chosen from the state before the change: a locked toy plays "ui_unlock" and
        // then asks for false.
        SoundManager.PlaySound(m_selected!.locked ? "ui_unlock" : "ui_lock");
        ToyController.ActivateToyLock(m_selected, !m_selected.locked);
    }

    void EnhanceOnClick() => Enhance(all: false);
    void EnhanceMaxOnClick() => Enhance(all: true);

    void Enhance(bool all)
    {
        // Checked anew at the tap, so the price and the number of levels come from the same
        // answer. They must stay paired: one level goes with cost, all levels with costOfAll.
        var (canEnhance, _, cost, costOfAll, levels) = m_selected!.CheckEnhanceable();
        if (SoundManager.Accept(canEnhance)) ToyController.EnhanceToy(m_selected, all ? levels : 1, all ? costOfAll : cost);
    }

    void EquipOnClick()
    {
        // Held in a local so that the answer to the dialog equips the toy that was asked about,
        // even if the selection has moved on. The hero is read only on confirming.
        var toy = m_selected!;
        SoundManager.PlayClick();
        // A toy that someone wears is taken only after a question; a free one is equipped at once.
        if (ToyModel.GetCharacterToyEquippedOn(toy) is { } wearer)
            ConfirmDialog.Ask("HUB_TOY", EquippedToyWarning.TextFor(wearer), ConfirmEquipOnClick,
                cancelSound: GameConstant.AUDIO_UI_CLOSE, backGoesTo: this);
        else ConfirmEquipOnClick();

        void ConfirmEquipOnClick()
        {
            SoundManager.PlaySound("equip");
            ToyController.EquipToy(toy.toyDataID, heroID, true);
        }
    }

    void RemoveOnClick()
    {
        SoundManager.PlayClick();
        ToyController.EquipToy(m_selected!.toyDataID, heroID, false);
    }

    void ChangeOptionOnClick()
    {
        SoundManager.PlayClick();
        m_changeOptionPanel.Show(m_selected!);
        if (ToyModel.noticeFirstChangeOption) ToyController.UpdateNoticeChangeOptionImpression(false);
    }

    void FuseOnClick()
    {
        if (m_selected is null)
        {
            GameController.Refuse(Strings.Get("CONST_CHOOSE_ITEM_TO_FUSE"));
            return;
        }
        SoundManager.PlayClick();
        m_fusePanel.Show(m_selected);
    }

    void SummonOnClick()
    {
        SoundManager.PlayClick();
        hub.ActivateOtherPanel(false);
        GameController.FakePopupClick(PopupType.Summon);
    }
}
