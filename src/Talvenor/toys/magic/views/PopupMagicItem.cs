namespace Talvenor;

/// <summary>The six worn magic items, over the board of all that the player owns.</summary>
public sealed class PopupMagicItem() : Popup(PopupType.MagicItem)
{
    readonly MIBoard<MagicItemUI> m_board = new(() => new());
    readonly MagicItemDetailPanel m_magicItemDetail = new MagicItemDetailPanel().Named("detail");
    readonly MIRollbackPanel m_rollbackPanel = new MIRollbackPanel().Named("rollback-panel");
    readonly MIFusePanel m_fusePanel = new MIFusePanel().Named("fuse-panel");

    protected override Widget Build()
    {
        m_magicItemDetail.rollbackAsked.Subscribe(m_rollbackPanel.Show);
        this.With(m_magicItemDetail, m_rollbackPanel, m_fusePanel);
        return Kit.Sheet("MI_TITLE", 1440,
            new Row(0, new PowerCounter().Named("attack").Width(300), new Spacer(),
                new BalanceCounter(ResourceType.MagicCore, 300).Named("cores")).Padding(16, 4),
            Kit.Card(new Row(12, Enum.GetValues<MagicItemType>().Select(Slot)).AlignSelf(Anchor.Center)).Padding(16, 26, 16, 24),
            m_board,
            Kit.Choices(
                Kit.Button("summon", "ITEM_SUMMON", ButtonLook.Premium).OnClick(SummonOnClick),
                Kit.Button("fuse", "MI_FUSE").OnClick(m_fusePanel.Open)));

        static Widget Slot(MagicItemType type) => new Column(6,
            new MagicItemSlotUI(type),
            Kit.PaperText(MagicItemModel.config.GetTypeNameKey(type), 28).Width(146));
    }

    protected override void OnShown()
    {
        MagicItemController.UpdateFuseableItem();
        WhileShown(MagicItemController.selectItemEvent, m_magicItemDetail.Show);
        WhileShown(MagicItemController.collectItemEvent, (MagicItemData data) => m_board.Put(data));
        WhileShown(MagicItemController.updateItemLevelEvent, (MagicItemData data) => m_board.Put(data));
        WhileShown(MagicItemController.removeItemEvent, m_board.Remove);
        WhileShown(MagicItemController.updateItemBoardEvent, SortItems);
        SortItems();
        m_board.ScrollToTop();
    }

    protected override void OnHidden()
    {
        MagicItemModel.newItemDatas.Clear();
        MagicItemController.UpdateNotice();
    }

    static void SummonOnClick()
    {
        SoundManager.PlayClick();
        GameController.FakePopupClick(PopupType.Summon, PopupSummon.PremiumTab);
    }

    void SortItems() => m_board.Show([.. MagicItemModel.items.Order(new MagicItemDataComparer())]);
}
