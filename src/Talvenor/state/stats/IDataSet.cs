namespace Talvenor;

/// <summary>A second game, such as a live-ops season, whose stats and skills the battle uses while it is being played.</summary>
public interface IDataSet
{
    StatSheet stats { get; }

    /// <summary>The skills in use by id, with their levels counted from 1.</summary>
    IReadOnlyDictionary<string, int> currentSkills { get; }
}
