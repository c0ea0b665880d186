/*
 * Follows a played run and writes to the console what the player has reached, earned and bought,
 * each milestone stamped with the day, the time played and the stage. BeginDay opens a day and
 * listens to the scene's gain signals, Observe compares the game with what was noted before, and
 * EndDay adds the day to the total. WriteEarnings sums up the tables that Observe and the signals
 * fill. Each day must be closed by EndDay before the next BeginDay, or its time is lost from
 * Played.
 */
namespace Talvenor.Tools;

/// <summary>Keeps the time played, and prints each milestone as it is reached.</summary>
sealed class Diary(TestGame game, bool traces)
{
    const int StagesPerLine = 50, StagesPerTrace = 5;

    /// <summary>
    /// The milestones not reached yet. Each test reads the live game, and Observe drops an entry
    /// once it holds, so it is printed once. Each key of unlocks.json makes a milestone of its own.
    /// Step 0 of a rush asks whether it has started, the other steps ask for its round. The looting
    /// level is stored one lower than it is named: level 5 is reached when levelLootingCurrent is
    /// 4.
    /// </summary>
    readonly List<(string Name, Func<bool> IsReached)> m_ahead =
    [
        ("first upgrade", () => MainModel.mainCharacterStatsLevel[PlayerStats.ATK] > 0),
        ("first relic promotion", () => RelicModel.promotes.Value.Values.Any(count => count > 0)),
        .. from type in Enum.GetValues<SummonType>()
           select ($"first {type} summon", (Func<bool>)(() => MainModel.summonAmount[type] > 0)),
        .. from name in Content.Load<Dictionary<string, UnlockRow>>("config/core/unlocks.json").Keys
           select (name, (Func<bool>)(() => Unlock.Named(name).isMet)),
        ("first guide milestone", () => EventGuideModel.questClaimed.Count > 0),
        ("unique skill", () => CharacterModel.currentHero is { unitSkill: { } skill } hero && hero.level >= skill.levelUnlock),
        ("first mastery", () => HasBonus(StatsSource.Mastery)),
        ("first hero promotion", () => HasBonus(StatsSource.CharacterPromotion)),
        ("first evolution", () => EvolutionModel.evolutionCompleted.Value.Values.Any(nodes => nodes.Count > 0)),
        ("first magic item enhanced", () => MagicItemModel.items.Any(item => item.magicItemEnhanceLevel > 0)),
        ("guide done", () => EventGuideModel.eventStatus == EventStatus.Done),
        .. from rush in (string[])["rush-shards", "rush-pickaxes"]
           from step in (int[])[0, 1, 3, 5]
           select (step == 0 ? $"{rush} started" : $"{rush} round {step}", (Func<bool>)(() => step == 0
               ? EventRushModel.IsSeasonStarted(rush) : EventRushModel.GetRoundIndex(rush) >= step)),
        .. from level in (int[])[2, 5, 10, 20, 30]
           select ($"looting level {level}", (Func<bool>)(() => LootModel.levelLootingCurrent + 1 >= level)),
    ];

    /// <summary>The shops that open in the first week: each must sell the player something in the week it opens.</summary>
    readonly List<(string Name, Func<bool> IsOpen, Func<IEnumerable<int>> SoldPrices, ResourceType[] Pay)> m_shops =
    [
        ("ticket shop", () => EventShopModel.Unlocked,
            () => EventShopModel.shopBoughtSlots.SelectMany(tab => tab.Value.Select(slot =>
                (int)EventShopModel.config.eventShopTabContainers[tab.Key].eventShopItems[slot].costValue)),
            [ResourceType.RedTicket, ResourceType.YellowTicket, ResourceType.BlueTicket, ResourceType.PinkTicket, ResourceType.RainbowTicket]),
        ("giant's shop", () => AngryGiantModel.unlocked,
            () => AngryGiantModel.angryGiantShop.Values.Select(slot => ((AngryGiantItem?)slot.item, slot.sold))
                .Append(AngryGiantModel.angryGiantSeasonalShop).Where(slot => slot is { Item1: not null, sold: true }).Select(slot => slot.Item1!.partsCost),
            [ResourceType.Parts]),
    ];

    /// <summary>The dearest price that each shop was paid.</summary>
    readonly Dictionary<string, int> m_dearestSold = [];

    /// <summary>All that each balance was paid, spent or not.</summary>
    readonly Dictionary<ResourceType, double> m_paid = [];

    /// <summary>
    /// The day on which Observe first found each shop open, and first found something sold there.
    /// Later sightings leave the entry as it is.
    /// </summary>
    readonly Dictionary<string, int> m_shopOpened = [], m_shopSold = [];

    /// <summary>Shops that opened and never sold anything.</summary>
    public IEnumerable<string> NeverBoughtIn => m_shopOpened.Keys.Where(shop => !m_shopSold.ContainsKey(shop));

    static bool HasBonus(StatsSource source) => MainModel.allBonusStats[(int)source].Values.Any(bonus => bonus > 0);

    /// <summary>
    /// The time of the days already closed, the time played when the last stage was reached, and
    /// the day's longest stay at one stage.
    /// </summary>
    TimeSpan m_before, m_stageSince, m_longestStop;
    DateTime m_dayStart;
    int m_day, m_stage, m_stoppedAt;

    public TimeSpan Today => game.Clock.UtcNow - m_dayStart;

    public TimeSpan Played => m_before + Today;

    /// <summary>
    /// The hours are the whole total, since the hours of a TimeSpan's own format start again after
    /// 24: on day 3, 26 hours, 5 minutes and 9 seconds read "day 3 26:05:09".
    /// </summary>
    public string Now => $"day {m_day} {(int)Played.TotalHours}:{Played:mm\\:ss}";

    string LongestStop => $"longest stop {m_longestStop.TotalMinutes:0} min, at stage {m_stoppedAt}";

    /// <summary>The day of the run on which each balance that the game keeps was first earned.</summary>
    readonly Dictionary<string, int> m_firstEarned = [];
    /// <summary>
    /// The last polled balance under each key, against which Poll finds a rise.
    /// </summary>
    readonly Dictionary<string, double> m_balances = [];

    /// <summary>Every balance that a screen may ask for: the main game's, and those of each season seen running.</summary>
    readonly List<string> m_currencies = ConfigLoader.resourceConfig.resources
        .Select(row => row.resourceType).Where(ResourceKinds.HasBalance).Select(type => type.ToString()).ToList();

    /// <summary>
    /// Balances that only one feature spends are asked of the player once it opens: a run that ends a stage short of
    /// astrology has had no screen ask it for a crystal ball.
    /// </summary>
    static readonly Dictionary<string, Func<bool>> s_spentOnlyOnceOpen = new()
    {
        [nameof(ResourceType.CrystalBall)] = () => AstrologyModel.unlocked,
    };

    /// <summary>
    /// Worked out at each read, so a balance with a condition joins the list only if its feature is
    /// open at that moment.
    /// </summary>
    public IEnumerable<string> NeverEarned => m_currencies.Where(currency => !m_firstEarned.ContainsKey(currency)
        && (!s_spentOnlyOnceOpen.TryGetValue(currency, out var isOpen) || isOpen()));

    /// <summary>
    /// Only the longest stop starts afresh. The time of the last stage is kept, so a stop that
    /// began yesterday goes on growing with the time played today.
    /// </summary>
    public void BeginDay()
    {
        (m_day, m_dayStart, m_longestStop) = (m_day + 1, game.Clock.UtcNow, default);
        // A gain spent within the same turn leaves the balance as it was; the game's own signals still tell of it.
        var scene = GameScene.current!;
        scene.WhileAlive(GameController.updateTotalCoinEvent, value => Earned(ResourceType.Coin, value));
        scene.WhileAlive(GameController.updateTotalGemEvent, value => Earned(ResourceType.Gem, value));
        scene.WhileAlive(GameController.updateResourceEvent, Earned);
        scene.WhileAlive(ModeEventController.updateTotalCoinEvent, value => EarnedInSeason(EventResourceType.Coin, value));
        scene.WhileAlive(ModeEventController.updateResourceEvent, EarnedInSeason);
    }

    /// <summary>Prints the first day of each balance, and those still never earned.</summary>
    public void WriteEarnings()
    {
        Console.WriteLine("first earned: " + string.Join(", ",
            from currency in m_currencies
            where m_firstEarned.ContainsKey(currency)
            orderby m_firstEarned[currency]
            select $"{currency} day {m_firstEarned[currency]}"));
        if (NeverEarned.Any()) Console.WriteLine($"never earned: {string.Join(", ", NeverEarned)}");
        foreach (var (shop, _, _, pay) in m_shops)
        {
            // A shop that Observe never found open has no line.
            if (!m_shopOpened.TryGetValue(shop, out int day)) continue;
            Console.WriteLine($"{shop}: opened on day {day}, "
                + (m_shopSold.TryGetValue(shop, out int sold) ? $"first bought in on day {sold}, at most for {m_dearestSold[shop]}" : "nothing bought")
                + "; paid " + string.Join(", ", pay.Select(type => $"{m_paid.GetValueOrDefault(type)} {type}")));
        }
    }

    /// <summary>
    /// Only a positive value is a gain; a zero or negative one changes nothing. The sum in m_paid
    /// grows here alone, so a rise that only polling finds marks the first day but adds nothing to
    /// what a shop's currencies were paid.
    /// </summary>
    void Earned(ResourceType type, double value)
    {
        if (value <= 0) return;
        Earned(type.ToString());
        m_paid[type] = m_paid.GetValueOrDefault(type) + value;
    }

    /// <summary>
    /// The season's name in the key keeps its coins apart from the main game's and from another
    /// season's. Without a current season the signal is dropped.
    /// </summary>
    void EarnedInSeason(EventResourceType type, double value)
    {
        if (value > 0 && ModeEventModel.currentConfig is { } season) Earned($"{season.eventName}/{type}");
    }

    void Earned(string currency) => m_firstEarned.TryAdd(currency, m_day);

    /// <summary>
    /// The first balance seen under a key is compared with itself, so what the player starts with
    /// is not earned. Polled as 100, 80 and 95, a balance counts as earned at the 95. The source
    /// keeps a mode's free entries apart from the balance of the same ticket, while both mark the
    /// same currency.
    /// </summary>
    void Poll(string currency, double balance, string source = "")
    {
        string key = source + currency;
        if (balance > m_balances.GetValueOrDefault(key, balance)) Earned(currency);
        m_balances[key] = balance;
    }

    void PollBalances()
    {
        foreach (var type in ConfigLoader.resourceConfig.resources.Select(row => row.resourceType).Where(ResourceKinds.HasBalance))
            Poll(type.ToString(), MainModel.GetResource(type));
        // A side mode's screen asks for its ticket, which each day also renews as free entries.
        foreach (var mode in Enum.GetValues<PlayMode>().Select(ModeModel.config.GetModeConfig).OfType<PlayModeConfig>())
            Poll(mode.ticketResourceType.ToString(), ModeModel.GetEntries(mode), "entries of ");
        if (ModeEventModel.currentConfig is not { } season) return;
        foreach (var type in season.resources.Select(row => row.resourceType).Where(ResourceKinds.HasBalance))
        {
            string currency = $"{season.eventName}/{type}";
            // A season's balances join the list when the season is first polled, and from then on
            // they can be reported as never earned.
            if (!m_currencies.Contains(currency)) m_currencies.Add(currency);
            Poll(currency, ModeEventModel.GetResource(type));
        }
    }

    public void EndDay()
    {
        Write($"the day ends; {LongestStop}");
        // The right side is worked out first, so Played still includes the day that ends. Moving
        // the day's start to now then brings Today back to zero, and the time is not counted
        // twice.
        Console.WriteLine(PowerReport.Sources());
        (m_before, m_dayStart) = (Played, game.Clock.UtcNow);
    }

    /// <summary>
    /// Sees only the state at the moment of the call, so it belongs after each turn: days and stops
    /// are only as exact as the calls are frequent.
    /// </summary>
    public void Observe()
    {
        PollBalances();
        foreach (var (shop, isOpen, soldPrices, _) in m_shops)
        {
            if (isOpen()) m_shopOpened.TryAdd(shop, m_day);
            var prices = soldPrices().ToList();
            // Max would throw on an empty list.
            if (prices.Count == 0) continue;
            if (m_shopSold.TryAdd(shop, m_day)) Write($"first buy in the {shop}");
            // The highest price is kept across calls, so it outlasts a sold slot that is no longer
            // listed.
            m_dearestSold[shop] = Math.Max(m_dearestSold.GetValueOrDefault(shop), prices.Max());
        }
        // The tests run once, and what they found is both removed and printed, so no milestone can
        // be dropped without its line.
        var reached = m_ahead.FindAll(milestone => milestone.IsReached());
        m_ahead.RemoveAll(reached.Contains);
        if (reached.Count > 0) Write(string.Join(", ", reached.Select(milestone => milestone.Name)));

        // Measured before the stage moves on, so the stop belongs to the stage the player was held
        // at. With stage 50 reached at 1:00 and 51 seen at 1:20, the stop is 20 minutes at stage
        // 50. A stop that still lasts is counted too.
        if (Played - m_stageSince > m_longestStop) (m_longestStop, m_stoppedAt) = (Played - m_stageSince, m_stage);
        // Goes through each stage gained since the last call, so that a jump from 48 to 51 still
        // prints the line for 50. The power in that line is the player's present one.
        while (m_stage < MainModel.highestStage)
        {
            m_stageSince = Played;
            if (++m_stage % (traces ? StagesPerTrace : StagesPerLine) == 0) Write($"stage {m_stage}: {PowerReport.Totals()}");
            if (m_stage == StagesPerLine) Write(LongestStop);
        }
    }

    public void Trace(string text)
    {
        if (traces) Write(text);
    }

    /// <summary>
    /// The columns are padded to a least width, so longer values push the text to the right and are
    /// not cut.
    /// </summary>
    void Write(string text) =>
        Console.WriteLine($"{Now,-15} S{MainModel.highestStage,-4}Q{QuestModel.totalQuestCompleted,-5}{text}");

    /// <summary>
    /// The shape of a row in unlocks.json. Here only the keys of that file are used.
    /// </summary>
    sealed record UnlockRow(UnlockConditionType conditionType, int conditionValue);
}
