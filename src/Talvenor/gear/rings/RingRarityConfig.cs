namespace Talvenor;

public sealed class RingRarityConfig
{
    public required RingRarity ringRarity;
    public required Sprite rarityIcon;

    /// <summary>In percent, at ring level 1.</summary>
    public required float baseAtk, baseHP;

    /// <summary>What each ring level multiplies them by.</summary>
    public required float levelGrowth;

    /// <summary>The powder for each enhancement; there are as many as a ring can take.</summary>
    public required List<int> enhanceCosts;

    /// <summary>The powder returned at each enhance level, from 0.</summary>
    public required List<int> dismantlePowders;

    public float GetAttack(int ringLevel) => baseAtk * MathF.Pow(levelGrowth, ringLevel - 1);

    public float GetHP(int ringLevel) => baseHP * MathF.Pow(levelGrowth, ringLevel - 1);
}
