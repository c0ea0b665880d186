using System.Runtime.InteropServices;

namespace Talvenor.Engine;

/// <summary>A text broken into lines. It is measured in ems, so trying another size costs only the line breaks.</summary>
sealed class TextLayout
{
    public const float LineHeight = 1.2f;
    const float OutlineWidth = 0.11f;
    const float SpriteHeight = 1.15f;
    const float SpriteMargin = 0.05f;

    // A text may overhang its box by a rounding error.
    const float Slack = 0.001f;

    readonly record struct Line(int Start, int End, float Width, float Scale);

    /// <summary>Where a symbol would stand if the whole text were one line.</summary>
    readonly record struct Extent(float Start, float End);

    // The outline's box is kept with its letter: drawing it from the glyphs would read both of them in every frame.
    readonly record struct Piece(int Symbol, Rect Box, Glyph? Fill, Glyph? Outline, Rect OutlineBox = default);

    readonly List<Symbol> m_symbols = [];
    readonly List<Extent> m_extents = [];
    readonly List<Line> m_lines = [];
    readonly List<Piece> m_pieces = [];
    Font m_font = Font.Black;
    float m_outline;
    float m_placedSize;

    // No symbol has a colour or a sprite of its own, so each letter takes the style's colour: most labels, whose symbols
    // a frame then need not read.
    bool m_plain;

    /// <summary>An inline sprite of it plays its frames, so that it draws otherwise as time goes.</summary>
    public bool Plays { get; private set; }

    /// <summary>Of the lines as last broken, outline included.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>A word was too long for a line of its own, and had to be cut.</summary>
    public bool CutsAWord { get; private set; }

    public void Read(ReadOnlySpan<char> text, in TextStyle style, bool readTags)
    {
        m_font = style.Font;
        m_outline = style.OutlineColor is null ? 0 : OutlineWidth;
        RichText.Parse(text, style.Size, m_symbols, readTags);

        m_extents.Clear();
        m_plain = true;
        Plays = false;
        float pen = 0;
        char previous = '\n';
        foreach (var symbol in m_symbols)
        {
            m_plain &= symbol is { Color: null, Sprite: null };
            Plays |= symbol.Sprite is { Frames.Length: > 1 };
            float advance = symbol.Sprite is { } sprite
                ? SpriteSize(sprite).X + 2 * SpriteMargin
                : m_font.Advance(symbol.Character);
            pen += m_font.Kerning(previous, symbol.Character) * symbol.Scale;
            m_extents.Add(new(pen, pen += advance * symbol.Scale));
            previous = symbol.Character;
        }
    }

    /// <param name="balance">
    /// For centred text: a paragraph whose last line would hold one word alone is broken narrower, into as many lines of
    /// like length, as a lone word under a centred line reads as left over.
    /// </param>
    public void BreakLines(float width, bool balance = false)
    {
        BreakGreedily(width);
        if (!balance || float.IsInfinity(width) || m_lines.Count < 2 || CutsAWord || !EndsOnALoneWord()) return;
        int count = m_lines.Count;
        float narrow = 0, wide = width;
        for (int step = 0; step < 12; step++)
        {
            float middle = (narrow + wide) / 2;
            BreakGreedily(middle);
            if (m_lines.Count == count && !CutsAWord) wide = middle;
            else narrow = middle;
        }
        BreakGreedily(wide);
    }

    bool EndsOnALoneWord()
    {
        var last = m_lines[^1];
        for (int i = last.Start; i < last.End; i++)
            if (m_symbols[i].Character == ' ') return false;
        return m_symbols[last.Start - 1].Character != '\n';
    }

    void BreakGreedily(float width)
    {
        m_lines.Clear();
        Size = default;
        CutsAWord = false;
        width += Slack - 2 * m_outline;

        int start = 0, wordStart = 0;
        for (int i = 0; i < m_symbols.Count; i++)
        {
            char character = m_symbols[i].Character;
            if (character == '\n')
            {
                AddLine(start, i);
                start = wordStart = i + 1;
            }
            else if (character == ' ') wordStart = BindsToNext(i) ? wordStart : i + 1;
            else if (i > start && m_extents[i].End - m_extents[start].Start > width)
            {
                CutsAWord |= wordStart <= start;
                int next = wordStart > start ? wordStart : i;
                AddLine(start, next);
                start = next;
                i = next - 1;
            }
        }
        if (m_symbols.Count > 0) AddLine(start, m_symbols.Count);
    }

    /// <summary>
    /// A space before a signed value or a count ("ATK +3%", "HP -5%", "Saber x3") is no place to break: the number alone
    /// at a line's start reads as a line of its own, with no stat.
    /// </summary>
    bool BindsToNext(int space)
    {
        if (space + 2 >= m_symbols.Count || !char.IsAsciiDigit(m_symbols[space + 2].Character)) return false;
        return m_symbols[space + 1].Character is '+' or '-' or '\u2212' or 'x' or '\u00D7';
    }

    /// <summary>The gap between lines is not needed above the first and below the last.</summary>
    public bool Fits(Vector2 box) => !CutsAWord && Size.X <= box.X + Slack && Size.Y - (LineHeight - 1) <= box.Y + Slack;

    /// <summary>Puts the lines into a box. The alignment runs from 0 (left, bottom) to 1 (right, top).</summary>
    public void Place(Rect box, float size, Vector2 align)
    {
        m_pieces.Clear();
        m_placedSize = size;
        float top = box.Top - (box.Height - Size.Y * size) * (1 - align.Y);
        foreach (var line in m_lines)
        {
            float height = LineHeight * line.Scale * size;
            float left = box.Left + (box.Width - (line.Width + 2 * m_outline) * size) * align.X + m_outline * size;

            // Capitals and digits are what the eye centres.
            float middle = top - height / 2, baseline = middle - Font.CapHeight * line.Scale * size / 2;
            for (int i = line.Start; i < line.End; i++)
                PlaceSymbol(i, new(left + (m_extents[i].Start - m_extents[line.Start].Start) * size, baseline), middle, size);
            top -= height;
        }
    }

    public void Draw(DrawList list, in TextStyle style, Form form)
    {
        var pieces = CollectionsMarshal.AsSpan(m_pieces);
        if (style.OutlineColor is { } outlineColor)
        {
            // All outlines go first, or each would bite into the letter before it.
            var paint = new Paint(outlineColor.WithAlpha(outlineColor.A * style.Color.A), Detail: 1);
            foreach (ref readonly var piece in pieces)
                if (piece.Outline is { } outline) list.Add(outline, piece.OutlineBox, paint);
        }

        if (m_plain)
        {
            // Without sprites, every piece is a letter.
            var plain = new Paint(style.Color, Detail: 1);
            foreach (ref readonly var piece in pieces) list.Add(piece.Fill!, piece.Box, plain);
            return;
        }

        foreach (ref readonly var piece in pieces)
        {
            var symbol = m_symbols[piece.Symbol];
            if (piece.Fill is { } fill)
            {
                var color = symbol.Color is { } tagged ? style.Adapt(tagged) : style.Color;
                list.Add(fill, piece.Box, new Paint(color, Detail: 1));
            }
            else if (symbol.Sprite?.Current is { } sprite)
            {
                float detail = piece.Box.Height / sprite.Size.Y;
                list.Add(sprite, piece.Box, new Paint(Color.White.WithAlpha(style.Color.A), Form: form, Detail: detail));
            }
        }
    }

    public string? LinkAt(Vector2 point)
    {
        foreach (var piece in m_pieces)
            if (m_symbols[piece.Symbol].Link is { } link && piece.Box.Expanded(m_placedSize / 3).Contains(point)) return link;
        return null;
    }

    /// <summary>How far the pen has moved after so many symbols of a single line.</summary>
    public float PenAfter(int count) => m_outline + (count == 0 ? 0 : m_extents[count - 1].End);

    void AddLine(int start, int end)
    {
        while (end > start && m_symbols[end - 1].Character == ' ') end--;
        float scale = end > start ? 0 : 1;
        for (int i = start; i < end; i++) scale = Math.Max(scale, m_symbols[i].Scale);
        float width = end > start ? m_extents[end - 1].End - m_extents[start].Start : 0;
        m_lines.Add(new(start, end, width, scale));
        Size = new(Math.Max(Size.X, width + 2 * m_outline), Size.Y + LineHeight * scale);
    }

    void PlaceSymbol(int index, Vector2 pen, float middle, float lineSize)
    {
        var symbol = m_symbols[index];
        float size = lineSize * symbol.Scale;
        if (symbol.Sprite is { } sprite)
        {
            var extent = SpriteSize(sprite) * size;
            m_pieces.Add(new(index, new(pen.X + SpriteMargin * size, middle - extent.Y / 2, extent.X, extent.Y), null, null));
        }
        else if (!char.IsWhiteSpace(symbol.Character))
        {
            // Whole sizes only, so that labels share their glyphs.
            int em = Math.Max(1, (int)MathF.Round(size));
            var fill = m_font.GlyphOf(symbol.Character, em);
            var outline = m_outline > 0 ? m_font.GlyphOf(symbol.Character, em, MathF.Ceiling(2 * m_outline * em) / 2) : null;
            var box = fill.BoxAt(pen);
            m_pieces.Add(new(index, box, fill, outline, outline?.BoxAt(box.Min + fill.Origin) ?? default));
        }
    }

    static Vector2 SpriteSize(InlineSprite sprite) => sprite.Frames[0].Size * (SpriteHeight / sprite.Frames[0].Size.Y);
}
