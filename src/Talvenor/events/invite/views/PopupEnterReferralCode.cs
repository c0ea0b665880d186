/*
 * Takes a typed code, trims it, and either reports an empty one or closes and lets
 * InviteFriendController mark a code as entered. The Enter key and the apply button both end in
 * ApplyOnClick.
 */
namespace Talvenor;

/// <summary>Where a friend's code is typed. With no service to ask, any code is accepted.</summary>
public sealed class PopupEnterReferralCode : InnerPanel
{
    readonly TextField m_field = Kit.Field("code", 44).Height(110);

    protected override Widget Build()
    {
        m_field.Placeholder.Key = "INVITE_CODE_PLACEHOLDER";
        return Kit.Dialog("INVITE_ENTER_CODE", Close,
            Kit.Icon("spin_gem_pile", 190),
            Kit.PaperText("INVITE_CODE_HINT").Set("gems", InviteFriendModel.config.codeGems).Wrapped(),
            m_field,
            Kit.Choices(
                Kit.Button("cancel", "CONFIRM_CANCEL", ButtonLook.Neutral).OnClick(Close),
                Kit.Button("apply", "INVITE_APPLY").OnClick(ApplyOnClick))).Width(860);
    }

    protected override void OnShown()
    {
        WhileShown(m_field.Submitted, ApplyOnClick);
        // The owner opens the same instance again and again, so the text of the last visit is
        // cleared.
        m_field.Text = "";
        Input.Current.Focus = m_field;
    }

    void ApplyOnClick()
    {
        SoundManager.PlayClick();
        Input.Current.Focus = null;
        string code = m_field.Text.Trim();
        // Three spaces trim to "" and leave the panel open under the error; otherwise the code
        // counts only if Dismiss returns true.
        if (code == "") ConfirmDialog.Tell("INVITE_ENTER_CODE", Strings.Get("INVITE_CODE_ERROR"));
        else if (Dismiss()) InviteFriendController.UpdateEnterCode();
    }
}
