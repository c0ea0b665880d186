/*
 * Gives astrology tests a known empty start and the helpers to fill it. The constructor blanks the
 * saved astrology keys and clears the astrology bonus source first, and only then restarts the
 * game, so that what starts again starts from blank saves. Derived tests then discover whole
 * constellations through Complete and check with Bonus or AssertHeldBonuses what reached the
 * stats.
 */
namespace Talvenor.Tests;

/// <summary>A late game with astrology open, an untouched sky, Wendel fighting, and no crystal balls.</summary>
public abstract class AstrologyTest : IDisposable
{
    protected const string Beast = "08e40362-793b-4b28-9cb2-b20d7661fef3", Tide = "d814f701-00b8-4978-82fa-3f132018935f";

    protected readonly TestGame game = TestGame.Start(Saves.LateGame);

    protected AstrologyTest()
    {
        // Range takes a start and a count, so the last keys run from stat 0 to stat 36.
        string[] keys = ["astrology-discovered-stars", "astrology-star-equipment", "astrology-bonus-stats",
            "astrology-companion-tag", "astrology-observer-time", "astrology-exp", "astrology-level",
            "astrology-constellation-buff-status", "astrology-constellation-buff-applied",
            .. Enumerable.Range(0, 37).Select(stat => $"astrology-constellation-buff-stats-{stat}")];
        foreach (string key in keys) ConfigLoader.cloudSave.SetValue(key, "");
        CharacterController.ChangeCharacter("wendel");
        // Must come before the restart, or totals left from the saved game could stay beside the
        // blank keys.
        MainModel.ClearBonusStats(StatsSource.Astrology);
        game.Restart();
        Holdings.SetBalance(ResourceType.CrystalBall, 0);
        GameController.UpdateBattleSpeed(0);
    }

    protected static AstrologyConfig config => AstrologyModel.config;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static double Bonus(StatsSource source, PlayerStats stat) => Math.Round(BonusOf(source, stat), 3);

    protected static Constellation Complete(string constellationID)
    {
        var constellation = config.GetConstellation(constellationID)!;
        // Stars are discovered in the order of the config's list.
        foreach (var star in constellation.stars) AstrologyController.DiscoverStar(star.starID);
        return constellation;
    }

    /// <summary>What the stars and buffs hold in every source that they feed is exactly what they have pushed.</summary>
    protected static void AssertHeldBonuses()
    {
        foreach (var source in new[] { StatsSource.Astrology, StatsSource.Companion, StatsSource.Skill })
            foreach (var stat in Enum.GetValues<PlayerStats>())
            {
                // A stat that no part feeds sums to 0, so a leftover in the source fails here as
                // well as a missing bonus.
                double held = HeldBonuses.Of(source).Where(each => each.stat == stat).Sum(each => (double)each.percent);
                Assert.Equal(held, BonusOf(source, stat), 2);
            }
    }
}
