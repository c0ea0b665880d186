namespace Talvenor;

/// <summary>What the hero screens know of toys.</summary>
public static class HeroToys
{
    public static Unlock unlock => ConfigLoader.gameConfig.GetFeatureUnlockCondition(GameFeature.Toy)!.unlock;

    public static EventBase[] changes => [ToyController.equipToyEvent, ToyController.fuseToyEvent];

    public static Toy? WornBy(Character hero) => ToyModel.GetToyEquippedOnCharacter(hero.characterID)?.GetToy();

    /// <summary>The best of the hero's exclusive toys that the player owns: the toy, who wears it now, and how to put it on.</summary>
    public static (ToyData toy, Character? wearer, Action equip)? BestFor(Character hero) =>
        ToyModel.GetHighestLevelToyByCharacter(hero.characterID) is { } toy
            ? (toy, ToyModel.GetCharacterToyEquippedOn(toy), () => ToyController.EquipToy(toy.toyDataID, hero.characterID, true))
            : null;

    /// <summary>Chooses the hero that the toy inventory is about.</summary>
    public static void Select(Character hero) => ToyModel.currentCharacter = hero.characterID;
}
