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

    // A slot without a skill holds nothing to ask for: the path fills it in its own order, so it stands bare and a tap is
    // no cast and no way to the path.
    [Fact]
    public void The_skill_bars_empty_slots_stand_bare_and_a_tap_on_one_does_nothing()
    {
        var config = Play(Frost);
        var slots = game.FindAll<SkillDisplayItem>("season-skills");
        config.skillCount = 4;
        GameScene.current!.season.skillBar.Find<EventSkillDisplayManager>()!.Init();
        game.Step();
        Assert.Equal(6, slots.Count);
        Assert.Equal(["bare", "bare", "bare", "bare", "bare", "bare"], slots.Select(Look));

        ModeEventController.BuyLearnItem(Item(config, "skill-1-lv1"));
        game.Step();
        Assert.Equal(["skill", "bare", "bare", "bare", "bare", "bare"], slots.Select(Look));

        var tab = GameScene.current!.season.bar.currentTab;
        game.Click(slots[1]).Wait(0.5f);
        Assert.Equal(tab, GameScene.current!.season.bar.currentTab);
        Assert.False(game.IsShown("learn-tab"));
    }
}
