namespace Talvenor;

// The shapes of the JSON-valued remote keys. Member names are the service's format.

/// <summary>The shape that most keys share: an object with one list.</summary>
public abstract class RemoteRows<T>
{
    public List<T> data { get; init; } = [];
}

public sealed class EventWeeklyLoginConfig : RemoteRows<EventWeeklyLogin>;

/// <param name="date_start">"dd/MM/yyyy".</param>
public sealed record EventWeeklyLogin(string date_start = "", string event_name = "");

public sealed class QuestRemoteConfig : RemoteRows<QuestRemote>;

public sealed record QuestRemote(int questIndex, int rewardType, int rewardAmount, int questProperty, int requirementValue);

public sealed class CouponRemoteConfig : RemoteRows<Coupon>
{
    /// <summary>Every reward of a gift code. Letter case matters.</summary>
    public List<Coupon> GetCoupon(string code) => data.FindAll(coupon => coupon.code == code);
}

public sealed record Coupon(string code, int rewardType, int rewardAmount);

public sealed record SeasonalHeroShopRemoteConfig(List<string>? characterIds = null);

public sealed class IAPConditionUnlockContainer : RemoteRows<IAPCondition>;

public sealed record IAPCondition(string productId, UnlockConditionType conditionType, int conditionValue);

public sealed class IAPShowSuggestLoseContainer : RemoteRows<IAPShowSuggestLose>;

public sealed record IAPShowSuggestLose(int start_stage, int end_stage, string pack_id = "");

public sealed class IAPShowSuggestLoginContainer : RemoteRows<IAPShowSuggestLogin>;

public sealed record IAPShowSuggestLogin(int start_stage, int end_stage)
{
    public List<int> pack_group { get; init; } = [];
}

public sealed class WatchAdsGetHeroContainer : RemoteRows<WatchAdsGetHero>;

public sealed record WatchAdsGetHero(
    UnlockConditionType conditionType, int conditionValue, int requirementAds,
    string dateStart = "", string dateEnd = "", string characterId = "");

/// <summary>The timed pack offer. Times are seconds.</summary>
public sealed record PackBundle(
    UnlockConditionType conditionType = default, int conditionValue = 0, string productId = "",
    int duration = 0, int coolDown = 0)
{
    public List<RewardData> bonus { get; init; } = [];
}

public sealed record RewardData(int rewardType, double rewardAmount);

/// <summary>The offer of side-mode keys for advertisements. Times are seconds.</summary>
public sealed record WatchAdsGetKey(int duration = 0, int coolDown = 0)
{
    public List<WatchAdsRewardData> rewards { get; init; } = [];
}

public sealed record WatchAdsRewardData(int rewardType, double rewardAmount, int adsCount);

// A season's dateStart is "MM/dd" and comes round every year; a duration is in days.
public sealed record EventLiveOpsSeasonRemote(string eventName = "", string dateStart = "", int duration = 0);

public sealed record BattlePassSeasonRemote(string eventName = "", string dateStart = "");

public sealed record EventRushSeasonRemote(string eventName = "", string dateStart = "");
