/*
 * Ties the loot to its place in the castle: CastleSelecter takes the lock, dot, star and storage
 * gauge from here, and reads dot and star again after any event in the changes list.
 */
namespace Talvenor;

sealed class LootCastleEntry : CastleEntry
{
    public override SecondZonePopupType popup => SecondZonePopupType.Loot;
    public override Unlock unlock => LootModel.config.unlock;
    public override bool HasNoti() => LootModel.HasAreaFullStorage();
    public override bool HasNotice() => !LootModel.GetFirstNotiStatus();

    public override EventBase[] changes =>
        [
            LootController.claimResourceEvent, LootController.updateStorageCurrentEvent, LootController.fullStorageEvent,
            LootController.updateCharacterAreaEvent,
        ];

    public override Widget MakeExtra() => new LootProgressViewUI().At(Anchor.Top, y: -18);
}
