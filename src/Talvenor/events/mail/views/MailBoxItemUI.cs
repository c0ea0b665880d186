namespace Talvenor;

/// <summary>One mail in the list.</summary>
public sealed class MailBoxItemUI : Image
{
    readonly MailBoxData m_mail;
    readonly Widget m_reward;
    readonly KitButton m_button;
    readonly Label m_textExpires = Kit.PaperValue(30, Palette.PaperFaint).Named("expiry").Left();
    readonly Label m_textClaimed = Kit.PaperText("MAIL_CLAIMED", 30, Palette.PaperGood).Named("claimed");
    readonly Image m_claimedMark = Kit.Icon("icon_tick", 64).At(Anchor.TopRight, 12, 12);
    readonly Label m_title;
    readonly Image m_iconNew = new Image("mail_new").Named("new").Height(48).Padding(20, 0, 26, 0).At(Anchor.TopLeft, -8, 10)
        .With(Kit.Text("WORD_NEW", 26));

    public MailBoxItemUI(MailBoxData mail, Action<MailBoxData> read) : base(mail.isDaily ? "mail_card" : "mail_card_letter")
    {
        (m_mail, m_reward) = (mail, MailParts.Reward(mail, 132).With(m_claimedMark));
        m_button = (mail.mailType switch
        {
            MailBoxPropertyType.Notice => Kit.Button("read", "CONST_READ", ButtonLook.Neutral),
            MailBoxPropertyType.Ads => Kit.Button("receive", "CONST_RECEIVE", ButtonLook.Premium),
            _ => Kit.Button("receive", "CONST_RECEIVE"),
        }).Size(240, 108).OnClick(SoundManager.PlayClick).OnClick(() =>
        {
            if (mail.mailType == MailBoxPropertyType.Notice) read(mail);
            else MailBoxController.Receive(mail, rewardPosition);
        });
        // One size on every button of the list, the advertisement's mark and word included: that one shrank alone.
        m_button.Caption.FontSize = 32;

        this.Named(mail.id).Height(196).Padding(36, 20, 28, 30).With(
            new Row(22,
                m_reward,
                new Column(6,
                    m_title = Kit.PaperText(mail.localeTitleKey, 36, Palette.Ink).Named("title").Left().Wrapped(),
                    new Row(20, m_textExpires, m_textClaimed, new Spacer())).AlignChildren(Anchor.Left).Grow(),
                m_button),
            m_iconNew);
    }

    const float ClaimedAlpha = 0.55f;

    public Vector2 rewardPosition => m_reward.WorldPosition;

    public void UpdateUI()
    {
        bool received = MailBoxModel.IsReceived(m_mail);
        m_iconNew.Active = !MailBoxModel.flagFirstOpen;
        // As every advertisement button in the game, the mark goes with the word.
        if (m_mail.mailType == MailBoxPropertyType.Ads) m_button.Caption.Text = $"{Kit.adIcon} {Strings.Get("CONST_RECEIVE")}".TrimStart();
        m_textClaimed.Active = m_claimedMark.Active = received;
        // A letter paid steps back beside those still to claim, which looked the same but for the small green word; it
        // can still be read, so its button stays as it is.
        // Its new mark stays till the box is first closed today, as on every letter, but steps back with it: bright beside
        // the tick it read as a letter still to open.
        m_reward.Alpha = m_title.Alpha = m_iconNew.Alpha = received ? ClaimedAlpha : 1;
        MailParts.ShowExpiry(m_textExpires, m_mail, inList: true);
    }
}
