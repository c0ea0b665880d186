namespace Talvenor;

/// <summary>
/// Puts one feature's views into the scene. Every subclass is found and asked once for each new scene, so no list has to name
/// them all.
/// </summary>
public abstract class FeatureScreens
{
    /// <summary>Runs while the scene is built, before any view in it is shown.</summary>
    public abstract void Register(GameScene scene);

    internal static IEnumerable<FeatureScreens> All() => typeof(FeatureScreens).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(FeatureScreens)) && !type.IsAbstract)
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (FeatureScreens)Activator.CreateInstance(type)!);
}
