namespace Talvenor;

public static class Login7DaysModel
{
    static readonly Saved<int> m_currentLogin = new("login-7-days");
    static readonly Saved<bool> m_isRewardReady = new("claim-current-day");

    public static Login7DaysConfig config { get; set; } = null!;

    /// <summary>Rewards claimed so far, and so the row of the next one.</summary>
    public static int currentLogin { get => m_currentLogin.Value; private set => m_currentLogin.Value = value; }

    public static bool isRewardReady { get => m_isRewardReady.Value; private set => m_isRewardReady.Value = value; }

    /// <summary>The row claimed last, until its panel is closed.</summary>
    public static Login7DaysData? currentDataReward { get; set; }

    public static bool isDone => currentLogin >= Login7DaysConfig.Days;

    public static void RenewLogin7Days()
    {
        if (!isDone) isRewardReady = true;
    }

    public static void UpdateRewardLogin7Days()
    {
        if (!isRewardReady || isDone) return;
        int index = currentLogin;
        // Counted first: a grant that fails must not leave the day open to pay twice.
        currentLogin = index + 1;
        isRewardReady = false;
        ClaimRewardLogin7Days(index);
    }

    public static void ClaimRewardLogin7Days(int index)
    {
        var row = currentDataReward = config.login7DaysDatas[index];
        switch (row.reward)
        {
            case LoginReward.Weapon:
                Login7DaysBridge.CollectionWeapon(row.weaponId, row.rewardAmount);
                break;
            case LoginReward.Hero:
                ModuleBridge.CollectionCharacter(row.heroId);
                break;
            case LoginReward.Gem:
                ModuleBridge.UpdateGem(row.rewardAmount);
                TrackingManager.ResourceSourceCostCenterV2("gem", row.rewardAmount, CostCenterItemSource.login7days);
                break;
        }
    }
}
