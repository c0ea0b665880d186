namespace Talvenor;

public static class CollectionController
{
    public static readonly Event<CollectionType> enhanceCollectionEvent = new();

    /// <summary>Raises a set by one level and adds its bonus. False if one of its items is missing or behind.</summary>
    public static bool EnhanceCollection(CollectionType collectionType)
    {
        var collection = CollectionModel.config.GetCollection(collectionType);
        if (!collection.CanEnhnace()) return false;
        CollectionModel.EnhanceCollection(collectionType);
        if (collection.isBonusMainStats) GameController.UpdateBonusMainStats(collection.impactStats, collection.valuePerLevel);
        else GameController.UpdateBonusStats(StatsSource.Collection, collection.impactStats, collection.valuePerLevel);
        enhanceCollectionEvent.Raise(collectionType);
        return true;
    }
}
