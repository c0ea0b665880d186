namespace Talvenor.Engine;

public partial class Label
{
    LocalText? m_binding;
    bool m_bound;
    bool m_listening;

    // Null while the binding is still to be worded, or while the text is in the buffer.
    string? m_text = "";
    char[] m_buffer = [];
    int m_length;

    /// <summary>The text with its tags. Setting it ends the binding to a key.</summary>
    public string Text
    {
        get => m_bound && !m_listening ? m_binding!.ToString() : m_text ??= Markup.ToString();
        set
        {
            if (Shows(value)) return;
            (m_text, m_bound) = (value ?? "", false);
            Invalidate();
        }
    }

    /// <summary>The text as a player reads it.</summary>
    public string PlainText => ReadsTags ? RichText.Strip(Text) : Text;

    /// <summary>The entry that it shows, in the selected locale. Its variables outlast a change of key.</summary>
    public string? Key
    {
        get => m_bound ? m_binding!.Key : null;
        set
        {
            if (m_bound && m_binding!.Key == value) return;
            (m_binding ??= new("")).Key = value ?? "";
            m_bound = true;
            Listen();
            Reword();
        }
    }

    ReadOnlySpan<char> Markup =>
        (m_bound ? m_text ??= m_binding!.ToString() : m_text) is { } text ? text : m_buffer.AsSpan(0, m_length);

    /// <summary>Sets a variable of the bound entry: a text, a number or a <see cref="LocalText"/>.</summary>
    public Label Set<T>(string name, T value) where T : notnull
    {
        if ((m_binding ??= new("")).Set(name, value)) Reword();
        return this;
    }

    /// <summary>Like setting <see cref="Text"/>, but makes no string: for a number that changes every frame.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (Shows(text)) return;
        if (m_buffer.Length < text.Length) m_buffer = new char[2 * text.Length];
        text.CopyTo(m_buffer);
        (m_text, m_length, m_bound) = (null, text.Length, false);
        Invalidate();
    }

    protected override void OnShown()
    {
        Listen();
        Reword();
    }

    protected override void OnHidden() => m_listening = false;

    bool Shows(ReadOnlySpan<char> text) => !m_bound && text.SequenceEqual(Markup);

    void Listen()
    {
        if (m_listening || !m_bound || !IsShown) return;
        m_listening = true;
        WhileShown(Strings.WordingChanged, Reword);
    }

    void Reword()
    {
        if (!m_bound) return;
        m_text = null;
        Invalidate();
    }
}
