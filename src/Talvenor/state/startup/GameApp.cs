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
        Loader.Start();
        World.Host.Add(GameAssetManager.api);
        World.ShowScene(() => new LoadingScene());
    }
}
