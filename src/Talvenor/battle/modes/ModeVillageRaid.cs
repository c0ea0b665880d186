/*
 * Runs a side battle that shows its wave count, renewed on a win because no further wave follows.
 */
namespace Talvenor;

public sealed class ModeVillageRaid(VillageRaidConfig modeConfig, int difficulty) : SideMode(modeConfig, difficulty)
{
    public override string GetLevelText() => $"{base.GetLevelText()}\n{Wave}/{MaxWave}";

    protected override void OnWon()
    {
        base.OnWon();
        GameController.UpdateLevelText(PlayMode, GetLevelText());
    }
}
