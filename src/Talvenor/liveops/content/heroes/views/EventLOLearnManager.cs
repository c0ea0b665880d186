namespace Talvenor;

/// <summary>
/// The learn tab: the next items of the path as cards. A card buys every item up to it, one after another, and the path
/// slides on after each; a new item is announced, an upgrade shows the level-up panel, and a new hero opens the pick.
/// </summary>
public sealed class EventLOLearnManager : Widget
{
    // Two rows of three fill the sheet; the path reads left to right, then on to the next row.
    const int CardCount = 6, Columns = 3;
    const float ShrinkSeconds = 0.3f, SlideSeconds = 0.05f, SettleSeconds = 0.5f;

    readonly List<EventLOLearnItem> m_items = [];
    const float Gap = 18;

    readonly Grid m_row = new(Columns, Gap) { Name = "path" };
    readonly Label m_stepText = Kit.Value(32).Named("steps");
    readonly Image m_nextIcon = new Image("icon_season_unknown_hero").Size(64).Named("next-icon");
    readonly EventLOLevelUpPanel m_levelUp;
    // The tickets held, beside the costs that they colour.
    readonly Image m_ticketIcon = Kit.Icon("icon_season_learn", 52).Named("ticket-icon");
    readonly Label m_ticketText = Kit.Value(34).Named("tickets");
    List<LearnItemData> m_remains = [];
    bool m_canBuyItem = true, m_hasNewItem, m_hasNewHero, m_inFastMode;
    Routine? m_run;

    public EventLOLearnManager() : base("learn-tab")
    {
        m_levelUp = new EventLOLevelUpPanel(CloseLevelUpEffect);
        for (int i = 0; i < CardCount; i++) m_items.Add(new EventLOLearnItem(this));
        m_row.With(m_items);
        // Under the ribbon and the tabs the cards come first; the tickets held, the word of the next item and the page's
        // information share the foot.
        this.With(EventLOText.Sheet(new Column(12,
                m_row.AlignSelf(Anchor.Center),
                new Row(12, Kit.Pill(new Row(10, m_ticketIcon, m_ticketText)).Named("ticket-balance"), new Spacer().Grow(),
                    m_nextIcon, m_stepText, new Spacer().Grow(), Kit.InfoButton().Named("page-info").OnClick(FeatureInforOnClick)))),
            m_levelUp.Fill());
    }

    public bool CanBuyItem => m_canBuyItem;

    /// <summary>The level-up panel is showing.</summary>
    public bool inAnim => m_levelUp.Active;

    protected override void OnShown()
    {
        LayOut();
        ShowTickets();
        m_canBuyItem = true;
        CloseLevelUpEffect();
        CalculateStepToNewItem();
        WhileShown(ModeEventController.buyLearnItemEvent, OnBuyLearnItem);
        WhileShown(ModeEventController.buyHeroLearnItemEvent, OnBuyHeroLearnItem);
        WhileShown(ModeEventController.updateLearnItemLevelEvent, OnUpdateLearnItemLevel);
        WhileShown(ModeEventController.closeSecondZonePopupEvent, OnCloseSecondZonePopup);
        WhileShown(ModeEventController.updateResourceEvent, (type, _) => { if (type == EventResourceType.LearnTicket) Refresh(); });
    }

    protected override void OnHidden()
    {
        // A run cut short leaves the path as far as it was paid.
        m_run?.Stop();
        m_canBuyItem = true;
    }

    void LayOut()
    {
        var items = ModeEventModel.currentConfig?.learnItems.items ?? [];
        m_remains = [.. items.Skip(ModeEventModel.collectedLearnItem)];
        for (int i = 0; i < m_items.Count; i++) m_items[i].Init(m_remains.ElementAtOrDefault(i), i);
    }

    void Refresh()
    {
        foreach (var item in m_items) item.UpdateInfo();
        ShowTickets();
    }

    void ShowTickets()
    {
        m_ticketIcon.Sprite = ModeEventModel.currentConfig?.GetResource(EventResourceType.LearnTicket)?.icon ?? m_ticketIcon.Sprite;
        m_ticketText.Text = GameUtils.DoubleToString(ModeEventModel.GetResource(EventResourceType.LearnTicket));
    }

    public void CloseLevelUpEffect() => m_levelUp.Hide();

    public void FeatureInforOnClick()
    {
        SoundManager.PlayClick();
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnFeatureInfor);
    }

    public void BuyItem(int index)
    {
        if (!m_canBuyItem) return;
        m_run = Run(IBuyPower(index));
    }

    IEnumerable<Wait> IBuyPower(int index)
    {
        m_canBuyItem = false;
        m_inFastMode = index > 1;
        for (int step = 0; step <= index; step++)
        {
            if (m_items[0].data is null) break;
            m_items[0].TryToBuy();
            if (m_hasNewHero)
            {
                // Buying stays closed until the hero is claimed and the path has moved on.
                yield break;
            }
            yield return Wait.For(IMoveNext(resetBuyable: false));
            yield return Wait.Until(() => !m_hasNewItem && !inAnim);
        }
        yield return Wait.NextFrame;
        m_canBuyItem = true;
        CloseLevelUpEffect();
    }

    /// <summary>The head card's purchase: a new hero opens the pick, anything else is bought at once.</summary>
    public void TryToBuy(EventLOLearnItem card)
    {
        if (card.data is not { } item) return;
        m_hasNewItem = item.isNew;
        if (item.isHero && item.isNew)
        {
            m_hasNewHero = true;
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnHeroSelection, data: item);
            return;
        }
        m_hasNewHero = false;
        if (item.isHero) ModeEventController.BuyHeroLearnItem(item, null);
        else ModeEventController.BuyLearnItem(item);
    }

    void OnBuyLearnItem(LearnItemData item)
    {
        m_hasNewItem = item.isNew;
        if (item.isNew && !item.isHero)
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnNewItemUnlocked, data: new NewLearnItemData(item, null));
        CalculateStepToNewItem();
    }

    // A hero that only rose is a step bought too, so the steps are counted again either way.
    void OnBuyHeroLearnItem(LearnItemData item, Character? hero)
    {
        CalculateStepToNewItem();
        if (hero is null) return;
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnNewItemUnlocked, data: new NewLearnItemData(item, hero));
        m_hasNewHero = false;
        m_run = Run(IMoveNext(resetBuyable: true));
    }

    void OnUpdateLearnItemLevel(string id, int oldLevel, int newLevel, LearnItemData item)
    {
        if (newLevel <= 1) return;
        Character? hero = item.isHero ? CharacterModel.characterConfig.GetCharacter(id) : null;
        m_levelUp.Show(item, oldLevel, newLevel, hero, m_inFastMode);
    }

    void OnCloseSecondZonePopup(EventLOSecondZonePopupType type, bool anim)
    {
        if (type == EventLOSecondZonePopupType.LearnNewItemUnlocked) m_hasNewItem = false;
        // A pick closed without a claim leaves the path where it is, open for another try.
        if (type == EventLOSecondZonePopupType.LearnHeroSelection && m_hasNewHero)
        {
            m_hasNewHero = false;
            m_hasNewItem = false;
            m_canBuyItem = true;
        }
    }

    IEnumerable<Wait> IMoveNext(bool resetBuyable)
    {
        var head = m_items[0];
        head.TweenScale(0, ShrinkSeconds);
        for (int i = 1; i < m_items.Count; i++)
        {
            float delay = i < 4 ? 0.08f * i : 0.05f * i;
            var card = m_items[i];
            // To the place of the card before it, which is the end of the row above for the first of a row.
            var step = m_items[i - 1].Position - card.Position;
            Tween.Delayed(card, delay, () => card.TweenAnchoredPosition(step, SlideSeconds));
        }
        yield return Wait.Seconds(SettleSeconds);
        foreach (var card in m_items) card.AnchoredPosition = Vector2.Zero;
        LayOut();
        var last = m_items[^1];
        if (last.data is not null) last.PopIn(ShrinkSeconds);
        if (resetBuyable)
        {
            yield return Wait.Seconds(0.1f);
            m_canBuyItem = true;
        }
    }

    void CalculateStepToNewItem()
    {
        var items = ModeEventModel.currentConfig?.learnItems.items ?? [];
        int start = ModeEventModel.collectedLearnItem;
        var unbought = items.Skip(start).ToList();
        int offset = unbought.FindIndex(item => item.level == 1);
        int steps = offset >= 0 ? offset + 1 : unbought.Count;
        m_nextIcon.Active = offset >= 0;
        if (offset >= 0)
            m_nextIcon.Sprite = unbought[offset].isHero ? ModeEventModel.currentConfig!.unknownCharacterIcon : unbought[offset].icon;
        m_stepText.Text = steps < 1 ? "" : steps == 1 ? Strings.Get("LEARN_STEP_TO_NEW_ITEM_ONE") : Strings.Get("LEARN_STEP_TO_NEW_ITEM", ("steps", steps));
    }
}

/// <summary>What the new-item announcement shows: the item, and the hero that it brought.</summary>
public sealed record NewLearnItemData(LearnItemData itemData, Character? character);
