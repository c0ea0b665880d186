/*
 * Refusal.Explain words a failure to start in the player's language, and Refusal.Tell returns 1
 * and, where there is a display, passes the words to the box it is given. The tests collect the
 * box's texts in a list, so no window opens.
 */
namespace Talvenor.Desktop.Tests;

public sealed class RefusalTests
{
    [Theory]
    [InlineData(0, "already running", "can't use its save folder:\n/saves\n")]
    [InlineData(1, "ya se está ejecutando", "no puede usar su carpeta de guardado:\n/saves\n")]
    public void A_refusal_is_shown_in_a_box_as_well_in_the_players_language(int locale, string running, string locked)
    {
        List<string> shown = [];
        void Box(string title, string text) => shown.Add(text);
        var folder = new SaveFolderException("/saves", new UnauthorizedAccessException("Access to the path '/saves/lock' is denied."));

        Assert.Equal(1, Refusal.Tell(Refusal.Explain(new AlreadyRunningException("/saves", new IOException()), locale), true, Box));
        Assert.Equal(1, Refusal.Tell(Refusal.Explain(folder, locale), true, Box));
        // The box is handed over here too but must not be called: three refusals leave two texts,
        // in the order told.
        Assert.Equal(1, Refusal.Tell(Refusal.NoDisplay(locale), hasDisplay: false, Box));

        Assert.Equal(2, shown.Count);
        Assert.Contains(running, shown[0]);
        // The system's words are in its own language, not the player's: they go to the error stream only.
        Assert.Contains(locked, shown[1]);
        Assert.DoesNotContain("denied", shown[1]);
    }

    [Fact]
    public void A_file_where_the_save_folder_belongs_is_refused_by_the_folders_name()
    {
        // GetTempFileName also creates the file, so the path is already taken when OpenFolder gets
        // it.
        string file = Path.GetTempFileName();
        try
        {
            var refused = Assert.Throws<SaveFolderException>(() => Program.OpenFolder(file));
            Assert.Contains(file, Refusal.Explain(refused, 0));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
