namespace Talvenor;

/// <summary>
/// A chevron under a list while more of it lies below, so that a row cut by the edge reads as one to scroll to. Add it
/// beside the list, in a parent whose foot is the list's: it stands in the margin under it, off the list's words.
/// </summary>
public sealed class ScrollCue : Image
{
    readonly ScrollView m_view;

    public ScrollCue(ScrollView view) : base("arrow_horizontal")
    {
        m_view = view;
        this.Named("more").Size(52).Pin(Anchor.Bottom, y: -28);
        (Rotation, Alpha) = (-90, 0);
    }

    protected override void OnUpdate() => Alpha = m_view.Offset.Y < m_view.Range.Y - 4 ? 0.9f : 0;
}

/// <summary>
/// A fade over the foot of a scroll view, in the colour of what lies around it, while more lies below: a row cut by
/// the edge then reads as going on rather than as clipped.
/// </summary>
public sealed class ScrollFade : Image
{
    readonly ScrollView m_view;

    public ScrollFade(ScrollView view, string sprite, float height) : base(sprite)
    {
        m_view = view;
        this.Named("fade").Mode(ImageMode.Stretch).Height(height);
        (Rotation, InputEnabled) = (180, false);
    }

    protected override void OnUpdate() => Alpha = m_view.Offset.Y < m_view.Range.Y - 4 ? 1 : 0;
}
