namespace Talvenor;

public enum BlessingType
{
    Plutus,
    Hercules,
    Hermes,
}

/// <summary>The three blessings, each with its bonus by level, and the VIP table that watched advertisements climb.</summary>
public sealed class BlessingConfig : IValidated
{
    public required List<BlessingDataByType> configs;
    public required BlessingVIPConfig blessingVIPConfig;
    public required string receiveAdLocaleKey, receiveLocaleKey;

    /// <summary>How long a blessing runs, in seconds, by type; under an hour, since a cell shows minutes and seconds.</summary>
    public required List<int> blessingTimes;

    public BlessingDataByType? GetBlessingDataByType(BlessingType blessingType) => configs.Find(row => row.blessingType == blessingType);

    public BlessingVIPData GetBlessingVIPData(int vipLevel) => blessingVIPConfig.values[vipLevel];

    public void Validate()
    {
        Content.Require(Enum.GetValues<BlessingType>().All(type => configs.Count(row => row.blessingType == type) == 1),
            "one row per blessing");
        Content.Require(configs.All(row => row.values.Count == BlessingModel.Levels), "30 levels per blessing");
        Content.Require(blessingVIPConfig.values.Count == BlessingModel.MaxVipLevel + 1, "11 VIP levels");
        Content.Require(blessingTimes.Count == 3 && blessingTimes.All(seconds => seconds is > 60 and < 3600), "three durations under an hour");
    }
}

/// <param name="values">The bonus in percent by level index.</param>
public sealed record BlessingDataByType(BlessingType blessingType, Sprite icon, List<float> values, string nameLocaleKey,
    string descriptionLocaleKey, string blessingName = "", string description = "");

public sealed record BlessingVIPConfig(List<BlessingVIPData> values);

/// <param name="nextLevelCondition">Advertisements from this level to the next.</param>
public sealed record BlessingVIPData(int nextLevelCondition, int bonusAtk, int bonusHP);
