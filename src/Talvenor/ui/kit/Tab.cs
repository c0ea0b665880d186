namespace Talvenor;

/// <summary>One tab of a <see cref="TabBar"/>: paper when chosen, dark otherwise.</summary>
public class Tab : Toggle
{
    readonly Image m_lock = Kit.Icon("icon_lock", 42).Named("lock").At(Anchor.Top, y: -8).Hidden();

    public Tab(string name, string captionKey)
    {
        Caption = Kit.PaperText(captionKey).Named("caption");
        this.Named(name).Grow().Height(100).Padding(12, 6).With(Caption, m_lock);
        ShowLook();
    }

    public Label Caption { get; }
    public Image Dot => field ??= Add(Kit.Dot());

    /// <summary>A click on a locked tab leaves the choice as it is and raises <see cref="Refused"/>.</summary>
    public bool Locked { get => m_lock.Active; set { m_lock.Active = value; MakeRoomForLock(m_lock); ShowLook(); } }

    public Event Refused { get; } = new();

    public override void Click()
    {
        if (Locked) Refused.Raise();
        else base.Click();
    }

    protected override void OnSwitched() => ShowLook();

    protected virtual void MakeRoomForLock(Image padlock) => Caption.Nudge(0, Locked ? -22 : 0);

    void ShowLook()
    {
        Sprite = IsOn ? Sprite.Get("panel_paper") : Sprite.Get("panel_well");
        Caption.Color = IsOn ? Palette.Ink : Palette.Dim.WithAlpha(Locked ? 0.5f : 1);
    }
}
