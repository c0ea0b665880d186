/*
 * Collects waiting mail one by one, leaving out ad mail unless WatchesAds is set. A notice is
 * opened before it can be received, while other mail is received from its row.
 */
namespace Talvenor.Tools;

sealed class MailChore : Chore
{
    protected override bool IsDue => IsOpen("mail") && Waiting.Any();

    IEnumerable<MailBoxData> Waiting => MailBoxModel.config.mailDatas
        .Where(mail => MailBoxModel.IsWaiting(mail) && (WatchesAds || mail.mailType != MailBoxPropertyType.Ads));

    protected override void Do()
    {
        Tap("main/mail");
        foreach (var mail in Waiting)
            AndReturn(() =>
            {
                if (mail.mailType == MailBoxPropertyType.Notice) Tap($"{mail.id}/read", "mail-box-detail/receive");
                else Tap($"{mail.id}/receive");
            });
    }
}
