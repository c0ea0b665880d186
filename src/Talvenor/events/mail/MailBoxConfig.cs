namespace Talvenor;

public enum MailBoxPropertyType { None, Once, Free, Ads, Notice }

public enum MailBoxRewardPropertyType
{
    None, Gem, GoldRushTicket, BossRushTicket, LowMagicBox, AdvancedMagicBox, EpicMagicBox, LegendaryMagicBox,
}

public sealed class MailBoxConfig
{
    public required List<MailBoxRewardType> rewardTypes;

    /// <summary>In the order of the list; advertisement mails in the order in which they unlock.</summary>
    public required List<MailBoxData> mailDatas;

    /// <summary>Seconds for which a notice stays listed after it is read.</summary>
    public required float timeRemaining;
}

public sealed record MailBoxRewardType(MailBoxRewardPropertyType rewardType, Sprite icon);
