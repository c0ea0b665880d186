namespace Talvenor;

// TODO(event-center): the event center's row becomes the giant's entrance, with its red dot, and this button goes
/// <summary>The giant's way in from the main screen, with a dot for a new season or a free first run.</summary>
public sealed class ButtonAngryGiant : GatedFeatureButton
{
    public ButtonAngryGiant() : base("angry-giant", "giant_league_tin", "GIANT_BUTTON", AngryGiantModel.config.unlock) =>
        Follow(GameController.closeSecondZonePopupEvent, GameController.updateDailyLoginEvent);

    protected override bool hasFreeReward => AngryGiantModel.IsNewSeasonalNotice;

    protected override void Open() => AngryGiantRuns.Open();
}

/// <summary>Ends the giant's runs whatever is on screen.</summary>
// TODO(event-center): the event center's battle handlers take this over
sealed class AngryGiantRunEnd : Node
{
    public AngryGiantRunEnd() : base("angry-giant-runs")
    {
        WhileAlive(GameController.winBattleEvent, (PlayMode mode) => { if (mode == PlayMode.AngryGiantNewbie) AngryGiantRuns.Win(); });
        WhileAlive(GameController.failBattleEvent, (PlayMode mode) => { if (mode == PlayMode.AngryGiantNewbie) AngryGiantRuns.Fail(); });
    }
}
