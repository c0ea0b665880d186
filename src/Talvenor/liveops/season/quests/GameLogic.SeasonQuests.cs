/*
 * Counts each reported kill through EventQuestModel, whatever the current quest's type.
 */
namespace Talvenor;

public sealed partial class GameLogic
{
    partial void CountSeasonQuestKill() => EventQuestModel.UpdateQuestKillEnemy();
}
