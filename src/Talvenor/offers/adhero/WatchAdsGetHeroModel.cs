using System.Globalization;

namespace Talvenor;

/// <summary>A hero for a number of advertisements, on the remote schedule: the count of the hero on offer and how many were given.</summary>
public static class WatchAdsGetHeroModel
{
    public const string KEY_WATCH_ADS_GET_HERO = "watch-ads-get-hero";
    public const string KEY_WATCH_ADS_GET_HERO_QUANTITY_RECEIVED = "watch-ads-get-hero-quantity-quantity";

    static readonly Saved<string> m_watchAdsData = new(KEY_WATCH_ADS_GET_HERO, "");
    static readonly Saved<int> m_quantityReceived = new(KEY_WATCH_ADS_GET_HERO_QUANTITY_RECEIVED);

    public static string watchAdsData { get => m_watchAdsData.Value; set => m_watchAdsData.Value = value; }
    public static int quantityReceived { get => m_quantityReceived.Value; set => m_quantityReceived.Value = value; }

    /// <summary>Not saved: chosen again at each stage, quest, day or hero change.</summary>
    public static string? currentWatchAdsGetHero { get; set; }

    public static WatchAdsGetHero? currentRow =>
        RemoteConfig.watchAdsGetHeroConfig.data.FirstOrDefault(row => row.characterId == currentWatchAdsGetHero);

    /// <summary>The first row in force whose hero the player lacks; none once an ad-free player has had a hero.</summary>
    public static string? CheckRemote()
    {
        currentWatchAdsGetHero = null;
        if (MainModel.removeAd && quantityReceived >= 1) return null;
        var now = Clock.Now;
        foreach (var row in RemoteConfig.watchAdsGetHeroConfig.data)
        {
            if (!DateTime.TryParse(row.dateStart, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start)
                || !DateTime.TryParse(row.dateEnd, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)) continue;
            if (now <= start || now >= end.Date.AddDays(1)) continue;
            if (!GameUtils.CheckUnlocked(row.conditionType, row.conditionValue)) continue;
            if (CharacterModel.characterConfig.GetCharacter(row.characterId) is null || CharacterModel.IsCharacterCollected(row.characterId)) continue;
            return currentWatchAdsGetHero = row.characterId;
        }
        return null;
    }

    /// <summary>The saved count of this hero. The saved text names its hero exactly, so one id inside another counts nothing.</summary>
    public static int GetCount(string characterId)
    {
        string[] parts = watchAdsData.Split(':');
        if (parts.Length == 2 && parts[0] == characterId && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int count))
            return count;
        SaveCount(characterId, 0);
        return 0;
    }

    public static void SaveCount(string characterId, int count) => watchAdsData = $"{characterId}:{count.ToString(CultureInfo.InvariantCulture)}";
}
