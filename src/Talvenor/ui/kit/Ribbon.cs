namespace Talvenor;

/// <summary>A title on a ribbon, which widens for a long one.</summary>
public sealed class Ribbon : Image
{
    public Ribbon(string? titleKey, Sprite? sprite = null) : base(sprite ?? Sprite.Get("ribbon"))
    {
        Title = Add(titleKey is null ? Kit.Value(54) : Kit.Text(titleKey, 54)).Named("title");
        // A panel's X stands at the ribbon's right tail, so over a panel it stops short of it.
        this.Height(132).MinSize(width: 620).MaxSize(width: 800).Padding(90, 12, 90, 36);
    }

    public Label Title { get; }

    /// <summary>
    /// The title of a band across the screen: no X stands beside it, so it widens nearly to the screen's edges and a long
    /// title, such as a dated gift's, keeps the size of every other.
    /// </summary>
    public Ribbon Band() => this.MaxSize(width: Screen.Width - 100);
}
