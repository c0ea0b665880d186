/*
 * Creates the widgets of the toy inventory screen and arranges them in rows: the hero and the
 * strip of pairs, the card of details, the count, the grid of toys and the main buttons. Field
 * initialisers make most of the widgets, while BuildRows makes the rest, joins them and attaches
 * the click handlers. The fields that start as null! are set only there, so nothing may use them
 * before BuildRows has run.
 */
namespace Talvenor;

public sealed partial class ToyEquipmentManager
{
    readonly Image m_heroAvatar = Kit.Icon(null, 128).Named("hero");
    readonly ToyCell m_slot = new ToyCell(144) { InputEnabled = false }.Named("slot");
    readonly Particles m_exclusiveEffect = new("hero_exclusive_toy");
    readonly ToyLockToggle m_lock = new();
    readonly ToyOptionList m_options = new(columns: 2);
    readonly Label m_placeholder = Kit.PaperValue(36, Palette.PaperCaption).Named("nothing").Wrapped();
    readonly Label m_count = Kit.Value(38).Named("count");
    readonly Grid m_grid = new(columns: 5, gap: 22);
    // An empty toy box's well shows the shadow of the hero's own toy and what the well is for.
    readonly Image m_emptyPicture = Kit.Icon(null, 200).Tinted(Palette.Silhouette);
    Column m_emptyWell = null!;
    readonly KitButton m_equip = Kit.Button("equip", "WORD_EQUIP", ButtonLook.Neutral);
    readonly KitButton m_remove = Kit.Button("remove", "WORD_REMOVE", ButtonLook.Neutral);
    readonly KitButton m_changeOption = Kit.Button("change-option", "TOY_CHANGE_OPTION", ButtonLook.Neutral);
    readonly KitButton m_enhance = Kit.Button("enhance", "WORD_ENHANCE");
    readonly KitButton m_enhanceAll = Kit.Button("enhance-all", "WORD_ENHANCE_ALL");
    readonly KitButton m_fuse = Kit.Button("fuse", "TOY_FUSE");
    // With the toy box empty, the way to fill it.
    readonly PointingHand m_summonHand = new();
    readonly ToyHelp m_help = new ToyHelp().Named("toy-help");
    readonly ToyChangeOption m_changeOptionPanel = new ToyChangeOption().Named("options");
    readonly ToyFusePanel m_fusePanel = new ToyFusePanel().Named("fusing");
    readonly ToyFuseSuccessSingle m_singleResult = new ToyFuseSuccessSingle().Named("fused-toy");
    readonly ToyFuseResultMultiple m_multipleResult = new();
    ToyHeader m_header = null!;
    /// <summary>
    /// Both sit in the same card: one for a toy's details, the other for the placeholder text.
    /// </summary>
    Column m_details = null!, m_nothing = null!;

    protected override Widget[] BuildRows()
    {
        // The help, option, fusing and result views are added to this widget itself, not returned
        // as rows, so they take no place among the rows below.
        this.With(m_help, m_changeOptionPanel, m_fusePanel, m_singleResult, m_multipleResult);
        m_equip.Caption.FontSize = m_remove.Caption.FontSize = 36;
        m_changeOption.Caption.Wrapped().FontSize = 32;
        // Built here and not in a field initialiser, which could not refer to the instance method
        // LockOnClick. The lock toggle goes under the header's portrait.
        m_header = new ToyHeader(m_lock.OnClick(LockOnClick));
        // The five button widths add up to 1100, and the four gaps of 12 bring the row to 1148.
        // Widening one button takes room from the others.
        m_details = new Column(12, m_header, m_options, new Row(12,
            m_equip.Size(200, 116).OnClick(EquipOnClick),
            m_remove.Size(200, 116).OnClick(RemoveOnClick),
            m_changeOption.Size(220, 116).OnClick(ChangeOptionOnClick),
            m_enhance.Size(230, 116).OnClick(EnhanceOnClick),
            m_enhanceAll.Size(250, 116).OnClick(EnhanceMaxOnClick)));
        m_nothing = new Column(24, Kit.Icon("toy_random", 200), m_placeholder).AlignChildren(Anchor.Center);
        return
        [
            new Row(14, m_heroAvatar, m_slot.With(m_exclusiveEffect), CollectionStrip().Grow()),
            Kit.Card(m_details, m_nothing).Height(590),
            new Row(20,
                Kit.Text("TOY_TITLE", 34, Palette.Dim), m_count, new Spacer(), new BalanceCounter(ResourceType.Clockwork),
                Kit.InfoButton().OnClick(SoundManager.PlayClick).OnClick(m_help.Open)).Padding(left: 14),
            Kit.ScrollWell(m_grid, fadesFoot: true).Named("items").With(m_emptyWell = Kit.EmptyNote(m_emptyPicture, "TOY_WELL_EMPTY", 34)),
            Kit.Choices(
                Kit.Button("summon", "ITEM_SUMMON", ButtonLook.Premium).OnClick(SummonOnClick).With(m_summonHand),
                m_fuse.OnClick(FuseOnClick)).Margin(0),
        ];
    }

    /// <summary>
    /// Depends only on the shared configs and not on the current hero, so it is built once with the
    /// rows and needs no refresh when the hero changes.
    /// </summary>
    static Image CollectionStrip()
    {
        // A hero without an exclusive toy yields null in place of a pair, so the strip shows only
        // heroes that have one, in the order of the character config.
        var pairs = CharacterModel.characterConfig.characters.Select(hero =>
            ToyModel.toyConfig.GetExclusiveToy(hero.characterID) is { } toy ? new ToyCollectionItem(hero, toy) : null);
        return Kit.Well(new ScrollView(new Row(16, pairs).Padding(14, 0), Axes.Horizontal)).Named("strip").Padding(6).Height(144);
    }
}
