namespace Talvenor;

/// <summary>
/// The items of one kind that rose, and what owning that kind gave before and gives now. Add it to the scene's overlays.
/// </summary>
public abstract class EnhanceResultScreen<T> : ItemResultScreen where T : EquippableItem
{
    const float SweepReach = 45, SweepSeconds = 0.2f;

    protected EnhanceResultScreen() : base("enhance-result", "ITEM_ENHANCED", "emblem_enhance") =>
        WhileAlive(GameController.showEnhanceResultEvent, (List<EnhanceResult> results) => OnShow(results));

    protected abstract IReadOnlyList<T> catalogue { get; }

    /// <summary>Seconds after the last cell, and between the steps of the total.</summary>
    protected virtual (float afterCells, float step) pauses => (0.5f, 0.3f);

    void OnShow(List<EnhanceResult> results)
    {
        if (results is not [{ item: T }, ..]) return;
        var cells = results.ConvertAll(result => CellOf(result, results.Count));
        var totals = TotalsOf(results);
        summary.DestroyChildren();
        summary.With(Kit.Card(new Column(10, Kit.PaperText("WORD_OWNED_EFFECT", 32)).With(totals))).Active = true;
        Show(Sequence(cells, totals), GridOf("cells", cells).Margin(bottom: ItemCell.BarOverhang));
    }

    static ItemCell CellOf(EnhanceResult result, int count) => CellOf(result.item, count).With(
        new Image("bar_track").Height(48).Dock(Anchor.Bottom).Nudge(0, -ItemCell.BarOverhang).With(
            Kit.Value(32).Named("level-text").Fill(6, -6)
                .Saying($"{result.lastLevel + 1} <sprite name=\"arrow_horizontal\"> <color=#86FF00>{result.currentLevel + 1}")));

    /// <summary>
    /// A total for each stat that rose, in the order in which the stats first come, with the results of that stat in their
    /// order. A loop: grouping by the game's own stat compiled a dozen methods at the first result screen.
    /// </summary>
    List<Row> TotalsOf(List<EnhanceResult> results)
    {
        var totals = new List<Row>();
        for (int i = 0; i < results.Count; i++)
        {
            var stat = results[i].item.mainStat;
            if (results.FindIndex(0, i, earlier => earlier.item.mainStat == stat) >= 0) continue;
            totals.Add(CalculateChange(stat, results.FindAll(result => result.item.mainStat == stat)));
        }
        return totals;
    }

    /// <summary>Before, the arrow and after.</summary>
    Row CalculateChange(PlayerStats stat, List<EnhanceResult> risen)
    {
        float after = catalogue.OwnedTotal(stat);
        float before = catalogue.Where(item => item.isCollected && item.mainStat == stat)
            .Sum(item => item.GetOwnedEffectByLevel(risen.Find(it => it.item == item)?.lastLevel ?? item.level));
        (string beforeText, string afterText) = ItemText.Rise(before, after);
        return new Row(22,
            Unseen(Kit.PaperValue(44).Named("before").Right().Width(440).Saying($"{ItemText.NameOf(stat)} +{beforeText}")),
            Unseen(Kit.Icon("arrow_horizontal", 56)),
            Unseen(new Row(14, Kit.PaperValue(50, Palette.PaperGood).Named("after").Saying("+" + afterText))
                .Width(400).AlignChildren(Anchor.Left))).AlignSelf(Anchor.Center);
    }


    IEnumerable<Wait> Sequence(List<ItemCell> cells, List<Row> totals)
    {
        foreach (var cell in cells)
        {
            SoundManager.PlaySound("summon_cell");
            PopCell(cell).OnComplete(() => Sweep(cell));
            yield return Wait.Seconds(CellInterval);
        }
        yield return Wait.Seconds(pauses.afterCells);
        foreach (var total in totals) total.Children[0].PopIn(PopSeconds);
        yield return Wait.Seconds(pauses.step);
        foreach (var total in totals)
            total.Children[1].Set(arrow => arrow.Scale = Vector2.One).PunchScale(0.1f, 0.25f, swings: 1);
        yield return Wait.Seconds(pauses.step);
        foreach (var total in totals) total.Children[2].PopIn(PopSeconds);
        yield return Wait.Seconds(pauses.step);
    }

    // A glint runs from the old level to the new one, and the cell bursts when it arrives.
    static void Sweep(ItemCell cell)
    {
        var glint = cell.Add(new Particles("item_sweep") { Position = new(-SweepReach, -cell.Height / 2) });
        glint.TweenX(SweepReach, SweepSeconds).OnComplete(() => Particles.Spawn("sparkle", cell));
    }
}
