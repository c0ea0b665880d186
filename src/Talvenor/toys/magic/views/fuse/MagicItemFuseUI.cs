namespace Talvenor;

/// <summary>An item on the fuse board, or in one of the slots above it.</summary>
public sealed class MagicItemFuseUI : MIDisplay
{
    readonly Image m_maskObject = Kit.Shade().Named("veil").Hidden();
    readonly Image m_targetTick = Kit.Icon("icon_tick", 96).Named("target-tick").Hidden();

    /// <param name="tapped">Tells whether the tap changed the selection.</param>
    public MagicItemFuseUI(Func<MagicItemData, bool> tapped, float size = UsualSize) : base(size) =>
        this.With(m_maskObject, m_targetTick).OnClick(() => Acknowledge(data is not null && tapped(data)));

    /// <summary>Puts on the marks of a board cell.</summary>
    public void UpdateUI(MIFuseSelection? selection)
    {
        if (data is null) return;
        m_targetTick.Active = selection?.target == data;
        FadeMarks(m_maskObject.Active = selection?.Accepts(data) == false);
        Selected = m_targetTick.Active || selection?.Holds(data) == true;
        Dot.Pin(Anchor.Top, y: -4).Active = selection is null && MagicItemModel.fuseableItems.Contains(data);
    }
}
