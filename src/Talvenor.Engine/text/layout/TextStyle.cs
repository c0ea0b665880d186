namespace Talvenor.Engine;

/// <summary>How a text is set. The size is the em, in layout units.</summary>
public readonly record struct TextStyle(Font Font, float Size, Color Color, Color? OutlineColor = null)
{
    public static Color Ink => Color.Hex(0x2a1b3d);

    /// <summary>Heavy and white with an ink outline, for art and buttons.</summary>
    public static TextStyle Outlined(float size, Color? color = null) => new(Font.Black, size, color ?? Color.White, Ink);

    /// <summary>Bold and in ink, for paper.</summary>
    public static TextStyle Plain(float size, Color? color = null) => new(Font.Bold, size, color ?? Ink);

    /// <summary>
    /// The colour that a tag comes out in. Tags are written for dark ground; dark plain text is on paper, where a bright colour
    /// is deepened until it can be read and white is the text's own colour.
    /// </summary>
    internal Color Adapt(Color tagged)
    {
        const float BrightestOnPaper = 0.45f, Deepened = 0.37f;
        if (OutlineColor is null && Brightness(Color) < BrightestOnPaper)
        {
            if (tagged == Color.White) return Color;
            if (Brightness(tagged) > BrightestOnPaper)
            {
                // Squared first, as a pastel that is only darkened turns muddy.
                tagged *= tagged.WithAlpha(1);
                float shade = Math.Min(1, Deepened / Brightness(tagged));
                tagged *= new Color(shade, shade, shade);
            }
        }
        return tagged.WithAlpha(tagged.A * Color.A);
    }

    static float Brightness(Color color) => 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
}
