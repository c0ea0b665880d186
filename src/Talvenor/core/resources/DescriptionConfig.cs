namespace Talvenor;

/// <summary>What the information panels show.</summary>
public sealed class DescriptionConfig
{
    public required List<DescriptionData> descriptions { get; init; }

    public DescriptionData? GetDescriptionData(DescriptionInfoType descriptionInfoType) =>
        descriptions.Find(row => row.descriptionInfoType == descriptionInfoType);
}

public sealed record DescriptionData(
    DescriptionInfoType descriptionInfoType, string iconName, string localeNameKey, string localeDescriptionKey)
{
    // TODO(resource-icons): once all are drawn, read the icon as a Sprite, so that a missing one stops the start
    public Sprite? icon => Sprite.TryGet(iconName, out var sprite) ? sprite : null;
}
