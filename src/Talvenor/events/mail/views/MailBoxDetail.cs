namespace Talvenor;

/// <summary>A notice to read, with its reward. It is made for one reading.</summary>
public sealed class MailBoxDetail(MailBoxData mail) : InnerPanel
{
    readonly Widget m_reward = MailParts.Reward(mail, 168).AlignSelf(Anchor.Center);
    readonly Label m_textExpires = Kit.PaperValue(34, Palette.PaperFaint).Named("expiry");
    readonly KitButton m_buttonReceive = Kit.Button("receive", "CONST_RECEIVE");
    readonly KitButton m_buttonOk = Kit.Button("ok", "WORD_OK", ButtonLook.Neutral);
    readonly Widget m_claimed = new Row(12, Kit.Icon("icon_tick", 56), Kit.PaperText("MAIL_CLAIMED", 36, Palette.PaperGood))
        .Named("claimed").AlignSelf(Anchor.Center);
    bool m_wasReceived;

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    protected override Widget Build() => Kit.Dialog("MAIL_NOTICE", Close,
        Kit.PaperText(mail.localeTitleKey, 46, Palette.Ink).Wrapped(),
        Kit.Inset(Kit.PaperText(mail.localeDescriptionKey!).Named("body").Wrapped().Left()).Padding(32),
        m_reward,
        m_textExpires,
        m_claimed,
        Kit.Choices(m_buttonReceive.OnClick(ReceiveOnClick), m_buttonOk.OnClick(Close)));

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
        // Read again, a claimed letter is a message: it says it was claimed and closes by its OK.
        bool received = MailBoxModel.IsReceived(mail);
        (m_buttonReceive.Active, m_buttonOk.Active, m_claimed.Active) = (!received, received, received);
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
