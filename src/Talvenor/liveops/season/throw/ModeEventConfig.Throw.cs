namespace Talvenor;

public sealed partial class ModeEventConfig
{
    /// <summary>The throw boards by index, from 0 without gaps; a slot's index is its place on its board. The last repeats.</summary>
    public Dictionary<int, List<EventLOThrowItemConfig>> throwItemConfigs = [];

    /// <summary>The most slots of any board: the popup has as many.</summary>
    public int largestThrowBoard => throwItemConfigs.Values.Select(board => board.Count).DefaultIfEmpty(0).Max();
}
