namespace Talvenor;

/// <summary>Pictures beside lines of advice, for paper. They pop up one after the other whenever the list is shown.</summary>
public sealed class TipList : Column
{
    const int FramesApart = 5;

    public TipList(params IEnumerable<(Sprite icon, string textKey)> tips) : this(tips.Select(tip => RowOf(tip.icon, null, tip.textKey)))
    { }

    TipList(IEnumerable<Widget> rows) : base(22, rows) { }

    /// <summary>Tips about things: each line starts with the name of the thing it describes, which its picture alone does not say.</summary>
    public static TipList Named(params IEnumerable<(Sprite icon, string nameKey, string textKey)> tips) =>
        new(tips.Select(tip => RowOf(tip.icon, tip.nameKey, tip.textKey)));

    protected override void OnShown() => Run(Reveal());

    static Widget RowOf(Sprite icon, string? nameKey, string textKey)
    {
        var text = Kit.PaperText(textKey).Left().Wrapped();
        Widget words = nameKey is null ? text
            : new Column(4, Kit.PaperText(nameKey, 34, Palette.PaperCaption).Named("name").Left(), text).AlignChildren(Anchor.Left);
        return Kit.Inset(new Row(24, Kit.Icon(icon, 104), words.Grow()));
    }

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
