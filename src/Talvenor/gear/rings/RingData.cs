namespace Talvenor;

public sealed class RingDataContainer
{
    /// <summary>In the order of their collection.</summary>
    public List<RingData> ringDatas = [];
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

    public Ring? ring => config.GetRing(ringID);
    public bool isEquipped => RingModel.equippedRing == this;
    public RingRarityConfig? rarityConfig => config.GetRingRarityConfig((RingRarity)ringRarity);

    static RingConfig config => RingModel.ringConfig;

    RingRarityConfig? prices => ring is { } definition ? config.GetRingRarityConfig(definition.ringRarity) : null;
    float enhanceFactor => MathF.Pow(config.GetEnhnaceBonusRatio(ringLevel), ringEnhanceLevel);

    /// <summary>In percent.</summary>
    public float GetAttack() => enhanceFactor * (rarityConfig?.GetAttack(ringLevel) ?? 0);

    /// <summary>In percent.</summary>
    public float GetHP() => enhanceFactor * (rarityConfig?.GetHP(ringLevel) ?? 0);

    public (bool canEnhance, int cost, bool isMax) CheckEnhanceable()
    {
        if (prices is not { } row) return default;
        int cost = GetEnhanceCost(row);
        bool isMax = ringEnhanceLevel >= row.enhanceCosts.Count;
        return (!isMax && MainModel.GetResource(ResourceType.Powder) >= cost, cost, isMax);
    }

    public int GetEnhanceCost(RingRarityConfig ringRarityConfig) => ringRarityConfig.enhanceCosts.At(ringEnhanceLevel);

    /// <summary>-1 for a ring that the catalogue lacks.</summary>
    public int GetDismantlePowder() => prices?.dismantlePowders.At(ringEnhanceLevel) ?? -1;

    public void Enhance(int cost)
    {
        ringEnhanceLevel++;
        GameController.UpdateResource(ResourceType.Powder, -cost);
    }

    public void Dismantle()
    {
        if (GetDismantlePowder() is > 0 and var powder)
            GameController.UpdateResource(ResourceType.Powder, powder, tweenResourceDisplay: false);
    }
}
