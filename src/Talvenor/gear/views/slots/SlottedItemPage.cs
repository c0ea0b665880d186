namespace Talvenor;

/// <summary>A row of slots over the catalogue that fills them, as for skills. It must lie in a bar <see cref="Popup"/>.</summary>
public abstract class SlottedItemPage<T>() : Column(gap: 18) where T : EquippableItem
{
    public const string EquipSound = "equip";

    const float SlotsWidth = 940, SlotGap = 14, LargestSlot = 168;

    readonly ItemCell m_chosen = new ItemCell(240) { InputEnabled = false }.Named("chosen");
    readonly Label m_chosenName = Kit.Value(50);
    ItemShelf m_shelf = null!;
    Widget m_choosing = null!;
    SlottedItemDetail<T>? m_detail;
    T? m_selected;

    public IReadOnlyList<EquipmentSlot> slots { get; private set; } = [];

    /// <summary>Commonest first.</summary>
    protected abstract IReadOnlyList<T> catalogue { get; }

    protected abstract IReadOnlyList<Unlock> slotUnlocks { get; }
    protected abstract EventBase equipEvent { get; }
    protected abstract string impression { get; }
    protected abstract TutorialUIType tutorialTarget { get; }

    /// <summary>Until the tutorial has shown how, Equip asks for a slot even when one is free.</summary>
    protected abstract bool isTutorialCompleted { get; }

    /// <summary>-1 for an item that is in no slot.</summary>
    public int SlotOf(T item) => slots.FirstOrDefault(slot => slot.item == item)?.slotIndex ?? -1;

    public abstract void Equip(T item, int slotIndex, bool toEquip);

    public void StartEquipmentProcess(T item)
    {
        if (isTutorialCompleted && slots.FirstOrDefault(slot => slot is { unlocked: true, item: null }) is { } free)
            PutIn(item, free.slotIndex);
        else
            Choose(item);
    }

    protected abstract T? ItemIn(int slotIndex);
    protected abstract bool IsSlotUnlocked(int slotIndex);
    protected abstract SlottedItemDetail<T> MakeDetail();

    /// <summary>A percent that another feature adds to the owned total.</summary>
    protected virtual float GetExtraOwnedEffect() => 0;

    protected virtual Sprite? SlotFrameOf(T item) => null;

    /// <summary>Which of the notice's start heights a locked slot's condition rises from.</summary>
    protected virtual int lockedNoticeHeight => 1;

    /// <summary>Whether a slot that takes the chosen item also clicks, besides the equip sound.</summary>
    protected virtual bool clicksWhenTaking => false;

    protected override void OnBuild()
    {
        float size = Math.Min(LargestSlot, (SlotsWidth + SlotGap) / slotUnlocks.Count - SlotGap);
        var made = new EquipmentSlot[slotUnlocks.Count];
        for (int index = 0; index < made.Length; index++) made[index] = new EquipmentSlot(index, size);
        slots = made;
        foreach (var slot in slots) slot.OnClick(() => OnSlotClick(slot));
        m_shelf = new(catalogue, cell => ShowDetail((T)cell.item!), () => GameController.FakePopupClick(PopupType.Summon))
        {
            extraOwnedEffect = GetExtraOwnedEffect,
        };
        m_choosing = Kit.Well(new Column(28,
            new Widget().Height(330).With(new Particles("rays"), m_chosen),
            m_chosenName,
            Kit.Text("ITEM_CHOOSE_SLOT", 36, Palette.Dim))
            .AlignChildren(Anchor.Center)).Named("choosing").Clipped().Grow().Hidden();
        this.With(Kit.Card(new Row(SlotGap, slots).AlignChildren(Anchor.Center)).Named("slots"), m_shelf, m_choosing);
    }

    protected override void OnShown()
    {
        TrackingManager.Impression(impression);
        WhileShown(equipEvent, () =>
        {
            EndEquipmentProcess();
            Refresh();
        });
        WhileShown(Unlock.changes, Refresh);
        Refresh();
        if (m_shelf.cells.FirstOrDefault(cell => cell.item!.isCollected) is { } first)
            GameController.UpdateReferenceTutorial((int)tutorialTarget, [first]);
    }

    protected override void OnHidden()
    {
        EndEquipmentProcess();
        m_detail?.Active = false;
    }

    void Refresh()
    {
        // The slots first: the cells' ticks and the slots' dots read what the slots now hold.
        foreach (var slot in slots)
        {
            var item = ItemIn(slot.slotIndex);
            slot.Refresh(item, IsSlotUnlocked(slot.slotIndex), item is null ? null : SlotFrameOf(item), slotUnlocks[slot.slotIndex].place);
        }
        foreach (var cell in m_shelf.cells) cell.isEquipped = SlotOf((T)cell.item!) >= 0;
        // An empty slot calls for a tap only while an owned item waits to fill it.
        bool waiting = m_shelf.cells.Any(cell => cell.item!.isCollected && SlotOf((T)cell.item!) < 0);
        foreach (var slot in slots) slot.Dot.Active &= waiting;
    }

    void EndEquipmentProcess() => Choose(null);

    /// <summary>Asks which slot the item goes into; null returns to the catalogue. The choice ends with a slot or with leaving the page.</summary>
    void Choose(T? item)
    {
        (m_selected, m_shelf.Active, m_choosing.Active) = (item, item is null, item != null);
        if (item != null) m_chosen.Show(item.itemIcon, item.rarity);
        m_chosenName.Text = item?.itemName ?? "";
        foreach (var slot in slots) slot.ReadyToEquip(item != null);
    }

    void OnSlotClick(EquipmentSlot slot)
    {
        int index = slot.slotIndex;
        if (!slot.unlocked) GameController.Refuse(slotUnlocks[index].text, lockedNoticeHeight);
        else if (m_selected != null)
        {
            if (clicksWhenTaking) SoundManager.PlayClick();
            PutIn(m_selected, index);
        }
        else if (slot.item is T held)
        {
            SoundManager.PlayClick();
            ShowDetail(held);
        }
        else if (catalogue.LastOrDefault(item => item.isCollected && SlotOf(item) < 0) is { } rarest) PutIn(rarest, index);
        else SoundManager.PlayRefusal();
    }

    void PutIn(T item, int slotIndex)
    {
        SoundManager.PlaySound(EquipSound);
        Equip(item, slotIndex, toEquip: true);
        Particles.Spawn("sparkle", slots[slotIndex]);
    }

    void ShowDetail(T item) => (m_detail ??= FindAbove<Popup>()!.Add(MakeDetail().Named("detail"))).Init(item);
}
