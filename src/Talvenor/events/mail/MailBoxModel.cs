namespace Talvenor;

/// <summary>What waits in the mail box, for the dots of its button.</summary>
public enum MailNotice { None = -1, Free, Ads }

public static class MailBoxModel
{
    static readonly Saved<bool> m_firstOpen = new("mail-box-first-open-today");

    public static MailBoxConfig config { get; private set; } = null!;
    public static SavedList<string> mailDailyReceived { get; } = new("mail-box-daily-received");

    /// <summary>The end of a read notice's window in Unix seconds; 0 for a mail that is gone for good.</summary>
    public static SavedMap<string, long> mailOneTimeReceived { get; } = new("mail-box-one-time-received");

    /// <summary>The box was closed at least once today.</summary>
    public static bool flagFirstOpen { get => m_firstOpen.Value; set => m_firstOpen.Value = value; }

    public static IEnumerable<MailBoxData> listed => config.mailDatas.Where(IsListed);

    public static void Init(MailBoxConfig mailBoxConfig) => config = mailBoxConfig;

    public static MailBoxRewardType? GetRewardType(MailBoxRewardPropertyType rewardType) =>
        config.rewardTypes.Find(row => row.rewardType == rewardType);

    public static bool IsReceived(MailBoxData mail) =>
        mail.isDaily ? mailDailyReceived.Contains(mail.id) : mailOneTimeReceived.ContainsKey(mail.id);

    public static bool IsWaiting(MailBoxData mail) => mail.isActivated && mail.unlock.isMet && !IsReceived(mail);

    public static bool IsListed(MailBoxData mail) =>
        mail.isActivated && mail.unlock.isMet && (!IsReceived(mail) || GetWindowLeft(mail) > 0);

    /// <summary>Seconds for which a read notice is still listed; 0 for any other mail.</summary>
    public static double GetWindowLeft(MailBoxData mail) => Math.Max(0, mailOneTimeReceived[mail.id] - GameUtils.unixNow);

    public static MailNotice CheckNoti()
    {
        if (config.mailDatas.Exists(mail => mail.mailType is not (MailBoxPropertyType.Ads or MailBoxPropertyType.None)
            && IsWaiting(mail))) return MailNotice.Free;

        var adMails = config.mailDatas.Where(mail => mail.mailType == MailBoxPropertyType.Ads && mail.isActivated);
        return adMails.TakeWhile(mail => mail.unlock.isMet).Any(IsWaiting) ? MailNotice.Ads : MailNotice.None;
    }
}
