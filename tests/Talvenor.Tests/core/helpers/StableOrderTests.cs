/*
 * Compares StableOrder with the LINQ queries it has to match, both in the order of its results and
 * in its use of random numbers. LINQ serves as the reference because its sorting is stable.
 */
namespace Talvenor.Tests;

public sealed class StableOrderTests
{
    /// <summary>
    /// Covers no items, one item, only ties, mixed ties, a falling run and 101 keys with just
    /// eleven different values.
    /// </summary>
    public static TheoryData<int[]> Keys => new()
    {
        Array.Empty<int>(),
        new[] { 4 },
        new[] { 2, 2, 2, 2, 2 },
        new[] { 3, 1, 2, 1, 3, 0, 2, 1, 3 },
        new[] { 9, 8, 7, 6, 5, 4, 3, 2, 1, 0, 9, 8, 7 },
        Enumerable.Range(0, 101).Select(i => i * 37 % 11).ToArray(),
    };

    // A query's OrderBy is stable: equal keys keep their order, either way round.
    [Theory]
    [MemberData(nameof(Keys))]
    public void Places_come_in_the_order_of_a_query_with_ties_in_their_order(int[] keys)
    {
        var places = Enumerable.Range(0, keys.Length).ToArray();
        Assert.Equal(places.OrderBy(i => keys[i]), StableOrder.Of(keys.Length, (a, b) => keys[a].CompareTo(keys[b])));
        // Falling order comes from swapping the operands, not from reversing the result, which
        // would turn ties round as well.
        Assert.Equal(places.OrderByDescending(i => keys[i]), StableOrder.Of(keys.Length, (a, b) => keys[b].CompareTo(keys[a])));
        Assert.Equal(places.OrderByDescending(i => keys[i] % 3).ThenByDescending(i => keys[i]),
            StableOrder.Of(keys.Length, (a, b) => keys[a] % 3 != keys[b] % 3
                ? (keys[b] % 3).CompareTo(keys[a] % 3) : keys[b].CompareTo(keys[a])));
    }

    [Theory]
    [InlineData(12, 5)]
    [InlineData(4, 9)]
    [InlineData(7, 0)]
    [InlineData(7, -2)]
    public void A_draw_takes_what_a_query_of_random_keys_took_and_leaves_the_random_source_where_it_left_it(int items, int count)
    {
        using var world = new World(seed: 3);
        var names = Enumerable.Range(0, items).Select(i => $"rival {i}").ToList();
        // The number drawn after the list shows where the random source was left. A count above
        // the number of items takes them all; at zero or below, Take never runs the query, so no
        // key is drawn.
        var (expected, nextExpected) = Rng.WithSeed(11, () =>
            (names.Select(name => (name, key: Rng.Range(0, int.MaxValue))).OrderBy(pair => pair.key).Take(count)
                .Select(pair => pair.name).ToList(), Rng.Range(0, int.MaxValue)));
        var (drawn, next) = Rng.WithSeed(11, () => (StableOrder.Drawn(names, count), Rng.Range(0, int.MaxValue)));
        Assert.Equal(expected, drawn);
        Assert.Equal(nextExpected, next);
    }
}
