namespace Talvenor;

/// <summary>Fills the figure that it is attached to with a colour, in blinks or fading away.</summary>
public sealed class HurtFlashEffect : Component
{

    // A hail of hits would otherwise keep a boss bleached for its whole fight.
    const float RestSeconds = 0.25f;

    float m_fadeLeft;
    double m_nextFade;

    public int flashCount { get; init; } = 3;
    public Color flashColor { get; init; } = Color.White;
    public float interval { get; init; } = Time.Delta;
    public float fadeTime { get; init; } = 0.12f;

    /// <summary>How much of the colour a fade starts with; the figure's own outline still shows through.</summary>
    public float peak { get; init; } = 0.65f;

    /// <summary>
    /// Tints the figure with the colour rather than laying it over: a fill at part strength lets the parts behind show
    /// through the ones before them, and the figure reads as a ghost; a tint keeps it whole.
    /// </summary>
    public bool tints { get; init; }

    Figure Figure => (Figure)Node;

    public void Flash() => Run(Blink());

    public void Fade()
    {
        if (Time.Seconds < m_nextFade) return;
        m_nextFade = Time.Seconds + fadeTime + RestSeconds;
        Show(peak * (m_fadeLeft = 1));
    }

    protected override void OnCreated() => Figure.FlashColor = flashColor;
    protected override void OnHidden() => Show(m_fadeLeft = 0);

    protected override void OnUpdate()
    {
        if (m_fadeLeft > 0) Show(peak * (m_fadeLeft = Math.Max(0, m_fadeLeft - Time.Delta / fadeTime)));
    }

    void Show(float amount)
    {
        if (tints) Figure.Tint = Color.Lerp(Color.White, flashColor, amount);
        else Figure.Flash = amount;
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
