namespace Talvenor;

/// <summary>The scene that the game is played in.</summary>
public sealed class GameScene : Node
{
    /// <summary>Null until loading is over.</summary>
    public static GameScene? current => World.Scene as GameScene;
}
