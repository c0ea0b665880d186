/*
 * Checks that Soundness.CheckBonuses accepts a star's companion bonus while the season is entered
 * and after it is left, yet still throws for a stray bonus on the sheet of the game that is not
 * being played. The one test tags a companion through a star, enters the season, leaves it, and
 * after each move hands AssertCaught the other game's sheet. The steps share the state of the game
 * in m_game, so their order matters.
 */
namespace Talvenor.Tools.Tests;

/// <summary>A late game whose stars raise the owned effect of every tide companion, in the main game alone.</summary>
public sealed class SoundnessTests : IDisposable
{
    const string Tide = "d814f701-00b8-4978-82fa-3f132018935f", Frost = "FrostCrown";

    readonly TestGame m_game = TestGame.Start(Saves.LateGame, before: game => game.WithheldRemoteKeys.Remove(Monkey.CalendarKey));

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void Each_sheet_is_held_to_what_it_holds_in_its_own_game_whichever_is_on_the_field()
    {
        var whale = AstrologyModel.config.GetConstellation("tidewhale")!;
        whale.needEquipFullToActiveBuff = false;
        foreach (var star in whale.stars) AstrologyController.DiscoverStar(star.starID);
        // A companion of the season that a star makes a tide companion.
        var partner = CompanionModel.config.GetCompanion("d4ab85c5-460b-4eaf-b69c-4ec4a977b4d5")!;
        GameController.UpdateEquippableItem(EquippableItemType.Companion, partner, 1);
        AstrologyController.EquipItemOnStar(whale.stars.First(star => star.astrologyStatsType == AstrologyStatsType.AddTagToCompanion).starID,
            partner.itemID);
        // Without a positive bonus here, the checks below would pass with no star effect to weigh.
        Assert.True(AstrologyModel.GetConstellationBonusOfTypes(partner.itemID, PlayerStats.CompanionOnwedEffect) > 0);
        Soundness.CheckBonuses();

        Assert.True(ModeEventModel.StartSeason(Frost));
        ModeEventController.EnterSeason(Frost);
        m_game.Wait(1.4f);
        ModeEventController.EquipPartner(partner.itemID, 0);
        Soundness.CheckBonuses();
        AssertCaught("The Companion bonus to ATK", MainModel.stats);

        ModeEventController.LeaveSeason();
        m_game.Wait(1.4f);
        Assert.Equal(PlayMode.Normal, MainModel.currentPlayMode);
        Soundness.CheckBonuses();
        AssertCaught("The season's Companion bonus to ATK", ModeEventModel.dataSet!.stats);
    }

    /// <summary>A stray bonus on either sheet is still caught.</summary>
    static void AssertCaught(string problem, StatSheet sheet)
    {
        sheet.AddBonus(StatsSource.Companion, PlayerStats.ATK, 5);
        // The start of the message tells which sheet was blamed, so an error about the other one
        // does not count.
        Assert.StartsWith(problem, Assert.Throws<HarnessException>(Soundness.CheckBonuses).Message);
        // Adding -5 cancels the 5, and the check after it shows that the sheet is sound again for
        // the next steps.
        sheet.AddBonus(StatsSource.Companion, PlayerStats.ATK, -5);
        Soundness.CheckBonuses();
    }
}
