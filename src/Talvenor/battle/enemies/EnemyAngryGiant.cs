/*
 * Hands this enemy's bar fraction and emptied bars to ModeController, which answers through the
 * callback with the next bar or the end.
 */
namespace Talvenor;

public sealed class EnemyAngryGiant(EnemyTemplate template) : ManyBarEnemy(template)
{
    protected override void ReportHealth(float fraction) => ModeController.UpdateHealthBarModeAngryGiant(fraction);

    protected override void ReportEmptyBar(double excessDamage, NextBar callBack) =>
        ModeController.UpdateModeAngryGiant(excessDamage, callBack);
}
