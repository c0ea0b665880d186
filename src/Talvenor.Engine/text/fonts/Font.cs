namespace Talvenor.Engine;

/// <summary>A typeface. Its measures come straight from the file, so text is laid out alike with and without a window.</summary>
public sealed class Font
{
    public static Font Black { get; } = new("Roboto-Black.ttf");
    public static Font Bold { get; } = new("Roboto-Bold.ttf");

    /// <summary>The height of a capital letter, in ems.</summary>
    public const float CapHeight = 0.71f;

    readonly Dictionary<char, float> m_advances = [];
    readonly Dictionary<int, float> m_kerning = [];
    readonly Dictionary<(char, int, float), Glyph> m_glyphs = [];

    Font(string file) => Path = System.IO.Path.Combine(AppContext.BaseDirectory, "fonts", file);

    /// <summary>The full path of the TrueType file.</summary>
    public string Path { get; }

    TrueTypeFile Tables => field ??= new(File.ReadAllBytes(Path));

    public bool Has(char character) => Tables.IndexOf(character) != 0;

    /// <summary>How far the pen moves after a character, in ems.</summary>
    public float Advance(char character)
    {
        if (!m_advances.TryGetValue(character, out float advance))
            m_advances[character] = advance = Tables.Advance(Tables.IndexOf(character));
        return advance;
    }

    /// <summary>What is added to the advance between two characters, in ems.</summary>
    public float Kerning(char left, char right)
    {
        int pair = left << 16 | right;
        if (!m_kerning.TryGetValue(pair, out float kerning))
            m_kerning[pair] = kerning = Tables.Kerning(Tables.IndexOf(left), Tables.IndexOf(right));
        return kerning;
    }

    public Glyph GlyphOf(char character, int size, float outline = 0)
    {
        if (m_glyphs.TryGetValue((character, size, outline), out var glyph)) return glyph;
        var (min, max) = Tables.Bounds(Tables.IndexOf(character));
        return m_glyphs[(character, size, outline)] = new(this, character, size, outline, min * size, max * size);
    }
}
