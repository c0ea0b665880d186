/*
 * Checks the TestGame harness that the other tests click through: how a path finds its widget,
 * when a click is refused and with what words, how logged errors fail a test, and what outlives a
 * killed game. The tests build small panels over a running game, and their buttons write a note to
 * m_clicks, which shows which one was really hit.
 */
namespace Talvenor.Tests;

public sealed class TestGameTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets its own game and click
    /// list.
    /// </summary>
    readonly TestGame m_game = TestGame.Start();
    readonly List<string> m_clicks = [];

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void A_click_scrolls_to_its_target_and_prefers_the_one_in_reach()
    {
        var list = new Column();
        // Add returns the added child, so each button sits inside its row, and row 42 lies far
        // below what the view shows.
        for (int i = 0; i < 50; i++) list.Add(new Widget("row")).Add(MakeButton("buy", $"buy {i}"));
        Panel("shop").Add(new ScrollView(list));
        m_game.Click("shop/row[42]/buy");

        // Both panels have the same size and layer, so the later one covers the earlier. "close"
        // matches in both, and only the upper one can be reached.
        Panel("below").Add(MakeButton("close", "below"));
        Panel("above").Add(MakeButton("close", "above"));
        m_game.DoubleClick("close");

        Assert.Equal(["buy 42", "above", "above"], m_clicks);
    }

    [Fact]
    public void A_click_that_a_player_could_not_make_says_why()
    {
        var shop = Panel("shop");
        var buy = shop.Add(MakeButton("buy", "buy"));
        var mask = Panel("mask");
        Assert.Equal("shop/buy is covered by mask", Refusal("shop/buy"));
        Assert.Equal("There is no \"sell\" in \"shop\". Shown there: buy", Refusal("shop/sell"));

        // The obstacles change one at a time. The shop still takes no input when the button is
        // hidden, so the last message shows that hidden is reported first.
        mask.Destroy();
        shop.Interactable = false;
        Assert.Equal("shop/buy takes no input", Refusal("shop/buy"));
        buy.Active = false;
        Assert.Equal("\"shop/buy\" is hidden: shop/buy", Refusal("shop/buy"));
        Assert.Empty(m_clicks);

        string Refusal(string path) => Assert.Throws<HarnessException>(() => m_game.Click(path)).Message;
    }

    [Fact]
    public void A_path_finds_shown_matches_in_draw_order_stops_at_a_match_and_takes_the_nearest()
    {
        var shop = Panel("shop");
        var first = shop.Add(new Widget("row")).Add(new Widget("buy"));
        // Lies inside a match, where the search stops. Of the four "buy" widgets under the shop
        // this one and the one in the hidden row are left out, which makes two.
        first.Add(new Widget("buy"));
        shop.Add(new Widget("row") { Active = false }).Add(new Widget("buy"));
        var last = shop.Add(new Widget("row")).Add(new Widget("buy"));
        var near = Panel("near");
        near.Add(new Widget("row")).Add(new Widget("close"));
        var nearest = near.Add(new Widget("close"));

        Assert.Equal(2, m_game.Count("shop/buy"));
        Assert.Same(first, m_game.Find("shop/buy[0]"));
        Assert.Same(last, m_game.Find("shop/buy[1]"));
        // An index past the last match counts as none and does not throw.
        Assert.Equal(0, m_game.Count("shop/buy[2]"));
        // The close directly under the panel wins over the one inside the row, although that one
        // is drawn earlier.
        Assert.Same(nearest, m_game.Find("near/close"));
    }

    [Fact]
    public void A_logged_error_fails_unless_it_is_expected()
    {
        // Thrown in a timer after one second, so the two seconds of Wait must run into it and pass
        // it on.
        World.Host.After(Wait.Seconds(1), () => throw new InvalidOperationException("broken rod"));
        Assert.Contains("broken rod", Assert.Throws<HarnessException>(() => m_game.Wait(2)).Message);

        m_game.ExpectError("lost bait", () => Log.Error("lost bait"));
        // An expected error that never comes is a failure too.
        Assert.Throws<HarnessException>(() => m_game.ExpectError("lost bait", () => { }));
    }

    [Fact]
    public void A_kill_keeps_only_what_was_committed_and_the_calendar_runs_on()
    {
        DeviceStore.Current.SetInt("kept", 1);
        DeviceStore.Current.Commit();
        // Written after the commit, so it exists only in memory when the game is killed.
        DeviceStore.Current.SetInt("lost", 1);

        m_game.Kill().Restart(away: TimeSpan.FromDays(2));

        Assert.Equal((true, false), (DeviceStore.Current.HasKey("kept"), DeviceStore.Current.HasKey("lost")));
        // Only the dates are compared, as the game's own running time moves the clock a little
        // further.
        Assert.Equal(TestClock.FirstDay.AddDays(2).Date, Clock.UtcNow.Date);
    }

    static Widget Panel(string name) => World.Root.Add(new Widget(name) { Size = new(600), BlocksInput = true, Layer = 1000 });

    Button MakeButton(string name, string note)
    {
        var button = new Button { Name = name, Size = new(100) };
        button.Clicked.Subscribe(() => m_clicks.Add(note));
        return button;
    }
}
