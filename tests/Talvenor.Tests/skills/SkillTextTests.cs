/*
 * Checks the texts of hero and equippable skills in two ways. One test shows each description on
 * its panel and looks at the label for overflow and unfilled places. The other needs no panel: it
 * goes through the locales and levels, and compares raw templates and finished texts for places or
 * percentages that occur twice.
 */
using System.Text.RegularExpressions;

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
            // A step has to pass first, so that the label is laid out with the new text.
            var label = game.Step().Find<Label>(path);
            Assert.False(label.Overflows, label.Text);
            // An open brace or "/0/" is a place left unfilled, and "-1" must not show up as a
            // value either.
            Assert.DoesNotMatch(@"\{|-1|/0/", label.Text);
        }
    }

    /// <summary>
    /// One variable written in two places, or one place filled twice, shows as a percentage written twice ("240% of ATK,
    /// multiplied by 240%"). Counts and seconds may match by chance.
    /// </summary>
    [Fact]
    public void Every_skill_text_at_every_level_fills_each_variable_once()
    {
        using var game = TestGame.Start(Saves.Fresh);
        // Gathers the faults instead of stopping at the first, so one run lists all of them.
        List<string> faults = [];
        for (int locale = 0; locale < Strings.Locales.Count; locale++)
        {
            Strings.Locale = locale;
            foreach (var skill in ConfigLoader.skillConfig.GetAllSkills())
            {
                CheckTemplate(skill.descriptionLocaleKey);
                // Levels count from 0, so the last one checked is GetMaxLevel() - 1.
                for (int level = 0; level < skill.GetMaxLevel(); level++) Check(skill.GetDescriptionByLevel(level));
            }
            foreach (var unique in CharacterModel.characterConfig.unitSkillConfig.unitSkills)
            {
                CheckTemplate(unique.languageId);
                Check(unique.LocalizedDescriptionString);
            }
        }
        Assert.Empty(faults);

        void CheckTemplate(string key)
        {
            var places = Regex.Matches(Strings.Raw(key), @"\{\w+\}|/\d/").Select(match => match.Value).ToList();
            // A template with "{a}" twice has two places but one distinct, which makes it a fault.
            if (places.Count != places.Distinct().Count()) faults.Add($"{key}: {Strings.Raw(key)}");
        }

        void Check(string text)
        {
            // Tags go first, so that nothing written inside one is taken for part of the text.
            string plain = Regex.Replace(text, "<[^>]*>", "");
            var percents = Regex.Matches(plain, @"\d+(?:\.\d+)?%").Select(match => match.Value).ToList();
            // "120% and 80%" passes, "120% and 120%" does not, nor does a text with a brace or a
            // numbered place left in it.
            if (Regex.IsMatch(plain, @"\{|\}|/\d/") || percents.Count != percents.Distinct().Count()) faults.Add(plain);
        }
    }
}
