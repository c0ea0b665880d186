namespace Talvenor;

/// <summary>
/// What a source of collected and worn pieces (relics, treasures) holds in the stats: the owned effect of every piece
/// collected, then the stats of each one worn; its conditional stats are the source's own.
/// </summary>
static class HeldPieces
{
    public static IEnumerable<(PlayerStats stat, float percent)> Of(IEnumerable<string> collected,
        Func<string, bool, (PlayerStats stat, double value)[]> ownedEffect, IEnumerable<string> worn,
        Func<string, IEnumerable<(PlayerStats stat, float value)>> wornStats)
    {
        foreach (var id in collected)
            foreach (var (stat, value) in ownedEffect(id, true)) yield return (stat, (float)value);
        foreach (var id in worn)
            foreach (var (stat, value) in wornStats(id)) yield return (stat, value);
    }
}
