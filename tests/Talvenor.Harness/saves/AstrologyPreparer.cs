namespace Talvenor.Harness;

/// <summary>
/// A sky begun: the Lantern complete with a skill on its first star, two stars of the Twin Foxes, some exp, and crystal
/// balls to observe with. Astrology opens late.
/// </summary>
sealed class AstrologyPreparer : SavePreparer
{
    // After the skills and companions, so that there is something to place.
    public override int Order => 10;

    public override void LateGame(TestGame game)
    {
        var config = AstrologyModel.config;
        foreach (var star in config.GetConstellation("lantern")!.stars) AstrologyController.DiscoverStar(star.starID);
        AstrologyController.DiscoverStar("lantern-1");
        AstrologyController.DiscoverStar("twin-foxes-1");
        AstrologyController.DiscoverStar("twin-foxes-3");
        var skill = ConfigLoader.skillConfig.GetAllSkills().First(each => each.isCollected);
        AstrologyController.EquipItemOnStar("lantern-1", skill.itemID);
        AstrologyController.UpdateObseverTime(6);
        AstrologyController.UpdateAstrologyExp(260);
        AstrologyController.UpdateAstrologyLevel(AstrologyModel.CalculateLevelProgress(AstrologyModel.astrologyExp).level);
        MainModel.UpdateResource(ResourceType.CrystalBall, 40);
    }
}
