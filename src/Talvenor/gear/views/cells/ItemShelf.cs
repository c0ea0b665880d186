namespace Talvenor;

/// <summary>A whole catalogue as cells, under what owning them gives and over the Summon and Enhance All buttons.</summary>
public sealed class ItemShelf : Column
{
    const int Columns = 5;

    readonly IReadOnlyList<EquippableItem> m_catalogue;
    readonly Label m_total = Kit.Value(32).Named("total").Right().Wrapped().Grow();
    readonly KitButton m_enhanceAll = Kit.Button("enhance-all", "WORD_ENHANCE_ALL");

    public ItemShelf(IReadOnlyList<EquippableItem> catalogue, Action<EquippableCell> clicked, Action summon) : base(gap: 14)
    {
        m_catalogue = catalogue;
        cells = [.. catalogue.Select(item => new EquippableCell(item).Named("cell"))];
        foreach (var cell in cells) cell.OnClick(SoundManager.PlayClick).OnClick(() => clicked(cell));
        this.Grow().With(
            new Row(24, Kit.Text("WORD_OWNED_EFFECT", 32, Palette.Dim), m_total).Padding(14, 0),
            well = Kit.ScrollWell(GridOf(cells)).Named("items"),
            Kit.Choices(
                Kit.Button("summon", "ITEM_SUMMON", ButtonLook.Premium)
                    .OnClick(() => SoundManager.PlaySound("summon_click")).OnClick(summon),
                m_enhanceAll.OnClick(EnhanceAllOnClick)));
    }

    public IReadOnlyList<EquippableCell> cells { get; }
    public Image well { get; }

    /// <summary>A percent that another feature adds to the total.</summary>
    public Func<float>? extraOwnedEffect { get; init; }

    public EquippableCell? CellOf(EquippableItem? item) => cells.FirstOrDefault(cell => cell.item == item);

    public void ScrollTo(EquippableCell cell) => well.Find<ScrollView>()?.FocusOn(cell);

    protected override void OnShown()
    {
        WhileShown(GameController.updateNotiEquippableItemEvent, Refresh);
        WhileShown(GameController.collectEquipableItemEvent, Refresh);
        Refresh();
    }

    static Widget GridOf(IEnumerable<Node> cells) =>
        new Widget().With(new Grid(Columns, 0, cells) { Gap = new(22, 22 + ItemCell.BarOverhang) }
            .Margin(top: 6, bottom: ItemCell.BarOverhang));

    void EnhanceAllOnClick() => ItemEnhancer.EnhanceAll(m_catalogue);

    void Refresh()
    {
        UpdateOwnedEffectText();
        UpdateEnhanceables();
    }

    void UpdateOwnedEffectText()
    {
        float extra = extraOwnedEffect?.Invoke() ?? 0;
        // No-break spaces keep a stat and its number on one line.
        m_total.Text = string.Join("   ", m_catalogue.Select(item => item.mainStat).Distinct()
            .Select(stat => ItemText.Effect(stat, m_catalogue.OwnedTotal(stat) + extra).Replace(' ', '\u00a0')));
    }

    void UpdateEnhanceables() => m_enhanceAll.Grey = !(m_enhanceAll.Dot.Active = ItemEnhancer.HasWork(m_catalogue));
}
