namespace Talvenor;

/// <summary>
/// The main hero's attack power, at the top of the main screen. A season's upgrades raise the same events, so it reads the
/// main game's sheet rather than whatever is being played.
/// </summary>
public sealed class PowerCounter() : CounterPill("icon_fire", 242)
{
    protected override void OnShown()
    {
        Amount.Color = Palette.Gold;
        WhileShown(GameController.upgradeMainStatsEvent, Refresh);
        WhileShown(GameController.updateBonusStatsEvent, Refresh);
        WhileShown(GameController.updateBonusMainStatsEvent, Refresh);
        Refresh();
    }

    void Refresh() => Amount.SetNumber(MainModel.stats.attackPower);
}
