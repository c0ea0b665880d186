namespace Talvenor;

/// <summary>One tab of a <see cref="TabBar"/>: paper when chosen, dark otherwise.</summary>
public class Tab : Toggle
{
    readonly Image m_lock = Kit.Icon("icon_lock", 44).Named("lock").Pin(Anchor.TopLeft, 20, -12).Hidden();

    public Tab(string name, string captionKey)
    {
        Caption = Kit.PaperText(captionKey).Named("caption");
        this.Named(name).Grow().Height(100).Padding(12, 6).With(Caption, m_lock);
        ShowLook();
    }

    public Label Caption { get; }
    public Image Dot => field ??= Add(Kit.Dot());

    /// <summary>A click on a locked tab leaves the choice as it is and raises <see cref="Refused"/>.</summary>
    public bool Locked { get => m_lock.Active; set { m_lock.Active = value; ShowLook(); } }

    public Event Refused { get; } = new();

    public override void Click()
    {
        if (Locked) Refused.Raise();
        else base.Click();
    }

    protected override void OnSwitched() => ShowLook();

    void ShowLook()
    {
        Sprite = IsOn ? Sprite.Get("panel_paper") : Sprite.Get("panel_well");
        Caption.Color = IsOn ? Palette.Ink : Palette.Dim.WithAlpha(Locked ? 0.5f : 1);
    }
}
