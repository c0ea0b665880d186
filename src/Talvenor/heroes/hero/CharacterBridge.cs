namespace Talvenor;

/// <summary>What the rest of the game asks of the heroes.</summary>
public static class CharacterBridge
{
    public static void CollectionCharacter(string characterId) => CharacterController.CollectCharacter(characterId);

    public static void ShowInformationCharacter(string characterId) => CharacterController.ShowInformationCharacter(characterId);
}
