namespace Talvenor;

public sealed class RingDataContainer : IXmlDocument<RingDataContainer>
{
    /// <summary>In the order of their collection.</summary>
    public List<RingData> ringDatas = [];

    public static string Root => nameof(RingDataContainer);

    public static void Write(XmlFieldWriter writer, RingDataContainer document) =>
        writer.List(nameof(ringDatas), nameof(RingData), document.ringDatas, RingData.Write);

    public static bool Read(XmlFieldReader reader, RingDataContainer document)
    {
        if (reader.Name != nameof(ringDatas)) return false;
        document.ringDatas = reader.List(nameof(RingData), document.ringDatas, () => new RingData(), RingData.Read);
        return true;
    }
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

    internal static void Write(XmlFieldWriter writer, RingData ring)
    {
        writer.Text(nameof(ringDataID), ring.ringDataID);
        writer.Text(nameof(ringID), ring.ringID);
        writer.Number(nameof(ringRarity), ring.ringRarity);
        writer.Number(nameof(ringLevel), ring.ringLevel);
        writer.Number(nameof(ringEnhanceLevel), ring.ringEnhanceLevel);
        writer.List(nameof(ringOptions), nameof(RingOption), ring.ringOptions, RingOption.Write);
        writer.List(nameof(ringBattleOptions), nameof(RingBattleOption), ring.ringBattleOptions, RingBattleOption.Write);
    }

    internal static bool Read(XmlFieldReader reader, RingData ring)
    {
        switch (reader.Name)
        {
            case nameof(ringDataID): ring.ringDataID = reader.Text(); break;
            case nameof(ringID): ring.ringID = reader.Text(); break;
            case nameof(ringRarity): ring.ringRarity = reader.Int(); break;
            case nameof(ringLevel): ring.ringLevel = reader.Int(); break;
            case nameof(ringEnhanceLevel): ring.ringEnhanceLevel = reader.Int(); break;
            case nameof(ringOptions):
                ring.ringOptions = reader.List(nameof(RingOption), ring.ringOptions, () => new RingOption(), RingOption.Read);
                break;
            case nameof(ringBattleOptions):
                ring.ringBattleOptions = reader.List(nameof(RingBattleOption), ring.ringBattleOptions,
                    () => new RingBattleOption(), RingBattleOption.Read);
                break;
            default: return false;
        }
        return true;
    }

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
