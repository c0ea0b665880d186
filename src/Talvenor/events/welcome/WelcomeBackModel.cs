namespace Talvenor;

/// <summary>The main game's welcome back. The rules are in <see cref="WelcomeBackReward"/>, for any game.</summary>
public static class WelcomeBackModel
{
    public static WelcomeBackConfig config { get; private set; } = null!;
    public static WelcomeBackTimes times { get; } = new(new Saved<double>("welcome-back-start-time"),
        new SavedWait("welcome-back-display-start-time", "welcome-back-display-countdown-time"),
        new SavedWait("welcome-back-bonus-cd-start-time", "welcome-back-bonus-cd-time"));

    public static void Init(WelcomeBackConfig welcomeBackConfig) => config = welcomeBackConfig;
}
