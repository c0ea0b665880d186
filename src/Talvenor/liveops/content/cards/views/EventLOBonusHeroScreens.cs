/*
 * Shows a season's claimed hero sets and lets the player pay a bonus ticket for one more. The
 * panel builds its rows from the claims held in ModeEventModel, and its pick button opens the
 * selection popup. The popup shows the offers stored in the model, or rolls and stores new ones
 * when there are none. A tapped offer reports to the popup, which keeps the choice and raises a
 * static event that moves the outline. A claim goes through ModeEventController, which records the
 * set, clears the stored offers, takes the ticket and then raises the event on which the panel
 * adds its row.
 */
namespace Talvenor;

/// <summary>The hero sets claimed this season with their conditions, the total of the complete ones, and a pick for a ticket.</summary>
public sealed class EventLOBonusHeroManager : Widget
{
    readonly Column m_container = new(12) { Name = "claimed" };
    readonly Label m_bonusStatsText = Kit.Value(36).Named("total");
    readonly Label m_ticketText = Kit.Value(32).Named("tickets");
    readonly KitButton m_pick = Kit.Button("pick", "BONUS_HERO_PICK");
    readonly Widget m_empty = EventLOText.EmptyList("BONUS_HERO_EMPTY", Kit.Icon("icon_season_bonus", 180));
    readonly Widget m_more = EventLOText.EmptyList("BONUS_HERO_MORE", Kit.Icon("icon_season_bonus", 110), "more");
    readonly Row m_partners = new(12) { Name = "partners" };

    public EventLOBonusHeroManager() : base("hero-set-panel") => this.With(EventLOText.Sheet(new Column(16,
        Kit.Text("BONUS_HERO_TITLE", 44), m_bonusStatsText,
        // The partners under the list: the heroes whom a set's conditions are asked of.
        EventLOText.ListWell(m_empty, m_more, m_container,
            new Column(16, Kit.Text("BONUS_HERO_PARTNERS", 32, Palette.Dim), m_partners).Named("partner-guide").AlignSelf(Anchor.Center)),
        new Row(14, Kit.Icon("icon_season_bonus", 52), m_ticketText, new Spacer().Grow(), m_pick.OnClick(BonusOnClick)))));

    protected override void OnShown()
    {
        // Rows are rebuilt from the model at each showing, so a second showing does not list the
        // claims twice.
        m_container.DestroyChildren();
        foreach (var set in ModeEventModel.bonusHeroDatas.datas) m_container.Add(new EventLOBonusHeroItem(set));
        EventLOText.ShowListHints(m_container, m_empty, m_more);
        UpdatePartners();
        UpdateTotal();
        UpdateTicket();
        // The controller raises this only after it has recorded the claim and taken the ticket, so
        // the total can be read from the model here. The ticket label is not touched, as it
        // follows updateResourceEvent below.
        WhileShown(ModeEventController.claimBonusHeroEvent, set =>
        {
            m_container.Add(new EventLOBonusHeroItem(set)).PopIn(0.5f);
            EventLOText.ShowListHints(m_container, m_empty, m_more);
            UpdateTotal();
        });
        // The partners decide which conditions are met, so a change of partner can alter the total
        // without any new claim.
        WhileShown(ModeEventController.equipPartnerEvent, (_, _) =>
        {
            UpdatePartners();
            UpdateTotal();
        });
        WhileShown(ModeEventController.updateResourceEvent, (type, _) => { if (type == EventResourceType.BonusTicket) UpdateTicket(); });
    }

    void UpdatePartners()
    {
        m_partners.DestroyChildren();
        var partners = ModeEventModel.partnerIds;
        // Runs over the season's slots, not over the ids: with three slots and one id, three
        // displays are still made, the last two from the default id. Without a current config
        // there are none.
        for (int i = 0; i < (ModeEventModel.currentConfig?.partnerCount ?? 0); i++)
        {
            var hero = CharacterModel.characterConfig.GetCharacter(partners.ElementAtOrDefault(i));
            m_partners.Add(new HeroDisplay().Named($"partner-{i}").Set(display => display.Init(hero)));
        }
    }

    void UpdateTotal()
    {
        var sets = ModeEventModel.bonusHeroDatas.datas;
        // The first sum counts complete sets only, the second all of them. With sets of 10 and 15,
        // it shows 10 while only the first is complete; while neither is, the sum is 0 and the
        // hint names 25.
        float sum = sets.Where(set => set.IsActived()).Sum(set => set.config.bonusAtk), all = sets.Sum(set => set.config.bonusAtk);
        // With no set picked yet the hint says what a set brings, and a total of none is left out.
        m_bonusStatsText.Active = sets.Count > 0;
        // Until a set is complete the total is none, so it says what the sets below bring once they are.
        m_bonusStatsText.Text = sum == 0 && all > 0
            ? Strings.Get("BONUS_HERO_WHEN_COMPLETE", ("effect", Atk(all)))
            : Atk(sum);
    }

    static string Atk(float percent) => $"{EventLOText.StatName(PlayerStats.ATK)} <color=#4EF837>+{GameUtils.PercentText(percent)}</color>";

    void UpdateTicket() => EventLOText.ShowBonusTickets(m_ticketText, m_pick);

    public void BonusOnClick()
    {
        if (!EventLOText.MayDeal(EventLOSecondZonePopupType.BonusHeroSelection)) return;
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.BonusHeroSelection);
    }
}

/// <summary>A set's conditions as pictures, lit when met, and its bonus.</summary>
public class EventLOBonusHeroItem : Image
{
    public EventLOBonusHeroItem(EventLOBonusHeroData data) : base("frame_wide_common")
    {
        Name = "hero-set";
        var rarity = data.config.rarity;
        Sprite = ConfigLoader.uiConfig.GetRarityRectangleFrame(rarity);
        var conditions = new Row(data.config.bonusType == EventLOBonusHeroType.HeroType ? 8 : 14);
        for (int i = 0; i < data.config.conditionCount; i++)
        {
            // A kind of hero shows in its fragment's frame, as on the pick, so it reads at the size of a hero's face.
            bool heroType = data.config.bonusType == EventLOBonusHeroType.HeroType;
            // The bonus type decides which list of the data is read: fragmentTypes for a kind of
            // hero, characters otherwise. A list shorter than conditionCount yields null, which
            // leaves that picture without a sprite instead of throwing.
            var type = heroType ? CharacterModel.characterConfig.GetCharacterTypeConfig(data.fragmentTypes.ElementAtOrDefault(i)) : null;
            var image = new Image(heroType ? type?.fragmentFrame : data.characters.ElementAtOrDefault(i)?.itemIcon).Size(heroType ? 84 : 80)
                .Named($"condition-{i}");
            bool eligible = data.EligibleItem(i);
            if (type is not null) image.With(new Image(type.characterTypeIcon).Size(56).Set(it => it.Grey = !eligible));
            image.Grey = !eligible;
            conditions.Add(image);
        }
        // The same test as in the panel's total, so a row built grey is one whose bonus was not
        // being counted.
        bool complete = data.IsActived();
        Grey = !complete;
        this.Height(130).Padding(20, 12).With(new Row(16, conditions,
            Kit.Value(30).Saying($"{EventLOText.StatName(PlayerStats.ATK)} +{GameUtils.PercentText(data.config.bonusAtk)}").Grow()));
    }
}

/// <summary>The pick of a hero set for a bonus ticket: two or three offers, kept until claimed or refreshed for diamonds.</summary>
public sealed class EventLOBonusHeroSelection : SecondZonePopup
{
    /// <summary>
    /// Static, so offers can listen without being handed to one another. It carries the chosen
    /// offer, or null when the choice is dropped.
    /// </summary>
    public static readonly Event<EventLOBonusHeroSelecter?> selectCardEvent = new();

    readonly Row m_heroDisplays = new(12) { Name = "partners" };
    readonly Column m_selecterContainer = new(14) { Name = "offers" };
    readonly KitButton m_buttonOK, m_buttonRefresh;
    // Claim stays grey until a set is tapped, and a grey button alone does not say why.
    readonly Label m_tapHint = Kit.PaperText("BONUS_HERO_PICK_TAP", 30, Palette.PaperCaption).Named("tap-hint");
    /// <summary>
    /// The offer widgets now in the container, kept so that ClearOffers can destroy them; the sets
    /// themselves live in the model.
    /// </summary>
    readonly List<EventLOBonusHeroSelecter> m_items = [];
    EventLOBonusHeroSelecter? m_selected;
    /// <summary>
    /// Set only once a claim has succeeded, so a claim refused for want of a ticket can be tried
    /// again.
    /// </summary>
    bool m_claimed;

    public EventLOBonusHeroSelection()
    {
        m_buttonOK = Kit.Button("claim", "BONUS_HERO_CLAIM", ButtonLook.Unavailable).OnClick(OkOnClick);
        m_buttonRefresh = Kit.Button("refresh", "BONUS_HERO_REFRESH", ButtonLook.Premium).OnClick(RefreshOnClick);
    }

    protected override string closeSound => GameConstant.AUDIO_CLICK_DISABLE;

    protected override Widget Build() => Kit.Dialog("BONUS_HERO_PICK_TITLE", CloseOnClick,
        Kit.PaperText("BONUS_HERO_PARTNERS", 30), m_heroDisplays.AlignSelf(Anchor.Center), m_selecterContainer,
        m_tapHint.Margin(top: 20), Kit.Choices(m_buttonRefresh, m_buttonOK).Margin(top: 10, bottom: 30)).Width(1000);

    protected override void OnShown()
    {
        SelectCard(null);
        m_heroDisplays.DestroyChildren();
        var partners = ModeEventModel.partnerIds;
        int slots = ModeEventModel.currentConfig?.partnerCount ?? 0;
        for (int i = 0; i < slots; i++)
        {
            var hero = CharacterModel.characterConfig.GetCharacter(partners.ElementAtOrDefault(i));
            m_heroDisplays.Add(new HeroDisplay().Named($"partner-{i}").Set(display => display.Init(hero)));
        }
        // Closing without a claim leaves the offers in the model, so reopening shows the same sets
        // and gives no free reroll.
        if (ModeEventModel.currentAvailableBonusHeroes.datas.Count > 0) ShowOffers();
        else MakeOffers();
        RefreshButtons();
        WhileShown(GameController.updateResourceEvent, (type, _) => { if (type == ResourceType.Diamond) RefreshButtons(); });
    }

    void ShowOffers()
    {
        ClearOffers();
        foreach (var set in ModeEventModel.currentAvailableBonusHeroes.datas) AddOffer(set);
    }

    void MakeOffers()
    {
        ClearOffers();
        // The stored offers go together with their widgets, so the model and the screen both start
        // the new roll empty.
        ModeEventModel.ClearAvailableHeroBonus();
        // The upper bound is exclusive, so this gives 2 or 3.
        int count = Rng.Range(2, 4);
        for (int i = 0; i < count; i++)
        {
            var set = ModeEventModel.CreateNewHeroBonus();
            // Stored as it is rolled, so that ShowOffers can bring the same set back at the next
            // opening.
            ModeEventModel.UpdateAvailableHeroBonus(set);
            AddOffer(set);
        }
    }

    void ClearOffers()
    {
        // Removes widgets only. ShowOffers relies on this, as it reads the stored sets right after
        // the call.
        foreach (var item in m_items) item.Destroy();
        m_items.Clear();
    }

    void AddOffer(EventLOBonusHeroData set) => m_items.Add(m_selecterContainer.Add(new EventLOBonusHeroSelecter(set, this)));

    public void SelectCard(EventLOBonusHeroSelecter? selecter)
    {
        // The field is set first because RefreshButtons reads it to choose the claim button's look
        // and the hint.
        m_selected = selecter;
        RefreshButtons();
        selectCardEvent.Raise(selecter);
    }

    void RefreshButtons()
    {
        m_buttonOK.Look = m_selected is null ? ButtonLook.Unavailable : ButtonLook.Confirm;
        // It keeps its room once a set is picked, so the buttons stay where the player's finger is.
        m_tapHint.Alpha = m_selected is null ? 1 : 0;
        EventLOText.ShowDiamondsOverCost(m_buttonRefresh, EventLOText.RenewCost);
    }

    public void RefreshOnClick()
    {
        // A balance equal to the cost is enough. The check comes before anything is spent or
        // rolled, so a refusal leaves the offers and the choice as they were.
        if (MainModel.GetResource(ResourceType.Diamond) < EventLOText.RenewCost)
        {
            EventLOText.RefuseShort(ResourceType.Diamond);
            return;
        }
        GameController.UpdateResource(ResourceType.Diamond, -EventLOText.RenewCost, true);
        // The chosen offer is about to be destroyed. Were it still selected, a claim could take a
        // set that is no longer offered.
        SelectCard(null);
        MakeOffers();
    }

    /// <summary>One claim per opening, and only with a ticket.</summary>
    public void OkOnClick()
    {
        if (m_selected is null || m_claimed || IsClosing)
        {
            SoundManager.PlayRefusal();
            return;
        }
        // False means that there was no ticket and nothing was changed; the popup then stays open
        // with its choice.
        if (!ModeEventController.ClaimBonusHero(m_selected.bonusData))
        {
            EventLOText.RefuseShort(EventResourceType.BonusTicket);
            return;
        }
        // Set before the popup is asked to close, so a further tap ends in the refusal above and
        // cannot spend a second ticket.
        m_claimed = true;
        SoundManager.PlayClick();
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.BonusHeroSelection);
    }

    /// <summary>
    /// Leaves without claiming: no ticket is spent and the stored offers remain.
    /// </summary>
    public void CloseOnClick() => Close();
}

/// <summary>One offered set: its conditions, lit where the partners meet them now.</summary>
public sealed class EventLOBonusHeroSelecter : Button
{
    readonly EventLOBonusHeroSelection m_manager;
    readonly Image m_selectedOutline = new Image("panel_selection").Named("selected").Hidden();

    public EventLOBonusHeroSelecter(EventLOBonusHeroData data, EventLOBonusHeroSelection manager) : base(null)
    {
        (bonusData, m_manager) = (data, manager);
        Name = "offer";
        var statuses = ModeEventModel.CheckingBonus(data);
        var conditions = new Row(10);
        for (int i = 0; i < data.config.conditionCount; i++)
        {
            bool heroType = data.config.bonusType == EventLOBonusHeroType.HeroType;
            var type = heroType ? CharacterModel.characterConfig.GetCharacterTypeConfig(data.fragmentTypes.ElementAtOrDefault(i)) : null;
            var picture = new Image(heroType ? type?.fragmentFrame : data.characters.ElementAtOrDefault(i)?.itemIcon).Size(84).Named($"condition-{i}");
            if (heroType && type is not null) picture.With(new Image(type.characterTypeIcon).Size(56));
            var light = new Image("panel_selection").Named("light-run").Fill(-6);
            // One status per condition, in the same order as the pictures; an index past the end
            // of the statuses reads as not met.
            light.Active = statuses.ElementAtOrDefault(i);
            picture.With(light);
            conditions.Add(picture);
        }
        this.Height(140).With(new Image(ConfigLoader.uiConfig.GetRarityRectangleFrame2(data.config.rarity)).Fill(), m_selectedOutline.Fill(-8),
            new Row(16, conditions, Kit.Value(32).Saying($"{EventLOText.StatName(PlayerStats.ATK)} +{GameUtils.PercentText(data.config.bonusAtk)}").Grow())
                .Padding(20, 12)).OnClick(OnClick);
    }

    /// <summary>
    /// The set that the popup hands to ClaimBonusHero when this offer is the chosen one.
    /// </summary>
    public EventLOBonusHeroData bonusData { get; }

    /// <summary>
    /// Each offer compares the chosen one with itself, so lighting one puts the others out, and
    /// null puts out all.
    /// </summary>
    protected override void OnShown() => WhileShown(EventLOBonusHeroSelection.selectCardEvent, chosen => m_selectedOutline.Active = chosen == this);

    void OnClick()
    {
        SoundManager.PlayClick();
        // The choice goes through the popup rather than lighting the outline here, so that the
        // claim button, the hint and the other offers change with it.
        m_manager.SelectCard(this);
    }
}
