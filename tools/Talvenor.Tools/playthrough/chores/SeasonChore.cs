namespace Talvenor.Tools;

/// <summary>
/// Plays the live-ops season for a few minutes at a time: enters it from the main screen, buys its rows, calls its boss
/// back, learns, levels the hero, throws, claims its quests and guide, and leaves by the close button. Once a started
/// season has ended it claims the rank reward from the season list.
/// </summary>
sealed class SeasonChore : Chore
{
    const int MostUpgradeClicks = 30;
    const int MostLearns = 20;
    const double BossGrowth = 1.1;

    static readonly TimeSpan m_visit = TimeSpan.FromMinutes(5);
    static readonly TimeSpan m_bossPatience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Gives the game its live-ops calendar, and starts the clock at nine in the morning of <paramref name="from"/> when
    /// given, to meet the calendar where a season ends or begins.
    /// </summary>
    public static void Allow(TestGame game, string? from)
    {
        game.WithheldRemoteKeys.Remove("EVENT_LIVE_OPS_SEASON");
        if (from is null) return;
        var day = DateTime.ParseExact(from, "yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        game.Clock.UtcNow = DateTime.SpecifyKind(day.AddHours(9), DateTimeKind.Utc);
    }

    double m_lastBossAttack;
    DateTime m_lastBossTry;

    // Long enough apart that the main game keeps most of the sitting.
    protected override float RestSeconds => m_claimedLast ? 0 : 2400;

    bool m_claimedLast;

    // The start popup that opened by itself is answered where it stands.
    protected override bool StartsAtHome => false;

    protected override bool TakesSeasonStart => true;

    static DateTime now => Clock.UtcNow;

    static bool IsUnlocked => LiveOpsModel.config.IsUnlocked && MainModel.currentPlayMode == PlayMode.Normal;

    /// <summary>A started season that has ended and still waits for its claim.</summary>
    static string? Ended => ModeEventModel.seasonsStarted
        .Where(each => EventLOSeasonList.AsUtc(each.Value.endTime) < now && EventLOSeasonList.IsClaimable(each.Value, now))
        .Select(each => each.Key).FirstOrDefault();

    /// <summary>A season that can be played now: one started and running, or one that the calendar offers.</summary>
    static string? Playable => ModeEventModel.seasonsStarted
        .Where(each => EventLOSeasonList.AsUtc(each.Value.endTime) > now).Select(each => each.Key).FirstOrDefault()
        ?? EventLOSeasonList.SeasonToOffer(now);

    protected override bool IsDue => IsUnlocked && (Ended is not null || Playable is not null);

    protected override void Do()
    {
        m_claimedLast = false;
        if (Ended is { } ended)
        {
            GoHome();
            ClaimEnd(ended);
            m_claimedLast = true;
            return;
        }
        if (!Game.IsShown("event-live-ops-start-season/start"))
        {
            GoHome();
            if (Playable is not { } season) return;
            OpenList();
            Tap($"event-live-ops-information/{season}");
            // A started season opens behind the doors; one not started yet asks first.
            Await(() => Game.IsShown("event-live-ops-start-season/start") || IsChanging || InSeason);
        }
        if (Game.IsShown("event-live-ops-start-season/start")) Tap("event-live-ops-start-season/start");
        Await(() => GameScene.current!.season.IsShown && !IsChanging);
        try
        {
            Play();
        }
        finally
        {
            Leave();
        }
    }

    void OpenList()
    {
        Tap("main/live-ops");
        Await(() => Game.IsShown("event-live-ops-information"));
    }

    // The list's row of an ended season opens its rewards; the claim pays them and asks for every box at once.
    void ClaimEnd(string season)
    {
        OpenList();
        Tap($"event-live-ops-information/{season}");
        Await(() => Game.CanClick("season-reward/claim"));
        Tap("season-reward/claim");
        Await(() => !ModeEventModel.IsSeasonStarted(season));
        // Each box's screen waits for the one before.
        for (int boxes = 0; boxes < 10; boxes++)
        {
            Game.Wait(3);
            if (!Game.IsShown("summon-box")) break;
            ClearPopups();
        }
        Console.WriteLine($"    {season} ended: rank {m_rank}, rewards claimed");
    }

    int m_rank;

    bool IsChanging => Game.IsShown("season-transition/transition-mask");

    static bool InSeason => MainModel.currentPlayMode == PlayMode.LiveOpsEvent && GameScene.current!.season.IsShown;

    void Play()
    {
        var until = now + m_visit;
        while (now < until && InSeason)
        {
            ClearPopups();
            if (Game.IsShown("season-quest/notice")) Tap("season-quest/turn-in");
            if (Dot("guide")) ClaimGuide();
            if (Dot("collection")) Learn();
            if (Dot("hero")) LevelHero();
            if (ModeEventModel.GetResource(EventResourceType.BonusTicket) >= 1) SpendBonusTickets();
            if (Dot("throw") && WouldThrow || CanWatchThrowAd) Throw();
            CallBoss();
            Upgrade();
            Game.Wait(2);
        }
    }

    bool Dot(string tab) => InSeason && Game.IsShown($"event-bar/{tab}/dot");

    // Offers, reward panels and the learn path's announcements, which stand over the season's screen.
    void ClearPopups()
    {
        for (int i = 0; i < 20; i++)
        {
            // A box's screen lies over the rewards that were shown with it.
            if (Game.IsShown("summon-box"))
            {
                Await(() => Game.IsShown("summon-box/click-to-close"));
                Game.Click("summon-box/mask");
            }
            // Rewards of one claim may stand on each other (a rank pays resources and magic items); the last lies on top.
            else if (Game.IsShown<RewardScreen>()) Game.Click(Game.FindAll<RewardScreen>()[^1]);
            // A tap that landed on a reward shows its tooltip, which covers the whole screen until tapped.
            else if (Game.IsShown<ResourceTooltip>()) Game.Click(Game.Find<ResourceTooltip>());
            else if (Game.IsShown("receive-resource")) Game.Click("receive-resource");
            else if (Game.IsShown("EventLOLearnNewItemUnlock/ok")) Game.Click("EventLOLearnNewItemUnlock/ok");
            else if (Game.IsShown("EventLOLearnHeroSelection/hero-card-button[0]"))
                Game.Click("EventLOLearnHeroSelection/hero-card-button[0]").Click("EventLOLearnHeroSelection/claim");
            else if (Game.IsShown("season-suggest-start") || Game.IsShown("season-suggest-lose")) Game.Back();
            else return;
            Game.Wait(0.5f);
        }
    }

    void OpenTab(string tab)
    {
        Tap($"event-bar/{tab}");
        Game.Wait(0.5f);
    }

    void CloseTab()
    {
        ClearPopups();
        var bar = GameScene.current!.season.bar;
        if (bar.currentTab < 0) return;
        string name = new[] { "guide", "hero", "collection", "throw" }[bar.currentTab];
        if (Game.CanClick($"event-bar/{name}")) Tap($"event-bar/{name}");
        else Tap("event-tabs/tab-mask");
    }

    void ClaimGuide()
    {
        OpenTab("guide");
        var quests = ModeEventModel.currentConfig!.stateGuideQuestDatas;
        ModeEventModel.UpdateStageGuideQuestProcessingIndex();
        for (int quest = 0; quest < ModeEventModel.stageGuideQuestProcessingIndex && quest < quests.Count; quest++)
            if (!ModeEventModel.IsStageGuideQuestClaimed(quest) && quests[quest].hasReward)
            {
                Tap($"stage-guide/quest-{quest}");
                ClearPopups();
            }
        CloseTab();
    }

    void Learn()
    {
        OpenTab("collection");
        Tap("collection/page-0");
        var learn = HeroSeasonPages.learn;
        for (int bought = 0; bought < MostLearns && HeroSeasonPages.LearnDot(); bought++)
        {
            Await(() => learn.CanBuyItem && !learn.inAnim);
            Tap("learn-tab/learn-item[0]/buy");
            Game.Wait(1);
            ClearPopups();
        }
        CloseTab();
    }

    // A bonus ticket deals a hand of cards in a hero season and offers partner sets in a companion season.
    void SpendBonusTickets()
    {
        OpenTab("collection");
        Tap("collection/page-2");
        for (int spent = 0; spent < 5 && ModeEventModel.GetResource(EventResourceType.BonusTicket) >= 1; spent++)
        {
            if (Game.CanClick("card-panel/deal")) ClaimInPopup("card-panel/deal", "EventLOPopupCardBonus", null);
            else if (Game.CanClick("hero-set-panel/pick")) ClaimInPopup("hero-set-panel/pick", "EventLOBonusHeroSelection", "offer[0]");
            else break;
            ClearPopups();
        }
        CloseTab();
    }

    // The rules open first, once a season; the claim waits for the cards to settle.
    void ClaimInPopup(string open, string popup, string? pick)
    {
        Tap(open);
        Await(() => Game.IsShown($"{popup}/claim") || Game.IsShown("EventLOPopupCardComboInfor"));
        if (Game.IsShown("EventLOPopupCardComboInfor"))
        {
            Game.Back().Wait(0.5f);
            Await(() => Game.IsShown($"{popup}/claim"));
        }
        if (pick is not null) Tap($"{popup}/{pick}");
        Await(() =>
        {
            if (!Game.IsShown(popup)) return true;
            if (Game.CanClick($"{popup}/claim")) Game.Click($"{popup}/claim");
            return !Game.IsShown(popup);
        });
    }

    void LevelHero()
    {
        OpenTab("hero");
        for (int taps = 0; taps < 20 && HeroSeasonPages.HeroDot() && Game.CanClick("season-hero/upgrade"); taps++)
        {
            Tap("season-hero/upgrade");
            ClearPopups();
        }
        CloseTab();
    }

    bool CanWatchThrowAd => WatchesAds && ModeEventModel.GetTimesWatchedAdThrow() < ModeEventModel.MaxThrowAdsPerDay;

    // A ticket is kept back for the quest bar's next throw quest, which would otherwise wait for tomorrow's free throw.
    static int ThrowReserve => EventQuestModel.currentQuest?.questType == EventQuestType.Throw ? 0 : 1;

    static bool WouldThrow => !ModeEventModel.HasClaimedFreeDailyThrow() || ModeEventModel.IsCanRefreshThrow()
        || ModeEventModel.GetResource(EventResourceType.ThrowTicket) > ThrowReserve;

    void Throw()
    {
        OpenTab("throw");
        for (int throws = 0; throws < 20; throws++)
        {
            if (Game.CanClick("throw-popup/free-throw")) Tap("throw-popup/free-throw");
            else if (Game.CanClick("throw-popup/refresh")) Tap("throw-popup/refresh");
            else if (ModeEventModel.GetResource(EventResourceType.ThrowTicket) >= ThrowReserve + 1 && Game.CanClick("throw-popup/throw"))
                Tap("throw-popup/throw");
            else break;
            Game.Wait(1);
            ClearPopups();
        }
        if (CanWatchThrowAd && Game.CanClick("throw-popup/watch-ad") && Game.Find<KitButton>("throw-popup/watch-ad").Interactable)
        {
            Tap("throw-popup/watch-ad");
            SitThroughAd();
            ClearPopups();
        }
        CloseTab();
    }

    void CallBoss()
    {
        double attack = ModeEventModel.totalStats.GetValueOrDefault(PlayerStats.ATK);
        if (!ModeEventModel.waitBossWave || !Game.CanClick("season-screen/boss")) return;
        if (attack < m_lastBossAttack * BossGrowth && now - m_lastBossTry < m_bossPatience) return;
        (m_lastBossAttack, m_lastBossTry) = (attack, now);
        Tap("season-screen/boss");
    }

    // The row that gives the most for its price, as the main game's upgrades are chosen.
    void Upgrade()
    {
        var list = World.Root.Find<EventUpgradeManager>()?.list;
        if (list is null) return;
        var rows = ModeEventModel.currentConfig!.upgradeRows;
        for (int clicks = 0; clicks < MostUpgradeClicks && InSeason && Wanted(rows) is { } stat; clicks++)
        {
            ClickPastOffers(() => Game.Click(list.items[rows.rows.IndexOf(stat)].buttonEnhance));
            Game.Wait(0.15f);
        }
    }

    static PlayerStats? Wanted(UpgradeListConfig rows)
    {
        var sheet = ModeEventModel.dataSet!.stats;
        var open = rows.rows.FindAll(stat => sheet.levels[stat] < sheet.config.GetStatsConfigByType(stat).maxLevel
            && rows.conditions.TrueForAll(condition => condition.myStats != stat || condition.IsMet(sheet)));
        if (open.Count == 0) return null;
        // The stat that the quest line asks for comes first, as for a player who follows the quest bar.
        var best = EventQuestModel.currentQuest is { questType: EventQuestType.EnhanceStats } quest && open.Contains((PlayerStats)quest.questParam)
            ? (PlayerStats)quest.questParam
            : open.MaxBy(stat => Gain(sheet, stat) / Price(sheet, stat));
        return Price(sheet, best) <= ModeEventModel.totalCoin ? best : null;
    }

    static double Price(StatSheet sheet, PlayerStats stat) => sheet.config.GetStatsPrice(stat, sheet.levels[stat]);

    static double Gain(StatSheet sheet, PlayerStats stat)
    {
        int level = sheet.levels[stat];
        double value = sheet.config.GetStatsValue(stat, level), step = sheet.config.GetStatsValue(stat, level + 1) - value;
        return stat switch
        {
            PlayerStats.ATK => step / Math.Max(value, 1),
            PlayerStats.HP or PlayerStats.ASPD => step / Math.Max(value, 1) / 2,
            PlayerStats.HPRecovery => step / Math.Max(value, 1) / 4,
            _ => step / (100 + value),
        };
    }

    static double Tickets(EventResourceType type) => ModeEventModel.GetResource(type);

    // The close button, from whatever tab or popup is up; the doors take a moment.
    void Leave()
    {
        if (!InSeason) return;
        m_rank = ModeEventModel.CurrentRank();
        Console.WriteLine($"    {ModeEventModel.currentConfig?.eventName} left at stage {ModeEventModel.highestStage + 1}, rank {m_rank}, "
            + $"{ModeEventModel.collectedLearnItem} learned, {EventQuestModel.totalQuestCompleted} quests, {Tickets(EventResourceType.LearnTicket)} learn, "
            + $"{Tickets(EventResourceType.ThrowTicket)} throw and {Tickets(EventResourceType.BonusTicket)} bonus tickets left");
        ClearPopups();
        CloseTab();
        Game.Click("event-bar/close-event");
        Await(() => MainModel.currentPlayMode == PlayMode.Normal && !IsChanging);
    }
}
