using System.Globalization;

namespace Talvenor;

/// <summary>The angry giant league: its titles, rival pools, end-of-season tables and season calendar.</summary>
public sealed class AngryGiantDataConfig : IValidated
{
    public required Dictionary<KeyTitleAngryGiant, string> keyLanguages;
    public required Unlock unlock;

    /// <summary>The rival pool of each league, by <see cref="AngryGiantRank"/>.</summary>
    public required List<RankLeague> rankLeagues;

    /// <summary>The end-of-season table of each league, by <see cref="AngryGiantRank"/>: one row per position 1 to 10.</summary>
    public required List<List<AngryGiantTopLeague>> topLeagues;

    /// <summary>The first season's anchor, "dd/MM/yyyy".</summary>
    public required string dateAngryGiant;

    /// <summary>Seconds; a whole number of days.</summary>
    public required float totalDurationSeasonal;

    public required AngryGiantShopSlot angryGiantSeasonalShop;
    public required List<AngryGiantShopSlot> angryGiantDailyShops;

    public (AngryGiantItem item, bool sold) GetItemSeasonalShop() => (angryGiantSeasonalShop.RenewSeasonItem(), false);

    public Dictionary<int, (AngryGiantItem item, bool sold)> GetItemDailyShop()
    {
        var slots = new Dictionary<int, (AngryGiantItem item, bool sold)>(angryGiantDailyShops.Count);
        for (int index = 0; index < angryGiantDailyShops.Count; index++) slots.Add(index, (angryGiantDailyShops[index].RenewItem(), false));
        return slots;
    }

    long seasonTicks => (long)totalDurationSeasonal * TimeSpan.TicksPerSecond;

    public List<AngryGiantTopLeague> GetTopLeague(int rank) => topLeagues.ElementAtOrDefault(rank) ?? [];

    public RankLeague? GetRankLeagues(int rank) => rankLeagues.ElementAtOrDefault(rank);

    public List<string> RenewUserLeaguesByRank(int rank, int total) => GetRankLeagues(rank)?.GetRandomUser(total) ?? [];

    public DateTime GetDateStartAngryGiantEvent() =>
        DateTime.TryParseExact(dateAngryGiant, "dd/MM/yyyy", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? DateTime.SpecifyKind(date, DateTimeKind.Utc)
            : Clock.UtcNow.Date;

    /// <summary>A season's own first day still belongs to the season before it, so the countdowns end as the next begins.</summary>
    public DateTime GetDateStartSeasonal()
    {
        long today = Clock.UtcNow.Date.Ticks, start = GetDateStartAngryGiantEvent().Date.Ticks;
        while (start < today) start += seasonTicks;
        return new DateTime(start - seasonTicks, DateTimeKind.Utc);
    }

    public DateTime GetDateFinishSeasonal() => GetDateStartSeasonal().AddTicks(seasonTicks);

    /// <summary>How many seasons the current one lies after the one that started then; -1 on that start's own day.</summary>
    public int GetTotalSeasonal(long oldSeasonalTicks)
    {
        long today = Clock.UtcNow.Date.Ticks;
        int count = -1;
        for (long start = oldSeasonalTicks; start < today; start += seasonTicks) count++;
        return count;
    }

    // By the title's number, read while loading: a look-up keyed by the titles would have the runtime make their comparer
    // as the giant's fight first opens.
    string?[]? m_titles;

    string?[] titles => m_titles ??= TitlesByNumber();

    string?[] TitlesByNumber()
    {
        var byNumber = new string?[Enum.GetValues<KeyTitleAngryGiant>().Length];
        foreach (var (key, text) in keyLanguages)
            if ((int)key >= 0 && (int)key < byNumber.Length) byNumber[(int)key] = text;
        return byNumber;
    }

    public string GetTitleLanguage(KeyTitleAngryGiant keyTitle, string defaultTitle) =>
        Strings.Raw((int)keyTitle >= 0 && (int)keyTitle < titles.Length ? titles[(int)keyTitle] : null) is { Length: > 0 } title
            ? title : defaultTitle;

    void IValidated.Validate()
    {
        _ = titles;
        // A season of no length would never end, and the calendar would never find today.
        Content.Require(totalDurationSeasonal >= TimeSpan.FromDays(1).TotalSeconds && totalDurationSeasonal % 86400 == 0,
            "totalDurationSeasonal must be a whole number of days, at least one");
        int leagues = Enum.GetValues<AngryGiantRank>().Length;
        Content.Require(rankLeagues.Count == leagues && topLeagues.Count == leagues, "every league needs a pool and a table");
        Content.Require(topLeagues.All(table => Enumerable.Range(1, AngryGiantModel.LIMIT_USER_LEAGUES + 1)
            .All(position => table.Exists(row => row.rank == position))), "every table needs positions 1 to 10");
        Content.Require(angryGiantDailyShops.All(slot => slot.sellableItems.Count > 0)
            && angryGiantSeasonalShop.sellableItems.Exists(item => item.itemType != AngryGiantItemType.Character),
            "every shop slot needs an item, and the seasonal one an item that is not a hero");
        Content.Require(rankLeagues.All(pool => pool.totalUser <= pool.userLeagues.Count
            && pool.userLeagues.Take(pool.totalUser).Select(user => user.userName).Distinct().Count() >= AngryGiantModel.LIMIT_USER_LEAGUES
            && pool.userLeagues.All(user => Enumerable.Range(1, 3).All(day => user.GetDayLeague(day) != null))),
            "every pool needs nine distinct rivals among its first totalUser, each with days 1 to 3");
    }
}

public enum KeyTitleAngryGiant
{
    ConstTimeRemaining, ConstLevel, ConstTinLeague, ConstBronzeLeague, ConstSilverLeague, ConstGoldLeague, ConstDiamondLeague,
    ConstAngryGiantNew, ConstFree,
}

/// <summary>What a finishing position pays and does to the league.</summary>
public sealed record AngryGiantTopLeague(int rank, int crystal, int gem, LeagueStatus status);

/// <summary>A league's stored rivals. Each follows the same schedule in every season that draws it.</summary>
public sealed class RankLeague
{
    public AngryGiantRank angryGiantRank;
    public int totalUser = 100, minLevel = 1, maxLevel = 30;
    public double maxTimeUpRank;
    public List<UserLeague> userLeagues = [];

    /// <summary>So many distinct names from the first <see cref="totalUser"/>, fewer if the pool runs dry.</summary>
    public List<string> GetRandomUser(int total)
    {
        var pool = userLeagues.Take(totalUser).Select(user => user.userName).Distinct().ToList();
        var names = new List<string>();
        while (names.Count < total && pool.Count > 0)
        {
            int index = Rng.Range(0, pool.Count);
            names.Add(pool[index]);
            pool.RemoveAt(index);
        }
        return names;
    }

    public UserLeague? GetUser(string userId) =>
        string.IsNullOrEmpty(userId) ? null : userLeagues.Find(user => string.Equals(user.userName, userId, StringComparison.Ordinal));

    /// <summary>Authoring: a new pool of 100 rivals with four-digit numbers, whose level-ups spread over about <see cref="maxTimeUpRank"/>.</summary>
    public void CreateNewUserLeagues()
    {
        userLeagues = [];
        long gap = (long)(maxTimeUpRank / Math.Max(maxLevel * 0.5, 1));
        var used = new HashSet<int>();
        for (int i = 0; i < 100; i++)
        {
            int number;
            do number = Rng.Range(1000, 10000);
            while (!used.Add(number));
            var user = new UserLeague();
            user.RenewUser(number, minLevel, maxLevel, gap);
            userLeagues.Add(user);
        }
    }
}

public sealed class UserLeague
{
    public string userName = "Player_TEMP";
    public List<DayLeague> dayLeagues = [];

    public DayLeague? GetDayLeague(int day) => dayLeagues.Find(it => it.day == day);

    public void RenewUser(int randId, int minLevel, int maxLevel, long maxTicks)
    {
        userName = $"Player_{randId}";
        dayLeagues = [.. Enumerable.Range(1, 3).Select(day => new DayLeague(day, Rng.Range(minLevel, maxLevel), maxTicks))];
    }
}

/// <summary>One league day of a rival: the gaps in seconds before each level-up, the first from the day's start.</summary>
public sealed class DayLeague
{
    public int day, level;
    public List<long> ticks = [];

    public DayLeague() { }

    public DayLeague(int day, int level, long total)
    {
        (this.day, this.level) = (day, level);
        RenewTicks(level, total);
    }

    public void RenewTicks(int numberOfUsers, long total) => ticks = [.. Enumerable.Range(0, numberOfUsers)
        .Select(i => i == 0 ? Rng.Range(1, 31) : (long)Rng.Range(1f, total + 1f))];
}
