/*
 * Lists all board names, the player's own included, and passes stage gains to the controller.
 */
namespace Talvenor;

public sealed partial class LiveOpsUIManager
{
    partial void ReadBoardNames(List<string> names) => names.AddRange(ModeEventModel.leaderboardUsers.Keys);

    partial void MoveRivals(List<(string name, int stages)> gains) => ModeEventController.UpdatePlayerStages(gains);
}
