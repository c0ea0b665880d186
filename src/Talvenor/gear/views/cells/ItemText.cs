namespace Talvenor;

/// <summary>How effects are written on every item screen.</summary>
public static class ItemText
{
    public static string Percent(float value) => GameUtils.PercentText(value);

    /// <summary>
    /// A total before and after a rise by the one rule of percentages, so that the totals read as on the
    /// shelf and on the card; where that rule would write the two totals as one figure, they are written out whole, as amounts are below ten thousand.
    /// </summary>
    public static (string before, string after) Rise(float before, float after)
    {
        string beforeText = Percent(before), afterText = Percent(after);
        if (beforeText == afterText && after > before && after < GameUtils.SmallestAbbreviatedAmount)
            (beforeText, afterText) = (GameUtils.DoubleToString(before, 1) + "%", GameUtils.DoubleToString(after, 1) + "%");
        return (beforeText, afterText);
    }

    /// <summary>"ATK +240%"</summary>
    public static string Bonus(PlayerStats stat, float percent) => $"{NameOf(stat)} +{Percent(percent)}";

    /// <summary>As <see cref="Bonus"/>, with the number in green.</summary>
    public static string Effect(PlayerStats stat, float percent) => $"{NameOf(stat)} <color=#A2F939>+{Percent(percent)}</color>";

    public static string NameOf(PlayerStats stat) => ConfigLoader.mainStatsConfig.GetStatsName(stat);
}
