namespace Talvenor;

/// <summary>
/// The saved times of one game's welcome back. Each game names its own keys (<see cref="WelcomeBackModel.times"/>,
/// <see cref="ModeEventModel.welcomeBackTimes"/>), since a season's are not the main game's with a suffix.
/// </summary>
public sealed class WelcomeBackTimes
{
    readonly Saved<double> m_startTime;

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
