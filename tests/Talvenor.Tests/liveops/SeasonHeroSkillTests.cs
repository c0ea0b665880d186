namespace Talvenor.Tests;

public class SeasonHeroSkillTests : SeasonTest
{
    // The main game's level of the hero must not decide: only the season's table does.
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void A_season_hero_s_unique_skill_opens_at_its_season_level(int fromUnlock, bool casts)
    {
        Enter(Frost);
        var skill = CharacterModel.characterConfig.GetCharacter(ModeEventModel.currentConfig!.mainAttackerID)!.unitSkill!;
        Assert.True(CharacterModel.characterConfig.GetCharacter(ModeEventModel.currentConfig.mainAttackerID)!.level < skill.levelUnlock);
        ModeEventModel.characterLevels[Frost] = skill.levelUnlock + fromUnlock;
        List<string> cast = [];
        CharacterController.castSkillEvent.Subscribe(cast.Add);

        ModeEventController.EnterSeason(Frost);
        game.Wait(2);

        Assert.Equal(casts, cast.Contains(skill.id));
    }

    static string Look(SkillDisplayItem slot) =>
        slot.skill is not null ? "skill" : slot.Locked ? "lock" : slot.Icon.Sprite?.Name == "slot_plus" ? "plus" : "bare";

    // A slot of the season's count without a skill wears the lock, since only the path fills it: a tap says where skills come
    // from, and is no cast and no way to the path. A slot past the count is not part of the season and stands bare.
    [Fact]
    public void The_skill_bars_empty_slots_wear_the_lock_up_to_the_seasons_count_and_a_tap_says_why()
    {
        var config = Play(Frost);
        var slots = game.FindAll<SkillDisplayItem>("season-skills");
        config.skillCount = 4;
        GameScene.current!.season.skillBar.Find<EventSkillDisplayManager>()!.Init();
        game.Step();
        Assert.Equal(6, slots.Count);
        Assert.Equal(["lock", "lock", "lock", "lock", "bare", "bare"], slots.Select(Look));

        ModeEventController.BuyLearnItem(Item(config, "skill-1-lv1"));
        game.Step();
        Assert.Equal(["skill", "lock", "lock", "lock", "bare", "bare"], slots.Select(Look));

        // The first slot without a skill shows, dim under its lock, the skill that the path brings next, and names it.
        var step = config.learnItems.items.Skip(ModeEventModel.collectedLearnItem).First(item => item.itemID.StartsWith("skill-") && item.level == 1);
        var next = config.skills[step.itemIndex];
        Assert.Same(next.GetIcon(), slots[1].Icon.Sprite);
        Assert.NotSame(next.GetIcon(), slots[2].Icon.Sprite);
        var tab = GameScene.current!.season.bar.currentTab;
        game.Click(slots[1]).Wait(0.5f);
        Assert.Equal(tab, GameScene.current!.season.bar.currentTab);
        Assert.False(game.IsShown("learn-tab"));
        Assert.Contains(Strings.Get("SEASON_SKILL_SLOT_NEXT", ("name", next.GetName())), game.Texts("notice"));
        game.Click(slots[2]).Wait(0.5f);
        Assert.Contains(Strings.Get("SEASON_SKILL_SLOT_LOCKED"), game.Texts("notice"));
    }
}
