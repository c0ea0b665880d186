namespace Talvenor;

public sealed partial class ModeEventConfig
{
    /// <summary>The stat rows that season coins buy, their batches and their locks.</summary>
    public required UpgradeListConfig upgradeRows;
}
