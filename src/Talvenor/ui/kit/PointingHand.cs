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
    // Where it taps, as parts of the target's size from its middle.
    const float TapAcross = 0.25f, TapDown = 0.35f, FeatureAcross = 0.42f, FeatureDown = -0.12f;
    readonly Image m_picture = Kit.Icon("hand", Side);

    public PointingHand(HandPriority priority = HandPriority.Hint)
    {
        this.priority = priority;
        this.Named("hand").Size(0).At(0, 0).With(m_picture.At(0, 0)).Hidden();
        // Already where it bobs, so its first frame does not show it over what it points at.
        Bob();
    }

    public HandPriority priority { get; }

    /// <summary>
    /// Taps the target's lower right, where its label or price is not: the hand hangs below and to the right of where it
    /// taps, so at the middle it would hide what the button says.
    /// </summary>
    public void PointAt(Node target)
    {
        SetParent(target);
        var size = target is Widget widget ? widget.LocalRect.Size : Vector2.Zero;
        // A feature button's name runs under its picture: there the hand taps the picture's upper right, and the name
        // is drawn over the hand that hangs across it.
        var (across, down) = target is FeatureButton ? (FeatureAcross, FeatureDown) : (TapAcross, TapDown);
        this.At(size.X * across, -size.Y * down).Active = true;
        if (target is FeatureButton { Caption.Parent: { } name } && name.Parent == target) SiblingIndex = name.SiblingIndex;
    }

    protected override void OnShown() => m_shown.Add(this);

    protected override void OnHidden() => m_shown.Remove(this);

    protected override void OnUpdate()
    {
        Bob();
        m_picture.Alpha = isSeen ? 1 : 0;
    }

    /// <summary>
    /// No other hand shown outranks it: none of a higher priority, none of its own in front of it. A hint or the way on
    /// under another panel's shade points where no tap can go now, and waits for the panel to close; a tutorial's step
    /// has its own shade.
    /// </summary>
    public bool isSeen
    {
        get
        {
            if (priority < HandPriority.Tutorial && Veil.Covers(this)) return false;
            foreach (var other in m_shown)
                if (other != this && (other.priority > priority || (other.priority == priority && Veil.IsInFront(other, this))))
                    return false;
            return true;
        }
    }

    void Bob()
    {
        float away = 9 + 9 * MathF.Sin((float)(Time.Seconds % MathF.Tau) * 7);
        m_picture.Nudge(Side * 0.3f + away * 0.6f, -Side * 0.42f - away);
    }
}
