namespace Talvenor;

/// <summary>The new toys of a Fuse All, each with the hero that it was made for.</summary>
public sealed class ToyFuseResultMultiple() : ItemResultScreen("fused-toys", "ITEM_FUSED", "emblem_fuse")
{
    // A full inventory gives dozens of toys, which must not keep the player waiting.
    const float LongestSeconds = 1.5f;

    public void Init(List<ToyData> fusedToys)
    {
        var cells = fusedToys.ConvertAll(toy =>
            Unseen(new ToyCell { InputEnabled = false }.Named("cell").Show(toy).Set(cell => cell.face = toy.exclusiveHero)));
        Show(Sequence(cells), GridOf("received", cells));
    }

    IEnumerable<Wait> Sequence(List<ToyCell> cells)
    {
        foreach (var cell in cells)
        {
            PopCell(cell);
            yield return Wait.Seconds(Math.Min(CellInterval, LongestSeconds / cells.Count));
        }
    }
}
