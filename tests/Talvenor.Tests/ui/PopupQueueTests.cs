/*
 * Drives the popup queues through a running game and reads back what is on screen, in which order,
 * and what the queue reported. The first class goes through the game's own controllers, then
 * through a small queue made here, to cover waiting, forced stacking and the state left behind.
 * The second class makes a queue whose options follow one seasonal flag and opens a popup that
 * logs its life cycle. That log is static, so a test must clear it before it opens anything.
 */
namespace Talvenor.Tests;

public class PopupQueueTests
{
    static void OfferDrivers() =>
        GameController.OpenSecondZonePopup(SecondZonePopupType.ResourceBonus, data: new ResourceReward(ResourceType.Driver, 10));

    [Fact]
    public void Popups_asked_for_together_show_in_turn_and_an_unknown_one_holds_nobody_up()
    {
        using var game = Quiet.Start();
        const SecondZonePopupType unknown = (SecondZonePopupType)999;
        GameController.OpenSecondZonePopup(unknown);
        // A type with no popup behind it must leave no trace: neither the displayed flag nor the
        // mask, which would block the screen with nothing to close.
        Assert.False(MainModel.hasPopupDisplayed || game.IsShown("second-zone/mask"));

        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
        GameController.OpenSecondZonePopup(unknown);
        GameController.OpenSecondZonePopup(SecondZonePopupType.QuitGame);
        // Quit-game is still waiting here, and a close sent to a waiting popup does not take it
        // out of the line: it comes up below once settings close.
        GameController.CloseSecondZonePopup(SecondZonePopupType.QuitGame);
        Assert.False(game.Wait(1).IsShown("quit-game"));

        // The unknown type stands between the two in the line, so quit-game only arrives if that
        // entry is passed over.
        game.Click("settings/close").WaitFor("quit-game");
        // The battle's volume stays at 0.2 while one popup hands over to the next and returns to 1
        // only when the line is empty.
        Assert.Equal((false, 0.2f), (game.IsShown("settings"), MainModel.battleVolume));

        game.Click("quit-game/cancel").WaitUntilGone("second-zone/mask");
        Assert.Equal((false, 1f), (MainModel.hasPopupDisplayed, MainModel.battleVolume));
        Assert.Same(GameScene.current!.bar, UIStackManager.top);
    }

    [Fact]
    public void A_bonus_is_granted_once_however_it_is_claimed()
    {
        using var game = Quiet.Start();
        double before = MainModel.GetResource(ResourceType.Driver);

        OfferDrivers();
        // Three claims on one offer: both clicks of the double click and the back key while the
        // popup is leaving. Together they may pay 10 once.
        game.Wait(0.3f).DoubleClick("bonus-resource/claim").Back().WaitUntilGone("bonus-resource");
        OfferDrivers();
        // Back claims too, so dismissing the offer loses nothing, and the second press must not
        // pay again. Two offers of 10 make the 20 checked below.
        game.Back().Back().WaitUntilGone("bonus-resource");

        Assert.Equal(before + 20, MainModel.GetResource(ResourceType.Driver));
    }

    [Fact]
    public void Repeated_defeats_bring_one_offer_once_the_screen_is_free()
    {
        using var game = Quiet.Start();
        int offers = 0;
        GameController.openSecondZonePopupEvent.Subscribe((type, _, _) =>
            offers += type == SecondZonePopupType.SuggestLose ? 1 : 0);

        // The open hero panel keeps the screen busy, so the three defeats can only be remembered;
        // clicking the same button again closes it and lets one offer through.
        game.Click("bar/hero");
        for (int i = 0; i < 3; i++) GameController.showSuggestLoseEvent.Raise();
        game.Wait(1);
        Assert.Equal(0, offers);

        game.Click("bar/hero").Wait(1);
        Assert.Equal(1, offers);
    }

    // A popup that had to wait grows in on the main screen whatever its request asked; a season's opens as it asked.
    [Fact]
    public void A_waiting_popup_grows_in_on_the_main_screen_and_opens_as_asked_in_a_season()
    {
        using var game = Quiet.Start();
        static float Grown(Node popup) => popup.Child("panel")!.Scale.X;

        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting, playAnim: false);
        GameController.OpenSecondZonePopup(SecondZonePopupType.QuitGame, playAnim: false);
        GameController.CloseSecondZonePopup(SecondZonePopupType.Setting, false);
        // Read straight after the close, with no step between, to catch the popup before it has
        // grown to full size.
        Assert.True(Grown(game.Find<PopupQuitGame>()) < 1);
        game.Wait(0.5f);
        Assert.Equal(1, Grown(game.Find<PopupQuitGame>()));

        GameScene.current!.season.Active = true;
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Setting, false);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardComboInfor, false);
        // Again no wait before the check: a popup that grew in would still be below 1 here.
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.Setting, false);
        Assert.Equal(1, Grown(game.Find<EventLOPopupCardComboInfor>()));
    }

    // A queue of the kind a season keeps: no mask, and a popup that may be forced over the one that is up.
    sealed class BareQueue : PopupQueue<SecondZonePopupType>
    {
        /// <summary>
        /// Each report of the queue in order, so that a repeated or missing one shows up as well as
        /// a wrong one.
        /// </summary>
        public readonly List<bool> displayed = [];

        public BareQueue() : base("bare-zone", hasMask: false)
        {
            Register<PopupSettings>(SecondZonePopupType.Setting);
            Register<PopupQuitGame>(SecondZonePopupType.QuitGame);
        }

        public void Open(SecondZonePopupType type, bool force) => OnOpenPopup(type, playAnim: false, null, force);
        public void Close(SecondZonePopupType type) => OnClosePopup(type, anim: false);
        protected override void RequestClose(SecondZonePopupType type, bool anim) => Close(type);
        protected override void OnDisplayedChanged(bool displayed) => this.displayed.Add(displayed);
    }

    [Fact]
    public void A_forced_popup_stacks_over_the_one_that_is_up_and_a_queued_one_waits_for_both()
    {
        using var game = Quiet.Start();
        var queue = GameScene.current!.overlays.Add(new BareQueue());

        queue.Open(SecondZonePopupType.Setting, force: false);
        queue.Open(SecondZonePopupType.QuitGame, force: true);
        // The second settings request is not forced, so it waits although a settings popup is
        // already up; requests of one type are not merged.
        queue.Open(SecondZonePopupType.Setting, force: false);
        game.Wait(0.5f);
        // With two popups up, the shown type is that of the one on top.
        Assert.Equal((true, true, SecondZonePopupType.QuitGame), (game.IsShown("bare-zone/settings"), game.IsShown("bare-zone/quit-game"), queue.shownType));

        // Closing the forced popup uncovers the first settings, and the shown type falls back to
        // it. The waiting request must not start yet, because one popup is still up.
        queue.Close(SecondZonePopupType.QuitGame);
        game.Wait(0.5f);
        Assert.Equal((true, false, SecondZonePopupType.Setting), (game.IsShown("bare-zone/settings"), game.IsShown("bare-zone/quit-game"), queue.shownType));

        queue.Close(SecondZonePopupType.Setting);
        game.Wait(0.5f);
        // Settings are shown again, but this is the waiting request, which is why one more close
        // is needed.
        Assert.True(game.IsShown("bare-zone/settings"));
        queue.Close(SecondZonePopupType.Setting);
        game.Wait(0.5f);

        // Three popups came and went, yet the queue reports only the change from none to some and
        // from some to none.
        Assert.Equal([true, false], queue.displayed);
        Assert.False(game.IsShown("bare-zone/mask"));
        Assert.Null(queue.shownType);
    }
}

public class PopupQueueOptionTests
{
    // Writes down what it was told, and whether it was on the back-key stack by then.
    sealed class Diary : SecondZonePopup
    {
        /// <summary>
        /// The queue makes the popup from its registered type, so the notes are kept on the class,
        /// where a test can read them without holding the instance.
        /// </summary>
        public static readonly List<string> notes = [];

        protected override Widget Build() => Kit.Dialog("WORD_SETTING", Close, new Widget().Size(400));
        public override void Init(object data) => notes.Add($"init {data} stacked={UIStackManager.top == this}");
        protected override void OnShown() => notes.Add("shown");
        protected override void OnOpenComplete() => notes.Add("grown");
    }

    /// <summary>
    /// One flag turns three options together: a seasonal queue has no mask, calls Init before the
    /// popup is shown and leaves out the open-complete call.
    /// </summary>
    sealed class OptionQueue(bool seasonal) : PopupQueue<SecondZonePopupType>("option-zone", hasMask: !seasonal,
        initsBeforeShown: seasonal, completesOpen: !seasonal)
    {
        protected override void OnCreated() => Register<Diary>(SecondZonePopupType.Setting);
        /// <summary>
        /// Whether to force is read from the data itself, so the ForceShow marker is at once the
        /// request and what Init receives.
        /// </summary>
        public void Open(object? data) => OnOpenPopup(SecondZonePopupType.Setting, true, data, IsForceShow(data));
        protected override void RequestClose(SecondZonePopupType type, bool anim) => OnClosePopup(type, anim);
        protected override void OnDisplayedChanged(bool displayed) { }
    }

    [Theory]
    [InlineData(false, "shown|init 7 stacked=True|grown")]
    [InlineData(true, "init 7 stacked=False|shown")]
    public void A_season_queue_hands_the_data_over_first_and_sends_no_open_complete(bool seasonal, string expected)
    {
        using var game = Quiet.Start();
        Diary.notes.Clear();
        var queue = GameScene.current!.overlays.Add(new OptionQueue(seasonal));

        queue.Open(7);
        game.Wait(0.5f);

        Assert.Equal(expected, string.Join("|", Diary.notes));
    }

    [Fact]
    public void Force_show_data_opens_a_second_popup_at_once_and_is_handed_over()
    {
        using var game = Quiet.Start();
        Diary.notes.Clear();
        var queue = GameScene.current!.overlays.Add(new OptionQueue(seasonal: true));

        queue.Open(null);
        queue.Open(PopupQueue<SecondZonePopupType>.ForceShow);
        queue.Open(null);
        game.Wait(0.5f);

        // The first request opens, the marker stacks a second popup over it, and the last null
        // waits: two popups, not three.
        Assert.Equal(2, game.FindAll<Diary>().Count);
        // The stack reads False because a seasonal queue runs Init before the popup joins the
        // back-key stack.
        Assert.Contains($"init {PopupQueue<SecondZonePopupType>.ForceShow} stacked=False", Diary.notes);
    }
}
