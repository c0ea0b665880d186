/*
 * Puts the collections entry on the main screen, behind its unlock, and opens the collection
 * popup. Its free-reward state depends on item levels, owned items and set levels, which is why it
 * follows the events for these three.
 */
namespace Talvenor;

public sealed class ButtonCollection : GatedFeatureButton
{
    readonly PointingHand m_hand = new PointingHand().Saying("COLLECTION_HAND");

    public ButtonCollection() : base("collection", "feature_collection", "COLLECTION_BUTTON", Unlock.Named("collections"))
    {
        Add(m_hand);
        Follow(CollectionController.enhanceCollectionEvent, GameController.updateEquippableLevelEvent,
            GameController.collectEquipableItemEvent);
    }

    protected override bool hasFreeReward => CollectionModel.config.HasCollectionEnhanceable();

    protected override void Open()
    {
        TrackingManager.Impression("COLLECTION");
        GameController.OpenSecondZonePopup(SecondZonePopupType.Collection);
        // The flag is saved, so the first opening retires the hand for good.
        CollectionModel.unlockHandShowed = true;
        Refresh();
    }

    protected override void Refresh()
    {
        base.Refresh();
        m_hand.Active = !CollectionModel.unlockHandShowed;
    }
}
