namespace Talvenor;

/// <summary>The quest-step funnel: at which points of the quest line which guided actions are reported, and as what.</summary>
public sealed class TrackingConfig
{
    public List<TrackingDescription> trackingDescriptions { get; init; } = [];
    public List<TrackingGroup> trackingGroups { get; init; } = [];

    public bool IsTracking(int questIndex) => GetTrackingData(questIndex) != null;

    public List<TrackingProperty>? GetTrackingData(int questIndex) =>
        trackingGroups.Find(group => group.questId == questIndex)?.trackingTypes;

    /// <summary>The format of the event's name. For an advertisement, <paramref name="isCounter"/> means completed.</summary>
    public string GetDetailTracking(TrackingType type, bool isCounter) => DescriptionOf(type) switch
    {
        null => "",
        { showAd: true } row => isCounter ? row.descriptionAdCompleted : row.descriptionAdShow,
        var row => isCounter ? row.descriptionCounter : row.description,
    };

    TrackingDescription? DescriptionOf(TrackingType type) => trackingDescriptions.Find(row => row.type == type);
}

/// <param name="questId">The number of completed main quests at which the group applies.</param>
public sealed record TrackingGroup(int questId, List<TrackingProperty> trackingTypes);

public sealed record TrackingProperty(TrackingType type, bool isCounter = false);

/// <summary>In the formats, {0} is the number of completed quests and {1} the step.</summary>
public sealed record TrackingDescription(TrackingType type,
    string description = "", string descriptionCounter = "", string descriptionAdShow = "", string descriptionAdCompleted = "")
{
    public bool showAd => type >= TrackingType.BossRush;
}
