/*
 * Checks how seven cards become a poker-like combination, how the deck is laid out, and how the
 * guide orders its rows. Hand turns short card text into card data, and the theories pass it to
 * ModeEventModel.EvaluateCombo, which returns the kind found with the positions of its cards. Deck
 * and EventLOCardBonusManager.BestFirst are checked by themselves, with no game started.
 */
namespace Talvenor.Tests;

public class CardComboTests
{
    // "KS 7D" and so on: rank, then the suit's first letter.
    static List<EventLOCardBonusData> Hand(string cards) => [.. cards.Split(' ').Select(card =>
    {
        // The last character is the suit. Hearts is the fallback, so any letter other than S, C or
        // D also reads as Hearts.
        var suit = card[^1] switch { 'S' => EventLOCardSuit.Spades, 'C' => EventLOCardSuit.Clubs, 'D' => EventLOCardSuit.Diamonds, _ => EventLOCardSuit.Hearts };
        // Everything before the suit is the rank, so "10S" gives "10". Numbers are cast straight
        // to the enum, which needs each numbered rank to have its own number as its value.
        var rank = card[..^1] switch
        {
            "J" => EventLOCardRank.Jack, "Q" => EventLOCardRank.Queen, "K" => EventLOCardRank.King, "A" => EventLOCardRank.Ace,
            var number => (EventLOCardRank)int.Parse(number),
        };
        return new EventLOCardBonusData(suit, rank);
    })];

    /// <summary>
    /// The order of the positions matters. An ace that opens a straight comes last (1,2,3,4,0), and
    /// a full house gives its triple before its pair. With cards to spare, the earliest that fit
    /// are taken: 2 to 7 gives the run from 2 to 6, and pairs of 9, 4 and Q give 9 and 4, not the
    /// queens.
    /// </summary>
    [Theory]
    [InlineData("2S 3D 4H 5C 6S 7D KH", EventLOCardComboType.Straight, "0,1,2,3,4")]
    [InlineData("AS 2D 3H 4C 5S 9D KH", EventLOCardComboType.Straight, "1,2,3,4,0")]
    [InlineData("2H 3H 4D 5H 6C 9H KH", EventLOCardComboType.Flush, "0,1,3,5,6")]
    [InlineData("2H 3H 4H 5H 9H JH 6C", EventLOCardComboType.Flush, "0,1,2,3,4")]
    [InlineData("9C 9H 4D 4C QS QD 2H", EventLOCardComboType.TwoPair, "0,1,2,3")]
    [InlineData("9C 4D 9H QS 4C QD 2H", EventLOCardComboType.TwoPair, "0,2,1,4")]
    [InlineData("KS 7D KH 7C 2S 7H 9D", EventLOCardComboType.FullHouse, "1,3,5,0,2")]
    [InlineData("5S 5D 5H 8C 8S 8D 2H", EventLOCardComboType.FullHouse, "0,1,2,3,4")]
    [InlineData("5S 5D 5H 5C 8S 8D 8H", EventLOCardComboType.FourOfAKind, "0,1,2,3")]
    [InlineData("4D 5D 6D 7D 8D 9D 2S", EventLOCardComboType.StraightFlush, "0,1,2,3,4")]
    [InlineData("AH 2H 3H 4H 5H KS QS", EventLOCardComboType.StraightFlush, "1,2,3,4,0")]
    [InlineData("5S 5D 5H JC 8S 2D 3H", EventLOCardComboType.ThreeOfAKind, "0,1,2")]
    [InlineData("5S 9D 5H JC 8S 2D 3H", EventLOCardComboType.OnePair, "0,2")]
    [InlineData("5S 9D AH JC 8S 2D 3H", EventLOCardComboType.HighCard, "2")]
    public void Seven_cards_give_the_best_combination_and_the_positions_of_its_cards(string cards, EventLOCardComboType type, string positions)
    {
        var (found, at) = ModeEventModel.EvaluateCombo(Hand(cards));
        Assert.Equal((type, positions), (found, string.Join(',', at)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(8)]
    public void Any_count_but_seven_is_refused(int count)
    {
        // The slice takes the first 0, 6 or all 8 cards. Throws matches the exact type, so an
        // ArgumentNullException for the null hand below would fail.
        var error = Assert.Throws<ArgumentException>(() => ModeEventModel.EvaluateCombo(Hand("2S 3S 4S 5S 6S 7S 8S 9S")[..count]));
        Assert.Equal("Invalid number of cards", error.Message);
        Assert.Throws<ArgumentException>(() => ModeEventModel.EvaluateCombo(null));
    }

    [Fact]
    public void A_deck_holds_each_card_once_in_suit_then_rank_order()
    {
        var deck = new Deck();
        // Distinct and the comparisons below rely on cards being equal by value, as the expected
        // cards are new instances.
        Assert.Equal(52, deck.cards.Distinct().Count());
        Assert.Equal(new EventLOCardBonusData(EventLOCardSuit.Spades, EventLOCardRank.Two), deck.cards[0]);
        Assert.Equal(new EventLOCardBonusData(EventLOCardSuit.Hearts, EventLOCardRank.Ace), deck.cards[^1]);
        Assert.Equal(["2", "10", "J", "A"], new[] { EventLOCardRank.Two, EventLOCardRank.Ten, EventLOCardRank.Jack, EventLOCardRank.Ace }
            .Select(rank => new EventLOCardBonusData(EventLOCardSuit.Clubs, rank).RankToString()));
    }

    // The guide lists the best kind first; rows of one kind keep the order that the season's table gives them.
    [Fact]
    public void The_guide_lists_the_best_kind_first_and_rows_of_one_kind_in_their_order()
    {
        EventLOCardComboConfig Row(EventLOCardComboType type, string name) => new() { comboType = type, nameLocaleKey = name };
        List<EventLOCardComboConfig> rows =
        [
            Row(EventLOCardComboType.OnePair, "pair a"), Row(EventLOCardComboType.Flush, "flush a"),
            Row(EventLOCardComboType.HighCard, "high"), Row(EventLOCardComboType.OnePair, "pair b"),
            Row(EventLOCardComboType.Flush, "flush b"), Row(EventLOCardComboType.StraightFlush, "straight flush"),
            Row(EventLOCardComboType.OnePair, "pair c"),
        ];
        // The pairs stand at 0, 3 and 6 among other kinds, so a sort that does not keep equal rows
        // in order could swap them.
        Assert.Equal(["straight flush", "flush a", "flush b", "pair a", "pair b", "pair c", "high"],
            EventLOCardBonusManager.BestFirst(rows).Select(row => row.nameLocaleKey));
        Assert.Empty(EventLOCardBonusManager.BestFirst([]));
    }
}
