namespace Talvenor;

/// <summary>
/// Attached to an enemy, it calls back at once and then every second, until its time is up or the enemy is gone.
/// </summary>
public sealed class CoroutineDealDamageTarget : Component
{
    public void Init(float duration, Action callBack) => Run(Tick(duration, callBack));

    protected override void OnHidden() => Destroy();

    IEnumerable<Wait> Tick(float duration, Action callBack)
    {
        for (float remaining = duration; remaining > 0; remaining--)
        {
            callBack();
            yield return Wait.Seconds(1);
        }
    }
}
