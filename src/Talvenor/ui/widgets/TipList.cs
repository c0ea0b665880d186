namespace Talvenor;

/// <summary>Pictures beside lines of advice, for paper. They pop up one after the other whenever the list is shown.</summary>
public sealed class TipList(params IEnumerable<(Sprite icon, string textKey)> tips) : Column(22, tips.Select(RowOf))
{
    const int FramesApart = 5;

    protected override void OnShown() => Run(Reveal());

    static Widget RowOf((Sprite icon, string textKey) tip) =>
        Kit.Inset(new Row(24, Kit.Icon(tip.icon, 104), Kit.PaperText(tip.textKey).Left().Wrapped().Grow()));

    // Scaled rather than hidden, so that the dialog has its full size from the start.
    IEnumerable<Wait> Reveal()
    {
        foreach (var tip in Children)
        {
            tip.KillTweens();
            tip.Scale = Vector2.Zero;
        }

        foreach (var tip in Children)
        {
            tip.PopIn(0.25f);
            yield return Wait.Frames(FramesApart);
        }
    }
}
