namespace Talvenor;

/// <summary>A notice to read, with its reward. It is made for one reading.</summary>
public sealed class MailBoxDetail(MailBoxData mail) : InnerPanel
{
    readonly Widget m_reward = MailParts.Reward(mail, 168).AlignSelf(Anchor.Center);
    readonly Label m_textExpires = Kit.PaperValue(34, Palette.PaperFaint).Named("expiry");
    readonly KitButton m_buttonReceive = Kit.Button("receive", "CONST_RECEIVE");
    bool m_wasReceived;

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => Kit.Dialog("MAIL_NOTICE", Close,
        Kit.PaperText(mail.localeTitleKey, 46, Palette.Ink).Wrapped(),
        Kit.Inset(Kit.PaperText(mail.localeDescriptionKey!).Named("body").Wrapped().Left()).Padding(32),
        m_reward,
        m_textExpires,
        Kit.Choices(m_buttonReceive.OnClick(ReceiveOnClick)));

    protected override void OnShown()
    {
        WhileShown(MailBoxController.updateMailOneTimeReceivedEvent, Refresh);
        WhileShown(MailBoxController.updateMailDailyReceivedEvent, Refresh);
        WhileShown(GameController.updateDailyTimerEvent, Refresh);
        m_wasReceived = MailBoxModel.IsReceived(mail);
        Refresh();
    }

    protected override void OnHidden() => Destroy();

    void Refresh()
    {
        m_buttonReceive.Grey = MailBoxModel.IsReceived(mail);
        MailParts.ShowExpiry(m_textExpires, mail);
        // A letter whose reward was just taken has done its job; one read again stays for reading.
        if (!MailBoxModel.IsListed(mail)) Close();
        else if (!m_wasReceived && MailBoxModel.IsReceived(mail)) Dismiss();
    }

    void ReceiveOnClick()
    {
        SoundManager.PlayClick();
        MailBoxController.Receive(mail, m_reward.WorldPosition);
    }
}
