namespace Talvenor;

public enum EarringChestType { Normal, Gold }

/// <summary>Earrings, weakest first, and the chests that they come in.</summary>
public sealed class EarringConfig
{
    public required List<Earring> earrings;
    public required List<EarringChestConfig> earringChestConfigs;

    /// <summary>The copies in one slot of a chest; both ends are included.</summary>
    public required int minItemPerSlot, maxItemPerSlot;

    /// <summary>The copies that each level above the first takes.</summary>
    public required int mergeCost;

    public Earring? GetEarring(string earringID) => earrings.WithID(earringID);

    public GearStats? GetEarringtatsByLevel(string earringID, int level) => GetEarring(earringID)?.stats.At(level);

    public int GetChestSlotReward(EarringChestType type) =>
        earringChestConfigs.Find(chest => chest.chestType == type)?.rewardSlot ?? 0;

    /// <summary>Each slot draws on its own, so an earring can fill several.</summary>
    public List<EarringChestReward> GetRandomEarringsByDifficulty(int difficulty, int numberOfSlots)
    {
        var pool = earrings.FindAll(earring => earring.Collectable(difficulty));
        List<EarringChestReward> rewards = [];
        while (pool.Count > 0 && rewards.Count < numberOfSlots)
            rewards.Add(new(Rng.Pick(pool), Rng.Range(minItemPerSlot, maxItemPerSlot + 1)));
        return rewards;
    }
}

public sealed record EarringChestConfig(EarringChestType chestType, int rewardSlot);

public sealed record EarringChestReward(Earring equippableItem, int amount);
