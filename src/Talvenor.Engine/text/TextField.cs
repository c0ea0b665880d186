/*
 * Holds the typed text in a child label and the caret as an index into it. Typing, deleting and
 * setting Text go through Edit, which updates label and placeholder, then the caret, and raises
 * Changed last; presses and arrow keys only move the caret. Drawing works out the slide from the
 * caret and lays the blinking bar over the children.
 */
namespace Talvenor.Engine;

/// <summary>One line that the player can type or paste into. A longer text slides along behind the caret.</summary>
public class TextField : Image
{
    const float CaretWidth = 3;
    const double BlinkSeconds = 0.5;

    readonly Label m_label;
    readonly Widget m_window;
    int m_caret;
    double m_caretMovedAt;

    public TextField(TextStyle style, Sprite? background = null) : base(background)
    {
        BlocksInput = true;
        // With tags off no characters are swallowed as markup, so the caret's index also serves as
        // the count that PenAfter takes.
        m_label = new Label(style) { ReadsTags = false }.Named("text").At(Anchor.Left);
        Placeholder = new Label(style) { Align = Anchor.Left, Alpha = 0.45f }.Named("placeholder");
        m_window = new Widget("window").MinSize(height: style.Size * TextLayout.LineHeight).Clipped().With(Placeholder, m_label);
        Add(m_window);
    }

    /// <summary>Shown while the field is empty.</summary>
    public Label Placeholder { get; }

    public int MaxLength { get; set; } = 64;

    /// <summary>Which characters can be typed or pasted, of those that the font has.</summary>
    public Func<char, bool>? Accepts { get; set; }

    /// <summary>Any real change, from code too.</summary>
    public Event<string> Changed { get; } = new();

    /// <summary>Enter was pressed.</summary>
    public Event<string> Submitted { get; } = new();

    public string Text { get => m_label.Text; set => Edit(value, value.Length); }

    protected internal override bool TakesFocus => true;

    protected internal override void OnPress(Vector2 point)
    {
        float x = m_label.ToLocal(point).X - m_label.LocalRect.Left;
        MoveCaret(Enumerable.Range(0, Text.Length + 1).MinBy(index => Math.Abs(m_label.PenAfter(index) - x)));
    }

    protected internal override void OnText(string text)
    {
        // With 62 of 64 characters used, typing "12345" adds "12"; with no room left, Take gives
        // nothing.
        string typed = string.Concat(text.Where(CanType).Take(MaxLength - Text.Length));
        Edit(Text.Insert(m_caret, typed), m_caret + typed.Length);
    }

    protected internal override void OnKey(EditKey key)
    {
        switch (key)
        {
            case EditKey.Backspace when m_caret > 0: Edit(Text.Remove(m_caret - 1, 1), m_caret - 1); break;
            case EditKey.Delete when m_caret < Text.Length: Edit(Text.Remove(m_caret, 1), m_caret); break;
            case EditKey.Left: MoveCaret(m_caret - 1); break;
            case EditKey.Right: MoveCaret(m_caret + 1); break;
            case EditKey.Home: MoveCaret(0); break;
            case EditKey.End: MoveCaret(Text.Length); break;
            case EditKey.Enter:
                // Focus goes before the event, so a handler that sets it again is not undone.
                Input.Current.Focus = null;
                Submitted.Raise(Text);
                break;
        }
    }

    protected override void DrawChildren(DrawList list)
    {
        float pen = m_label.PenAfter(m_caret), room = m_window.Width - CaretWidth;
        float furthest = Math.Max(0, m_label.PenAfter(Text.Length) - room);
        // Moves only as far as the caret needs. With room 100 and text 250 wide, furthest is 150:
        // a caret at 250 slides the label by 150, going back to 200 leaves it there, and at 120
        // the slide drops to 120, with the caret at the left edge.
        float slide = HasFocus ? Math.Min(Math.Max(-m_label.AnchoredPosition.X, pen - room), Math.Min(pen, furthest)) : 0;
        m_label.AnchoredPosition = new(-slide, 0);
        base.DrawChildren(list);

        if (!HasFocus || (Time.Seconds - m_caretMovedAt) % (2 * BlinkSeconds) >= BlinkSeconds) return;
        var centre = new Vector2(ContentRect.Left + pen - slide + CaretWidth / 2, ContentRect.Center.Y);
        list.Add(Sprite.White, Rect.Around(centre, new(CaretWidth, m_label.FontSize)), m_label.Color);
    }

    bool CanType(char character) =>
        !char.IsControl(character) && m_label.Style.Font.Has(character) && Accepts?.Invoke(character) != false;

    void Edit(string text, int caret)
    {
        // Compared before the label changes. MoveCaret must follow the change, since it clamps to
        // the new length.
        bool changed = text != Text;
        m_label.Text = text;
        Placeholder.Active = text == "";
        MoveCaret(caret);
        if (changed) Changed.Raise(text);
    }

    void MoveCaret(int index)
    {
        m_caret = Math.Clamp(index, 0, Text.Length);
        // Restarts the blink, so the caret shows for the first half second after a move.
        m_caretMovedAt = Time.Seconds;
    }
}
