/*
 * Records a guide quest's claim in the model first, then raises the event, so listeners read the
 * new claim.
 */
namespace Talvenor;

public static partial class ModeEventController
{
    public static readonly Event updateStageGuideQuestClaimedEvent = new();

    public static void UpdateStageGuideQuestClaimed(int questIndex)
    {
        ModeEventModel.UpdateStageGuideQuestClaimed(questIndex);
        updateStageGuideQuestClaimedEvent.Raise();
    }
}
