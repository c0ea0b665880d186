/*
 * Reads both switches' state from MainModel, and Do tests each again so that only one that is off
 * gets tapped.
 */
namespace Talvenor.Tools;

/// <summary>Keeps auto-cast and the fast battle switched on.</summary>
sealed class SwitchesChore : Chore
{
    protected override float RestSeconds => 10;

    protected override bool IsDue => WantsAutoCast || WantsSpeed;

    static bool WantsAutoCast => IsOpen("auto-cast") && !MainModel.autoCastSkill;

    /// <summary>
    /// Without WatchesAds, speed is wanted only while freex2BattleSpeed is false.
    /// </summary>
    bool WantsSpeed =>
        IsOpen("battle-speed") && !MainModel.x2BattleSpeedActivating && (WatchesAds || !MainModel.freex2BattleSpeed);

    protected override void Do()
    {
        if (WantsAutoCast) Tap(Game.Find<AutoCastButton>());
        if (WantsSpeed) AndReturn(() => Tap("speed"));
    }
}
