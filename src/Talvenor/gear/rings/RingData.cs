/*
 * Holds the saved list of rings and each ring's state, and works out attack, HP, enhancement cost
 * and dismantling powder from that state and RingConfig. Attack and HP use the row of the saved
 * ringRarity, so they need no ringID, while costs and powder use the rarity of the catalogue ring
 * that ringID names.
 */
namespace Talvenor;

public sealed class RingDataContainer : IXmlDocument<RingDataContainer>
{
    /// <summary>In the order of their collection.</summary>
    public List<RingData> ringDatas = [];

    public static string Root => nameof(RingDataContainer);

    public static XmlFields<RingDataContainer> Fields { get; } = new XmlFields<RingDataContainer>()
        .List(nameof(ringDatas), nameof(RingData), document => document.ringDatas, (document, value) => document.ringDatas = value,
            RingData.Fields);
}

/// <summary>One ring that the player owns or is forging. Its fields are saved by name and in this order.</summary>
public sealed class RingData
{
    public string ringDataID = "";

    /// <summary>The id of its <see cref="Ring"/>, which is drawn when the ring is collected.</summary>
    public string? ringID;

    /// <summary>A <see cref="RingRarity"/>.</summary>
    public int ringRarity;

    public int ringLevel;
    public int ringEnhanceLevel;
    public List<RingOption> ringOptions = [];
    public List<RingBattleOption> ringBattleOptions = [];

    /// <summary>
    /// Names come from nameof, so renaming a field also changes the name it is saved under.
    /// </summary>
    internal static XmlFields<RingData> Fields { get; } = new XmlFields<RingData>()
        .Text(nameof(ringDataID), ring => ring.ringDataID, (ring, value) => ring.ringDataID = value)
        .Text(nameof(ringID), ring => ring.ringID, (ring, value) => ring.ringID = value)
        .Int(nameof(ringRarity), ring => ring.ringRarity, (ring, value) => ring.ringRarity = value)
        .Int(nameof(ringLevel), ring => ring.ringLevel, (ring, value) => ring.ringLevel = value)
        .Int(nameof(ringEnhanceLevel), ring => ring.ringEnhanceLevel, (ring, value) => ring.ringEnhanceLevel = value)
        .List(nameof(ringOptions), nameof(RingOption), ring => ring.ringOptions, (ring, value) => ring.ringOptions = value,
            RingOption.Fields)
        .List(nameof(ringBattleOptions), nameof(RingBattleOption), ring => ring.ringBattleOptions,
            (ring, value) => ring.ringBattleOptions = value, RingBattleOption.Fields);

    public Ring? ring => config.GetRing(ringID);
    /// <summary>
    /// Compares references, so a copy with the same ringDataID does not count as equipped.
    /// </summary>
    public bool isEquipped => RingModel.equippedRing == this;
    public RingRarityConfig? rarityConfig => config.GetRingRarityConfig((RingRarity)ringRarity);

    static RingConfig config => RingModel.ringConfig;

    RingRarityConfig? prices => ring is { } definition ? config.GetRingRarityConfig(definition.ringRarity) : null;
    /// <summary>
    /// The ratio compounds: 1.1 at enhance level 2 gives 1.21, and enhance level 0 gives 1.
    /// </summary>
    float enhanceFactor => MathF.Pow(config.GetEnhnaceBonusRatio(ringLevel), ringEnhanceLevel);

    /// <summary>In percent.</summary>
    public float GetAttack() => enhanceFactor * (rarityConfig?.GetAttack(ringLevel) ?? 0);

    /// <summary>In percent.</summary>
    public float GetHP() => enhanceFactor * (rarityConfig?.GetHP(ringLevel) ?? 0);

    public (bool canEnhance, int cost, bool isMax) CheckEnhanceable()
    {
        // A ring without a price row yields false, 0, false, so it does not read as maxed.
        if (prices is not { } row) return default;
        int cost = GetEnhanceCost(row);
        // With five costs, enhance levels 0 to 4 can rise and 5 is the maximum; the cost is then
        // still the last one, because At clamps.
        bool isMax = ringEnhanceLevel >= row.enhanceCosts.Count;
        return (!isMax && MainModel.GetResource(ResourceType.Powder) >= cost, cost, isMax);
    }

    public int GetEnhanceCost(RingRarityConfig ringRarityConfig) => ringRarityConfig.enhanceCosts.At(ringEnhanceLevel);

    /// <summary>-1 for a ring that the catalogue lacks.</summary>
    public int GetDismantlePowder() => prices?.dismantlePowders.At(ringEnhanceLevel) ?? -1;

    /// <summary>
    /// Checks neither the powder nor the maximum, so call CheckEnhanceable first and pass its cost.
    /// </summary>
    public void Enhance(int cost)
    {
        ringEnhanceLevel++;
        GameController.UpdateResource(ResourceType.Powder, -cost);
    }

    /// <summary>
    /// Only pays out the powder; a yield of 0, or the -1 of an unknown ring, pays nothing.
    /// </summary>
    public void Dismantle()
    {
        if (GetDismantlePowder() is > 0 and var powder)
            GameController.UpdateResource(ResourceType.Powder, powder, tweenResourceDisplay: false);
    }
}
