namespace Talvenor;

/// <summary>
/// What a mode of the season's number runs on while no season is bound: the main sheet's numbers, so the battle keeps
/// fighting, and none of the main game's growth, items or skills.
/// </summary>
sealed class UnboundSeason : IDataSet
{
    public static UnboundSeason instance { get; } = new();

    public StatSheet stats => MainModel.stats;
    public IReadOnlyDictionary<string, int> currentSkills { get; } = new Dictionary<string, int>();
}
