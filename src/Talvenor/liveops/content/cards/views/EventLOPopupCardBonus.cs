namespace Talvenor;

/// <summary>
/// Seven dealt cards with their best combination lit, an exchange of two (the first one ever free, then diamonds) and the
/// claim. A hand closed without a claim is dealt again next time; an exchange is drawn and kept as it is paid.
/// </summary>
public sealed class EventLOPopupCardBonus : SecondZonePopup
{
    const int HandSize = 7, ExchangeCost = 20;

    // Three buttons side by side within the dialog.
    const float ExchangeButtonWidth = 290;

    readonly Row m_hand = new(8) { Name = "hand" };
    readonly List<EventLOCardBonusItemUI> m_cardUIs = [];
    readonly Deck m_deck = new();
    readonly Label m_textNameCombo = Kit.PaperValue(44).Named("combo-name");
    readonly Label m_textEffectCombo = Kit.PaperValue(36).Named("combo-effect");
    readonly Label m_textDesCombo = Kit.PaperValue(30, Palette.PaperCaption).Named("combo-description").Wrapped();
    readonly Widget m_combo, m_controls;
    readonly Widget m_exchangePanel;
    readonly Label m_textCountExchange = Kit.PaperValue(34).Named("exchange-count");
    readonly KitButton m_buttonExchange;
    // The price on the button alone would read as a change of rule: the line says the free exchange is spent.
    readonly Label m_freeUsed = Kit.PaperText("CARD_FREE_EXCHANGE_USED", 28, Palette.PaperFaint).Named("free-used");
    EventLOCardComboType m_currentComboType;
    List<int> m_currentComboIndex = [];
    bool m_claimed, m_dealt;

    public EventLOPopupCardBonus()
    {
        for (int i = 0; i < HandSize; i++) m_cardUIs.Add(new EventLOCardBonusItemUI(this, i));
        m_hand.With(m_cardUIs);
        m_buttonExchange = Kit.Button("exchange", "CARD_EXCHANGE", ButtonLook.Premium).Width(ExchangeButtonWidth).OnClick(ExchangeOnClick);
        // The combination stays in sight while exchanging, and the hand can be claimed from there as it stands.
        m_combo = new Column(12, m_textNameCombo.AlignSelf(Anchor.Center), m_textEffectCombo.AlignSelf(Anchor.Center), m_textDesCombo)
            .Named("combo").With(Kit.InfoButton().OnClick(InfoOnClick).At(Anchor.TopRight));
        m_exchangePanel = new Column(12,
            Kit.PaperText("CARD_EXCHANGE_TITLE"), m_textCountExchange,
            Kit.Choices(Kit.Button("exchange-back", "CARD_BACK", ButtonLook.Neutral).Width(ExchangeButtonWidth).OnClick(CloseExchangeOnClick),
                m_buttonExchange, Kit.Button("claim", "CARD_CLAIM").Width(ExchangeButtonWidth).OnClick(OkOnclick)),
            m_freeUsed.AlignSelf(Anchor.Center))
            .Named("exchange-panel").Hidden();
        m_controls = Kit.Choices(Kit.Button("exchange-open", "CARD_EXCHANGE_OPEN", ButtonLook.Neutral).OnClick(OpenExchangeOnClick),
            Kit.Button("claim", "CARD_CLAIM").OnClick(OkOnclick)).Named("controls");
    }

    bool AreCardsIdle => m_dealt && m_cardUIs.TrueForAll(card => !card.IsMoving);
    bool enoughCost => !ModeEventModel.HasUsedFreeCardExchange() || MainModel.GetResource(ResourceType.Diamond) >= ExchangeCost;
    bool canExchange => ModeEventModel.GetCardExchangeCount() > 1 && enoughCost;

    protected override Widget Build() => Kit.Dialog("CARD_PANEL_TITLE", CloseOnClick,
        // A picked card rises 150 over its place, into this room kept free above the hand, so that it stays on the paper,
        // clear of the dialog's edge and ribbon.
        new Spacer().Height(150),
        m_hand.AlignSelf(Anchor.Center).Height(230),
        m_combo, m_controls, m_exchangePanel).Width(1060);

    protected override void OnShown()
    {
        WhileShown(ModeEventController.cardExchangeCountEvent, UpdateExchangeLook);
        WhileShown(GameController.updateResourceEvent, (type, _) => { if (type == ResourceType.Diamond) UpdateExchangeLook(); });
        if (m_dealt) return;
        m_deck.Shuffle();
        Run(IDeal());
    }

    IEnumerable<Wait> IDeal()
    {
        // The cards come one by one; until then the hand keeps their places empty.
        m_combo.Scale = m_controls.Scale = Vector2.Zero;
        foreach (var card in m_cardUIs) card.Scale = Vector2.Zero;
        yield return Wait.Seconds(0.25f);
        float angle = -15;
        foreach (var card in m_cardUIs)
        {
            card.InitData(m_deck.Draw(card.Index, false));
            // From the middle of the hand, fanned out from −15 to 15 degrees.
            card.DoMove(from: Vector2.Zero, angle);
            yield return Wait.Seconds(0.1f);
            angle += 5;
        }
        m_dealt = true;
        yield return Wait.Until(() => AreCardsIdle);
        UpdateCardComboUI();
        foreach (int i in m_currentComboIndex.Order())
        {
            m_cardUIs[i].DoAnimInCombo();
            yield return Wait.Seconds(0.125f);
        }
        m_combo.PopIn(0.15f);
        yield return Wait.Seconds(0.05f);
        m_controls.PopIn(0.15f);
    }

    void UpdateCardComboUI()
    {
        if (ModeEventModel.currentConfig is not { } config) return;
        List<EventLOCardBonusData> hand = [.. m_cardUIs.Select(card => card.CardData!)];
        (m_currentComboType, m_currentComboIndex) = ModeEventModel.EvaluateCombo(hand);
        var row = config.GetCardComboConfig(m_currentComboType);
        m_textNameCombo.Text = Strings.Get(row?.nameLocaleKey);
        float effect = m_currentComboType == EventLOCardComboType.HighCard
            ? m_currentComboIndex.Count > 0 ? (int)hand[m_currentComboIndex[0]].Rank : 0
            : row?.effect ?? 0;
        m_textEffectCombo.Text = $"{EventLOText.StatName(PlayerStats.ATK)} <color=#23781f>+{GameUtils.PercentText(effect)}</color>";
        m_textDesCombo.Text = Strings.Get(row?.descriptionLocaleKey);
        ModeEventModel.UpdateCachedCardCombo(new(m_currentComboType, hand));
    }

    public void OpenExchangeOnClick()
    {
        if (!AreCardsIdle || m_claimed) return;
        SoundManager.PlayClick();
        ModeEventModel.ResetCardExchangeCount();
        UpdateExchangeLook();
        foreach (var card in m_cardUIs) card.inExchange = true;
        m_controls.Active = false;
        m_exchangePanel.Active = true;
    }

    void UpdateExchangeLook()
    {
        m_textCountExchange.Text = $"({ModeEventModel.GetCardExchangeCount()}/2)";
        m_buttonExchange.Look = canExchange ? ButtonLook.Premium : ButtonLook.Unavailable;
        m_freeUsed.Active = ModeEventModel.HasUsedFreeCardExchange();
        if (ModeEventModel.HasUsedFreeCardExchange()) EventLOText.ShowDiamondPrice(m_buttonExchange, ExchangeCost, enoughCost);
        else
        {
            m_buttonExchange.Detail.Text = Strings.Get("CONST_FREE");
            m_buttonExchange.Detail.Color = Color.White;
            m_buttonExchange.Grey = false;
        }
    }

    public void ExchangeOnClick()
    {
        if (!enoughCost)
        {
            EventLOText.RefuseShort(ResourceType.Diamond);
            return;
        }
        if (!canExchange || !AreCardsIdle || m_claimed)
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        if (ModeEventModel.HasUsedFreeCardExchange()) GameController.UpdateResource(ResourceType.Diamond, -ExchangeCost, true);
        else ModeEventModel.SetHasUsedFreeCardExchange(true);
        // Drawn and kept with the payment, so leaving during the flips cannot bring the old cards back.
        var selected = m_cardUIs.Where(card => card.IsSelected).ToList();
        foreach (var card in selected) m_deck.Add(card.CardData!);
        m_deck.Shuffle();
        List<(EventLOCardBonusItemUI card, EventLOCardBonusData drawn)> swaps = [.. selected.Select(card => (card, m_deck.Draw(card.Index, true)!))];
        foreach (var (card, drawn) in swaps) card.InitData(drawn);
        foreach (var card in m_cardUIs) card.UpdateInCombo(false);
        UpdateCardComboUI();
        Run(IExchange(swaps));
    }

    IEnumerable<Wait> IExchange(List<(EventLOCardBonusItemUI card, EventLOCardBonusData drawn)> swaps)
    {
        foreach (var (card, drawn) in swaps)
        {
            card.DoExchange(drawn);
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Until(() => AreCardsIdle);
        foreach (int i in m_currentComboIndex.Order())
        {
            m_cardUIs[i].UpdateInCombo(true);
            yield return Wait.Seconds(0.125f);
        }
    }

    public void CloseExchangeOnClick()
    {
        if (!AreCardsIdle) return;
        SoundManager.PlayClick();
        foreach (var card in m_cardUIs) card.DoMoveBack();
        m_exchangePanel.Active = false;
        m_controls.Active = true;
    }

    /// <summary>One claim per opening, and only with a ticket.</summary>
    public void OkOnclick()
    {
        if (!AreCardsIdle || m_claimed || IsClosing) return;
        var claimed = new EventLOCardComboData(m_currentComboType, [.. m_currentComboIndex.Select(i => m_cardUIs[i].CardData!)]);
        if (!ModeEventController.ClaimCardCombo(claimed))
        {
            EventLOText.RefuseShort(EventResourceType.BonusTicket);
            return;
        }
        m_claimed = true;
        SoundManager.PlayClick();
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.CardBonus);
    }

    public void InfoOnClick()
    {
        SoundManager.PlayClick();
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardComboInfor, data: EventLOSecondZoneManager.FORCESHOW);
    }

    // As every other button, it waits for still cards: a hand that has shown its faces is kept before the popup can close.
    public void CloseOnClick()
    {
        if (m_cardUIs.Exists(card => card.IsMoving)) return;
        SoundManager.PlayClick();
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.CardBonus);
    }

    protected override void OnAndroidBack()
    {
        if (m_exchangePanel.Active) CloseExchangeOnClick();
        else CloseOnClick();
    }
}

/// <summary>The rules of the card combos.</summary>
public sealed class EventLOPopupCardComboInfor : SecondZonePopup
{
    // Opened from the bonus page's Rules button, it stands below it, so that its ribbon and X never touch that button.
    protected override Widget Build() => Kit.Dialog("CARD_RULES_TITLE", CloseOnClick, Kit.PaperText("CARD_RULES_TEXT").Wrapped()).Width(860)
        .At(Anchor.Center, y: -180);

    public void CloseOnClick()
    {
        SoundManager.PlayClick();
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.CardComboInfor);
    }

    protected override void OnAndroidBack() => CloseOnClick();
}
