namespace Talvenor;

/// <summary>The item chosen to be fused, and the materials put into its slots so far.</summary>
public sealed class MIFuseSelection
{
    readonly HashSet<MagicItemData> m_available;
    readonly MagicItemData?[] m_slots;

    /// <param name="target">Below the top grade.</param>
    public MIFuseSelection(MagicItemData target)
    {
        this.target = target;
        condition = MagicItemModel.config.GetFuseCondition(target.grade)!;
        m_available = [.. MagicItemModel.GetAvailableMaterial(target, condition)];
        m_slots = new MagicItemData?[condition.materialCount];
    }

    public MagicItemData target { get; }
    public MagicItemFuseCondition condition { get; }
    public IReadOnlyList<MagicItemData?> slots => m_slots;
    public bool isFull => !Holds(null);

    public bool CanBeMaterial(MagicItemData data) => m_available.Contains(data);

    public bool Holds(MagicItemData? data) => Array.IndexOf(m_slots, data) >= 0;

    public bool Accepts(MagicItemData data) => !isFull && CanBeMaterial(data) && !Holds(data);

    /// <summary>Takes a material out of its slot, or puts it into the first free one. False if it can do neither.</summary>
    public bool Toggle(MagicItemData data)
    {
        if (Holds(data)) m_slots[Array.IndexOf(m_slots, data)] = null;
        else if (Accepts(data)) m_slots[Array.IndexOf(m_slots, null)] = data;
        else return false;
        return true;
    }
}
