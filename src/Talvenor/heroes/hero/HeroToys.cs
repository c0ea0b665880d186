namespace Talvenor;

/// <summary>What the hero screens know of toys.</summary>
public static class HeroToys
{
    public static Unlock unlock => ConfigLoader.gameConfig.GetFeatureUnlockCondition(GameFeature.Toy)!.unlock;

    // TODO(toys): ToyController's equipToyEvent and fuseToyEvent
    public static EventBase[] changes => [];

    // TODO(toys): the definition of ToyModel.GetToyEquippedOnCharacter(hero.characterID)
    public static Toy? WornBy(Character hero) => null;

    // TODO(toys): ToyModel.GetHighestLevelToyByCharacter, the hero that wears it, and ToyController.EquipToy(toy, hero, true)
    /// <summary>The best of the hero's exclusive toys that the player owns: who wears it now, and how to put it on.</summary>
    public static (Character? wearer, Action equip)? BestFor(Character hero) => null;

    /// <summary>Chooses the hero that the toy inventory is about.</summary>
    public static void Select(Character hero)
    {
        // TODO(toys): ToyModel.currentCharacter = hero.characterID
    }
}
