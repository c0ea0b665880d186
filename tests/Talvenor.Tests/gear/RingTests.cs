/*
 * Follows rings from forging through wearing, enhancing and dismantling, both in the model and on
 * the ring panel. Forge builds a ring as the current one and collects it into RingModel.rings;
 * OpenPanel then unlocks the slot and opens the screen on a game already started. Collected rings
 * keep their forging order, so an index means the same ring in the list, in a test's array and in
 * the panel's cells. Bonuses and powder are read from the shared model after each action.
 */
namespace Talvenor.Tests;

public class RingTests
{
    static double powder => MainModel.GetResource(ResourceType.Powder);

    static double Bonus(PlayerStats stat) => BonusOf(StatsSource.Ring, stat);

    /// <summary>
    /// Options go in between creating and collecting, because they are added to the current ring.
    /// The collected ring lands at the end of the list and is returned from there.
    /// </summary>
    static RingData Forge(int level, params RingOption[] options)
    {
        RingController.CreateNewRing((int)RingRarity.E, level);
        foreach (var option in options) RingController.AddRingOption(option);
        RingController.CollectRing(RingModel.currentRing!);
        return RingModel.rings[^1];
    }

    /// <summary>
    /// Grows by 0.5 a level from 2 at level 1, so a level 11 ring gives 2 + 10 × 0.5 = 7.
    /// </summary>
    static RingOption Option(PlayerStats stat) =>
        new() { optionType = RingOptionType.BonusStats, impactStats = stat, slope = 0.5f, intercept = 2 };

    static TestGame OpenPanel(TestGame game)
    {
        GameController.UpdateBattleSpeed(0);
        // Reaches the stage that opens the ring slot; this has to come before the hub click below.
        MainModel.highestStage = Unlock.Named("rings").conditionValue;
        return game.Click("bar/hero").Click("hub/slot-ring");
    }

    [Fact]
    public void The_empty_panel_sends_the_player_to_the_legion_that_forges_rings()
    {
        using var game = OpenPanel(TestGame.Start(Saves.Fresh));

        Assert.Equal(Strings.Get("RING_NONE"), game.WaitFor("nothing").Find<Label>("nothing").Text);
    }

    [Fact]
    public void Wearing_swapping_enhancing_and_removing_leave_no_bonus_behind()
    {
        using var game = TestGame.Start(Saves.Fresh);
        var (first, second) = (Forge(1, Option(PlayerStats.GoldBonus)), Forge(11, Option(PlayerStats.ATK)));

        RingController.EquipRing(first.ringDataID, true);
        Assert.Equal(2, Bonus(PlayerStats.GoldBonus));
        RingController.EquipRing(second.ringDataID, true);
        // Enhancing the worn ring must raise the bonus in force, while enhancing the one just
        // taken off must not bring its bonus back.
        RingController.EnhanceRing(second.ringDataID, 0);
        RingController.EnhanceRing(first.ringDataID, 0);
        // The option's 7 stays outside the 1.05 of the enhancement: 19.09 × 1.05 + 7 is about
        // 27.04.
        Assert.Equal(19.09 * 1.05 + 7, Bonus(PlayerStats.ATK), 0.01);
        Assert.Equal((second.ring!.skillID, 1.1f), RingModel.GetImpactSkillBonus());

        // The ring is removed only after a restart, so the removal has to cancel a bonus that was
        // restored from the save.
        game.Restart();
        RingController.EquipRing(second.ringDataID, false);
        Assert.All([PlayerStats.ATK, PlayerStats.HP, PlayerStats.GoldBonus], stat => Assert.Equal(0, Bonus(stat), 0.001));
    }

    /// <summary>No catalogue ring stands above S: a ring raised past it would be dropped when collected, the run's ring lost.</summary>
    [Fact]
    public void A_grade_increase_on_an_S_ring_leaves_it_S_and_it_is_still_collected()
    {
        using var game = TestGame.Start(Saves.Fresh);
        var grade = new RingOption { optionType = RingOptionType.GradeIncrease };
        // Two increases from A ask for a grade beyond S, so the second has to stop there.
        RingController.CreateNewRing((int)RingRarity.A, 1);
        RingController.AddRingOption(grade);
        RingController.AddRingOption(grade);
        int owned = RingModel.rings.Count;

        Assert.Equal((int)RingRarity.S, RingModel.currentRing!.ringRarity);
        Assert.False(RingModel.hasLastOption);
        RingController.CollectRing(RingModel.currentRing!);
        Assert.Equal(owned + 1, RingModel.rings.Count);
        Assert.Equal((int)RingRarity.S, RingModel.rings[^1].ringRarity);
        Assert.NotNull(RingModel.rings[^1].ring);
        Assert.NotNull(RingModel.ringConfig.GetRingRarityConfig((RingRarity)RingModel.rings[^1].ringRarity)?.rarityIcon);
    }

    [Fact]
    public void Battle_options_add_up_for_the_run_and_later_rolls_leave_a_collected_ring_alone()
    {
        using var game = TestGame.Start(Saves.Fresh);
        var option = RingModel.ringConfig.ringBattleOptions[0];
        RingController.CreateNewRing(startRarity: 0, startLevel: 1);
        // The same option object is added twice with different values, so each roll must be stored
        // on its own or both would end up as 10.
        foreach (int value in (int[])[20, 10])
        {
            option.value = value;
            RingController.AddRingBattleOption(option);
        }
        // Percentages add onto 1: 1 + 0.20 + 0.10 = 1.3, where multiplying would give 1.32.
        Assert.Equal(1.3, RingModel.GetTotalStatsRing(option.impactStats), 0.001);

        RingController.CollectRing(RingModel.currentRing!);
        // Collecting the same ring again must not store it twice; the count of 2 below includes
        // the ring forged next.
        RingController.CollectRing(RingModel.currentRing!);
        // Changes the shared option after collecting, which must not reach the stored ring.
        option.value = 99;
        Forge(1);

        // A factor of 1 means no bonus: the new ring has no battle options, and the old ones ended
        // with their run.
        Assert.Equal(1, RingModel.GetTotalStatsRing(option.impactStats));
        game.Restart();
        Assert.Equal(2, RingModel.rings.Count);
        Assert.Equal([20, 10], RingModel.rings[0].ringBattleOptions.Select(it => it.value));
    }

    /// <summary>
    /// Multiples of 5 are preferred when the range holds any: 3 to 12 gives 5 and 10, while 1 to 2
    /// has none and uses both numbers. The cooldown stat takes every value, although 5 lies in its
    /// range.
    /// </summary>
    [Theory]
    [InlineData(PlayerStats.SkillCooldown, 3, 7, new[] { 3, 4, 5, 6, 7 })]
    [InlineData(PlayerStats.ATK, 3, 12, new[] { 5, 10 })]
    [InlineData(PlayerStats.ATK, 1, 2, new[] { 1, 2 })]
    public void A_battle_option_rolls_round_numbers_where_it_can(PlayerStats stat, int min, int max, int[] expected)
    {
        using var game = TestGame.Start(Saves.Fresh);
        var option = new RingBattleOption { impactStats = stat, minValue = min, maxValue = max };
        SortedSet<int> rolled = [];
        // With at most five values to hit, 200 rolls make a missing one very unlikely. The sorted
        // set drops repeats and puts the rest in the expected order.
        for (int i = 0; i < 200; i++)
        {
            option.UpdateBonusValue();
            rolled.Add(option.value);
        }
        Assert.Equal(expected, rolled);
    }

    [Fact]
    public void An_unreadable_inventory_is_kept_aside_and_its_worn_ring_stops_counting()
    {
        using var game = TestGame.Start(Saves.Fresh);
        // Worn before the damage, so the save still names an equipped ring that can no longer be
        // loaded.
        RingController.EquipRing(Forge(5).ringDataID, true);
        // XML that breaks off inside a tag, so parsing must fail.
        ConfigLoader.cloudSave.SetValue("ring-datas", "<RingDataContainer><ring");

        game.Restart();
        Assert.Null(RingModel.equippedRing);
        RingController.EquipRing(Forge(1).ringDataID, true);

        // The new ring's attack alone; anything left from the lost ring would make the bonus
        // larger.
        Assert.Equal(RingModel.equippedRing!.GetAttack(), Bonus(PlayerStats.ATK), 0.001);
        // The damaged text has to survive unchanged under the copy key.
        Assert.Equal("<RingDataContainer><ring", DeviceStore.Current.GetString(DamagedSaves.CopyKey("ring-datas", 1)));
    }

    [Fact]
    public void The_panel_opens_on_the_worn_ring_and_enhances_it_to_the_top_and_no_further()
    {
        using var game = TestGame.Start(Saves.Fresh);
        RingData[] rings = [Forge(1), Forge(2), Forge(3)];
        RingController.EquipRing(rings[1].ringDataID, true);
        // The full price of every enhancement plus 500, so exactly 500 left shows that nothing was
        // paid beyond the top.
        MainModel.UpdateResource(ResourceType.Powder, rings[1].rarityConfig!.enhanceCosts.Sum() + 500);
        OpenPanel(game);
        Assert.Equal([false, true, false], game.FindAll<RingEquipmentItem>("rings/items").Select(cell => cell.Selected));

        Assert.Equal("+1", game.Click("rings/enhance").Text("rings/cell[1]/amount"));
        // More clicks than there are levels, so some land on a ring that is already at the top.
        for (int i = 0; i < 10; i++) game.Click("rings/enhance");
        Assert.True(game.IsShown("RingEssencePackSuggestion"));
        game.Wait(0.5f).Back().WaitUntilGone("RingEssencePackSuggestion");

        Assert.Equal(("MAX", 500), (game.Text("rings/cell[1]/amount"), powder));
        // A worn ring cannot be dismantled, so the question does not even appear.
        Assert.False(game.Click("rings/dismantle").IsShown("confirm"));
        game.Click("rings/remove");
        Assert.Null(RingModel.equippedRing);
    }

    [Fact]
    public void Enhance_refused_for_want_of_powder_or_at_the_top_offers_the_powder_pack()
    {
        using var game = TestGame.Start(Saves.Fresh);
        var ring = Forge(1);
        List<object?> offers = [];
        using var _ = GameController.suggestIAPEvent.Subscribe(offers.Add);
        OpenPanel(game);

        // The first refusal is for want of powder, as a fresh save has none to spend.
        game.Click("rings/enhance").Wait(0.5f).Back().WaitUntilGone("RingEssencePackSuggestion");
        // The level now equals the number of costs, so none is left to pay for. The powder granted
        // next rules out a shortage as the cause.
        ring.ringEnhanceLevel = ring.rarityConfig!.enhanceCosts.Count;
        MainModel.UpdateResource(ResourceType.Powder, 1e6);
        // Selecting the cell again makes the panel take up the level set behind its back.
        game.Click("rings/cell").Click("rings/enhance").Wait(0.5f).Back().WaitUntilGone("RingEssencePackSuggestion");

        Assert.Equal(["product-ring-essence", "product-ring-essence"], offers);
        Assert.Equal(1e6, powder);
    }

    [Fact]
    public void After_an_equip_the_same_point_holds_no_Remove_and_every_other_button_stays_where_it_was()
    {
        using var game = TestGame.Start(Saves.Fresh);
        var ring = Forge(1);
        // Points are measured once the panel has settled, since an opening panel may still be
        // moving.
        var equip = OpenPanel(game).Wait(0.5f).PointOn("rings/equip");
        var (dismantle, enhance) = (game.PointOn("rings/dismantle"), game.PointOn("rings/enhance"));

        // The second click lands where Equip was, as a hasty double tap would, and must not take
        // the ring off again.
        game.ClickAt(equip).WaitFor("rings/remove").ClickAt(equip).Wait(0.5f);

        Assert.Same(ring, RingModel.equippedRing);
        Assert.Equal((dismantle, enhance), (game.PointOn("rings/dismantle"), game.PointOn("rings/enhance")));
        Assert.DoesNotContain(game.PointOn("rings/remove"), new[] { equip, dismantle, enhance });
        Assert.True(game.IsShown("rings/equipped") && !game.IsShown("rings/equip"));
    }

    [Fact]
    public void Dismantling_asks_first_pays_once_and_flies_the_powder()
    {
        using var game = TestGame.Start(Saves.Fresh);
        // Read while the ring still exists, to compare with the payment afterwards.
        int worth = Forge(1).GetDismantlePowder();
        double flown = 0;
        GameController.updateResourceUiEvent.Subscribe(flight =>
            flown += flight.resource == ResourceType.Powder ? flight.value : 0);

        OpenPanel(game).Click("rings/dismantle").Wait(0.2f);
        // Backing out of the question makes no sound and leaves the ring in place.
        Assert.Empty(ClickSoundTests.Heard(() => game.Back()));
        game.WaitUntilGone("confirm");
        Assert.True(RingModel.HasRing());
        // A double click on OK must still pay once; paying twice would leave 2 × worth in both
        // sums.
        game.Click("rings/dismantle").DoubleClick("confirm/ok").Wait(0.5f);
        Assert.Equal($"x{worth}", game.Text("dismantle-result/amount"));
        game.Click("dismantle-result/mask");

        Assert.Equal((worth, worth, false), (powder, flown, RingModel.HasRing()));
    }

    /// <summary>
    /// The rings have levels 3, 9, 5 and 9. With none worn, only the first 9 is spared and its
    /// equal goes. With the 5 worn, it and both 9s stay. With the first 9 worn, the other merely
    /// ties and goes.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { 1 })]
    [InlineData(2, new[] { 1, 2, 3 })]
    [InlineData(1, new[] { 1 })]
    public void The_automatic_choice_spares_the_strongest_or_whatever_beats_the_worn_ring(int worn, int[] spared)
    {
        using var game = TestGame.Start(Saves.Fresh);
        RingData[] rings = [Forge(3), Forge(9), Forge(5), Forge(9)];
        if (worn >= 0) RingController.EquipRing(rings[worn].ringDataID, true);

        // A choice made and then backed out of must not survive: the reopened sheet yields 0.
        OpenPanel(game).Click("rings/dismantle-all").Click("dismantle-sheet/cell[0]").Back().WaitUntilGone("dismantle-sheet");
        Assert.Equal("0", game.Click("rings/dismantle-all").Text("dismantle-sheet/yield"));
        game.Click("dismantle-sheet/auto");
        // The chosen are lit and ticked, never faded as if they could not be chosen.
        var cells = game.Find<RingDismantleAll>("dismantle-sheet").FindAll<RingEquipmentItem>().ToList();
        Assert.All(cells, cell => Assert.Equal((cell.Tick.Active, 1f), (cell.Selected, cell.Icon.Alpha)));
        // Without this, the check above would also pass with nothing chosen at all.
        Assert.Contains(cells, cell => cell.Selected);
        game.Click("dismantle-sheet/confirm");

        Assert.Equal(spared.Select(index => rings[index]), RingModel.rings);
        // One ring's worth stands for each, since all four share the same grade.
        Assert.Equal((rings.Length - spared.Length) * rings[0].GetDismantlePowder(), powder);
    }

    [Fact]
    public void The_dismantle_sheet_answers_its_buttons_with_a_click_and_the_back_key_in_silence()
    {
        using var game = TestGame.Start(Saves.Fresh);
        Forge(3);
        Forge(5);
        OpenPanel(game).Click("rings/dismantle-all").Wait(0.4f);

        Assert.Equal([GameConstant.AUDIO_CLICK], ClickSoundTests.Heard(() => game.Click("dismantle-sheet/close")));
        game.WaitUntilGone("dismantle-sheet").Click("rings/dismantle-all").Wait(0.4f);
        Assert.Empty(ClickSoundTests.Heard(() => game.Back()));
        game.WaitUntilGone("dismantle-sheet").Click("rings/dismantle-all").Click("dismantle-sheet/cell[0]").Wait(0.4f);
        // Only asks that the click is among the sounds, because confirming may start others as
        // well.
        Assert.Contains(GameConstant.AUDIO_CLICK, ClickSoundTests.Heard(() => game.Click("dismantle-sheet/confirm")));
        // One of the two rings was chosen, so the other has to remain.
        Assert.Single(RingModel.rings);
    }
}
