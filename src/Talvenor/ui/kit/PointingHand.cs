namespace Talvenor;

/// <summary>What a hand points the player to, from the least pressing.</summary>
public enum HandPriority
{
    /// <summary>A feature that has something to offer.</summary>
    Hint,

    /// <summary>The way on: the boss to fight, the current quest's target.</summary>
    Quest,

    /// <summary>A tutorial's step, which waits for that tap.</summary>
    Tutorial,
}

/// <summary>
/// A hand that taps at its own place. Put it under whatever it should point at. Of the hands shown at once only one is
/// seen, so the player is pointed one way at a time: the one of the highest <see cref="HandPriority"/>, and of those the
/// frontmost.
/// </summary>
public sealed class PointingHand : Widget
{
    static readonly List<PointingHand> m_shown = [];

    const float Side = 104;
    // Beside a feature button it lies in the gap between the caption of the row above and the hero's head, which stands
    // just under the left edge's third row: a hand of the full size lay on his hood and raised staff.
    const float BesideSide = 80;
    // Where it taps, as parts of the target's size from its middle.
    const float TapAcross = 0.25f, TapDown = 0.35f;
    readonly Image m_picture = Kit.Icon("hand", Side);

    // Beside a feature button it lies across, pointing at the disc from the field's side: hanging below, it would hide
    // the caption. 1 points left (the hand right of its target), -1 points right, 0 hangs below.
    float m_across;

    /// <summary>It lies beside a feature button, across, on the field's side.</summary>
    public bool Beside => m_across != 0;

    public PointingHand(HandPriority priority = HandPriority.Hint)
    {
        this.priority = priority;
        this.Named("hand").Size(0).At(0, 0).With(m_picture.At(0, 0)).Hidden();
        // Already where it bobs, so its first frame does not show it over what it points at.
        Bob();
    }

    public HandPriority priority { get; }

    Widget? m_words;

    /// <summary>
    /// What the tap will give, beside the hand on the field's side: a hand that only points leaves the player to guess
    /// why. A tutorial's step says it in its own bubble.
    /// </summary>
    public PointingHand Saying(string key)
    {
        m_words = Kit.Pill(Kit.Text(key, 26)).Padding(16, 6).Named("words");
        Add(m_words);
        Bob();
        return this;
    }

    /// <summary>
    /// Taps the target's lower right, where its label or price is not: the hand hangs below and to the right of where it
    /// taps, so at the middle it would hide what the button says.
    /// </summary>
    public void PointAt(Node target)
    {
        SetParent(target);
        if (target is FeatureButton button)
        {
            m_across = button.WorldPosition.X <= 0 ? 1 : -1;
            var disc = (Widget)button.Icon.Parent!;
            // Level with the disc's middle, clear of the caption of the button above, and beside its own caption,
            // which may stand wider than the disc.
            var caption = (Widget)button.Caption.Parent!;
            float across = Math.Max(disc.LocalRect.Width * 0.46f, caption.LocalRect.Width / 2 + 6);
            m_picture.Size(BesideSide);
            this.At(m_across * across, disc.Position.Y).Active = true;
        }
        else
        {
            m_across = 0;
            m_picture.Size(Side);
            var size = target is Widget widget ? widget.LocalRect.Size : Vector2.Zero;
            this.At(size.X * TapAcross, -size.Y * TapDown).Active = true;
        }
        (target as FeatureButton)?.HandTurned();
        Bob();
    }

    protected override void OnShown() => m_shown.Add(this);

    protected override void OnHidden() => m_shown.Remove(this);

    protected override void OnUpdate()
    {
        Bob();
        m_picture.Alpha = isSeen ? 1 : 0;
        if (m_words is not null) m_words.Alpha = m_picture.Alpha;
    }

    /// <summary>
    /// No other hand shown outranks it: none of a higher priority, none of its own in front of it. A hint or the way on
    /// behind a dialog's dim is not seen, and outranks none: nothing under the top dialog can be tapped.
    /// </summary>
    public bool isSeen
    {
        get
        {
            if (isCovered) return false;
            foreach (var other in m_shown)
                if (other != this && !other.isCovered
                    && (other.priority > priority || (other.priority == priority && Veil.IsInFront(other, this))))
                    return false;
            return true;
        }
    }

    // A tutorial lifts what it points at over its own mask.
    // An open bar popup covers the field without a veil, and a hand left on the main screen above it points past the
    // panel in use.
    // While a drawer is open the player is picking from it: a hint's hand and words would lie in or beside its tray.
    bool isCovered => priority < HandPriority.Tutorial
        && (Veil.Covers(this) || GameScene.current is { } scene && IsInside(scene.main)
            && (scene.bar.openType is not null || priority == HandPriority.Hint && (scene.main.leftColumn.isOpen || scene.main.rightColumn.isOpen)));

    // Which way the hanging hand lies from where it taps, looked at again now and then, as what stands round the target
    // may move or open.
    Vector2 m_hang = Vector2.One;
    double m_lookedAt = -1;
    const double LookEvery = 0.25;
    static readonly List<(Button button, Rect rect)> m_keepOff = [];

    /// <summary>
    /// Hanging below and to the right, unless the screen's edge would cut it there (at a bottom tab it points down from
    /// above, at a close button in the corner from the left) or it and its words would lie on another button, which would
    /// seem to be the one pointed at: then the first other way that is clear.
    /// </summary>
    void Hang()
    {
        m_lookedAt = Time.Seconds;
        var (tap, screen) = (WorldPosition, Screen.Bounds);
        float across = tap.X + Side * 0.8f + 18 > screen.Right ? -1 : 1;
        float down = tap.Y - Side * 0.92f - 18 < screen.Bottom ? -1 : 1;
        m_hang = new(across, down);
        if (Parent is not { } target) return;
        ClearPlace.OtherControls(this, target, m_keepOff);
        if (!m_keepOff.Any(part => Clear(tap, across, down, part) is false)) return;
        foreach (var (a, d) in new[] { (-across, down), (across, -down), (-across, -down) })
            if (Fits(tap, a, d, screen) && m_keepOff.All(part => Clear(tap, a, d, part)))
            {
                m_hang = new(a, d);
                return;
            }
    }

    // Where the picture and the words lie hanging that way, over the whole of the bob.
    (Rect picture, Rect? words) HangingParts(Vector2 tap, float across, float down)
    {
        var picture = Rect.Around(tap + new Vector2(across * (Side * 0.3f + 9 * 0.6f), down * (-Side * 0.42f - 9)),
            new Vector2(Side + 18 * 0.6f, Side + 18));
        if (m_words is null) return (picture, null);
        var size = m_words.LocalRect.Size;
        return (picture, Rect.Around(tap + new Vector2(across * (Side * 0.85f + 18 + size.X / 2), down * -Side * 0.42f), size));
    }

    bool Fits(Vector2 tap, float across, float down, Rect screen)
    {
        var (picture, words) = HangingParts(tap, across, down);
        return screen.Contains(picture) && (words is not { } said || screen.Contains(said));
    }

    bool Clear(Vector2 tap, float across, float down, (Button button, Rect rect) part)
    {
        var control = part.rect;
        var (picture, words) = HangingParts(tap, across, down);
        return !picture.Overlaps(control) && (words is not { } said || !said.Overlaps(control));
    }

    void Bob()
    {
        float away = 9 + 9 * MathF.Sin((float)(Time.Seconds % MathF.Tau) * 7);
        if (m_across == 0)
        {
            if (IsShown && (m_lookedAt < 0 || Time.Seconds - m_lookedAt > LookEvery)) Hang();
            var (across, down) = (m_hang.X, m_hang.Y);
            (m_picture.Rotation, m_picture.Scale) = (0, new(across, down));
            m_picture.Nudge(across * (Side * 0.3f + away * 0.6f), down * (-Side * 0.42f - away));
            // Right of the hanging hand, level with its palm: below, they would fall on what stands under the target.
            m_words?.At(across * (Side * 0.85f + 18 + m_words.LocalRect.Width / 2), down * -Side * 0.42f);
            return;
        }
        // Turned a quarter, mirrored on the right, so the finger meets the disc and the thumb stays below.
        (m_picture.Rotation, m_picture.Scale) = (90 * m_across, new(m_across, 1));
        m_picture.Nudge(m_across * (BesideSide * 0.47f + away), BesideSide * 0.09f);
        // The words ride past the wrist, further into the field, level with the finger.
        m_words?.At(m_across * (BesideSide * 0.97f + 26 + m_words.LocalRect.Width / 2), BesideSide * 0.09f);
    }
}
