namespace Talvenor;

/// <summary>What coins or gems were spent on. Member names are sent as they stand.</summary>
public enum CostCenterItemSink
{
    enhance_stats,
    gear_x11,
    gear_x35,
    skill_x11,
    skill_x35,
    companion_x11,
    companion_x35,
}
