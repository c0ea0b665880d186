namespace Talvenor;

public sealed class UpgradeListConfig
{
    public required List<PlayerStats> rows;

    /// <summary>Levels bought at a time; a long hold moves on through them.</summary>
    public required List<int> upgradeMilestones;

    /// <summary>Seconds of holding before the purchase repeats.</summary>
    public required float timeActiveAuto;

    public List<MainUpgradeCondition> conditions = [];

    /// <summary>The rows that stay covered until <see cref="questLock"/> is met.</summary>
    public List<PlayerStats> questLocked = [];
    public Unlock questLock;
}
