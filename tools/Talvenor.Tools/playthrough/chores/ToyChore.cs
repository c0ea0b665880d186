/*
 * Compares the worn toy with the rarest one by rarity alone, so a tie changes nothing.
 */
namespace Talvenor.Tools;

/// <summary>Gives the hero the rarest toy.</summary>
sealed class ToyChore : Chore
{
    protected override bool IsDue => Rarest is { } toy && (Worn is null || Worn.GetToyRarity() < toy.GetToyRarity());

    static ToyData? Worn => ToyModel.GetToyEquippedOnCharacter(CharacterModel.currentCharacter);

    /// <summary>
    /// MaxBy gives null when there are no toys, which keeps IsDue false.
    /// </summary>
    static ToyData? Rarest => ToyModel.toys.MaxBy(toy => toy.GetToyRarity());

    protected override void Do()
    {
        Tap("bar/hero", "hub/tabs/hero", "slot-toy");
        Tap(Game.FindAll<ToyCell>("toys").Last(cell => cell.toyData == Rarest));
        Tap("toys/equip");
    }
}
