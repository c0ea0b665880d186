using System.Globalization;

namespace Talvenor;

/// <summary>How effects are written on every item screen.</summary>
public static class ItemText
{
    public static string Percent(float value) => GameUtils.PercentText(value);

    /// <summary>"+46.2%": a bonus standing beside its stat's name, written as every other bonus is.</summary>
    public static string Plus(float value) => "+" + Percent(value);

    /// <summary>
    /// A total before and after a rise by the one rule of percentages, so that the totals read as on the shelf and on the
    /// card. Where that rule would write the two totals as one figure, they take the fewest more digits that tell them
    /// apart: whole below ten thousand, as amounts are, then one or two decimals.
    /// </summary>
    public static (string before, string after) Rise(float before, float after)
    {
        if (after > before && after < GameUtils.SmallestAbbreviatedAmount)
            foreach (string format in (string[])["", "0", "0.#", "0.##"])
                if (RiseText(before, format) is var from && RiseText(after, format) is var to && from != to)
                    return (from, to);
        return (Percent(before), Percent(after));
    }

    static string RiseText(float value, string format) => format switch
    {
        "" => Percent(value),
        "0" => GameUtils.DoubleToString(value, 1) + "%",
        _ => value.ToString(format, CultureInfo.InvariantCulture) + "%",
    };

    /// <summary>"ATK +240%", with the number in green.</summary>
    public static string Effect(PlayerStats stat, float percent) => $"{NameOf(stat)} <color=#A2F939>+{Percent(percent)}</color>";

    /// <summary>
    /// The caption over what an item gives while owned. One not owned yet gives nothing now: its caption says the effect
    /// comes once it is owned, so that under a red "Not owned" it never reads as a bonus held.
    /// </summary>
    public static string OwnedCaptionKey(bool owned) => owned ? "WORD_OWNED_EFFECT" : "WORD_EFFECT_ONCE_OWNED";

    public static string NameOf(PlayerStats stat) => ConfigLoader.mainStatsConfig.GetStatsName(stat);
}
