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
}
