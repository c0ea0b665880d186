namespace Talvenor;

public static class WelcomeBackController
{
    /// <summary>The bonus panel is done: true if its bonus was claimed.</summary>
    public static readonly Event<bool> claimBonusEvent = new();

    public static void ClaimBonus(bool claimed) => claimBonusEvent.Raise(claimed);

    public static void StartFirstPeriod(IWelcomeBackContext game)
    {
        if (!game.times.hasPeriod) game.times.welcomeBackStartTime = GameUtils.unixNow;
    }

    /// <summary>The time for which the popup stood open counts toward the next period.</summary>
    public static void Claim(IWelcomeBackContext game, WelcomeBackReward reward)
    {
        game.times.welcomeBackStartTime = reward.collectTime;
        game.Grant(reward, isBonus: false);
    }

    public static void ClaimBonus(IWelcomeBackContext game, WelcomeBackReward bonus)
    {
        game.times.bonusCooldown.Start(game.config.bonusConfig.cooldown);
        game.Grant(bonus, isBonus: true);
        ClaimBonus(claimed: true);
    }
}
