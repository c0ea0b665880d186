/*
 * Runs a side battle whose caption counts the cleared waves.
 */
namespace Talvenor;

public sealed class ModeBossRush(BossRushConfig modeConfig, int difficulty) : SideMode(modeConfig, difficulty)
{
    public override string trackingName => "bossrush";

    public override string GetLevelText() => $"{base.GetLevelText()}\n<sprite name=\"icon_boss\"> {Wave}/{MaxWave}";

    /// <summary>
    /// A win starts no further wave, so the caption is renewed here to show the full count.
    /// </summary>
    protected override void OnWon()
    {
        base.OnWon();
        GameController.UpdateLevelText(PlayMode, GetLevelText());
    }
}
