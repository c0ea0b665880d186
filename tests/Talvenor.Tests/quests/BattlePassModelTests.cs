/*
 * Checks the pass rules by calling BattlePassModel directly, with BattlePassController and
 * BattlePassBridge where purchases, quest reports and renewals enter. Begin starts a season at a
 * chosen date without consulting the calendar, so a test can place today early in the season, on
 * its last day or after its end. Progress, purchases, claims and quest counts are then kept under
 * the pass id, and starting the season again resets its progress and purchases. The expected
 * numbers rest on the shipped config, where a level takes 20 points and chests begin after level
 * 30.
 */
using System.Globalization;
using static Talvenor.BattlePassModel;

namespace Talvenor.Tests;

/// <summary>The rules of seasons, points, levels and owed rewards, on the shipped passes.</summary>
public class BattlePassModelTests
{
    const string Pass = "season-1";

    static TestGame Start() => TestGame.Start();

    /// <summary>
    /// Looked up at each use; the tests rely on the config holding this id.
    /// </summary>
    static SeasonBattlePassConfig Season => config.GetSeasonBattlePass(Pass)!;

    static void Begin(DateTime start) => StartSeason(Season, start);

    [Fact]
    public void Points_carry_over_and_levels_past_the_last_become_chests()
    {
        using var game = Start();
        Begin(Clock.UtcNow.Date);
        // 15 + 30 = 45 points are two levels of 20 with 5 left over, and counting starts at level
        // 1, so the pass stands at level 3.
        UpdateProgressLevel(Pass, 15);
        UpdateProgressLevel(Pass, 30);
        Assert.Equal((3, 5), (GetCurrentLevelBattlePass(Pass), GetProgressLevel(Pass)));

        UpdateCurrentLevelBattlePass(Pass, 26);
        UpdateCurrentLevelBattlePass(Pass, 3);
        // The level itself is not capped: 3 + 26 + 3 = 32, and the two levels past 30 are also
        // counted as chests.
        Assert.Equal((32, 2), (GetCurrentLevelBattlePass(Pass), GetBonusChestBattlePasses(Pass)));
        UpdateCurrentLevelBattlePass(Pass, 1);
        Assert.Equal(3, GetBonusChestBattlePasses(Pass));
    }

    [Fact]
    public void Premium_plus_opens_both_paid_tracks_and_a_new_season_forgets_every_purchase()
    {
        using var game = Start();
        Begin(Clock.UtcNow.Date);
        // The pair says which pack was bought, premium first and plus second; the last argument is
        // the number of levels that come with it.
        BattlePassController.UpdateBoughtPremiumPack(Pass, (false, true), 0);
        // IsBoughtPremium is true for either pack. IsBoughtPremiumOnly asks about the premium pack
        // itself and stays true when plus is owned too, as the next purchase shows.
        Assert.Equal((true, false, true), (IsBoughtPremium(Pass), IsBoughtPremiumOnly(Pass), IsBoughtPremiumPlus(Pass)));
        Assert.Equal(1, GetCurrentLevelBattlePass(Pass));

        BattlePassController.UpdateBoughtPremiumPack(Pass, (true, false), 10);
        Assert.Equal((true, true, 11), (IsBoughtPremiumOnly(Pass), IsBoughtPremiumPlus(Pass), GetCurrentLevelBattlePass(Pass)));

        Begin(Clock.UtcNow.Date);
        Assert.Equal((false, 1, 0), (IsBoughtPremium(Pass), GetCurrentLevelBattlePass(Pass), GetBonusChestBattlePasses(Pass)));
    }

    /// <summary>
    /// Rows carry month and day without a year, which is taken from today, 10 March 2027 on the
    /// test calendar.
    /// </summary>
    [Theory]
    [InlineData("3/1", "2027-03-01")]   // the shipped calendar's March season
    [InlineData("3/10", "2027-03-10")]  // starts today at midnight
    [InlineData("3/11", null)]          // later this year
    [InlineData("1/1", null)]           // over for this year
    [InlineData("13/40", null)]         // does not parse
    public void A_calendar_row_starts_a_season_only_while_today_lies_in_its_window(string dateStart, string? expected)
    {
        using var game = Start();
        // The season-2 row is running today and comes first, so a search that ignored the pass id
        // would return its date in the cases that expect null.
        RemoteConfig.battlePassSeasonRemotes = [new("season-2", "3/10"), new(Pass, dateStart)];
        var start = FindSeasonStart(Pass, Clock.UtcNow);
        Assert.Equal(expected is null ? null : DateTime.Parse(expected, CultureInfo.InvariantCulture), start);
    }

    [Fact]
    public void At_its_end_the_season_is_over_and_owes_what_was_reached_and_not_claimed()
    {
        using var game = Start();
        // Thirty days back puts today on the last day: the season is still running, and its end is
        // yet to come.
        var start = Clock.UtcNow.Date.AddDays(-30);
        Begin(start);
        UpdateCurrentLevelBattlePass(Pass, 2);
        BattlePassController.UpdateBoughtPremiumPack(Pass, (true, false), 0);
        // The flags mark what is already claimed, in the order plus, premium, normal. Only plus is
        // left open, and it was not bought, so level 2 owes nothing.
        UpdateStatusRewardBattlePass(Pass, 2, new(false, true, true));
        UpdateBonusChestBattlePasses(Pass, 0);
        // True means the season is running, although the name can be read as its opposite.
        Assert.True(IsSeasonInActive(Pass));

        // Lands on the end itself, which no longer belongs to the season.
        game.MoveCalendar(GetEndEventBattlePass(Pass) - Clock.UtcNow);
        Assert.Equal((false, true), (IsSeasonInActive(Pass), IsSeasonOutOfDate(Pass)));

        var owed = CheckPassRewardBattlePass(Pass).Select(entry => (entry.type, entry.level)).ToList();
        // Owed rewards come level by level, premium before normal. Level 3 is included because it
        // was reached: 1 + 2.
        Assert.Equal([(BattlePassType.Premium, 1), (BattlePassType.Normal, 1), (BattlePassType.Premium, 3), (BattlePassType.Normal, 3)],
            owed);
    }

    [Fact]
    public void A_season_left_at_level_one_without_a_purchase_owes_nothing()
    {
        using var game = Start();
        Begin(Clock.UtcNow.Date.AddDays(-40));
        // Level 1 has a free reward, as the test above shows, but a pass with neither progress nor
        // purchase is left out altogether.
        Assert.Empty(CheckPassRewardBattlePass(Pass));
    }

    [Fact]
    public void Reports_count_for_running_seasons_and_renewals_clear_only_their_period()
    {
        using var game = Start();
        Begin(Clock.UtcNow.Date);
        var daily = config.GetQuestBattlePassByType(QuestBattlePassType.SummonGear)!;
        var weekly = config.GetQuestBattlePassByType(QuestBattlePassType.WeeklyLogin)!;
        // A report names only a quest type and reaches the running seasons; season-2 was not
        // begun, so its count stays 0.
        BattlePassController.ApplyCollectionQuest(QuestBattlePassType.SummonGear, 35);
        BattlePassController.ApplyCollectionQuest(QuestBattlePassType.WeeklyLogin, 2);
        Assert.Equal((35, 2, 0), (GetCollectionQuestBattlePass(Pass, daily.questId),
            GetCollectionQuestBattlePass(Pass, weekly.questId), GetCollectionQuestBattlePass("season-2", daily.questId)));
        Assert.True(IsCheckQuestByBattlePass(Pass));

        BattlePassController.UpdateCompleteQuest(Pass, daily.questId, 4);
        // Repeated on purpose: the quest is listed as completed once, while the points are added
        // by both calls, 4 + 4 = 8.
        BattlePassController.UpdateCompleteQuest(Pass, daily.questId, 4);
        Assert.Equal([daily.questId], GetAllCompletedQuestByBattlePass(Pass));
        Assert.Equal(8, GetProgressLevel(Pass));

        BattlePassBridge.RenewQuestDailyBattlePass();
        // The daily renewal clears both the count and the completion of the daily quest, and
        // leaves the weekly count at 2.
        Assert.Equal((0, 2, false), (GetCollectionQuestBattlePass(Pass, daily.questId),
            GetCollectionQuestBattlePass(Pass, weekly.questId), IsCompletedQuest(Pass, daily.questId)));
        BattlePassBridge.RenewQuestWeeklyBattlePass();
        Assert.Equal(0, GetCollectionQuestBattlePass(Pass, weekly.questId));
    }

    [Fact]
    public void A_premium_quest_waits_for_a_purchase()
    {
        using var game = Start();
        Begin(Clock.UtcNow.Date);
        foreach (var quest in Season.questBattlePass) UpdateCompleteQuest(Pass, quest.questId);
        var premium = Season.questBattlePass.First(quest => config.GetQuestBattlePass(quest.questId)!.isPremiumPass);
        UpdateCollectionQuestBattlePass(premium.questId, premium.requirementValue);
        // Renewing the quest's period reopens it after the loop above completed it, but also wipes
        // its count, so the requirement is reported again. That leaves the missing purchase as the
        // only obstacle.
        RenewQuestBattlePass(config.GetQuestBattlePass(premium.questId)!.questTimeBattlePass);
        UpdateCollectionQuestBattlePass(premium.questId, premium.requirementValue);
        Assert.False(CanClaimQuest(Pass, premium));

        // Plus alone is enough to open a premium quest.
        BattlePassController.UpdateBoughtPremiumPack(Pass, (false, true), 0);
        Assert.True(CanClaimQuest(Pass, premium));
    }

    [Fact]
    public void The_saved_state_survives_a_restart()
    {
        using var game = Start();
        Begin(Clock.UtcNow.Date);
        // 47 points make two levels of 20 with 7 left, so both the level and the remainder must
        // come back from the save.
        UpdateProgressLevel(Pass, 47);
        UpdateStatusRewardBattlePass(Pass, 2, new(true, false, true));
        BattlePassController.UpdateBoughtPremiumPack(Pass, (true, false), 0);
        var end = GetEndEventBattlePass(Pass);

        game.Restart();

        Assert.Equal((3, 7, end), (GetCurrentLevelBattlePass(Pass), GetProgressLevel(Pass), GetEndEventBattlePass(Pass)));
        Assert.Equal(new RewardStatus(true, false, true), GetStatusRewardBattlePass(Pass, 2));
        Assert.True(IsBoughtPremiumOnly(Pass));
    }

    [Fact]
    public void Every_pass_pays_the_hero_growth_materials_on_its_free_track()
    {
        using var game = Start();
        ResourceType[] growth = [ResourceType.EXPShard, ResourceType.MagicCore, ResourceType.Diamond, ResourceType.Driver];
        foreach (var pass in config.battlePassConfigs)
        {
            // OfType drops the rewards that are not resources, such as heroes.
            var free = pass.rewardData.Select(row => row.normal.config).OfType<ResourceBPRewardConfig>()
                .Select(reward => reward.resourceType).ToHashSet();
            Assert.All(growth, type => Assert.Contains(type, free));
            // The range relies on the fragment types standing together in the enum, from Forest to
            // Castle; reordering them changes what passes here.
            Assert.Contains(free, type => type is >= ResourceType.CharacterFragmentForest and <= ResourceType.CharacterFragmentCastle);
            var hero = Assert.IsType<HeroBPRewardConfig>(pass.rewardData[0].premium.config);
            // The link must hold both ways: the pass gives the hero at its first level, and the
            // hero's own list names the pass.
            Assert.Contains(pass.battlePassId, CharacterModel.characterConfig.GetCharacter(hero.heroId)!.battlePassIds);
        }
    }
}
