/*
 * Checks how a scroll view follows drags, the wheel, glides and tweens, and where it comes to
 * rest. Most of it works on one shared list of buttons that count their clicks; maps and pages are
 * shown in views of their own. Pull presses and drags but leaves the pointer down, so a test can
 * look at the offset before it calls PointerUp and lets the list coast or snap.
 */
namespace Talvenor.Engine.Tests;

public class ScrollViewTests : WidgetTest
{
    readonly Button[] m_cells;
    readonly ScrollView m_list;
    int m_clicks;

    public ScrollViewTests()
    {
        m_cells = [.. Enumerable.Range(0, 150).Select(_ => new Button(Sprite.White).Size(100).OnClick(() => m_clicks++))];
        m_list = new ScrollView(new Grid(columns: 5, gap: 0, m_cells));
        // The boxes leave the list 600 - 200 = 400 in height. Its 30 rows make 3000, so the offset
        // runs from 0 to 2600.
        Show(new Column(Box(500, 100), m_list, Box(500, 100)).Height(600));
    }

    [Fact]
    public void Only_cells_in_view_are_drawn_and_hit()
    {
        m_list.FocusOn(m_cells[77]);

        Assert.Equal(Vector2.Zero, m_cells[77].WorldPosition);
        // Cell 77 is in row 15, centred at 1550, so the view spans 1350 to 1750 and touches rows
        // 13 to 17: 25 cells, and the two boxes. Row 13 reaches up to 250, but beyond 200 it is
        // clipped and must not be hit.
        Assert.Equal(2 + 25, Draw().Length);
        Assert.Null(Input.HitAt(new Vector2(0, 210)));
    }

    [Fact]
    public void A_drag_cancels_the_click_coasts_and_comes_to_rest_but_a_tremble_still_clicks()
    {
        Pull(new Vector2(0, 50), new Vector2(0, 10));
        Input.PointerUp(Input.Pointer);
        Assert.Equal((1, 0), (m_clicks, m_list.Offset.Y));

        // Far enough to scroll, so the count stays at the one click of the tremble.
        Pull(new Vector2(0, -150), new Vector2(0, 200));
        Input.PointerUp(Input.Pointer);
        Assert.Equal((1, 200), (m_clicks, m_list.Offset.Y));

        Pass(4);
        float rest = m_list.Offset.Y;
        Pass(1);
        Assert.InRange(rest, 400, 1200);
        Assert.Equal(rest, m_list.Offset.Y);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_an_elastic_list_goes_past_its_end_and_it_springs_back(bool elastic)
    {
        m_list.Elastic = elastic;

        Pull(Vector2.Zero, new Vector2(0, -300));
        Assert.Equal(elastic, m_list.Offset.Y < -50);
        Input.PointerUp(Input.Pointer);
        Pass(1);

        Assert.Equal(Vector2.Zero, m_list.Offset);
    }

    [Fact]
    public void Wheel_glide_and_tween_stay_within_the_content_also_when_it_shrinks()
    {
        Input.PointerMove(Vector2.Zero);
        Input.Wheel(-1);
        Input.Wheel(-1);
        Pass(0.3f);
        // The second notch adds to the first, still under way: 2 * 180.
        Assert.Equal(360, m_list.Offset.Y);

        m_list.FocusOn(m_cells[149], seconds: 0.5f);
        Pass(0.25f);
        Assert.InRange(m_list.Offset.Y, 1500, 2500);
        Pass(0.3f);
        // Centring the last cell would need 2950 - 200 = 2750, more than the end allows.
        Assert.Equal((2600, 0), (m_list.Offset.Y, m_list.NormalizedPosition.Y));

        m_list.TweenOffset(new Vector2(m_list.Offset.X, 1300), 0.1f);
        Pass(0.2f);
        Assert.Equal(1300, m_list.Offset.Y);

        // 25 cells leave 5 rows, 500 high, so the offset is pulled back to 500 - 400 = 100.
        foreach (var cell in m_cells.Skip(25)) cell.Active = false;
        Assert.Equal(100, m_list.Offset.Y);
    }

    [Fact]
    public void A_map_follows_a_drag_and_coasts_on_both_axes_and_the_wheel_moves_only_the_upright_one()
    {
        var spot = Box(100, 100).At(200, -300);
        var map = Show(new ScrollView(new Widget().Size(2000, 3000).With(spot), Axes.Both).Size(400));

        Pull(Vector2.Zero, new Vector2(-150, 100));
        Assert.Equal(new Vector2(150, 100), map.Offset);
        Input.PointerUp(Input.Pointer);
        Pass(4);
        Assert.True(map.Offset is { X: > 300, Y: > 200 });

        map.FocusOn(spot);
        // From the middle, one notch shifts the content by 180 downwards and leaves x alone.
        Input.Wheel(1);
        Pass(1);
        Assert.Equal(new Vector2(0, -180), spot.WorldPosition);
    }

    [Theory]
    [InlineData(-60, 60, 0)]
    [InlineData(-60, 3, 1)]
    [InlineData(-200, 60, 1)]
    [InlineData(100, 3, 0)]
    public void Pages_snap_to_the_nearest_or_follow_a_flick(float travel, int steps, int page)
    {
        Widget[] pages = [Box(300, 100), Box(300, 100), Box(300, 100)];
        var pager = new ScrollView(new Row(pages), Axes.Horizontal) { Paged = true }.Width(300);
        // The outer list can scroll upright, so the page's final y of 0 also shows that it left
        // the sideways drag to the pager.
        Show(new ScrollView(new Column(pager, Box(10, 900))).Size(300, 100));

        // Slowly, 60 of 300 falls back to page 0 and 200 goes on to page 1. The same 60 in 3 steps
        // is a flick and turns the page; a flick before the first page stays there.
        Pull(Vector2.Zero, new Vector2(travel, 0), steps);
        Input.PointerUp(Input.Pointer);
        Pass(1);

        Assert.Equal(page, pager.Page);
        Assert.Equal(Vector2.Zero, pages[page].WorldPosition);
    }
}
