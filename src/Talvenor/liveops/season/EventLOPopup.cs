namespace Talvenor;

/// <summary>
/// The base of the season's main popups: each time it is shown, its panel starts 200 units taller and settles to its size.
/// A derived popup builds its content in <see cref="Build"/> and fills itself in <c>OnShown</c>, after this.
/// </summary>
public abstract class EventLOPopup : Widget
{
    const float Offset = 100, Seconds = 0.5f;

    Tween? m_showTweener;
    float? m_restHeight;

    protected EventLOPopup(string name) : base(name) => this.Fill();

    /// <summary>The part that stretches.</summary>
    protected Widget m_panelRect { get; private set; } = null!;

    protected abstract Widget Build();

    protected sealed override void OnBuild() => m_panelRect = Add(Build().Named("panel"));

    protected override void OnShown()
    {
        m_showTweener?.Kill();
        float rest = m_restHeight ??= m_panelRect.Height;
        m_panelRect.Height = rest + 2 * Offset;
        m_showTweener = Tween.Value(this, Offset, 0, Seconds, offset => m_panelRect.Height = rest + 2 * offset).Eased(Ease.OutBack);
    }
}
