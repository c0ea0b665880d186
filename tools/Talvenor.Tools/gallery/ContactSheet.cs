/*
 * Collects cells into rows and puts off their drawing until Save, which packs whole rows into
 * pages, draws each page into one list and hands the rendered image to the album. A cell's
 * callback draws about the origin in its own units, and DrawPage sets the transform that puts it
 * in place. Y grows upwards, so rows are laid from the page's top down and a caption sits below
 * its picture.
 */
namespace Talvenor.Tools;

/// <summary>Captioned pictures in rows, on as many pages as they take.</summary>
sealed class ContactSheet(float pageWidth = 1600)
{
    const float PageHeight = 1400, Gap = 12, CaptionHeight = 22;
    const int CaptionSize = 15;

    static readonly Color m_ground = Color.Hex(0x463a78), m_card = Color.Hex(0x7d86b2);

    sealed record Cell(string Caption, Vector2 Size, float Scale, Action<DrawList> Draw)
    {
        /// <summary>
        /// A long caption widens its cell beyond the picture, so that it does not run into the next
        /// one.
        /// </summary>
        public float Width { get; } = Math.Max(Size.X * Scale, Caption.Sum(Font.Bold.Advance) * CaptionSize);
    }

    /// <summary>
    /// Has at least one row, and Add fills the last. That one may be empty, so Save filters it out.
    /// </summary>
    readonly List<List<Cell>> m_rows = [[]];

    /// <param name="draw">Draws within a box of that size about the origin.</param>
    public void Add(string caption, Vector2 size, float scale, Action<DrawList> draw)
    {
        var cell = new Cell(caption, size, scale, draw);
        // Each cell takes a gap after it, and the left edge takes one more: with cells 380 wide on
        // a page of 1600, four need 1580 and the fifth starts a row. A cell wider than the page
        // gets a row to itself.
        if (m_rows[^1].Sum(each => each.Width + Gap) + cell.Width + 2 * Gap > pageWidth) EndRow();
        m_rows[^1].Add(cell);
    }

    /// <summary>Adds what has been drawn already, as it shows within a box.</summary>
    public void Add(string caption, Rect box, float scale, Quad[] quads) => Add(caption, box.Size, scale, list =>
    {
        // The box's centre goes to the origin first, where the page's transform expects the
        // drawing to be.
        var transform = list.Transform = Matrix3x2.CreateTranslation(-box.Center) * list.Transform;
        foreach (var quad in quads)
        {
            // The clip is set in page coordinates, so it is cut to the box while still in the
            // quads' own and transformed after that.
            list.Clip = quad.Clip.Intersection(box).Transformed(transform);
            list.Add(quad.Picture, quad.Corners, quad.Uv, quad.Paint with { Detail = quad.Paint.Detail * scale });
        }
    });

    public void EndRow()
    {
        if (m_rows[^1].Count > 0) m_rows.Add([]);
    }

    public void Save(Album album, string name)
    {
        var rows = new Queue<List<Cell>>(m_rows.Where(row => row.Count > 0));
        for (int number = 1; rows.Count > 0; number++)
        {
            // The first row is taken whatever its height, so a row taller than the page still gets
            // one and the queue always empties.
            List<List<Cell>> page = [rows.Dequeue()];
            while (rows.TryPeek(out var next) && page.Sum(HeightOf) + HeightOf(next) <= PageHeight) page.Add(rows.Dequeue());
            var size = Vector2.Round(new(page.Max(row => row.Sum(cell => cell.Width + Gap)) + Gap, page.Sum(HeightOf) + Gap));
            album.Save(number == 1 ? name : $"{name}.{number}", album.Render(DrawPage(page, size), size, 1));
        }
    }

    static float HeightOf(List<Cell> row) => row.Max(cell => cell.Size.Y * cell.Scale) + CaptionHeight + Gap;

    static DrawList DrawPage(List<List<Cell>> rows, Vector2 size)
    {
        var page = Rect.Around(Vector2.Zero, size);
        var list = new DrawList { Clip = page };
        list.Add(Sprite.White, page, m_ground);
        float y = page.Top;
        foreach (var row in rows)
        {
            y -= HeightOf(row);
            float x = page.Left + Gap;
            foreach (var cell in row)
            {
                // The cell before leaves its own transform, and perhaps its clip, on the list, so
                // both are reset before the card and caption are drawn.
                var box = new Rect(x, y + CaptionHeight, cell.Size.X * cell.Scale, cell.Size.Y * cell.Scale);
                (list.Transform, list.Clip) = (Matrix3x2.Identity, page);
                list.Add(Sprite.White, box, m_card);
                DrawCaption(list, cell.Caption, new(x, y + CaptionHeight - CaptionSize));
                // Scaling comes before the move, or the offset to the cell's centre would be
                // scaled too.
                list.Transform = Matrix3x2.CreateScale(cell.Scale) * Matrix3x2.CreateTranslation(box.Center);
                cell.Draw(list);
                x += cell.Width + Gap;
            }
        }
        return list;
    }

    static void DrawCaption(DrawList list, string caption, Vector2 pen)
    {
        foreach (char character in caption)
        {
            var glyph = Font.Bold.GlyphOf(character, CaptionSize);
            list.Add(glyph, Rect.Between(pen - glyph.Origin, pen - glyph.Origin + glyph.Size), Color.White);
            pen.X += Font.Bold.Advance(character) * CaptionSize;
        }
    }
}
