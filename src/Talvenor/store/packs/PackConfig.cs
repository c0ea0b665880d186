namespace Talvenor;

/// <summary>What the shop pages sell: each page's packs, in the order of their cards.</summary>
public sealed class PackConfig : IValidated
{
    public required int freeGems, adGems;
    public required List<PackData> gems, limited, daily, weekly, monthly, special;
    public required List<DiamondPackData> diamonds;
    public required PackData magicPower;

    public IEnumerable<PackData> all => [.. gems, .. limited, .. daily, .. weekly, .. monthly, .. special, magicPower];

    public void Validate()
    {
        Content.Require(diamonds.Count == 6, "six diamond packs");
        Content.Require(daily.All(pack => pack.period == PeriodicType.Daily)
            && weekly.All(pack => pack.period == PeriodicType.Weekly)
            && monthly.All(pack => pack.period == PeriodicType.Monthly), "a page's packs carry its period");
        // Boxes have no balance: only the box field opens them.
        Content.Require(all.SelectMany(pack => pack.resources).All(reward => reward.resourceType is not
            ((>= ResourceType.SummonBox and <= ResourceType.TalismanBox) or ResourceType.Gem or ResourceType.Coin)),
            "a pack's resources hold no boxes, gems or coins");
    }
}

/// <param name="name">The name as a text key; "/0/" in it shows the purchases of the period and the limit.</param>
/// <param name="unlock">The button's own lock, which the remote override may replace.</param>
/// <param name="shows">The page's lock for the whole card, which no override touches.</param>
/// <param name="idleHours">Coins of that many hours of idle play, reported under <paramref name="idleSource"/>.</param>
/// <param name="box">Opened at once, <paramref name="boxes"/> of them.</param>
/// <param name="badge">The resource whose icon marks the picture, where siblings share it.</param>
public sealed record PackData(
    [RefersTo("product")] string product,
    Sprite art,
    string name = "",
    PeriodicType period = PeriodicType.None,
    int max = 2,
    Unlock? unlock = null,
    Unlock? shows = null,
    double gems = 0,
    List<ResourceReward>? resources = null,
    int idleHours = 0,
    CostCenterItemSource idleSource = CostCenterItemSource.iap_otherpack,
    ResourceType? box = null,
    int boxes = 0,
    string? hero = null,
    List<PackItem>? items = null,
    int? removeAdSeconds = null,
    bool ribbon = false,
    ResourceType? badge = null)
{
    public List<ResourceReward> resources { get; init; } = resources ?? [];
    public List<PackItem> items { get; init; } = items ?? [];
}

/// <summary>A weapon, armor, skill or companion that a pack hands out. In configuration: <c>["Weapon", "id", 1]</c>.</summary>
public sealed record PackItem(EquippableItemType type, string id, int amount);

/// <param name="first">Paid instead of the bonus by the first purchase of the pack; 0 for none.</param>
public sealed record DiamondPackData([RefersTo("product")] string product, Sprite art, int @base, int bonus, int first);
