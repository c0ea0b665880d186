namespace Talvenor.Engine;

/// <summary>One character at one size, in white so that it can be tinted. Get it from <see cref="Font.GlyphOf"/>.</summary>
public sealed class Glyph : Picture
{
    internal Glyph(Font font, char character, int fontSize, float outline, Vector2 min, Vector2 max)
    {
        Font = font;
        Character = character;
        FontSize = fontSize;
        Outline = outline;
        float margin = outline + 1;
        Origin = new(MathF.Ceiling(margin - min.X), MathF.Ceiling(margin - min.Y));
        Size = Origin + new Vector2(MathF.Ceiling(max.X + margin), MathF.Ceiling(max.Y + margin));
    }

    public Font Font { get; }
    public char Character { get; }

    /// <summary>The em, in layout units.</summary>
    public int FontSize { get; }

    /// <summary>How far the shape is grown on every side: it is filled, and stroked twice as wide with round joins.</summary>
    public float Outline { get; }

    /// <summary>The pen's place on the baseline, measured from the picture's bottom left corner.</summary>
    public Vector2 Origin { get; }

    public Rect BoxAt(Vector2 pen) => Rect.Between(pen - Origin, pen - Origin + Size);
}
