namespace Talvenor;

/// <summary>Beside the battle field: the season's partners and the casts of its relics and treasures, each awake only in the season.</summary>
sealed class LiveOpsHeroesScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.field.Add(new EventLOPartnerSpawner());
        scene.field.Add(new RelicCollector(EventLOCollectors.relics));
        scene.field.Add(new TreasureCollector(EventLOCollectors.treasures));
    }
}
