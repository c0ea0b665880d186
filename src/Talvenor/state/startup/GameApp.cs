using System.Globalization;

namespace Talvenor;

/// <summary>The game's one entry.</summary>
public static class GameApp
{
    /// <summary>
    /// Call once, after making a <see cref="World"/> and providing its <see cref="DeviceStore"/>; then step. Loading is
    /// over when there is a <see cref="GameScene.current"/>.
    /// </summary>
    public static void Start()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var store = DeviceStore.Current;
        foreach (var file in store.DamagedFiles) Log.Warning($"A damaged save was set aside as {file.Path}: {file.Problem}");
        foreach (string problem in store.Problems) Log.Warning(problem);
        Loader.Start();
        World.Host.Add(GameAssetManager.api);
        World.ShowScene(() => new LoadingScene());
    }
}
