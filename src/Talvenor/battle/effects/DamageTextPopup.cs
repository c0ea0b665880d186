namespace Talvenor;

/// <summary>The number of a hit: it pops, rises and fades within half a second.</summary>
public sealed class DamageTextPopup : Node
{
    const float PopSeconds = 0.15f, RiseSeconds = 0.25f, FadeSeconds = 0.1f;
    const float StartScale = 0.75f;

    /// <summary>How far a number rises before it fades.</summary>
    public const float Rise = 100;

    /// <summary>How far a number hops as it pops.</summary>
    public const float Hop = 16;

    readonly Node m_mover;
    readonly Label m_text = Kit.Value().Named("damage").At(0, 0);
    float m_age, m_rise = Rise;
    double m_damage;
    bool m_isCrit;

    public DamageTextPopup() => m_mover = Add(new Node().With(m_text));

    /// <summary>Still popping or early in its rise, so that a hit added to it is seen to add.</summary>
    public bool isYoung => m_age < PopSeconds + RiseSeconds / 2;

    /// <summary>Not yet risen: a hit at its own place in this time belongs to the same volley.</summary>
    public bool isPopping => m_age < PopSeconds;

    public bool isCrit => m_isCrit;

    /// <summary>Where the first of its hits struck, which may lie apart from where the number stands.</summary>
    public Vector2 hit { get; private set; }

    /// <param name="rise">How far it rises: over a tall head under the stage display, less than the usual way.</param>
    public void SetUp(Vector2 hit, double damage, bool isCrit, float rise = Rise)
    {
        (this.hit, m_damage, m_isCrit, m_age, m_rise) = (hit, 0, false, 0, rise);
        Join(damage, isCrit);
    }

    /// <summary>Takes another hit into the number; a critical one makes the whole number critical.</summary>
    /// <param name="pops">A hit of the volley that made the number adds to it without popping it again, so a stream of
    /// hits cannot hold a number in place.</param>
    public void Join(double damage, bool isCrit, bool pops = true)
    {
        (m_damage, m_isCrit) = (m_damage + damage, m_isCrit || isCrit);
        m_text.Style = m_isCrit ? TextStyle.Outlined(62, Color.Hex(0xff5a48)) : TextStyle.Outlined(48);
        m_text.SetNumber(m_damage);
        // Popping again shows that it grew; one that already rises keeps rising, never dropping back.
        if (pops && m_age < PopSeconds) m_age = Math.Min(m_age, PopSeconds / 2);
        Pose();
    }

    /// <summary>From a number that appears at a place now to this one, at their closest while both rise.</summary>
    public Vector2 GapTo(Vector2 place)
    {
        float lead = Math.Min(m_rise, m_rise * m_age / RiseSeconds);
        // A pop's hop comes back down before the rise.
        float lowest = m_age < PopSeconds ? 0 : Math.Min(m_mover.Y, lead);
        return new(X - place.X, Math.Clamp(place.Y, Y + lowest, Y + lead) - place.Y);
    }

    protected override void OnUpdate()
    {
        m_age += Time.Delta;
        Pose();
        if (m_age >= PopSeconds + RiseSeconds + FadeSeconds) PoolManager.Release(this);
    }

    void Pose()
    {
        float pop = Maths.Clamp01(m_age / PopSeconds), rise = Maths.Clamp01((m_age - PopSeconds) / RiseSeconds);
        float bounce = MathF.Sin(pop * MathF.PI);
        m_mover.Scale = new(float.Lerp(StartScale, 1, Ease.OutBack.At(pop)) + 0.15f * bounce);
        m_mover.Position = new(0, Hop * bounce + m_rise * rise);
        m_mover.Alpha = float.Lerp(1, 0.2f, Maths.Clamp01((m_age - PopSeconds - RiseSeconds) / FadeSeconds));
    }
}
