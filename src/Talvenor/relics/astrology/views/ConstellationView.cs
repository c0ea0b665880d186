namespace Talvenor;

/// <summary>
/// The labels of the popup that the focused constellation fills: its name, its count of stars found, its buffs and the
/// picture beside them.
/// </summary>
public sealed record ConstellationTexts(Label name, Label discovered, Label buffs, Image icon);

/// <summary>
/// A constellation in the sky. In the overview it is its picture and name, with a lock until a star is found and a dot when
/// a star could take something; focused, its stars, lines and buffs take the stage and every other constellation steps back.
/// </summary>
public sealed class ConstellationView : Widget
{
    public const float FieldSize = 760;
    // The stars stand wider than the picture, so that focused they fill the sky between its name and its bonus card.
    const float StarFieldSize = 1100;
    const float IconSize = 300, FadeSeconds = 0.3f, MaskAlpha = 0.7f, LockAlpha = 0.7f;
    // Buffs read grey until every star is found.
    const string FoundColor = "#FEF15F", HiddenColor = "#7B7B7B", BuffColor = "#FF9EF8";

    readonly ConstellationTexts m_texts;
    readonly List<StarView> m_stars = [];
    readonly List<AstrologyStarConnector> m_lines = [];
    readonly Button m_button;
    readonly Image m_iconImage = new Image().Named("icon").Size(IconSize);
    readonly Label m_nameText = Kit.Value(36).Named("name");
    readonly Widget m_lock = Kit.Icon("astro_lock", 96).Named("lock");
    readonly Image m_noti = Kit.Dot().Size(52).Pin(Anchor.TopRight, -40, -40);
    readonly Image m_glow = new Image("astro_constellation_glow").Named("glow").Size(StarFieldSize);
    readonly Image m_starMask = new Image("astro_star_mask").Named("star-mask").Size(StarFieldSize);
    readonly List<string> m_starIDs = [];
    readonly List<Node> m_appearWhenFocus, m_disappearWhenFocus;
    int m_starDiscoveredCount;

    public ConstellationView(Constellation data, ConstellationTexts texts)
    {
        (constellation, m_texts) = (data, texts);
        Name = "constellation";
        field = new Widget("field").Size(StarFieldSize).With(m_glow);
        foreach (var star in constellation.stars) m_stars.Add(new StarView(star).At(star.position.X, star.position.Y));
        foreach (var line in constellation.lines) m_lines.Add(new AstrologyStarConnector(m_stars[line[0]], m_stars[line[1]]));
        field.With(m_lines).With(m_starMask).With(m_stars);
        field.Scale = new(PopupAstrology.SmallerConstellationScale);
        m_starMask.Alpha = 0;

        m_button = new Button().Named("open").Size(IconSize).With(m_iconImage, m_lock, m_noti);
        m_button.OnClick(ButtonOnClick);
        this.Size(FieldSize).With(field, m_button, m_nameText.At(Anchor.Center, 0, -IconSize / 2 - 10));
        (m_appearWhenFocus, m_disappearWhenFocus) = ([m_glow], [m_iconImage, m_lock, m_nameText]);
        m_glow.Alpha = 0;
    }

    public Constellation constellation { get; }

    /// <summary>The stars and their lines, which the popup scales as it zooms.</summary>
    public Widget field { get; }

    public IReadOnlyList<StarView> stars => m_stars;

    public bool focused { get; private set; }

    protected override void OnCreated()
    {
        m_nameText.Text = constellation.constellationName;
        foreach (var star in m_stars) star.Init(this);
        foreach (var line in m_lines) line.Init();
        m_starIDs.AddRange(constellation.stars.Select(star => star.starID));
        m_noti.Active = AstrologyModel.HasStarAvailableToEquip(constellation);
        UpdateStarDiscovered();
        m_lock.Active = m_starDiscoveredCount == 0;
        m_iconImage.Sprite = constellation.icons[m_starDiscoveredCount == 0 ? 0 : 1];

        WhileAlive(PopupAstrology.targetingConstellationSuccess, OnFocus);
        WhileAlive(AstrologyController.updateItemOnStarEvent, OnEquipItem);
        WhileAlive(AstrologyController.discoverStarEvent, OnDiscoverStar);
        WhileAlive(AstrologyController.focusStarEvent, OnFocusStar);
    }

    /// <summary>A constellation is about to be focused, or left.</summary>
    public void OnFocus(ConstellationView target, bool isFocused)
    {
        bool mine = target == this;
        m_button.Interactable = !isFocused;
        // Faded out over a focused constellation, it must not catch the clicks meant for the stars.
        m_button.InputEnabled = !isFocused;
        focused = isFocused && mine;
        float alpha = 1;
        if (isFocused)
        {
            m_noti.Active = m_lock.Active = false;
            foreach (var child in Children) child.Active = mine;
            alpha = mine ? 1 : 0;
        }
        else
        {
            m_noti.Active = AstrologyModel.HasStarAvailableToEquip(constellation);
            m_lock.Active = m_starDiscoveredCount == 0;
            foreach (var child in Children) child.Active = true;
        }
        m_iconImage.Color = Color.White.WithAlpha(alpha);
        if (!mine) return;

        m_texts.name.Text = constellation.constellationName;
        UpdateStarDiscovered();
        UpdateStarDiscoveredText();
        UpdateBuffText();
        Fade(m_appearWhenFocus, isFocused, _ => 1);
        Fade(m_disappearWhenFocus, !isFocused, node => node == m_lock ? LockAlpha : 1);
    }

    void OnEquipItem(string starID, string itemID, bool toEquip)
    {
        if (m_starIDs.Contains(starID)) m_noti.Active = AstrologyModel.HasStarAvailableToEquip(constellation);
    }

    void OnDiscoverStar(string starID)
    {
        if (!m_starIDs.Contains(starID)) return;
        UpdateStarDiscovered();
        UpdateStarDiscoveredText();
        UpdateBuffText();
        m_lock.Active = m_starDiscoveredCount == 0;
        m_noti.Active = AstrologyModel.HasStarAvailableToEquip(constellation);
    }

    /// <summary>Darkens the others under a mask and lifts the focused star above it.</summary>
    void OnFocusStar(StarView? starView, bool isFocused)
    {
        if (!focused) return;
        m_starMask.KillTweens();
        m_starMask.TweenAlpha(isFocused ? MaskAlpha : 0, FadeSeconds);
        // Each goes right beside the mask, so the lines stay under every star: an index read before the star leaves its
        // place is one too low for a star that stood above the mask, which then went under the last line.
        foreach (var star in m_stars)
        {
            int mask = m_starMask.SiblingIndex, below = star.SiblingIndex < mask ? 1 : 0;
            star.SiblingIndex = (star == starView && isFocused ? mask + 1 : mask) - below;
        }
    }

    void ButtonOnClick()
    {
        SoundManager.PlayClick();
        AstrologyController.FocusConstellation(this, true);
    }

    void UpdateStarDiscovered() => m_starDiscoveredCount = m_starIDs.Count(AstrologyModel.IsStarDiscovered);

    void UpdateStarDiscoveredText()
    {
        bool all = m_starDiscoveredCount == m_stars.Count;
        m_texts.discovered.Text = $"<sprite name=\"{(all ? "item_star" : "item_star_gray")}\"> "
            + $"<color={(all ? FoundColor : HiddenColor)}>{m_starDiscoveredCount}/{m_stars.Count}";
        m_iconImage.Sprite = m_texts.icon.Sprite = constellation.icons[m_starDiscoveredCount == 0 ? 0 : 1];
    }

    void UpdateBuffText()
    {
        bool all = m_starDiscoveredCount == m_stars.Count;
        m_texts.buffs.Text = string.Join("\n", constellation.buffs.Select(buff => buff.GetDescription()));
        m_texts.buffs.Color = Color.Parse(all ? BuffColor : HiddenColor);
    }

    static void Fade(List<Node> nodes, bool fadeIn, Func<Node, float> shown)
    {
        foreach (var node in nodes)
        {
            node.KillTweens();
            node.TweenAlpha(fadeIn ? shown(node) : 0, FadeSeconds);
        }
    }
}
