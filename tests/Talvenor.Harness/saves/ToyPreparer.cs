/*
 * Fills the toy box of a late save through the game's own controller and model, so that Give's
 * result can be passed on to be worn or locked.
 */
namespace Talvenor.Harness;

/// <summary>A toy box with something to wear, to enhance, to change and to fuse. Toys open late.</summary>
sealed class ToyPreparer : SavePreparer
{
    public override void LateGame(TestGame game)
    {
        Wear("wendel", Give("wendel", ItemRarity.Legendary, level: 32));
        Wear("briala", Give("briala", ItemRarity.Epic, level: 14));
        ToyController.ActivateToyLock(Give("suzuvi", ItemRarity.Mythic, level: 5), true);
        Give("wendel", ItemRarity.Rare, level: 30);
        // The remainder deals the first three rarity values in turn: characters 0, 1, 2 and 3 get
        // values 0, 1, 2 and 0.
        foreach (var (index, hero) in CharacterModel.characterConfig.GetCharacters(false).Index())
            Give(hero.characterID, (ItemRarity)(index % 3), level: 1);

        ToyModel.UpdateFirstSummonToyStatus();
        ToyModel.firstDriverBonus = true;
        MainModel.UpdateResource(ResourceType.Clockwork, 900);
        MainModel.UpdateResource(ResourceType.Driver, 60);
    }

    static ToyData Give(string heroID, ItemRarity rarity, int level)
    {
        var toy = ToyController.CollectNewToy(ToyModel.toyConfig.GetToyByCharacter(heroID, rarity)!);
        // Level 32 asks for 31 enhancements and level 1 for none.
        ToyController.EnhanceToy(toy, level - 1, cost: 0);
        return toy;
    }

    static void Wear(string heroID, ToyData toy) => ToyController.EquipToy(toy.toyDataID, heroID, true);
}
