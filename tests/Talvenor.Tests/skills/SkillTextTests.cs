namespace Talvenor.Tests;

public class SkillTextTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_description_is_filled_in_and_fits_where_it_is_shown(int locale)
    {
        using var game = TestGame.Start(Saves.MidGame);
        Strings.Locale = locale;
        HeroTests.OpenList(game);

        foreach (var hero in CharacterModel.characterConfig.characters)
        {
            CharacterController.SelectCharacterUI(hero);
            hero.unitSkill!.Activate();
            AssertFits("unique-skill/description");
            AssertFits("gain");
        }

        foreach (var skill in ConfigLoader.skillConfig.GetAllSkills())
        {
            GameController.ShowEquippableDescription(skill.itemID, EquippableItemType.Skill);
            AssertFits("PanelSkillInfo/description");
        }

        void AssertFits(string path)
        {
            var label = game.Step().Find<Label>(path);
            Assert.False(label.Overflows, label.Text);
            Assert.DoesNotMatch(@"\{|-1|/0/", label.Text);
        }
    }
}
