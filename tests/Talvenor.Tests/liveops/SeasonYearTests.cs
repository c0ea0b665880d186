/*
 * Plays the shipped calendars day by day through the real screens and compares what happened with
 * what the calendar rows promise. The test moves the clock from morning to morning and calls
 * LookIn, which clears panels, then starts, plays or claims whatever is on offer. PlaySeason,
 * ClaimSeason, PlayRush and CollectRush each write a row of name and start date into a list. After
 * the last day these four lists are held against the rows that Rows builds from the remote
 * calendars, for content, order and repeats.
 */
using System.Globalization;

namespace Talvenor.Tests;

/// <summary>
/// A late player who looks in every morning from December to the January after next, so over two New Years: every
/// row of the shipped live-ops and rush calendars starts, is entered and played, ends, and pays its rewards once.
/// </summary>
public class SeasonYearTests
{
    const string RushKey = "EVENT_RUSH_SEASON";

    static readonly DateTime m_first = new(2027, 12, 1, 9, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// The run goes on into January after the checked year, so that rows starting late in December
    /// 2028 still have mornings on which to end and be claimed.
    /// </summary>
    static readonly DateTime m_last = new(2029, 1, 12, 9, 0, 0, DateTimeKind.Utc);

    // What a claim must pay exactly: nothing else in the game gives these in the same step.
    static readonly ResourceType[] m_counted =
        [ResourceType.Gem, ResourceType.RedTicket, ResourceType.YellowTicket, ResourceType.BlueTicket, ResourceType.PinkTicket,
         ResourceType.RainbowTicket];

    /// <summary>
    /// Rows are added in the order in which things happen, and the test compares the lists as
    /// sequences, so a season started out of turn fails as surely as a missing one.
    /// </summary>
    readonly List<string> m_seasonStarts = [], m_seasonClaims = [], m_rushStarts = [], m_rushCollects = [];

    [Fact]
    public void Every_season_and_rush_of_a_year_starts_is_played_ends_and_pays_its_rewards_once()
    {
        using var game = TestGame.Start(Saves.LateGame, before: game =>
        {
            // Lifting the withholding before the start lets the shipped rows of both calendars
            // reach the game.
            game.WithheldRemoteKeys.Remove(SeasonGame.CalendarKey);
            game.WithheldRemoteKeys.Remove(RushKey);
        });
        game.MoveCalendar(m_first - Clock.UtcNow);
        while (Clock.UtcNow < m_last)
        {
            LookIn(game);
            // The next look is set at nine o'clock of the following date, however long this one
            // took, so the mornings do not drift: from 09:07 on 28 February 2028 the clock goes to
            // 09:00 on the 29th.
            game.MoveCalendar(Clock.UtcNow.Date.AddDays(1).AddHours(9) - Clock.UtcNow);
        }

        // Each row that starts in the whole year 2028, and the December rows before it, which end over the New Year.
        var seasons = Rows(RemoteConfig.eventLiveOpsSeasonRemote.Select(row => (row.eventName, row.dateStart)));
        var rushes = Rows(RemoteConfig.eventRushSeasonRemotes.Select(row => (row.eventName, row.dateStart)));
        // The fixed count keeps the comparisons below from passing on an empty calendar, where two
        // empty lists would be equal.
        Assert.Equal(13, seasons.Count);
        // The filter drops recorded rows outside the checked span, such as one started in January
        // 2029, and keeps the recorded order.
        Assert.Equal(seasons, m_seasonStarts.Where(seasons.Contains));
        Assert.Equal(seasons, m_seasonClaims.Where(seasons.Contains));
        Assert.Equal(rushes, m_rushStarts.Where(rushes.Contains));
        Assert.Equal(rushes, m_rushCollects.Where(rushes.Contains));
        // Nothing started twice or paid twice, and every shipped season and rush took its turn.
        Assert.Equal(m_seasonStarts.Distinct(), m_seasonStarts);
        Assert.Equal(m_seasonClaims.Distinct(), m_seasonClaims);
        Assert.Equal(m_rushCollects.Distinct(), m_rushCollects);
        // Here the dates are cut off and the names sorted, so each configured season must have
        // been claimed at least once, whenever it ran.
        Assert.Equal(LiveOpsModel.config.liveOpsEventConfigs.Select(config => config.eventName).Order(),
            m_seasonClaims.Select(Name).Distinct().Order());
        Assert.Equal(EventRushModel.dataConfig.configs.Select(config => config.eventName).Order(),
            m_rushCollects.Select(Name).Distinct().Order());
    }

    /// <summary>
    /// Undoes Row by cutting at the first space, so it relies on event names that hold none:
    /// "FrostCrown 2027-12-01" gives "FrostCrown".
    /// </summary>
    static string Name(string row) => row[..row.IndexOf(' ', StringComparison.Ordinal)];

    static string Row(string name, DateTime start) => $"{name} {start:yyyy-MM-dd}";

    /// <summary>
    /// Calendar dates carry a month and a day but no year, so every row is laid out in both years
    /// and, for 2027, kept in December alone. A row of 12/20 yields 2027-12-20 and 2028-12-20,
    /// while one of 03/05 yields just 2028-03-05. Sorting by start gives the order in which the
    /// year should play them.
    /// </summary>
    static List<string> Rows(IEnumerable<(string name, string dateStart)> calendar) =>
    [
        .. from year in (int[])[2027, 2028]
           from row in calendar
           let start = DateTime.ParseExact($"{row.dateStart}/{year}", "MM/dd/yyyy", CultureInfo.InvariantCulture)
           where year == 2028 || start.Month == 12
           orderby start
           select Row(row.name, start),
    ];

    /// <summary>Answers whatever the morning brings, then claims an ended season from the list.</summary>
    void LookIn(TestGame game)
    {
        // The count rises on a pass that finds nothing to do and is not set back by later work, so
        // the morning ends after three such passes in all. Panels are cleared first because they
        // cover the other screens, and a claim comes last, when no box or prompt is waiting.
        for (int quiet = 0; quiet < 3;)
        {
            game.Wait(1);
            if (Clear(game)) continue;
            if (game.IsShown("summon-box")) OpenBoxes(game);
            else if (game.IsShown("event-live-ops-start-season/start")) PlaySeason(game);
            else if (game.IsShown("event-rush-start-season/start")) PlayRush(game);
            else if (game.IsShown("event-rush-end-season/collect")) CollectRush(game);
            else if (EndedSeason() is { } ended) ClaimSeason(game, ended);
            else quiet++;
        }
    }

    /// <summary>Taps away the reward panels and reveals that stand over any screen; whether there was one.</summary>
    static bool Clear(TestGame game)
    {
        bool any = false;
        // The flag is set by the loop's own increment, which runs after a tap and not before the
        // first check, so it stays false when nothing was there. Ten taps are the limit for one
        // call.
        for (int i = 0; i < 10; i++, any = true)
        {
            if (game.IsShown("pass-reveal/panel")) game.Wait(1).Click("pass-reveal/panel").Wait(0.5f);
            else if (game.IsShown("receive-resource")) game.Click("receive-resource").Wait(0.5f);
            else if (game.IsShown<RewardScreen>()) game.Click(game.Find<RewardScreen>()).Wait(0.5f);
            // The season's own offers, after a lost wave or at an entry, are declined.
            else if (game.IsShown("season-suggest-lose") || game.IsShown("season-suggest-start")) game.Back().Wait(0.5f);
            else return any;
        }
        return any;
    }

    /// <summary>
    /// Gives one ended season, or null when there is none; several that ended together are claimed
    /// on successive passes of LookIn.
    /// </summary>
    static string? EndedSeason() => ModeEventModel.seasonsStarted
        .Where(each => EventLOSeasonList.AsUtc(each.Value.endTime) < Clock.UtcNow).Select(each => each.Key).FirstOrDefault();

    void PlaySeason(TestGame game)
    {
        // The name is read before the click, while the season is still the one on offer.
        string name = EventLOSeasonList.SeasonToOffer(Clock.UtcNow)!;
        game.Click("event-live-ops-start-season/start").WaitUntil(() => MainModel.currentPlayMode == PlayMode.LiveOpsEvent, 5).Wait(1.5f);
        var span = ModeEventModel.GetSeasonSpan(name)!;
        m_seasonStarts.Add(Row(name, span.startTime));
        // With a look every morning, a season must be met on the very day it opens.
        Assert.Equal(Clock.UtcNow.Date, span.startTime.Date);

        // The season's fighter clears its first stages on what its kills pay, spent on the cheaper of attack and health.
        for (int seconds = 0; ModeEventModel.highestStage < 3; seconds += 2)
        {
            Assert.True(seconds < 600, $"{name} stays at stage {ModeEventModel.currentStage + 1}");
            // The pattern matches any pair and serves to name a fresh row and price before every
            // purchase, since the last one may have made the other stat cheaper. Buying stops when
            // the coins fall short or after ten clicks, and the fight then gets two seconds.
            for (int clicks = 0; clicks < 10 && Cheaper() is var (row, price) && price <= ModeEventModel.totalCoin; clicks++)
            {
                Clear(game);
                game.Click($"season-upgrades/{row}/enhance").Wait(0.1f);
            }
            game.Wait(2);
        }
        while (SeasonPlay.Dismiss(game).IsShown("season-suggest-start") || game.IsShown("season-suggest-lose")) game.Back().Wait(0.5f);
        game.Click("event-bar/close-event").WaitUntil(() => MainModel.currentPlayMode == PlayMode.Normal, 5).Wait(1.5f);
    }

    static (string row, double price) Cheaper()
    {
        var table = ModeEventModel.currentConfig!.mainStatsConfig;
        double Price(PlayerStats stat) => table.GetStatsPrice(stat, ModeEventModel.GetMainCharStatsLevel(stat));
        // Equal prices go to attack.
        return Price(PlayerStats.ATK) <= Price(PlayerStats.HP) ? ("atk", Price(PlayerStats.ATK)) : ("hp", Price(PlayerStats.HP));
    }

    void ClaimSeason(TestGame game, string name)
    {
        // The start date has to be taken before the claim, which ends the season.
        var row = Row(name, ModeEventModel.GetSeasonSpan(name)!.startTime);
        game.Click("main/live-ops").WaitFor($"event-live-ops-information/{name}/ended").Click($"event-live-ops-information/{name}")
            .WaitFor("season-reward/claim").Wait(0.5f);
        var season = LiveOpsModel.config.GetEvent(name)!;
        // The debt is worked out before the claim too: the rewards of the player's rank, joined
        // with the guide quests' rewards that are resources. One type may appear in both, so the
        // check below sums the entries.
        var owed = season.leaderboardConfig.GetRewards(ModeEventModel.CurrentRank()).Select(reward => (reward.resourceType, (double)reward.value))
            .Concat(ModeEventModel.GetRewardEndSeason().Where(quest => quest.itemType == EventLOStageGuideRewardType.Resource)
                .Select(quest => (quest.resourceType, (double)quest.rewardValue)))
            .ToList();
        Assert.Contains(owed, reward => reward.Item1 == ResourceType.Coin);     // the first guide quest was passed
        var before = m_counted.ToDictionary(type => type, MainModel.GetResource);

        game.Click("season-reward/claim");
        m_seasonClaims.Add(row);
        // A type that is not owed sums to zero, so its balance must not have moved at all.
        foreach (var type in m_counted)
            Assert.Equal(before[type] + owed.Where(reward => reward.Item1 == type).Sum(reward => reward.Item2), MainModel.GetResource(type));
        Assert.False(ModeEventModel.IsSeasonStarted(name));
        // The same season may be listed again with a later end; it is the ended run that must be
        // gone.
        Assert.DoesNotContain(EventLOSeasonList.Rows(Clock.UtcNow), each => each.config.eventName == name && each.end < Clock.UtcNow);
        OpenBoxes(game.Wait(1));
        for (int i = 0; i < 3 && game.IsShown("event-live-ops-information"); i++) Clear(game.Back().Wait(0.5f));
    }

    void PlayRush(TestGame game)
    {
        var config = EventRushModel.dataConfig.configs.First(each =>
            !EventRushModel.IsSeasonStarted(each.eventName) && EventRushModel.OpenSeasonStart(each.eventName, Clock.UtcNow) is not null);
        game.Click("event-rush-start-season/start").WaitFor("event-rush/quest-view", 5).Wait(0.5f);
        m_rushStarts.Add(Row(config.eventName, EventRushModel.GetDateStartSeason(config.eventName)));

        // Spending the event's resource scores; the first quest pays.
        var first = EventRushModel.GetRoundData()!.questDatas[0];
        // A negative update is a spending, here of exactly the amount that the first quest
        // requires.
        GameController.UpdateResource(config.resourceTarget, -first.requireValue);
        game.Click("event-rush/quest-view/quest-1/claim").Wait(0.5f);
        Assert.True(EventRushModel.HasClaimedQuestIndex(config.eventName, 0));
        for (int i = 0; i < 5 && SeasonPlay.Dismiss(game.Wait(1)).IsShown("event-rush"); i++) game.Back().Wait(0.5f);
    }

    void CollectRush(TestGame game)
    {
        // Config, date and gems are all read before the click, because collecting ends the season
        // they belong to.
        var config = EventRushModel.dataConfig.configs.First(each => EventRushModel.IsSeasonOutOfDate(each.eventName));
        string row = Row(config.eventName, EventRushModel.GetDateStartSeason(config.eventName));
        double gems = MainModel.totalGem;
        game.Wait(0.5f).Click("event-rush-end-season/collect").Wait(1);
        m_rushCollects.Add(row);
        Assert.False(EventRushModel.IsSeasonStarted(config.eventName));
        Assert.True(MainModel.totalGem > gems, $"{row} paid no gems");
        game.Wait(1);
    }

    static void OpenBoxes(TestGame game)
    {
        // The mask is tapped once the box offers to close, and ten boxes bound the loop should
        // they keep coming.
        for (int boxes = 0; boxes < 10 && game.IsShown("summon-box"); boxes++)
            game.WaitFor("summon-box/click-to-close", 10).Click("summon-box/mask").Wait(3);
    }
}
