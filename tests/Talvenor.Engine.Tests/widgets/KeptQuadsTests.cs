namespace Talvenor.Engine.Tests;

/// <summary>A button adds again what it drew while nothing in it changed: after each change, it must draw as a fresh draw does.</summary>
public class KeptQuadsTests : WidgetTest
{
    readonly Sprite m_icon, m_panel, m_other;
    readonly Widget m_stage;
    readonly Button m_button, m_inner;
    readonly Image m_picture, m_innerPicture, m_tiled, m_filled;
    readonly Label m_caption;
    readonly Node m_group;
    readonly Follower m_follower;
    readonly OwnGrey m_ownGrey;
    readonly DrawList m_kept = new();

    public KeptQuadsTests()
    {
        using (var folder = new TempFolder())
        {
            Write("icon", """viewBox="0 0 100 50" """);
            Write("other", """viewBox="0 0 60 60" """);
            Write("panel", """viewBox="0 0 100 100" data-slice="10 20 30 40" """);
            var sprites = new SpriteCatalogue(folder.Path);
            (m_icon, m_other, m_panel) = (sprites.Get("icon"), sprites.Get("other"), sprites.Get("panel"));

            void Write(string name, string attributes) => File.WriteAllText(
                folder[name + ".svg"], $"""<svg xmlns="http://www.w3.org/2000/svg" {attributes}/>""");
        }

        m_picture = new Image(m_icon).Size(260, 60);
        m_caption = new Label(TextStyle.Outlined(40)) { Text = "Kept" };
        m_innerPicture = new Image(m_icon).Size(40, 20);
        m_tiled = new Image(m_icon) { Mode = ImageMode.Tile }.Size(120, 20);
        m_filled = new Image(m_icon) { FillAmount = 0.5f }.Size(120, 20);
        m_inner = new Button(m_panel).Size(80, 60).With(m_innerPicture);
        m_group = new Node();
        m_group.Add(new Image(m_icon).Size(30, 30));
        m_group.Add(new Image(m_other).Size(20, 40));
        m_inner.Add(m_group);
        // Types that draw their own way, beside the inner button: their button draws anew, the inner one keeps.
        m_ownGrey = new OwnGrey(m_icon).Size(30, 10);
        var loose = new Button(m_panel).Size(60, 30).With(m_ownGrey);
        var following = new Button(m_panel).Size(60, 30);
        m_follower = following.Add(new Follower());
        m_follower.Add(new Image(m_other).Size(8, 8));
        m_button = new Button(m_panel).Size(200, 160)
            .With(new Column(m_picture, m_caption, m_tiled, m_filled, m_inner, loose, following));
        m_stage = Show(new Widget().Size(600, 400).With(m_button));
        Step();
    }

    public static TheoryData<string> Changes => [.. s_changes.Keys];

    static readonly Dictionary<string, Action<KeptQuadsTests>> s_changes = new()
    {
        ["colour"] = test => test.m_picture.Color = Color.Hex(0xff0000).WithAlpha(0.5f),
        ["fill"] = test => test.m_picture.FillAmount = 0.5f,
        ["fill direction"] = test => test.m_filled.FillDirection = FillDirection.Left,
        ["blend"] = test => test.m_innerPicture.Blend = Blend.Additive,
        ["grey"] = test => test.m_inner.Grey = true,
        ["sprite"] = test => test.m_picture.Sprite = test.m_other,
        ["tiles"] = test => test.m_tiled.TileOffset = new(7, 3),
        ["pattern"] = test => test.m_tiled.PatternScale = 0.5f,
        ["scale"] = test => test.m_inner.Scale = new(1.5f, 0.5f),
        ["pivot"] = test => test.m_inner.Pivot = new(0, 1),
        ["order in a node"] = test => test.m_group.Children[1].SiblingIndex = 0,
        ["a follower's anchor"] = test => test.m_follower.Anchor += new Vector2(5, 2),
        ["a grey of its own"] = test => test.m_ownGrey.Greyed = true,
        ["place"] = test => test.m_innerPicture.X += 9,
        ["turn"] = test => test.m_inner.Rotation = 30,
        ["opacity"] = test => test.m_caption.Alpha = 0.5f,
        ["hidden"] = test => test.m_picture.Active = false,
        ["text"] = test => test.m_caption.Text = "Kept no more",
        ["text colour"] = test => test.m_caption.Color = Color.Hex(0x00ff00),
        ["font size"] = test => test.m_caption.FontSize = 30,
        ["order"] = test => test.m_inner.SendToBack(),
        ["added"] = test => test.m_inner.Add(new Image(test.m_other).Size(10)),
        ["destroyed"] = test => test.m_innerPicture.Destroy(),
        ["clipped"] = test => test.m_button.Clips = true,
        ["resized"] = test => test.m_button.Width = 300,
        ["laid out from outside"] = test => test.m_stage.Padding = new Insets(0, 0, 100, 0),
        ["stage moved"] = test => test.m_stage.X += 3,
        ["stage faded"] = test => test.m_stage.Alpha = 0.25f,
        ["lifted"] = test => test.m_picture.Layer = 1,
        ["hovered"] = test =>
        {
            Input.Current.PointerMove(test.m_inner.WorldRect.Center);
            test.Step(7);
        },
        ["pressed"] = test =>
        {
            Input.Current.PointerDown(test.m_button.WorldRect.Min + new Vector2(5));
            test.Step();
        },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kept_button_draws_each_change_as_a_fresh_draw_does(string change)
    {
        Assert.Equal(Fresh(), DrawKept());
        var before = DrawKept();
        // The inner button keeps, though the outer one holds types that draw their own way.
        Assert.Equal(1, m_kept.KeptAdded);

        s_changes[change](this);

        // Drawn kept first, as the game does, so that it is the kept draw that meets a layout left pending.
        var kept = DrawKept();
        var fresh = Fresh();
        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, kept);
        // Still the same once kept again, and while a press sinks the button and after.
        for (int i = 0; i < 6; i++)
        {
            Step();
            kept = DrawKept();
            Assert.Equal(Fresh(), kept);
        }
    }

    [Fact]
    public void A_button_that_holds_only_the_engines_kinds_adds_what_it_kept()
    {
        var plain = Show(new Button(m_panel).Size(100, 100).With(new Image(m_icon).Size(50, 20)));
        Step();
        // The first draw settles its place, which keeps it from keeping that draw.
        DrawKept();
        DrawKept();
        var first = DrawKept();
        Assert.Equal(2, m_kept.KeptAdded);
        Assert.Equal(first, DrawKept());
    }

    [Fact]
    public void A_label_with_a_playing_sprite_is_drawn_anew_as_it_plays()
    {
        m_caption.Text = "<sprite anim=\"0,9,20\">";
        var seen = new HashSet<Picture>();
        for (int i = 0; i < 12; i++)
        {
            Pass(0.05f);
            var fresh = Fresh();
            Assert.Equal(fresh, DrawKept());
            seen.UnionWith(fresh.Select(quad => quad.Picture));
        }
        // The frames played: a list kept from the first would show one.
        Assert.True(seen.Count > 4);
    }

    public static TheoryData<string> SlotChanges => [.. s_slotChanges.Keys];

    // Each made as the fill moves, in a button like a skill slot: an icon, a frame, a counter and a cool-down's fill.
    static readonly Dictionary<string, Action<Slot>> s_slotChanges = new()
    {
        ["only the fill"] = _ => { },
        ["the slot faded"] = slot => slot.Button.Alpha = 0.5f,
        ["the slot clipping"] = slot => slot.Button.Clips = true,
        ["the slot resized"] = slot => slot.Button.Width = 90,
        ["the slot's colour"] = slot => slot.Button.Color = Color.Hex(0x3080ff),
        ["the counter's text"] = slot => slot.Counter.Text = "12",
        ["the icon moved"] = slot => slot.Icon.X += 4,
        ["the icon's child hidden"] = slot => slot.Badge.Active = false,
        // Laid out only as the icon draws: the mark comes mid-draw, after the other children were added as kept.
        ["the icon's child aligned"] = slot => slot.Badge.SelfAlignment = new(0, 0),
        ["the frame shown"] = slot => slot.Frame.Active = true,
        ["the icon sent to the back"] = slot => slot.Icon.SendToBack(),
        ["a child added"] = slot => slot.Button.Add(new Image(slot.Frame.Sprite).Size(12)),
        ["hovered"] = slot => Input.Current.PointerMove(slot.Button.WorldRect.Center),
    };

    [Theory]
    [MemberData(nameof(SlotChanges))]
    public void A_button_whose_fill_moves_adds_its_other_children_as_kept_and_draws_as_a_fresh_draw_does(string change)
    {
        m_stage.Active = false;
        var slot = new Slot(m_icon, m_panel);
        Show(slot.Button);
        Step();
        for (int frame = 0; frame < 10; frame++)
        {
            slot.Fill.FillAmount = 1 - frame * 0.07f;
            if (frame == 4) s_slotChanges[change](slot);
            Step();
            var kept = DrawKept();
            Assert.Equal(Fresh(), kept);
            if (frame == 3)
            {
                // The icon, the hidden frame and the counter came as kept, and the fill was drawn anew.
                Assert.Equal(3, m_kept.KeptAdded);
            }

            // The frame and the counter added as kept after the mark came are taken back with the drawing, their count too.
            if (frame == 4 && change == "the icon's child aligned") Assert.Equal(0, m_kept.KeptAdded);
        }
    }

    /// <summary>A slot of a skill bar, its fill over the rest.</summary>
    sealed class Slot
    {
        public readonly Button Button;
        public readonly Image Icon, Badge, Frame, Fill;
        public readonly Label Counter;

        public Slot(Sprite icon, Sprite panel)
        {
            Badge = new Image(icon).Size(10, 5);
            Icon = new Image(icon).Size(60, 30).With(Badge);
            Frame = new Image(panel).Size(70, 70);
            Frame.Active = false;
            Counter = new Label(TextStyle.Outlined(20)) { Text = "9" };
            Fill = new Image(panel) { FillDirection = FillDirection.CounterClockwise }.Size(70, 70);
            Button = new Button(panel).Size(80, 80).With(Icon, Frame, Counter, Fill);
            Button.X = -150;
        }
    }

    /// <summary>A node that follows an anchor through its getter, as the game's followers of bones do, with no mark.</summary>
    sealed class Follower : Node
    {
        public Vector2 Anchor;

        public override Vector2 Position { get => Anchor; set { } }
    }

    /// <summary>An image whose grey is its own, read as it draws.</summary>
    sealed class OwnGrey(Sprite sprite) : Image(sprite)
    {
        public bool Greyed;

        public override bool Grey { get => Greyed; set { } }
    }

    Quad[] DrawKept()
    {
        m_kept.Clear();
        World.Draw(m_kept);
        return m_kept.Quads.ToArray();
    }

    Quad[] Fresh()
    {
        var list = new DrawList { KeepsQuads = false };
        World.Draw(list);
        return list.Quads.ToArray();
    }
}
