namespace Talvenor;

/// <summary>
/// A framed column under a title ribbon. <see cref="Kit"/> makes its three forms. Behind a <see cref="Veil"/> it steps out
/// of sight until the top one closes: its frame would show as a band around the top one's, two panels and two titles
/// where the player has one before them.
/// </summary>
public sealed class Dialog : Image
{
    readonly Ribbon m_ribbon;

    public Dialog(Sprite frame, string? titleKey, Action? onClose, IEnumerable<Node?> rows) : base(frame)
    {
        Body = Add(new Column(22, rows));
        m_ribbon = Add(new Ribbon(titleKey).Pin(Anchor.Top, y: -8).Hidden(titleKey is null));
        if (onClose is not null) AddClose(onClose, -38, -18);
        this.Blocking();
        m_ribbon.Attach(new Veil.GivesWay());
    }

    public Column Body { get; }

    /// <summary>Whether another panel's shade lies over this one, which then is not drawn; a band's shade leaves it drawn.</summary>
    public bool Covered => Veil.Covers(this, Veil.HoldsBand);

    /// <summary>
    /// Drawn under a shade all the same, its dots stepping back and its ribbon kept: for the place a small card was opened from,
    /// which the card does not frame, so that the player still sees where they are.
    /// </summary>
    public bool ShowsUnderShade { get; set; }

    static readonly List<Dialog> m_shown = [];

    protected override void OnShown() => m_shown.Add(this);

    protected override void OnHidden() => m_shown.Remove(this);

    /// <summary>
    /// Whether a place kept in sight under a shade lies over the node, its ribbon given up. Words its ribbon hid, such as
    /// the field's stage caption, then step back too: seen above the frame they read as the place's title.
    /// </summary>
    public static bool KeptPlaceOver(Widget node)
    {
        foreach (var place in m_shown)
            if (place.ShowsUnderShade && Veil.Covers(place) && Veil.IsInFront(place, node) && place.WorldRect.Overlaps(node.WorldRect))
                return true;
        return false;
    }

    public override void Draw(DrawList list)
    {
        if (ShowsUnderShade || !Covered) base.Draw(list);
    }
    public Label Title => m_ribbon.Title;

    /// <summary>
    /// Adds a celebration (confetti, rays) on the dialog's frame, behind its rows and its ribbon: falling over their words
    /// it would hide what was won.
    /// </summary>
    public Dialog Celebrating(Node effect)
    {
        Add(effect).SiblingIndex = Body.SiblingIndex;
        return this;
    }

    /// <summary>Dresses the frame and its ribbon in another look, such as a season's, or back.</summary>
    public void Restyle(Sprite frame, Sprite ribbon) => (Sprite, m_ribbon.Sprite) = (frame, ribbon);

    /// <summary>Gives a sheet an X. It sits further in than a dialog's, as a sheet is as wide as the screen.</summary>
    public Dialog Closable(Action onClose) => this.Set(sheet => sheet.AddClose(onClose, -56, -18));

    void AddClose(Action onClose, float x, float y) => Add(Kit.CloseButton(onClose).Pin(Anchor.TopRight, x, y));
}
