namespace Talvenor;

/// <summary>A full-screen scene and the clip that moves it.</summary>
public abstract class Cutscene : Widget
{
    /// <summary>The signal from which the ending plays. A clip without it cannot be skipped.</summary>
    public const string SkipPoint = "skip-point";

    /// <summary>The signal that starts the campaign's battle anew.</summary>
    public const string PlayGame = "play-game";

    public abstract Clip playable { get; }

    public virtual void OnSignal(string name) { }
}
