namespace Talvenor;

/// <summary>A round icon with a caption, for the columns at the edges of the field.</summary>
public class FeatureButton : Button
{
    public FeatureButton(string name, Sprite icon, string captionKey)
    {
        Icon = Kit.Icon(icon, 88).Named("icon");
        // Wide enough for a countdown of either language at the caption's size; a longer name shrinks a little. Narrower
        // than a column's step, so the captions of two buttons side by side never touch.
        Caption = Kit.Text(captionKey, 26).Named("caption");
        Caption.MinFontSize = 22;
        var tag = Kit.Tag(Caption).MaxSize(width: 162).At(Anchor.Bottom, y: -6);
        this.Named(name).Size(104, 118).With(Kit.Icon("disc", 98).At(Anchor.Top).With(Icon), tag, Dot, AdMark);
    }

    public Image Icon { get; }

    /// <summary>
    /// A countdown on the foot of the disc, over the icon and above the caption, for a button whose caption keeps its
    /// name: a clock alone under an icon names nothing.
    /// </summary>
    public Label Timer => field ??= AddTimer();
    public Label Caption { get; }
    // Low enough to stay off the caption of the button above.
    public Image Dot { get; } = Kit.Dot().Nudge(-14, -20);

    /// <summary>Stands in for the dot when what is ready asks for an advertisement.</summary>
    public Image AdMark { get; } = Kit.Icon("icon_ads", 44).Named("ad-mark").Pin(Anchor.TopRight, -14, -22).Hidden();

    Label AddTimer()
    {
        var timer = Kit.Value(26).Named("timer");
        Add(Kit.Tag(timer).Named("timer-chip").At(Anchor.Bottom, y: 34));
        return timer;
    }
}
