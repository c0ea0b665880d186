/*
 * Describes the card mine to the castle; its dot uses the same CastleModel.CheckNotiCard as the
 * castle bar's, which also requires CastleModel.unlocked.
 */
namespace Talvenor;

sealed class CardMineCastleEntry : CastleEntry
{
    public override SecondZonePopupType popup => SecondZonePopupType.CastleCard;
    public override Unlock unlock => CastleModel.cardConfig.unlock;
    public override bool HasNoti() => CastleModel.CheckNotiCard();
    public override EventBase[] changes => [GameController.updateResourceEvent];
    public override QuestPropertyType guidance => QuestPropertyType.FlipCard;
}
