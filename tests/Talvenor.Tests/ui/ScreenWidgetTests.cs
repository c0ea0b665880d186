/*
 * Tests single widgets of the main screen, mostly added to the overlay layer of a running game and
 * then stepped through time. The cases cover input, flying icons, button columns, pointing hands,
 * dialogs, notices, scrolling, the scene fade and the offline popup. Quiet.Start sets the battle
 * speed to 0, which matters for the fade, as that runs on battle time; those tests raise the speed
 * themselves. Layout and drawing are read only after a step where the widget needs one to settle,
 * and where no step comes before a check, the change must take effect at once.
 */
namespace Talvenor.Tests;

public class ScreenWidgetTests
{
    sealed class Network : INetworkService
    {
        /// <summary>
        /// False until a test sets it, so a game given this service starts out offline.
        /// </summary>
        public bool isReachable { get; set; }
    }

    [Theory]
    [InlineData(0.2f, 99, 99, 1, false)]
    [InlineData(1f, 99, 99, 11, false)]
    [InlineData(2f, 4, 99, 4, true)]
    [InlineData(2f, 99, 3, 3, false)]
    [InlineData(1f, 0, 99, 0, true)]
    public void A_held_button_repeats_until_it_may_not(float seconds, int money, int cap, int expected, bool complains)
    {
        using var game = Quiet.Start();
        int steps = 0, notices = 0;
        GameController.showNotificationEvent.Subscribe(() => notices++);
        var button = new ButtonAuto("held", "WORD_OK")
        {
            HasEnoughMoney = () => steps < money,
            IsReadyToUpgrade = () => steps < cap,
        };
        GameScene.current!.overlays.Add(button.OnStep(() => steps++));

        // The second after the release shows that the steps end with the hold and that the notice
        // is not repeated.
        game.Hold("held", seconds).Wait(1);
        Assert.Equal((expected, complains ? 1 : 0), (steps, notices));
    }

    // The icons take their layer's place once a step, and again after one that lands, whose payment may move the layer.
    [Fact]
    public void Icons_in_flight_keep_to_their_way_when_one_that_lands_moves_their_layer()
    {
        using var game = Quiet.Start();
        var layer = GameScene.current!.overlays.Add(new FlyingIcons());
        var still = new Vector2(100, 200);
        // Start, way and end are one point, so this icon has no motion of its own and any change
        // of its world position comes from the layer.
        layer.Launch(new IconFlight(null, 40, still, still, still, spreadSeconds: 1, flightSeconds: 1, sound: ""));
        // A flight of a thousandth of a second lands within the first step, and its callback moves
        // the layer by 300 while the other icon is still up.
        layer.Launch(new IconFlight(null, 40, default, default, default, spreadSeconds: 0.001f, flightSeconds: 0.001f, sound: ""),
            () => layer.X += 300);

        game.Step();
        var flying = Assert.Single(layer.Children.OfType<Image>());
        Assert.Equal(300, layer.X);
        // The layer has moved by 300, so the icon's place inside it must have been set back by as
        // much within the same step.
        Assert.Equal(still, flying.WorldPosition);
        game.Step();
        Assert.Equal(still, flying.WorldPosition);
    }

    [Fact]
    public void Feature_buttons_keep_their_order_and_close_the_gap_of_a_hidden_one()
    {
        using var game = Quiet.Start();
        var column = GameScene.current!.main.leftColumn;
        // The second button is added first but has the higher order, so its place below the first
        // comes from the order and not from the adding.
        var second = column.Add(new FeatureButton("second", "icon_gift", "WORD_OK"), order: -1);
        var first = column.Add(new FeatureButton("first", "icon_gift", "WORD_OK"), order: -2);
        var top = first.WorldPosition;
        Assert.True(second.WorldPosition.Y < top.Y);

        first.Active = false;
        // No step lies between: hiding a button closes the gap at once.
        Assert.Equal(top, second.WorldPosition);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_full_column_stays_on_the_field_and_off_the_quest_panel_in_every_layout(int layout)
    {
        // The layout is put in the device's store before the game starts, because it is read from
        // there on the way up; the check against RemoteConfig below confirms that it took.
        using var game = TestGame.Start(Saves.MidGame, before: _ => DeviceStore.Current.SetInt("UI_MAIN_QUEST", layout));
        var main = GameScene.current!.main;
        // Orders from -100 to -92 put the nine extras ahead of higher-ordered buttons and make the
        // column longer than usual.
        for (int i = 0; i < 9; i++) main.rightColumn.Add(new FeatureButton($"extra-{i}", "icon_gift", "WORD_OK"), order: i - 100);
        game.Wait(0.1f);

        var (field, quest) = (main.overField.WorldRect, game.Find<Widget>("main/quest-slot/quest/turn-in").WorldRect);
        Assert.Equal(layout, RemoteConfig.uiMainQuest);
        Assert.All(main.rightColumn.Children.OfType<Widget>().Where(button => button.Active), button =>
            Assert.True(field.Contains(button.WorldRect) && !button.WorldRect.Overlaps(quest), button.Name));
    }

    [Fact]
    public void Of_the_hands_shown_only_the_most_pressing_points_and_the_next_takes_over_when_it_goes()
    {
        using var game = Quiet.Start();
        var layer = GameScene.current!.overlays;
        // Targets 200 wide and 300 apart, so that no two of them overlap.
        Widget Target(float x) => layer.Add(new Widget().Size(200).At(x, 0));
        var hint = new PointingHand();
        var frontHint = new PointingHand();
        var quest = new PointingHand(HandPriority.Quest);
        hint.PointAt(Target(-300));
        quest.PointAt(Target(0));
        frontHint.PointAt(Target(300));
        game.Step();
        // Priority goes before drawing order: the quest's hand wins although another was pointed
        // later.
        Assert.Equal((false, true, false), (hint.isSeen, quest.isSeen, frontHint.isSeen));
        // Reads the pictures too, so that isSeen cannot say one thing and the screen another.
        Assert.Single(new[] { hint, quest, frontHint }, hand => hand.Descendants().OfType<Image>().Single().Alpha > 0);

        quest.Active = false;
        game.Step();
        // Of two of one priority, the one drawn in front.
        Assert.Equal((false, true), (hint.isSeen, frontHint.isSeen));
    }

    [Fact]
    public void A_hand_beside_a_feature_button_is_seen_as_it_comes_hides_moves_on_and_goes()
    {
        using var game = Quiet.Start();
        var column = GameScene.current!.main.rightColumn;
        var first = column.Add(new FeatureButton("first", "icon_gift", "WORD_OK"), order: -2);
        var second = column.Add(new FeatureButton("second", "icon_gift", "WORD_OK"), order: -1);
        var hand = new PointingHand();
        var elsewhere = GameScene.current.overlays.Add(new Widget().Size(200));
        (string, Action)[] changes =
        [
            ("pointed at the first", () => hand.PointAt(first)),
            ("hidden", () => hand.Active = false),
            ("shown again", () => hand.Active = true),
            ("pointed at the second", () => hand.PointAt(second)),
            ("pointed at no feature button", () => hand.PointAt(elsewhere)),
            ("pointed at the first again", () => hand.PointAt(first)),
            ("put under the second, hanging", () => hand.SetParent(second)),
            ("pointed at the second from beside", () => hand.PointAt(second)),
            ("destroyed", hand.Destroy),
        ];
        foreach (var button in new[] { first, second }) Assert.False(button.HandBeside);
        foreach (var (change, make) in changes)
        {
            make();
            game.Step();
            // Both buttons are checked after each change, because a hand that moves must also be
            // forgotten by the button it leaves. The expected value is worked out afresh from the
            // button's children.
            foreach (var button in new[] { first, second })
                Assert.True(button.HandBeside == button.Children.OfType<PointingHand>().Any(each => each is { Active: true, Beside: true }),
                    $"{button.Name}, after the hand was {change}");
        }
    }

    [Fact]
    public void An_advertisements_mark_turns_to_the_free_dot_and_back_as_removal_comes_and_runs_out()
    {
        using var game = Quiet.Start();
        var mark = GameScene.current!.overlays.Add(new AdMark(44, dotWhenFree: true));
        mark.Wanted = true;
        // Goes through both directions and then once more, so a mark that can switch only one time
        // fails.
        foreach (bool removed in new[] { false, true, false, true })
        {
            MainModel.removeAdForever = removed;
            // The flag is set directly here, so the event has to be raised by hand for the mark to
            // hear of it.
            GameController.updateRemoveAdEvent.Raise(0);
            game.Step();
            Assert.Equal(removed ? ("dot", Kit.DotSize) : ("icon_ads", 44f), (mark.Sprite?.Name, mark.Width));
            Assert.True(mark.Active);
        }
    }

    [Fact]
    public void A_dialogs_button_widens_to_a_long_caption_where_there_is_room_and_narrows_where_there_is_not()
    {
        using var game = Quiet.Start();
        Strings.Locale = 1;
        // Both dialogs are 960 wide with the same caption: one button has room to widen, while
        // three must share the width.
        var wide = GameScene.current!.overlays.Add(Kit.Dialog("SAVE_LOST_TITLE", null,
            Kit.Choices(Kit.Button("start", "SAVE_LOST_START"))).Width(960).At(0, 300));
        var narrow = GameScene.current!.overlays.Add(Kit.Dialog("SAVE_LOST_TITLE", null,
            Kit.Choices(Kit.Button("a", "SAVE_LOST_START"), Kit.Button("b", "SAVE_LOST_START"), Kit.Button("c", "SAVE_LOST_START")))
            .Width(960).At(0, -300));
        game.Step(3);

        var caption = wide.Descendants().OfType<KitButton>().Single().Caption;
        // Equal sizes mean that the caption was not shrunk to fit its button.
        Assert.Equal(caption.FontSize, caption.ShownFontSize);
        // Only staying inside the dialog is asked of the three; their captions may shrink.
        Assert.All(narrow.Descendants().OfType<KitButton>(), button => Assert.True(narrow.WorldRect.Contains(button.WorldRect)));
    }

    [Fact]
    public void A_new_notice_replaces_the_last_of_its_kind_and_starts_its_time_again()
    {
        using var game = Quiet.Start();
        GameController.ShowNotice("system");
        GameController.ShowNotification("first");
        game.Wait(1);
        GameController.ShowNotification("second", 9);

        Assert.Equal(("second", "system"), (game.Text("notice"), game.Text("system-notice")));
        // The wait in the first item also comes before the second is read. Two seconds in, the
        // system notice has run out, while the replaced one, restarted at one second, still
        // stands.
        Assert.Equal((true, false), (game.Wait(1).IsShown("notice"), game.IsShown("system-notice")));
        Assert.False(game.Wait(0.3f).IsShown("notice"));
    }

    [Fact]
    public void A_notice_of_three_lines_stays_long_enough_to_be_read()
    {
        using var game = Quiet.Start();
        GameController.ShowNotification("Each mode's keys renew every day. Run out, and free keys appear here for advertisements.");
        // A short notice is gone within about 1.3 seconds, so still standing after 3 shows that
        // the length of the text extends its time.
        Assert.True(game.Wait(3).IsShown("notice"));
        game.WaitUntilGone("notice", limit: 2);
    }

    [Fact]
    public void A_list_scrolls_to_the_row_that_is_asked_for()
    {
        using var game = Quiet.Start();
        var request = new Event<Widget>();
        // Thirty rows of 100 in a view of 400 show four at a time, so row 20, which begins 2000
        // down, is out of sight until it is asked for.
        Widget[] rows = [.. Enumerable.Range(0, 30).Select(_ => new Widget().Height(100))];
        var view = GameScene.current!.overlays.Add(new ScrollView(new Column(0, rows)).Size(400).At(0, 0));
        view.Attach(new ScrollToItem(view, request));

        request.Raise(rows[20]);
        game.Wait(1);

        Assert.True(view.WorldRect.Contains(rows[20].WorldRect));
    }

    [Fact]
    public void The_fade_waits_with_the_battle_and_calls_back_in_the_dark()
    {
        using var game = Quiet.Start();
        float? alphaAtCall = null;
        GameController.SceneTransition(0.5f, () => alphaAtCall = game.Find("fade").Alpha);
        game.Wait(1);
        // Null means the callback has not run: a second passed, but at battle speed 0 the fade
        // stood still.
        Assert.Null(alphaAtCall);

        GameController.UpdateBattleSpeed(2);
        // At speed 2 these 0.3 seconds count as 0.6 of battle time, enough for the 0.5 the
        // transition was given.
        game.Wait(0.3f);
        Assert.Equal(1, alphaAtCall);
        game.WaitUntilGone("fade", limit: 0.6f);
    }

    [Fact]
    public void In_the_dark_of_a_stage_change_the_counters_and_an_open_panel_are_drawn_over_the_fade()
    {
        using var game = Quiet.Start();
        // Settings hold the battle, and with it the fade; a panel that lets the battle run is seen the same way.
        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
        GameController.UpdateBattleSpeed(1);
        bool dark = false;
        GameController.SceneTransition(0.2f, () => dark = true);
        var list = new DrawList();
        // Drawn on the step in which the callback reports the dark, when the cover is at its
        // fullest.
        game.WaitUntil(() => dark).World.Draw(list);

        AssertDrawnOverTheFade(list, game.Find<Widget>("main/header/power"), game.Find<Widget>("settings/panel"));
    }

    /// <summary>Each of these widgets is drawn after the fade's full black cover, so the frame is not wholly black.</summary>
    internal static void AssertDrawnOverTheFade(DrawList list, params Widget[] shown)
    {
        var quads = list.Quads.ToArray();
        // The cover is known by its look: a plain quad, black, more than 0.9 opaque and as large
        // as the screen.
        int fade = Array.FindIndex(quads, quad => quad.Picture == Sprite.White && quad.Paint.Color is { R: 0, G: 0, B: 0, A: > 0.9f }
            && quad.Corners.Bounds.Contains(Screen.Bounds));
        // FindIndex gives -1 when there is no such quad; without this check any picture would then
        // count as drawn after it.
        Assert.InRange(fade, 0, quads.Length);
        foreach (var widget in shown)
        {
            var point = widget.WorldRect.Center;
            // Quads are drawn in list order, so a higher index lies on top. Plain white quads are
            // skipped, and the last picture over the widget's centre is compared: index 30 against
            // a cover at 12 passes.
            int art = Array.FindLastIndex(quads, quad => quad.Picture != Sprite.White && quad.Corners.Bounds.Contains(point));
            Assert.True(art > fade, $"{widget.Path} lies under the fade");
        }
    }

    [Fact]
    public void Going_offline_holds_the_battle_until_the_network_is_back()
    {
        var network = new Network();
        // The service has to be in place before the game starts, so that the game finds this one
        // from the beginning.
        using var game = TestGame.Start(before: _ => World.Provide<INetworkService>(network));
        Tutorials.CompleteAll(game);
        GameController.UpdateBattleSpeed(2);
        // The network is already unreachable, but with the setting off six seconds bring no popup.
        Assert.False(game.Wait(6).IsShown("offline"));

        RemoteConfig.showNoInternet = true;
        // The popup comes within 5.1 seconds of the setting, and the further six show that the
        // battle stays held for as long as it is up.
        game.WaitFor("offline", limit: 5.1f).Wait(6);
        Assert.Equal(0, MainModel.battleSpeed);

        network.isReachable = true;
        game.WaitUntilGone("offline", limit: 5.1f);
        // The speed from before the interruption comes back, not a default one.
        Assert.Equal(2, MainModel.battleSpeed);
    }
}
