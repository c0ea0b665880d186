namespace Talvenor;

/// <summary>The main game's welcome back. The rules are in <see cref="WelcomeBackReward"/>, for any game.</summary>
public static class WelcomeBackModel
{
    public static WelcomeBackConfig config { get; private set; } = null!;
    public static WelcomeBackTimes times { get; } = new(MainModel.mainDataSet);

    public static void Init(WelcomeBackConfig welcomeBackConfig) => config = welcomeBackConfig;
}
