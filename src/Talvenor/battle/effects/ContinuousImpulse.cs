/*
 * Renews a short shake of the field on every update until a set end time.
 */
namespace Talvenor;

/// <summary>Keeps the field trembling for a while.</summary>
public sealed class ContinuousImpulse(float strength = 6) : Component
{
    const float ImpulseSeconds = 0.2f;

    double m_end;

    /// <summary>
    /// A new call replaces the end time, never extends it.
    /// </summary>
    public void Active(bool active, float duration) => m_end = active ? Time.Seconds + duration : 0;

    protected override void OnUpdate()
    {
        if (Time.Seconds < m_end) BattleFieldController.instance.Shake(strength, ImpulseSeconds);
    }
}
