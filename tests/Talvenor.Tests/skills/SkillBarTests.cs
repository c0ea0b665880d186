/*
 * Tests the skill bar: locks and empty slots, casting by click, cooldowns and auto cast. StartWith
 * empties the first three slots of a mid-game save and fills them from the left with the named
 * skills, so a name's position is its slot number. RecordCasts then collects the ids sent through
 * the cast event. Clicks go through the screen, while gauges are read from the slot items of the
 * display manager.
 */
using static Talvenor.Harness.SkillRange;

namespace Talvenor.Tests;

public class SkillBarTests
{
    /// <summary>
    /// Looked up anew at each use, because each test starts a game with a bar of its own.
    /// </summary>
    static IReadOnlyList<SkillDisplayItem> Slots => World.Root.Find<SkillDisplayManager>()!.items;

    static TestGame StartWith(params string[] skills)
    {
        var game = TestGame.Start(Saves.MidGame).ClearField();
        // Takes off what the save had equipped, so slots without a name in the call really are
        // empty.
        for (int slot = 0; slot < 3; slot++) GameController.EquipSkill(MainModel.currentSkills[slot], slot, false);
        foreach (var (slot, name) in skills.Index()) GameController.EquipSkill(SkillNamed(name).itemID, slot, true);
        return game;
    }

    static List<string> RecordCasts()
    {
        List<string> casts = [];
        // Only casts made after this point are recorded, so a test calls it where its counting
        // should begin.
        GameController.castSkillEvent.Subscribe(casts.Add);
        return casts;
    }

    [Fact]
    public void Locked_slots_name_their_condition_and_the_locked_auto_button_only_sounds_its_refusal()
    {
        using var game = TestGame.Start(Saves.Fresh);
        Assert.False(ConfigLoader.skillConfig.autoCastUnlock.isMet);
        Assert.Equal(0, game.Count("skills/auto/lock"));

        game.Click("skills/auto").Step();
        Assert.False(MainModel.autoCastSkill);
        // The refusal shows no text: the unlock condition must not appear on any label.
        Assert.DoesNotContain(World.Root.FindAll<Label>(), label => label.Text == ConfigLoader.skillConfig.autoCastUnlock.text);

        game.Click("skills/slot[1]").Wait(0.5f);
        Assert.Equal(6, game.Count("skills/slot/lock"));
        // Unlock names count slots from 1, so slot[1] belongs to "skill-slot-2". Single also fails
        // if the notice is shown twice.
        var notice = World.Root.FindAll<Label>().Single(label => label.Text == Unlock.Named("skill-slot-2").text);
        // It stands on the locked slots, which says what opens there: alone in the sky, it named nothing.
        var slots = game.Find<Widget>("skills/slot[0]").WorldRect;
        float middle = notice.WorldRect.Center.Y;
        // Y grows upwards here, so the middle lies on the slots when it is above Bottom and below
        // Top.
        Assert.True(middle > slots.Bottom && middle < slots.Top, $"{notice.WorldRect} over {slots}");
    }

    [Fact]
    public void An_empty_slot_has_a_dot_and_opens_the_skill_tab_but_not_in_a_side_mode()
    {
        using var game = StartWith();
        Assert.True(game.IsShown("skills/slot[0]/dot") && game.IsShown("skills/slot[1]/dot"));
        // An id that belongs to no skill still fills the slot, so the dot has to go.
        GameController.EquipSkill("a-skill-of-an-older-version", 1, true);
        Assert.False(game.Step().IsShown("skills/slot[1]/dot"));

        MainModel.currentPlayMode = PlayMode.GoldRush;
        game.Click("skills/slot[0]").Wait(0.5f);
        Assert.False(MainModel.hasFirstZonePopupDisplayed);

        MainModel.currentPlayMode = PlayMode.Normal;
        game.Click("skills/slot[0]").Wait(0.5f);
        Assert.NotNull(World.Root.Find<SkillEquipmentManager>());
    }

    [Fact]
    public void A_click_casts_once_and_the_gauge_runs_in_battle_time()
    {
        using var game = StartWith("fulmination");
        var (dummy, casts, slot) = (AddDummy(200), RecordCasts(), Slots[0]);

        // The second click falls into the cooldown of the first and must not cast again.
        game.Click("skills/slot[0]").Click("skills/slot[0]").Wait(0.2f);
        Assert.Single(casts);
        Assert.True(dummy.Health < dummy.MaxHealth);

        float left = slot.currentTimeCd;
        GameController.UpdateBattleSpeed(0);
        game.Wait(3);
        Assert.Equal(left, slot.currentTimeCd);

        GameController.UpdateBattleSpeed(2);
        game.Wait(1);
        // At double speed one second of waiting takes two off the gauge.
        Assert.Equal(left - 2, slot.currentTimeCd, 0.1f);

        // Equipping the same skill again clears its cooldown.
        GameController.EquipSkill(slot.skill!.itemID, 0, true);
        Assert.True(slot.readyToCast);
    }

    [Theory]
    [InlineData(-99, 0.1f)]
    [InlineData(300, 1)]
    public void The_cooldown_stat_is_held_between_a_tenth_and_the_whole(float bonus, float share)
    {
        using var game = StartWith("eddy");
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.SkillCooldown, bonus);

        // The gauge is read with no step in between, so it still holds the full cooldown.
        Slots[0].CastSkill();

        Assert.Equal(Slots[0].skill!.GetTimeCooldown() * share, Slots[0].currentTimeCd, 0.001f);
    }

    /// <summary>
    /// The stat is first held between 0.1 and 1, then a negative star value cuts it. A stat of 0.05
    /// rises to 0.1 and a cut of 50 percent makes it 0.05, below the floor; a star of 20 leaves 0.5
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(0.5, 0, 0.5f)]
    [InlineData(0.5, -20, 0.4f)]
    [InlineData(0.5, 20, 0.5f)]
    [InlineData(0.05, 0, 0.1f)]
    [InlineData(0.05, -50, 0.05f)]
    [InlineData(2, -50, 0.5f)]
    public void A_stars_cut_comes_after_the_floor_and_only_a_cut_counts(double stat, float star, float share) =>
        Assert.Equal(share, MainSkillBarContext.CooldownShare(stat, star, 0.1f), 0.0001f);

    [Fact]
    public void Auto_fires_in_order_and_again_as_each_cools_and_survives_a_restart()
    {
        using var game = StartWith("blizzard", "fulmination");
        var casts = RecordCasts();

        game.Click("skills/auto").Step();
        // Both skills have fired by now. The wait covers only the second one's cooldown, so the
        // longer blizzard appears once and fulmination twice.
        game.Wait(Slots[1].currentTimeCd + 0.1f);

        Assert.Equal([MainModel.currentSkills[0], MainModel.currentSkills[1], MainModel.currentSkills[1]], casts);
        Assert.True(game.Restart().IsShown("skills/auto/ring"));
    }

    [Fact]
    public void A_boss_wave_readies_every_skill_and_fires_them_a_second_in()
    {
        using var game = StartWith("blizzard", "laser");
        game.Click("skills/auto").Step();
        // Starts after auto cast has fired its first round, so both skills are cooling and the
        // list is empty when the boss wave comes.
        var casts = RecordCasts();
        bool entered = false;
        GameController.startBattleFieldEvent.Subscribe(boss => entered |= boss);

        MainModel.currentWave = ModeNormal.BossWave;
        GameController.ChangeBattleField();
        game.WaitUntil(() => entered);
        game.Wait(0.9f);
        // Nothing may fire in the first 0.9 seconds; by 1.1 both must have.
        Assert.Empty(casts);

        game.Wait(0.2f);
        Assert.Equal(2, casts.Count);
    }

    [Fact]
    public void The_campaign_goes_on_under_auto_cast_while_skills_and_heroes_change_in_mid_cast()
    {
        using var game = TestGame.Start(Saves.LateGame).Click("skills/auto");
        var (skills, heroes) = (ConfigLoader.skillConfig.GetAllSkills(), CharacterModel.characterConfig.characters);
        int stage = MainModel.currentStage;

        // Goes through the skills twice, changing a slot and the hero on each turn. An exception
        // on the way fails the test, and so does a campaign that stalls.
        for (int turn = 0; turn < 2 * skills.Count; turn++)
        {
            GameController.EquipSkill(skills[turn % skills.Count].itemID, turn % Slots.Count, true);
            PlayHero(heroes[turn % heroes.Count].characterID);
            game.Wait(3.3f);
        }

        Assert.True(MainModel.currentStage > stage + 2);
    }

    [Fact]
    public void A_comet_cuts_the_longest_other_cooldown_even_when_it_hits_nobody()
    {
        using var game = StartWith("fulmination", "eddy", "comet_conjurer");
        // Casts all three without a step between, so their gauges start together.
        foreach (var slot in Slots) slot.CastSkill();
        float[] full = [.. Slots.Select(slot => slot.currentTimeCd)];

        game.Wait(1);

        Assert.Equal(full[0] - 1, Slots[0].currentTimeCd, 0.05f);
        // The cut comes at 0.75 seconds and leaves a fifth of the rest, which then runs on for
        // 0.25. From 10 seconds: 9.25 * 0.2 - 0.25 = 1.6. The other two lose just the second that
        // passed.
        Assert.Equal((full[1] - 0.75f) * 0.2f - 0.25f, Slots[1].currentTimeCd, 0.05f);
        Assert.Equal(full[2] - 1, Slots[2].currentTimeCd, 0.05f);
    }
}
