/*
 * Exercises the card mine: its recharge of pickaxes, the shapes and draws behind a turned card,
 * the ore bonus, and the board as a player taps it. Each test begins its own game with
 * TestGame.Start and disposes it at the end. The rule tests call CastleModel, CastleController or
 * CardInfo directly and compare the results. The board tests set balances first, open the
 * CastleCard popup, wait for a named widget, and only then tap and read the models back. Waits
 * matter there, because turning, flying text and quick flips run over game time rather than at the
 * call.
 */
namespace Talvenor.Tests;

public class CardMineTests
{
    /// <summary>
    /// Reads the balance anew at each use, so an assertion after a tap sees the amount as it is
    /// then.
    /// </summary>
    static double Pickaxes => MainModel.GetResource(ResourceType.CardPickaxeTicket);

    /// <summary>
    /// A period is 900 seconds here. 2000 seconds hold two whole periods, so 50 becomes 52 and 58
    /// becomes 60, where the limit ends the recharge. The 60 row would earn five periods from 5000
    /// seconds but gains none.
    /// </summary>
    [Theory]
    [InlineData(58, 2000, 60, true)]    // two periods reach the limit: the recharge stops
    [InlineData(50, 2000, 52, false)]   // two periods, the start moves on by them
    [InlineData(50, 900, 50, false)]    // exactly one period is not yet more than one
    [InlineData(60, 5000, 60, true)]    // at the limit the recharge stops, whatever ran
    public void The_recharge_grants_whole_periods_up_to_the_limit(int pickaxes, int elapsed, int expected, bool stops)
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, pickaxes);
        // The start is taken from the game's own Clock, so the time that has run is measured on
        // the clock the recharge is tested with.
        var start = Clock.UtcNow.AddSeconds(-elapsed);
        CastleModel.ticketRecoveryStartTime = start;

        CastleModel.AddCardTicketWithCharge();

        Assert.Equal(expected, Pickaxes);
        Assert.Equal(stops, !CastleModel.isRecharging);
        // Of 2000 seconds, 1800 are paid out and the other 200 must stay counted towards the next
        // pickaxe, so the start moves by whole periods and not to the present. The check is
        // skipped where nothing was granted. Its 1800 fits two periods only, so a new row granting
        // another number needs another value.
        if (!stops && expected > pickaxes) Assert.Equal(start.AddSeconds(1800), CastleModel.ticketRecoveryStartTime);
    }

    /// <summary>
    /// The bomb turns 5 cells well inside the board, 4 at an edge and 3 in a corner, because cells
    /// beyond the border are left out rather than moved inwards.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.CardPickaxeTicket, 2, 2, 1)]
    [InlineData(ResourceType.CardBombTicket, 1, 1, 5)]
    [InlineData(ResourceType.CardBombTicket, 0, 0, 3)]
    [InlineData(ResourceType.CardBombTicket, 0, 2, 4)]
    [InlineData(ResourceType.CardDrillTicket, 3, 0, 7)]
    public void A_ticket_turns_its_pattern(ResourceType ticket, int row, int column, int cells)
    {
        using var game = TestGame.Start();
        var pattern = CastleController.GetPattern(ticket, row, column);
        Assert.Equal(cells, pattern.Count);
        // The aimed cell must be part of its own pattern, and no cell may appear twice, or one
        // ticket would turn the same card two times. The last check bounds rows only; columns are
        // not looked at.
        Assert.Contains((row, column), pattern);
        Assert.Equal(cells, pattern.Distinct().Count());
        Assert.All(pattern, cell => Assert.InRange(cell.row, 0, 3));
    }

    [Fact]
    public void Draws_walk_their_rates_and_values_follow_the_tickets_used()
    {
        using var game = TestGame.Start();
        // The first argument of DrawValue is the number of tickets used and picks the case: 0 to
        // 49 read the first table, 50 and up the second. The second argument is the roll, walked
        // through the rates. With rolls of 0 to 99, value 5 takes 0 to 60, which is 61 chances,
        // and value 10 takes 61 to 99, which is 39.
        var card = new CardInfo
        {
            cardType = CardType.OreCude,
            cardIcon = "icon_mine_cube",
            rate = 100,
            caseValues = [new(0, [new(5, 60), new(10, 40)]), new(50, [new(99, 100)])],
        };
        // The first row takes one chance more than its rate, the last one fewer.
        Assert.Equal((5, 5, 10), (card.DrawValue(0, 60), card.DrawValue(49, 0), card.DrawValue(0, 61)));
        // A roll past the sum of the rates, 101 against 60 + 40, matches no row and yields 0
        // instead of failing.
        Assert.Equal(0, card.DrawValue(0, 101));
        Assert.Equal(99, card.DrawValue(50, 30));
        var kinds = CastleModel.cardConfig;
        // A roll equal to the first kind's rate still gives that kind, the same inclusive border
        // as for values. The roll of 99 must reach the last kind, so a change of rates in the
        // configuration can break this.
        Assert.Equal(kinds.listCards[0], kinds.DrawKind(kinds.listCards[0].rate));
        Assert.Equal(kinds.listCards[^1], kinds.DrawKind(99));
    }

    [Fact]
    public void A_member_gets_the_extra_ore_of_the_membership_on_top_of_research()
    {
        using var game = TestGame.Start();
        // Despite its name, startVipSweep makes a member when it lies in the future, and 0 means
        // no membership. Without a research bonus the result is null, not 0.
        VipSweepModel.startVipSweep = 0;
        Assert.Null(CastleController.GetOreBonus(10));
        GameController.UpdateBonusStats(StatsSource.Research, PlayerStats.ResearchOreObtain, 25);
        Assert.Equal(1.25, MainModel.totalStats[PlayerStats.ResearchOreObtain], 6);
        // 10 ore at 1.25 make 12.5; the bonus is the 2.5 on top, rounded down to 2.
        Assert.Equal(2, CastleController.GetOreBonus(10));

        VipSweepModel.startVipSweep = long.MaxValue;
        float extra = VipSweepModel.config.dailyBonus.bonusMining;
        Assert.True(extra > 0);
        // The member's share is worked out from the plain 10 ore, not from the 12.5, and is
        // rounded down by itself before it is added. At 20 percent that is 2 + 2 = 4.
        Assert.Equal(2 + (int)MathF.Floor(extra / 100f * 10), CastleController.GetOreBonus(10));
    }

    [Fact]
    public void A_pickaxe_spent_on_a_card_turns_it_and_counts_for_the_quests()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 10);
        // The quest counter is read before the tap, so the test checks the increase and doesn't
        // depend on what the save already holds.
        int flips = QuestModel.questCollections[QuestPropertyType.FlipCard];
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);

        game.WaitFor("castle-card/card-1-2").Wait(0.3f).Click("castle-card/card-1-2").Wait(1.2f);

        // One pickaxe spent leaves 9; the room above it allows for pickaxes gained while the card
        // turns.
        Assert.InRange(Pickaxes, 9, 12);
        Assert.Equal(1, CastleModel.numOfTicketsUsed);
        Assert.Equal(flips + 1, QuestModel.questCollections[QuestPropertyType.FlipCard]);
        Assert.True(CastleModel.isRecharging);
    }

    [Fact]
    public void With_no_drill_a_tap_spends_nothing()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CardDrillTicket, 0);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        // Choosing the drill and tapping a card are both done at a balance of 0. Neither the count
        // of used tickets nor the balance may move, so the balance can't drop below zero.
        game.WaitFor("castle-card/drill").Wait(0.3f).Click("castle-card/drill").Click("castle-card/card-0-0").Wait(1);
        Assert.Equal((0, 0), (CastleModel.numOfTicketsUsed, MainModel.GetResource(ResourceType.CardDrillTicket)));
    }

    [Fact]
    public void An_open_board_does_not_pay_a_period_twice()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 30);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        game.WaitFor("castle-card/countdown").Wait(0.5f);
        Assert.True(CastleModel.isRecharging);
        // One second is added because a period counts only once more than its length has run. The
        // two further seconds let the open board go on updating: if the start were not moved on
        // after the payment, the same period would be paid again and 31 would become 32.
        game.MoveCalendar(TimeSpan.FromSeconds(CastleModel.GetCardChargeTime() + 1)).Wait(2);
        Assert.Equal(31, Pickaxes);
    }

    /// <summary>At the limit the countdown goes, and nothing takes its place beside the pickaxes.</summary>
    [Fact]
    public void At_the_limit_the_countdown_leaves_the_pickaxes_alone_in_their_row()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, CastleModel.GetPickaxeLimit() - 1);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        // Three steps up from the pickaxe label lead to the widget that holds the countdown as
        // well. This relies on the nesting of the layout, so another container between them needs
        // another Parent here.
        var status = game.WaitFor("castle-card/countdown").Wait(0.5f).Find<Label>("castle-card/pickaxes").Parent!.Parent!.Parent!;
        // Collects the texts in the row other than the pickaxe count, leaving out empty labels. As
        // a local function it can be asked before and after the limit is reached.
        List<string> Said() => [.. status.FindAll<Label>().Where(label => label.Name != "pickaxes" && label.Text != "").Select(label => label.Text)];
        var recharging = Said();

        Holdings.SetBalance(ResourceType.CardPickaxeTicket, CastleModel.GetPickaxeLimit());
        game.Wait(1.5f);
        Assert.False(game.IsShown("castle-card/countdown"));
        // Exactly one text fewer means the countdown went and no other text came in its stead.
        Assert.Equal(recharging.Count - 1, Said().Count);
    }

    [Fact]
    public void The_advertisement_shows_only_at_no_pickaxe_twice_a_day()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 0);
        // With no pickaxe left, two advertisements already watched are enough to refuse a third.
        // The next day clears that count, and then a single pickaxe is enough to refuse again, so
        // both conditions must hold.
        CastleModel.cardWatchAdToday = 2;
        Assert.False(CastleModel.canWatchAd);
        game.NextDay().Wait(1);
        Assert.True(CastleModel.canWatchAd);
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 1);
        Assert.False(CastleModel.canWatchAd);
    }

    [Fact]
    public void A_quick_flip_turns_a_card_for_each_pickaxe_and_locks_the_board_meanwhile()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 40);
        int flips = QuestModel.questCollections[QuestPropertyType.FlipCard];
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        game.WaitFor("castle-card/card-0-0").Wait(0.5f);
        // A card still turning from a tap is waited for, not skipped.
        game.Click("castle-card/card-0-0");
        // Starts while the tapped card is still turning, since no wait stands between the two.
        // Together they make 1 + 5 = 6 flips, so 40 pickaxes fall to 34 at the least.
        CastleController.QuickFlippingCard(5);
        game.Wait(1);
        // Back is pressed in the middle of the quick flip and must leave the board open.
        game.Back().Wait(0.5f);
        Assert.True(game.IsShown("castle-card"));
        game.WaitUntil(() => !game.IsShown("castle-card/quick-flip-lock"), 10);

        Assert.InRange(MainModel.GetResource(ResourceType.CardPickaxeTicket), 34, 34 + 15);
        Assert.Equal(flips + 6, QuestModel.questCollections[QuestPropertyType.FlipCard]);
        // Only the tap counts as a used ticket; the five quick flips count for the quest but not
        // here. The distinction matters because the number of tickets used selects the table of
        // values.
        Assert.Equal(1, CastleModel.numOfTicketsUsed);
    }

    [Fact]
    public void A_ticket_lands_on_the_card_under_the_finger_when_it_lifts()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CardBombTicket, 1);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        game.WaitFor("castle-card/card-0-0").Wait(0.5f).Click("castle-card/bomb");
        var target = game.Find<CardSelecter>("castle-card/card-3-3");

        // The finger goes down on one corner and moves to the opposite one before lifting. The
        // highlight must follow it: card 2-3 lies next to the target, card 0-1 next to the card
        // first pressed.
        game.Press("castle-card/card-0-0");
        Input.Current.PointerMove(target.WorldPosition);
        game.Step().Step();
        Assert.True(game.IsShown("castle-card/card-2-3/highlight"));
        Assert.False(game.IsShown("castle-card/card-0-1/highlight"));
        game.Release().Wait(0.2f);

        // The bomb counts as one used ticket however many cards it turns.
        Assert.Equal(1, CastleModel.numOfTicketsUsed);
        Assert.False(target.isReady);
        Assert.True(game.Find<CardSelecter>("castle-card/card-0-0").isReady);
    }

    [Fact]
    public void The_tutorials_are_handed_the_first_card_and_the_close_button()
    {
        using var game = TestGame.Start();
        var handed = new Dictionary<int, string?>();
        // Subscribes before the popup opens, since the references are handed over while it does.
        // For each index the last object handed over wins, and something that is not a Node is
        // recorded as null.
        GameController.updateReferenceTutorialEvent.Subscribe((index, objects) => handed[index] = (objects[0] as Node)?.Name);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        game.WaitFor("castle-card/card-0-0").Wait(0.5f);
        Assert.Equal(("card-0-0", "close", "close"), (handed[13], handed[14], handed[17]));
    }

    [Theory]
    [InlineData(0, false, null)]   // no research bonus: no second text, and membership alone adds nothing
    [InlineData(0, true, null)]
    [InlineData(25, false, 2)]     // 10 × 1.25
    [InlineData(25, true, 4)]      // and the members' 20 % on top
    public void Ore_gains_the_research_bonus_and_the_members_share_on_top(int researchPercent, bool member, int? bonus)
    {
        using var game = TestGame.Start();
        GameController.UpdateBonusStats(StatsSource.Research, PlayerStats.ResearchOreObtain, researchPercent);
        VipSweepModel.startVipSweep = member ? Clock.UtcNow.AddDays(1).Ticks : 0;
        // Pins the configured share, because the expected 4 in the last row holds only at 20
        // percent: 2 from research and 2 from membership.
        Assert.Equal(20, VipSweepModel.config.dailyBonus.bonusMining);
        Assert.Equal(bonus, CastleController.GetOreBonus(10));
    }

    [Fact]
    public void Flips_count_for_the_battle_pass_too()
    {
        using var game = TestGame.Start();
        List<string> raised = [];
        BattlePassController.updateCollectionQuestEvent.Subscribe(raised.Add);
        CastleController.ReportFlips(7);
        // The event carries the quest's id and not the number of flips, so seven flips reported
        // together must raise it exactly once.
        Assert.Equal([BattlePassModel.config.GetQuestBattlePassByType(QuestBattlePassType.FlipCard)!.questId], raised);
    }

    [Fact]
    public void A_cards_value_rises_from_it_and_fades_away()
    {
        using var game = TestGame.Start();
        var old = CastleModel.cardConfig;
        // With a single kind and a single value, both at rate 100, the draw is certain and the
        // text can be only +5. The unlock setting is carried over from the old configuration, and
        // the swap comes before the board opens.
        CastleModel.Init(new CardConfig
        {
            unlock = old.unlock,
            listCards = [new CardInfo { cardType = CardType.Gem, cardIcon = "icon_gem", rate = 100, caseValues = [new(0, [new(5, 100)])] }],
        });
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 10);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        game.WaitFor("castle-card/card-1-2").Wait(0.3f).Click("castle-card/card-1-2").Wait(0.15f);

        var text = game.Find<Label>("castle-card/fly-layer/amount");
        Assert.Equal("+5", text.Text);
        // World Y grows upwards, so a rising label gains Y. The first look is 0.15 after the tap,
        // while the label is still on its way; by 1.05 it must be gone.
        float start = text.WorldPosition.Y;
        game.Wait(0.3f);
        Assert.True(text.WorldPosition.Y > start + 30, "it rises");
        game.Wait(0.6f);
        Assert.False(game.IsShown("castle-card/fly-layer/amount"));
    }

    [Fact]
    public void A_quick_flip_spends_pickaxes_and_leaves_the_chosen_ticket_chosen()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 10);
        Holdings.SetBalance(ResourceType.CardBombTicket, 3);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        game.WaitFor("castle-card/card-0-0").Wait(0.5f).Click("castle-card/bomb");
        CastleController.QuickFlippingCard(2);
        game.WaitUntil(() => !game.IsShown("castle-card/quick-flip-lock"), 10);

        // The quick flip takes pickaxes even with the bomb chosen: the three bombs stay, and two
        // pickaxes off 10 leave at least 8.
        Assert.Equal(ResourceType.CardBombTicket, CastleModel.ticketInUse);
        Assert.Equal(3, MainModel.GetResource(ResourceType.CardBombTicket));
        Assert.InRange(Pickaxes, 8, 8 + 2 * 16);
    }

    [Fact]
    public void The_quick_flip_panel_at_none_shuts_only_the_way_down_and_closes_with_the_closing_sound()
    {
        using var game = TestGame.Start();
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard, playAnim: true);
        game.WaitFor("castle-card/card-0-0").Wait(0.5f);
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 0);
        // A closed panel is hidden, so an ordinary search would miss it; includeHidden finds it.
        // The balance is set to 0 beforehand, so the panel opens with nothing to choose.
        World.Root.Find<CardQuickFlipping>(includeHidden: true)!.Open();
        game.Wait(0.3f);
        // At a selection of none only the way down is shut, even with no pickaxe to choose.
        Assert.Equal((false, true),
            (game.Find<KitButton>("card-quick-flipping/up").Grey, game.Find<KitButton>("card-quick-flipping/down").Grey));
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));

        // Starting the flip closes the panel the same way.
        Holdings.SetBalance(ResourceType.CardPickaxeTicket, 3);
        game.Wait(0.3f);
        World.Root.Find<CardQuickFlipping>(includeHidden: true)!.Open();
        game.Wait(0.3f);
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Click("card-quick-flipping/flip")));
    }
}
