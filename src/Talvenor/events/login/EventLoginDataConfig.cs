/*
 * Describes the login seasons, their rewards and the icons, with the constants that the checks and
 * EventLoginModel count by. A season is found by seasonNameRemoteConfig, then a day by its place
 * in weekDatas and dayDatas, so the order of those lists is the order of claims. Validate holds
 * the content to the shape that those lookups rely on.
 */
namespace Talvenor;

public enum EventLoginRewardType
{
    /// <summary>
    /// Order and names both matter: GetReward takes LowMagicBox to LegendaryMagicBox as one range,
    /// and owed Gem and IdleGold entries are saved by name.
    /// </summary>
    None, Gem, Pickaxe, Drill, Bomb, Fork, EXPShard, Tear, BossRushTicket, GoldRushTicket, VillageRaidTicket,
    DwarvenKingTicket, SlimeLegionTicket, Dungeon5Tickets, SummonBox, LargeSummonBox, MegaSummonBox, Hero, SlimeStone,
    MagicBox, Dungeon4Tickets, HeartGem, Clockwork, IdleGold, CrystalBall, LowMagicBox, AdvancedMagicBox, EpicMagicBox,
    LegendaryMagicBox,
}

public sealed class EventLoginDataConfig : IValidated
{
    public required List<EventLoginSeasonConfig> seasonConfigs;
    public required List<EventLoginReward> loginRewards;

    public void Validate()
    {
        foreach (var season in seasonConfigs)
        {
            // GetDay indexes these lists with no bounds check of their own, so a short week would
            // throw there.
            Content.Require(season.weekDatas.Count == EventLoginConstant.WEEKS && season.weekDatas.All(week => week.dayDatas.Count == EventLoginConstant.DAYS_A_WEEK),
                $"season {season.seasonNameRemoteConfig} has 3 weeks of 7 days");
            // SequenceEqual also demands the order, because the popup uses a mark's place in
            // CUMULATIVE_CLAIMS to pick the cell to stamp.
            Content.Require(season.cumulativeRewards.Select(reward => reward.requirementTime).SequenceEqual(EventLoginConstant.CUMULATIVE_CLAIMS),
                $"season {season.seasonNameRemoteConfig} pays its cumulative rewards at claims 3, 7 and 10");
            var kinds = season.weekDatas.SelectMany(week => week.dayDatas).Select(day => day.rewardType)
                .Concat(season.cumulativeRewards.SelectMany(reward => reward.listRewards).Select(reward => reward.rewardType));
            foreach (var kind in kinds)
            {
                // GetReward has no balance, box or debt for these three kinds, so a day giving one
                // would pay nothing.
                Content.Require(kind is not (EventLoginRewardType.Hero or EventLoginRewardType.MagicBox or EventLoginRewardType.None),
                    $"season {season.seasonNameRemoteConfig} gives {kind}, which the login cannot grant");
                Content.Require(loginRewards.Exists(row => row.rewardType == kind), $"the reward {kind} has an icon");
            }
        }
    }
}

public sealed class EventLoginSeasonConfig
{
    public required string seasonNameRemoteConfig;
    [TextKey] public required string localeNameKey;
    public required Sprite bgSprite;
    public required Sprite bgBoxCumulativeRewardSprite;
    public required List<WeeklyLoginConfig> weekDatas;
    public required List<EventLoginCumulativeReward> cumulativeRewards;
}

public sealed class WeeklyLoginConfig
{
    /// <summary>
    /// GetDay goes by the place in weekDatas, not by this number.
    /// </summary>
    public required int weeklyIndex;
    public required List<EventLoginDayData> dayDatas;
}

/// <param name="rewardAmount">Hours for idle coins.</param>
public sealed record EventLoginDayData(EventLoginRewardType rewardType, int rewardAmount, string dayName = "");

public sealed class EventLoginCumulativeReward
{
    public required int requirementTime;
    public required List<CumulativeRewardData> listRewards;
}

public sealed record CumulativeRewardData(EventLoginRewardType rewardType, int rewardAmount);

public sealed record EventLoginReward(EventLoginRewardType rewardType, Sprite icon, string name = "");

public static class EventLoginConstant
{
    /// <summary>
    /// With one claim a day, 21 claims in 30 days leave nine days that can be missed.
    /// </summary>
    public const int WEEKS = 3, DAYS_A_WEEK = 7, CLAIMS = WEEKS * DAYS_A_WEEK, SEASON_DAYS = 30;
    public static readonly int[] CUMULATIVE_CLAIMS = [3, 7, 10];
}
