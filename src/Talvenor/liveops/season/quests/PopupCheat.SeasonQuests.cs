/*
 * Passes a quest jump to EventQuestModel, which raises negatives to 0.
 */
namespace Talvenor;

public sealed partial class PopupCheat
{
    static partial void SetSeasonQuestsCompleted(int quest) => EventQuestModel.SetQuestCompleted(quest);
}
