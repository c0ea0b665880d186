namespace Talvenor.Tests;

// Also used by the tests of other screens, which are built without the hero tests.
public partial class HeroTests
{
    internal static Character Hero(string id) => CharacterModel.characterConfig.GetCharacter(id)!;

    internal static TestGame OpenList(TestGame game) => game.Click("bar/hero").Click("hub/heroes");
}
