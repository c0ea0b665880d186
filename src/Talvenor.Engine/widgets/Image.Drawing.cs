/*
 * Turns the image's sprite into textured quads for a DrawList. OnDraw makes a paint and calls
 * DrawPicture, again for a highlight; DrawPicture chooses tiles, nine slices, a sector or one
 * quad. Straight fills go through FilledPart, round ones through DrawSector. Y points up, and
 * texture coordinates are fractions of the uncut picture, so cutting doesn't squeeze it.
 */
namespace Talvenor.Engine;

public partial class Image
{
    protected override void OnDraw(DrawList list)
    {
        if (Sprite is not { } picture || FillAmount <= 0 || LocalRect.IsEmpty) return;
        var paint = new Paint(Color, Blend, DrawsGrey ? Form.Grey : Form.Normal);
        DrawPicture(list, picture, paint);
        // Added as light over the first drawing: a colour alpha of 0.8 and a Highlight of 0.5 give
        // 0.4.
        if (list.Highlight > 0 && Blend == Blend.Normal)
            DrawPicture(list, picture, paint with { Color = Color.WithAlpha(Color.A * list.Highlight), Blend = Blend.Additive });
    }

    void DrawPicture(DrawList list, Sprite picture, Paint paint)
    {
        var rect = LocalRect;
        var mode = ActualMode;
        // Leans on the enum's order, with the round directions last. A full round fill counts as
        // not round, so slices stay possible.
        bool round = FillDirection >= FillDirection.Clockwise && FillAmount < 1;

        if (mode == ImageMode.Tile) DrawTiles(list, picture, rect, paint with { Detail = PatternScale });
        else if (mode == ImageMode.Stretch && !picture.Slice.IsEmpty && !round) DrawSlices(list, picture, rect, paint);
        else
        {
            // A 100 by 50 picture in a 200 by 200 rectangle has ratios 2 and 4: Fit makes it 200
            // by 100, Cover 400 by 200, cut to the rectangle before the fill is measured.
            var ratio = rect.Size / picture.Size;
            float scale = mode == ImageMode.Cover ? Math.Max(ratio.X, ratio.Y) : Math.Min(ratio.X, ratio.Y);
            var whole = mode == ImageMode.Stretch ? rect : Rect.Around(rect.Center, picture.Size * scale);
            var seen = whole.Intersection(rect);
            paint = paint with { Detail = picture == Sprite.White ? 1 : scale };
            if (round) DrawSector(list, picture, whole, seen, paint);
            else DrawPart(list, picture, whole, FilledPart(seen), paint);
        }
    }

    /// <summary>
    /// Left and Down move the origin too, so the right or top edge stays put. Round directions
    /// change nothing here, so tiles ignore them.
    /// </summary>
    Rect FilledPart(Rect rect) => FillDirection switch
    {
        FillDirection.Right => rect with { Width = rect.Width * FillAmount },
        FillDirection.Left => rect with { X = rect.Right - rect.Width * FillAmount, Width = rect.Width * FillAmount },
        FillDirection.Up => rect with { Height = rect.Height * FillAmount },
        FillDirection.Down => rect with { Y = rect.Top - rect.Height * FillAmount, Height = rect.Height * FillAmount },
        _ => rect,
    };

    /// <summary>Draws what lies in a window of a picture that spans the whole.</summary>
    static void DrawPart(DrawList list, Sprite picture, Rect whole, Rect window, in Paint paint)
    {
        var part = whole.Intersection(window);
        if (!part.IsEmpty) list.Add(picture, part, Rect.Between(Uv(whole, part.Min), Uv(whole, part.Max)), paint);
    }

    static Vector2 Uv(Rect whole, Vector2 point) => (point - whole.Min) / whole.Size;

    /// <summary>A partly filled nine-slice is drawn shorter instead of being cut, so a bar keeps its round end.</summary>
    void DrawSlices(DrawList list, Sprite picture, Rect whole, Paint paint)
    {
        var (slice, native) = (picture.Slice, picture.Size);
        var borders = new Vector2(slice.Left + slice.Right, slice.Top + slice.Bottom);
        float detail = Math.Min(PatternScale, Math.Min(whole.Width / borders.X, whole.Height / borders.Y));
        var rect = FilledPart(whole);
        // With borders of 40 on both axes, a 200 by 40 bar and PatternScale 1, detail is 1. At a
        // fill of 0.1 the part is 20 wide, so scale is 0.5 and the bead 20 by 20.
        float scale = Math.Min(detail, Math.Min(rect.Width / borders.X, rect.Height / borders.Y));

        // A bar shorter than its two ends shrinks to a bead, which stays inside the round end of its track.
        var bead = FillDirection <= FillDirection.Left ? new Vector2(1, scale / detail) : new Vector2(scale / detail, 1);
        rect = Rect.Around(rect.Center, rect.Size * bead);
        paint = paint with { Detail = detail };

        ReadOnlySpan<float> x = [rect.Left, rect.Left + slice.Left * scale, rect.Right - slice.Right * scale, rect.Right];
        ReadOnlySpan<float> y = [rect.Bottom, rect.Bottom + slice.Bottom * scale, rect.Top - slice.Top * scale, rect.Top];
        ReadOnlySpan<float> u = [0, slice.Left / native.X, 1 - slice.Right / native.X, 1];
        ReadOnlySpan<float> v = [0, slice.Bottom / native.Y, 1 - slice.Top / native.Y, 1];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var piece = Rect.Between(new(x[column], y[row]), new(x[column + 1], y[row + 1]));
                var uv = Rect.Between(new(u[column], v[row]), new(u[column + 1], v[row + 1]));
                if (!piece.IsEmpty) list.Add(picture, piece, uv, paint);
            }
        }
    }

    void DrawTiles(DrawList list, Sprite picture, Rect rect, in Paint paint)
    {
        var tile = picture.Size * PatternScale;
        // Also keeps the loops below finite, as a step of 0 would never reach the edge.
        if (tile.X < 1 || tile.Y < 1) return;
        var window = FilledPart(rect);
        // Rounded a side at a time: the rounding of both at once with a mode was compiled at the first tiled picture.
        var steps = TileOffset / tile;
        // Rounding up starts less than a tile before the corner: for tiles of 64, an offset of 10
        // starts at -54. Counting from rect, not window, keeps tiles in place as the fill changes.
        var first = rect.Min + TileOffset - new Vector2(
            MathF.Round(steps.X, MidpointRounding.ToPositiveInfinity), MathF.Round(steps.Y, MidpointRounding.ToPositiveInfinity)) * tile;
        for (float y = first.Y; y < window.Top; y += tile.Y)
            for (float x = first.X; x < window.Right; x += tile.X)
                DrawPart(list, picture, new Rect(x, y, tile.X, tile.Y), window, paint);
    }

    /// <summary>A triangle for each eighth of the turn, with its outer corners on the rectangle's edge.</summary>
    void DrawSector(DrawList list, Sprite picture, Rect whole, Rect rect, in Paint paint)
    {
        float sweep = FillAmount * 360;
        float turn = FillDirection == FillDirection.Clockwise ? -1 : 1;
        var hub = rect.Center;
        // Steps of 45 degrees let the rectangle's corners fall between triangles, so none is cut
        // off. A fill of 0.3 sweeps 108 degrees in steps of 45, 45 and 18.
        for (float angle = 0; angle < sweep; angle += 45)
        {
            var (from, to) = (Rim(angle), Rim(Math.Min(angle + 45, sweep)));
            var uv = new Corners(Uv(whole, hub), Uv(whole, from), Uv(whole, to), Uv(whole, hub));
            list.Add(picture, new Corners(hub, from, to, hub), uv, paint);
        }

        Vector2 Rim(float angle)
        {
            var direction = Maths.Direction(90 + turn * angle);
            // Dividing by the larger component reaches the edge of a square: 0.707 and 0.707
            // become 1 and 1, a corner in any proportions.
            return hub + direction / Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y)) * rect.Size / 2;
        }
    }
}
