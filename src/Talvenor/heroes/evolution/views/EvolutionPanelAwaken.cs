/*
 * Plays the awakening as one timed scene. OnShown closes the bars, lets the hero cheer and then
 * calls PlayAnim, which shrinks the hero away, changes its look unseen and brings it back as the
 * bars open. The prompt appears last, and its visibility is also the flag that allows closing. The
 * panel only shows the change: it records nothing in EvolutionModel.
 */
namespace Talvenor;

/// <summary>The awakening: the hero vanishes between letterbox bars and returns in its evolved look.</summary>
public sealed class EvolutionPanelAwaken(Character hero) : Panel
{
    const float BarHeight = 500, CheerSeconds = 2, RestSpeed = 0.1f;

    // The bars are the night of the panels with a gold rim, not a black hole in the picture.
    readonly Image m_maskTop = Image.Solid(Palette.Well).Dock(Anchor.Top).With(Image.Solid(Palette.Gold).Height(6).Dock(Anchor.Bottom));
    readonly Image m_maskBottom = Image.Solid(Palette.Well).Dock(Anchor.Bottom).With(Image.Solid(Palette.Gold).Height(6).Dock(Anchor.Top));
    readonly BackgroundScroller m_backgroundScroller = new("evolution_stars"), m_adn = new("evolution_helix") { Alpha = 0 };
    readonly HeroFigure m_figure = new HeroFigure(2.2f).At(0, -250);

    // The hero grows and shrinks about its middle, not its feet.
    readonly Widget m_hero = new Widget().At(Anchor.Center);
    readonly Particles m_particle = new("hero_flash") { Active = false }, m_rays = new("rays") { Active = false, Scale = new(2) };
    readonly Widget m_tabToContinue = new Widget("prompt").Fill().Hidden();

    protected override void OnBuild() => this.Named("awakening").Fill().With(
        Kit.Mask(CloseOnClick).Tinted(Color.White).Set(mask => mask.Sprite = "hero_celebration"),
        m_backgroundScroller,
        new Widget().Size(Screen.Width, 360).At(Anchor.Center).With(m_adn),
        m_rays, m_hero.With(m_figure), m_particle, m_maskTop, m_maskBottom,
        m_tabToContinue.With(
            new Ribbon("HERO_AWAKENED", "ribbon_gold").Band().At(0, 620),
            Kit.Text(hero.nameKey, 76, Palette.Gold).At(0, -400),
            Kit.ContinueHint().At(0, -640)));

    protected override void OnShown()
    {
        m_figure.Show(hero);
        SetSpeed(RestSpeed);
        m_adn.SetSpeed(RestSpeed, 0);
        SetBars(0);
        // The bars need half a second and the cheer two more, so PlayAnim starts about 2.5 seconds
        // in.
        Tween.Value(this, 0, BarHeight, 0.5f, SetBars).Eased(Ease.OutBack).OnComplete(() =>
        {
            m_figure.Cheer();
            SoundManager.PlaySound("hero_awakening");
            After(Wait.Seconds(CheerSeconds), PlayAnim);
        });
    }

    protected override void OnAndroidBack() => CloseOnClick();

    void PlayAnim()
    {
        var figure = m_figure.figure;
        // Speeds the stars up from 0.1 to 1 and, by the yoyo, back down to 0.1.
        Tween.Value(this, RestSpeed, 1, 1.5f, SetSpeed).Eased(Ease.Linear).Loops(2, yoyo: true);
        m_adn.TweenAlpha(1, 0.5f);
        // The steps run one after another: 0.25 + 0.25 + 0.5 to vanish, a gap of 0.1, then 0.5 +
        // 0.5 to return, 2.1 seconds in all.
        Tween.Sequence(this)
            .Then(m_hero.TweenScale(1.1f, 0.25f))
            .Then(m_hero.TweenScale(1, 0.25f))
            .Call(() => m_particle.Active = true)
            .Then(m_hero.TweenScale(0, 0.5f))
            .Call(() =>
            {
                // The hero is at scale 0 here, so the change of look cannot be seen.
                m_figure.Dress(hero);
                // It grows back as a black silhouette; the tween to white below reveals its
                // colours.
                figure.Tint = Color.Black;
            })
            .Gap(0.1f)
            .Then(m_hero.TweenScale(1.5f, 0.5f).Eased(Ease.Linear))
            .Call(() =>
            {
                // Runs alongside the sequence, which does not wait for it: the bars take a second
                // to open while the hero settles in half of that.
                Tween.Value(this, BarHeight, 0, 1, SetBars).Eased(Ease.OutBack);
                Tween.To(this, () => figure.Tint, tint => figure.Tint = tint, Color.White, 0.25f);
                m_adn.SetSpeed(0.5f, 0);
                m_rays.Active = true;
            })
            .Then(m_hero.TweenScale(1, 0.5f).Eased(Ease.OutBack))
            .Call(() => m_tabToContinue.Active = true);
    }

    void SetBars(float height)
    {
        // OutBack runs past its end value, so on the way to 0 the height turns negative for a
        // while; a value of -20 is held at 0.
        m_maskTop.Height = m_maskBottom.Height = Math.Max(0, height);
        // The gold rims have a fixed height of 6 and would stay in sight on a bar of height 0, so
        // the bars are switched off.
        m_maskTop.Active = m_maskBottom.Active = height > 0;
    }

    /// <summary>
    /// Equal and opposite parts make the stars drift diagonally.
    /// </summary>
    void SetSpeed(float speed) => m_backgroundScroller.SetSpeed(-speed, speed);

    void CloseOnClick()
    {
        // Taps and the Android back button both end here, and do nothing until the sequence has
        // shown the prompt, so the scene cannot be cut short.
        if (!m_tabToContinue.Active) return;
        SoundManager.PlayClick();
        Destroy();
    }
}
