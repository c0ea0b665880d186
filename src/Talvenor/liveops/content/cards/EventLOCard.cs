using System.Text.Json.Serialization;

namespace Talvenor;

public enum EventLOCardSuit
{
    Spades = 0,
    Clubs = 1,
    Diamonds = 2,
    Hearts = 3,
}

/// <summary>The ace is high; it counts as 1 only in the straight that ends at five.</summary>
public enum EventLOCardRank
{
    Two = 2,
    Three = 3,
    Four = 4,
    Five = 5,
    Six = 6,
    Seven = 7,
    Eight = 8,
    Nine = 9,
    Ten = 10,
    Jack = 11,
    Queen = 12,
    King = 13,
    Ace = 14,
}

public enum EventLOCardComboType
{
    HighCard = 0,
    OnePair = 1,
    TwoPair = 2,
    ThreeOfAKind = 3,
    Straight = 4,
    Flush = 5,
    FullHouse = 6,
    FourOfAKind = 7,
    StraightFlush = 8,
}

/// <summary>One card; two cards are the same when suit and rank are.</summary>
[method: JsonConstructor]
public sealed record EventLOCardBonusData(EventLOCardSuit Suit, EventLOCardRank Rank)
{
    public string RankToString() => Rank switch
    {
        >= EventLOCardRank.Two and <= EventLOCardRank.Ten => ((int)Rank).ToString(),
        EventLOCardRank.Jack => "J",
        EventLOCardRank.Queen => "Q",
        EventLOCardRank.King => "K",
        EventLOCardRank.Ace => "A",
        _ => "Unknown",
    };
}

/// <summary>
/// A dealt hand (all seven cards in dealing order) or a claimed combination (only its highlighted cards, in the order of
/// their positions).
/// </summary>
[method: JsonConstructor]
public sealed class EventLOCardComboData(EventLOCardComboType ComboType, List<EventLOCardBonusData> Cards)
{
    public EventLOCardComboType ComboType { get; set; } = ComboType;
    public List<EventLOCardBonusData> Cards { get; set; } = Cards;

    /// <summary>What a claim of it adds to the attack, in percent: a high card pays its rank.</summary>
    public float Bonus(ModeEventConfig config) => ComboType == EventLOCardComboType.HighCard
        ? Cards.Count > 0 ? (int)Cards[0].Rank : 0
        : config.GetCardComboConfig(ComboType)?.effect ?? 0;
}

/// <summary>One combination's row of a season's table.</summary>
public sealed class EventLOCardComboConfig
{
    public EventLOCardComboType comboType;

    /// <summary>The attack percent of a claim; a high card pays its rank instead.</summary>
    public float effect;

    public ItemRarity rarity;
    public string nameLocaleKey = "";
    public string descriptionLocaleKey = "";
}

/// <summary>The undealt cards of one opening of the card screen, top first. It is never saved.</summary>
public sealed class Deck
{
    public readonly List<EventLOCardBonusData> cards = [];

    public Deck()
    {
        foreach (var suit in Enum.GetValues<EventLOCardSuit>())
            foreach (var rank in Enum.GetValues<EventLOCardRank>())
                cards.Add(new(suit, rank));
    }

    public void Shuffle()
    {
        int n = cards.Count;
        while (n > 1)
        {
            int k = Rng.Range(0, n);
            n--;
            (cards[n], cards[k]) = (cards[k], cards[n]);
        }
    }

    /// <summary>
    /// Deals position <paramref name="index"/> of the hand: the cached hand's card while there is one, so an unclaimed hand comes
    /// back card for card; otherwise, and for an exchange, the top card.
    /// </summary>
    public EventLOCardBonusData? Draw(int index, bool isExchange)
    {
        if (cards.Count == 0) return null;
        var cached = ModeEventModel.GetCachedCardCombo();
        if (cached is null || isExchange || index < 0 || index >= cached.Cards.Count)
        {
            var top = cards[0];
            cards.RemoveAt(0);
            return top;
        }
        var card = cached.Cards[index];
        int at = cards.IndexOf(card);
        if (at >= 0) cards.RemoveAt(at);
        return card;
    }

    public void Add(EventLOCardBonusData card) => cards.Add(card);
}
