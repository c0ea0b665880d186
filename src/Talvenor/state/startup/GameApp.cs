namespace Talvenor;

/// <summary>The game's one entry.</summary>
public static class GameApp
{
    /// <summary>Call once, after making a <see cref="World"/> and providing its <see cref="DeviceStore"/>; then step.</summary>
    public static void Start() => World.ShowScene(() => new GameScene());
}
