namespace Talvenor;

public enum KeyTitleVipSweep { ConstTimeRemaining, ConstVIPMembership, ConstMining, ConstRefresh, ConstRingLevel, Applied }

/// <summary>The VIP membership: what a purchase gives, how long it lasts and what comes each day.</summary>
public sealed class VipSweepConfig : IValidated
{
    public required List<VipSweepKeyLanguage> keyLanguages;

    /// <summary>When sweeping opens, and with it the offer.</summary>
    public required Unlock unlock;

    /// <summary>Seconds, counted from the start of the day of the purchase.</summary>
    public required long timeRemaining;

    /// <summary>Given once on purchase. 101 is gems, 103 one of each side-mode ticket.</summary>
    public required List<SweepRewardData> sweepRewardDatas;

    public required SweepDailyBonus dailyBonus;

    public string GetTitleLanguage(KeyTitleVipSweep keyTitle, string defaultTitle) =>
        keyLanguages.Find(entry => entry.keyTitle == keyTitle)?.LocalizedString is { Length: > 0 } text ? text : defaultTitle;

    void IValidated.Validate()
    {
        Content.Require(timeRemaining > 0, "the membership lasts a while");
        foreach (var row in sweepRewardDatas.Concat(dailyBonus.dailyBonuses))
            Content.Require(int.TryParse(row.resourceId, out int type) && (Enum.IsDefined((ResourceType)type)),
                $"\"{row.resourceId}\" is the number of a resource");
        Content.Require(dailyBonus.dailyBonuses.All(row => row.resourceId != SweepRewardData.ModeTickets),
            "the daily bonus pays resources, not the bundle of tickets");
    }
}

public sealed record VipSweepKeyLanguage(KeyTitleVipSweep keyTitle, [TextKey] string keyId)
{
    public string LocalizedString => GameUtils.GetLocalizedValueByKey(keyId);
}

public sealed class SweepRewardData
{
    public const string Gems = "101", ModeTickets = "103";

    /// <summary>The number of a <see cref="ResourceType"/>.</summary>
    public required string resourceId;

    public required Sprite icon;
    public required Sprite iconFrame;
    public required int amount;
    [TextKey] public string nameLanguageId = "";
    [TextKey] public string descriptionLanguageId = "";
    public string titleName = "", description = "";

    public ResourceType resourceType => (ResourceType)int.Parse(resourceId);

    public string LocalizedNameString => Fallback(nameLanguageId, titleName);
    public string LocalizedDescriptionString => Fallback(descriptionLanguageId, description);

    static string Fallback(string key, string text) => GameUtils.GetLocalizedValueByKey(key) is { Length: > 0 } found ? found : text;
}

public sealed class SweepDailyBonus
{
    public required List<SweepRewardData> dailyBonuses;

    /// <summary>Free talisman summons a day.</summary>
    public required int summonTalismanQuantity;

    /// <summary>Percent more stone pickaxes when flipping cards.</summary>
    public required float bonusMining;

    /// <summary>Legion refreshes a day.</summary>
    public required int legionFreeRefresh;

    public required RingBonusByCharacter legionRingBonus;
}
