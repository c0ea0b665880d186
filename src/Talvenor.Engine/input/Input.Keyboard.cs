namespace Talvenor.Engine;

public sealed partial class Input
{
    public Event BackPressed { get; } = new();

    /// <summary>A host replaces this with the system's.</summary>
    public Clipboard Clipboard { get; set; } = new();

    /// <summary>The widget that gets what is typed. A press elsewhere takes it away.</summary>
    public Widget? Focus
    {
        get;
        set
        {
            var old = field;
            if (old == value) return;
            field = value;
            if (old is { IsGone: false }) Log.Guard(old.OnFocusChanged, false);
            if (value is not null && field == value) Log.Guard(value.OnFocusChanged, true);
        }
    }

    public void Back()
    {
        Focus = null;
        BackPressed.Raise();
    }

    public void Type(string text)
    {
        if (Focus is { AcceptsInput: true } widget && text.Length > 0) Log.Guard(widget.OnText, text);
    }

    public void Key(EditKey key)
    {
        if (Focus is { AcceptsInput: true } widget) Log.Guard(widget.OnKey, key);
    }

    public void Paste() => Type(Clipboard.Text);
}
