/*
 * Ties a many-bar enemy to the demon king mode's display and bar count.
 */
namespace Talvenor;

public sealed class EnemyKing(EnemyTemplate template) : ManyBarEnemy(template)
{
    protected override void ReportHealth(float fraction) => ModeController.UpdateHealthBarModeDemonKing(fraction);

    /// <summary>
    /// The excess is zero or negative: 30 damage on 10 health passes -20.
    /// </summary>
    protected override void ReportEmptyBar(double excessDamage, NextBar callBack) =>
        ModeController.UpdateModeKing(excessDamage, callBack);
}
