namespace Talvenor.Engine;

/// <summary>How a text is set. The size is the em, in layout units.</summary>
public readonly record struct TextStyle(Font Font, float Size, Color Color, Color? OutlineColor = null)
{
    public static Color Ink => Color.Hex(0x2a1b3d);

    /// <summary>Heavy and white with an ink outline, for art and buttons.</summary>
    public static TextStyle Outlined(float size, Color? color = null) => new(Font.Black, size, color ?? Color.White, Ink);

    /// <summary>Bold and in ink, for paper.</summary>
    public static TextStyle Plain(float size, Color? color = null) => new(Font.Bold, size, color ?? Ink);
}
