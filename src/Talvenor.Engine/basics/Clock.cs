namespace Talvenor.Engine;

/// <summary>The calendar. It runs on while the game is closed, and the player can move it either way.</summary>
public static class Clock
{
    public static DateTime UtcNow => World.Current.TimeProvider.GetUtcNow().UtcDateTime;
    public static DateTime Now => DateTime.SpecifyKind(World.Current.TimeProvider.GetLocalNow().DateTime, DateTimeKind.Local);
}
