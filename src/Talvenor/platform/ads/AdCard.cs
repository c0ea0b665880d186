/*
 * Runs a countdown beside a filling bar and then destroys itself; the close button and the back
 * key destroy it sooner. Each of these exits ends in OnDestroyed, which passes m_watched to the
 * callback, and LocalAdService rewards only on true before it reports the closing.
 */
namespace Talvenor;

/// <summary>A simulated advertisement. It reports once, as it goes, whether it was watched to its end.</summary>
public sealed class AdCard(Action<bool> closed) : Panel
{
    public const int Seconds = 3;

    readonly ProgressBar m_bar = new("bar_gold", 56);
    bool m_watched;

    protected override void OnBuild() => this.Fill().With(Kit.Mask(), Kit.Dialog("AD_SIMULATED", CloseOnClick,
        new Image("ad_poster").Size(800, 560).AlignSelf(Anchor.Center),
        Kit.PaperText("AD_PITCH", 52, Palette.Ink),
        Kit.PaperText("AD_SLOGAN", 38),
        m_bar,
        Kit.PaperText("AD_NOTE", 28, Palette.PaperFaint).Wrapped()));

    protected override void OnCreated() => Run(Play());

    protected override void OnAndroidBack() => Destroy();

    protected override void OnDestroyed() => closed(m_watched);

    IEnumerable<Wait> Play()
    {
        m_bar.TweenValue(1, Seconds).Eased(Ease.Linear);
        for (int left = Seconds; left > 0; left--)
        {
            m_bar.Label.Text = Strings.Get("AD_COUNTDOWN", ("seconds", left));
            yield return Wait.Seconds(1);
        }
        // Set before Destroy because OnDestroyed reads it; leaving during the 3, 2, 1 keeps it
        // false.
        m_watched = true;
        Destroy();
    }

    void CloseOnClick()
    {
        SoundManager.PlayClick();
        Destroy();
    }
}
