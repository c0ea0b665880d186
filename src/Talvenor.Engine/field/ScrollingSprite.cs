namespace Talvenor.Engine;

/// <summary>Fills its size with copies of a sprite that slide through it: a parallax layer, a flow, a drifting pattern.</summary>
public sealed class ScrollingSprite(Sprite? sprite = null) : SpriteNode(sprite)
{
    /// <summary>How far the copies have slid, in units.</summary>
    public Vector2 Offset { get; set; }

    protected override void OnDraw(DrawList list)
    {
        if (Sprite is null) return;
        var tile = Sprite.Size;
        if (tile.X <= 0 || tile.Y <= 0) return;
        var (bounds, paint) = (Bounds, PaintAt(list, Vector2.One));
        var first = bounds.Min + Wrap(Offset, tile) - tile;
        for (var corner = first; corner.Y < bounds.Top; corner.Y += tile.Y)
            for (corner.X = first.X; corner.X < bounds.Right; corner.X += tile.X)
            {
                var piece = bounds.Intersection(Rect.Between(corner, corner + tile));
                var uv = Rect.Between((piece.Min - corner) / tile, (piece.Max - corner) / tile);
                if (!piece.IsEmpty) list.Add(Sprite, piece, uv, paint);
            }
    }

    static Vector2 Wrap(Vector2 offset, Vector2 tile) =>
        offset - tile * Vector2.Round(offset / tile, MidpointRounding.ToNegativeInfinity);
}
