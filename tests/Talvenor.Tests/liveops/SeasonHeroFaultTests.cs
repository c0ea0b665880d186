/*
 * Guards the season hero screens at their fragile moments: telling tree slots apart, buying while
 * a hero pick is open, leaving during a card exchange, and opening a description for an id that
 * has no entry. The slot test is a plain call, while the others start a season with Play, drive
 * the screen through game by widget path, and compare ModeEventModel with what is drawn. Waits are
 * part of each scenario, because an assertion taken before the screen has settled would read a
 * state in between.
 */
namespace Talvenor.Tests;

public class SeasonHeroFaultTests : SeasonTest
{
    /// <summary>
    /// An id reads as kind, slot and level. "partner-10-lv3" also begins with "partner-1", so the
    /// second row fails if the slot is matched as a bare prefix. The level plays no part, but the
    /// kind must agree.
    /// </summary>
    [Theory]
    [InlineData("partner-1-lv3", "partner", 1, true)]
    [InlineData("partner-10-lv3", "partner", 1, false)]
    [InlineData("partner-10-lv1", "partner", 10, true)]
    [InlineData("skill-1-lv1", "partner", 1, false)]
    public void A_tree_slot_matches_the_whole_slot_number(string itemID, string kind, int slot, bool matches) =>
        Assert.Equal(matches, EventLOTreeManager.IsSlot(itemID, kind, slot));

    [Fact]
    public void Buying_stays_closed_while_the_hero_pick_is_up_and_until_the_path_has_moved_on()
    {
        var config = Play(Ember);
        Tickets(EventResourceType.LearnTicket, 100);
        var bar = GameScene.current!.season.bar;
        bar.TabOnClick(EventLOPopupManager.TAB_COLLECTION);
        // OpenTab takes a position among the parent's children with the labels left out, so
        // counting a label here would open the wrong page.
        bar.collection.OpenTab(HeroSeasonPages.learn.Parent!.Children.Where(child => child is not Label).ToList().IndexOf(HeroSeasonPages.learn));
        game.Step();
        // The tab counts the tickets that its costs are coloured by.
        Assert.Equal("100", game.Text("learn-tab/tickets"));

        // The head of the path is the first hero partner: the pick opens and nothing is paid yet.
        game.Click("learn-tab/learn-item[0]/buy").WaitFor("EventLOLearnHeroSelection/hero-card-button[0]");
        Assert.False(HeroSeasonPages.learn.CanBuyItem);
        Assert.Equal(0, ModeEventModel.collectedLearnItem);
        // Calling BuyItem directly goes round the button, so the refusal has to come from the
        // method itself.
        HeroSeasonPages.learn.BuyItem(0);
        game.Step();
        Assert.Equal(0, ModeEventModel.collectedLearnItem);

        game.Click("EventLOLearnHeroSelection/hero-card-button[0]").Click("EventLOLearnHeroSelection/claim");
        Assert.Equal(1, ModeEventModel.collectedLearnItem);
        Assert.Equal(GameUtils.DoubleToString(ModeEventModel.GetResource(EventResourceType.LearnTicket)), game.Step().Text("learn-tab/tickets"));
        // Without this, a free first item would satisfy the comparison above with the count still
        // at 100.
        Assert.NotEqual("100", game.Text("learn-tab/tickets"));
        // The claim is already counted, but the list has not moved on. A purchase let through here
        // would raise the count to 2.
        Assert.False(HeroSeasonPages.learn.CanBuyItem);
        HeroSeasonPages.learn.BuyItem(0);
        game.Step();
        Assert.Equal(1, ModeEventModel.collectedLearnItem);
        Assert.Single(ModeEventModel.currentPartners);

        game.WaitUntil(() => HeroSeasonPages.learn.CanBuyItem, limit: 5);
        // One item is collected, so the row at the top now holds index 1 of the path.
        Assert.Equal(config.learnItems.items[1], game.FindAll<EventLOLearnItem>()[0].data);
    }

    [Fact]
    public void An_exchange_keeps_its_new_cards_as_soon_as_it_is_paid()
    {
        Play(Frost);
        Tickets(EventResourceType.BonusTicket, 1);
        ModeEventModel.SetHasGetCardCombo(true);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardBonus);
        game.WaitUntil(() => game.IsShown<EventLOPopupCardBonus>() && ModeEventModel.GetCachedCardCombo() is not null
            && !game.FindAll<EventLOCardBonusItemUI>().Any(card => card.IsMoving), limit: 10).Wait(1);
        // The copy keeps the hand as dealt, whatever the exchange does to the list behind Cards.
        var dealt = ModeEventModel.GetCachedCardCombo()!.Cards.ToList();

        game.Click("controls/exchange-open");
        Assert.False(game.IsShown("exchange-panel/free-used"));
        game.Click("hand/card[0]").Click("hand/card[1]").Wait(0.3f).Click("exchange-panel/exchange");
        // Once spent, the panel says why the next exchange has a price.
        Assert.True(game.Wait(2).IsShown("exchange-panel/free-used"));
        // Leaving during the flips: the hand that comes back is the exchanged one.
        var kept = ModeEventModel.GetCachedCardCombo()!.Cards;
        // Only positions 0 and 1 were picked, so the cards from position 2 on must keep both value
        // and order.
        Assert.Equal(dealt.Skip(2), kept.Skip(2));
        Assert.NotEqual(dealt.Take(2), kept.Take(2));
        Assert.Equal(kept, game.FindAll<EventLOCardBonusItemUI>().Select(card => card.CardData));
        Assert.True(ModeEventModel.HasUsedFreeCardExchange());
        // After the restart the hand is read back from the model without reopening the popup, so
        // it must have been kept before the flips ended.
        game.Restart();
        ModeEventController.StartEvent(Frost);
        Assert.Equal(kept, ModeEventModel.GetCachedCardCombo()!.Cards);
    }

    [Fact]
    public void A_relic_or_treasure_the_catalogue_lacks_opens_nothing()
    {
        Play(Frost);
        GameController.ShowRelicDescription("no-such-relic");
        GameController.ShowTreasureDescription("no-such-treasure");
        game.Wait(0.5f);
        Assert.False(game.IsShown<PanelRelicInfo>());
        Assert.False(game.IsShown<PanelTreasureInfo>());

        // The same call with an id from the season's own list does open the panel, which shows
        // that the half second above was long enough to notice one.
        GameController.ShowRelicDescription(ModeEventModel.currentConfig!.relics[0]);
        game.Wait(0.5f);
        Assert.True(game.IsShown<PanelRelicInfo>());
        Assert.Contains("red", game.Find<Label>("PanelRelicInfo/level").Text);
        // Two bonuses on one panel, each named: the one it gives once owned (it is not yet), and the effect that holds in
        // the group's slot.
        Assert.Equal(Strings.Get("WORD_EFFECT_ONCE_OWNED"), game.Text("PanelRelicInfo/owned-caption"));
        Assert.Equal(Strings.Get("WORD_EQUIPPED_EFFECT"), game.Text("PanelRelicInfo/effect-caption"));
        game.Back().Wait(0.5f);
        Assert.False(game.IsShown<PanelRelicInfo>());
    }
}
