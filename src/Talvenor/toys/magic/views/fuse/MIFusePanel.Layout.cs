/*
 * Builds the fuse panel's widgets and lays them out: a card on top, the item board below it and
 * two buttons at the foot. The card holds two columns, one for a chosen target and one with hints,
 * and OnSelectFuseTarget shows one of them at a time. Board cells, target and material slots all
 * pass their taps to OnSelectFuseItem.
 */
namespace Talvenor;

public sealed partial class MIFusePanel
{
    const float SlotSize = 146;

    readonly MIBoard<MagicItemFuseUI> m_board;
    readonly MagicItemFuseUI m_fuseSelected;
    readonly MagicItemFuseUI[] m_fuseMaterials;
    readonly MIDisplay m_resultDisplay = new MIDisplay(180) { InputEnabled = false }.Named("result");
    readonly Label m_changeRarityText = Kit.PaperValue(34).Named("rarity-change");
    readonly Label m_changeMaxLevelText = Kit.PaperValue(32).Named("level-change");
    readonly Label m_requireItemText = Kit.Value(32).Named("required");
    readonly KitButton m_buttonFuse = Kit.Button("fuse", "MI_FUSE");
    readonly KitButton m_buttonFuseAll = Kit.Button("fuse-all", "MI_FUSE_ALL", ButtonLook.Neutral);
    readonly Column m_infoObject = new(gap: 10), m_noInfoObject = new(gap: 14);

    public MIFusePanel()
    {
        // The mark lambda reads m_selection on each redraw, so cells follow the current selection
        // though the board is made only once.
        m_board = new(() => new(OnSelectFuseItem) { showsEquipped = true }, cell => cell.UpdateUI(m_selection));
        m_fuseSelected = new MagicItemFuseUI(OnSelectFuseItem, SlotSize).Named("target");
        // Enough slots for the most demanding condition are made once, and UpdateUI hides the
        // spare ones. With conditions that need 1, 2 and 3 materials there are 3 slots.
        m_fuseMaterials = [.. Enumerable.Range(0, config.fuseConditions.Max(row => row.materialCount))
            .Select(_ => new MagicItemFuseUI(OnSelectFuseItem, SlotSize).Named("material"))];
    }

    /// <summary>
    /// The card's height is fixed, so the board keeps its place when the two columns swap.
    /// </summary>
    protected override Widget Build() =>
        Frame("MI_FUSE",
            Kit.Card(
                m_infoObject.With(
                    new Row(16,
                        m_fuseSelected, Kit.Icon("icon_plus", 48), new Row(16, m_fuseMaterials),
                        Kit.Icon("arrow_horizontal", 64), m_resultDisplay.With(new Particles("twinkle")))
                        .AlignSelf(Anchor.Center).Margin(0, 8),
                    Kit.Fact(Kit.PaperText("MI_GRADE", 30), m_changeRarityText),
                    Kit.Fact(Kit.PaperText("CONST_MAX_LEVEL", 30), m_changeMaxLevelText),
                    Kit.Well(m_requireItemText).Padding(20, 6).Height(70)),
                m_noInfoObject.AlignChildren(Anchor.Center).AlignSelf(Anchor.Center).With(
                    new Row(16, Blank(), Kit.Icon("icon_plus", 48), Blank(), Kit.Icon("arrow_horizontal", 64),
                        Kit.Icon(config.GetRarityBadge(MagicItemRarity.Epic1), SlotSize)).Margin(bottom: 24),
                    Kit.PaperText("MI_FUSE_HINT", 38, Palette.Ink),
                    Kit.PaperText("MI_FUSE_ALL_HINT", 30))).Height(484),
            m_board.Grow(),
            Kit.Choices(m_buttonFuseAll.OnClick(FuseAllOnClick), m_buttonFuse.OnClick(FuseOnClick)))
            .Height(1614).At(Anchor.Bottom, y: Kit.BottomBarHeight + 6);

    static ItemCell Blank() => new ItemCell(SlotSize) { InputEnabled = false }.ShowEmpty();
}
