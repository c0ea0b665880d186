/*
 * Holds a colour as four floats, converts it from and to hex text, and blends or multiplies it by
 * channel.
 */
using System.Globalization;

namespace Talvenor.Engine;

/// <summary>A colour with straight (not premultiplied) alpha; channels run from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]) return false;
        // Hex digits alone pass, without sign or space, and eight of them just fill a uint.
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out uint value)) return false;
        // "#ff000080" gives red from the upper 24 bits and an alpha of 128 / 255, about 0.5.
        color = digits.Length == 6 ? Hex(value) : Hex(value >> 8).WithAlpha((value & 255) / 255f);
        return true;
    }

    /// <summary>
    /// ScalarReader finds this by its name, string parameter and return type, so content colours
    /// depend on all three.
    /// </summary>
    public static Color Parse(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"\"{text}\" is not a colour: write \"#rrggbb\"");

    /// <summary>
    /// A t outside 0 to 1 is not clamped and runs past the ends.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#RRGGBB", as a colour tag wants it.</summary>
    public override string ToString() => $"#{Byte(R):X2}{Byte(G):X2}{Byte(B):X2}";

    /// <summary>
    /// Adding a half rounds to the nearest: 0.5 gives 128, or "80". The clamp keeps each channel to
    /// two digits.
    /// </summary>
    static int Byte(float channel) => (int)(Maths.Clamp01(channel) * 255 + 0.5f);
}
