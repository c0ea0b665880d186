/*
 * Checks that a prepared save gives the same start each time, and that a restart keeps the saved
 * gems but drops an unsaved counter.
 */
namespace Talvenor.Tests;

public sealed class PreparedSaveTests
{
    [Theory]
    [InlineData(Saves.Fresh, 0)]
    [InlineData(Saves.MidGame, 100)]
    [InlineData(Saves.LateGame, 349)]
    public void Each_start_is_clean_and_a_restart_keeps_only_what_is_saved(Saves save, int leastStage)
    {
        double gems;
        using (var game = TestGame.Start(save))
        {
            Assert.True(MainModel.highestStage >= leastStage);
            gems = MainModel.totalGem;
            MainModel.UpdateTotalGem(7);
            MainModel.timesDiedInModeNormal = 3;

            game.Restart();
            Assert.Equal((gems + 7, 0), (MainModel.totalGem, MainModel.timesDiedInModeNormal));
        }

        // The seven extra gems must have stayed with the first game.
        using var next = TestGame.Start(save);
        Assert.Equal(gems, MainModel.totalGem);
    }
}
