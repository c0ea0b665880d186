/*
 * Pays mails and records what was received, raising an event after each change so that open views
 * redraw. Receive turns away a mail that is not waiting and shows the video first for an
 * advertisement mail; both ways end in Pay, which marks the mail and then grants its reward. Daily
 * mails are marked in a list that RenewAllMailDaily clears, the others in a map that outlasts the
 * day.
 */
namespace Talvenor;

public static class MailBoxController
{
    public static readonly Event<string> updateMailDailyReceivedEvent = new();
    public static readonly Event<string, long> updateMailOneTimeReceivedEvent = new();
    public static readonly Event renewAllMailEvent = new();

    public static void UpdateMailDailyReceived(string mailID)
    {
        MailBoxModel.mailDailyReceived.Add(mailID);
        updateMailDailyReceivedEvent.Raise(mailID);
    }

    /// <summary>
    /// The number is an end in Unix seconds, not a duration: a notice read at 1000 with a
    /// configured 60 seconds is stored as 1060.
    /// </summary>
    public static void UpdateMailOneTimeReceived(string mailID, long timeRemaining)
    {
        MailBoxModel.mailOneTimeReceived[mailID] = timeRemaining;
        updateMailOneTimeReceivedEvent.Raise(mailID, timeRemaining);
    }

    public static void RenewAllMailDaily()
    {
        MailBoxModel.mailDailyReceived.Clear();
        MailBoxModel.flagFirstOpen = false;
        renewAllMailEvent.Raise();
    }

    /// <summary>Pays a waiting mail, after its advertisement if it has one. Icons fly from the given place.</summary>
    public static void Receive(MailBoxData mail, Vector2 from)
    {
        if (mail.mailType == MailBoxPropertyType.None || !MailBoxModel.IsWaiting(mail)) return;
        string placement = $"WATCH_AD_MAIL_{mail.rewardType.ToString().ToUpperInvariant()}";
        if (mail.mailType == MailBoxPropertyType.Ads) AdsManager.api.ShowVideoReward(placement, () => Pay(mail, from));
        else Pay(mail, from);
    }

    /// <summary>Receives whatever asks neither for reading nor for an advertisement.</summary>
    public static void ReceiveAll(Func<MailBoxData, Vector2> placeOf)
    {
        // ToList settles the mails and their places before the first payment, whose events redraw
        // the list.
        foreach (var (mail, from) in MailBoxModel.listed.Where(IsOneClick).Select(mail => (mail, placeOf(mail))).ToList())
            Receive(mail, from);
    }

    public static bool IsOneClick(MailBoxData mail) =>
        mail.mailType is MailBoxPropertyType.Once or MailBoxPropertyType.Free
        || (mail.mailType == MailBoxPropertyType.Ads && MainModel.removeAd);

    /// <summary>
    /// Each stored end lies below the bound, so every open window closes at once; an unread notice
    /// has no entry and stays.
    /// </summary>
    public static void DelRead() => EndWindows(before: double.MaxValue);

    /// <summary>Ends the notices whose time is up, so that no change of the clock brings them back.</summary>
    public static void CheckExpires() => EndWindows(before: GameUtils.unixNow);

    // A loop over the map rather than a query over its pairs, which the runtime compiled at the box's first opening.
    static void EndWindows(double before)
    {
        // The ids are gathered first, so that the map is not written while it is walked. An end of
        // 0 is already final, and skipping it keeps repeated checks from raising the event again.
        List<string>? ended = null;
        foreach (var (id, end) in MailBoxModel.mailOneTimeReceived)
            if (end != 0 && end <= before) (ended ??= []).Add(id);
        if (ended == null) return;
        foreach (string id in ended) UpdateMailOneTimeReceived(id, 0);
    }

    static void Pay(MailBoxData mail, Vector2 from)
    {
        bool isNotice = mail.mailType == MailBoxPropertyType.Notice;
        // Marked before the grant, so that another Receive finds the mail no longer waiting.
        if (mail.isDaily) UpdateMailDailyReceived(mail.id);
        else UpdateMailOneTimeReceived(mail.id, isNotice ? (long)(GameUtils.unixNow + MailBoxModel.config.timeRemaining) : 0);

        SoundManager.PlaySound(isNotice ? GameConstant.AUDIO_IAP_PURCHASE : "claim");
        if (mail.resourceType is not { } type) return;
        // The range test relies on the order of ResourceType: whatever stands between these two is
        // claimed as a box and skips the gem tracking below.
        if (type is >= ResourceType.LowMagicBox and <= ResourceType.LegendaryMagicBox)
        {
            MagicItemController.ClaimBox(type, mail.rewardAmount);
            return;
        }

        GameController.GrantResource(type, mail.rewardAmount, from);
        if (type != ResourceType.Gem || isNotice) return;
        TrackingManager.ResourceSourceCostCenterV2("gem", mail.rewardAmount,
            mail.mailType == MailBoxPropertyType.Ads ? CostCenterItemSource.mail_ad : CostCenterItemSource.mail_free);
    }
}
