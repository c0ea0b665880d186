/*
 * Reports stage and level results, and the coins and gems gained or spent, to analytics only. The
 * level methods share ReportLevelEnd, and the resource methods first sort the item into a type and
 * then share ReportResource. Everything ends in ReportToAnalytics, which queues the event for the
 * sender.
 */
using static Talvenor.CostCenterItemSink;
using static Talvenor.CostCenterItemSource;

namespace Talvenor;

public static partial class TrackingManager
{
    public static void TrackingStageEnd(int level, bool success, string reason) => ReportToAnalytics("m_stage_end",
        ("m_stage", level), ("success", success), ("reason", reason), ("m_atk_level", MainModel.GetStatsLevel(PlayerStats.ATK)));

    public static void LevelStartCostCenterV2(string playMode, int level) =>
        ReportToAnalytics("level_start", ("play_mode", playMode), ("level", level));

    public static void LevelEndCompleteCostCenterV2(string playMode, int level) => ReportLevelEnd(playMode, level, "true", "0");

    public static void LevelEndFailCostCenterV2(string playMode, int level, string reason) =>
        ReportLevelEnd(playMode, level, "false", reason);

    /// <param name="name">"coin" or "gem".</param>
    public static void ResourceSourceCostCenterV2(string name, double amount, CostCenterItemSource item) =>
        ReportResource("resource_source", name, amount, item, item switch
        {
            flyingchest_coin or welcomeback_ad or flyingchest_gem or shop_ad or dailyquest_ad or mail_ad => "rewarded_ad",
            (>= iap_relicpack and <= iap_adventurepack) or (>= iap_gempack and <= iap_battlepass_premium_plus) => "iap",
            _ => Enum.IsDefined(item) ? "free" : "0",
        });

    /// <remarks>A stage won without an upgrade records a sink of 0 too.</remarks>
    public static void ResourceSinkCostCenterV2(string name, double amount, CostCenterItemSink item) =>
        ReportResource("resource_sink", name, amount, item, (name, item) switch
        {
            ("coin", _) => "enhance_stats",
            ("gem", gear_x11 or gear_x35) => "summon_gear",
            ("gem", skill_x11 or skill_x35) => "summon_skill",
            ("gem", companion_x11 or companion_x35) => "summon_companion",
            _ => "0",
        });

    /// <summary>
    /// Success travels as the text "true" or "false", and a completed level has "0" for its reason,
    /// so both outcomes carry the same set of parameters.
    /// </summary>
    static void ReportLevelEnd(string playMode, int level, string success, string reason) => ReportToAnalytics("level_end",
        ("play_mode", playMode), ("level", level), ("success", success), ("reason", reason), ("ad_duration", "0"));

    /// <summary>
    /// Each gain or expense goes out as two events that differ only in play_mode and level. At
    /// stage 12 with 30 quests completed, one carries "campaign" and 12, the other "quest" and 30,
    /// so adding up amounts over both modes counts everything twice.
    /// </summary>
    static void ReportResource(string eventName, string name, double amount, Enum item, string itemType)
    {
        // Read at the moment of the call, so whether the balance includes this change depends on
        // whether the caller reports before or after applying it. A name other than "coin" or
        // "gem" gives 0.
        double balance = name switch { "coin" => MainModel.totalCoin, "gem" => MainModel.totalGem, _ => 0 };
        ReportAt("campaign", MainModel.currentStage);
        ReportAt("quest", ModuleBridge.GetTotalQuestCompleted());

        void ReportAt(string playMode, int level) => ReportToAnalytics(eventName, ("play_mode", playMode), ("level", level),
            ("name", name), ("amount", amount), ("balance", balance), ("item", item), ("item_type", itemType), ("booster", "0"));
    }
}
