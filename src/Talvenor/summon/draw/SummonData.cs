namespace Talvenor;

/// <summary>What the summon result screen needs to offer the same packs again.</summary>
public sealed class SummonData
{
    public int smallAmount { get; init; }
    public int bigAmount { get; init; }
    public int smallPackPrice { get; init; }
    public int bigPackPrice { get; init; }
    public Action? smallPackCallback { get; init; }
    public Action? bigPackCallback { get; init; }

    /// <summary>The draws of the batch that brought a new item of Epic rarity or better.</summary>
    public List<int> firstValuableIndexs { get; init; } = [];
}
