using System.Globalization;

namespace Talvenor;

/// <summary>An owned effect: a bonus in percent that counts from a hero level on, whichever hero is in play.</summary>
public sealed record CharacterBonusEffect(int levelUnlock, PlayerStats impactStats, float statsValue)
{
    public string GetDescription() => Describe(Strings.Get("INCREASE_STATS_PERCENTAGE"), "");

    // The sign goes green with its number, as in "ATK +20%" on every other screen that tells of a bonus.
    public string GetColorfulDescription() => Describe(Strings.Get("INCREASE_STATS_PERCENTAGE_COLORFUL"), "<color=#4EF837>+");

    public void Activate(bool toActive)
    {
        GameController.UpdateBonusStats(StatsSource.CharacterPassive, impactStats, toActive ? statsValue : -statsValue);
        if (toActive) CharacterController.ActivateCharacterBonusEffct(this);
    }

    string Describe(string text, string colorTag) => text
        .Replace("/localized-stats-name/", ConfigLoader.mainStatsConfig.GetStatsName(impactStats))
        .Replace("/value/", colorTag + statsValue.ToString(CultureInfo.InvariantCulture));
}
