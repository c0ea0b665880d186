namespace Talvenor.Engine;

/// <summary>The layout that field and interface share, whatever the window's size: origin at the centre, y up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);
    public static Rect Bounds => Rect.Around(Vector2.Zero, Size);
}
