/*
 * Lists pictures of the companion screens, each a save and the steps that bring the game to the
 * view. Most click their way in from the bar's pets button, while the field picture waits for the
 * hero to attack and the description raises its event directly.
 */
namespace Talvenor.Tools;

sealed class CompanionShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("field", Saves.LateGame, game => game.WaitUntil(() => GameLogic.instance.player.IsAttack), Settle: 0.7f),
        new("popup", Saves.MidGame, game => game.Click("bar/pets")),
        new("detail", Saves.LateGame, game => game.Click("bar/pets").Click("companion/cell[9]")),
        new("picking", Saves.MidGame, game => game.Click("bar/pets").Click("companion/cell[4]").Click("equip")),
        new("enhanced", Saves.LateGame, game => game.Click("bar/pets").Click("enhance-all"), Settle: 3),
        new("description", Saves.MidGame, _ => GameController.showEquippableDescriptionEvent
            .Raise(CompanionModel.config.exotic[2].itemID, EquippableItemType.Companion, -1)),
    ];
}
