/*
 * Describes the steps of a progress offer, where each step pairs a condition with resource rewards
 * written as two parallel comma-separated strings. Validate checks those strings, and
 * GetResourceRewards turns them into a list.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>One chain of the toy progress offer, whose steps are claimed in order.</summary>
public sealed class ToyIAPProgressBundle
{
    public required string bundleID;
    [TextKey] public required string localeNameKey;
    public required ToyIAPProgressItemContainer toyIAPProgressItemContainer;
}

public sealed record ToyIAPProgressItemContainer(List<ToyIAPProgressItem> items);

public enum RewardCondition { None, WatchAds, IAP }

public sealed class ToyIAPProgressItem : IValidated
{
    public RewardCondition condition;
    public string iapProductID = "";
    public int adsCondition = 1;

    /// <summary><see cref="ResourceType"/> numbers and their amounts, each separated by commas.</summary>
    public string rewardTypesString = "", rewardValuesString = "";

    List<ResourceReward>? m_rewards;

    /// <summary>
    /// Parsed once and then kept, so later changes to the strings are not seen and callers share
    /// one list. Entries pair up by position, and a pair with an empty side is dropped.
    /// </summary>
    public List<ResourceReward> GetResourceRewards() => m_rewards ??=
    [
        .. rewardTypesString.Split(',').Zip(rewardValuesString.Split(','))
            .Where(pair => pair is not ("", _) and not (_, ""))
            .Select(pair => new ResourceReward(
                Enum.Parse<ResourceType>(pair.First), double.Parse(pair.Second, CultureInfo.InvariantCulture))),
    ];

    void IValidated.Validate()
    {
        // Commas stand for entries: types "3,5" need at least one comma in the amounts. Surplus
        // amounts pass, and Zip ignores them.
        Content.Require(rewardTypesString.Count(',') <= rewardValuesString.Count(','), "every reward needs an amount");
        Content.Require(condition != RewardCondition.IAP || iapProductID != "", "a step that is bought needs a product");
    }
}
