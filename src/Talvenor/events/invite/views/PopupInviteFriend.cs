/*
 * Lays out the invite ladder, its progress bar and the row for copying or sharing the player's
 * code. The figures come from InviteFriendModel: Refresh reads them at each showing and whenever
 * the friend count or the entered-code state changes. The ladder cells listen for their own
 * changes, so Refresh leaves them alone.
 */
namespace Talvenor;

/// <summary>The referral ladder and the player's own code.</summary>
public sealed class PopupInviteFriend : InnerPanel
{
    readonly PopupEnterReferralCode m_codePanel = new();
    readonly ProgressBar m_progress = new ProgressBar("bar_green", 52).Named("progress");
    readonly Label m_code = Kit.Value(48, Palette.Gold).Named("code");
    readonly Image m_codeFrame = Kit.Well();
    readonly KitButton m_enterCode = Kit.Button("enter-code", "INVITE_ENTER_CODE").Width(520);

    public PopupInviteFriend() => this.With(m_codePanel, new InviteFriendRewardDisplay());

    protected override Widget Build() => Kit.DarkDialog("INVITE_TITLE", Close,
        new Image("invite_banner").Size(948, 250),
        Kit.Text("INVITE_HINT", 34).Wrapped(),
        Kit.Well(new Column(26,
            new Grid(InviteFriendItemUI.PerRow, gap: 16,
                InviteFriendModel.config.inviteFriendDatas.Select(entry => new InviteFriendItemUI(entry))),
            m_progress)).Padding(22, 26),
        Kit.Card(new Column(10,
            Kit.PaperText("INVITE_MY_CODE", 32).Left(),
            new Row(16,
                m_codeFrame.With(m_code).Grow(),
                Kit.IconButton("copy", "icon_copy", size: 100).OnClick(CopyCodeOnClick),
                Kit.Button("share", "INVITE_SHARE").Size(250, 100).OnClick(ShareOnClick)))),
        m_enterCode.OnClick(EnterCodeOnClick).AlignSelf(Anchor.Center));

    protected override void OnShown()
    {
        WhileShown(InviteFriendController.updateCurrentRefsEvent, Refresh);
        WhileShown(InviteFriendController.updateEnterCodeEvent, Refresh);
        // A cell's click ends here through ShowInfoHero. The id must be one that characterConfig
        // knows, since the `!` takes the result as present.
        WhileShown(InviteFriendController.showInfoHeroEvent, (string id) =>
            Add(new InviteFriendInfoHeroDisplay(CharacterModel.characterConfig.GetCharacter(id)!)).Open());
        Refresh();
    }

    void Refresh()
    {
        // A full bar stands for the number of ladder entries. The cast keeps the fraction: 3
        // friends of 20 give 0.15, where whole-number division would give 0.
        int friends = InviteFriendModel.currentRefs, most = InviteFriendModel.config.inviteFriendDatas.Count;
        (m_progress.Value, m_progress.Label.Text) = ((float)friends / most, GameUtils.ProgressText(friends, most));
        m_code.Text = InviteFriendModel.myCode;
        // Entering a code raises updateEnterCodeEvent, which brings Refresh back here to take the
        // button away.
        m_enterCode.Active = !InviteFriendModel.enterCodeStatus;
    }

    void CopyCodeOnClick()
    {
        SoundManager.PlayClick();
        // A punch still running is finished first, so that a quick second tap starts from the
        // frame's resting scale.
        m_codeFrame.CompleteTweens();
        m_codeFrame.PunchScale(-0.05f, 0.2f, swings: 1);
        Input.Current.Clipboard.Text = m_code.Text;
    }

    // With no share sheet on the desktop, the invitation goes to the clipboard, ready to paste, and the player is told.
    void ShareOnClick()
    {
        SoundManager.PlayClick();
        Input.Current.Clipboard.Text = Strings.Get("INVITE_SHARE_TEXT", ("code", m_code.Text));
        GameController.ShowNotice(Strings.Get("INVITE_SHARED"));
    }

    void EnterCodeOnClick()
    {
        SoundManager.PlayClick();
        m_codePanel.Open();
    }
}
