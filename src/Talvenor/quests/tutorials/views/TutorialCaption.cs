namespace Talvenor;

/// <summary>
/// The words of a tutorial's step: what the hole asks the player to tap. They stand beside the hole, below it when the
/// target is in the upper half of the screen and above it otherwise, and never over it or the hand that hangs below it.
/// A step that shows what lies below its target without asking a tap has its words above.
/// </summary>
public sealed class TutorialCaption : Widget
{
    const float Gap = 28, HandRoom = 120, Edge = 24;
    readonly Label m_text = Kit.PaperValue(36).Named("text").Set(label => label.Wrap = true);
    readonly Image m_note;
    Widget? m_target;
    bool m_above;

    public TutorialCaption()
    {
        m_note = new Image("panel_dialog").Named("note").Width(Widths[0]).Padding(40, 26, 40, 34).With(m_text);
        this.Named("caption").Fill().With(m_note).Hidden();
    }

    public string text => m_text.PlainText;

    /// <summary>Where the words stand while they show, for what must keep off them.</summary>
    public Rect? shownAt => IsShown && m_target is not null ? m_note.WorldRect : null;

    public void Show(Widget target, string key, bool above = false)
    {
        (m_target, m_above) = (target, above);
        m_text.Key = key;
        Active = true;
        this.KillTweens();
        Alpha = 0;
        Place();
        this.TweenAlpha(1, TutorialView.DURATION_FADE);
    }

    public void Hide()
    {
        m_target = null;
        Active = false;
    }

    protected override void OnUpdate() => Place();

    // Near the hole where it hides the fewest words of the screen, then the fewest of its controls: right beside the hole
    // it lay on a panel's ribbon, on the row just enhanced and on the next row of cards. Its own side first, below a
    // target in the upper half and above one in the lower. The screen under it is looked at again now and then, as a
    // popup that opens with the step is still growing.
    void Place()
    {
        if (m_target is null) return;
        var hole = TutorialMask.HoleAround(this, m_target);
        if (hole == m_hole && Time.Seconds < m_nextLook) return;
        (m_hole, m_nextLook) = (hole, Time.Seconds + LookSeconds);
        var screen = LocalRect;
        bool belowFirst = hole.Center.Y > screen.Center.Y && !m_above;
        var (words, controls) = Keep();
        var hand = m_target.Find<PointingHand>() is { IsShown: true } pointing ? ((Widget)pointing.Children[0]).WorldRect : (Rect?)null;
        var avoid = hole.Transformed(WorldMatrix);
        (Vector2 at, float width, float cost)? best = null;
        foreach (float width in Widths)
        {
            var size = new Vector2(width, m_note.PreferredHeight(width));
            float half = size.Y / 2, low = screen.Bottom + Edge + half, high = Math.Max(low, screen.Top - Edge - half);
            float left = screen.Left + Edge + size.X / 2, right = Math.Max(left, screen.Right - Edge - size.X / 2);
            float middle = Math.Clamp(hole.Center.X, left, right);
            float below = hole.Bottom - HandRoom - half, above = hole.Top + Gap + half;
            for (float step = 0; step <= screen.Height; step += Step)
                foreach (bool isBelow in belowFirst ? [true, false] : new[] { false, true })
                    foreach (float x in new[] { middle, left, right })
                    {
                        float y = isBelow ? below - step : above + step;
                        if (y < low || y > high) continue;
                        var place = Rect.Around(new(x, y), size).Transformed(WorldMatrix);
                        if (place.Overlaps(avoid) || hand is { } handRect && place.Overlaps(handRect)) continue;
                        // Farther from the hole the words read as being about something else: a word hidden is worth
                        // some way, and no more; sideways it moves away less. A narrower note is taller, so it comes second.
                        // Past a reach they read as another screen's, as a longer Spanish line had them across the field
                        // from a hand at the foot: there each step away counts as much as a hidden word.
                        float away = step + Math.Abs(x - middle) / 4 + (isBelow == belowFirst ? 0 : OtherSide) + (Widths[0] - width)
                            + Math.Max(0, step - Reach) * (WordCost * WayPerControl / Step - 1);
                        float cost = words.Sum(word => word.rect.Overlaps(place) ? word.cost : 0) + controls.Count(place.Overlaps) * ControlCost + away / WayPerControl;
                        if (best is not { } found || cost < found.cost) best = (new(x, y), width, cost);
                    }
        }
        if (best is not { } chosen) return;
        m_note.Width(chosen.width).At(chosen.at.X, chosen.at.Y);
    }

    static readonly float[] Widths = [720, 600];
    const float Step = 20, Reach = 360, OtherSide = 60, LookSeconds = 0.25f, WordCost = 8, ControlCost = 2, RowArea = 4, WayPerControl = 40;
    Rect m_hole;
    double m_nextLook;

    // The words and the controls on the screen, but for the caption's own and the target's, and those behind a panel's
    // dim, which the player has left for the panel. The words of the target's own row count twice: they name what the
    // step is about, as the mode's name beside its Enter.
    (List<(Rect rect, float cost)> words, List<Rect> controls) Keep()
    {
        List<(Rect, float)> words = [];
        List<Rect> controls = [];
        if (GameScene.current is not { } scene || m_target is null) return (words, controls);
        float most = Screen.Bounds.Width * Screen.Bounds.Height / 4;
        Node row = m_target;
        while (row.Parent is Widget parent && Area(parent.WorldRect) < Area(m_target.WorldRect) * RowArea) row = parent;
        row = row.Parent ?? row;
        // A hint after its first tap blocks the rest as well.
        bool holds = TutorialMask.anyShown || Parent?.FindByName("block-input") is Widget { IsShown: true };
        var heldPanel = holds ? m_target.FindAbove<Panel>() : null;
        foreach (var part in scene.Descendants().OfType<Widget>())
        {
            if (part.IsInside(this) || part.IsInside(m_target) || !part.IsShown) continue;
            // Under the step's mask the other action buttons of the target's panel take no tap, so their faces may be
            // hidden; what the panel shows may not (its cells, its cards), nor what the screen around it says.
            if (heldPanel is not null && part.IsInside(heldPanel) && ControlOf(part, most) is KitButton) continue;
            // The attack-power banner stands over the dim, whatever its place among the layers.
            if (Veil.Covers(part) && part.FindAbove<AttackChangeEffect>() is null) continue;
            // A cell that only shows, as a summon's results, is what the screen is about, even with no words on it.
            if (ClearPlace.Says(part) || ClearPlace.Holds(part, frames: false) && !part.InputEnabled)
                words.Add((part.WorldRect, part.IsInside(row) ? WordCost * 2 : WordCost));
            else if (part is Button button && Area(button.WorldRect) < most) controls.Add(button.WorldRect);
        }
        return (words, controls);
    }

    static float Area(Rect rect) => rect.Width * rect.Height;

    // The button that a part belongs to, of the size of a control: a panel that closes on a tap anywhere is no control.
    static Button? ControlOf(Node part, float most) => part.FindAbove<Button>() is { } button
        ? Area(button.WorldRect) < most ? button : button.Parent is { } parent ? ControlOf(parent, most) : null
        : null;
}
