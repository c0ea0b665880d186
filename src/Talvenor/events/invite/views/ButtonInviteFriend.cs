/*
 * Opens the invitation popup and reports a free reward while some ladder entry can be claimed,
 * following the two events, friend counted and entry claimed, that change this answer.
 */
namespace Talvenor;

public sealed class ButtonInviteFriend : GatedFeatureButton
{
    readonly PopupInviteFriend m_popup;

    public ButtonInviteFriend(PopupInviteFriend popup)
        : base("invite", "feature_invite", "INVITE_BUTTON", Unlock.Named("invite"))
    {
        m_popup = popup;
        Follow(InviteFriendController.updateCurrentRefsEvent, InviteFriendController.updateRefClaimedEvent);
    }

    protected override bool hasFreeReward => InviteFriendModel.config.inviteFriendDatas.Exists(InviteFriendModel.IsClaimable);

    protected override void Open() => m_popup.Open();
}
