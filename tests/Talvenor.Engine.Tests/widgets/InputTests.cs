/*
 * Drives the pointer by hand and checks which widget it hits and what buttons, toggles and a
 * slider report. Handlers write words into a shared list, and Heard joins them so that a test can
 * compare the whole course of events as one string. Tests that change the tree or the pointer in
 * mid-press step the world before looking, where the effect needs a frame.
 */
namespace Talvenor.Engine.Tests;

public class InputTests : WidgetTest
{
    readonly List<string> m_heard = [];

    string Heard => string.Join(' ', m_heard);

    Button Listening() => new Button(Sprite.White).Size(200, 100)
        .OnClick(() => m_heard.Add("click")).OnHold(() => m_heard.Add("press"), () => m_heard.Add("release"));

    [Theory]
    [InlineData("stay", "press release click")]
    [InlineData("leave and return", "press release")]
    [InlineData("hide", "press release")]
    [InlineData("cover", "press release")]
    [InlineData("switch off", "press release")]
    [InlineData("cancel", "press release")]
    [InlineData("destroy", "press")]
    public void A_press_is_released_once_and_clicks_only_if_nothing_came_between(string meanwhile, string heard)
    {
        var button = Listening();
        var panel = Show(new Widget().With(button));
        Input.PointerMove(Vector2.Zero);
        Step();
        Assert.Empty(m_heard);

        Input.PointerDown(Vector2.Zero);
        switch (meanwhile)
        {
            case "leave and return": Input.PointerMove(new Vector2(0, 300)); break;
            case "hide": panel.Active = false; break;
            case "cover": Show(new Widget().Fill().Blocking()); break;
            case "switch off": panel.Interactable = false; break;
            case "cancel": Input.CancelPointer(); break;
            case "destroy": panel.Destroy(); break;
        }

        // The change is met by a frame while the pointer is still down. The release below is over
        // the button again in each case, so a missing click comes from what happened in between,
        // not from where the pointer ended.
        Step();
        Assert.Equal(meanwhile == "stay", button.IsPressed);
        Input.PointerUp(Vector2.Zero);

        Assert.Equal(heard, Heard);
    }

    [Fact]
    public void Hits_follow_draw_order_transforms_clipping_and_group_switches()
    {
        var (back, front) = (Listening(), Listening());
        // The front button reaches 100 to each side and so out of its group, which reaches 50; the
        // edge at 80 lies between the two. The box on top listens to nothing and must not take the
        // hit.
        var group = new Widget().Size(100, 100).With(front, Box(500, 500));
        Show(new Node().With(back, group));
        var edge = new Vector2(80, 0);
        Assert.Same(front, Input.HitAt(edge));

        // Turned, the button is 100 wide and reaches only 50 to the side, short of the edge.
        group.Rotation = 90;
        Assert.Same(back, Input.HitAt(edge));
        (group.Rotation, group.Clips) = (0, true);
        Assert.Same(back, Input.HitAt(edge));

        // Without Interactable the group still catches the tap, so not even the back button hears
        // it; without InputEnabled the pointer goes through to the back.
        group.Interactable = false;
        Tap(Vector2.Zero);
        Assert.Empty(m_heard);
        group.InputEnabled = false;
        Assert.Same(back, Input.HitAt(Vector2.Zero));
    }

    [Fact]
    public void A_lifted_button_is_drawn_once_over_the_mask_and_outside_its_clip()
    {
        var button = Listening();
        var holder = Show(new Widget { Alpha = 0.5f }.Size(10, 10).At(0, 300).Clipped().With(button));
        var mask = Show(Image.Solid(Color.Black).Fill().Blocking().Lifted(1));
        var point = new Vector2(80, 300);
        Assert.Same(mask, Input.HitAt(point));

        button.Layer = 2;
        var quads = Draw();
        Assert.Same(button, Input.HitAt(point));
        // Two quads in all: the lifted button comes after the mask and is not drawn a second time
        // in its holder. It leaves the holder's clip behind but keeps its opacity and, below, its
        // being hidden.
        Assert.Equal([Color.Black, Color.White.WithAlpha(0.5f)], quads.Select(quad => quad.Paint.Color));
        Assert.Equal((button.WorldRect, Screen.Bounds), (quads[1].Corners.Bounds, quads[1].Clip));

        holder.Active = false;
        Assert.Same(mask, Input.HitAt(point));
        Assert.Single(Draw());
    }

    [Fact]
    public void A_button_lightens_under_the_mouse_and_sinks_without_moving_its_rectangle()
    {
        var button = Show(Listening());
        var rect = button.WorldRect;

        Input.PointerMove(Vector2.Zero);
        Assert.Contains(Draw(), quad => quad.Paint.Blend == Blend.Additive);
        Input.PointerDown(Vector2.Zero);
        Pass(0.1f);

        // Y points up, so a lower top edge means that the drawing sank. The rectangle used for
        // layout stays as it was.
        Assert.True(Assert.Single(Draw()).Corners.Bounds.Top < rect.Top);
        Assert.Equal(rect, button.WorldRect);
    }

    [Fact]
    public void Grouped_toggles_tell_of_real_changes_even_when_a_handler_overrules_one()
    {
        var group = new ToggleGroup();
        var (a, b) = (Make("a"), Make("b"));

        a.Click();
        a.Click();
        b.IsOn = true;
        b.IsOn = true;
        Assert.Equal("a+ a- b+", Heard);

        m_heard.Clear();
        // Clicking a turns b off, and this handler turns b on again, which turns a off. So b- and
        // a- are heard before b+, and a+ not at all. Setting b on when it is on changes nothing,
        // which ends the recursion.
        b.OnToggle(on => b.IsOn = true);
        a.Click();
        Assert.Equal("b- a- b+", Heard);
        Assert.Equal((false, true), (a.IsOn, b.IsOn));

        Toggle Make(string name) => Show(new Toggle().InGroup(group).OnToggle(on => m_heard.Add(name + (on ? "+" : "-"))));
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_keeps_the_drag_from_its_list()
    {
        var slider = new Slider().Size(400, 40);
        slider.Changed.Subscribe(value => m_heard.Add($"{value}"));
        var list = Show(new ScrollView(new Column(slider, Box(10, 900))).Size(400, 40));

        // The pointer ends at (310, 500), past the slider's right end at 200, so the value stops
        // at 1. The 500 upwards would scroll the list if it took over the drag.
        Pull(new Vector2(-90, 0), new Vector2(400, 500));

        Assert.Equal(1, slider.Value);
        Assert.Equal("1", m_heard[^1]);
        Assert.Equal(200, slider.Handle.WorldPosition.X);
        Assert.Equal(Vector2.Zero, list.Offset);
    }
}
