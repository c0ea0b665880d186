namespace Talvenor;

sealed class AstrologyScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.secondZone.Register<PopupAstrology>(SecondZonePopupType.Astrology);
        scene.dots.Watch(BarDot.CastleNews, () => AstrologyModel.awaitsFirstObservation, AstrologyController.updateObserveTimeEvent);
        // Subscribed with the scene, so that a draw still spinning is settled before the game's last save.
        scene.WhileAlive(World.Current.Quitting, AstrologyObservation.SettlePending);
    }
}

/// <summary>Astrology's place in the castle: a dot when a star could take something, a star until the first observation.</summary>
sealed class AstrologyCastleEntry : CastleEntry
{
    public override SecondZonePopupType popup => SecondZonePopupType.Astrology;
    public override Unlock unlock => AstrologyModel.config.unlock;

    public override bool HasNoti() => AstrologyModel.HasStarAvailableToEquip() || AstrologyModel.totalObservations > 0;

    public override bool HasNotice() => AstrologyModel.awaitsFirstObservation;

    public override EventBase[] changes =>
        [AstrologyController.updateObserveTimeEvent, AstrologyController.updateItemOnStarEvent, GameController.updateResourceEvent];
}
