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

    // The next skill's slot invites, those the path opens later are locked, and those past the season's skills stay bare.
    [Fact]
    public void The_skill_bar_shows_the_next_skills_slot_open_the_later_ones_locked_and_opens_the_learn_path()
    {
        var config = Play(Frost);
        var slots = game.FindAll<SkillDisplayItem>("season-skills");
        // A season of fewer skills than slots, so that every look shows.
        config.skillCount = 4;
        GameScene.current!.season.skillBar.Find<EventSkillDisplayManager>()!.Init();
        game.Step();
        Assert.Equal(6, slots.Count);
        Assert.Equal(["plus", "lock", "lock", "lock", "bare", "bare"], slots.Select(Look));

        ModeEventController.BuyLearnItem(Item(config, "skill-1-lv1"));
        game.Step();
        Assert.Equal(["skill", "plus", "lock", "lock", "bare", "bare"], slots.Select(Look));

        game.Click(slots[1]).Wait(0.5f);
        Assert.Equal(EventLOPopupManager.TAB_COLLECTION, GameScene.current!.season.bar.currentTab);
        Assert.True(game.IsShown("learn-tab"));
    }
}
