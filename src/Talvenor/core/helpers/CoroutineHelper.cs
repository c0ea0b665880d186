namespace Talvenor;

/// <summary>Runs routines that belong to no object and outlive every scene.</summary>
public static class CoroutineHelper
{
    public static Routine NewCoroutine(IEnumerable<Wait> routine) => World.Host.Run(routine);
}
