namespace Talvenor;

/// <summary>The bonus tab: hero sets in a season whose partners are heroes, card combos in the others.</summary>
public sealed class EventLOTabBonusHelper : Widget
{
    readonly EventLOBonusHeroManager m_bonus1 = new();
    readonly EventLOCardBonusManager m_bonus2 = new();

    public EventLOTabBonusHelper() : base("bonus-tab") => this.With(m_bonus1.Fill(), m_bonus2.Fill());

    protected override void OnShown()
    {
        bool heroSets = ModeEventModel.currentConfig?.partnersAreHeroes == true;
        m_bonus1.Active = heroSets;
        m_bonus2.Active = !heroSets;
    }
}

/// <summary>The card combos claimed this season, their total, and the deal for a bonus ticket.</summary>
public sealed class EventLOCardBonusManager : Widget
{
    readonly Column m_container = new(12) { Name = "claimed" };
    readonly Label m_bonusStatsText = Kit.Value(36).Named("total");
    readonly Label m_ticketText = Kit.Value(32).Named("tickets");
    readonly Image m_iconBonusTicket = new Image("icon_season_bonus").Size(52);
    readonly KitButton m_deal = Kit.Button("deal", "CARD_DEAL");
    // Three backs fanned out say what the deal brings before any hand is claimed.
    readonly Widget m_empty = EventLOText.EmptyList("CARD_PANEL_EMPTY",
        new Row(-34, [.. new[] { -12f, 0, 12 }.Select(angle => new Image("season_card_back").Size(100, 140).Set(card => card.Rotation = angle))]));
    readonly Widget m_more = EventLOText.EmptyList("CARD_PANEL_MORE", new Image("season_card_back").Size(70, 98), "more");
    readonly Column m_guide = new(10) { Name = "combo-guide" };

    public EventLOCardBonusManager() : base("card-panel") => this.With(EventLOText.Sheet(new Column(16,
        new Row(12, Kit.Text("CARD_PANEL_TITLE", 44).Grow(), Kit.Button("rules", "CARD_RULES", ButtonLook.Neutral).OnClick(CardComboInforOnClick)),
        m_bonusStatsText,
        EventLOText.ListWell(m_empty, m_more, m_container, m_guide),
        new Row(14, m_iconBonusTicket, m_ticketText, new Spacer().Grow(), m_deal.OnClick(BonusOnClick)))));

    protected override void OnShown()
    {
        m_container.DestroyChildren();
        foreach (var combo in ModeEventModel.GetCardComboDatas()) m_container.Add(new EventLOCardComboItemUI(combo));
        EventLOText.ShowListHints(m_container, m_empty, m_more);
        UpdateGuide();
        UpdateTotal();
        UpdateTicket();
        m_iconBonusTicket.Sprite = ModeEventModel.currentConfig?.GetResource(EventResourceType.BonusTicket)?.icon ?? m_iconBonusTicket.Sprite;
        WhileShown(ModeEventController.updateResourceEvent, (type, _) => { if (type == EventResourceType.BonusTicket) UpdateTicket(); });
        WhileShown(ModeEventController.claimCardComboEvent, combo =>
        {
            m_container.Add(new EventLOCardComboItemUI(combo));
            EventLOText.ShowListHints(m_container, m_empty, m_more);
            UpdateGuide();
            UpdateTotal();
        });
    }

    // Every combination, best first, with what it adds and how often it was claimed: what a deal can bring.
    void UpdateGuide()
    {
        m_guide.DestroyChildren();
        if (ModeEventModel.currentConfig is not { } config) return;
        var claimed = ModeEventModel.GetCardComboDatas();
        m_guide.Add(Kit.Text("CARD_PANEL_GUIDE", 32, Palette.Dim).AlignSelf(Anchor.Center));
        foreach (var row in BestFirst(config.cardComboConfigs))
            m_guide.Add(new EventLOCardComboGuideRow(row, claimed.Count(combo => combo.ComboType == row.comboType)));
    }

    /// <summary>
    /// The combinations, the best kind first, rows of one kind in their order. By places: a query ordered by the kind compiled
    /// its sorter as the guide first showed.
    /// </summary>
    public static List<EventLOCardComboConfig> BestFirst(IReadOnlyList<EventLOCardComboConfig> rows)
    {
        var sorted = new List<EventLOCardComboConfig>(rows.Count);
        foreach (int at in StableOrder.Of(rows.Count, (a, b) => ((int)rows[b].comboType).CompareTo((int)rows[a].comboType)))
            sorted.Add(rows[at]);
        return sorted;
    }

    // With no hand dealt yet the hint says what a hand brings, and a total of none is left out.
    void UpdateTotal()
    {
        m_bonusStatsText.Active = m_container.Children.Count > 0;
        m_bonusStatsText.Text =
            $"{EventLOText.StatName(PlayerStats.ATK)} <color=#4EF837>+{GameUtils.PercentText(ModeEventModel.GetBonusStats(StatsSource.EventLOBonus, PlayerStats.ATK))}</color>";
    }

    void UpdateTicket() => EventLOText.ShowBonusTickets(m_ticketText, m_deal);

    public void BonusOnClick()
    {
        if (!EventLOText.MayDeal(EventLOSecondZonePopupType.CardBonus)) return;
        SoundManager.PlayClick();
        if (!ModeEventModel.HasGetCardCombo())
        {
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardComboInfor);
            ModeEventModel.SetHasGetCardCombo(true);
        }
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardBonus);
    }

    public void CardComboInforOnClick()
    {
        SoundManager.PlayClick();
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardComboInfor);
    }
}

/// <summary>One combination of the guide: its name in its rarity's capsule, what a claim adds, and the claims so far.</summary>
public sealed class EventLOCardComboGuideRow : Row
{
    // A high card pays its rank: from a two to an ace.
    const int LowestRank = 2, HighestRank = 14;

    public EventLOCardComboGuideRow(EventLOCardComboConfig row, int claims) : base(16)
    {
        Name = "combo";
        string effect = row.comboType == EventLOCardComboType.HighCard
            ? $"+{GameUtils.PercentNumber(LowestRank)}–{GameUtils.PercentText(HighestRank)}"
            : $"+{GameUtils.PercentText(row.effect)}";
        this.Height(70).With(
            Kit.Pill(Kit.Value(28).Saying(Strings.Get(row.nameLocaleKey))).Width(330)
                .Set(pill => pill.Sprite = ConfigLoader.uiConfig.GetRarityCapsuleFrame(row.rarity)),
            Kit.Value(30).Saying($"{EventLOText.StatName(PlayerStats.ATK)} {effect}").Grow(),
            Kit.Value(30, claims > 0 ? Palette.Good : Palette.Dim).Saying(claims > 0 ? GameUtils.AmountText(claims) : "").Named("claims").Width(90));
    }
}

/// <summary>One claimed combination: its name, bonus and cards.</summary>
public sealed class EventLOCardComboItemUI : Image
{
    public EventLOCardComboItemUI(EventLOCardComboData comboData) : base("frame_wide_common")
    {
        Name = "claimed-combo";
        var config = ModeEventModel.currentConfig;
        var row = config?.GetCardComboConfig(comboData.ComboType);
        var rarity = row?.rarity ?? ItemRarity.Common;
        Sprite = ConfigLoader.uiConfig.GetRarityRectangleFrame(rarity);
        float effect = config is null ? 0 : comboData.Bonus(config);
        var cards = new Row(6);
        foreach (var card in comboData.Cards)
        {
            var small = config?.cardSuitSprites.GetValueOrDefault(card.Suit)?.small;
            cards.Add(new Image(small).Size(60, 84).With(Kit.PaperValue(26).Saying(card.RankToString()).At(Anchor.TopLeft, 6, -2)));
        }
        this.Height(120).Padding(20, 12).With(new Row(16,
            Kit.Pill(Kit.Value(30).Saying(Strings.Get(row?.nameLocaleKey))).Set(pill => pill.Sprite = ConfigLoader.uiConfig.GetRarityCapsuleFrame(rarity)),
            Kit.Value(30).Saying($"{EventLOText.StatName(PlayerStats.ATK)} +{GameUtils.PercentText(effect)}").Grow(),
            cards));
    }
}
