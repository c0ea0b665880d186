namespace Talvenor;

// Balances, and the copies and levels of collected items.
public static partial class MainModel
{
    static readonly Saved<double> m_totalCoin = new("total-coin") { IsValid = coins => coins >= 0 };
    /// <summary>More gems than years of the largest packs and every reward would give: a saved balance beyond is not one.</summary>
    public const double MostGems = 1e12;

    static readonly Saved<double> m_totalGem = new("total-gem") { IsValid = gems => gems is >= 0 and <= MostGems };

    public static double totalCoin => m_totalCoin.Value;
    public static double totalGem => m_totalGem.Value;

    /// <summary>Every balance but coins and gems.</summary>
    public static SavedMap<ResourceType, double> totalResources { get; } = new("total-resources") { IsValidEntry = amount => amount >= 0 };

    public static SavedMap<string, int> collectedEquippableLevel { get; } = new("collected-equippable-level");
    public static SavedMap<string, int> collectedEquippableAmount { get; } = new("collected-equippable-amount") { IsValidEntry = copies => copies >= 0 };

    public static double GetResource(ResourceType type) => type switch
    {
        ResourceType.Coin => totalCoin,
        ResourceType.Gem => totalGem,
        _ => totalResources[type],
    };

    public static void UpdateTotalCoin(double value) => AddClamped(m_totalCoin, value);

    public static void UpdateTotalGem(double value) => AddClamped(m_totalGem, value, MostGems);

    /// <summary>Not for coins or gems. Nothing stops the balance at 0: check that the player can pay first.</summary>
    public static void UpdateResource(ResourceType type, double value) => totalResources[type] += value;

    /// <summary>An item without an entry is given one of 0, which is saved.</summary>
    public static int GetEquippableItemLevel(string itemID) => collectedEquippableLevel.GetOrAdd(itemID, () => 0);

    /// <summary>An item without an entry is given one of 0, which is saved.</summary>
    public static int GetEquippableItemAmount(string itemID) => collectedEquippableAmount.GetOrAdd(itemID, () => 0);

    public static bool IsEquippableItemCollected(string itemID) => GetEquippableItemAmount(itemID) > 0;

    public static void UpdateEquippableLevel(string itemID, int targetLevel) => collectedEquippableLevel[itemID] = targetLevel;

    public static void CollectEquippableItem(string itemID, int value) => CollectEquippableItems([(itemID, value)]);

    /// <summary>Saves once, however many items there are.</summary>
    public static void CollectEquippableItems(IReadOnlyCollection<(string itemID, int amount)>? items)
    {
        if (items is not { Count: > 0 }) return;
        var (levels, copies) = (collectedEquippableLevel.Value, collectedEquippableAmount.Value);
        foreach (var (itemID, amount) in items)
        {
            if (copies.TryAdd(itemID, 0)) levels[itemID] = 0;
            copies[itemID] += amount;
        }
        collectedEquippableLevel.Save();
        collectedEquippableAmount.Save();
    }

    /// <summary>What the current stage yields idly in that much time.</summary>
    public static double GetIdleGoldByTime(PerTime perTime, double value)
    {
        double minutes = perTime switch
        {
            PerTime.Seconds => 1d / 60,
            PerTime.Minutes => 1,
            PerTime.Hours => 60,
            PerTime.Days => 24 * 60,
            _ => 0,
        };
        double rate = ConfigLoader.idleCoinRates.GetCoinPerMinute(currentStage);
        return rate * minutes * value * (1 + totalStats[PlayerStats.AbsenceReward] / 100);
    }

    static void AddClamped(Saved<double> balance, double value, double most = double.MaxValue) =>
        balance.Value = Math.Clamp(balance.Value + value, 0, most);
}
