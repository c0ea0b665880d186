/*
 * Describes alchemy to the castle: its popup, its lock, a notice while the day's elixir is
 * unclaimed, and two events as changes.
 */
namespace Talvenor;

sealed class AlchemyCastleEntry : CastleEntry
{
    public override SecondZonePopupType popup => SecondZonePopupType.Alchemy;
    public override Unlock unlock => AlchemyModel.alchemyConfig.unlock;
    public override bool HasNoti() => !AlchemyModel.elexirClaimed;
    public override EventBase[] changes => [AlchemyController.renewAlchemyEvent, AlchemyController.claimDailyElixirEvent];
}
