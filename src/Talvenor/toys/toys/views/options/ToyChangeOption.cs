/*
 * Show sets the toy and builds a row for each of its buffs, and must run first because m_toy
 * starts as null. A tap on a row asks ToyController to flip that lock, and the lock event then
 * redraws padlocks and price. A change goes from ChangeOnClick through a dialog to
 * ConfirmChangeOnClick, where ToyController settles it before the rows animate.
 */
namespace Talvenor;

/// <summary>Draws a toy's unlocked options anew. A change is settled when it is confirmed; the rows only reveal it.</summary>
public sealed class ToyChangeOption : ToyPanel
{
    readonly ToyHeader m_header = new();
    readonly Column m_rows = new(gap: 14);
    readonly Label m_hint = Kit.PaperValue(30, Palette.PaperCaption).Wrapped();
    readonly KitButton m_change = Kit.Button("change", "TOY_CHANGE");
    readonly ToyOptionCatalogue m_catalogue = new ToyOptionCatalogue().Named("option-list");
    List<ToyOptionDisplay> m_items = [];
    ToyData m_toy = null!;

    /// <summary>
    /// True until the last animating row has opened, which holds back a second change.
    /// </summary>
    bool isChanging => m_items.Exists(row => row.isChanging);

    public void Show(ToyData toy)
    {
        m_toy = toy;
        m_rows.DestroyChildren();
        // The slot is the index into both toy.buffs and m_items, so the rows must keep the order
        // of the buffs.
        m_items = [.. toy.buffs.Select((_, slot) => new ToyOptionDisplay(toy, slot).OnClick(() => LockOnClick(slot)))];
        m_rows.With(m_items);
        m_header.Show(toy, ToyModel.currentCharacter);
        m_hint.Key = m_items.Count > 0 ? "TOY_CHANGE_HINT" : "TOY_NO_OPTIONS";
        UpdateChangeCost();
        Open();
    }

    protected override Widget Build()
    {
        Add(m_catalogue);
        return Kit.Dialog("TOY_CHANGE_OPTION", Close, m_header, m_rows, m_hint,
            new Row(20,
                new BalanceCounter(ResourceType.Driver).Margin(left: 20), new Spacer(), m_change.OnClick(ChangeOnClick),
                Kit.InfoButton().OnClick(InforOnClick)));
    }

    protected override void OnShown()
    {
        WhileShown(GameController.updateResourceEvent, UpdateChangeCost);
        WhileShown(ToyController.activateBuffLockEvent, () =>
        {
            m_items.ForEach(row => row.UpdateLock());
            UpdateChangeCost();
        });
    }

    void UpdateChangeCost() =>
        m_change.ShowPrice("icon_driver", $"{ToyModel.GetChangeOptionCost(m_toy)}", ToyModel.CanChangeOptions(m_toy));

    // A row that is drawing its new option ignores taps; a locked one does not change and still takes them.
    void LockOnClick(int slot)
    {
        if (m_items[slot].isChanging) return;
        SoundManager.PlayClick();
        ToyController.ActivateBuffLock(m_toy, slot, !m_items[slot].isLocked);
    }

    void InforOnClick()
    {
        SoundManager.PlayClick();
        m_catalogue.Show(m_toy.toyEnhanceLevel);
    }

    void ChangeOnClick()
    {
        if (!SoundManager.Accept(!isChanging && ToyModel.CanChangeOptions(m_toy))) return;
        string warning = Strings.Get("TOY_CHANGE_WARNING", ("cost", ToyModel.GetChangeOptionCost(m_toy)));
        ConfirmDialog.Ask("TOY_CHANGE_OPTION", warning, ConfirmChangeOnClick, cancelSound: GameConstant.AUDIO_UI_CLOSE,
            backGoesTo: this);
    }

    void ConfirmChangeOnClick()
    {
        // Conditions are tested again because things may have changed while the dialog was open.
        // ChangeOptions must stay last: it makes the change, and runs only once the panel is known
        // to be shown and at rest. If it returns false, nothing sounds or moves.
        if (!IsShown || isChanging || !ToyController.ChangeOptions(m_toy)) return;
        SoundManager.PlaySound("option_change_start");
        foreach (var row in m_items.Where(row => !row.isLocked)) row.ChangeOption();
    }
}
