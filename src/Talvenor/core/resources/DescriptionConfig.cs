/*
 * Keeps the icon and text keys of the information panels as rows, found by panel type.
 */
namespace Talvenor;

/// <summary>What the information panels show.</summary>
public sealed class DescriptionConfig
{
    public required List<DescriptionData> descriptions { get; init; }

    /// <summary>
    /// The first matching row wins; without one the result is null.
    /// </summary>
    public DescriptionData? GetDescriptionData(DescriptionInfoType descriptionInfoType) =>
        descriptions.Find(row => row.descriptionInfoType == descriptionInfoType);
}

public sealed record DescriptionData(
    DescriptionInfoType descriptionInfoType, Sprite icon, string localeNameKey, string localeDescriptionKey);
