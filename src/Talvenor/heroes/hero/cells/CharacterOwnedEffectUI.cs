namespace Talvenor;

/// <summary>A cell for one of a hero's bonuses. A click opens its info box and closes that of every other cell.</summary>
public abstract class CharacterOwnedEffectUI : Button
{
    const float Side = 108, BoxWidth = 480, ScreenMargin = 40;

    readonly Image m_icon = Kit.Icon(null, 76).Named("icon").Nudge(0, 4);
    readonly Widget m_box = new Image("panel_well").Named("info-box").Width(BoxWidth).Padding(20, 18).Hidden();
    readonly Image m_pointer = Kit.Icon("hero_box_pointer", 40).Pin(Anchor.Top, y: 3).Hidden();

    protected CharacterOwnedEffectUI(Sprite frame) : base(frame)
    {
        m_box.With(new Column(6, description, note)).At(Anchor.Top).Set(box => box.SelfAlignment = Anchor.Bottom);
        this.Size(Side).OnClick(Toggle).With(m_icon, tagPlate = Kit.Tag(tag).Pin(Anchor.Bottom, y: 6), m_box, m_pointer);
    }

    /// <summary>How far above the cell its box opens, to stand clear of what lies over the row of cells.</summary>
    public float boxLift { get; set; }

    /// <summary>
    /// Opens the box under the cell over the whole of this widget, for a row whose card goes on below it while above lies
    /// the picture: a box over part of it would leave its lines cut mid-word at the box's edge.
    /// </summary>
    public Widget? opensOver { get; set; }

    protected Label tag { get; } = Kit.Value(26).Named("tag");
    protected Image tagPlate { get; }
    protected Label description { get; } = Kit.Value(34).Named("description").Wrapped();
    protected Label note { get; } = Kit.Value(28, Palette.Dim).Named("note").Wrapped();

    protected override void OnShown() => WhileShown(CharacterController.activateCharacterOwnedEffectInfor, OnDisplayOwnedEffect);

    protected void Bind(PlayerStats stat)
    {
        m_icon.Sprite = CharacterModel.characterConfig.GetStatsIcon(stat);
        ShowBox(false);
    }

    protected void ShowLocked(bool locked) => Grey = m_icon.Grey = locked;

    void OnDisplayOwnedEffect(CharacterOwnedEffectUI item, bool active)
    {
        if (active && item != this) ShowBox(false);
    }

    void Toggle()
    {
        SoundManager.PlayClick();
        this.CompleteTweens();
        this.PunchScale(-0.05f, 0.2f, swings: 1);
        ShowBox(!m_box.Active);
        CharacterController.ActiveOwnedEffectUI(this, m_box.Active);
    }

    void ShowBox(bool open)
    {
        m_box.Active = m_pointer.Active = open;
        if (!open) return;
        float x = WorldPosition.X, reach = (Screen.Width - BoxWidth) / 2 - ScreenMargin, dx = Math.Clamp(x, -reach, reach) - x;
        if (opensOver is { } cover)
        {
            // Lifted over the rows that follow the cell's row, which would otherwise draw over it.
            m_box.Layer = m_pointer.Layer = 1;
            // In the card's own units: the panel may still be growing in as the cell is tapped.
            Rect area = cover.WorldRect, cell = WorldRect;
            float scale = area.Width / cover.Width, top = (area.Top - cell.Bottom) / scale;
            m_box.Width(cover.Width).Height(cover.Height).At(Anchor.Bottom).SelfAlignment = Anchor.Top;
            m_box.AnchoredPosition = new((area.Center.X - cell.Center.X) / scale, top);
            // Its base inside the box's top edge, its tip up at the cell it explains.
            m_pointer.Pin(Anchor.Bottom, y: top + 18).Rotation = 180;
            return;
        }
        m_box.AnchoredPosition = new(dx, 12 + boxLift);
        m_pointer.AnchoredPosition = new(0, boxLift);
    }
}
