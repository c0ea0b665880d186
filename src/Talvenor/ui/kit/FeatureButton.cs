namespace Talvenor;

/// <summary>A round icon with a caption, for the columns at the edges of the field.</summary>
public class FeatureButton : Button
{
    public FeatureButton(string name, Sprite icon, string captionKey)
    {
        Icon = Kit.Icon(icon, 88).Named("icon");
        // Wide enough for a countdown of either language at the caption's size; a longer name shrinks a little. Narrower
        // than a column's step, so the captions of two buttons side by side never touch, and than twice the room from an
        // edge column's middle to the screen's edge, so a long name ("Llaves gratis") keeps a margin there.
        Caption = Kit.Text(captionKey, 26).Named("caption");
        Caption.MinFontSize = 22;
        var tag = Kit.Tag(Caption).MaxSize(width: TagWidth).At(Anchor.Bottom, y: -6);
        Timer = Kit.Value(26, Palette.Gold).Named("timer");
        Timer.MinFontSize = 20;
        m_timerTag = Kit.Tag(Timer).Named("timer-tag").MaxSize(width: TagWidth).At(Anchor.Bottom, y: 25).Hidden();
        this.Named(name).Size(104, 118).With(Kit.Icon("disc", 98).At(Anchor.Top).With(Icon), m_timerTag, tag, Dot, AdMark);
    }

    const float TagWidth = 154;

    readonly Image m_timerTag;

    public Image Icon { get; }

    public Label Caption { get; }

    /// <summary>
    /// What runs out, on the foot of the disc: the caption keeps the button's name, since a button named only by a
    /// clock says when but not what.
    /// </summary>
    public Label Timer { get; }

    /// <summary>Shows a time left on the disc, or none.</summary>
    public void ShowTime(string? text)
    {
        if (text is not null) Timer.Text = text;
        TimerShown = text is not null;
    }

    /// <summary>The timer's tag shows, for a countdown that writes into <see cref="Timer"/> itself.</summary>
    public bool TimerShown
    {
        get => m_timerTag.Active;
        set
        {
            if (m_timerTag.Active == value && m_fitted) return;
            m_timerTag.Active = value;
            m_fitted = true;
            // The tag lies on the disc's lower rim, and the icon draws smaller over it, so that both read whole.
            Icon.Size(value ? 66 : 88).Nudge(0, value ? 16 : 0);
        }
    }

    bool m_fitted;
    // Low enough to stay off the caption of the button above.
    public Image Dot { get; } = Kit.Dot().Nudge(-14, -20);

    /// <summary>
    /// A hand points at it from beside, so its column keeps the place on the field's side free: a button there would
    /// stand under the hand and its words, and seem to be the one pointed at.
    /// </summary>
    /// <remarks>
    /// Its column asks in every frame, and the hands under a button change seldom: the answer is kept until a child comes,
    /// goes or is shown or hidden, or a hand here points anew.
    /// </remarks>
    public bool HandBeside => m_handBeside ??= FindHandBeside();

    bool? m_handBeside;

    bool FindHandBeside()
    {
        var children = Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i] is PointingHand { Active: true, Beside: true }) return true;
        return false;
    }

    /// <summary>A hand under it has turned to lie beside it or below it.</summary>
    public void HandTurned() => m_handBeside = null;

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        m_handBeside = null;
    }

    /// <summary>Stands in for the dot when what is ready asks for an advertisement.</summary>
    public AdMark AdMark { get; } = new AdMark(44).Pin(Anchor.TopRight, -14, -22);
}
