namespace Talvenor;

public static class EventLoginController
{
    public static readonly Event claimRewardEvent = new();
    public static readonly Event renewLoginDayEvent = new();

    public static void RenewLoginDay()
    {
        EventLoginModel.RenewLoginDay();
        renewLoginDayEvent.Raise();
    }

    /// <summary>
    /// Claims today's day, granting at once what the popup's animation would have granted, so a close of any kind
    /// keeps it; gems and idle coins wait for the OK close. Returns the claim's number, or 0 when none was open.
    /// </summary>
    public static int ClaimRewardLoginDay()
    {
        if (!EventLoginModel.IsValidEvent || !EventLoginModel.isReadyClaim || EventLoginModel.EventDone) return 0;
        EventLoginModel.ClaimRewardLoginDay();
        int claim = EventLoginModel.loginTimes;
        if (EventLoginModel.GetDay(claim) is { } day) EventLoginModel.GetReward(day.rewardType, day.rewardAmount);
        if (EventLoginModel.GetCumulative(claim) is { } cumulative)
            foreach (var reward in cumulative.listRewards) EventLoginModel.GetReward(reward.rewardType, reward.rewardAmount);
        claimRewardEvent.Raise();
        return claim;
    }
}
