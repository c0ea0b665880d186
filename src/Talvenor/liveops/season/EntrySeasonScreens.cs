namespace Talvenor;

/// <summary>The season screen's bottom bar and its popups.</summary>
sealed class EntrySeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen) => screen.bar.Attach(screen);
}

/// <summary>The season's door on the main screen, its start popup and its list.</summary>
sealed class EntryScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.main.rightColumn.Add(new ButtonEventLiveOps(), order: 25);
        scene.secondZone.Register<PopupEventLiveOpsStartSeason>(SecondZonePopupType.EventLiveOpsStartSeason);
        scene.secondZone.Register<PopupEventLiveOpsInformation>(SecondZonePopupType.EventLiveOpsInfo);
    }
}
