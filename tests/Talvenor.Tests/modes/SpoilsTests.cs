/*
 * Checks what the dwarven king and the undead room pay, and how their win popups show it. Some
 * tests play or sweep a whole run and compare the models before and after; others open a popup
 * directly with made-up spoils and follow it frame by frame. The chests open over time, so those
 * tests step the game until the counters run out and only then judge the end state. Earrings are
 * counted as owned amounts, not as kinds.
 */
namespace Talvenor.Tests;

public sealed class SpoilsTests : ModeTest
{
    const PlayMode King = PlayMode.DwarvenKing, Room = PlayMode.SecretUndeadRoom;

    /// <summary>
    /// Added up anew at each reading, so a value kept from before the run can be subtracted from a
    /// later one.
    /// </summary>
    static int Earrings => ConfigLoader.earringConfig.earrings.Sum(earring => earring.amount);

    [Fact]
    public void The_king_pays_once_whatever_happens_behind_the_popup_and_a_sweep_repeats_the_record()
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Gives the membership that the sweep at the end needs.
        VipSweepModel.startVipSweep = long.MaxValue;
        var (points, copies) = (MainModel.GetResource(ResourceType.TraitPoint), MainModel.collectedEquippableAmount.Values.Sum());
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.ATK, 1e6f);

        Enter(game, King).WaitUntil(game.IsShown<PopupDwarvenKingWin>, limit: 90);
        // The hero falls when the popup is already up. The battle must not end a second time and
        // pay again.
        GameController.PlayerTakeDamage(1e300);
        game.WaitFor("continue").Wait(3).Click("continue").Wait(0.5f);

        var row = ((DwarvenKingConfig)Config(King)).GetData(ModeModel.dwarvenLevelRecord);
        Assert.Equal((ModeModel.dwarvenDamageRecord, ModeModel.dwarvenLevelRecord), ModeModel.currentDwarvenResult);
        Assert.Equal((1, PlayMode.Normal), (ModeModel.modeTickets[King], MainModel.currentPlayMode));

        OpenIntro(game, King).Click("sweep");
        // The run and the sweep each pay the record's row: a row of 30 points must give 60 in all.
        Assert.Equal(2 * row.traitPoint, MainModel.GetResource(ResourceType.TraitPoint) - points);
        Assert.Equal(2 * row.itemAmount, MainModel.collectedEquippableAmount.Values.Sum() - copies);
    }

    [Fact]
    public void A_rarity_without_items_draws_from_a_lower_one_and_a_level_beyond_the_table_pays_its_last_row()
    {
        using var game = TestGame.Start();
        var king = (DwarvenKingConfig)Config(King);
        var commons = ConfigLoader.gearConfig.GetGearsByRarity(ItemRarity.Common);

        // The draw gets common gear alone, so any higher rarity it picks has to fall back to that.
        // It must not come out short.
        var spoils = DwarvenSpoils.Draw(king, 5000, commons);

        // Amounts are added up rather than entries, since one entry can stand for several copies.
        Assert.Equal(king.dwarvenKingDatas[^1].itemAmount, spoils.items.Sum(reward => reward.amount));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rooms_chests_fly_and_pay_but_only_a_full_clear_opens_the_next_level(bool clears)
    {
        using var game = TestGame.Start(Saves.LateGame);
        (int level, int earrings) = (ModeModel.modeLevels[Room], Earrings);

        // The wait gives the first chest time to land, so that the counter has taken it in.
        FightUntil(Enter(game, Room), () => game.IsShown("flying-chest")).Wait(2.1f);
        Assert.Equal(("1", "0"), (game.Text("normal-chests/count"), game.Text("gold-chests/count")));
        // Both ways end in the popup: a full clear by killing the rest, a fall with the one chest
        // won so far.
        if (clears) FightUntil(game, game.IsShown<PopupSecretUndeadRoomWin>);
        else GameController.PlayerTakeDamage(1e300);
        // The counters are on show while chests remain to open, so the spoils are complete only
        // when both are gone.
        game.WaitFor("continue").WaitUntil(() => !game.IsShown("Normal-chest/counter") && !game.IsShown("Gold-chest/counter"), 15);

        // An earring drawn in several slots is one stack.
        var cells = game.FindAll<ItemReward>("spoils").Where(cell => cell.Name == "cell").ToList();
        Assert.Equal(cells.Count, cells.Select(cell => cell.Icon.Sprite).Distinct().Count());
        // One chest can fill one cell at most; a full clear, one for each kind of earring.
        Assert.InRange(cells.Count, 1, clears ? ConfigLoader.earringConfig.earrings.Count : 1);
        // Cells reading "x3" and "x2" must match five earrings gained.
        Assert.Equal(game.Texts("spoils").Sum(text => int.Parse(text.TrimStart('x'))), Earrings - earrings);
        game.Click("continue");
        // The ticket is spent either way, unlike in the rush modes, but only the full clear raises
        // the level.
        Assert.Equal((level + (clears ? 1 : 0), 1), (ModeModel.modeLevels[Room], ModeModel.modeTickets[Room]));
        Assert.Equal((PlayMode.Normal, true), (MainModel.currentPlayMode, MainModel.battleSpeed > 0));
    }

    [Fact]
    public void The_room_is_news_until_it_is_entered_and_a_sweep_gives_a_full_runs_chests()
    {
        using var game = TestGame.Start(Saves.MidGame);
        MainModel.highestStage = 140;
        (VipSweepModel.startVipSweep, ModeModel.modeSweepLevels[Room]) = (long.MaxValue, 0);
        VipSweepModel.hasClaimVipSweep = true;

        OpenIntro(game.Restart(), Room).Click("sweep").WaitFor("continue").WaitUntil(() => !game.IsShown("Gold-chest/counter"), 15).Step(2);
        // The summary has gaps between its words and numbers; splitting and joining leaves single
        // spaces. A sweep gives 9 normal chests and 4 gold ones.
        Assert.Equal($"{Strings.Get("MODE_CHESTS_OPENED")} 9 4", string.Join(' ', game.Text("summary").Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        game.Click("continue").Wait(0.5f);
        // A sweep is no entry: the news dot stays on and the level stays at 0.
        Assert.Equal((true, 0), (GameScene.current!.dots.IsOn(BarDot.ModeNews), ModeModel.modeLevels[Room]));

        Enter(game, Room);
        Assert.False(GameScene.current.dots.IsOn(BarDot.ModeNews));
    }

    /// <summary>The room's chests strike open in silence: the popup's victory and the end of the show are all there is to hear.</summary>
    [Fact]
    public void The_rooms_chests_open_and_strike_without_sounds_of_their_own()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var earring = ConfigLoader.earringConfig.earrings[0];
        HashSet<string> heard = [];
        GameController.OpenSecondZonePopup(SecondZonePopupType.SecretUndeadRoomWin, data: new UndeadRoomSpoils(3, 2, [new(earring, 2)]));
        for (int frame = 0; frame < 900 && !heard.Contains("chest_final"); frame++)
        {
            // The pool lists only what is playing now, so each frame is sampled; a short sound
            // would be missed by a look at the end.
            heard.UnionWith(PoolManager.activeAudio.Select(player => player.clip?.Name).OfType<string>());
            game.Step();
        }

        Assert.Contains("mode_victory", heard);
        Assert.Contains("chest_final", heard);
        Assert.Empty(heard.Intersect(["chest_open", "ui_tick", GameConstant.AUDIO_CLICK]));
    }

    /// <summary>
    /// The line over the room's chests counts those opened and each chest the ones it has still to open, so that the two
    /// always make the run's, and the spoils grow with them; the panel keeps its size as they open, so Continue never moves
    /// from under the pointer.
    /// </summary>
    [Fact]
    public void The_rooms_opened_count_and_its_chests_to_open_always_add_up_and_continue_stays_put()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var earring = ConfigLoader.earringConfig.earrings[0];
        // Ten earrings over 3 + 2 chests come to two a chest, which gives the steps x2 to x10
        // below.
        GameController.OpenSecondZonePopup(SecondZonePopupType.SecretUndeadRoomWin, data: new UndeadRoomSpoils(3, 2, [new(earring, 10)]));
        var summary = game.WaitFor("summary").Find<Label>("summary");
        var cell = game.Find<ItemReward>("spoils/cell");
        List<string> amounts = [];
        Label[] counters = [game.Find<Label>("Normal-chest/counter"), game.Find<Label>("Gold-chest/counter")];
        Assert.Equal("3 to open", counters[0].Text);
        // A hidden counter has nothing left and reads as 0; otherwise the number is picked out of
        // a text such as "3 to open".
        static int Left(Label counter) => counter.IsShown ? int.Parse(System.Text.RegularExpressions.Regex.Match(counter.Text, @"\d+").Value) : 0;
        Rect? button = null;
        for (int frame = 0; frame < 900 && counters.Any(counter => counter.IsShown); frame++, game.Step())
        {
            // The button's place is taken once, when it has grown to full size, since its
            // rectangle may still change before that.
            if (button is null && game.IsShown("continue") && game.Find<Widget>("continue").Scale.X == 1) button = game.Find<Widget>("continue").WorldRect;
            if (!summary.Text.Contains(Strings.Get("MODE_CHESTS_OPENED"))) continue;
            // Each count follows a closing size tag, which keeps other digits in the markup out.
            var opened = System.Text.RegularExpressions.Regex.Matches(summary.Text, @"</size> (\d+)").Select(match => int.Parse(match.Groups[1].Value));
            // After one normal chest the line reads 1 and 0 and the counters 2 and 2, which again
            // make 3 and 2.
            Assert.Equal([3, 2], opened.Zip(counters, (count, counter) => count + Left(counter)));
            if (cell.Scale.X > 0 && amounts.LastOrDefault() != cell.Amount.Text) amounts.Add(cell.Amount.Text);
        }
        // The loop ends as the last counter hides, which can be before the last amount shows, so
        // the game runs on and the amount is read once more.
        game.Step(120);
        if (amounts.LastOrDefault() != cell.Amount.Text) amounts.Add(cell.Amount.Text);
        // The spoils show with the first chest and grow with each after it, to the run's whole with the last.
        Assert.Equal(["x2", "x4", "x6", "x8", "x10"], amounts);
        Assert.EndsWith("</size> 2", summary.Text);
        Assert.StartsWith(Strings.Get("MODE_CHESTS_OPENED"), summary.Text);
        Assert.NotNull(button);
        Assert.Equal(button, game.Find<Widget>("continue").WorldRect);
    }

    /// <summary>The king's chest punches at every level it counts down, the last one, 0, too.</summary>
    [Fact]
    public void The_kings_chest_punches_as_its_count_reaches_0()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.OpenSecondZonePopup(SecondZonePopupType.DwarvenKingWin, data: new DwarvenSpoils(2, 5, []));
        var counter = game.WaitFor("counter").Find<Label>("counter");
        var chest = game.Find<Figure>("Gold-chest");
        game.WaitUntil(() => counter.Text == "0", 10);
        float largest = 0;
        // The punch swells and fades within a few frames, so the largest scale after the 0 is
        // kept; a chest at rest would stay at 1 and miss the range.
        for (int frame = 0; frame < 10; frame++, game.Step()) largest = Math.Max(largest, chest.Scale.X);
        Assert.InRange(largest, 1.05f, 1.3f);
    }
}
