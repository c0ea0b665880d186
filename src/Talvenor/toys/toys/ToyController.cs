namespace Talvenor;

/// <summary>What can be done with toys. An event is raised even when there was nothing to change.</summary>
public static class ToyController
{
    /// <summary>The fused toys and the materials, which are still in the inventory.</summary>
    public static readonly Event<List<ToyData>, List<ToyData>> fuseToyEvent = new();

    /// <summary>The toy's id, the hero's id, and whether it was put on.</summary>
    public static readonly Event<string, string, bool> equipToyEvent = new();

    public static readonly Event collectToyEvent = new();
    public static readonly Event<ToyData> enhanceToyEvent = new();
    public static readonly Event<ToyData> removeToyEvent = new();
    public static readonly Event<ToyData> unlockToyBuffEvent = new();
    public static readonly Event<ToyData, bool> activateToyLockEvent = new();
    public static readonly Event<ToyData, int, ToyBuff> changeToyBuffEvent = new();
    public static readonly Event<ToyData, int, bool> activateBuffLockEvent = new();
    public static readonly Event<string> openToyPanelEvent = new();
    public static readonly Event<string> updateIAPProgressEvent = new();
    public static readonly Event<double, bool> updateIAPProgressTimeEvent = new();
    public static readonly Event firstChangeOptionImpressionEvent = new();

    // What is chosen on the fuse screens. No toy empties the target, or the material slot at that position.
    public static readonly Event<ToyData?> selectFuseTargetToyEvent = new();
    public static readonly Event<ToyData?, int> selectMaterialToyEvent = new();
    public static readonly Event enoughFuseMaterialEvent = new();
    public static readonly Event<ItemRarity, bool> selectFuseAllToyEvent = new();

    public static void SelectTargetFuseToy(ToyData? toyData) => selectFuseTargetToyEvent.Raise(toyData);
    public static void SelectMaterialToy(ToyData? toyData, int slot) => selectMaterialToyEvent.Raise(toyData, slot);
    public static void EnoughFuseMaterial() => enoughFuseMaterialEvent.Raise();
    public static void SelectFuseAllRarity(ItemRarity rarity, bool toSelect) => selectFuseAllToyEvent.Raise(rarity, toSelect);

    public static void OpenToyPanel(string characterID)
    {
        ToyModel.currentCharacter = characterID;
        openToyPanelEvent.Raise(characterID);
    }

    public static void CollectToy(ToyData toyData)
    {
        ToyModel.CollectToy(toyData);
        collectToyEvent.Raise();
    }

    /// <summary>Grants a new toy with every option slot of its rarity filled at random, but for a chosen first one.</summary>
    public static ToyData CollectNewToy(Toy toy, ToyBuff? firstBuff = null)
    {
        var (toyData, config) = (ToyData.Create(toy), ToyModel.toyConfig);
        for (int slot = 0; slot < config.GetBuffSlotCount(toy.rarity); slot++)
            toyData.buffs.Add(((slot == 0 ? firstBuff : null) ?? config.GetRandomToyBuff()).Copy());
        CollectToy(toyData);
        return toyData;
    }

    public static Toy? CollectToyWithBuffEnsured(string characterID, ItemRarity itemRarity, int buffIndex)
    {
        var toy = ToyModel.toyConfig.GetToyByCharacter(characterID, itemRarity);
        if (toy != null) CollectNewToy(toy, ToyModel.toyConfig.GetToyBuff(buffIndex));
        return toy;
    }

    public static void EnhanceToy(ToyData toyData, int additiveLevel, int cost)
    {
        ToyModel.EnhanceToy(toyData, additiveLevel, cost);
        enhanceToyEvent.Raise(toyData);
    }

    /// <summary>Refuses, without an event, unless every toy named is owned and is named once.</summary>
    public static bool FuseToy(List<ToyData> fusedToys, List<ToyData> materials)
    {
        int owned = fusedToys.Union(materials).Count(ToyModel.Owns);
        if (fusedToys is [] || materials is [] || owned < fusedToys.Count + materials.Count) return false;
        ToyModel.lastToyFusedRarity = fusedToys[0].GetToyRarity();
        fusedToys.ForEach(ToyModel.FuseToy);
        fuseToyEvent.Raise(fusedToys, materials);
        materials.ForEach(RemoveToy);
        ToyModel.SaveToys();
        return true;
    }

    /// <summary>Each rarity is planned before any is fused, so a new toy is not fused again.</summary>
    public static bool FuseAll(IEnumerable<ItemRarity> rarities)
    {
        var plans = rarities.Select(ToyModel.PlanFuseAll).ToList();
        return FuseToy([.. plans.SelectMany(plan => plan.targets)], [.. plans.SelectMany(plan => plan.materials)]);
    }

    public static void EquipToy(string toyDataID, string characterID, bool toEquip)
    {
        ToyModel.UpdateToyNoticeStatus();
        if (toEquip) ToyModel.EquipToy(toyDataID, characterID);
        else ToyModel.UnequipToy(toyDataID, characterID);
        equipToyEvent.Raise(toyDataID, characterID, toEquip);
    }

    public static void UnlockToyBuff(ToyData toyData, ToyBuff? designatedBuff = null)
    {
        ToyModel.UnlockToyBuff(toyData, designatedBuff);
        unlockToyBuffEvent.Raise(toyData);
    }

    public static void ActivateToyLock(ToyData toyData, bool toLock)
    {
        ToyModel.ActivateToyLock(toyData, toLock);
        activateToyLockEvent.Raise(toyData, toLock);
    }

    public static void ActivateBuffLock(ToyData toyData, int buffIndex, bool toLock)
    {
        ToyModel.ActivateBuffLock(toyData, buffIndex, toLock);
        activateBuffLockEvent.Raise(toyData, buffIndex, toLock);
    }

    /// <summary>Takes the Drivers and draws every unlocked option anew, in one step that nothing can interrupt.</summary>
    public static bool ChangeOptions(ToyData toyData)
    {
        if (!ToyModel.Owns(toyData) || !ToyModel.CanChangeOptions(toyData)) return false;
        GameController.UpdateResource(ResourceType.Driver, -ToyModel.GetChangeOptionCost(toyData));
        for (int slot = 0; slot < toyData.buffs.Count; slot++)
            if (!toyData.buffs[slot].IsLock()) ChangeToyBuff(toyData, slot, ToyModel.toyConfig.GetRandomToyBuff());
        ToyModel.needToSuggestIAPProgress = true;
        return true;
    }

    /// <summary>Gives the Drivers' notice once; the gift itself is the caller's to grant.</summary>
    public static void ClaimFirstDriverBonus()
    {
        if (!ToyModel.firstDriverBonus) UpdateNoticeChangeOptionImpression(true);
        (ToyModel.firstDriverBonus, ToyModel.needToShowFirstDriverBonus) = (true, false);
    }

    public static void UpdateNoticeChangeOptionImpression(bool value)
    {
        ToyModel.noticeFirstChangeOption = value;
        firstChangeOptionImpressionEvent.Raise();
    }

    public static void UpdateIAPProgress(string bundleID)
    {
        ToyModel.UpdateClaimedIAPProgress(bundleID);
        updateIAPProgressEvent.Raise(bundleID);
    }

    public static void UpdateIAPProgressAdsWatched(string bundleID, int value)
    {
        ToyModel.UpdateIAPProgressAdsWatched(bundleID, value);
        updateIAPProgressEvent.Raise(bundleID);
    }

    public static void UpdateIAPProgressDisplayEndTime(double time, bool isInitialize)
    {
        if (isInitialize) ToyModel.UpdateIAPProgressDisplayEndTime(time);
        updateIAPProgressTimeEvent.Raise(time, isInitialize);
    }

    public static void RemoveToy(ToyData toyData)
    {
        ToyModel.RemoveToy(toyData);
        removeToyEvent.Raise(toyData);
    }

    public static void ChangeToyBuff(ToyData toyData, int buffIndex, ToyBuff newBuff)
    {
        ToyModel.ChangeToyBuff(toyData, buffIndex, newBuff);
        changeToyBuffEvent.Raise(toyData, buffIndex, toyData.buffs.ElementAtOrDefault(buffIndex) ?? newBuff);
    }
}
