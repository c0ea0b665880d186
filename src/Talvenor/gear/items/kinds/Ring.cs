namespace Talvenor;

public enum RingRarity { E, D, C, B, A, S }

/// <summary>The template of a ring. The player owns rings as instances, each with a level of its own.</summary>
public sealed class Ring : EquippableItem
{
    public RingRarity ringRarity;

    /// <summary>The skill whose damage it raises.</summary>
    [RefersTo("item")] public string skillID = "";

    public float skillDamageSlope = 1, skillDamageIntercept = 1;
    public int levelAdditive;

    /// <summary>In whole percent.</summary>
    public float GetBonusSkillDamage(int level) =>
        MathF.Floor(skillDamageIntercept + skillDamageSlope * (level + levelAdditive));
}
