/*
 * Runs the base display's Init at each displayRewardEvent while alive.
 */
namespace Talvenor;

public sealed class InviteFriendRewardDisplay : SingleRewardDisplay
{
    public InviteFriendRewardDisplay() : base("invite-reward") => WhileAlive(InviteFriendController.displayRewardEvent, Init);
}
