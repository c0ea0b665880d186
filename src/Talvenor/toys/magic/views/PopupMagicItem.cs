/*
 * Shows one slot for each magic item type above a sorted board of owned items, with buttons to
 * summon and to fuse. A tap on a filled slot or cell goes through MagicItemController to
 * selectItemEvent, which opens the detail panel; from there the rollback panel is reached through
 * rollbackAsked. SortItems fills the board from MagicItemModel when the popup is shown and when
 * the items change.
 */
namespace Talvenor;

/// <summary>The six worn magic items, over the board of all that the player owns.</summary>
public sealed class PopupMagicItem() : Popup(PopupType.MagicItem)
{
    readonly MIBoard<MagicItemUI> m_board = new(() => new());
    readonly MagicItemDetailPanel m_magicItemDetail = new MagicItemDetailPanel().Named("detail");
    readonly MIRollbackPanel m_rollbackPanel = new MIRollbackPanel().Named("rollback-panel");
    readonly MIFusePanel m_fusePanel = new MIFusePanel().Named("fuse-panel");
    bool m_isBoardStale;

    protected override Widget Build()
    {
        m_magicItemDetail.rollbackAsked.Subscribe(m_rollbackPanel.Show);
        this.With(m_magicItemDetail, m_rollbackPanel, m_fusePanel);
        return Kit.Sheet("MI_TITLE", 1440,
            new Row(0, new PowerCounter().Named("attack").Width(300), new Spacer(),
                new BalanceCounter(ResourceType.MagicCore, 300).Named("cores")).Padding(16, 4),
            Kit.Card(new Row(12, Enum.GetValues<MagicItemType>().Select(Slot)).AlignSelf(Anchor.Center)).Padding(16, 26, 16, 24),
            m_board.Grow(),
            Kit.Choices(
                Kit.Button("summon", "ITEM_SUMMON", ButtonLook.Premium).OnClick(SummonOnClick),
                Kit.Button("fuse", "MI_FUSE").OnClick(SoundManager.PlayClick).OnClick(m_fusePanel.Open)));

        static Widget Slot(MagicItemType type) => new Column(6,
            new MagicItemSlotUI(type),
            Kit.PaperText(MagicItemModel.config.GetTypeNameKey(type), 28).Width(146));
    }

    protected override void OnShown()
    {
        WhileShown(MagicItemController.selectItemEvent, m_magicItemDetail.Show);
        // A level change redraws the cells where they are; their order waits for the next sort.
        WhileShown(MagicItemController.updateItemLevelEvent, m_board.Redraw);
        WhileShown(MagicItemController.collectItemEvent, MarkBoardStale);
        WhileShown(MagicItemController.removeItemEvent, MarkBoardStale);
        WhileShown(MagicItemController.updateItemBoardEvent, SortItems);
        SortItems();
        m_board.ScrollToTop();
    }

    protected override void OnUpdate()
    {
        // However many items were collected or removed since the last update, they cost one sort
        // here.
        if (m_isBoardStale) SortItems();
    }

    protected override void OnHidden()
    {
        // Emptied before UpdateNotice, so that listeners to the notice find no new items left from
        // this visit.
        MagicItemModel.newItemDatas.Clear();
        MagicItemController.UpdateNotice();
    }

    static void SummonOnClick()
    {
        SoundManager.PlayClick();
        GameController.FakePopupClick(PopupType.Summon, PopupSummon.PremiumTab);
    }

    // Items come and go by the thousand, so the board is sorted once for them all.
    void MarkBoardStale() => m_isBoardStale = true;

    void SortItems()
    {
        // Lowered here rather than in OnUpdate, so a sort for another reason also settles a
        // pending one.
        m_isBoardStale = false;
        m_board.Show([.. MagicItemModel.items.Order(new MagicItemDataComparer())]);
    }
}
