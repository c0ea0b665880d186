/*
 * Plays the hero hub's skill tab as a player would and checks slots, detail popup and sounds
 * against the static models behind them. Most tests start with Open, which sets up a known small
 * collection and ends on the tab; the others start from a fuller save and choose slots and cells
 * by their state. Each then clicks widget paths and reads MainModel.currentSkills or what is
 * shown. That state is static and shared, so every test holds its game in a using and ends it
 * before the next begins.
 */
namespace Talvenor.Tests;

public class SkillTabTests
{
    /// <summary>
    /// Fetched anew at each use, since the class may be touched before a game has been started.
    /// </summary>
    static IReadOnlyList<Skill> skills => ConfigLoader.skillConfig.GetAllSkills();

    /// <summary>Two open slots, and nothing but the skills 0, 9 and 10.</summary>
    static TestGame Open()
    {
        var game = TestGame.Start(Saves.Fresh);
        // Battle speed 0 holds the fight still, so that it can't move the quest count and highest
        // stage set next. Those two numbers decide which slots are open: 24 and 20 open two and
        // leave the third locked.
        GameController.UpdateBattleSpeed(0);
        (QuestModel.totalQuestCompleted, MainModel.highestStage) = (24, 20);
        foreach (int index in (int[])[0, 9, 10]) GameController.UpdateEquippableItem(EquippableItemType.Skill, skills[index], 4);
        // The game is handed back standing on the skill tab, and the caller must dispose it.
        return game.Click("bar/hero").Click("hub/tabs/skill");
    }

    [Fact]
    public void An_empty_slot_takes_the_rarest_free_skill_and_a_locked_one_tells_its_condition()
    {
        using var game = Open();
        string? told = null;
        // Subscribed only after the setup and keeps just the last text, so what is compared below
        // comes from the taps.
        GameController.showNotificationEvent.Subscribe((text, _) => told = text);

        // Slot 1 is tapped first and takes skill 10, the rarest; slot 0 then takes 9 out of the 0
        // and 9 that are left. The third slot is locked, so its tap equips nothing and only raises
        // the notification.
        game.Click("skill-tab/slot[1]").Click("skill-tab/slot[0]").Click("skill-tab/slot[2]");

        Assert.Equal([skills[9].itemID, skills[10].itemID, MainModel.NoSkill], MainModel.currentSkills.Take(3));
        // The unlock names count slots from one, so slot[2] belongs to "skill-slot-3".
        Assert.Equal(Unlock.Named("skill-slot-3").text, told);
    }

    [Fact]
    public void Equip_points_at_the_open_slots_when_all_are_taken_and_replaces_one_and_Remove_empties_it()
    {
        using var game = Open();
        // With 10 and 9 in the two open slots none is free, so Equip on skill 0 has to ask for a
        // slot.
        game.Click("skill-tab/slot[1]").Click("skill-tab/slot[0]").Click("skill-tab/cell[0]");
        Assert.Contains("equip", ClickSoundTests.Heard(() => game.Click("detail/equip")));
        // Two marks for two open slots: the locked third must not be offered.
        Assert.Equal((2, false), (game.Count("skill-tab/slot/selection"), game.IsShown("skill-tab/hand")));

        game.Click("skill-tab/slot[1]");
        Assert.Equal(skills[0].itemID, MainModel.currentSkills[1]);
        Assert.False(game.IsShown("skill-tab/slot/selection"));

        // The choice is over, so a tap on the same slot now opens the detail of the skill in it.
        game.Click("skill-tab/slot[1]");
        // Players that already sound are noted first, so that only those started by Remove are
        // compared. The list must then hold the click alone, with no second sound for the removal.
        var before = PoolManager.activeAudio.ToHashSet();
        game.Click("detail/remove");
        Assert.Equal([skills[9].itemID, MainModel.NoSkill], MainModel.currentSkills.Take(2));
        Assert.Equal([GameConstant.AUDIO_CLICK],
            PoolManager.activeAudio.Where(player => !before.Contains(player)).Select(player => player.clip?.Name));
    }

    [Fact]
    public void A_skill_that_a_worn_magic_item_rewards_says_what_its_equip_adds_and_others_say_nothing()
    {
        using var game = TestGame.Start(Saves.LateGame).Click("bar/hero").Click("hub/tabs/skill");
        // FindIndex gives -1 when nothing matches and the indexing below would throw, so the save
        // must hold a worn item that rewards some skill, and Single needs that skill to have
        // exactly one bonus.
        int rewarded = skills.ToList().FindIndex(skill => MagicItemModel.GetBonusStatsWithSkill(skill.itemID).Any());
        int plain = skills.ToList().FindIndex(skill => !MagicItemModel.GetBonusStatsWithSkill(skill.itemID).Any());
        var (stat, percent) = MagicItemModel.GetBonusStatsWithSkill(skills[rewarded].itemID).Single();
        // Worn items may already add to this stat, so the equip is measured as a difference.
        double before = BonusOf(StatsSource.MagicItem, stat);

        game.Click($"skill-tab/cell[{plain}]");
        Assert.False(game.IsShown("detail/magic-bonus"));
        game.Back().Click($"skill-tab/cell[{rewarded}]");
        Assert.Contains($"{ItemText.NameOf(stat)} +{ItemText.Percent(percent)}", game.Text("detail/magic-bonus"));

        game.Click("detail/equip").Click("skill-tab/slot[0]");
        // The sum grows by exactly the promised percent only if the skill that leaves slot 0 takes
        // no bonus on the same stat with it.
        Assert.Equal(before + percent, BonusOf(StatsSource.MagicItem, stat), 0.001);
    }

    [Fact]
    public void Only_a_slot_or_leaving_the_tab_ends_the_choice_of_a_slot()
    {
        using var game = Open();

        // Both open slots are filled first; with one free, Equip would use it and no choice would
        // start.
        game.Click("skill-tab/slot[0]").Click("skill-tab/slot[1]");
        game.Click("skill-tab/cell[0]").Click("detail/equip");
        Assert.True(game.IsShown("choosing") && !game.IsShown("choosing/cancel"));
        game.Click("hub/tabs/hero").Click("hub/tabs/skill");

        Assert.True(game.IsShown("skill-tab/items") && !game.IsShown("skill-tab/hand"));
    }

    [Theory]
    [InlineData("skills", false)]
    [InlineData("skills", true)]
    [InlineData("pets", false)]
    [InlineData("pets", true)]
    public void Equip_takes_the_first_free_slot_unless_a_tutorial_is_teaching_the_choice(string kind, bool teaching)
    {
        using var game = Quiet.Start();
        if (kind == "pets") game.Click("bar/pets");
        else game.Click("bar/hero").Click("hub/tabs/skill");
        var free = game.FindAll<EquipmentSlot>().First(slot => slot is { unlocked: true, item: null });
        // A cell without a tick holds an item that is in no slot, so equipping it is a real
        // change.
        var cell = game.FindAll<EquippableCell>().First(cell => cell.item!.isCollected && !cell.Tick.Active);
        // Forgetting the tutorial makes it count as not yet done, which is what turns a direct
        // equip into a choice.
        if (teaching) Tutorials.Forget(kind == "pets" ? QuestTutorialType.SummonCompanion : QuestTutorialType.SummonSkill);

        game.Click(cell).Click("detail/equip");
        // Without teaching both are false: no choice is shown and the slot is already filled. With
        // teaching both are true until the slot itself is tapped.
        Assert.Equal((teaching, teaching), (game.IsShown("choosing"), free.item is null));
        if (teaching) game.Wait(0.3f).Click(free);

        Assert.Same(cell.item, free.item);
    }

    [Fact]
    public void After_an_equip_the_same_point_of_the_detail_holds_no_Remove()
    {
        using var game = Quiet.Start().Click("bar/hero").Click("hub/tabs/skill");
        var cell = game.FindAll<EquippableCell>().First(cell => cell.item!.isCollected && !cell.Tick.Active);
        // The point is kept, not the button, because the second tap must land on the same spot
        // whatever is there by then.
        var equip = game.Click(cell).PointOn("detail/equip");

        // The reopened detail belongs to an equipped skill and shows Remove. If Remove lay where
        // Equip was, this last tap, like a hasty double tap, would take the skill out again.
        game.ClickAt(equip).WaitUntilGone("detail/equip").Click(cell).WaitFor("detail/remove").ClickAt(equip);

        Assert.Contains(cell.item!.itemID, MainModel.currentSkills);
    }

    [Fact]
    public void A_slot_that_is_unlocked_for_show_sheds_its_padlock()
    {
        using var game = Open();
        // Slot 1 is open already, so only the animation is run; its padlock must show at first and
        // be gone within the limit.
        game.FindAll<EquipmentSlot>()[1].PlayAnimUnlock();

        Assert.True(game.Wait(0.3f).IsShown("slots/unlock"));
        game.WaitUntilGone("slots/unlock", limit: 1);
    }

    [Fact]
    public void The_detail_follows_an_enhancement()
    {
        using var game = Open();
        string damage = game.Click("skill-tab/cell[9]").Text("detail/damage");

        game.Click("detail/enhance").WaitFor("enhance-result/close").Click("enhance-result/mask");

        Assert.Equal("Lv 3", game.Text("detail/portrait/level"));
        Assert.NotEqual(damage, game.Text("detail/damage"));
    }

    [Fact]
    public void The_back_key_puts_the_detail_away_in_silence_and_its_close_button_with_the_close_sound()
    {
        using var game = Open();
        game.Click("skill-tab/cell[9]").Wait(0.4f);

        // The popup is opened outside Heard, so the list holds only what its closing sounds.
        Assert.DoesNotContain(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));
        game.WaitUntilGone("detail/damage").Click("skill-tab/cell[9]").Wait(0.4f);
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Click("detail/close")));
        Assert.True(game.WaitUntilGone("detail/damage").IsShown("skill-tab/items"));
    }
}
