namespace Talvenor;

/// <summary>The saved times of one game's welcome back.</summary>
public sealed class WelcomeBackTimes(string keySuffix = "")
{
    public WelcomeBackTimes(IDataSet dataSet) : this(dataSet.keySuffix) { }

    readonly Saved<double> m_startTime = new("welcome-back-start-time" + keySuffix);

    /// <summary>When the reward period began, in Unix seconds.</summary>
    public double welcomeBackStartTime { get => m_startTime.Value; set => m_startTime.Value = value; }

    public bool hasPeriod => welcomeBackStartTime > 0.5;

    /// <summary>While this runs the button is hidden.</summary>
    public SavedWait display { get; } =
        new("welcome-back-display-start-time" + keySuffix, "welcome-back-display-countdown-time" + keySuffix);

    public SavedWait bonusCooldown { get; } =
        new("welcome-back-bonus-cd-start-time" + keySuffix, "welcome-back-bonus-cd-time" + keySuffix);
}
