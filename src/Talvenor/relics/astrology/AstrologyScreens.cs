namespace Talvenor;

sealed class AstrologyScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        PopupAstrology? ahead = null;
        scene.secondZone.Register(SecondZonePopupType.Astrology, () =>
        {
            // The scene never outlives the configs it was built with, so the sky made ahead is still this game's.
            var made = ahead ?? new PopupAstrology();
            ahead = null;
            return made;
        });
        scene.dots.Watch(BarDot.CastleNews, () => AstrologyModel.awaitsFirstObservation, AstrologyController.updateObserveTimeEvent);
        // Subscribed with the scene, so that a draw still spinning is settled before the game's last save.
        scene.WhileAlive(World.Current.Quitting, AstrologyObservation.SettlePending);
        // Made while the game loads, so that the sky's first opening does not build its hundreds of nodes in its frame; last
        // and on its own, so that a sky that fails to build here costs nothing else and is still built when it opens.
        Log.Guard(() => ahead = new());
    }
}

/// <summary>Astrology's place in the castle: a dot when a star could take something, a star until the first observation.</summary>
sealed class AstrologyCastleEntry : CastleEntry
{
    public override SecondZonePopupType popup => SecondZonePopupType.Astrology;
    public override Unlock unlock => AstrologyModel.config.unlock;

    public override bool HasNoti() => AstrologyModel.HasStarAvailableToEquip();

    public override bool HasNotice() => AstrologyModel.awaitsFirstObservation;

    public override EventBase[] changes =>
        [AstrologyController.updateObserveTimeEvent, AstrologyController.updateItemOnStarEvent, AstrologyController.discoverStarEvent];
}
