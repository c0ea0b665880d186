namespace Talvenor;

/// <summary>Which resource types are balances that a player holds, and which only stand for others when paid.</summary>
public static class ResourceKinds
{
    /// <summary>Boxes have no balance: whoever grants one opens it.</summary>
    public static bool IsBox(ResourceType type) =>
        type is (>= ResourceType.SummonBox and <= ResourceType.TalismanBox) or ResourceType.Epic3MagicSelectionBox;

    /// <summary>
    /// A bundle pays a key of each side mode, hours of idle coins or the day's hero fragment, and is never held itself.
    /// </summary>
    public static bool IsBundle(ResourceType type) =>
        type is ResourceType.KWTRNTicket or ResourceType.KWTRNUTicket or ResourceType.IdleGold or ResourceType.SlimeFragment;

    public static bool HasBalance(ResourceType type) => !IsBox(type) && !IsBundle(type);

    /// <summary>A season's idle reward is paid as hours of its coins.</summary>
    public static bool HasBalance(EventResourceType type) => type != EventResourceType.IdleReward;
}
