namespace Talvenor.Tests;

/// <summary>The bonus tab's two panels and their popups, played through their buttons.</summary>
public class SeasonBonusScreenTests : SeasonTest
{
    const int RefreshCost = 20;

    // As a purchase or a reward pays it, with the season's announcement.
    static void Hold(EventResourceType type, double amount) =>
        ModeEventController.UpdateResource(type, amount - ModeEventModel.GetResource(type));

    void OpenBonusPage()
    {
        game.Click("event-bar/collection").Wait(0.5f).Click("collection/page-2").Wait(0.5f);
    }

    // One ticket, the rules seen, a tap (or two) on the deal, and the hand still and shown.
    void DealOneTicket(bool twice)
    {
        Tickets(EventResourceType.BonusTicket, 1);
        ModeEventModel.SetHasGetCardCombo(true);
        OpenBonusPage();
        if (twice) game.DoubleClick("card-panel/deal");
        else game.Click("card-panel/deal");
        game.WaitUntil(() => game.IsShown<EventLOPopupCardBonus>() && ModeEventModel.GetCachedCardCombo() is not null
            && !game.FindAll<EventLOCardBonusItemUI>().Any(card => card.IsMoving), limit: 10);
        game.Wait(1);
    }

    [Fact]
    public void A_held_bonus_ticket_lights_the_bonus_page_and_the_collection_button()
    {
        Play(Frost);
        Hold(EventResourceType.LearnTicket, 0);
        Hold(EventResourceType.BonusTicket, 0);
        game.Wait(0.5f);
        Assert.False(game.IsShown("event-bar/collection/dot"));

        Hold(EventResourceType.BonusTicket, 1);
        game.Wait(0.5f);
        Assert.True(game.IsShown("event-bar/collection/dot"));
        game.Click("event-bar/collection").Wait(0.5f);
        Assert.True(game.IsShown("collection/page-2/dot"));
        Assert.False(game.IsShown("collection/page-0/dot"));

        Hold(EventResourceType.BonusTicket, 0);
        game.Wait(0.5f);
        Assert.False(game.IsShown("collection/page-2/dot"));
    }

    // Closed while its cards were still flying and turning, the popup would let a hand that had shown its faces be dealt
    // anew, before it was ever kept.
    [Fact]
    public void The_card_popup_closes_only_once_its_cards_are_still_and_the_hand_it_showed_comes_back()
    {
        Play(Frost);
        Tickets(EventResourceType.BonusTicket, 1);
        ModeEventModel.SetHasGetCardCombo(true);
        OpenBonusPage();
        game.Click("card-panel/deal");
        game.WaitUntil(() => game.FindAll<EventLOCardBonusItemUI>().Any(card => card.IsMoving), limit: 5);
        game.Click("EventLOPopupCardBonus/close").Wait(0.4f);
        Assert.True(game.IsShown<EventLOPopupCardBonus>());

        game.WaitUntil(() => ModeEventModel.GetCachedCardCombo() is not null
            && !game.FindAll<EventLOCardBonusItemUI>().Any(card => card.IsMoving), limit: 10);
        var dealt = ModeEventModel.GetCachedCardCombo()!.Cards.ToList();
        game.Click("EventLOPopupCardBonus/close").WaitUntilGone("EventLOPopupCardBonus");
        Assert.Equal(dealt, ModeEventModel.GetCachedCardCombo()!.Cards);
        Assert.Equal(1, ModeEventModel.GetResource(EventResourceType.BonusTicket));
    }

    [Fact]
    public void The_cards_fly_in_fanned_from_the_middle_of_the_hand_and_the_combination_shines_again_back_from_the_exchange()
    {
        Play(Frost);
        Tickets(EventResourceType.BonusTicket, 1);
        ModeEventModel.SetHasGetCardCombo(true);
        OpenBonusPage();
        game.Click("card-panel/deal");
        var cards = game.WaitUntil(() => game.IsShown<EventLOPopupCardBonus>(), 5).FindAll<EventLOCardBonusItemUI>();
        var hand = game.Find<Widget>("hand");

        // Unseen until dealt; each comes from the middle, large and tilted by its place in the fan.
        Assert.All(cards, card => Assert.Equal(0, card.Scale.X));
        game.WaitUntil(() => cards[0].Scale.X > 0, 2);
        Assert.Equal(-15, cards[0].Rotation, 0.01f);
        Assert.InRange(Vector2.Distance(cards[0].WorldRect.Center, hand.WorldRect.Center), 0, 100);
        Assert.InRange(cards[0].Scale.Y, 1.2f, 1.4f);
        game.WaitUntil(() => cards[6].Scale.X > 0, 2);
        Assert.Equal(15, cards[6].Rotation, 0.01f);
        // The first is in its place by then, still tilted until it turns over.
        Assert.Equal((Vector2.Zero, -15f), (cards[0].AnchoredPosition, cards[0].Rotation));

        game.WaitUntil(() => ModeEventModel.GetCachedCardCombo() is not null && !cards.Any(card => card.IsMoving), 10).Wait(1);
        Assert.All(cards, card => Assert.Equal((1, 0), (Math.Round(card.Scale.X, 3), card.Rotation)));
        game.Click("controls/exchange-open").Wait(0.5f).Click("exchange-panel/exchange-back").Wait(0.2f);
        // Back in the hand, the combination's cards play their highlight again before the popup takes a tap.
        var (_, combo) = ModeEventModel.EvaluateCombo(ModeEventModel.GetCachedCardCombo()!.Cards);
        Assert.All(cards, card => Assert.Equal(combo.Contains(card.Index), card.IsMoving));
        game.Wait(0.5f);
        Assert.All(cards, card => Assert.False(card.IsMoving));
    }

    [Fact]
    public void A_picked_card_rises_tilted_by_its_side_and_each_quick_turn_of_its_exchange_flashes()
    {
        Play(Frost);
        ModeEventModel.SetHasUsedFreeCardExchange(false);
        DealOneTicket(twice: false);
        game.Click("controls/exchange-open").Wait(0.5f).Click("hand/card[0]").Click("hand/card[6]").Wait(0.5f);
        var cards = game.FindAll<EventLOCardBonusItemUI>();
        Assert.Equal((new Vector2(10, 150), 10f), (cards[0].AnchoredPosition, cards[0].Rotation));
        Assert.Equal((new Vector2(-10, 150), -10f), (cards[6].AnchoredPosition, cards[6].Rotation));
        // Risen that far, the end cards still leave the rules button in the clear.
        var rules = game.Find<Widget>("EventLOPopupCardBonus/info").WorldRect;
        Assert.All(new[] { cards[0], cards[6] }, card => Assert.False(card.WorldRect.Overlaps(rules)));

        // The card's width, frame by frame, until it shows its back at the end of its first quick turn.
        var rank = game.Find<Label>("hand/card[0]/rank");
        List<float> widths = [];
        game.Click("exchange-panel/exchange");
        while (rank.Text != "" && widths.Count < 60)
        {
            widths.Add(cards[0].Scale.X);
            game.Step();
        }
        var turn = widths.SkipWhile(width => width > 0.999f).ToList();
        // To the edge and back again within the one turn, where a plain ease only narrows.
        Assert.Contains(turn.Zip(turn.Skip(1)), step => step.Second > step.First + 0.1f);
        game.WaitUntil(() => !cards.Any(card => card.IsMoving), 5);
        Assert.Equal(Vector2.One, cards[0].Scale);
    }

    [Fact]
    public void A_hand_is_claimed_from_the_exchange_panel_as_it_stands_after_an_exchange()
    {
        Play(Frost);
        ModeEventModel.SetHasUsedFreeCardExchange(false);
        DealOneTicket(twice: false);
        game.Click("controls/exchange-open").Wait(0.5f);
        Assert.True(game.IsShown("combo/combo-name"));
        // Three buttons in a row stay within the dialog.
        var dialog = game.Find<Dialog>("EventLOPopupCardBonus");
        Assert.All(game.FindAll<KitButton>("exchange-panel"), button => Assert.True(dialog.WorldRect.Contains(button.WorldRect), button.Name));
        Assert.Equal(3, game.FindAll<KitButton>("exchange-panel").Count);

        game.Click("hand/card[0]").Click("hand/card[1]").Wait(0.5f).Click("exchange-panel/exchange").Wait(2);
        var hand = ModeEventModel.GetCachedCardCombo()!;
        var (type, positions) = ModeEventModel.EvaluateCombo(hand.Cards);
        Assert.Equal(Strings.Get(ModeEventModel.currentConfig!.GetCardComboConfig(type)!.nameLocaleKey), game.Text("combo/combo-name"));

        game.Click("exchange-panel/claim").WaitUntilGone("EventLOPopupCardBonus");
        var claimed = Assert.Single(ModeEventModel.GetCardComboDatas());
        Assert.Equal(type, claimed.ComboType);
        Assert.Equal(positions.Select(i => hand.Cards[i]), claimed.Cards);
        Assert.Equal(0, ModeEventModel.GetResource(EventResourceType.BonusTicket));
        Assert.Single(game.FindAll<EventLOCardComboItemUI>());
    }

    // A second tap on the deal, while the first hand was still being dealt, queued a second popup: after the claim it dealt
    // a hand that no ticket paid for, and its Claim did nothing.
    [Fact]
    public void A_claim_closes_the_card_bonus_and_a_second_tap_on_the_deal_brings_no_second_hand()
    {
        Play(Frost);
        DealOneTicket(twice: true);
        game.Click("controls/claim").Wait(2);

        Assert.False(game.IsShown<EventLOPopupCardBonus>());
        Assert.Single(ModeEventModel.GetCardComboDatas());
        Assert.Equal(0, ModeEventModel.GetResource(EventResourceType.BonusTicket));
    }

    // An offer writes its percent as every other screen does, not as it is saved.
    [Fact]
    public void An_offered_hero_set_writes_its_bonus_in_the_games_percent_form()
    {
        var config = Play(Ember);
        foreach (var row in config.bonusHeroConfigs) row.bonusAtk = 12.345f;
        Tickets(EventResourceType.BonusTicket, 1);
        OpenBonusPage();
        game.Click("hero-set-panel/pick").WaitFor("EventLOBonusHeroSelection/offer");
        Assert.Contains(game.Texts("EventLOBonusHeroSelection/offer[0]"), text => text.EndsWith($"+{GameUtils.PercentText(12.345f)}"));
        Assert.DoesNotContain(game.Texts("EventLOBonusHeroSelection/offer[0]"), text => text.Contains("12.345"));
    }

    // Both buttons must do their work: the refresh spends and replaces the offers, the claim takes the chosen one.
    [Fact]
    public void The_hero_set_pick_refreshes_for_diamonds_and_claims_the_chosen_set_into_the_panel()
    {
        Play(Ember);
        ModeEventController.EquipPartner("briala", 0);
        Tickets(EventResourceType.BonusTicket, 1);
        Holdings.SetBalance(ResourceType.Diamond, RefreshCost);
        OpenBonusPage();
        Assert.True(game.IsShown("hero-set-panel/empty"));
        game.Click("hero-set-panel/pick").WaitFor("EventLOBonusHeroSelection/offer");
        var first = ModeEventModel.currentAvailableBonusHeroes.datas.ToList();
        Assert.InRange(first.Count, 2, 3);
        Assert.Equal(first.Count, game.Count("EventLOBonusHeroSelection/offer"));

        game.Click("EventLOBonusHeroSelection/offer[0]");
        Assert.True(game.IsShown("offer[0]/selected"));
        Assert.EndsWith($" {RefreshCost}/{RefreshCost}", game.Find<KitButton>("EventLOBonusHeroSelection/refresh").Detail.PlainText);
        game.Click("EventLOBonusHeroSelection/refresh").Wait(0.3f);
        Assert.EndsWith($" 0/{RefreshCost}", game.Find<KitButton>("EventLOBonusHeroSelection/refresh").Detail.PlainText);
        Assert.Equal(0, MainModel.GetResource(ResourceType.Diamond));
        var offered = ModeEventModel.currentAvailableBonusHeroes.datas.ToList();
        Assert.All(offered, set => Assert.DoesNotContain(first, old => ReferenceEquals(old, set)));
        Assert.Equal(offered.Count, game.Count("EventLOBonusHeroSelection/offer"));
        Assert.Equal(ButtonLook.Unavailable, game.Find<KitButton>("EventLOBonusHeroSelection/claim").Look);
        Assert.True(game.Find<KitButton>("EventLOBonusHeroSelection/refresh").Grey);

        // Nothing chosen since the refresh: a claim does nothing.
        game.Click("EventLOBonusHeroSelection/claim");
        Assert.Empty(ModeEventModel.bonusHeroDatas.datas);

        int pick = offered.Count - 1;
        game.Click($"EventLOBonusHeroSelection/offer[{pick}]").Click("EventLOBonusHeroSelection/claim")
            .WaitUntilGone("EventLOBonusHeroSelection");
        Assert.Same(offered[pick], Assert.Single(ModeEventModel.bonusHeroDatas.datas));
        Assert.Empty(ModeEventModel.currentAvailableBonusHeroes.datas);
        Assert.Equal(0, ModeEventModel.GetResource(EventResourceType.BonusTicket));
        Assert.Equal(1, game.Count("hero-set-panel/hero-set"));
        Assert.False(game.IsShown("hero-set-panel/empty"));
        // Under a short list the well says what the next ticket adds, and a total of none names what the set will bring.
        Assert.True(game.IsShown("hero-set-panel/more"));
        if (!offered[pick].IsActived())
            Assert.Equal(Strings.Get("BONUS_HERO_WHEN_COMPLETE", ("effect", $"{ItemText.NameOf(PlayerStats.ATK)} +{GameUtils.PercentText(offered[pick].config.bonusAtk)}")),
                game.Text("hero-set-panel/total"));
    }

    // A sheet as tall as its page moved the tab bar from page to page, so a tap where a tab had been fell outside and closed
    // the collection. One height for all keeps the tabs still, and an empty bonus panel's button at the sheet's foot.
    [Theory]
    [InlineData(Frost, "card-panel/deal")]
    [InlineData(Ember, "hero-set-panel/pick")]
    public void The_collections_tabs_stand_still_from_page_to_page(string season, string button)
    {
        Play(season);
        game.Click("event-bar/collection").Wait(0.5f);
        var firstTab = game.Find<Widget>("collection/page-0");
        var rects = new List<Rect>();
        foreach (int page in new[] { 0, 1, 2, 1, 0 })
        {
            game.Click($"collection/page-{page}").Wait(0.5f);
            rects.Add(firstTab.WorldRect);
        }
        Assert.All(rects, rect => Assert.Equal(rects[0], rect));

        game.Click("collection/page-2").Wait(0.5f);
        Assert.True(game.IsShown("empty"));
        var sheet = game.Find<EventLOPopupCollection>().Children.OfType<Image>().Single(child => child.Sprite?.Name == "live_ops_sheet");
        Assert.InRange(game.Find<Widget>(button).WorldRect.Bottom - sheet.WorldRect.Bottom, 0, 80);

        // Where the first tab stood on the learn page it still stands.
        game.ClickAt(rects[0].Center - new Vector2(rects[0].Width / 3, 0)).Wait(0.5f);
        Assert.True(game.IsShown<EventLOPopupCollection>());
        Assert.True(HeroSeasonPages.learn.IsShown);
    }

    // As every price: a red 0/1 under a lit button would promise what the tap refuses.
    [Theory]
    [InlineData(Frost, "card-panel/deal")]
    [InlineData(Ember, "hero-set-panel/pick")]
    public void A_bonus_panel_greys_its_button_while_no_ticket_is_held(string season, string button)
    {
        Play(season);
        Hold(EventResourceType.BonusTicket, 0);
        OpenBonusPage();
        Assert.True(game.Find<KitButton>(button).Grey);

        Hold(EventResourceType.BonusTicket, 1);
        game.Wait(0.2f);
        Assert.False(game.Find<KitButton>(button).Grey);
    }

    [Theory]
    [InlineData(Frost, "One bonus ticket to deal the season's card bonus. Buy as many as you like.")]
    [InlineData(Ember, "One bonus ticket for the season's hero sets. Buy as many as you like.")]
    public void The_shop_says_what_a_bonus_ticket_is_for_in_its_season(string season, string description)
    {
        Play(season);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Shop);
        game.WaitFor("bonus-ticket");
        Assert.Contains(description, game.Texts("bonus-ticket"));
    }
}
