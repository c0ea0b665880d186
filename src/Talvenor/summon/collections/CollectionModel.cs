/*
 * Keeps the saved level of each collection beside the config that describes the sets. Init has to
 * run before a level or a set is looked up, because config is null until then.
 */
namespace Talvenor;

public static class CollectionModel
{
    static readonly Saved<bool> m_unlockHandShowed = new("collection-hand");

    public static CollectionConfig config { get; private set; } = null!;

    /// <summary>The level of each collection; 0 until it is first enhanced.</summary>
    public static SavedMap<CollectionType, int> claimedCollections { get; } = new("collection-claimed");

    public static bool unlockHandShowed { get => m_unlockHandShowed.Value; set => m_unlockHandShowed.Value = value; }

    public static void Init(CollectionConfig collectionConfig)
    {
        config = collectionConfig;
        claimedCollections.Fill(Enum.GetValues<CollectionType>());
    }

    public static int GetCollectionLevel(Collection collection) => claimedCollections[collection.collectionType];

    /// <summary>
    /// Checks nothing and adds no bonus: CollectionController.EnhanceCollection tests the items
    /// first and grants the stat afterwards.
    /// </summary>
    public static void EnhanceCollection(CollectionType collectionType) => claimedCollections[collectionType]++;
}
