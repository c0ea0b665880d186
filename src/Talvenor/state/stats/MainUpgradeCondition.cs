namespace Talvenor;

/// <summary>Keeps the upgrade of one stat locked until the shown level of another reaches a value.</summary>
public sealed record MainUpgradeCondition(PlayerStats myStats, PlayerStats conditionStats, int conditionValue)
{
    public bool IsMet(StatSheet sheet) => sheet.levels[conditionStats] + 1 >= conditionValue;
}
