namespace Talvenor.Engine;

/// <summary>The layout that field and interface share, whatever the window's size: origin at the centre, y up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);

    /// <summary>Screen points start at the bottom left.</summary>
    public static Vector2 ToWorld(Vector2 screenPoint) => screenPoint - Size / 2;
}
