namespace Talvenor.Engine;

/// <summary>A button that shows one of several texts, and unfolds the list of them all when clicked.</summary>
public class Dropdown : Button
{
    const int ListLayer = 1000;
    const float RowHeight = 80, ListPadding = 14, MostRows = 6.5f, ChosenTint = 0.14f;

    readonly Label m_caption;
    Widget? m_list;
    int m_index;

    /// <param name="background">Behind the button and behind the list.</param>
    public Dropdown(TextStyle style, Sprite? background = null) : base(background)
    {
        m_caption = Add(new Label(style).Named("caption"));
        this.OnClick(Open);
    }

    /// <summary>Setting them chooses the first, without notice.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            Close();
            Show(0);
        }
    } = [];

    public int Index
    {
        get => m_index;
        set
        {
            int old = m_index;
            Show(value);
            if (m_index != old) Changed.Raise(m_index);
        }
    }

    public string Selected => m_caption.Text;
    public bool IsOpen => m_list is not null;

    /// <summary>Any real change of <see cref="Index"/>, from code too.</summary>
    public Event<int> Changed { get; } = new();

    protected override void OnHidden()
    {
        base.OnHidden();
        Close();
    }

    void Show(int index)
    {
        m_index = Math.Clamp(index, 0, Math.Max(0, Options.Count - 1));
        m_caption.Text = Options.Count > 0 ? Options[m_index] : "";
    }

    void Open()
    {
        if (IsOpen || Options.Count == 0) return;
        float height = Math.Min(Options.Count, MostRows) * RowHeight + 2 * ListPadding;
        bool fitsBelow = WorldRect.Bottom - height >= Screen.Bounds.Bottom;
        var rows = Options.Select(OptionRow).ToList();
        var scroll = new ScrollView(new Column(rows));

        // The first child reaches over the whole screen, so that a click beside the list only closes it.
        m_list = Add(new Widget("list").Height(height).Dock(fitsBelow ? Anchor.Bottom : Anchor.Top).With(
            new Button { HitMargin = Screen.Bounds.Height }.Named("outside").Still().Fill().OnClick(Close),
            new Image(Sprite).Blocking().Padding(ListPadding).With(scroll)));
        m_list.Nudge(0, fitsBelow ? -height : height).Lifted(ListLayer);
        scroll.FocusOn(rows[m_index]);
    }

    Button OptionRow(string text, int index) => new Button(Sprite.White)
        .Named($"option-{index}").Height(RowHeight).Tinted(m_caption.Color.WithAlpha(index == m_index ? ChosenTint : 0))
        .With(new Label(m_caption.Style) { Text = text })
        .OnClick(() =>
        {
            Close();
            Index = index;
        });

    void Close()
    {
        m_list?.Destroy();
        m_list = null;
    }
}
