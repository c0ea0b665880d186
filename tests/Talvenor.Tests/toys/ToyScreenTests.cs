/*
 * Drives the toy screens by clicks on named nodes, then checks what the models, bonuses, sounds
 * and labels say. A test fills the box with Give and Wear, goes in through Open, and uses Place to
 * put toys into a fuse. Cells are addressed by index in the order in which the toys were given, so
 * moving a Give call changes which toy a click hits. WaitUntilGone lets a question or page leave
 * before the next click aims at what lay under it.
 */
namespace Talvenor.Tests;

public sealed class ToyScreenTests : ToyTest
{
    [Fact]
    public void A_toy_that_another_hero_wears_moves_after_a_question_and_comes_off_again()
    {
        var toy = Wear(Give(ItemRarity.Rare), "briala");

        // Cancelling comes first, to show that the question alone moves nothing: Wendel still has
        // no bonus because Briala keeps the toy.
        Open().Click("toys/cell").Click("toys/equip").Click("confirm/cancel").WaitUntilGone("confirm");
        AssertBonusesOf(null);
        game.Click("toys/equip").Click("confirm/ok").WaitUntilGone("confirm");
        AssertBonusesOf(toy, doubled: true);
        Assert.Null(ToyModel.GetToyEquippedOnCharacter("briala"));

        game.Click("toys/remove");
        AssertBonusesOf(null);
    }

    [Fact]
    public void Auto_toy_puts_on_the_heros_best_and_asks_before_taking_it_from_another()
    {
        Give(ItemRarity.Common);
        var best = Wear(Give(ItemRarity.Epic), "briala");
        // Briala's Mythic toy is there to be passed over. The button chooses among Wendel's own
        // toys, so it must ask for the Epic one although Briala wears it.
        Give(ItemRarity.Mythic, "briala");

        game.Click("bar/hero").Click("hero-tab/auto-toy");
        // The question shows the toy that moves, not only the two heroes.
        Assert.Equal(best.GetToy().GetIcon(), game.Find<ItemCell>("EquippedToyWarning/toy").Icon.Sprite);
        game.Click("EquippedToyWarning/confirm");

        Assert.Same(best, ToyModel.GetToyEquippedOnCharacter("wendel"));
    }

    [Fact]
    public void Auto_toy_says_why_it_does_nothing_and_a_declined_toy_stays_where_it_is()
    {
        List<string> notices = [];
        GameController.showNotificationEvent.Subscribe((text, _) => notices.Add(text));
        game.Click("bar/hero").Click("hero-tab/auto-toy");
        // The first click found an empty box. With Wendel's only toy already worn, the second
        // click has a different reason to do nothing, and the notices must come in that order.
        var toy = Wear(Give(ItemRarity.Epic));
        game.Click("hero-tab/auto-toy");
        Assert.Equal([Strings.Get("CONST_NO_AVAILABLE_TOY_TO_EQUIP"), Strings.Get("CONST_ALREADY_EQUIP_EXCLUSIVE_TOY")], notices);

        Wear(toy, "briala");
        game.Click("hero-tab/auto-toy").Click("EquippedToyWarning/cancel");
        Assert.Same(toy, ToyModel.GetToyEquippedOnCharacter("briala"));
    }

    [Fact]
    public void The_hero_list_equips_and_opens_the_toys_of_a_hero_that_is_not_fighting()
    {
        var toy = Give(ItemRarity.Rare, "briala");
        game.Click("bar/hero").Find<PopupCharacterEquipment>().ActivatePopupCharacter(true);
        // Selecting Briala in the list doesn't make Briala fight. Wendel still does, which is why
        // the toy equipped below adds no bonus.
        CharacterController.SelectCharacterUI(CharacterModel.characterConfig.GetCharacter("briala")!);

        game.Click("hero-list/auto-toy");
        Assert.Same(toy, ToyModel.GetToyEquippedOnCharacter("briala"));
        AssertBonusesOf(null);

        game.Click("hero-list/toy[0]").Click("toys/remove");
        Assert.False(ToyModel.IsToyEquipped(toy.toyDataID));
    }

    [Fact]
    public void Enhancing_buys_the_levels_that_the_clockwork_covers_and_stops_at_the_top()
    {
        var toy = Wear(Give(ItemRarity.Rare));
        // The costs of levels 1 to 4 take a toy from level 1 to level 5, and the extra 1 is too
        // little for another step. So one click gives level 2, enhance-all gives 5, the click
        // after it changes nothing, and 1 is left.
        SetBalance(ResourceType.Clockwork, Enumerable.Range(1, 4).Sum(ToyData.GetEnhanceCostByLevel) + 1);

        Open().Click("toys/enhance");
        Assert.Equal(2, toy.toyEnhanceLevel);
        game.Click("toys/enhance-all").Click("toys/enhance");
        Assert.Equal((5, 1), (toy.toyEnhanceLevel, MainModel.GetResource(ResourceType.Clockwork)));

        SetBalance(ResourceType.Clockwork, 1e6);
        // With far more clockwork than needed, the last click comes at the top level and must not
        // push the toy beyond it.
        game.Click("toys/enhance-all").Click("toys/enhance");
        Assert.Equal((toy.GetMaxLevel(), "MAX"), (toy.toyEnhanceLevel, game.Text("toys/slot/level")));
        // A list gives the level itself, also at the top.
        Assert.Equal(GameUtils.LevelText(toy.GetMaxLevel()), game.Text("toys/cell/level"));
        game.Click("toys/fuse").Wait(0.5f);
        Assert.Equal(GameUtils.LevelText(toy.GetMaxLevel()), game.Text("fusing/target/level"));
        AssertBonusesOf(toy, doubled: true);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_option_change_costs_the_confirmed_price_once_and_its_locked_row_still_takes_taps(bool closeAtOnce)
    {
        var toy = Wear(Give(ItemRarity.Legendary));
        // A copy of the list is needed, because the change replaces entries in the toy's own list
        // and the old ones could no longer be told from the new.
        var before = toy.buffs.ToList();
        SetBalance(ResourceType.Driver, 100);

        // Tapping row 1 locks that option, and the price is looked up by the number of locks, here
        // changeOptionCost[1]. The double click must not pay it twice.
        Open().Click("toys/change-option").Click("options/option[1]").Click("options/change").DoubleClick("confirm/ok");
        game.WaitUntilGone("confirm");
        // Either the panel closes straight after paying, or the row is tapped again, which unlocks
        // it, and another change is pressed at once. That press must neither open a new question
        // nor cost anything.
        if (closeAtOnce) game.Back();
        else game.Click("options/option[1]").Click("options/change");
        game.Wait(1);

        Assert.False(game.IsShown("confirm"));
        Assert.Equal(100 - ToyModel.toyConfig.changeOptionCost[1], MainModel.GetResource(ResourceType.Driver));
        // Only the locked middle option is still one of the old three; both its neighbours were
        // drawn anew.
        Assert.Equal([false, true, false], toy.buffs.Select(before.Contains));
        Assert.True(ToyModel.needToSuggestIAPProgress);
        // The lock survives when the panel was closed, and is gone when the second tap released
        // it.
        Assert.Equal(closeAtOnce, toy.buffs[1].IsLock());
        AssertBonusesOf(toy, doubled: true);
        if (!closeAtOnce) Assert.Equal(ToyText.Option(toy.buffs[2], 1), game.Text("options/option[2]/value"));
    }

    [Fact]
    public void Fuse_all_is_confirmed_with_the_close_sound_and_an_option_change_cancelled_with_it()
    {
        for (int i = 0; i < 4; i++) Give(ItemRarity.Common);
        Give(ItemRarity.Legendary);
        SetBalance(ResourceType.Driver, 100);

        // Cell 4 is the Legendary toy, given after the four Common ones. Its option change is
        // asked for and then cancelled, so the 100 drivers must still be there at the end.
        Open().Click("toys/cell[4]").Click("toys/change-option").Click("options/change");
        Assert.Equal([GameConstant.AUDIO_UI_CLOSE], Heard(() => game.Click("confirm/cancel")));
        game.WaitUntilGone("confirm").Back().Click("toys/fuse").Click("fusing/fuse-all").Click("rarities/common")
            .Click("rarities/fuse").Wait(0.2f);
        // The back key dismisses the fuse question without a sound, unlike its cancel button, and
        // fusing can then be asked for again.
        Assert.Empty(Heard(() => game.Back()));
        game.WaitUntilGone("confirm").Click("rarities/fuse");
        var heard = Heard(() => game.Click("confirm/ok"));
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, heard);
        Assert.DoesNotContain(GameConstant.AUDIO_CLICK, heard);
        Assert.Contains(ToyModel.toys, each => each.GetToyRarity() == ItemRarity.Uncommon);
        Assert.Equal(100, MainModel.GetResource(ResourceType.Driver));
    }

    // The back key under these questions belongs to the panel: it closes the panel, and the question with it, unanswered.
    [Theory]
    [InlineData(false, "toys")]
    [InlineData(true, "options")]
    public void The_back_key_over_an_equip_or_option_change_question_closes_the_panel_under_it_unanswered(bool change, string panel)
    {
        // Briala has to wear the toy, since equipping one that nobody wears would not bring up the
        // question this test needs.
        var toy = Wear(Give(ItemRarity.Legendary), "briala");
        SetBalance(ResourceType.Driver, 100);
        Open().Click("toys/cell");
        if (change) game.Click("toys/change-option").Wait(0.4f).Click("options/change");
        else game.Click("toys/equip");
        var options = toy.buffs.ToList();

        var heard = Heard(() => game.Back());
        game.WaitUntilGone("confirm").WaitUntilGone(panel);
        // Closing the option panel plays its close sound just once, with nothing added for the
        // question that goes with it. Closing the inventory this way is silent.
        Assert.Equal(change ? [GameConstant.AUDIO_UI_CLOSE] : [], heard);
        Assert.Same(toy, ToyModel.GetToyEquippedOnCharacter("briala"));
        Assert.Equal(options, toy.buffs);
        Assert.Equal(100, MainModel.GetResource(ResourceType.Driver));
    }

    [Theory]
    [InlineData("toys/change-option", "options/info", "option-list", "options")]
    [InlineData("toys/fuse", "fusing/cell[1]", "candidate", "fusing")]
    public void The_back_key_takes_a_page_over_a_toy_panel_away_in_silence_and_then_closes_the_panel_with_its_sound(
        string panelButton, string pageButton, string page, string panel)
    {
        Wear(Give(ItemRarity.Legendary));
        Give(ItemRarity.Legendary);

        // Each wait gives the panel and then the page time to settle, so that the first back key
        // meets the page and the second one the panel.
        Open().Click(panelButton).Wait(0.4f).Click(pageButton).Wait(0.4f);
        Assert.DoesNotContain(GameConstant.AUDIO_UI_CLOSE, Heard(() => game.Back()));
        game.WaitUntilGone(page);
        Assert.True(game.IsShown(panel));
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, Heard(() => game.Back()));
    }

    /// <summary>The effects that start during the action.</summary>
    static List<string?> Heard(Action action)
    {
        // Effects are told apart by their players and not by their names, so a sound that was
        // already playing doesn't hide a new one with the same clip. Only players still active
        // when the action returns are listed.
        var before = PoolManager.activeAudio.ToHashSet();
        action();
        return [.. PoolManager.activeAudio.Where(player => !before.Contains(player)).Select(player => player.clip?.Name)];
    }

    [Theory]
    [InlineData(ItemRarity.Epic)]
    [InlineData(ItemRarity.Ancient)]
    public void The_fuse_preview_names_a_drawn_result_and_of_the_top_rarity_says_in_its_place_that_it_is_random(ItemRarity rarity)
    {
        var toy = Give(rarity);
        var result = ToyModel.toyConfig.GetToy(toy.GetToy().targetFuseToys[0])!;
        // Narrowing the list to one result lets the preview's name be compared. An Ancient toy
        // gets the same single result and still has to read as random.
        toy.GetToy().targetFuseToys = [result.itemID];

        Open().Click("toys/cell").Click("toys/fuse").Wait(0.3f);

        bool random = rarity == ItemRarity.Ancient;
        Assert.Equal((random, !random, !random),
            (game.IsShown("fusing/summary/random"), game.IsShown("fusing/summary/name"), game.IsShown("fusing/summary/hero")));
        if (!random)
        {
            Assert.Equal(result.itemName, game.Text("fusing/summary/name"));
            Assert.EndsWith(toy.exclusiveHero!.characterName, game.Text("fusing/summary/hero"));
        }
        Assert.Equal(rarity != ItemRarity.Ancient, game.IsShown("fusing/summary/max-level"));
    }

    [Fact]
    public void A_fuse_happens_once_and_the_back_key_then_closes_its_result_and_the_inventory()
    {
        // The order matters for the cells below: 0 is the worn target, 1 a Common toy, 2 the
        // Uncommon one that Briala wears, and 3 a free Uncommon one.
        var target = Wear(Give(ItemRarity.Uncommon));
        Give(ItemRarity.Common);
        Wear(Give(ItemRarity.Uncommon, "briala"), "briala");
        Give(ItemRarity.Uncommon);

        // A Common toy can't feed an Uncommon target, so tapping it must not open the candidate
        // page.
        Open().Click("toys/fuse").Click("fusing/cell[1]");
        Assert.False(game.IsShown("candidate"));
        // An Uncommon target needs two materials. With one placed, the fuse button does nothing
        // and the four toys remain.
        Place(2).Click("fusing/fuse");
        Assert.Equal(4, ToyModel.toys.Count());
        // The double click must fuse once only: four toys less two materials leave two, and the
        // target rises a single step to Rare, where it gains its first option.
        Place(3).DoubleClick("fusing/fuse").Wait(0.5f);

        Assert.Equal((ItemRarity.Rare, 1, 2), (target.GetToyRarity(), target.buffs.Count, game.Count("toys/cell")));
        AssertBonusesOf(target, doubled: true);
        Assert.Matches("Uncommon.*Rare", game.Text("fused-toy/rarity"));
        Assert.True(game.IsShown("fused-toy/new-option"));
        // The first back key takes away just the result. The remove button shows that the
        // inventory is still there, with the worn target selected.
        Assert.True(game.Back().WaitUntilGone("fused-toy").IsShown("toys/remove"));
        game.Back().WaitUntilGone("toys");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_an_empty_toy_box_points_at_Summon_and_says_in_its_well_what_the_well_keeps_and_an_empty_slot_is_a_socket(bool owned)
    {
        // The toy is given but not worn, so the slot is empty in both cases, and only the hints
        // about an empty box differ.
        if (owned) Give(ItemRarity.Rare);
        Open();
        Assert.Equal(!owned, game.IsShown("toys/summon/hand"));
        Assert.Equal(!owned, game.IsShown("toys/items/empty"));
        Assert.Equal("panel_well", game.Find<ToyCell>("toys/slot").Sprite!.Name);
    }

    [Fact]
    public void Fuse_looks_unready_and_says_why_until_a_toy_is_chosen()
    {
        List<string> notices = [];
        GameController.showNotificationEvent.Subscribe((text, _) => notices.Add(text));
        Give(ItemRarity.Rare);
        // Nobody wears the toy, so the inventory opens with nothing chosen. The grey button still
        // takes the click, in order to give the reason.
        Open().Click("toys/fuse");
        Assert.True(game.Find<KitButton>("toys/fuse").Grey);
        Assert.Equal([Strings.Get("CONST_CHOOSE_ITEM_TO_FUSE")], notices);

        Assert.False(game.Click("toys/cell").Find<KitButton>("toys/fuse").Grey);
    }

    [Fact]
    public void Dropping_the_target_frees_its_materials()
    {
        Wear(Give(ItemRarity.Mythic));
        var second = Give(ItemRarity.Mythic);
        Open().Click("toys/fuse");

        // The worn toy is the target when the panel opens and the second toy becomes its material.
        // Tapping the target takes both out.
        Place(1).Click("fusing/target");
        // With no target left, the second toy now fills that place and not a material's. Fusing
        // then lacks a material and must leave both toys alone.
        Place(1).Click("fusing/fuse");
        Assert.Equal(2, ToyModel.toys.Count());
        Place(0).Click("fusing/fuse");

        Assert.Same(second, Assert.Single(ToyModel.toys));
    }

    [Fact]
    public void Fuse_all_takes_whole_groups_of_free_toys_within_each_ticked_rarity()
    {
        var (worn, locked) = (Wear(Give(ItemRarity.Common)), Give(ItemRarity.Common));
        // This adds seven Common toys and two Uncommon ones to the worn and the locked Common toy,
        // which must be left out of the fusing.
        for (int i = 0; i < 9; i++) Give(i < 7 ? ItemRarity.Common : ItemRarity.Uncommon);

        Open().Click("toys/cell[1]").Click("toy-lock").Click("toys/fuse").Click("fusing/fuse-all");
        game.Click("rarities/common").Click("rarities/uncommon").Click("rarities/fuse").Click("confirm/ok").Wait(1);

        Assert.Equal(2, game.Count("fused-toys/cell"));
        // A group is three toys. Seven free Common ones make two Uncommon and leave one over,
        // while the two old Uncommon toys are too few. The two new ones don't count towards them:
        // four together would have made a Rare toy.
        Assert.Equal([0, 0, 1, 1, 0, 1, 1], ToyModel.toys.Select(toy => (int)toy.GetToyRarity()));
        Assert.Equal([worn, locked], ToyModel.toys.Take(2));
        game.Back().WaitUntilGone("fused-toys").Back().WaitUntilGone("toys");
    }

    [Fact]
    public void The_first_summon_brings_drivers_once_and_a_notice_that_the_option_panel_clears()
    {
        var toy = Wear(Give(ItemRarity.Rare));
        // The bonus is put back to not yet given and the drivers to zero, so the 10 found below
        // can only come from this summon.
        ToyModel.firstDriverBonus = false;
        SetBalance(ResourceType.Driver, 0);

        GameController.SummonResultComplete(toy.GetToy());
        game.Click("bar/hero").Wait(0.5f).Back().Click("BonusResource/claim").WaitUntilGone("BonusResource");
        Assert.Equal(10, MainModel.GetResource(ResourceType.Driver));
        Assert.True(ToyModel.CanChangeOptions(toy));
        Assert.True(Open().IsShown("toys/cell/dot"));

        game.Click("toys/change-option");
        // A second summon after the bonus was claimed must bring neither the offer nor the dot
        // back.
        GameController.SummonResultComplete(toy.GetToy());
        Assert.False(ToyModel.hasNews || ToyModel.needToShowFirstDriverBonus || game.IsShown("toys/cell/dot"));
    }

    TestGame Open() => game.Click("bar/hero").Click("slot-toy").Wait(0.3f);

    /// <summary>
    /// Puts the toy of that cell into the fuse, as the target if there is none and otherwise as a
    /// material. It waits for the candidate page to go, so that the next click reaches the fuse
    /// panel.
    /// </summary>
    TestGame Place(int cell) => game.Click($"fusing/cell[{cell}]").Click("candidate/select").WaitUntilGone("candidate");

    [Theory]
    [InlineData(ItemRarity.Common)]
    [InlineData(ItemRarity.Epic)]
    public void A_preview_shows_its_one_option_a_drawn_one_in_each_slot_its_rarity_opens_and_the_rarity_that_opens_the_rest(
        ItemRarity rarity)
    {
        int attack = ToyModel.toyConfig.toyBuffDataContainer.datas.FindIndex(buff => buff.impactStats == PlayerStats.ATK);

        GameController.ShowToyDescription("wendel", rarity, attack);
        game.Wait(0.3f);

        Assert.StartsWith("ATK", game.Text("option[0]/title"));
        var opens = ToyModel.toyConfig.buffUnlockConditions;
        // Slot 0 is left out, as it shows the requested option even for a Common toy, which opens
        // no slot. An Epic toy opens two, so slot 1 reads as random and the later ones name the
        // rarity that unlocks them.
        for (int slot = 1; slot < opens.Count; slot++)
            Assert.StartsWith(opens[slot] <= rarity ? "Random" : "Unlocks", game.Text($"option[{slot}]/title"));
        // A toy of the rarity, as granted, fills those very slots.
        var granted = ToyController.CollectNewToy(ToyModel.toyConfig.GetToyByCharacter("wendel", rarity)!);
        Assert.Equal(opens.Count(it => it <= rarity), granted.buffs.Count);
    }

    [Fact]
    public void Two_options_of_one_stat_read_as_two_numbered_rolls_and_the_heros_skill_line_as_a_bonus()
    {
        var attack = ToyModel.toyConfig.toyBuffDataContainer.datas.First(buff => buff.impactStats == PlayerStats.ATK);
        var toy = Wear(Give(ItemRarity.Epic));
        // Both slots of the Epic toy get the same option, so only the slot numbers can tell the
        // two rows apart.
        for (int slot = 0; slot < 2; slot++) ToyController.ChangeToyBuff(toy, slot, attack);

        Open();
        Assert.Equal(["ATK", "ATK"], [game.Text("option[0]/title"), game.Text("option[1]/title")]);
        Assert.Equal(["1", "2"], [game.Text("option[0]/slot"), game.Text("option[1]/slot")]);
        var skill = game.Find<Label>("sheet/skill-damage");
        Assert.Equal((ItemText.Plus(toy.GetToy().bonusSkillDamage), Palette.PaperGood), (skill.Text, skill.Color));
        Assert.DoesNotContain("inactive", game.Text("sheet/hero"));
    }

    [Fact]
    public void Another_heros_toy_says_its_skill_line_is_inactive_beside_the_grey()
    {
        // Wendel is the one fighting, so the skill line of Briala's toy doesn't apply, and the
        // text must say so as well as the colour.
        Give(ItemRarity.Epic, "briala");

        Open().Click("toys/cell");
        var (hero, skill) = (game.Find<Label>("sheet/hero"), game.Find<Label>("sheet/skill-damage"));
        Assert.Equal((Palette.PaperFaint, Palette.PaperFaint), (hero.Color, skill.Color));
        Assert.EndsWith("(inactive)", hero.Text);
    }
}
