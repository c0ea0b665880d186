/*
 * Offers up to three heroes on cards and turns the chosen one into a learn purchase, or replaces
 * the offer for diamonds. Init takes the saved offer as its pool, or the free heroes when nothing
 * is saved, and RenewSelecter draws from the pool, fills the cards, saves the ids and works out
 * the hints. A tap goes through SelectOnClick, which keeps the hero and raises the static
 * selectEvent; each card compares that index with its own. m_ready gates the buttons: it is false
 * while Init runs and again after a claim or a close.
 */
namespace Talvenor;

/// <summary>
/// The pick of a new hero partner: three heroes that are not partners yet, hints on those that would complete a claimed set,
/// a renewal for diamonds. The offer is saved at once and comes back until a hero is claimed or it is renewed.
/// </summary>
public sealed class EventLOLearnHeroSelection : SecondZonePopup
{
    const int Offered = 3;

    /// <summary>
    /// Carries the index of the chosen card; -1 matches no card and so clears the choice.
    /// </summary>
    public static readonly Event<int> selectEvent = new();

    readonly List<EventLOLearnHeroSelecter> m_cards = [];
    readonly KitButton m_claim, m_renew;
    // Claim stays grey until a card is tapped, and a grey button alone does not say why.
    readonly Label m_tapHint = Kit.PaperText("LEARN_PICK_TAP", 30, Palette.PaperCaption).Named("tap-hint");
    LearnItemData? m_itemData;
    List<Character> m_availableCharacters = [], m_selecteds = [];
    Character? m_selected;
    bool m_ready;
    /// <summary>
    /// One entry per card that holds a hero, in card order. Empty cards come last, so entry i
    /// belongs to m_cards[i].
    /// </summary>
    readonly List<(bool completes, ItemRarity rarity)> m_lastConditionItems = [];

    public EventLOLearnHeroSelection()
    {
        for (int i = 0; i < Offered; i++)
        {
            // The lambda needs a copy of its own: a for loop shares one variable, so capturing i
            // would make each card report 3 once the loop is over.
            int index = i;
            m_cards.Add(new EventLOLearnHeroSelecter(index, () => SelectOnClick(index)));
        }
        m_claim = Kit.Button("claim", "LEARN_PICK_CLAIM", ButtonLook.Unavailable).OnClick(ClaimOnClick);
        m_renew = Kit.Button("renew", "LEARN_PICK_RENEW", ButtonLook.Premium).OnClick(RenewOnClick);
    }

    protected override string closeSound => GameConstant.AUDIO_CLICK_DISABLE;

    protected override Widget Build() => Kit.Dialog("LEARN_PICK_TITLE", CloseOnClick,
        new Row(24, m_cards).AlignSelf(Anchor.Center), m_tapHint.Margin(top: 24),
        Kit.Choices(m_renew, m_claim).Margin(top: 16, bottom: 30)).Width(1000);

    protected override void OnShown() => WhileShown(GameController.updateResourceEvent, (type, _) =>
    {
        if (type == ResourceType.Diamond) RefreshRenew();
    });

    public override void Init(object data)
    {
        m_ready = false;
        // Data of another type leaves this null, and ClaimOnClick then does nothing.
        m_itemData = data as LearnItemData;
        m_selecteds = [];
        var config = ModeEventModel.currentConfig;
        var saved = ModeEventModel.currentLearnAvailableCharacters;
        // A saved offer is the whole pool, so reopening the popup cannot bring in other heroes.
        // Saved ids that the season's config does not know are dropped.
        m_availableCharacters = saved.Count > 0
            ? [.. saved.Select(id => config?.GetCharacter(id)).OfType<Character>()]
            : FreeHeroes();
        RenewSelecter();
        RefreshRenew();
        m_ready = true;
    }

    /// <summary>
    /// Without a season config the list is empty, which hides all the cards.
    /// </summary>
    static List<Character> FreeHeroes() =>
        [.. (ModeEventModel.currentConfig?.characters ?? []).Where(hero => !ModeEventModel.currentPartners.ContainsKey(hero.characterID))];

    void RenewSelecter()
    {
        m_selecteds = StableOrder.Drawn(m_availableCharacters, Offered);
        // Loops rather than queries over pairs, whose code the runtime would compile as the pick first opens.
        var almost = new List<(EventLOBonusHeroData set, int missing)>();
        // Sets with one condition left are gathered once, with the index of that condition, and
        // each card then tests its hero against them.
        foreach (var set in ModeEventModel.bonusHeroDatas.datas)
            if (set.AlmostComplete() is (true, var missing)) almost.Add((set, missing));
        m_lastConditionItems.Clear();
        for (int i = 0; i < m_cards.Count; i++)
        {
            // A pool smaller than three gives null for the remaining cards; Init hides them and
            // they add no hint entry.
            var hero = m_selecteds.ElementAtOrDefault(i);
            m_cards[i].Init(hero);
            if (hero is null) continue;
            m_lastConditionItems.Add(m_cards[i].UpdateUIIfHasBonusAvailable(almost));
            // Ids already in the saved offer are not added again, so showing a restored offer
            // leaves it unchanged.
            ModeEventModel.UpdateAvailableLearnCharacters(hero.characterID);
        }
        // Has to wait until all cards are filled, because the best rarity is a comparison across
        // them.
        UpdateBestChoice();
        m_selected = null;
        selectEvent.Raise(-1);
        RefreshClaim();
    }

    /// <summary>
    /// A hero that completes nothing also reports Common, so a separate flag tells whether there is
    /// a hint at all. With (true, Common), (false, Common), (true, Common) the best is Common, and
    /// the first and third cards are both marked: ties share the tag.
    /// </summary>
    void UpdateBestChoice()
    {
        bool any = false;
        var best = ItemRarity.Common;
        foreach (var (completes, rarity) in m_lastConditionItems)
            if (completes && (!any || rarity > best)) (any, best) = (true, rarity);
        if (!any)
        {
            foreach (var card in m_cards) card.SetBestChoice(false);
            return;
        }
        for (int i = 0; i < m_lastConditionItems.Count; i++)
            m_cards[i].SetBestChoice(m_lastConditionItems[i] is (true, var rarity) && rarity == best);
    }

    public void SelectOnClick(int index)
    {
        // Ignores taps while the popup is not ready and on positions without a hero.
        if (!m_ready || m_selecteds.ElementAtOrDefault(index) is not { } hero) return;
        SoundManager.PlayClick();
        m_selected = hero;
        selectEvent.Raise(index);
        RefreshClaim();
    }

    // The hint keeps its room once a card is picked, so the buttons stay where the player's finger is.
    void RefreshClaim()
    {
        m_claim.Look = m_selected is null ? ButtonLook.Unavailable : ButtonLook.Confirm;
        m_tapHint.Alpha = m_selected is null ? 1 : 0;
    }

    void RefreshRenew()
    {
        EventLOText.ShowDiamondsOverCost(m_renew, EventLOText.RenewCost);
    }

    public void ClaimOnClick()
    {
        if (!m_ready || IsClosing || m_itemData is null) return;
        // Claiming without a choice only plays the refusal sound; the popup stays open and ready.
        if (m_selected is null)
        {
            SoundManager.PlayRefusal();
            return;
        }
        // Cleared before the purchase so that a second tap cannot buy again while the popup goes
        // away.
        m_ready = false;
        SoundManager.PlayClick();
        ModeEventController.BuyHeroLearnItem(m_itemData, m_selected);
        Dismiss();
    }

    public void RenewOnClick()
    {
        if (!m_ready) return;
        // The balance is checked before anything changes, so a refused renewal keeps the current
        // offer.
        if (MainModel.GetResource(ResourceType.Diamond) < EventLOText.RenewCost)
        {
            EventLOText.RefuseShort(ResourceType.Diamond);
            return;
        }
        SoundManager.PlayClick();
        // The old ids must go first, since RenewSelecter only adds to the saved offer. Otherwise
        // three old and three new ids could leave six in the pool at the next opening.
        ModeEventModel.ClearAvailableLearnCharacters();
        // The pool may have been just the saved offer, so it is rebuilt from all free heroes. The
        // heroes just shown are still free and can be drawn again.
        m_availableCharacters = FreeHeroes();
        GameController.UpdateResource(ResourceType.Diamond, -EventLOText.RenewCost, true);
        RenewSelecter();
        RefreshRenew();
    }

    public void CloseOnClick()
    {
        if (!m_ready) return;
        m_ready = false;
        Close();
    }

    protected override void OnAndroidBack() => CloseOnClick();
}

/// <summary>One offered hero: its figure, type and name, and a hint when it would complete a claimed set.</summary>
public sealed class EventLOLearnHeroSelecter : Widget
{
    readonly int m_index;
    readonly Image m_frame = new Image("frame_tall_common").Size(280, 420);
    readonly Widget m_figureSlot = new Widget("figure").Size(240, 260);
    readonly Image m_fragmentIcon = new Image("icon_gem").Size(56).Named("type");
    readonly Label m_name = Kit.Value(32).Named("name");
    readonly Image m_selectedTag = Kit.Tag(Kit.Text("LEARN_PICK_CHOSEN", 26)).Named("chosen").Hidden();
    readonly Image m_bestTag = Kit.Tag(Kit.Text("LEARN_PICK_BEST", 26)).Named("best").Hidden();
    readonly Image m_outline = new Image("panel_selection").Named("best-outline").Hidden();
    readonly Image m_light = new Image("panel_selection").Named("light").Hidden();
    readonly Label m_hintText = Kit.Value(26).Named("hint-rarity");
    readonly Image m_hint;
    Figure? m_figure;
    Character? m_hero;
    bool m_selected, m_isBestChoice;

    public EventLOLearnHeroSelecter(int index, Action onClick) : base("hero-card")
    {
        m_index = index;
        m_hint = Kit.Pill(m_hintText).Named("hint").Hidden();
        this.With(new Button(null) { Name = "hero-card-button" }.Size(280, 420).OnClick(onClick).With(
            m_light.Fill(-10), m_outline.Fill(-6), m_frame,
            new Column(8, m_figureSlot, new Row(8, m_fragmentIcon, m_name).AlignSelf(Anchor.Center)).Padding(12),
            m_selectedTag.At(Anchor.TopLeft, 6, -6), m_bestTag.At(Anchor.TopRight, -6, -6), m_hint.At(Anchor.Bottom, 0, -30),
            Kit.InfoButton().OnClick(InforOnClick).At(Anchor.BottomRight, -4, 4)));
    }

    /// <summary>
    /// The card hears selectEvent only while it is shown, which is why Init also resets the
    /// selection itself.
    /// </summary>
    protected override void OnShown() => WhileShown(EventLOLearnHeroSelection.selectEvent, OnSelect);

    public void Init(Character? character)
    {
        m_hero = character;
        Active = character is not null;
        if (character is null) return;
        // Cards are reused on renewal, so the former figure is removed before another is added to
        // the same slot.
        m_figure?.Destroy();
        m_figure = m_figureSlot.Add(new Figure(Sprite.Get(character.GetSkin()), Sprite.Get(character.GetWeaponSkin())) { Scale = new(0.8f), Position = new(0, -120) });
        m_figure.Play(character.animationIdle, loop: true);
        m_fragmentIcon.Sprite = CharacterModel.characterConfig.GetCharacterTypeIcon(character.fragmentType) ?? m_fragmentIcon.Sprite;
        m_name.Text = character.GetName();
        // Clears the marks left by the former hero; UpdateBestChoice sets the tag again once all
        // cards are known.
        SetBestChoice(false);
        OnSelect(-1);
    }

    public void SetBestChoice(bool isBest)
    {
        m_isBestChoice = isBest;
        m_bestTag.Active = m_outline.Active = isBest;
        // The light has two reasons to be on, so both setters work it out from both flags. Going
        // by the selection alone would darken the best card when another is tapped.
        m_light.Active = m_selected || m_isBestChoice;
    }

    /// <summary>Whether it meets the one missing condition of some claimed set, and the rarity of the best such set.</summary>
    public (bool completes, ItemRarity rarity) UpdateUIIfHasBonusAvailable(List<(EventLOBonusHeroData set, int missing)> almostCompleteBonuses)
    {
        var completed = new List<EventLOBonusHeroData>();
        foreach (var (set, missing) in almostCompleteBonuses)
            if (m_hero is not null && set.Wants(missing, m_hero)) completed.Add(set);
        // Set on both outcomes, so a hint from the former hero disappears when the new one
        // completes nothing.
        m_hint.Active = completed.Count > 0;
        if (completed.Count == 0) return (false, ItemRarity.Common);
        // The set type's own ordering decides which comes first, and that set's rarity is both
        // shown and returned for the comparison between cards.
        completed.Sort();
        var rarity = completed[0].config.rarity;
        m_hint.Sprite = ConfigLoader.uiConfig.GetRarityRectangleFrame(rarity);
        m_hintText.Text = Strings.Get(ConfigLoader.uiConfig.GetRarityLocaleKey(rarity));
        return (true, rarity);
    }

    void OnSelect(int index)
    {
        m_selected = index == m_index;
        m_selectedTag.Active = m_selected;
        m_light.Active = m_selected || m_isBestChoice;
        var frames = ConfigLoader.uiConfig.eventLOHeroSelecterFrames;
        // Frame 0 is the plain one and frame 1 the selected one; with fewer than two configured,
        // the card keeps the frame it has.
        if (frames.Count > 1) m_frame.Sprite = frames[m_selected ? 1 : 0];
    }

    public void InforOnClick()
    {
        if (m_hero is null) return;
        SoundManager.PlayClick();
        GameController.ShowCharacterDescription(m_hero.characterID, 0);
    }
}
