namespace Talvenor;

/// <summary>An owned item on a board, with its marks for being equipped and for being new.</summary>
public sealed class MagicItemUI : MIDisplay
{
    // The game's red dot, between the type and grade badges: a worded tag on every cell of a fresh haul hid them all.
    readonly Widget m_newNoti = Kit.Dot().Named("new").Pin(Anchor.Top, y: -4);

    public MagicItemUI()
    {
        showsEquipped = true;
        this.With(m_newNoti).OnClick(Select);
    }

    public override void Init(MagicItemData? magicItemData)
    {
        base.Init(magicItemData);
        m_newNoti.Active = data is not null && MagicItemModel.IsNewItem(data);
    }

    void Select()
    {
        if (data is null) return;
        Acknowledge(true);
        MagicItemController.SetOldItem(data);
        m_newNoti.Active = false;
        MagicItemController.UpdateNotice();
        if (data.item is not null) MagicItemController.SelectItem(data);
    }
}
