/*
 * Hands each sign-in button's link call to the cloud save with OnLinked as its callback, so both
 * providers end in the same place. A success leads to a dialog whose confirmation quits the game.
 */
namespace Talvenor;

/// <summary>Links the save to an account. The cloud's copy may then be the newer one, so the game asks to be restarted.</summary>
public sealed class PanelAccount : InnerPanel
{
    KitButton m_buttonGoogleSignIn = null!;

    protected override Widget Build() =>
        Kit.Dialog("ACCOUNT_TITLE", Close,
            Kit.Inset(new Row(24, Kit.Icon("icon_link", 128), Kit.PaperText("ACCOUNT_HINT").Left().Wrapped().Grow())),
            SignIn("google", "ACCOUNT_GOOGLE", ConfigLoader.cloudSave.LinkToGoogle).Into(out m_buttonGoogleSignIn),
            SignIn("facebook", "ACCOUNT_FACEBOOK", ConfigLoader.cloudSave.LinkToFacebook)).Width(860);

    protected override void OnShown() => Refresh();

    /// <summary>
    /// Reads the link state anew on each showing and after a successful link; only the Google
    /// button is ever hidden.
    /// </summary>
    void Refresh() => m_buttonGoogleSignIn.Active = !ConfigLoader.cloudSave.isGoogleLinked;

    KitButton SignIn(string name, string captionKey, Action<Action<bool>> link) =>
        Kit.Button(name, captionKey, ButtonLook.Neutral).Width(620).OnClick(() =>
        {
            SoundManager.PlayClick();
            // The mask goes up before the link starts, because OnLinked is what takes it down
            // again.
            GameController.ActivateLoadingMask(true);
            link(OnLinked);
        });

    void OnLinked(bool success)
    {
        // Lifted before the result is checked, so a failed link also gives the screen back.
        GameController.ActivateLoadingMask(false);
        GameController.cloudSaveProcessEvent.Raise(success);
        if (!success) return;
        TrackingManager.LoginCloudSave();
        Refresh();
        ConfirmDialog.Tell("ACCOUNT_TITLE", Strings.Get("ACCOUNT_LINKED"), World.RequestQuit);
    }
}
