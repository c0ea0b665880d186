namespace Talvenor;

/// <summary>
/// A notice to read, with its reward. Once the reward is taken it stays open, its button grey, and counts down the time
/// for which the letter stays listed; at the end it closes.
/// </summary>
public sealed class MailBoxDetail(MailBoxData mail) : InnerPanel
{
    readonly Widget m_reward = MailParts.Reward(mail, 168).AlignSelf(Anchor.Center);
    readonly Label m_textExpires = Kit.PaperValue(34, Palette.PaperFaint).Named("expiry");
    readonly KitButton m_buttonReceive = Kit.Button("receive", "CONST_RECEIVE");

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => Kit.Dialog("MAIL_NOTICE", Close,
        Kit.PaperText(mail.localeTitleKey, 46, Palette.Ink).Wrapped(),
        Kit.Inset(Kit.PaperText(mail.localeDescriptionKey!).Named("body").Wrapped().Left()).Padding(32),
        m_reward,
        // Its room is kept, so that the button stays under the finger when the countdown appears.
        new Widget().Height(48).With(m_textExpires),
        Kit.Choices(m_buttonReceive.OnClick(ReceiveOnClick)));

    protected override void OnShown()
    {
        WhileShown(MailBoxController.updateMailOneTimeReceivedEvent, Refresh);
        WhileShown(GameController.updateDailyTimerEvent, Refresh);
        Refresh();
    }

    protected override void OnHidden() => Destroy();

    void Refresh()
    {
        bool received = MailBoxModel.IsReceived(mail);
        m_buttonReceive.Grey = received;
        // A grey button that still said Claim would read as one that refuses; it says the letter is paid.
        m_buttonReceive.Caption.Key = received ? "MAIL_CLAIMED" : "CONST_RECEIVE";
        MailParts.ShowExpiry(m_textExpires, mail);
        if (!received) return;
        // Its time is up: the letter leaves the box, and the detail with it.
        if (MailBoxModel.GetWindowLeft(mail) <= 0 && MailBoxModel.mailOneTimeReceived[mail.id] != 0)
            MailBoxController.UpdateMailOneTimeReceived(mail.id, 0);
        else if (!MailBoxModel.IsListed(mail)) Close();
    }

    void ReceiveOnClick()
    {
        if (MailBoxModel.IsReceived(mail))
        {
            SoundManager.PlayRefusal();
            return;
        }
        SoundManager.PlayClick();
        MailBoxController.Receive(mail, m_reward.WorldPosition);
    }
}
