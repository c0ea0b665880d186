namespace Talvenor;

public sealed class ButtonCollection : FeatureButton
{
    readonly Unlock m_unlock = Unlock.Named("collections");
    readonly PointingHand m_hand = new();

    public ButtonCollection() : base("collection", "feature_collection", "COLLECTION_BUTTON")
    {
        this.With(m_hand).OnClick(Open);
        EventBase[] changes =
        [
            CollectionController.enhanceCollectionEvent, GameController.updateEquippableLevelEvent,
            GameController.collectEquipableItemEvent, GameController.questCompletedEvent, GameController.stageCompleteEvent,
            GameController.startModeEvent,
        ];
        foreach (var change in changes) WhileAlive(change, Refresh);
        Refresh();
    }

    void Refresh()
    {
        Active = m_unlock.isMet && MainModel.currentPlayMode == PlayMode.Normal;
        Dot.Active = CollectionModel.config.HasCollectionEnhanceable();
        m_hand.Active = !CollectionModel.unlockHandShowed;
    }

    void Open()
    {
        TrackingManager.Impression("COLLECTION");
        SoundManager.PlayClick();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Collection);
        CollectionModel.unlockHandShowed = true;
        Refresh();
    }
}
