namespace Talvenor;

public static partial class GameUtils
{
    /// <summary>Never true for 0 or less, always for 100 or more.</summary>
    public static bool GetRandomPercent(double percent) => percent > 0 && Rng.Value * 100f <= percent;

    /// <summary>An index drawn in proportion to its weight; -1 for an empty list.</summary>
    public static int GetRandomByWeight(IReadOnlyList<float> probabilities)
    {
        const int Steps = 1 << 24;
        float draw = probabilities.Sum() * (Rng.Range(0, Steps) / (float)Steps);
        float total = 0;
        for (int i = 0; i < probabilities.Count; i++)
        {
            total += probabilities[i];
            if (total > draw) return i;
        }
        return probabilities.Count - 1;
    }
}
