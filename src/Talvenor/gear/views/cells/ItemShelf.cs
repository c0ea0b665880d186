namespace Talvenor;

/// <summary>A whole catalogue as cells, under what owning them gives and over the Summon and Enhance All buttons.</summary>
public sealed class ItemShelf : Column
{
    const int Columns = 5;
    const float TopMargin = 6, RowGap = 22 + ItemCell.BarOverhang;

    readonly IReadOnlyList<EquippableItem> m_catalogue;
    readonly Label m_total = Kit.Value(32).Named("total").Right().Wrapped().Grow();
    // A kind that owns several stats (talismans) lists them two to a row, each ending at its column's edge.
    readonly Grid m_totals = new Grid(2) { Gap = new(26, 4), ChildAlignment = Anchor.TopRight }.Named("totals");
    readonly KitButton m_enhanceAll = Kit.Button("enhance-all", "WORD_ENHANCE_ALL");

    public ItemShelf(IReadOnlyList<EquippableItem> catalogue, Action<EquippableCell> clicked, Action summon) : base(gap: 14)
    {
        m_catalogue = catalogue;
        cells = [.. catalogue.Select(item => new EquippableCell(item).Named("cell"))];
        foreach (var cell in cells) cell.OnClick(SoundManager.PlayClick).OnClick(() => clicked(cell));
        this.Grow().With(
            // The block of several totals goes under its label: beside it, a long label runs into the first column.
            new Column(4,
                new Row(24, Kit.Text("WORD_TOTAL_OWNED_EFFECT", 32, Palette.Dim).Top(), m_total).AlignChildren(Anchor.Left),
                new Widget { ChildAlignment = Anchor.Right }.With(m_totals)).Padding(14, 0),
            well = Kit.ScrollWell(GridOf(cells), fadesFoot: true).Named("items"),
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

    /// <summary>
    /// Opens on whole rows: at the top while the cell is in sight there, else with a row at the top from which the cell's
    /// row can be seen whole.
    /// </summary>
    public void ScrollTo(EquippableCell cell)
    {
        int index = cells.TakeWhile(other => other != cell).Count();
        if (well.Find<ScrollView>() is not { } view || index == cells.Count) return;
        float pitch = cell.Size.Y + RowGap, height = view.ContentRect.Height;
        int row = index / Columns, top = Math.Min(row, (int)(view.Range.Y / pitch));
        bool Seen(int first) => TopMargin + (row + 1) * pitch - RowGap - first * pitch <= height;
        if (Seen(0)) top = 0;
        if (Seen(top)) view.Offset = new(0, top * pitch);
        else view.FocusOn(cell);
    }

    protected override void OnShown()
    {
        WhileShown(GameController.updateNotiEquippableItemEvent, Refresh);
        WhileShown(GameController.collectEquipableItemEvent, Refresh);
        Refresh();
    }

    static Widget GridOf(IEnumerable<Node> cells) =>
        new Widget().With(new Grid(Columns, 0, cells) { Gap = new(22, RowGap) }
            .Margin(top: TopMargin, bottom: ItemCell.BarOverhang));

    void EnhanceAllOnClick() => ItemEnhancer.EnhanceAll(m_catalogue);

    void Refresh()
    {
        UpdateOwnedEffectText();
        UpdateEnhanceables();
    }

    void UpdateOwnedEffectText()
    {
        float extra = extraOwnedEffect?.Invoke() ?? 0;
        // Loops over arrays rather than queries: the queries over the stats are compiled at the shelf's first showing.
        var found = new PlayerStats[m_catalogue.Count];
        int count = 0;
        foreach (var item in m_catalogue)
            if (!Listed(found, count, item.mainStat)) found[count++] = item.mainStat;
        var sums = new float[count];
        var totals = new string[count];
        bool allOwned = true;
        for (int i = 0; i < count; i++)
        {
            totals[i] = Total(found[i], sums[i] = m_catalogue.OwnedTotal(found[i]) + extra);
            allOwned &= sums[i] > 0;
        }
        (m_total.Active, m_totals.Parent!.Active) = (count == 1, count > 1);
        m_total.Text = count == 1 ? totals[0] : "";
        m_totals.DestroyChildren();
        if (count <= 1) return;
        var cells = new List<Widget>(count);
        // Each stat a name and its value, in a column of their own: four of them run together as one line of text.
        if (allOwned)
            for (int i = 0; i < count; i++)
                cells.Add(new Row(12,
                    Kit.Value(28, Palette.Dim).Named("stat").Saying(ItemText.NameOf(found[i])).Left().Grow(),
                    Kit.Value(28).Named("total").Saying($"<color=#A2F939>{ItemText.Plus(sums[i])}</color>")).Width(284));
        else
            foreach (string total in totals) cells.Add(Kit.Value(32).Named("total").Saying(total));
        m_totals.With(cells);
    }

    static bool Listed(PlayerStats[] stats, int count, PlayerStats stat)
    {
        for (int i = 0; i < count; i++)
            if (stats[i] == stat) return true;
        return false;
    }

    // With nothing owned yet the total is none: in place of a bare +0% it says what the first item brings.
    string Total(PlayerStats stat, float total) => total > 0 || !m_catalogue.Any(item => item.mainStat == stat)
        ? ItemText.Effect(stat, total)
        : Strings.Get("WORD_OWNED_EFFECT_FIRST", ("value",
            ItemText.Effect(stat, m_catalogue.Where(item => item.mainStat == stat).Min(item => item.GetOwnedEffectByLevel(0)))));

    void UpdateEnhanceables() => m_enhanceAll.Grey = !(m_enhanceAll.Dot.Active = ItemEnhancer.HasWork(m_catalogue));
}
