namespace Talvenor;

/// <summary>What a mail's cell and its detail both show.</summary>
static class MailParts
{
    public static ItemRewardResource Reward(MailBoxData mail, float size)
    {
        var cell = new ItemRewardResource(size).Named("reward").Hidden();
        if (mail.resourceType is { } type) cell.SetUI(type, mail.rewardAmount);
        cell.Icon.Sprite = MailBoxModel.GetRewardType(mail.rewardType)?.icon;
        return cell;
    }

    /// <summary>Writes how long the mail stays, or hides the label for one that stays until it is taken.</summary>
    /// <param name="inList">A paid letter's row says "Claimed" and no clock; its letter says when it leaves the box.</param>
    public static void ShowExpiry(Label label, MailBoxData mail, bool inList = false)
    {
        double left = inList && MailBoxModel.IsReceived(mail) ? 0
            : mail.isDaily ? GameUtils.timeLeftToday.TotalSeconds : MailBoxModel.GetWindowLeft(mail);
        label.Active = left > 0;
        if (left <= 0) return;
        // A letter paid counts down to its leaving the box, which a bare clock beside "Claimed" did not say.
        string time = GameUtils.TimeToString(left);
        label.Text = $"<sprite name=\"icon_clock\"> {(MailBoxModel.IsReceived(mail) ? Strings.Get("MAIL_LEAVES_IN", ("time", time)) : time)}";
    }
}
