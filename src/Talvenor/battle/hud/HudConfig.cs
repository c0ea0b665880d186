namespace Talvenor;

/// <summary>The rules of the controls around the field.</summary>
public sealed record HudConfig(UpgradeListConfig upgrades, GameSpeedConfig speed)
{
    public static HudConfig current { get; set; } = null!;
}

/// <param name="time">Seconds of fast speed for each activation.</param>
/// <param name="unlockFree">When a hand begins to point out the free first use.</param>
public sealed record GameSpeedConfig(int time, float fastSpeed, Unlock unlock, Unlock unlockFree);
