/*
 * Checks the rules of the card bonus directly on the model and the controller, with no popup open.
 * A test enters a season first, because the payouts, the cached hand and the claimed combinations
 * are read from the season in ModeEventModel. Hands come either from a Deck, which deals a cached
 * hand again, or from the Hand helper, and a claim then turns one ticket into an attack bonus.
 */
namespace Talvenor.Tests;

public class SeasonCardTests : SeasonTest
{
    /// <summary>
    /// The caller names the combination and nothing here checks that the cards form it, so pass
    /// cards that match.
    /// </summary>
    static EventLOCardComboData Hand(EventLOCardComboType type, params (EventLOCardSuit suit, EventLOCardRank rank)[] cards) =>
        new(type, [.. cards.Select(card => new EventLOCardBonusData(card.suit, card.rank))]);

    [Fact]
    public void An_unclaimed_hand_is_dealt_again_card_for_card_and_survives_a_restart()
    {
        Enter(Frost);
        var first = new Deck();
        first.Shuffle();
        List<EventLOCardBonusData> dealt = [.. Enumerable.Range(0, 7).Select(i => first.Draw(i, false)!)];
        // The type is evaluated from the drawn cards, so the cached hand agrees with itself as a
        // dealt one would.
        ModeEventModel.UpdateCachedCardCombo(new(ModeEventModel.EvaluateCombo(dealt).type, dealt));

        game.Restart();
        ModeEventController.StartEvent(Frost);
        var again = new Deck();
        again.Shuffle();
        Assert.Equal(dealt, Enumerable.Range(0, 7).Select(i => again.Draw(i, false)));
        // The seven cards must leave the new deck although the cache supplied them: 52 - 7 = 45.
        // Otherwise an exchange could draw a card already in the hand.
        Assert.Equal(45, again.cards.Count);
        Assert.DoesNotContain(dealt[0], again.cards);
        // An exchange draws from the top, whatever the cached hand holds.
        Assert.Equal(again.cards[0], again.Draw(3, true));
    }

    // A high card pays its rank, an ace 14: a player who claims a full house for less would report it.
    [Theory]
    [InlineData(Frost)]
    [InlineData(Ember)]
    public void Each_combination_pays_more_than_the_one_below_it_and_a_pair_more_than_an_ace(string season)
    {
        var config = Enter(season);
        var ace = Hand(EventLOCardComboType.HighCard, (EventLOCardSuit.Hearts, EventLOCardRank.Ace));
        float below = ace.Bonus(config);
        Assert.Equal(14, below);
        // Order sorts by the enum's numeric value, so the enum must list its combinations from
        // weakest to strongest. HighCard is left out because it pays its card's rank, and its
        // best, 14, is the bar the first type has to beat.
        foreach (var type in Enum.GetValues<EventLOCardComboType>().Where(type => type != EventLOCardComboType.HighCard).Order())
        {
            float effect = config.GetCardComboConfig(type)!.effect;
            Assert.True(effect > below, $"{type} pays {effect}%, not more than {below}%");
            below = effect;
        }
    }

    [Fact]
    public void A_claim_pays_its_percent_once_for_one_ticket_and_a_second_claim_without_a_ticket_is_refused()
    {
        var config = Enter(Frost);
        Tickets(EventResourceType.BonusTicket, 1);
        var pair = Hand(EventLOCardComboType.OnePair, (EventLOCardSuit.Clubs, EventLOCardRank.Nine), (EventLOCardSuit.Hearts, EventLOCardRank.Nine));
        // Cached before the claim so that the null check at the end proves the claim cleared it.
        ModeEventModel.UpdateCachedCardCombo(pair);
        List<EventResourceType> counted = [];
        ModeEventController.tweenResourceDisplayEvent.Subscribe(counted.Add);

        Assert.True(ModeEventController.ClaimCardCombo(pair));
        Assert.False(ModeEventController.ClaimCardCombo(pair));
        // The ticket's counters count down to the spent ticket.
        Assert.Equal([EventResourceType.BonusTicket], counted);

        Assert.Equal(config.GetCardComboConfig(EventLOCardComboType.OnePair)!.effect, Bonus(StatsSource.EventLOBonus, PlayerStats.ATK));
        Assert.Equal(0, ModeEventModel.GetResource(EventResourceType.BonusTicket));
        Assert.Single(ModeEventModel.GetCardComboDatas());
        Assert.Null(ModeEventModel.GetCachedCardCombo());
    }

    [Theory]
    [InlineData(EventLOCardRank.Ace, 14)]
    [InlineData(EventLOCardRank.Two, 2)]
    public void A_high_card_pays_its_rank(EventLOCardRank rank, float percent)
    {
        Enter(Frost);
        Tickets(EventResourceType.BonusTicket, 1);
        ModeEventController.ClaimCardCombo(Hand(EventLOCardComboType.HighCard, (EventLOCardSuit.Spades, rank)));
        Assert.Equal(percent, Bonus(StatsSource.EventLOBonus, PlayerStats.ATK));
    }

    [Fact]
    public void The_rules_flag_is_per_season_and_the_free_exchange_is_once_in_a_life()
    {
        Enter(Frost);
        ModeEventModel.SetHasGetCardCombo(true);
        ModeEventModel.SetHasUsedFreeCardExchange(true);
        // The saved flag carries the season's name, which is why it reads false once Ember is
        // entered, while the free exchange stays used.
        Assert.Equal("FrostCrown:True", ConfigLoader.cloudSave.GetValue<string>("mode-event-has-get-card-combo"));

        Enter(Ember);
        Assert.False(ModeEventModel.HasGetCardCombo());
        Assert.True(ModeEventModel.HasUsedFreeCardExchange());
        Assert.Empty(ModeEventModel.GetCardComboDatas());
    }
}
