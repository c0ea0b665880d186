namespace Talvenor;

// Every change to toys, and the bonuses that it moves. A toy that is not in the inventory is left alone.
public static partial class ToyModel
{
    static ToyData? fightersToy => GetToyEquippedOnCharacter(CharacterModel.currentCharacter);

    /// <summary>Rebuilds the toys' bonuses, which are exactly those of the fighting hero's toy.</summary>
    public static void ModifyData()
    {
        MainModel.ClearBonusStats(StatsSource.Toy);
        PushDifference(before: []);
    }

    /// <summary>
    /// Makes a change that may touch the fighting hero or its toy, then moves each stat once by what the change made of it.
    /// </summary>
    public static void UpdateBonusStats(Action change)
    {
        var before = FightersBonuses();
        change();
        PushDifference(before);
    }

    /// <summary>The limit of the inventory is the caller's to check.</summary>
    public static void CollectToy(ToyData toyData) => m_toyDataContainer.Edit(inventory => inventory.toyDatas.Add(toyData));

    /// <summary>Does not save, so that a fuse writes the inventory once for all its materials.</summary>
    public static void RemoveToy(ToyData toyData)
    {
        if (!Owns(toyData)) return;
        TakeOffWearer(toyData.toyDataID);
        toyDataContainer.toyDatas.Remove(toyData);
    }

    public static void SaveToys() => m_toyDataContainer.Save();

    public static void EquipToy(string toyDataID, string characterID)
    {
        if (IsToyEquippedOnCharacter(toyDataID, characterID) || FindToy(toyDataID) is null) return;
        if (m_equippedToys[characterID] is not "" and var old) ToyController.EquipToy(old, characterID, false);
        TakeOffWearer(toyDataID);
        UpdateBonusStats(() => m_equippedToys[characterID] = toyDataID);
    }

    public static void UnequipToy(string toyDataID, string characterID)
    {
        if (IsToyEquippedOnCharacter(toyDataID, characterID)) UpdateBonusStats(() => m_equippedToys[characterID] = "");
    }

    /// <summary>The caller has asked <see cref="ToyData.CheckEnhanceable"/>.</summary>
    public static void EnhanceToy(ToyData toyData, int additiveValue, int cost) => Change(toyData, () =>
    {
        toyData.toyEnhanceLevel += additiveValue;
        GameController.UpdateResource(ResourceType.Clockwork, -cost);
    });

    public static void FuseToy(ToyData toyData)
    {
        if (!Owns(toyData)) return;
        UpdateBonusStats(toyData.Fuse);
        if (GainsOption(toyData, toyData.GetToyRarity())) ToyController.UnlockToyBuff(toyData);
    }

    /// <summary>Whether fusing into that rarity gives the toy another option.</summary>
    public static bool GainsOption(ToyData toyData, ItemRarity rarity) =>
        toyConfig.buffUnlockConditions.Contains(rarity) && toyData.buffs.Count < toyConfig.GetBuffSlotCount(rarity);

    public static void UnlockToyBuff(ToyData toyData, ToyBuff? designatedBuff) =>
        Change(toyData, () => toyData.buffs.Add((designatedBuff ?? toyConfig.GetRandomToyBuff()).Copy()));

    public static void ChangeToyBuff(ToyData toyData, int buffIndex, ToyBuff newBuff)
    {
        if (buffIndex >= toyData.buffs.Count) return;
        Change(toyData, () => (toyData.buffs[buffIndex], m_optionChanged.Value) = (newBuff.Copy(), true));
    }

    public static void ActivateToyLock(ToyData toyData, bool toLock) => Change(toyData, () => toyData.locked = toLock);

    public static void ActivateBuffLock(ToyData toyData, int buffIndex, bool toLock)
    {
        if (Owns(toyData)) toyData.buffs.ElementAtOrDefault(buffIndex)?.Lock(toLock);
    }

    static void Change(ToyData toyData, Action change)
    {
        if (!Owns(toyData)) return;
        UpdateBonusStats(change);
        SaveToys();
    }

    static void TakeOffWearer(string toyDataID)
    {
        if (WearerOf(toyDataID) is { } wearer) ToyController.EquipToy(toyDataID, wearer, false);
    }

    static Dictionary<PlayerStats, float> FightersBonuses()
    {
        if (fightersToy is not { } toy) return [];
        bool isExclusive = IsExclusiveToy(toy, CharacterModel.currentCharacter);
        var bonuses = new Dictionary<PlayerStats, float>
        {
            [PlayerStats.ATK] = toy.GetAttack(isExclusive),
            [PlayerStats.HP] = toy.GetHP(isExclusive),
        };
        foreach (var buff in toy.buffs)
            bonuses[buff.impactStats] = bonuses.GetValueOrDefault(buff.impactStats) + buff.GetStatsValue(toy.toyEnhanceLevel);
        return bonuses;
    }

    // Attack is the first stat and goes last, so that its banner announces the whole change.
    static void PushDifference(Dictionary<PlayerStats, float> before)
    {
        var after = FightersBonuses();
        foreach (var stat in before.Keys.Union(after.Keys).OrderDescending())
        {
            float difference = after.GetValueOrDefault(stat) - before.GetValueOrDefault(stat);
            if (difference != 0) GameController.UpdateBonusStats(StatsSource.Toy, stat, difference);
        }
    }
}
