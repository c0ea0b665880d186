namespace Talvenor;

public sealed class PopupMailBox : SecondZonePopup
{
    const float FadeSeconds = 0.5f;

    readonly Dictionary<MailBoxData, MailBoxItemUI> m_cells = [];
    readonly KitButton m_delRead = Kit.Button("delete-read", "MAIL_DELETE_READ", ButtonLook.Neutral).Width(420);
    readonly KitButton m_receiveAll = Kit.Button("receive-all", "MAIL_RECEIVE_ALL").Width(420);
    readonly Widget m_empty = Kit.EmptyNote(Kit.Icon("mail_empty", 320), "MAIL_EMPTY");

    public override void Close()
    {
        MailBoxModel.flagFirstOpen = true;
        base.Close();
    }

    protected override Widget Build()
    {
        foreach (var mail in MailBoxModel.config.mailDatas) m_cells[mail] = new(mail, Read);
        return Kit.DarkDialog("MAIL_TITLE", Close,
            Kit.ScrollWell(new Column(16, m_cells.Values), fadesFoot: true).With(m_empty),
            Kit.Choices(
                m_delRead.OnClick(SoundManager.PlayClick).OnClick(MailBoxController.DelRead),
                m_receiveAll.OnClick(SoundManager.PlayClick)
                    .OnClick(() => MailBoxController.ReceiveAll(mail => m_cells[mail].rewardPosition)))).Height(1420);
    }

    protected override void OnShown()
    {
        WhileShown(MailBoxController.updateMailDailyReceivedEvent, _ => Refresh(fade: true));
        WhileShown(MailBoxController.updateMailOneTimeReceivedEvent, (_, _) => Refresh(fade: true));
        WhileShown(MailBoxController.renewAllMailEvent, () => Refresh());
        WhileShown(GameController.updateDailyTimerEvent, Tick);
        Tick();
    }

    void Read(MailBoxData notice) => Add(new MailBoxDetail(notice)).Open();

    void Tick()
    {
        MailBoxController.CheckExpires();
        Refresh();
    }

    /// <param name="fade">A letter just paid fades out; one found gone on opening or at a new day just goes.</param>
    void Refresh(bool fade = false)
    {
        // The buttons' states from the same walk over the mails: each is asked whether it is listed once, not four times.
        bool anyListed = false, anyRead = false, anyOneClick = false;
        foreach (var (mail, cell) in m_cells)
        {
            bool listed = MailBoxModel.IsListed(mail);
            if (listed)
            {
                anyListed = true;
                anyRead |= MailBoxModel.IsReceived(mail);
                anyOneClick |= MailBoxController.IsOneClick(mail);
                (cell.Active, cell.Alpha) = (true, 1);
                cell.KillTweens();
                cell.UpdateUI();
            }
            // A letter paid fades where it stood before the list closes up: gone at once, the next row slid under the
            // gems still flying from it.
            else if (!fade && cell.Alpha == 1) cell.Active = false;
            else if (cell.Active && cell.Alpha == 1) cell.TweenAlpha(0, FadeSeconds).OnComplete(() => cell.Active = false);
        }
        m_empty.Active = !anyListed;
        m_delRead.Grey = !anyRead;
        m_receiveAll.Grey = !anyOneClick;
    }
}
