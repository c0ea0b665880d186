/*
 * Describes one mail and derives from its type how its receipt is kept, and from its reward which
 * resource it pays. MailBoxModel asks isActivated and isDaily to tell whether the mail waits or is
 * listed; MailBoxController asks isDaily and resourceType when it pays.
 */
namespace Talvenor;

public sealed class MailBoxData : IValidated
{
    [ContentId("mail")] public required string id;
    public required MailBoxPropertyType mailType;
    public MailBoxRewardPropertyType rewardType;
    public int rewardAmount;
    [TextKey] public required string localeTitleKey;

    /// <summary>The body of a notice.</summary>
    [TextKey] public string? localeDescriptionKey;

    public required Unlock unlock;

    /// <summary>Listed only while the remote activation text contains the id.</summary>
    public bool useRemoteConfig;

    public bool isActivated => !useRemoteConfig || RemoteConfig.activeMailRemoteConfig.Contains(id);
    /// <summary>
    /// Decided by exclusion, so Free, Ads and None are all daily. A type added to the enum would be
    /// daily too, until it is named here.
    /// </summary>
    public bool isDaily => mailType is not (MailBoxPropertyType.Once or MailBoxPropertyType.Notice);

    /// <summary>
    /// Null for None: Pay then marks the mail as received and grants nothing.
    /// </summary>
    public ResourceType? resourceType => rewardType switch
    {
        MailBoxRewardPropertyType.Gem => ResourceType.Gem,
        MailBoxRewardPropertyType.GoldRushTicket => ResourceType.GoldRushTicket,
        MailBoxRewardPropertyType.BossRushTicket => ResourceType.BossRushTicket,
        MailBoxRewardPropertyType.LowMagicBox => ResourceType.LowMagicBox,
        MailBoxRewardPropertyType.AdvancedMagicBox => ResourceType.AdvancedMagicBox,
        MailBoxRewardPropertyType.EpicMagicBox => ResourceType.EpicMagicBox,
        MailBoxRewardPropertyType.LegendaryMagicBox => ResourceType.LegendaryMagicBox,
        _ => null,
    };

    public void Validate()
    {
        Content.Require(id.IndexOfAny([',', ':', ';']) < 0, "a mail's id is saved in lists and cannot hold , : or ;");
        Content.Require(mailType != MailBoxPropertyType.Notice || localeDescriptionKey is not null, "a notice needs a body");
    }
}
