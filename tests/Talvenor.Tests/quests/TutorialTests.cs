/*
 * Plays the guided tutorials through the real screens and taps. A test typically puts the game at
 * a quest count, grants the means that the tutorial needs and calls ShowTutorial, the check that
 * picks the tutorial due. Follow then taps the targets in turn as the mask or the hand offers
 * them, and AssertSaysBeside examines the words at each stop. Afterwards the saved flags are read
 * through Stats or SubStats, and the battle must be running again. The masked tutorials here hold
 * the battle at speed 0, while hints leave it at 1.
 */
namespace Talvenor.Tests;

public class TutorialTests
{
    const string Enhance = "upgrades/atk/enhance", Claim = "quest/turn-in";

    /// <summary>
    /// Without a quest the first entry of the kind in table order is taken. Entries that open by
    /// stage carry that stage in questId, so 20 finds the skill slot of stage 20. The entry is the
    /// live one of the config: changing it changes the tutorial.
    /// </summary>
    static TutorialData EntryOf(QuestTutorialType kind, int? quest = null) =>
        TutorialModel.config.tutorialDatas.First(data => data.tutorialType == kind && (quest is null || data.questId == quest));

    static (bool started, bool completed) Stats(QuestTutorialType kind, int? quest = null) =>
        TutorialModel.GetStatsTutorial(EntryOf(kind, quest).keyTutorialId);

    // A centred label's text, not the whole width that its button gives it.
    static Rect Inked(Label label)
    {
        var box = label.WorldRect;
        // A box 200 wide with 80 of text gives 80 about the same centre; text wider than its box
        // is cut to the box.
        float width = Math.Min(box.Width, label.PreferredWidth);
        return new Rect(box.Center.X - width / 2, box.Y, width, box.Height);
    }

    /// <summary>
    /// Hidden ones are included, since tests also ask whether the mask is gone.
    /// </summary>
    static TutorialMask Mask(TestGame _) => World.Root.Find<TutorialMask>(includeHidden: true)!;

    /// <summary>
    /// Waits up to 15 seconds for the mask to open on this very widget, then checks that the battle
    /// is held. The target's centre is turned into the mask's own coordinates before it is compared
    /// with the hole.
    /// </summary>
    static void AssertMaskedOn(TestGame game, string path)
    {
        var target = (Widget)game.Find(path);
        game.WaitUntil(() => Mask(game).IsShown && Mask(game).center == target, 15, $"the mask on {path}");
        Assert.Equal(0, MainModel.battleSpeed);
        Assert.True(TutorialModel.hasTutorial);
        Assert.True(Mask(game).hole.Contains(Mask(game).ToLocal(target.WorldRect.Center)));
    }

    [Fact]
    public void A_new_game_is_led_to_its_first_enhance_and_then_to_the_claim_with_everything_else_held()
    {
        using var game = TestGame.Start();
        game.WaitUntil(() => MainModel.totalCoin >= ConfigLoader.mainStatsConfig.GetStatsPrice(PlayerStats.ATK), 60);
        AssertMaskedOn(game, Enhance);
        // Seen while still fading in; after the fade's full time it must be opaque.
        Assert.True(Mask(game).Alpha < 1);
        game.Wait(TutorialView.DURATION_FADE);
        Assert.Equal(1, Mask(game).Alpha);
        Assert.Equal(((Widget)game.Find(Enhance)).Size + new Vector2(TutorialMask.HoleMargin), Mask(game).hole.Size);
        Assert.True(game.IsShown("tutorial/black-mask/outline"));
        AssertSaysBeside(game, (Widget)game.Find(Enhance));

        // Neither a tap elsewhere nor Back gets past the mask: no popup to quit the game appears.
        Assert.False(game.CanClick("bar/hero"));
        game.Back().Wait(0.5f);
        Assert.False(game.IsShown<PopupQuitGame>());

        // The first level finishes the first quest, whose claim is guided next.
        game.Click(Enhance).Step();
        Assert.Equal((true, false), Stats(QuestTutorialType.EnhanceAtk));
        AssertMaskedOn(game, Claim);
        game.Wait(TutorialView.DURATION_FADE);
        AssertSaysBeside(game, (Widget)game.Find(Claim));
        // The power that the tap raised is announced over the mask, not grey under it.
        Assert.True(game.IsShown("attack-change/banner"));
        Assert.True(game.Find<AttackChangeEffect>("attack-change").Layer > GameScene.TutorialLayer);
        Assert.False(game.CanClick(Enhance));
        game.Click(Claim).Step();

        Assert.False(game.IsShown("tutorial/caption"));
        Assert.Equal((true, true), Stats(QuestTutorialType.CompleteQuest));
        // The claim ends the guidance, so the battle is back at speed 1 within the same step.
        Assert.Equal((false, 1f, 1), (TutorialModel.hasTutorial, MainModel.battleSpeed, QuestModel.totalQuestCompleted));
        Assert.False(Mask(game).IsShown);
    }

    // The quest box is long, its words running out to its lower right: the hand there lay on its count's ")".
    [Theory]
    [InlineData(Enhance)]
    [InlineData(Claim)]
    public void The_hand_taps_the_enhance_button_and_the_quest_without_hiding_their_words_while_it_bobs(string target)
    {
        using var game = TestGame.Start();
        game.WaitUntil(() => MainModel.totalCoin >= ConfigLoader.mainStatsConfig.GetStatsPrice(PlayerStats.ATK), 60);
        AssertMaskedOn(game, Enhance);
        // The claim is guided only after the first enhance, so this case plays that step first.
        if (target == Claim)
        {
            game.Click(Enhance).Step();
            AssertMaskedOn(game, Claim);
        }
        var button = (Widget)game.Find(target);
        var hand = game.Find<TutorialView>().hand;
        var labels = button.Descendants().OfType<Label>().Where(label => label.IsShown).ToList();
        // Without a label that holds a number, the overlap check below could pass on nothing.
        Assert.Contains(labels, label => label.Text.Any(char.IsDigit));
        // Thirty samples 0.03 seconds apart follow the hand through about 0.9 seconds of its bob.
        for (int frame = 0; frame < 30; frame++)
        {
            var picture = hand.Descendants().OfType<Image>().Single();
            // It still reaches the button's rim at the far end of its bob.
            Assert.True(hand.IsShown && button.WorldRect.Expanded(16).Overlaps(picture.WorldRect), $"frame {frame}");
            Assert.DoesNotContain(labels, label => Inked(label).Overlaps(picture.WorldRect));
            game.Wait(0.03f);
        }
    }

    [Fact]
    public void A_hint_points_without_pausing_and_a_later_enhance_scrolls_its_row_into_view_before_masking()
    {
        using var game = TestGame.Start().AtQuest(2);
        Holdings.SetBalance(ResourceType.Coin, 1e6);
        game.Wait(0.5f);
        Assert.Equal((false, 1f), (Mask(game).IsShown, MainModel.battleSpeed));
        // The hand hangs under the button that it points at, so looking below the button tells
        // whether the hint is there.
        Assert.NotNull(game.Find("upgrades/hp/enhance").Find<PointingHand>());
        // Once its tutorial no longer applies, the hint's hand goes at the next check.
        QuestModel.SetQuestCompleted(3);
        GameController.ShowTutorial();
        Assert.Null(game.Find("upgrades/hp/enhance").Find<PointingHand>());
        // Back at the old count the hint returns, as it was not recorded as completed.
        QuestModel.SetQuestCompleted(2);
        GameController.ShowTutorial();
        Assert.NotNull(game.Find("upgrades/hp/enhance").Find<PointingHand>());

        // A masked entry for the last row, which lies below the list's fold.
        var entry = EntryOf(QuestTutorialType.EnhanceHp);
        (entry.isBlackMask, entry.isPause, entry.tutorialType) = (true, true, QuestTutorialType.EnhanceDoubleShot);
        var row = (Widget)game.Find("upgrades/DoubleShot/enhance");
        GameController.ShowTutorial();
        game.WaitUntil(() => Mask(game).IsShown, 10);
        // Checked as soon as the mask shows, so the scroll must have ended before the mask opened.
        Assert.True(game.Find<ScrollView>("upgrades").WorldRect.Contains(row.WorldRect));
        AssertMaskedOn(game, "upgrades/DoubleShot/enhance");
    }

    [Fact]
    public void A_hint_leaves_the_list_where_the_player_scrolled_it_while_they_enhance_another_row()
    {
        // Quest 10 asks for Attack Speed, whose hint has no mask; the list's first scroll of the run has been spent.
        using var game = TestGame.Start().AtQuest(9);
        Holdings.SetBalance(ResourceType.Coin, 1e6);
        game.Wait(1.5f);
        var list = game.Find<ScrollView>("upgrades");
        // Brings the list back to its top, offset 0, which the checks compare to one decimal.
        game.Drag("upgrades/hp", new Vector2(0, -900)).Wait(1);
        Assert.Equal(0, list.Offset.Y, 1);
        var button = (Widget)game.Find(Enhance);
        var place = button.WorldRect;
        int level = MainModel.mainCharacterStatsLevel[PlayerStats.ATK];

        // Each tap changes the coins, and each change runs the tutorials' check.
        for (int tap = 0; tap < 4; tap++) game.Click(Enhance).Wait(0.5f);
        game.Wait(2);

        // Four levels gained prove that the taps landed; a list at rest would otherwise prove
        // little.
        Assert.Equal(level + 4, MainModel.mainCharacterStatsLevel[PlayerStats.ATK]);
        Assert.Equal(0, list.Offset.Y, 1);
        Assert.Equal(place.Center.Y, button.WorldRect.Center.Y, 1);
    }

    /// <summary>Taps each target in turn, masked or pointed at by the hand, and tells what they were.</summary>
    static List<string> Follow(TestGame game, int steps, bool masked = true)
    {
        List<string> tapped = [];
        for (int step = 0; step < steps; step++)
        {
            // Null until the target takes input, so a button that is still held is not tapped
            // early. In masked mode the target is the widget at the mask's centre, otherwise the
            // parent of the hand.
            Widget? Target() => masked ? Mask(game) is { IsShown: true, center: { AcceptsInput: true } center } ? center : null
                : TutorialHand(game) is { IsShown: true, Parent: Widget { AcceptsInput: true } parent } ? parent : null;
            game.WaitUntil(() => Target() is not null, 30, $"step {step} after {string.Join(", ", tapped)}");
            var target = Target()!;
            Assert.Equal(masked ? 0 : 1, MainModel.battleSpeed);
            // Noted before the tap, which may close the popup that holds the target.
            tapped.Add(target.Name);
            game.Wait(TutorialView.DURATION_FADE);
            AssertSaysBeside(game, target);
            game.Click(target);
        }

        return tapped;
    }

    /// <summary>
    /// A step says what it asks, in words of the string table in either language, on a note on the screen that covers
    /// neither its target nor the hand that points at it, nor the title of the panel it explains.
    /// </summary>
    static void AssertSaysBeside(TestGame game, Widget target)
    {
        var view = World.Root.Find<TutorialView>(includeHidden: true)!;
        // With neither hand nor mask on the target there are no words to judge.
        if (target.Find<PointingHand>() is null && !Mask(game).IsShown) return;
        Assert.True(view.caption.IsShown, $"no words at {target.Name}");
        var note = ((Widget)game.Find("tutorial/caption/note")).WorldRect;
        Assert.True(view.WorldRect.Contains(note), $"the words at {target.Name} run off the screen");
        Assert.False(note.Overlaps(target.WorldRect), $"the words cover {target.Name}");
        if (target.Find<PointingHand>() is { IsShown: true } hand)
        {
            var picture = ((Widget)hand.Children[0]).WorldRect;
            Assert.False(note.Overlaps(picture), $"the words cover the hand on {target.Name}");
            Assert.True(Screen.Bounds.Contains(picture), $"the hand on {target.Name} is cut by the screen's edge");
        }
        Assert.DoesNotContain(game.FindAll<Ribbon>(), ribbon => ribbon.IsShown && ribbon.Alpha > 0 && ribbon.WorldRect.Overlaps(note));
        // Nor over a cell that shows what the screen is about, as a summon's results below their Close.
        var covered = game.FindAll<ItemCell>().Where(cell => !cell.InputEnabled && cell.IsShown && cell.Alpha > 0 && !Veil.Covers(cell)
            && cell.WorldRect.Overlaps(note)).Select(cell => cell.Path);
        // Only cells that take no input and lie uncovered count, so cells that can be chosen may
        // sit under the words.
        Assert.True(!covered.Any(), $"the words at {target.Name} cover {string.Join(", ", covered)}");
        // Ends on 0, so the steps that follow run in that language again.
        foreach (int locale in new[] { 1, 0 })
        {
            Strings.Locale = locale;
            game.Wait(0.3f);
            // An untranslated key fails by its underscores, as TUT_PICK_BEST would, and a text
            // with an unfilled place by its braces.
            Assert.Matches(@"^[^_{}]{8,}$", view.caption.text);
            // In either language the words stay near what they explain, and the power banner that the step's tap raised
            // keeps off them.
            note = ((Widget)game.Find("tutorial/caption/note")).WorldRect;
            // Y grows upward. A note whose bottom is at 500 over a target whose top is at 300
            // stands 200 away; where the two share a height both differences are negative and the
            // gap is 0.
            var hole = target.WorldRect;
            float gap = Math.Max(0, Math.Max(note.Bottom - hole.Top, hole.Bottom - note.Top));
            Assert.True(gap < Screen.Bounds.Height / 3, $"the words at {target.Name} stand {gap} away in locale {locale}");
            Assert.DoesNotContain(game.FindAll<AttackChangeEffect>(), banner =>
                banner.Find<Image>() is { IsShown: true } shown && shown.WorldRect.Overlaps(note));
        }
        // Words that call the choice the best point at the rarest that is owned in its grid.
        if (view.caption.text == Strings.Get("TUT_PICK_BEST") && target is EquippableCell { item: { } chosen } cell)
            Assert.DoesNotContain(cell.Parent!.Children.OfType<EquippableCell>(),
                other => other.IsShown && !other.Locked && other.item!.rarity > chosen.rarity);
    }

    static PointingHand TutorialHand(TestGame _) => World.Root.Find<TutorialView>(includeHidden: true)!.hand;

    /// <summary>
    /// The gems are exactly the price of the big pack, so a balance of 0 later shows that one
    /// summon was paid. The caller disposes of the game.
    /// </summary>
    static TestGame AtGearTutorial()
    {
        var game = TestGame.Start().AtQuest(8);
        Holdings.SetBalance(ResourceType.Gem, TutorialView.GEM_SUMMON_BIG);
        GameController.ShowTutorial();
        return game;
    }

    [Fact]
    public void The_gear_tutorial_summons_with_the_big_pack_then_equips_the_best_weapon_and_armor()
    {
        using var game = AtGearTutorial();

        var tapped = Follow(game, 13);

        // The cells tapped at 5 and 9 hold whatever the summon gave, so their own names are put
        // into the expected list.
        Assert.Equal(["summon", "big", "close", "hero", "slot-weapon", tapped[5], "equip", "close", "slot-armor", tapped[9], "equip",
            "close", "hero"], tapped);
        Assert.Equal((0d, true, true), (MainModel.totalGem, MainModel.HasWeaponEqiupped(), MainModel.HasArmorEqiupped()));
        game.Step();
        // Started but not completed: the second flag waits for the claim of the quest.
        Assert.Equal((true, false), Stats(QuestTutorialType.SummonGear));
        Assert.False(game.IsShown<PopupCharacterEquipment>());

        // The summon quest is done, and the hand alone points at its claim, which records the tutorial.
        Assert.Equal((1f, true, false), (MainModel.battleSpeed, TutorialModel.hasTutorial, Mask(game).IsShown));
        Assert.NotNull(game.Find(Claim).Find<PointingHand>());
        game.Click(Claim);
        Assert.Equal((true, true), Stats(QuestTutorialType.SummonGear));
        Assert.False(TutorialModel.hasTutorial);
    }

    [Fact]
    public void As_a_hint_the_gear_tutorial_moves_the_hand_from_target_to_target_blocks_between_them_and_never_pauses()
    {
        using var game = TestGame.Start().AtQuest(8);
        var entry = EntryOf(QuestTutorialType.SummonGear);
        (entry.isBlackMask, entry.isPause) = (false, false);
        Holdings.SetBalance(ResourceType.Gem, TutorialView.GEM_SUMMON_BIG);
        GameController.ShowTutorial();

        // After its first tap a hint takes taps only on the target that the hand points at.
        Follow(game, 1, masked: false);
        Assert.True(game.IsShown("tutorial/block-input"));
        // Together with the first tap this makes the same 13 steps as under the mask.
        Assert.Equal(12, Follow(game, 12, masked: false).Count);
        // A hint leaves no flag while it is followed, unlike the masked run, which reads as
        // started at this point.
        Assert.Equal((false, false), Stats(QuestTutorialType.SummonGear));
        Assert.True(MainModel.HasWeaponEqiupped() && MainModel.HasArmorEqiupped());
        Assert.False(game.IsShown("tutorial/block-input"));
    }

    [Fact]
    public void After_a_restart_past_the_summon_the_gear_tutorial_goes_on_at_the_hero_popup()
    {
        using var game = AtGearTutorial();
        // Two taps pay for the summon, and the restart then falls before anything is equipped.
        Follow(game, 2);
        game.Restart();
        GameController.ShowTutorial();

        // No gems are left for a second summon, so the guide can't begin again and has to resume
        // at the hero button.
        Assert.Equal("hero", Follow(game, 1)[0]);
        Assert.Equal(0d, MainModel.totalGem);
    }

    [Theory]
    [InlineData(24, 10, 7, "auto")]
    [InlineData(35, 8, 6, "pets")]
    public void The_skill_and_companion_tutorials_summon_equip_into_a_slot_and_close(int quest, int steps, int slotStep, string last)
    {
        using var game = TestGame.Start().AtQuest(quest);
        Holdings.SetBalance(ResourceType.Gem, TutorialView.GEM_SUMMON_BIG);
        GameController.ShowTutorial();

        var tapped = Follow(game, steps);

        // slotStep is counted from 0: for skills the eighth of ten taps lands on the slot.
        Assert.Equal(("summon", "big", "slot", last), (tapped[0], tapped[1], tapped[slotStep], tapped[^1]));
        Assert.True(quest == 24 ? MainModel.HasSkillEquipped() : CompanionModel.HasCompanionEquipped());
        game.Step();
        Assert.Equal((1f, false), (MainModel.battleSpeed, Mask(game).IsShown));
    }

    [Theory]
    [InlineData(28, PlayMode.BossRush)]
    [InlineData(31, PlayMode.GoldRush)]
    [InlineData(55, PlayMode.VillageRaid)]
    [InlineData(63, PlayMode.DwarvenKing)]
    public void A_free_ticket_leads_in_three_taps_into_its_mode(int quest, PlayMode mode)
    {
        using var game = TestGame.Start().AtQuest(quest);
        ModeModel.modeTickets[mode] = 1;
        GameController.ShowTutorial();

        var tapped = Follow(game, 3);

        Assert.Equal("modes", tapped[0]);
        // The third tap starts the change of mode, which may take a while to finish.
        game.WaitUntil(() => MainModel.currentPlayMode == mode, 10);
        // Looked up by quest count alone, as the cases name no tutorial kind.
        Assert.True(TutorialModel.GetStatsTutorial(TutorialModel.config.tutorialDatas.First(data => data.questId == quest).keyTutorialId).completed);
        Assert.Equal((1f, false), (MainModel.battleSpeed, TutorialModel.hasTutorial));
    }

    [Theory]
    [InlineData(62, QuestTutorialType.Trait, ResourceType.TraitPoint, 5, "trait", "reroll")]
    [InlineData(56, QuestTutorialType.Relic, ResourceType.Fork, 10, "relic", "find")]
    public void A_material_in_hand_is_spent_in_three_taps(
        int quest, QuestTutorialType kind, ResourceType material, double amount, string tab, string button)
    {
        using var game = TestGame.Start().AtQuest(quest);
        Holdings.SetBalance(material, amount);
        GameController.ShowTutorial();

        Assert.Equal(["hero", tab, button], Follow(game, 3));
        Assert.Equal((true, true), Stats(kind));
        // The material has gone down, so the last tap was a real spend and not just a recorded
        // step.
        Assert.True(MainModel.GetResource(material) < amount);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_new_skill_slot_opens_its_screen_and_plays_its_unlock_and_a_filled_one_is_only_recorded(bool filled, bool owned)
    {
        using var game = TestGame.Start().AtQuest(40);
        MainModel.highestStage = 20;
        var skills = ConfigLoader.skillConfig.GetAllSkills();
        // Slots count from 0, so 1 is the second one, which stage 20 opens.
        if (filled) MainModel.EquipSkill(skills[0].itemID, 1);
        // The last skill is owned but left out of the slots, so there is something to equip.
        if (owned) MainModel.CollectEquippableItem(skills[^1].itemID, 1);
        GameController.ShowTutorial();

        game.Wait(1);
        Assert.Equal(!filled, game.IsShown("skill-tab"));
        if (!filled)
        {
            Assert.Same(game.FindAll<EquipmentSlot>("skill-tab")[1], Mask(game).center);
            // Its words stand above the slots, clear of the grid of what can be put in them and of the panel's title.
            var (note, slot) = (((Widget)game.Find("tutorial/caption/note")).WorldRect, Mask(game).center!.WorldRect);
            Assert.True(note.Bottom >= slot.Top, $"{note} against {slot}");
            Assert.DoesNotContain(game.FindAll<Ribbon>(), ribbon => ribbon.IsShown && ribbon.WorldRect.Overlaps(note));
            // With no skill to put in, it asks for a summon first rather than an equip the screen can't do.
            var caption = World.Root.Find<TutorialView>(includeHidden: true)!.caption;
            Assert.Equal(Strings.Get(owned ? "TUT_SLOT_SKILL" : "TUT_SLOT_SKILL_SUMMON"), caption.text);
        }
        // The show holds the battle; a filled slot has none and play goes on.
        Assert.Equal(filled ? 1f : 0f, MainModel.battleSpeed);
        game.Wait(2.5f);

        Assert.Equal((true, true), Stats(QuestTutorialType.UnlockSkill, 20));
        Assert.Equal((1f, false, false), (MainModel.battleSpeed, TutorialModel.hasTutorial, Mask(game).IsShown));
    }

    // A slot that opens by stage before its feature does keeps its show until the feature's screen exists.
    [Theory]
    [InlineData(QuestTutorialType.UnlockSkill, 20, 24)]
    [InlineData(QuestTutorialType.UnlockCompanion, 40, 35)]
    public void A_slot_reached_before_its_feature_waits_for_the_feature(QuestTutorialType kind, int stage, int featureQuest)
    {
        using var game = TestGame.Start().AtQuest(featureQuest - 1);
        MainModel.highestStage = stage;
        // Stage 40 is past the skill slot's stage 20 too, so that entry is recorded first, or it
        // could be due in place of the companion's.
        if (kind == QuestTutorialType.UnlockCompanion)
            TutorialModel.UpdateTutorialCompleted(EntryOf(QuestTutorialType.UnlockSkill, 20).keyTutorialId, (true, true));
        GameController.ShowTutorial();
        game.Wait(3);
        // Nothing is recorded, so the show can still come once the feature opens.
        Assert.Equal((false, false), Stats(kind, stage));
        Assert.Equal((1f, false), (MainModel.battleSpeed, TutorialModel.hasTutorial));
    }

    static (bool started, bool completed) SubStats(QuestTutorialType kind) =>
        TutorialModel.GetStatsSubTutorial(TutorialModel.config.subTutorialDatas.Single(sub => sub.tutorialType == kind).subTutorialId);

    /// <summary>
    /// Leaves the player on the open card board with the card tutorial recorded, which is what lets
    /// the research and mastery guides start. The mastery points are the caller's choice, as they
    /// decide whether that guide takes a detour through a hero. The caller disposes of the game.
    /// </summary>
    static TestGame AtCardBoard(double masteryPoints)
    {
        var game = TestGame.Start().AtQuest(75);
        Holdings.SetBalance(ResourceType.MineCube, 1e6);
        Holdings.SetBalance(ResourceType.EXPShard, 10);
        Holdings.SetBalance(ResourceType.CommonMasteryPoint, masteryPoints);
        GameController.ShowTutorial();
        Assert.Equal(["castle", "card-mine", "card-0-0"], Follow(game, 3));
        Assert.Equal((true, true), Stats(QuestTutorialType.MiniCard));
        return game;
    }

    [Fact]
    public void From_the_card_board_the_player_is_led_to_research_and_then_to_a_common_mastery_node()
    {
        using var game = AtCardBoard(masteryPoints: 1e6);

        Assert.Equal(["close", "research", "enhance"], Follow(game, 3));
        Assert.Equal((true, true), SubStats(QuestTutorialType.Research));
        // A named node shows that the last tap began a research.
        Assert.NotEqual("", ResearchModel.enhancingNodeName);

        Assert.Equal(["close", "hero", "mastery", "enhance"], Follow(game, 4));
        game.Step();
        Assert.Equal((true, true), SubStats(QuestTutorialType.Mastery));
        Assert.Equal((1f, false, false), (MainModel.battleSpeed, TutorialModel.hasTutorial, Mask(game).IsShown));
    }

    [Fact]
    public void A_mastery_tap_that_enhances_nothing_hands_the_game_back_and_the_next_enhanced_node_completes_it()
    {
        using var game = AtCardBoard(masteryPoints: 1e6);
        Follow(game, 3);
        // Three of the four mastery steps, so that the points can be taken away just before the
        // tap on enhance.
        Follow(game, 3);
        Holdings.SetBalance(ResourceType.CommonMasteryPoint, 0);
        Follow(game, 1);
        game.Step();

        Assert.Equal((1f, false, false), (MainModel.battleSpeed, TutorialModel.hasTutorial, Mask(game).IsShown));
        // The failed tap leaves both flags unset, which keeps the tutorial open for the enhance
        // below, made with no mask.
        Assert.Equal((false, false), SubStats(QuestTutorialType.Mastery));

        Holdings.SetBalance(ResourceType.CommonMasteryPoint, 1e6);
        game.Click("mastery-tab/enhance").Step();
        Assert.Equal((true, true), SubStats(QuestTutorialType.Mastery));
    }

    [Fact]
    public void Without_the_points_for_a_node_the_mastery_tutorial_first_levels_a_hero()
    {
        using var game = AtCardBoard(masteryPoints: 0);
        Follow(game, 3);

        var tapped = Follow(game, 8);

        // The fourth tap picks a hero whose name the test leaves open, so step 3 is dropped before
        // comparing.
        Assert.Equal(["close", "hero", "heroes", "upgrade", "close", "mastery", "enhance"], tapped.Where((_, step) => step != 3));
        // The hero's level comes before the node because the mastery points start at 0.
        Assert.True(CharacterModel.HasUpgradedCharacter());
        game.Step();
        Assert.Equal((1f, false, false), (MainModel.battleSpeed, TutorialModel.hasTutorial, Mask(game).IsShown));
    }
}
