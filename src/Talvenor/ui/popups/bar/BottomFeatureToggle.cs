namespace Talvenor;

/// <summary>One row of the bottom bar.</summary>
/// <param name="activeBlockInput">Whether the open popup dims the main screen and keeps the pointer from it.</param>
public sealed record PairValueToggle(
    PopupType popupType, string name, Sprite icon, string captionKey, Unlock unlock, bool activeBlockInput = true);

/// <summary>A tile of the bottom bar: its feature's icon, a lock until that opens, and an X while its popup is open.</summary>
public sealed class BottomFeatureToggle : Button
{
    readonly Image m_icon;
    readonly Label m_caption;
    readonly Image m_lock = Kit.Icon("icon_lock", 68).Named("lock").At(0, -14);
    readonly Image m_iconX = Kit.Icon("icon_close", 84).Named("x");

    public BottomFeatureToggle(PairValueToggle pair)
    {
        this.pair = pair;
        m_icon = Kit.Icon(pair.icon, 96).Named("icon").At(0, 16);
        m_caption = Kit.Text(pair.captionKey, 28).Named("caption").Width(160).At(Anchor.Bottom, y: 6);
        this.Named(pair.name).Size(172, 144).With(m_icon, m_caption, m_lock, m_iconX, marks);
        ShowLook();
    }

    public PairValueToggle pair { get; }

    /// <summary>Holds the dots, which a locked tile keeps to itself.</summary>
    public Widget marks { get; } = new Widget("marks").Fill(8);

    public bool isOn { get; set { field = value; ShowLook(); } }
    public bool isLocked { get; set { field = value; ShowLook(); } }

    void ShowLook()
    {
        Sprite = isOn ? Sprite.Get("panel_gold") : Sprite.Get("panel_tile");
        (m_icon.Active, m_icon.Grey, m_icon.Alpha) = (!isOn, isLocked, isLocked ? 0.35f : 1);
        m_caption.Active = !isOn && !isLocked;
        (m_iconX.Active, m_lock.Active, marks.Active) = (isOn, isLocked, !isLocked);
    }
}
