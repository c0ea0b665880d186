namespace Talvenor;

/// <summary>An amount of one resource. In configuration: <c>["Gem", 50]</c>.</summary>
public sealed record ResourceReward(ResourceType resourceType, double value)
{
    public Sprite? GetIcon() => ConfigLoader.resourceConfig.GetIconResource(resourceType);
}
