namespace Talvenor.Engine;

/// <summary>A picture in the field: no layout and no input.</summary>
public class SpriteNode(Sprite? sprite = null) : Node
{
    Vector2? m_size;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The sprite's native size unless another is given.</summary>
    public Vector2 Size { get => m_size ?? Sprite?.Size ?? Vector2.Zero; set => m_size = value; }

    /// <summary>The point of the picture that lies on the node's origin, from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    public Color Tint { get; set; } = Color.White;
    public Blend Blend { get; set; }
    public Form Form { get; set; }

    public Rect Bounds => Rect.Between(-Pivot * Size, (Vector2.One - Pivot) * Size);

    protected override void OnDraw(DrawList list)
    {
        if (Sprite is not null) list.Add(Sprite, Bounds, PaintAt(list, Size / Sprite.Size));
    }

    private protected Paint PaintAt(DrawList list, Vector2 multiple) =>
        new(Tint, Blend, Form, list.DetailOf(Math.Max(multiple.X, multiple.Y)));
}
