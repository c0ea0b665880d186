namespace Talvenor;

/// <summary>
/// One star of a constellation: hidden, found and empty, or holding a hero or item whose icon sits on it. Its level and
/// notice show while its constellation is the focused one, and only then does a click focus it.
/// </summary>
public sealed class StarView : Button
{
    public const float StarSize = 150;

    /// <summary>Undiscovered; discovered and empty; holding something.</summary>
    static readonly string[] m_outerLightSprites = ["astro_light_hidden", "astro_light_found", "astro_light_held"];

    /// <summary>For a found empty star, and for one holding something.</summary>
    readonly Particles[] m_outerBlinks = [new Particles("astro_blink_found"), new Particles("astro_blink_held")];

    readonly Image m_outerLight = new Image(m_outerLightSprites[0]).Named("outer-light").Size(StarSize * 1.9f);
    readonly Image m_lock = Kit.Icon("astro_lock", 64).Named("lock");
    readonly Image m_frame = new Image("frame_star_common").Named("frame").Size(StarSize);
    readonly Image m_plus = Kit.Icon("astro_plus", 80).Named("plus");
    readonly Image m_itemIcon = Kit.Icon(null, StarSize * 0.62f).Named("item");
    readonly Label m_levelText = Kit.Value(30).Named("level");
    // Between the top point and the right arm, where a box's corner would leave it in the sky beside the star.
    readonly Image m_noti = Kit.Dot().At(40, 40);
    readonly Particles m_halo;
    Particles? m_outerBlinker;
    bool m_constellationFocused;

    // Shown while the star is the one looked at, grown: a notice then keeps off its picture as off words.
    readonly Widget m_keptClear = new Widget("kept-clear").Fill().Hidden();

    /// <summary>What the star is in the sky's config is set here, so that a sky made ahead of its opening holds it.</summary>
    public StarView(Star starData)
    {
        star = starData;
        m_frame.Sprite = ConfigLoader.uiConfig.GetStarRarityFrame(star.starRarity);
        // The empty place shows a faint shape of what fits it: a bare cross on every star read as a placeholder.
        m_plus.Sprite = star.eligibleKind switch
        {
            StarConditionType.Hero => "astro_place_hero",
            StarConditionType.Skill => "astro_place_skill",
            StarConditionType.Companion => "astro_place_companion",
            _ => "astro_plus",
        };
        m_halo = new Particles(ConfigLoader.uiConfig.GetStarHalo(star.starRarity)) { Name = "halo", Scale = new(0.6f) };
        // The star's heart sits a little below the middle of its box, as its two lower points are longer.
        const float heart = -6;
        this.Named("star").Size(StarSize).With(m_outerLight, m_outerBlinks[0], m_outerBlinks[1], m_frame, m_plus.At(0, heart),
            m_itemIcon.At(0, heart), m_lock.At(0, heart),
            m_levelText.At(Anchor.Bottom, y: -34), m_noti, m_keptClear);
        m_keptClear.Attach(new ClearPlace.KeptClear());
        foreach (var blink in m_outerBlinks) blink.Active = false;
        m_levelText.Active = false;
        Interactable = false;
        this.OnClick(StarOnClick);
    }

    public Star star { get; }
    public ConstellationView constellationView { get; private set; } = null!;
    public bool focused { get; private set; }

    bool discovered => AstrologyModel.IsStarDiscovered(star.starID);
    bool hasItem => AstrologyModel.IsStarHasItem(star.starID);

    /// <summary>Shows the save's state of the star, as its constellation is first shown.</summary>
    public void Init(ConstellationView constellation)
    {
        constellationView = constellation;
        // Joined only now: a halo shown takes the next of the effects' seeds, as the star's blinker does after it.
        if (m_halo.Parent is null) Add(m_halo).SendToBack();
        UpdateOuterDisplay();
        UpdateItem();
        m_levelText.Active = false;
        m_levelText.Text = GameUtils.LevelText(AstrologyModel.GetStarLevel(star.starID));
        m_outerLight.Active = true;
        m_noti.Active = AstrologyModel.StarAvailableToEquip(star.starID);

        WhileAlive(PopupAstrology.targetingConstellationSuccess, OnTargetConstellation);
        WhileAlive(AstrologyController.discoverStarEvent, OnDiscoverStar);
        WhileAlive(AstrologyController.updateItemOnStarEvent, OnUpdateItem);
        WhileAlive(AstrologyController.focusStarEvent, OnFocusStar);
    }

    public void UpdateOuterDisplay()
    {
        foreach (var blink in m_outerBlinks) blink.Active = false;
        (int sprite, m_outerBlinker) = (discovered, hasItem) switch
        {
            (false, _) => (0, (Particles?)null),
            (true, true) => (2, m_outerBlinks[1]),
            _ => (1, m_outerBlinks[0]),
        };
        m_outerLight.Sprite = m_outerLightSprites[sprite];
        ActivateOuterBlinker(!m_constellationFocused);
    }

    /// <summary>Only heroes, skills and companions have an icon to show.</summary>
    public void UpdateItem()
    {
        m_lock.Active = !discovered;
        m_frame.Color = discovered ? Color.White : new Color(0.45f, 0.45f, 0.6f);
        string held = AstrologyModel.GetItemOnStar(star.starID);
        DisplayableItem? holder = held.Length == 0 ? null : star.eligibles.FirstOrDefault(each => AstrologyModel.IdOf(each) == held);
        m_itemIcon.Sprite = holder?.GetIcon();
        m_itemIcon.Active = holder is not null;
        m_halo.Active = holder is not null;
        m_plus.Alpha = holder is null && discovered ? 1 : 0;
    }

    public void ActivateOuterBlinker(bool toActive) => m_outerBlinker?.Active = toActive;

    void OnTargetConstellation(ConstellationView target, bool toShow)
    {
        bool mine = target == constellationView;
        m_constellationFocused = toShow && mine;
        Interactable = m_constellationFocused;
        m_levelText.Active = m_constellationFocused;
        m_levelText.Text = GameUtils.LevelText(AstrologyModel.GetStarLevel(star.starID));
        if (!mine) return;
        m_outerLight.Active = !toShow;
        m_noti.Active = toShow && AstrologyModel.StarAvailableToEquip(star.starID);
        ActivateOuterBlinker(!toShow);
    }

    void OnDiscoverStar(string starID)
    {
        if (starID != star.starID) return;
        UpdateOuterDisplay();
        UpdateItem();
        m_levelText.Active = m_constellationFocused;
        m_levelText.Text = GameUtils.LevelText(AstrologyModel.GetStarLevel(star.starID));
    }

    void OnUpdateItem(string starID, string itemID, bool toEquip)
    {
        m_noti.Active = m_constellationFocused && !PopupAstrology.hasFocusStar && AstrologyModel.StarAvailableToEquip(star.starID);
        if (starID != star.starID) return;
        UpdateOuterDisplay();
        UpdateItem();
    }

    // While one star's panel is open, the marks of the others would point where no tap goes.
    void OnFocusStar(StarView? starView, bool isFocused)
    {
        focused = isFocused && starView == this;
        m_keptClear.Active = focused;
        if (m_constellationFocused) m_noti.Active = !isFocused && AstrologyModel.StarAvailableToEquip(star.starID);
    }

    // A focused star grows, but its level and its mark keep the size of its neighbours'.
    protected override void OnUpdate() => m_levelText.Scale = m_noti.Scale = new(1 / Scale.X);

    void StarOnClick()
    {
        if (PopupAstrology.hasFocusStar || !m_constellationFocused) return;
        SoundManager.PlayClick();
        AstrologyController.FocusStar(this, true);
    }
}
