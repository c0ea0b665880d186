namespace Talvenor;

/// <summary>The number of a hit: it pops, rises and fades within half a second.</summary>
public sealed class DamageTextPopup : Node
{
    const float PopSeconds = 0.15f, RiseSeconds = 0.25f, FadeSeconds = 0.1f;
    const float StartScale = 0.75f, Rise = 100, Fan = 85;

    static int m_shown;

    readonly Node m_mover;
    readonly Label m_text = Kit.Value().Named("damage").At(0, 0);
    Vector2 m_lane;
    float m_age;

    public DamageTextPopup() => m_mover = Add(new Node().With(m_text));

    public void SetUp(double damage, bool isCrit)
    {
        m_text.Style = isCrit ? TextStyle.Outlined(70, Color.Hex(0xff5a48)) : TextStyle.Outlined(52);
        m_text.SetNumber(damage);

        // Each number turns a golden angle from the last, so that a volley stays readable.
        m_shown = (m_shown + 1) % 144;
        m_lane = Maths.Direction(m_shown * 137.5f) * new Vector2(Fan, Fan / 2);
        m_age = 0;
        Pose();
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
        m_mover.Scale = new(float.Lerp(StartScale, 1, Ease.OutBack.At(pop)) + 0.25f * bounce);
        m_mover.Position = m_lane * Ease.OutQuad.At(pop) + new Vector2(0, 26 * bounce + Rise * rise);
        m_mover.Alpha = float.Lerp(1, 0.2f, Maths.Clamp01((m_age - PopSeconds - RiseSeconds) / FadeSeconds));
    }
}
