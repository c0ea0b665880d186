namespace Talvenor;

/// <summary>The icon and texts of every currency, material, ticket and box.</summary>
public sealed class ResourceConfig
{
    public required List<ResourceData> resources { get; init; }

    public ResourceData? GetResource(ResourceType resourceId)
    {
        foreach (var row in resources)
            if (row.resourceType == resourceId) return row;
        return null;
    }

    public Sprite? GetIconResource(ResourceType resourceId) => GetResource(resourceId)?.icon;
    public string? GetSpriteAssetText(ResourceType resourceId) => GetResource(resourceId)?.spriteAssetText;
}

public sealed class ResourceData
{
    public required ResourceType resourceType { get; init; }
    public required Sprite icon { get; init; }
    public required string localeNameKey { get; init; }
    public required string localeDescriptionKey { get; init; }
    public required string localeBonusTitleKey { get; init; }

    /// <summary>The rich text that shows the icon in front of an amount.</summary>
    public string spriteAssetText => icon.Inline;

    public string GetLocalizedName() => GameUtils.GetLocalizedValueByKey(localeNameKey);

    /// <summary>The name under an amount: a countable thing given many times over has a plural of its own.</summary>
    public string GetLocalizedName(double amount) => GameUtils.GetLocalizedValueByKey(NameKey(amount));

    /// <summary>The key of the name under an amount, for a label that follows the language.</summary>
    public string NameKey(double amount) => amount > 1 && Strings.Has(localeNameKey + "_MANY") ? localeNameKey + "_MANY" : localeNameKey;
    public string GetLocalizedDescription() => GameUtils.GetLocalizedValueByKey(localeDescriptionKey);
    public string GetLocalizedBonusTitle() => GameUtils.GetLocalizedValueByKey(localeBonusTitleKey);
}
