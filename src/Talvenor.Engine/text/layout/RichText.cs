using System.Globalization;

namespace Talvenor.Engine;

/// <summary>A character or an inline sprite, with what the tags before it ask for.</summary>
/// <param name="Color">Null for the label's own.</param>
public readonly record struct Symbol(char Character, Color? Color, float Scale, string? Link, InlineSprite? Sprite = null);

/// <summary>A sprite that stands in a text, still or animated.</summary>
public sealed record InlineSprite(Sprite[] Frames, float FramesPerSecond = 0)
{
    public Sprite Current => Frames[(int)(Time.Seconds * FramesPerSecond % Frames.Length)];
}

/// <summary>Reads the tags color, size, sprite, link and br. Closing is optional; anything else is shown as written.</summary>
public ref struct RichText
{
    const char SpritePlaceholder = '\uFFFC';

    // The frames of <sprite anim="first,last,rate"> are the sprites of this name followed by their number.
    const string FramePrefix = "text_anim_";

    static readonly Dictionary<string, InlineSprite> m_spritesByTag = [];

    // Shared, since a text is read to its end before the next is begun.
    static readonly Stack<Color?> m_outerColors = [];
    static readonly Stack<float> m_outerScales = [];

    readonly List<Symbol> m_symbols;
    readonly float m_fontSize;
    Symbol m_style = new(default, null, 1, null);

    RichText(List<Symbol> symbols, float fontSize)
    {
        m_symbols = symbols;
        m_fontSize = fontSize;
    }

    /// <summary>Replaces the contents of the list. The font size is what a size in units is measured against.</summary>
    public static void Parse(ReadOnlySpan<char> text, float fontSize, List<Symbol> symbols, bool readTags = true)
    {
        symbols.Clear();
        m_outerColors.Clear();
        m_outerScales.Clear();
        var reader = new RichText(symbols, fontSize);
        for (int i = 0; i < text.Length; i++)
        {
            int length = readTags && text[i] == '<' ? text[i..].IndexOf('>') : -1;
            if (length > 0 && reader.ReadTag(text.Slice(i + 1, length - 1))) i += length;
            else if (text[i] != '\r') reader.Add(text[i]);
        }
    }

    /// <summary>The text as a player reads it: no tags and no sprites.</summary>
    public static string Strip(string text)
    {
        List<Symbol> symbols = [];
        Parse(text, 1, symbols);
        return string.Concat(symbols.Where(symbol => symbol.Sprite is null).Select(symbol => symbol.Character));
    }

    readonly void Add(char character) => m_symbols.Add(m_style with { Character = character });

    bool ReadTag(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        var value = equals < 0 ? [] : tag[(equals + 1)..].Trim("\"' ");
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color" when ReadColor(value) is { } color:
                m_outerColors.Push(m_style.Color);
                m_style = m_style with { Color = color };
                return true;
            case "/color":
                m_style = m_style with { Color = m_outerColors.TryPop(out var outerColor) ? outerColor : null };
                return true;
            case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float size) && size > 0:
                m_outerScales.Push(m_style.Scale);
                m_style = m_style with { Scale = size / (value[^1] == '%' ? 100 : m_fontSize) };
                return true;
            case "/size":
                m_style = m_style with { Scale = m_outerScales.TryPop(out float outerScale) ? outerScale : 1 };
                return true;
            case "link" or "/link":
                m_style = m_style with { Link = value.IsEmpty ? null : value.ToString() };
                return true;
            case "sprite name" or "sprite anim":
                if (ReadSprite(tag, value) is { } sprite)
                    m_symbols.Add(m_style with { Character = SpritePlaceholder, Sprite = sprite });
                else Log.Error($"A text asks for a sprite that does not exist: <{tag}>");
                return true;
            case "br":
                Add('\n');
                return true;
            default:
                return false;
        }
    }

    static Color? ReadColor(ReadOnlySpan<char> value) => value switch
    {
        "white" => Color.White,
        "black" => TextStyle.Ink,
        "red" => Color.Hex(0xff5a5f),
        "green" => Color.Hex(0x62cf3f),
        "blue" => Color.Hex(0x55a5ff),
        "yellow" => Color.Hex(0xffcf3d),
        "orange" => Color.Hex(0xff9a24),
        "purple" => Color.Hex(0xb47cff),
        "grey" => Color.Hex(0x918ba6),
        _ => Color.TryParse(value, out var color) ? color : null,
    };

    static InlineSprite? ReadSprite(ReadOnlySpan<char> tag, ReadOnlySpan<char> value)
    {
        var known = m_spritesByTag.GetAlternateLookup<ReadOnlySpan<char>>();
        if (known.TryGetValue(tag, out var inline)) return inline;
        if (tag.StartsWith("sprite name")) return Sprite.TryGet(value, out var still) ? known[tag] = new([still]) : null;

        int[] numbers = [.. value.ToString().Split(',').Select(part => int.TryParse(part, out int number) ? number : -1)];
        if (numbers is not [>= 0 and var first, var last, >= 0 and var rate] || last < first) return null;
        List<Sprite> frames = [];
        for (int i = first; i <= last; i++)
        {
            if (!Sprite.TryGet(FramePrefix + i, out var frame)) return null;
            frames.Add(frame);
        }
        return known[tag] = new([.. frames], rate);
    }
}
