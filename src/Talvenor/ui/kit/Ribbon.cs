namespace Talvenor;

/// <summary>A title on a ribbon, which widens for a long one.</summary>
public sealed class Ribbon : Image
{
    public Ribbon(string? titleKey, Sprite? sprite = null) : base(sprite ?? Sprite.Get("ribbon"))
    {
        Title = Add(titleKey is null ? Kit.Value(54) : Kit.Text(titleKey, 54)).Named("title");
        this.Height(132).MinSize(width: 620).MaxSize(width: 760).Padding(100, 12, 100, 36);
    }

    public Label Title { get; }
}
