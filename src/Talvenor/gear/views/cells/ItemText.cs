namespace Talvenor;

/// <summary>How effects are written on every item screen.</summary>
public static class ItemText
{
    public static string Percent(float value) => GameUtils.PercentText(value);

    /// <summary>"ATK +240%"</summary>
    public static string Bonus(PlayerStats stat, float percent) => $"{NameOf(stat)} +{Percent(percent)}";

    /// <summary>As <see cref="Bonus"/>, with the number in green.</summary>
    public static string Effect(PlayerStats stat, float percent) => $"{NameOf(stat)} <color=#A2F939>+{Percent(percent)}</color>";

    public static string NameOf(PlayerStats stat) => ConfigLoader.mainStatsConfig.GetStatsName(stat);
}
