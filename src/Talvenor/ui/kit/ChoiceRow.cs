namespace Talvenor;

/// <summary>
/// The buttons that end a dialog. Which of them show changes while the dialog is open (an entry by ticket, by
/// advertisement or by gems), so their widths are fitted to the room each frame: a third button narrows all of them
/// instead of running off the panel's edges.
/// </summary>
sealed class ChoiceRow : Row
{
    const float Gap36 = 36;
    readonly Dictionary<Widget, float> m_natural = [];
    // Fitted in every frame, so gathered without allocating.
    readonly List<Widget> m_shown = [];

    public ChoiceRow(IEnumerable<Node?> buttons) : base(Gap36, buttons) { }

    protected override void OnUpdate()
    {
        if (Parent is not Widget room) return;
        var shown = m_shown;
        shown.Clear();
        for (int i = 0; i < Children.Count; i++)
            if (Children[i] is Widget { Active: true, Floating: false } child) shown.Add(child);
        if (shown.Count == 0) return;

        double widths = 0;
        foreach (var child in shown)
        {
            if (!m_natural.TryGetValue(child, out float natural)) m_natural[child] = natural = NaturalWidth(child);
            widths += natural;
        }
        float wanted = (float)widths + Gap36 * (shown.Count - 1);
        float free = room.Size.X - room.Padding.Horizontal - Margin.Horizontal;
        float scale = wanted > free && free > 0 ? free / wanted : 1;
        Gap = Gap36 * scale;
        foreach (var child in shown)
            if (child.FixedWidth is not null) child.FixedWidth = MathF.Floor(m_natural[child] * scale);
    }

    // A button widens to its caption where the panel has room, rather than shrink a long caption ("Start a New Game") to
    // a size that is hard to read.
    static float NaturalWidth(Widget child)
    {
        float width = child.FixedWidth ?? child.PreferredWidth;
        if (child is KitButton { Caption: { IsShown: true } caption } button && child.FixedWidth is not null)
            width = Math.Max(width, MathF.Ceiling(caption.PreferredWidth + button.Padding.Horizontal + CaptionRoom));
        return width;
    }

    const float CaptionRoom = 40;
}
