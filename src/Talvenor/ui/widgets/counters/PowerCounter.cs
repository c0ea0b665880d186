namespace Talvenor;

/// <summary>The hero's attack power, at the top of the main screen.</summary>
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

    void Refresh() => Amount.SetNumber(MainModel.attackPower);
}
