/*
 * Checks where rows, columns, grids and floating children end up, and what a change causes to be
 * measured or marked again. Tests show a small tree, change one thing and read WorldRect or Height
 * at once, without a step in between, since reading settles a pending layout. Rectangles are given
 * as left, bottom, width and height around the middle of the screen, with y pointing up.
 */
namespace Talvenor.Engine.Tests;

public class LayoutTests : WidgetTest
{
    /// <summary>Wraps as a text does, in lines of 20.</summary>
    sealed class Words(float length) : Widget
    {
        public int Measured { get; private set; }
        /// <summary>
        /// The setter reports that the measure is stale; the initial value goes straight to the
        /// backing field and does not.
        /// </summary>
        public float Length { get; set { field = value; InvalidateMeasure(); } } = length;

        protected override float MeasureWidth() => Length;

        protected override float MeasureHeight(float width)
        {
            Measured++;
            // A length of 250 in a width of 100 takes 3 lines, so 60.
            return 20 * MathF.Ceiling(Length / width);
        }
    }

    [Fact]
    public void Floating_children_hang_on_their_anchors_and_follow_the_parent()
    {
        var (inside, badge) = (Box(40, 20).At(Anchor.TopRight, -5, -5), Box(40, 20).Pin(Anchor.TopRight));
        var (fill, dock) = (new Widget().Fill(1, 2, 3, 4), new Widget().Dock(Anchor.Bottom, 10).Height(30));
        var parent = Show(new Row(inside, badge, fill, dock).Size(100, 100).Padding(25).Pivot(Anchor.BottomLeft));
        AssertRect(new Rect(5, 25, 40, 20), inside.WorldRect);

        parent.TweenSize(new Vector2(400, 200), 0.1f);
        Pass(0.2f);

        // The parent now spans -200 to 200 and -100 to 100. Its padding of 25 does not touch
        // floating children: the first box ends 5 inside the corner, while the pinned one has its
        // centre on it.
        AssertRect(new Rect(155, 75, 40, 20), inside.WorldRect);
        AssertRect(new Rect(180, 90, 40, 20), badge.WorldRect);
        // The insets are left 1, top 2, right 3 and bottom 4.
        AssertRect(new Rect(-199, -96, 396, 194), fill.WorldRect);
        AssertRect(new Rect(-190, -90, 380, 30), dock.WorldRect);
        AssertRect(Screen.Bounds, Show(new Widget().Fill()).WorldRect);
    }

    [Fact]
    public void A_panel_fits_its_column_as_children_wrap_hide_float_and_go()
    {
        var (words, box) = (new Words(250), Box(50, 50));
        // Padding leaves 100 for the words, which take 3 lines: 60 + 5 + 50 + 20 = 135 in height,
        // so the content starts at 67.5 - 10 = 57.5.
        var panel = Show(new Widget().Width(120).Padding(10).With(new Column(gap: 5, words, box)));
        AssertRect(new Rect(-50, -2.5f, 100, 60), words.WorldRect);
        AssertRect(new Rect(-25, -57.5f, 50, 50), box.WorldRect);

        words.Length = 90;
        Assert.Equal(95, panel.Height);
        // A hidden child takes its gap along: 20 + 20 = 40. The same holds once it floats.
        box.Active = false;
        Assert.Equal(40, panel.Height);
        // Changed while hidden, so the new height must count as soon as the box is shown: 20 + 5 +
        // 10 + 20 = 55.
        box.Height = 10;
        box.Active = true;
        Assert.Equal(55, panel.Height);
        box.At(Anchor.Top);
        Assert.Equal(40, panel.Height);
        words.Destroy();
        Assert.Equal(20, panel.Height);
    }

    [Fact]
    public void A_row_shares_spare_room_and_squeezes_only_what_has_no_width()
    {
        var (icon, one, two) = (Box(60, 10), new Words(500).Grow(), new Widget().Grow(2));
        // 400 - 60 - 2 * 20 leaves 300, shared 1:2 as 100 and 200. At 100 the words take 5 lines,
        // which sets the row's height.
        Show(new Row(gap: 20, icon, one, two).Width(400));
        AssertRect(new Rect(-120, -50, 100, 100), one.WorldRect);
        AssertRect(new Rect(0, -50, 200, 100), two.WorldRect);

        // With nothing left to grow, the words want 500 but get 400 - 60 - 20 = 320, hence 2
        // lines. The icon has a width and keeps it.
        two.Active = false;
        one.Grow = 0;
        AssertRect(new Rect(-200, -5, 60, 10), icon.WorldRect);
        AssertRect(new Rect(-120, -20, 320, 40), one.WorldRect);
    }

    [Fact]
    public void A_grid_centres_fixed_cells_and_shares_its_width_among_others()
    {
        var cells = Enumerable.Range(0, 4).Select(_ => Box(100, 50)).ToArray();
        var grid = Show(new Grid(columns: 3, gap: 10, cells).Width(620));
        // Three cells and two gaps make 320, centred from -160.
        AssertRect(new Rect(-160, -55, 100, 50), cells[3].WorldRect);

        grid.CentersLastRow = true;
        // Without a width of its own the cell takes a share: (620 - 2 * 10) / 3 = 200.
        cells[3].FixedWidth = null;
        AssertRect(new Rect(-100, -55, 200, 50), cells[3].WorldRect);
    }

    [Fact]
    public void A_placed_widget_keeps_its_world_position_until_the_layout_moves_it()
    {
        var (first, second) = (Box(100, 100), Box(100, 100));
        Show(new Row(first, second).At(Anchor.TopLeft));

        second.WorldPosition = new Vector2(7, 9);
        Assert.Equal(new Vector2(7, 9), second.WorldRect.Center);
        // The first box pushes its neighbour 10 to the right, and the place set by hand moves
        // along instead of being lost.
        first.Width = 110;
        Assert.Equal(new Vector2(17, 9), second.WorldPosition);
    }

    [Fact]
    public void Only_what_changed_is_measured_again_and_a_quiet_frame_allocates_nothing()
    {
        var (changing, resting) = (new Words(50), new Words(50));
        var list = new ScrollView(new Column(new Row(changing), new Row(resting), new Button(Sprite.White).Height(900)));
        Show(list.Size(300, 300));
        var picture = new DrawList();
        Input.PointerMove(Vector2.Zero);
        // Reading the sizes forces the first layout now, so that it is not counted as a repeated
        // measure.
        _ = (changing.Size, resting.Size);
        int measured = resting.Measured;

        // A first round lets buffers grow to the size they need; the second, doing just the same,
        // must then allocate nothing. The count is per thread, so tests running on others do not
        // disturb it.
        Frames();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(measured, resting.Measured);

        void Frames()
        {
            list.ScrollToStart();
            list.GlideTo(new Vector2(0, 30), 0.2f);
            for (int i = 0; i < 20; i++)
            {
                changing.Length = 50 + i;
                Step();
                World.Draw(picture);
            }
        }
    }
    [Theory]
    [InlineData("moved")]
    [InlineData("scaled")]
    [InlineData("turned")]
    [InlineData("a plain node moved")]
    [InlineData("hidden")]
    [InlineData("shown after a change while hidden")]
    [InlineData("a child added")]
    [InlineData("a child destroyed")]
    [InlineData("remeasured")]
    [InlineData("resized from above")]
    public void A_subtree_is_marked_reshaped_by_whatever_moves_resizes_shows_or_hides_what_it_holds(string change)
    {
        var (words, box, pin, dot) = (new Words(90), Box(50, 50), new Node(), Box(4, 4));
        var hidden = Box(10, 10).With(dot);
        hidden.Active = false;
        var panel = new Widget().Padding(10).With(new Column(gap: 5, words, box.With(pin), hidden));
        var outer = Show(new Widget().Width(120).With(panel));
        var beside = Show(Box(10, 10));
        Settled();
        Assert.False(panel.TakeReshaped());
        // A neighbour outside the panel moves, which must not mark the panel.
        beside.AnchoredPosition = new Vector2(30, 0);
        Assert.False(panel.TakeReshaped());

        if (change == "shown after a change while hidden")
        {
            // Takes away any mark this change made, so that the one asserted later comes from
            // showing the box.
            dot.AnchoredPosition = new Vector2(3, 3);
            Settled();
        }
        Action act = change switch
        {
            "moved" => () => box.AnchoredPosition = new Vector2(0, 7),
            "scaled" => () => box.Scale = new Vector2(2),
            "turned" => () => box.Rotation = 15,
            "a plain node moved" => () => pin.Position = new Vector2(1, 2),
            "hidden" => () => words.Active = false,
            "shown after a change while hidden" => () => hidden.Active = true,
            "a child added" => () => box.Add(Box(5, 5)),
            "a child destroyed" => () => words.Destroy(),
            "remeasured" => () => words.Length = 250,
            "resized from above" => () => outer.Width = 200,
            _ => throw new ArgumentException(change),
        };
        act();
        // Settles the layout first, so that a new width set on the outer widget has reached the
        // panel before its mark is taken.
        _ = panel.WorldRect;
        Assert.True(panel.TakeReshaped());
        Settled();

        // Reading the places settles what was pending, which may mark it once more; then it stays clear.
        void Settled()
        {
            // The condition itself takes the mark, clearing it. The limit of 3 makes a panel that
            // keeps marking itself fail the assertion below instead of looping for ever.
            for (int i = 0; i < 3 && panel.TakeReshaped(); i++)
                foreach (var part in panel.Descendants().OfType<Widget>().Prepend(panel)) _ = part.WorldRect;
            Assert.False(panel.TakeReshaped());
        }
    }
}
