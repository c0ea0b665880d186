namespace Talvenor;

/// <summary>
/// Orders the places of a list as a query's OrderBy orders its items: by a comparison, equal items in their first order.
/// A query that sorts pairs of the game's values runs generic code made for that pair, which the runtime compiles when a
/// screen first opens; this sorts plain indices, so its code is compiled with the game.
/// </summary>
public static class StableOrder
{
    /// <summary>The places 0 … <paramref name="count"/> − 1, ordered by <paramref name="compare"/>; equal places keep their order.</summary>
    public static int[] Of(int count, Comparison<int> compare)
    {
        var order = new int[Math.Max(0, count)];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        if (order.Length < 2) return order;

        // A merge sort keeps equal places in their order, so the result does not depend on how the sort splits.
        var from = order;
        var into = new int[order.Length];
        for (int width = 1; width < from.Length; width *= 2)
        {
            for (int start = 0; start < from.Length; start += 2 * width)
            {
                int middle = Math.Min(start + width, from.Length), end = Math.Min(start + 2 * width, from.Length);
                int left = start, right = middle, to = start;
                while (left < middle && right < end)
                    into[to++] = compare(from[right], from[left]) < 0 ? from[right++] : from[left++];
                while (left < middle) into[to++] = from[left++];
                while (right < end) into[to++] = from[right++];
            }
            (from, into) = (into, from);
        }
        return from;
    }

    /// <summary>
    /// At most <paramref name="count"/> of <paramref name="items"/> in a random order: each draws a key from 0 up to
    /// <see cref="int.MaxValue"/> in turn, and the lowest keys come first, equal keys in the items' order. None draws
    /// for a count of 0.
    /// </summary>
    public static List<T> Drawn<T>(IReadOnlyList<T> items, int count) where T : class
    {
        if (count <= 0) return [];
        var keys = new int[items.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = Rng.Range(0, int.MaxValue);
        var order = Of(keys.Length, (a, b) => keys[a].CompareTo(keys[b]));
        var drawn = new List<T>(Math.Clamp(count, 0, order.Length));
        for (int i = 0; i < order.Length && i < count; i++) drawn.Add(items[order[i]]);
        return drawn;
    }
}
