namespace Talvenor;

/// <summary>
/// The base of the season's main popups: each time it is shown, its panel starts 200 units taller and settles to its size.
/// A derived popup builds its content in <see cref="Build"/> and fills itself in <c>OnShown</c>, after this.
/// </summary>
public abstract class EventLOPopup : Widget
{
    const float Offset = 100, Seconds = 0.5f;

    Tween? m_showTweener;

    // The height the panel was built with, if any; otherwise it follows its content.
    float? m_builtHeight;

    protected EventLOPopup(string name) : base(name) => this.Fill();

    /// <summary>The part that stretches.</summary>
    protected Widget m_panelRect { get; private set; } = null!;

    protected abstract Widget Build();

    protected sealed override void OnBuild()
    {
        m_panelRect = Add(Build().Named("panel"));
        m_builtHeight = m_panelRect.FixedHeight;
    }

    protected override void OnShown()
    {
        m_showTweener?.Kill();
        StretchBy(Offset);
        m_showTweener = Tween.Value(this, Offset, 0, Seconds, StretchBy).Eased(Ease.OutBack)
            .OnComplete(() => m_panelRect.FixedHeight = m_builtHeight);
    }

    // Measured afresh at every step: the derived popup fills its content after this, and one popup can show a hero in one
    // season and a companion in another, so a size kept from an earlier opening would leave a blank or clip.
    void StretchBy(float offset)
    {
        m_panelRect.FixedHeight = m_builtHeight;
        m_panelRect.Height = m_panelRect.Height + 2 * offset;
    }
}
