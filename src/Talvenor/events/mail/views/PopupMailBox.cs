namespace Talvenor;

public sealed class PopupMailBox : SecondZonePopup
{
    readonly Dictionary<MailBoxData, MailBoxItemUI> m_cells = [];
    readonly KitButton m_delRead = Kit.Button("delete-read", "MAIL_DELETE_READ", ButtonLook.Neutral).Width(420);
    readonly KitButton m_receiveAll = Kit.Button("receive-all", "MAIL_RECEIVE_ALL").Width(420);
    readonly Widget m_empty = new Column(16,
        Kit.Icon("mail_empty", 320), Kit.Text("MAIL_EMPTY", 40, Palette.Dim).Named("empty").Wrapped()).Width(760).At(0, 0);

    public override void Close()
    {
        MailBoxModel.flagFirstOpen = true;
        base.Close();
    }

    protected override Widget Build()
    {
        foreach (var mail in MailBoxModel.config.mailDatas) m_cells[mail] = new(mail, Read);
        return Kit.DarkDialog("MAIL_TITLE", Close,
            Kit.ScrollWell(new Column(16, m_cells.Values)).With(m_empty),
            Kit.Choices(
                m_delRead.OnClick(SoundManager.PlayClick).OnClick(MailBoxController.DelRead),
                m_receiveAll.OnClick(SoundManager.PlayClick)
                    .OnClick(() => MailBoxController.ReceiveAll(mail => m_cells[mail].rewardPosition)))).Height(1420);
    }

    protected override void OnShown()
    {
        WhileShown(MailBoxController.updateMailDailyReceivedEvent, Refresh);
        WhileShown(MailBoxController.updateMailOneTimeReceivedEvent, Refresh);
        WhileShown(MailBoxController.renewAllMailEvent, Refresh);
        WhileShown(GameController.updateDailyTimerEvent, Tick);
        Tick();
    }

    void Read(MailBoxData notice) => Add(new MailBoxDetail(notice)).Open();

    void Tick()
    {
        MailBoxController.CheckExpires();
        Refresh();
    }

    void Refresh()
    {
        foreach (var (mail, cell) in m_cells)
        {
            cell.Active = MailBoxModel.IsListed(mail);
            if (cell.Active) cell.UpdateUI();
        }
        m_empty.Active = !MailBoxModel.listed.Any();
        m_delRead.Grey = !MailBoxModel.listed.Any(MailBoxModel.IsReceived);
        m_receiveAll.Grey = !MailBoxModel.listed.Any(MailBoxController.IsOneClick);
    }
}
