namespace Talvenor.Harness;

/// <summary>A few heroes on their way; late in the game the first stands at its cap, ready to be promoted or evolved.</summary>
sealed class HeroPreparer : SavePreparer
{
    public override int Order => -50;

    public override void MidGame(TestGame game)
    {
        Raise("wendel", 8);
        Raise("briala", 3);
        GameController.UpdateResource(ResourceType.EXPShard, 120);
    }

    public override void LateGame(TestGame game)
    {
        Raise("wendel", 100);
        Raise("briala", 64);
        Raise("suzuvi", 41);
        Raise("fizwick", 12);
        Raise("brannoch", 100);
        CharacterController.PromoteCharacter("brannoch");
        GameController.UpdateResource(ResourceType.EXPShard, 4000);
        GameController.UpdateResource(ResourceType.Tear, 400);
        GameController.UpdateResource(ResourceType.CharacterFragmentVillage, 300);
    }

    // Collecting through the model skips the celebration, which would cover the screen.
    static void Raise(string heroID, int level)
    {
        var hero = CharacterModel.characterConfig.GetCharacter(heroID)!;
        CharacterModel.CollectCharacter(heroID);
        while (hero.level < level)
        {
            CharacterModel.IncreaseCharacterExp(heroID, hero.GetLevelUpCondition(hero.level));
            CharacterController.IncreaseCharacterLevel(heroID, 1);
        }
    }
}
