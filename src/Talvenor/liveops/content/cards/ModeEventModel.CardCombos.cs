namespace Talvenor;

// The best poker combination among seven dealt cards. Positions are indices into the hand in dealing order.
public static partial class ModeEventModel
{
    public static (EventLOCardComboType type, List<int> positions) EvaluateCombo(IReadOnlyList<EventLOCardBonusData>? currentCards)
    {
        if (currentCards is null || currentCards.Count != 7) throw new ArgumentException("Invalid number of cards");

        // In the order in which each rank first occurs.
        var rankCounts = new OrderedDictionary<EventLOCardRank, int>();
        foreach (var card in currentCards) rankCounts[card.Rank] = rankCounts.GetValueOrDefault(card.Rank) + 1;
        EventLOCardSuit? flushSuit = null;
        foreach (var suit in currentCards.Select(card => card.Suit).Distinct())
        {
            if (currentCards.Count(card => card.Suit == suit) > 4)
            {
                flushSuit = suit;
                break;
            }
        }
        var straight = IsStraight(currentCards);
        var straightFlush = IsStraightFlush(currentCards, flushSuit);
        var counts = rankCounts.Values.ToList();

        if (straightFlush.found) return (EventLOCardComboType.StraightFlush, straightFlush.positions!);
        if (counts.Contains(4)) return (EventLOCardComboType.FourOfAKind, GetComboIndices(currentCards, rankCounts, [4]));
        if ((counts.Contains(3) && counts.Contains(2)) || counts.Count(count => count == 3) == 2)
            return (EventLOCardComboType.FullHouse, GetComboIndices(currentCards, rankCounts, [3, 2]));
        if (flushSuit is { } suitHeld) return (EventLOCardComboType.Flush, GetFlushIndices(currentCards, suitHeld));
        if (straight.found) return (EventLOCardComboType.Straight, straight.positions!);
        if (counts.Contains(3)) return (EventLOCardComboType.ThreeOfAKind, GetComboIndices(currentCards, rankCounts, [3]));
        int pairs = counts.Count(count => count == 2);
        if (pairs >= 2) return (EventLOCardComboType.TwoPair, GetComboIndices(currentCards, rankCounts, [2, 2]));
        if (pairs == 1) return (EventLOCardComboType.OnePair, GetComboIndices(currentCards, rankCounts, [2]));
        // A stable sort keeps the first of equal ranks, which cannot happen here without a pair.
        int highest = currentCards.Index().OrderByDescending(entry => entry.Item.Rank).First().Index;
        return (EventLOCardComboType.HighCard, [highest]);
    }

    public static (bool found, List<int>? positions) IsStraight(IReadOnlyList<EventLOCardBonusData> cards) =>
        FindRun(cards, null);

    public static (bool found, List<int>? positions) IsStraightFlush(IReadOnlyList<EventLOCardBonusData> cards, EventLOCardSuit? flushSuit) =>
        flushSuit is null ? (false, null) : FindRun(cards, flushSuit);

    // The lowest run of five ranks, else the one that ends at five with the ace below the two.
    static (bool, List<int>?) FindRun(IReadOnlyList<EventLOCardBonusData> cards, EventLOCardSuit? suit)
    {
        bool Fits(EventLOCardBonusData card) => suit is null || card.Suit == suit;
        int First(EventLOCardRank rank) => cards.Index().First(entry => entry.Item.Rank == rank && Fits(entry.Item)).Index;
        var ranks = cards.Where(Fits).Select(card => card.Rank).Distinct().Order().ToList();
        if (ranks.Count < 5) return (false, null);
        for (int i = 0; i <= ranks.Count - 5; i++)
        {
            if (ranks[i + 4] - ranks[i] == 4) return (true, [.. ranks.GetRange(i, 5).Select(First)]);
        }
        EventLOCardRank[] wheel = [EventLOCardRank.Two, EventLOCardRank.Three, EventLOCardRank.Four, EventLOCardRank.Five, EventLOCardRank.Ace];
        return wheel.All(ranks.Contains) ? (true, [.. wheel.Select(First)]) : (false, null);
    }

    /// <summary>For each needed count, the first rank in order of occurrence that has so many cards; a rank is taken once.</summary>
    public static List<int> GetComboIndices(IReadOnlyList<EventLOCardBonusData> cards, OrderedDictionary<EventLOCardRank, int> rankCounts, int[] counts)
    {
        var left = new OrderedDictionary<EventLOCardRank, int>(rankCounts);
        List<int> result = [];
        foreach (int needed in counts)
        {
            int at = left.Index().FirstOrDefault(entry => entry.Item.Value >= needed, (-1, default)).Index;
            if (at < 0) continue;
            var rank = left.GetAt(at).Key;
            left.RemoveAt(at);
            result.AddRange(cards.Index().Where(entry => entry.Item.Rank == rank).Take(needed).Select(entry => entry.Index));
        }
        return result;
    }

    /// <summary>The first five cards of the suit; a sixth or seventh is not highlighted.</summary>
    public static List<int> GetFlushIndices(IReadOnlyList<EventLOCardBonusData> cards, EventLOCardSuit? suit) =>
        suit is null ? [] : [.. cards.Index().Where(entry => entry.Item.Suit == suit).Take(5).Select(entry => entry.Index)];
}
