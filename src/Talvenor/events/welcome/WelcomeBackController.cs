namespace Talvenor;

public static class WelcomeBackController
{
    /// <summary>The bonus panel is done: true if its bonus was claimed.</summary>
    public static readonly Event<bool> claimBonusEvent = new();

    /// <summary>A return's popup is about to open by itself: what the player gathered comes before any offer.</summary>
    public static bool isGreeting { get; set; }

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
