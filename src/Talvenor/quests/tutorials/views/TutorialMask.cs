namespace Talvenor;

/// <summary>Darkens the screen around a hole that follows its target, with an outline round the hole.</summary>
public sealed class TutorialMask : Widget
{
    /// <summary>The hole is this much wider and taller than its target.</summary>
    public const float HoleMargin = 20;

    readonly Image m_top = Shade("top"), m_bottom = Shade("bottom"), m_left = Shade("left"), m_right = Shade("right");
    readonly Image m_outline = new Image("tutorial_outline").Named("outline");
    Widget? m_center;

    public TutorialMask()
    {
        this.Named("black-mask").Fill().With(m_top, m_bottom, m_left, m_right, new Widget("mask").Fill().With(m_outline)).Hidden();
        m_outline.Active = RemoteConfig.showOutlineMaskTut;
    }

    public Widget? center => m_center;

    static readonly List<TutorialMask> m_shown = [];

    /// <summary>Whether a tutorial step frames this node's control: a mark on it would point a second time.</summary>
    public static bool Frames(Node node)
    {
        foreach (var mask in m_shown)
            if (mask.m_center is { } target && node.IsInside(target)) return true;
        return false;
    }

    /// <summary>Whether a tutorial step dims the screen now.</summary>
    public static bool anyShown => m_shown.Count > 0;

    protected override void OnShown() => m_shown.Add(this);

    protected override void OnHidden() => m_shown.Remove(this);

    /// <summary>The hole's place and size, in this widget's space.</summary>
    public Rect hole { get; private set; }

    public void Show(Widget center, float fadeSeconds)
    {
        m_center = center;
        Active = true;
        this.KillTweens();
        Alpha = 0;
        Place();
        this.TweenAlpha(1, fadeSeconds);
    }

    public void Hide()
    {
        this.KillTweens();
        m_center = null;
        Active = false;
    }

    protected override void OnUpdate() => Place();

    void Place()
    {
        if (m_center is null) return;
        hole = HoleAround(this, m_center);
        // Full-width bands above and below, and the two pieces beside the hole between them, so that nothing is darkened twice.
        var screen = LocalRect.Expanded(HoleMargin);
        Cover(m_top, screen.Left, hole.Top, screen.Right, screen.Top);
        Cover(m_bottom, screen.Left, screen.Bottom, screen.Right, hole.Bottom);
        Cover(m_left, screen.Left, hole.Bottom, hole.Left, hole.Top);
        Cover(m_right, hole.Right, hole.Bottom, screen.Right, hole.Top);
        m_outline.At(hole.Center.X, hole.Center.Y).Size(hole.Width + 16, hole.Height + 16);
    }

    /// <summary>The hole round a target, in the space of a widget that fills the screen.</summary>
    public static Rect HoleAround(Widget space, Widget target)
    {
        var world = target.WorldRect;
        var (min, max) = (space.ToLocal(world.Min), space.ToLocal(world.Max));
        return Rect.Between(Vector2.Min(min, max), Vector2.Max(min, max)).Expanded(HoleMargin / 2);
    }

    static void Cover(Image shade, float left, float bottom, float right, float top) =>
        shade.At((left + right) / 2, (bottom + top) / 2).Size(Math.Max(0, right - left), Math.Max(0, top - bottom));

    static Image Shade(string name) => Image.Solid(Palette.Mask).Named(name);
}
