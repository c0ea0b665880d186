namespace Talvenor;

/// <summary>One item that a pack hands out, shown as its cell with the copies.</summary>
public sealed class ItemCollectorUI : Widget
{
    readonly ItemRewardEquippable m_cell;
    EquippableItem? m_item;

    public ItemCollectorUI(EquippableItemType itemType, string itemID, int amount, float size = 120)
    {
        (this.itemType, this.itemID, this.amount) = (itemType, itemID, amount);
        m_cell = new ItemRewardEquippable(size);
        this.Named("item").With(m_cell);
        Init();
    }

    public EquippableItemType itemType { get; }
    public string itemID { get; }
    public int amount { get; }
    public EquippableItem? item => m_item;

    /// <summary>An item unknown to its table leaves an empty cell that grants nothing.</summary>
    public void Init()
    {
        if (m_item is not null) return;
        m_item = ItemRewardEquippable.FindItem(itemType, itemID);
        if (m_item is not null) m_cell.SetUI(itemType, itemID, amount);
    }

    /// <summary>The item and its copies, for <see cref="GameController.GrantItems"/>, which starts an owned effect too.</summary>
    public (EquippableItem? item, int amount) Collect()
    {
        Init();
        return m_item is null ? (null, 0) : (m_item, amount);
    }
}
