namespace Talvenor;

/// <summary>The saved times of one game's welcome back.</summary>
public sealed class WelcomeBackTimes
{
    readonly Saved<double> m_startTime;

    public WelcomeBackTimes(string keySuffix = "")
        : this(new Saved<double>("welcome-back-start-time" + keySuffix),
            new SavedWait("welcome-back-display-start-time" + keySuffix, "welcome-back-display-countdown-time" + keySuffix),
            new SavedWait("welcome-back-bonus-cd-start-time" + keySuffix, "welcome-back-bonus-cd-time" + keySuffix))
    { }

    public WelcomeBackTimes(IDataSet dataSet) : this(dataSet.keySuffix) { }

    /// <param name="display">None for a button that never hides.</param>
    public WelcomeBackTimes(Saved<double> startTime, SavedWait? display, SavedWait bonusCooldown) =>
        (m_startTime, this.display, this.bonusCooldown) = (startTime, display, bonusCooldown);

    /// <summary>When the reward period began, in Unix seconds.</summary>
    public double welcomeBackStartTime { get => m_startTime.Value; set => m_startTime.Value = value; }

    public bool hasPeriod => welcomeBackStartTime > 0.5;

    /// <summary>While this runs the button is hidden.</summary>
    public SavedWait? display { get; }

    public SavedWait bonusCooldown { get; }
}
