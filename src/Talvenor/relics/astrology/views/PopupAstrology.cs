using System.Globalization;

namespace Talvenor;

/// <summary>
/// The astrology screen: a sky of constellations to zoom into, the astrology level, and the observations that find stars.
/// An observation spins the astrolabe once for each result and is settled when the last one shows.
/// </summary>
public sealed partial class PopupAstrology : SecondZonePopup
{
    /// <summary>A constellation's stars in the overview, as a share of their size when focused.</summary>
    public const float SmallerConstellationScale = 0.1f;

    // Tall enough that the sky opens on three constellations clear of the observe buttons, and the last can rise above
    // them: the first and the last stand as far from the sky's ends.
    const float SkyWidth = 2300, SkyHeight = 4930, BarWidth = 430, BarHeight = 29, TitleBandHeight = 150;
    const float StartScrollDrop = 0.104f;
    const int AdObservationsPerDay = 2;

    /// <summary>A constellation is about to be focused (true), or left (false). The constellations and stars follow it.</summary>
    public static readonly Event<ConstellationView, bool> targetingConstellationSuccess = new();

    /// <summary>A star is focused, so no other star takes a click.</summary>
    public static bool hasFocusStar { get; private set; }

    readonly ScrollView m_sky;
    readonly Widget m_skyInner = new Widget("sky-inner").Size(SkyWidth, SkyHeight);
    readonly List<ConstellationView> m_constellations = [];
    readonly Image m_skyTiles = new Image("astro_sky").Set(image => image.Mode = ImageMode.Tile).Fill();
    readonly ConstellationTexts m_texts = new(Kit.Value(48).Named("constellation-name"), Kit.Value(40).Named("found"),
        Kit.Value(32).Named("buffs").Set(label => label.Wrap = true), new Image().Named("buff-icon").Size(130));

    readonly Widget m_inputBlock = new Widget("input-block").Fill().Blocking().Hidden();
    readonly Label m_title = Kit.Text("CONST_ASTROLOGY", 56).Named("title");
    readonly KitButton m_exitButton, m_zoomOutButton;

    // The level display.
    readonly Widget m_levelDisplay;
    readonly Label m_levelText = Kit.Value(64).Named("level"), m_atkText = Kit.Value(34).Named("atk"), m_hpText = Kit.Value(34).Named("hp");
    readonly ProgressBar m_levelBar = new ProgressBar("bar_blue", BarHeight + 13).Named("exp").Width(BarWidth);
    readonly Button m_infoButton = Kit.InfoButton();

    // The observe buttons.
    readonly Widget m_observeDisplay;
    readonly KitButton m_observeOnce = new KitButton(ButtonLook.Confirm).Named("observe");
    readonly KitButton m_observeMultiple = new KitButton(ButtonLook.Confirm).Named("observe-many");
    readonly KitButton m_observeAd = new KitButton(ButtonLook.Premium).Named("observe-ad");
    // The crystal balls and the day's free observations are counted apart, each under its own name: one total under a
    // crystal ball would give the balls a second name beside the one the odds list gives them.
    readonly Label m_ballText = Kit.Value(36).Named("crystal-balls"), m_freeText = Kit.Value(36).Named("observations");
    readonly Widget m_firstNotice = Kit.Pill(Kit.Text("ASTRO_FIRST_HINT", 30)).Named("first-hint");
    int m_multipleObserveValue, m_remainAdPerDay;

    readonly AstrologyTooltip m_tooltip = new();

    // Lets the observe buttons stand clear of the constellations that pass under them.
    readonly Image m_bottomFade = new Image("astro_bottom_fade").Set(image => image.Mode = ImageMode.Stretch).Width(1080).Height(420)
        .At(Anchor.Bottom);

    public PopupAstrology()
    {
        Name = "astrology";
        m_sky = new ScrollView(new Widget("sky").Size(1080, SkyHeight).With(m_skyInner), Axes.Vertical).Named("sky-view");
        m_exitButton = Kit.CloseButton(Close);
        m_zoomOutButton = Kit.IconButton("zoom-out", "icon_left").OnClick(ZoomOutOnClick);
        m_levelDisplay = BuildLevelDisplay();
        m_observeDisplay = BuildObserveDisplay();
        BuildZoomWidgets();
        BuildResultWidgets();
        // The sky's shapes come from its config alone; what the save says of each star is shown as it opens.
        foreach (var constellation in AstrologyModel.config.constellations)
            m_constellations.Add(new ConstellationView(constellation, m_texts).At(constellation.skyPosition.X, constellation.skyPosition.Y));
    }

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => new Widget().Fill().With(
        new Image("astro_sky_backdrop").Fill(),
        m_sky.Fill(),
        m_constellationDisplay,
        m_starDiscoveredDisplay, m_constellationBuffDisplay,
        m_levelDisplay.At(Anchor.Top, 0, -170),
        m_bottomFade,
        m_observeDisplay.At(Anchor.Bottom, 0, 60),
        new Image("astro_title_band").Named("title-band").Width(1080).Height(TitleBandHeight).At(Anchor.Top).With(m_title),
        m_exitButton.At(Anchor.TopRight, -30, -30),
        m_zoomOutButton.At(Anchor.TopLeft, 30, -30),
        m_starEquipment,
        m_resultPanel,
        m_inputBlock,
        m_tooltip);

    protected override void OnCreated()
    {
        m_skyInner.Add(m_skyTiles);
        foreach (var view in m_constellations) m_skyInner.Add(view);
        m_zoomOutButton.Active = false;
        UpdateProgress();
        UpdateButtonObserver();
        ActivateButtonObserve(true);
        m_sky.NormalizedPosition = m_sky.NormalizedPosition with { Y = m_sky.NormalizedPosition.Y - StartScrollDrop };
        m_title.Key = "CONST_ASTROLOGY";
        hasFocusStar = false;
    }

    protected override void OnShown()
    {
        WhileShown(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type != ResourceType.CrystalBall) return;
            UpdateButtonObserver();
            if (m_observation is null && m_currentConstellation is null) ActivateButtonObserve(true);
        });
        WhileShown(AstrologyController.focusConstellationEvent, OnFocusConstellation);
        WhileShown(AstrologyController.focusStarEvent, OnFocusStar);
        WhileShown(AstrologyController.updateAstrologyExpEvent, OnUpdateExp);
        WhileShown(AstrologyController.selectStarEquipmentItemEvent, OnSelectEquipment);
        WhileShown(AstrologyController.observeEvent, OnObserve);
        WhileShown(m_spin.completed, OnSpinComplete);
    }

    // Leaving before the last result shows still grants and pays what was drawn.
    protected override void OnDestroyed()
    {
        SettleObservation();
        hasFocusStar = false;
    }

    Widget BuildLevelDisplay()
    {
        m_infoButton.OnClick(() =>
        {
            SoundManager.PlayClick();
            m_tooltip.Open();
        });
        var badge = new Image("astro_level_badge").Named("level-badge").Size(150).With(m_levelText);
        var stats = new Column(6,
            new Row(14, Kit.Icon("stat_atk", 44), Kit.Text("ASTRO_ATK", 30), m_atkText),
            new Row(14, Kit.Icon("stat_hp", 44), Kit.Text("ASTRO_HP", 30), m_hpText)).AlignChildren(Anchor.Left);
        return new Image("panel_night").With(new Row(24, badge, new Column(10, Kit.Text("ASTRO_LEVEL", 30).Left(), stats, m_levelBar).Grow(),
                m_infoButton.AlignSelf(Anchor.Top)))
            .Named("level-display").Width(900).Padding(26, 20);
    }

    Widget BuildObserveDisplay()
    {
        m_observeOnce.OnClick(ObserveOnceOnClick);
        m_observeMultiple.OnClick(ObserveMultipleOnClick);
        m_observeAd.OnClick(ObserveAdOnClick);
        foreach (var button in (KitButton[])[m_observeOnce, m_observeMultiple, m_observeAd])
        {
            button.Width(320).Height(150);
            button.Caption.Active = true;
        }
        return new Column(16,
            m_firstNotice.AlignSelf(Anchor.Center),
            Kit.Pill(new Row(10, Kit.Icon("icon_crystal_ball", 52), m_ballText, new Widget().Size(24, 1),
                    Kit.Text("ASTRO_FREE_LEFT", 30), m_freeText)).Padding(30, 8)
                .Named("observation-count").AlignSelf(Anchor.Center),
            new Row(30, m_observeOnce, m_observeMultiple, m_observeAd).AlignSelf(Anchor.Center)).Named("observe-display");
    }

    /// <summary>The astrology level, which follows the exp whenever it is shown, and its bonuses.</summary>
    void UpdateProgress()
    {
        var config = AstrologyModel.config;
        var (level, into, need) = AstrologyModel.CalculateLevelProgress(AstrologyModel.astrologyExp);
        AstrologyController.UpdateAstrologyLevel(level);
        m_levelText.Text = (level + 1).ToString(CultureInfo.InvariantCulture);
        m_atkText.Text = "+" + GameUtils.PercentText(config.GetAstrologyAtk(level)) + " <sprite name=\"icon_arrow_up\">";
        m_hpText.Text = "+" + GameUtils.PercentText(config.GetAstrologyHp(level)) + " <sprite name=\"icon_arrow_up\">";
        ShowBar(m_levelBar, level, into, need);
    }

    static void ShowBar(ProgressBar bar, int level, int into, int need)
    {
        bool max = level >= AstrologyModel.config.GetMaxAstrologyMaxLevel();
        bar.Value = max || need <= 0 ? 1 : Math.Clamp(into / (float)need, 0, 1);
        bar.Label.Text = max ? Strings.Get("ITEM_MAX") : $"{into}/{need}";
    }

    static string BallsText(int observations)
    {
        int balls = observations - Math.Min(observations, Math.Max(0, AstrologyModel.remainObserverFreePerDay));
        return balls == 0 ? Strings.Get("CONST_FREE") : $"{Sprite.Get("icon_crystal_ball").Inline} {balls}";
    }

    void UpdateButtonObserver()
    {
        double total = AstrologyModel.totalObservations;
        var counts = AstrologyModel.config.multipleObserveValues;
        m_multipleObserveValue = counts[0];
        // A loop rather than a query: skipping over a list of numbers was compiled at the sky's first opening.
        for (int i = 1; i < counts.Count; i++)
            if (total >= counts[i]) m_multipleObserveValue = counts[i];
        m_remainAdPerDay = Math.Max(0, AdObservationsPerDay - AstrologyModel.observerWithAdCount);

        m_observeOnce.Grey = total <= 0;
        m_observeMultiple.Grey = total < m_multipleObserveValue;
        m_observeAd.Grey = m_remainAdPerDay < 1;

        string observe = Strings.Get("OBSERVE_BUTTON");
        m_observeOnce.Caption.Text = observe.Replace("/0/", GameUtils.AmountText(1));
        m_observeAd.Caption.Text = observe.Replace("/0/", GameUtils.AmountText(1));
        m_observeMultiple.Caption.Text = observe.Replace("/0/", GameUtils.AmountText(m_multipleObserveValue));
        // Each button says what it takes: the day's free observations go first, so it is free while they last, and
        // only the rest is paid in crystal balls.
        m_observeOnce.Detail.Text = BallsText(1);
        m_observeMultiple.Detail.Text = BallsText(m_multipleObserveValue);
        m_observeAd.Detail.Text = Kit.adIcon + GameUtils.CountOfLimit(m_remainAdPerDay, AdObservationsPerDay);
        m_ballText.Text = GameUtils.DoubleToString(MainModel.GetResource(ResourceType.CrystalBall));
        m_freeText.Text = GameUtils.CountOfLimit(AstrologyModel.remainObserverFreePerDay, AstrologyModel.dailyObserverFree);
        m_firstNotice.Active = AstrologyModel.observeTime < 1;
    }

    void ActivateButtonObserve(bool toActive)
    {
        double total = AstrologyModel.totalObservations;
        m_observeDisplay.Active = m_bottomFade.Active = toActive;
        m_observeOnce.Active = m_observeMultiple.Active = toActive && total > 0;
        m_observeAd.Active = toActive && total <= 0;
    }

    void ObserveOnceOnClick()
    {
        if (!SoundManager.Accept(AstrologyModel.totalObservations >= 1)) return;
        AstrologyController.Observe(1, false);
    }

    void ObserveMultipleOnClick()
    {
        if (!SoundManager.Accept(AstrologyModel.totalObservations >= m_multipleObserveValue)) return;
        AstrologyController.Observe(m_multipleObserveValue, false);
    }

    void ObserveAdOnClick()
    {
        if (m_remainAdPerDay < 1)
        {
            SoundManager.PlayRefusal();
            GameController.SuggestIAP(AstrologyConstant.ASTROLOGY_OFFER);
            return;
        }
        SoundManager.PlayClick();
        AdsManager.api.ShowVideoReward("", () =>
        {
            // An advertisement that ends after the popup has closed, or during a spin, is still an observation.
            if (IsShown && !IsClosing && m_observation is null) AstrologyController.Observe(1, true);
            else AstrologyObservation.Of(AstrologyController.Observe(1, true), isAd: true).Claim(Vector2.Zero);
        });
    }
}
