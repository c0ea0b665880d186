/*
 * Covers the season's throwing board, from the model's draw of slots up to the popup's buttons. A
 * throw takes slots not yet uncovered and pays what they hold; when the board is done, a refresh
 * leads to the next one, and the last board repeats. Some tests call ModeEventModel directly,
 * while others click through EventLOPopupThrow and compare its buttons with the model's claimed
 * slots and balances. The daily parts, meaning the free throw, the advertisements and the VIP
 * tickets, are checked across a change of day.
 */
namespace Talvenor.Tests;

public sealed class ThrowTests
{
    /// <summary>
    /// Looks up the current board at every call, so the value changes with a refresh; the first
    /// test therefore keeps it in a local before throwing.
    /// </summary>
    static int boardSize => ModeEventModel.currentConfig!.throwItemConfigs[ModeEventModel.currentThrowBoardIndex].Count;

    [Fact]
    public void Single_throws_uncover_every_slot_once_then_only_refresh_shows_and_the_last_board_starts_over()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        var boards = ModeEventModel.currentConfig!.throwItemConfigs;
        // One pass more than there are boards shows the repeat: with three boards the index after
        // each refresh is 1, 2, 2 and 2.
        for (int board = 0; board < boards.Count + 1; board++)
        {
            int size = boardSize;
            // As many single throws as the board has slots are gathered into one list. Sorted, it
            // must be 0 up to size - 1, which leaves no room for a slot missed or drawn twice.
            var seen = Enumerable.Range(0, size).SelectMany(_ => ModeEventModel.ThrowItems(1)).ToList();
            Assert.Equal(Enumerable.Range(0, size), seen.Order());
            Assert.Empty(ModeEventModel.ThrowItems(1));
            Assert.True(ModeEventModel.IsCanRefreshThrow());
            ModeEventModel.ThrowRefresh();
            Assert.Equal(Math.Min(board + 1, boards.Count - 1), ModeEventModel.currentThrowBoardIndex);
            Assert.False(ModeEventModel.IsThrowItemClaimed(0));
        }
        Assert.Equal("FrostCrown:" + (boards.Count - 1), ConfigLoader.cloudSave.GetValue<string>(ModeEventModel.KEY_THROW_TAB_INDEX));
    }

    [Fact]
    public void The_popup_throws_free_once_then_for_tickets_all_at_once_pays_the_slots_and_counts_for_the_quests()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.MidGame));
        var popup = SeasonPlay.Show<EventLOPopupThrow>(game);
        double coins = ModeEventModel.totalCoin;
        Assert.True(game.IsShown("throw-popup/free-throw"));
        Assert.False(game.IsShown("throw-popup/throw"));
        Assert.False(game.IsShown("throw-popup/cleared"));
        // No button slides under the pointer as others hide: Throw takes Free's place, and the others stay.
        var free = game.Find<KitButton>("throw-popup/free-throw").WorldPosition;
        var ad = game.Find<KitButton>("throw-popup/watch-ad").WorldPosition;

        SeasonPlay.Dismiss(game.Click("throw-popup/free-throw"));
        // The uncovered slot may itself pay tickets, so these are taken off before the balance is
        // compared with zero.
        Assert.Equal(0, SeasonPlay.Balance(EventResourceType.ThrowTicket) - PaidTickets());
        Assert.Equal(1, EventQuestModel.questThrowCount);
        Assert.False(game.IsShown("throw-popup/free-throw"));
        Assert.True(game.IsShown("throw-popup/throw"));
        Assert.True(game.Find<KitButton>("throw-popup/throw").Grey);
        Assert.Equal(free, game.Find<KitButton>("throw-popup/throw").WorldPosition);
        game.Click("throw-popup/throw");
        // The click on the grey button threw nothing: the free throw's slot is still the single
        // one claimed.
        Assert.Single(ModeEventModel.throwItemClaimed["FrostCrown"]);

        // Five tickets with the rest of the board covered: the multiple throw takes what is left, or five.
        ModeEventController.UpdateResource(EventResourceType.ThrowTicket, 5 - SeasonPlay.Balance(EventResourceType.ThrowTicket));
        // The balance has just been brought to exactly five by adding the difference. With three
        // slots left the button must therefore offer three, and with eight left it must offer
        // five.
        int left = ModeEventModel.GetMaxMultiThrow(), thrown = Math.Min(5, left);
        Assert.Equal(thrown.ToString(), game.Text("throw-popup/multi-throw/count"));
        Assert.Equal(ad, game.Find<KitButton>("throw-popup/watch-ad").WorldPosition);
        SeasonPlay.Dismiss(game.Click("throw-popup/multi-throw"));
        Assert.Equal(ad, game.Find<KitButton>("throw-popup/watch-ad").WorldPosition);
        Assert.Equal(free, game.Find<KitButton>(game.IsShown("throw-popup/refresh") ? "throw-popup/refresh" : "throw-popup/throw").WorldPosition);
        // A board done says so over Next Board; one still to throw at does not.
        Assert.Equal(ModeEventModel.IsCanRefreshThrow(), game.IsShown("throw-popup/cleared"));
        Assert.Equal(1 + thrown, ModeEventModel.throwItemClaimed["FrostCrown"].Count);
        Assert.Equal(1 + thrown, EventQuestModel.questThrowCount);
        Assert.Equal(1 + thrown, game.FindAll<EventLOThrowItemUI>().Count(slot => slot.isUncovered));
        Assert.Equal(5 - thrown + PaidTickets(), SeasonPlay.Balance(EventResourceType.ThrowTicket));

        // An idle reward's value is a number of hours and is turned into coins at the season's
        // idle rate, while a coin slot's value counts as it stands.
        var idle = ModeEventModel.throwItemClaimed["FrostCrown"].Select(ModeEventModel.GetThrowItemConfig)
            .Where(slot => slot!.rewardType is EventResourceType.IdleReward or EventResourceType.Coin).Sum(slot => slot!.rewardType ==
                EventResourceType.IdleReward ? ModeEventModel.GetIdleGoldByTime(PerTime.Hours, slot.rewardValue) : slot.rewardValue);
        Assert.Equal(coins + idle, ModeEventModel.totalCoin, 3);
        // Both kinds are paid into totalCoin, so the general resource table must hold nothing
        // under either type.
        Assert.Equal(0, ModeEventModel.totalResources.GetValueOrDefault(EventResourceType.Coin));
        Assert.Equal(0, ModeEventModel.totalResources.GetValueOrDefault(EventResourceType.IdleReward));
        Assert.Same(popup, game.Find<EventLOPopupThrow>());
    }

    // Throw tickets that the uncovered slots paid back.
    static double PaidTickets() => ModeEventModel.throwItemClaimed["FrostCrown"].Select(ModeEventModel.GetThrowItemConfig)
        .Where(slot => slot!.rewardType == EventResourceType.ThrowTicket).Sum(slot => slot!.rewardValue);

    [Fact]
    public void A_larger_board_after_a_smaller_one_shows_every_slot()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.LateGame));
        SeasonPlay.Show<EventLOPopupThrow>(game);
        Assert.Equal(boardSize, game.Count("throw-popup/throw-slot"));
        // The whole first board is uncovered in one throw, so that the refresh has a finished
        // board to leave.
        ModeEventModel.ThrowItems(boardSize);
        ModeEventController.ThrowRefresh();
        game.Step();
        // This guards the test's own premise: were the second board no larger, the slot count
        // would not show that new slots appear.
        Assert.True(boardSize > ModeEventModel.currentConfig!.throwItemConfigs[0].Count);
        Assert.Equal(boardSize, game.Count("throw-popup/throw-slot"));
        Assert.Equal(0, game.FindAll<EventLOThrowItemUI>().Count(slot => slot.isUncovered));
    }

    [Fact]
    public void Advertisements_pay_three_tickets_three_times_a_day_and_the_daily_reset_renews_every_started_season()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.MidGame));
        GameController.BuyRemoveAdForever();
        SeasonPlay.Show<EventLOPopupThrow>(game);
        // Three viewings at three tickets make the nine below; a fourth click, on the grey button,
        // must add none.
        for (int i = 0; i < 3; i++) SeasonPlay.Dismiss(game.Click("throw-popup/watch-ad").Step());
        Assert.Equal(9, SeasonPlay.Balance(EventResourceType.ThrowTicket));
        Assert.True(game.Find<KitButton>("throw-popup/watch-ad").Grey);
        game.Click("throw-popup/watch-ad");
        Assert.Equal(9, SeasonPlay.Balance(EventResourceType.ThrowTicket));
        // The free throw is claimed as well, so that the next day has both the flag and the
        // viewing count to reset.
        ModeEventController.CliamThrowFreeDaily();

        game.NextDay();
        Assert.Equal(0, ModeEventModel.GetTimesWatchedAdThrow());
        Assert.False(ModeEventModel.HasClaimedFreeDailyThrow());
        Assert.Equal("FrostCrown:False", ConfigLoader.cloudSave.GetValue<string>(ModeEventModel.KEY_THROW_FREE_DAILY_CLAIMED));
    }

    [Fact]
    public void A_vip_member_gets_five_tickets_on_the_first_showing_of_each_day()
    {
        using var game = SeasonPlay.Enter(Quiet.Start(Saves.MidGame));
        Assert.False(VipSweepModel.hasBoughtVipSweep);
        SeasonPlay.Show<EventLOPopupThrow>(game);
        Assert.Equal(0, SeasonPlay.Balance(EventResourceType.ThrowTicket));
        VipSweepController.GrantPurchase(default);
        game.Wait(1);
        Assert.Equal(5, SeasonPlay.Balance(EventResourceType.ThrowTicket));
        // The reward screen says where the tickets came from.
        Assert.Contains(Strings.Get("CONST_VIP_MEMBERSHIP"), game.Texts("receive-resource"));
        // The same event raised again on the same day must not pay a second five.
        VipSweepController.updateVipSweepEvent.Raise();
        Assert.Equal(5, SeasonPlay.Balance(EventResourceType.ThrowTicket));
        game.NextDay();
        Assert.False(ModeEventModel.HasClaimedVipFreeDailyThrow());
    }
}
