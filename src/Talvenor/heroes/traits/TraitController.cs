namespace Talvenor;

public static class TraitController
{
    public static readonly Event updateTraitSetLevelEvent = new();

    /// <summary>The slot, and whether an automatic reroll changed it.</summary>
    public static readonly Event<int, bool> updateCurrentTraitEvent = new();

    public static readonly Event<int> activateTraitLockEvent = new();

    /// <summary>A slot's claim of a rare trait starts (true) or ends.</summary>
    public static readonly Event<bool> claimRareTraitEvent = new();

    /// <summary>Whether the trait tab may be left.</summary>
    public static readonly Event<bool> changeTraitEvent = new();

    /// <summary>Pays for and rolls every unlocked slot, all at once: what the screen plays afterwards only shows it.</summary>
    public static bool Reroll(bool isAuto)
    {
        if (!TraitModel.canChange) return false;
        GameController.UpdateResource(ResourceType.TraitPoint, -TraitModel.changeCost);
        foreach (int slot in TraitModel.unlockedSlots) UpdateCurrentTrait(slot, RandomTrait(), isAuto);
        return true;
    }

    public static void UpdateCurrentTrait(int slotIndex, Trait trait, bool isAuto)
    {
        TraitModel.UpdateCurrentTrait(slotIndex, trait);
        updateCurrentTraitEvent.Raise(slotIndex, isAuto);
        UpdateAllTraitSetLevels();
    }

    public static void ActivateTraitLock(int slotIndex, bool toLock)
    {
        if (TraitModel.IsTraitLocked(slotIndex) == toLock) return;
        TraitModel.ActivateTraitLock(slotIndex, toLock);
        activateTraitLockEvent.Raise(slotIndex);
    }

    public static void ClaimRareTrait(bool startClaim) => claimRareTraitEvent.Raise(startClaim);

    public static void ActivateTraitTabCloseable(bool canClose)
    {
        TraitModel.changingTrait = !canClose;
        changeTraitEvent.Raise(canClose);
    }

    static void UpdateAllTraitSetLevels()
    {
        TraitModel.UpdateAllTraitSetLevels();
        updateTraitSetLevelEvent.Raise();
    }

    static Trait RandomTrait()
    {
        var config = TraitModel.config;
        return new(RandomTraitRarity(),
            Rng.Pick(config.traitSetConfigs).traitSet, Rng.Pick(config.traitConfigs).traitType);
    }

    static TraitRariy RandomTraitRarity() => TraitModel.config.RarityAt(Rng.Range(0f, 100f));
}
