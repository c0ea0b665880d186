namespace Talvenor;

public sealed class LuckySpinConfig : IValidated
{
    public const int Slots = 8;

    /// <summary>The free one included.</summary>
    public required int dailySpins;

    /// <summary>Seconds between two spins.</summary>
    public required int spinDuration;

    /// <summary>Clockwise from the top of the wheel.</summary>
    public required List<LuckySpinReward> rewards;

    /// <summary>The slot for a roll from 0 to 99. The first has one chance more than its ratio, the last one less.</summary>
    public int GetSlot(float roll) => Math.Max(0, rewards.FindIndex(reward => (roll -= reward.ratio) <= 0));

    public void Validate() => Content.Require(rewards.Count == Slots, $"the wheel has {Slots} slots");
}

/// <param name="ratio">The slot's weight, out of 100.</param>
public sealed record LuckySpinReward(ResourceType resourceType, Sprite rewardIcon, int value, float ratio);
