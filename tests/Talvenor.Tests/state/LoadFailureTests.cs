/*
 * Raises the load failure event by hand in a launched game and checks the dialog that answers it:
 * title and label in the chosen language, the problem's text unchanged, and a quit button that
 * asks the world to close.
 */
namespace Talvenor.Tests;

public sealed class LoadFailureTests
{
    [Theory]
    [InlineData(0, "Data Error", "Technical detail, for support:")]
    [InlineData(1, "Error de datos", "Detalle técnico para el soporte (en inglés):")]
    public void Data_that_cannot_be_read_is_told_by_its_title_and_quit_is_the_only_way_out(int locale, string title, string label)
    {
        using var game = TestGame.Create();
        game.Launch().Step();
        Strings.Locale = locale;
        const string problem = "config/gear/gear.json, weapons[3].stats: the table is empty";
        GameAssetManager.failedEvent.Raise(problem);
        game.Step();

        var dialog = game.Find<Dialog>("load-failed");
        Assert.Equal(title, dialog.Title.PlainText);
        // Only shown buttons are compared, so a second visible way out would fail the test.
        Assert.Equal(["quit"], game.FindAll<KitButton>("load-failed").Where(button => button.IsShown).Select(button => button.Name));
        Assert.Contains(label, dialog.Descendants().OfType<Label>().Select(text => text.PlainText));
        Assert.Equal(problem, game.Text("load-failed/problem"));

        game.Click("load-failed/quit");
        Assert.True(game.World.QuitRequested);
    }
}
