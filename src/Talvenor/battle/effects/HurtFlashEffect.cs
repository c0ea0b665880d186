namespace Talvenor;

/// <summary>Fills the figure that it is attached to with a colour, in blinks or fading away.</summary>
public sealed class HurtFlashEffect : Component
{
    // The figure's own outline still shows through.
    const float FadeStart = 0.65f;

    // A hail of hits would otherwise keep a boss bleached for its whole fight.
    const float RestSeconds = 0.25f;

    float m_fadeLeft;
    double m_nextFade;

    public int flashCount { get; init; } = 3;
    public Color flashColor { get; init; } = Color.White;
    public float interval { get; init; } = Time.Delta;
    public float fadeTime { get; init; } = 0.12f;

    /// <summary>
    /// Tints the figure with the colour, its outline and shading kept, rather than filling it: the hero's fill, caught at
    /// its peak in a still moment, read as a faded ghost of him.
    /// </summary>
    public bool tints { get; init; }

    Figure Figure => (Figure)Node;

    public void Flash() => Run(Blink());

    public void Fade()
    {
        if (Time.Seconds < m_nextFade) return;
        m_nextFade = Time.Seconds + fadeTime + RestSeconds;
        Show(m_fadeLeft = 1);
    }

    protected override void OnCreated() => Figure.FlashColor = flashColor;

    protected override void OnHidden() => Show(m_fadeLeft = 0);

    protected override void OnUpdate()
    {
        if (m_fadeLeft > 0) Show(m_fadeLeft = Math.Max(0, m_fadeLeft - Time.Delta / fadeTime));
    }

    void Show(float amount)
    {
        if (tints) Figure.Tint = Color.Lerp(Color.White, flashColor, amount);
        else Figure.Flash = FadeStart * amount;
    }

    IEnumerable<Wait> Blink()
    {
        for (int i = 0; i < 2 * flashCount; i++)
        {
            Figure.Flash = 1 - i % 2;
            yield return Wait.Seconds(interval);
        }
    }
}
