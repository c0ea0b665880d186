/*
 * Checks the size an image takes and the quads it draws when it is sliced, filled or tiled. The
 * constructor writes two small SVG files and loads them as sprites: an icon of 100 by 50 and a
 * nine-slice panel. Tests show an image, collect its quads with Draw, and compare their bounds,
 * texture coordinates and summed area.
 */
namespace Talvenor.Engine.Tests;

public class ImageTests : WidgetTest
{
    readonly Sprite m_icon;
    readonly Sprite m_panel;

    public ImageTests()
    {
        using var folder = new TempFolder();
        // The space before the closing quotes is needed: a raw string cannot end in a quote of its
        // own.
        Write("icon", """viewBox="0 0 100 50" """);
        Write("panel", """viewBox="0 0 100 100" data-slice="10 20 30 40" """);
        var sprites = new SpriteCatalogue(folder.Path);
        (m_icon, m_panel) = (sprites.Get("icon"), sprites.Get("panel"));

        void Write(string name, string attributes) => File.WriteAllText(
            folder[name + ".svg"], $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}/>""");
    }

    [Fact]
    public void An_icon_keeps_its_shape_where_a_panel_stretches()
    {
        var (icon, tall, panel) = (new Image(m_icon), new Image(m_icon).Height(100), new Image(m_panel));
        Show(new Column(icon, tall, panel).Width(400));
        Assert.Equal([new(100, 50), new(200, 100), new Vector2(400, 100)], [icon.Size, tall.Size, panel.Size]);

        // The widget takes the full 50 by 80, but the picture inside keeps its 2:1 shape and so
        // draws 50 by 25.
        icon.Size(50, 80);
        Assert.Equal(new Vector2(50, 25), Draw()[0].Corners.Bounds.Size);
    }

    [Theory]
    [InlineData(1, 400, 1)]
    [InlineData(0.5f, 200, 1)]
    [InlineData(0.05f, 20, 0.5f)]
    public void A_filling_nine_slice_keeps_its_borders_while_they_fit(float fill, float width, float scale)
    {
        // The side borders need 10 + 30 = 40. A fill of 0.05 leaves 20, so the picture shrinks by
        // 20 / 40 = 0.5 in height too, and covers 20 * 100 = 2000.
        Show(new Image(m_panel).Size(400, 200).Filled(FillDirection.Right, fill));

        var quads = Draw();

        AssertRect(new Rect(-200, -100 * scale, 10 * scale, 40 * scale), quads[0].Corners.Bounds);
        AssertRect(new Rect(0, 0, 0.1f, 0.4f), quads[0].Uv.Bounds);
        Assert.Equal(width * 200 * scale, quads.Sum(Area), 0.1f);
    }

    [Theory]
    [InlineData(FillDirection.Right, -50, -25, 25, 50)]
    [InlineData(FillDirection.Down, -50, 12.5f, 100, 12.5f)]
    [InlineData(FillDirection.Clockwise, 0, 0, 50, 25)]
    [InlineData(FillDirection.CounterClockwise, -50, 0, 50, 25)]
    public void A_quarter_fill_shows_that_quarter_of_the_picture(FillDirection way, float x, float y, float width, float height)
    {
        Show(new Image(m_icon).Filled(way, 0.25f));

        var quads = Draw();

        Assert.Equal(1250, quads.Sum(Area), 0.1f);
        Assert.All(quads, quad => Assert.True(new Rect(x, y, width, height).Expanded(0.01f).Contains(quad.Corners.Bounds)));
        // Maps texture coordinates back to where they lie in the whole picture, so a fill that
        // squeezed the picture into its quarter would fail.
        Assert.All(quads, quad => AssertRect(quad.Corners.Bounds, new Corners(
            Place(quad.Uv.A), Place(quad.Uv.B), Place(quad.Uv.C), Place(quad.Uv.D)).Bounds));

        Vector2 Place(Vector2 uv) => (uv - Anchor.Center) * m_icon.Size;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(130)]
    [InlineData(-1030)]
    public void Scrolled_tiles_cover_the_rectangle_once(float offset)
    {
        Show(new Image(m_icon) { TileOffset = new Vector2(offset, 0) }.Mode(ImageMode.Tile).Size(250, 120));

        // A gap between tiles would lower the sum and an overlap would raise it.
        Assert.Equal(250 * 120, Draw().Sum(Area), 0.1f);
    }

    static float Area(Quad quad)
    {
        // Half the cross product of the diagonals, which also holds for turned or slanted quads.
        // For 4 by 2: (4, 2) and (-4, 2) give 16 / 2 = 8.
        var (one, other) = (quad.Corners.C - quad.Corners.A, quad.Corners.D - quad.Corners.B);
        return Math.Abs(one.X * other.Y - one.Y * other.X) / 2;
    }
}
