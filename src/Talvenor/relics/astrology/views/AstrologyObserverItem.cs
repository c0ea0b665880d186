using System.Globalization;

namespace Talvenor;

/// <summary>One outcome in the list of an observation's results.</summary>
public sealed class AstrologyObserverItem : Image
{
    public const float CardHeight = 170;
    public const string CONST_OBSERVE_NEW_STAR = "CONST_OBSERVE_NEW_STAR";
    public const string CONST_OBSERVE_OLD_STAR = "CONST_OBSERVE_OLD_STAR";
    public const string CONST_OBSERVE_BONUS = "CONST_OBSERVE_BONUS";
    public const string ASTROLOGY_EXP_VALUE = "ASTROLOGY_EXP_VALUE";
    public const string CONST_OBSERVE_BONUS_DES = "CONST_OBSERVE_BONUS_DES";

    /// <summary>For a star, and for anything else.</summary>
    static readonly string[] m_frameSprite = ["astro_result_star", "astro_result_gift"];
    static readonly string[] m_itemFrameSprites = ["frame_star_common", "frame_round_common"];
    static readonly Color[] m_descriptionColor = [Color.Parse("#FFE9A8"), Color.Parse("#C9E7FF")];

    readonly Label m_titleText = Kit.Value(38).Named("title").Left();
    readonly Label m_descriptionText = Kit.Value(30).Named("description").Left();
    readonly Label m_valueText = Kit.Value(40).Named("value");
    readonly Image m_itemFrame = new Image().Named("icon-frame").Size(136);
    readonly Image m_icon = Kit.Icon(null, 92).Named("icon");
    readonly Image m_iconStarLevelUp = Kit.Icon("icon_arrow_up", 52).Named("level-up").At(Anchor.TopRight, -2, -2);
    readonly Label m_countText = Kit.Value(48, Palette.Gold).Named("count");

    public AstrologyObserverItem() : base(m_frameSprite[1])
    {
        Name = "result";
        this.Width(860).Height(CardHeight).Padding(22, 16).With(new Row(26,
            m_itemFrame.With(m_icon, m_valueText.At(Anchor.Bottom, y: -6), m_iconStarLevelUp),
            new Column(4, m_titleText, m_descriptionText).Grow(), m_countText.Width(110)));
        m_countText.Active = false;
    }

    /// <summary>What tells two equal outcomes apart from others: equal ones share one card and count on it.</summary>
    public string key { get; private set; } = "";

    public int count { get; private set; }

    /// <param name="known">The star was found before, or earlier in the same observation: only then can it rise.</param>
    public static string KeyOf(ObserverOption option, Star? star, bool known) =>
        $"{option.observerType}/{star?.starID}/{known}/{option.resourceType}/{option.value}/{option.exp}";

    /// <summary>One more of the same outcome: the card counts it instead of a copy of itself under it.</summary>
    public void AddOne()
    {
        count++;
        m_countText.Active = true;
        m_countText.Text = GameUtils.AmountText(count);
        m_countText.PopIn(0.3f);
    }

    public static string ExpText(int exp) => Strings.Get(ASTROLOGY_EXP_VALUE).Replace("/0/", exp.ToString(CultureInfo.InvariantCulture));

    /// <summary>What a gift of the sky brings, with its amount: hours of idle gold for coins, else the resource's name.</summary>
    public static string PrizeName(ObserverOption option) => option.resourceType == ResourceType.Coin
        ? $"{Strings.Get(ConfigLoader.resourceConfig.GetResource(ResourceType.IdleGold)?.localeNameKey)} {GameUtils.HoursText(option.value)}"
        : $"{Strings.Get(ConfigLoader.resourceConfig.GetResource(option.resourceType)?.NameKey(option.value))} {GameUtils.AmountText(GameUtils.AmountNumber(option.value))}";

    /// <param name="star">The star that a star outcome finds, before it is claimed.</param>
    /// <param name="foundBefore">An earlier result of the same observation found that star: this one raises it.</param>
    public AstrologyObserverItem Init(ObserverOption option, Star? star, bool foundBefore = false)
    {
        List<string> lines;
        bool known = star is not null && (foundBefore || AstrologyModel.IsStarDiscovered(star.starID));
        (key, count) = (KeyOf(option, star, known), 1);
        string exp = ExpText(option.exp);
        bool isStar = option.observerType == ObserverType.DiscoverStar;
        m_iconStarLevelUp.Active = false;
        m_valueText.Text = "";
        if (isStar && star is not null)
        {
            m_iconStarLevelUp.Active = known;
            m_titleText.Text = Strings.Get(known ? CONST_OBSERVE_OLD_STAR : CONST_OBSERVE_NEW_STAR);
            m_titleText.Color = ConfigLoader.uiConfig.GetRarityTextColor(star.starRarity);
            lines = [star.starName, exp];
        }
        else
        {
            m_titleText.Text = Strings.Get(CONST_OBSERVE_BONUS);
            m_titleText.Color = Color.White;
            // The gift is named as the odds list names it, over the EXP every observation brings, as a star's card
            // names its star: "the stars send a gift" named no prize, and a coin under words of EXP alone would hide
            // what was won. Every gift's second line says the EXP is what observing brings, so it never reads as part
            // of the prize, nor lists EXP twice alike.
            lines = [option.observerType == ObserverType.AstrologyExp ? ExpText(option.value) : PrizeName(option),
                Strings.Get("ASTROLOGY_EXP_FOR_OBSERVING", ("exp", exp))];
            if (option.observerType == ObserverType.Resource)
                m_valueText.Text = option.resourceType == ResourceType.Coin ? GameUtils.HoursText(option.value) : GameUtils.AmountNumber(option.value);
        }

        int look = isStar ? 0 : 1;
        Sprite = m_frameSprite[look];
        m_itemFrame.Sprite = isStar && star is not null ? ConfigLoader.uiConfig.GetStarRarityFrame(star.starRarity) : m_itemFrameSprites[look];
        m_descriptionText.Color = m_descriptionColor[look];
        m_descriptionText.Text = string.Join("\n", lines);
        m_icon.Sprite = option.icon;
        return this;
    }
}

/// <summary>One outcome and its chance, on the help's last page.</summary>
public sealed class AstrologyObserveChanceDisplay : Widget
{
    readonly Image m_icon = Kit.Icon(null, 72).Named("icon");
    readonly Label m_nameText = Kit.PaperValue(30).Named("name").Left();
    readonly Label m_rateText = Kit.PaperValue(30).Named("rate").Right();

    public AstrologyObserveChanceDisplay()
    {
        Name = "chance";
        this.Height(84).With(new Row(18, new Widget().Size(84).With(m_icon), m_nameText.Grow(), m_rateText.Width(170)));
    }

    public AstrologyObserveChanceDisplay Init(ObserverOption option, float rate)
    {
        m_icon.Sprite = option.icon;
        m_icon.Scale = new(option.observerType == ObserverType.Resource ? 1 : 0.7f);
        m_nameText.Text = option.observerType switch
        {
            // With the further EXP it brings beyond every observation's own: two outcomes of EXP under one name read as
            // one listed twice.
            ObserverType.AstrologyExp => AstrologyObserverItem.ExpText(option.value),
            ObserverType.Resource => AstrologyObserverItem.PrizeName(option),
            // As a tag, so that the paper deepens the light rarity colours until they read.
            _ => $"<color={ConfigLoader.uiConfig.GetRarityTextColor(option.starRarity)}>"
                + Strings.Get(ConfigLoader.uiConfig.GetRarityLocaleKey(option.starRarity)) + "</color>",
        };
        m_rateText.Text = rate.ToString("0.00", CultureInfo.InvariantCulture) + "%";
        return this;
    }
}
