namespace Talvenor;

/// <summary>A season's own currencies, apart from the main game's <see cref="ResourceType"/>. Saved by number.</summary>
public enum EventResourceType
{
    Coin = 0,
    IdleReward = 1,
    ExpShard = 2,
    ThrowTicket = 3,
    LearnTicket = 4,
    BonusTicket = 5,
}
