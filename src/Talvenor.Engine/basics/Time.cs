namespace Talvenor.Engine;

/// <summary>Time as the steps count it. Every step is equally long, so a run is the same with and without a window.</summary>
public static class Time
{
    public const int StepsPerSecond = 60;
    public const float Delta = 1f / StepsPerSecond;

    public static long Frame => World.Current.Frame;

    /// <summary>Seconds stepped since the start.</summary>
    public static double Seconds => (double)Frame / StepsPerSecond;

    /// <summary>Seconds since the start, pauses included.</summary>
    public static double RealSeconds => Seconds + World.Current.SecondsPaused;
}
