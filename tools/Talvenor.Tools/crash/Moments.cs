namespace Talvenor.Tools;

/// <summary>The moments of a crash that need a player's hand.</summary>
enum Moment
{
    SeasonBattle,
    Purchase,
    Advertisement,
    OfflineCatchUp,
    BoxChain,
}

/// <summary>
/// Plays the moments that need a player's hand in this process, through the harness, and cuts the game off there: only the
/// commits made before the kill are left, as after a crash. They run on a save of their own, on the harness's calendar,
/// so that a season runs; each round starts on what the round before left.
/// </summary>
sealed class Moments : IDisposable
{
    const int BoxesInAChain = 5;

    /// <summary>How long the store takes to answer a purchase, in frames; a real one takes its time.</summary>
    const int StoreAnswerFrames = 20;

    /// <summary>The levels of attack and health that a long season battle gives its hero first.</summary>
    const int HeroLevels = 50;

    /// <summary>A season's battle may lose no more than the play since the commit before the last.</summary>
    const double MostSecondsLost = 15;

    readonly Random m_random;
    readonly string m_folder = Directory.CreateTempSubdirectory("talvenor-moments-").FullName;
    DateTime m_clock;
    bool m_keepFiles;

    public Moments(Random random)
    {
        m_random = random;
        using var game = TestGame.Start(Saves.LateGame);
        m_clock = game.Quit().Clock.UtcNow;
        CrashVerb.CopySave(game.Folder, m_folder);
    }

    /// <summary>What the game is told of the store's answer to a purchase; a test makes it lose a payment.</summary>
    internal Func<bool, bool> Told { get; init; } = paid => paid;

    /// <summary>Runs as a season's battle begins; a test makes it stand still.</summary>
    internal Action? AtSeasonBattle { get; init; }

    /// <summary>Runs just before a return's claim is tapped; a test makes the claim pay nothing.</summary>
    internal Action? BeforeClaim { get; init; }

    /// <summary>Where the save that the moments play on lies; a moment that fails leaves it there to be looked at.</summary>
    public string Folder => m_folder;

    public void Dispose()
    {
        if (!m_keepFiles) Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>Throws a <see cref="HarnessException"/> when the save left is wrong, and keeps it. Says what was cut short.</summary>
    public string Play(Moment moment)
    {
        try
        {
            return PlayOnce(moment);
        }
        catch (HarnessException)
        {
            m_keepFiles = true;
            throw;
        }
    }

    string PlayOnce(Moment moment) => moment switch
    {
        Moment.SeasonBattle => SeasonBattle(),
        Moment.Purchase => Purchase(),
        Moment.Advertisement => Advertisement(),
        Moment.OfflineCatchUp => OfflineCatchUp(),
        _ => BoxChain(),
    };

    string SeasonBattle()
    {
        string? season;
        List<(int second, int highest, double coins)> played = [];
        using (var game = Launch())
        {
            season = LiveOpsModel.config.liveOpsEventConfigs.Select(config => config.eventName)
                .FirstOrDefault(name => ModeEventModel.GetRunningSpan(name, Clock.UtcNow) != null && ModeEventModel.StartSeason(name));
            if (season is null) throw new HarnessException("No season runs on the calendar.");
            ModeEventController.EnterSeason(season);
            game.Wait(2);
            // The season's start offer opens over its battle, which would stand still under it.
            for (int tries = 0; tries < 10 && (UIStackManager.top is not PopupManager || ModeEventModel.hasPopupDisplayed); tries++)
                game.Back().Wait(0.5f);
            if (MainModel.currentPlayMode != PlayMode.LiveOpsEvent || ModeEventModel.hasPopupDisplayed)
                throw new HarnessException($"The battle of {season} is not reached: {UIStackManager.top?.Path} is open.");
            // Long enough that a battle which stands still is told from one that earns; some long enough to clear stages, with
            // the hero raised as a player raises it, since the season's first hero loses its first boss.
            bool clearing = m_random.Next(4) == 0;
            int seconds = clearing ? m_random.Next(60, 180) : m_random.Next(10, 41);
            if (clearing)
                foreach (var stat in (PlayerStats[])[PlayerStats.ATK, PlayerStats.HP]) ModeEventController.UpgradeMainStats(stat, HeroLevels);
            AtSeasonBattle?.Invoke();
            for (int second = 0; second <= seconds; second++)
            {
                if (second > 0) game.Wait(1);
                played.Add((second, ModeEventModel.highestStage, ModeEventModel.totalCoin));
            }
            Keep(game);
        }
        var (last, highest, coins) = played[^1];
        // A battle that stands still under something would make the check pass on nothing.
        if (coins <= played[0].coins)
            throw new HarnessException($"The battle of {season} earned no coins in {last} s.");
        // What was played before the commit that came before the last one is in the save for certain.
        var (_, keptHighest, keptCoins) = played.LastOrDefault(moment => moment.second <= last - MostSecondsLost, played[0]);
        using (Load())
        {
            ModeEventController.StartEvent(season);
            var (savedHighest, savedCoins) = (ModeEventModel.highestStage, ModeEventModel.totalCoin);
            if (savedHighest > highest || savedCoins > coins * (1 + 1e-9) + 1)
                throw new HarnessException($"The save holds more of {season} than was played: stage {savedHighest} of {highest}, "
                    + $"{savedCoins} coins of {coins}.");
            if (savedHighest < keptHighest || savedCoins < keptCoins * (1 - 1e-9) - 1)
                throw new HarnessException($"The save lost more than {MostSecondsLost} s of {season}: stage {savedHighest} of {keptHighest}, "
                    + $"{savedCoins} coins of {keptCoins}.");
        }
        return $"a battle of {season} at stage {highest}{(highest > played[0].highest ? " that cleared stages" : "")}";
    }

    string Purchase()
    {
        const string pack = IAPManager.PRODUCT_ID_GEM_3;
        const double gemsOfPack = 42000;
        double gems;
        int bought;
        bool paid, asked, unanswered = false;
        var store = new SlowStore(StoreAnswerFrames, Told);
        using (var game = Launch(provide: () => World.Provide<IStoreService>(store)))
        {
            OpenGems(game).Click("gem-3/buy").WaitFor("purchase/buy");
            (gems, bought) = (Gems, Bought(pack));
            // A checkout left open, a kill between Buy and the store's answer, or one a few frames after the answer.
            int cut = m_random.Next(4);
            asked = cut != 0;
            if (asked)
            {
                game.Click("purchase/buy").Step(cut == 1 ? m_random.Next(StoreAnswerFrames - 1) : StoreAnswerFrames + m_random.Next(3));
                unanswered = IAPManager.isPurchasing;
                if (cut == 1 && !unanswered) throw new HarnessException("The store answered before its time.");
            }
            // Paid is what the store answered, not what the game made of it.
            paid = store.answer == true;
            if (!paid && Bought(pack) > bought) throw new HarnessException("A purchase was counted that the store did not answer as paid.");
            Keep(game);
        }
        using (Load())
        {
            double gained = Gems - gems;
            if (paid && (Bought(pack) != bought + 1 || gained < gemsOfPack || gained >= 2 * gemsOfPack))
                throw new HarnessException($"A paid pack is in the save {Bought(pack) - bought} times, with {gained} gems.");
            if (!paid && (Bought(pack) != bought || gained >= gemsOfPack))
                throw new HarnessException($"A pack that was not paid for is in the save {Bought(pack) - bought} times, with {gained} gems.");
        }
        return paid ? "a paid purchase" : unanswered ? "a purchase between Buy and its answer" : asked ? "a purchase not yet paid" : "a checkout left open";
    }

    string Advertisement()
    {
        double gems, reward;
        bool watched;
        using (var game = Launch())
        {
            reward = StoreShop.packs.adGems;
            OpenGems(game);
            if (game.IsShown("free-gem")) game.Click("free-gem");
            gems = Gems;
            game.Click("ad-gem").Wait(m_random.NextSingle() * (AdCard.Seconds + 1.5f));
            watched = Gems >= gems + reward;
            Keep(game);
        }
        using (Load())
        {
            double gained = Gems - gems;
            if (watched && (gained < reward || gained >= 2 * reward))
                throw new HarnessException($"A watched advertisement left {gained} gems of {reward} in the save.");
            if (!watched && gained >= reward)
                throw new HarnessException($"An advertisement cut short left {gained} gems in the save.");
        }
        return watched ? "a watched advertisement" : "an advertisement cut short";
    }

    /// <summary>The coins of a return, claimed in full once, against the same return cut off at a random step and resumed.</summary>
    string OfflineCatchUp()
    {
        var away = TimeSpan.FromMinutes(m_random.Next(60, 12 * 60));
        double before, once, least, period;
        using (Load())
        {
            (before, period) = (MainModel.totalCoin, WelcomeBackModel.times.welcomeBackStartTime);
            // The return pays at least the idle rate for the time away, up to its limit; a minute less for the clock's rounding.
            var welcome = MainWelcomeBackContext.instance;
            least = welcome.coinPerMinute * (Math.Min(away.TotalSeconds, welcome.config.longestTime) / 60 - 1);
        }
        using (var game = Launch(away))
        {
            // A return that is never claimed, or whose claim pays nothing, would compare a few seconds of battle with a few others.
            if (Claim(game) is not { } paid)
                throw new HarnessException($"A return of {away} was not claimed: {Soundness.WhatHoldsTheGame() ?? "nothing holds the game"}, "
                    + $"its popup is {(game.IsShown("welcome-back") ? "" : "not ")}shown.");
            if (paid < least) throw new HarnessException($"A return of {away} was claimed and paid {paid} coins, not the {least} it owes.");
            once = MainModel.totalCoin - before;
        }

        int steps = m_random.Next(Time.StepsPerSecond * 8);
        using (var game = TestGame.Create())
        {
            Prepare(game, away);
            game.Launch().Step(steps);
            if (World.Scene is GameScene && m_random.Next(2) == 0) Claim(game.FinishLoading());
            Keep(game);
        }
        // Not cleared first: the back key would close the return's popup unclaimed.
        using (var game = Load(clear: false))
        {
            // Back a moment after the kill, the player is not greeted and the button hides for its ten minutes: the return still
            // owed is opened as that button opens it, since ten minutes more of battle would blur what the return paid.
            if (Claim(game) is null && WelcomeBackModel.times.welcomeBackStartTime == period)
            {
                MainWelcomeBackContext.instance.OpenPopup(onReturn: false);
                Claim(game);
            }
            double total = MainModel.totalCoin - before;
            // A few seconds of battle more or less; a second payment would double the return.
            if (Math.Abs(total - once) > 0.05 * once + 1)
                throw new HarnessException($"A return of {away} cut off after {steps} steps paid {total} coins, once {once}.");
        }
        return $"a return of {away:h\\:mm} cut off after {steps} steps";
    }

    /// <summary>
    /// Owed boxes, opened one after another. The save must hold the list and the items as they stood after some box, as the
    /// next start finds them (it goes on to open what is still owed).
    /// </summary>
    string BoxChain()
    {
        const string owedKey = "event-guide-pass-boxes-owed", itemsKey = "collected-equippable-amount";
        HashSet<(string owed, string items)> states = [];
        int opened;
        using (var game = Launch())
        {
            EventGuideModel.OweBoxes(ResourceType.SummonBox, BoxesInAChain);
            ConfigLoader.cloudSave.SaveAllToCache();
            states.Add(Held());
            EventGuideController.OpenOwedBoxes();
            for (int clicks = m_random.Next(1, BoxesInAChain * 4); clicks > 0; clicks--)
            {
                game.Wait(m_random.NextSingle() * 1.5f);
                states.Add(Held());
                if (game.IsShown("summon-box/click-to-close")) game.Click("summon-box/mask");
                states.Add(Held());
            }
            opened = BoxesInAChain - EventGuideModel.boxesOwed.Count();
            Keep(game);
        }
        (string, string) saved = default;
        using (var game = TestGame.Create())
        {
            Prepare(game, TimeSpan.Zero);
            game.Launch(_ => saved = (Saved(owedKey), Saved(itemsKey)));
        }
        if (!states.Contains(saved))
            throw new HarnessException($"The save holds the owed boxes \"{saved.Item1}\" with items that no moment of the chain had.");
        return $"a chain of boxes after {opened} of {BoxesInAChain}";

        (string, string) Held() => (Text(owedKey), Text(itemsKey));

        static string Text(string key) => ConfigLoader.cloudSave.GetValue<string>(key) ?? "";

        static string Saved(string key) => DeviceStore.Current.GetString("cloud-save-" + key);
    }

    static double Gems => MainModel.GetResource(ResourceType.Gem);

    static int Bought(string pack) => IAPManager.productBought.Count(id => id == pack);

    static TestGame OpenGems(TestGame game) => game.Click("bar/summon").Click("tabs/gems");

    /// <summary>Takes what a return pays, if the game offers it, and says what the claim paid; null if it was not taken.</summary>
    double? Claim(TestGame game)
    {
        game.Wait(1);
        double? paid = null;
        // What the start opens may lie over it, or come before it.
        for (int tries = 0; tries < 40 && (game.IsShown("welcome-back/claim") || Soundness.WhatHoldsTheGame() is not null); tries++)
        {
            if (game.CanClick("welcome-back/claim"))
            {
                BeforeClaim?.Invoke();
                double coins = MainModel.totalCoin;
                game.DoubleClick("welcome-back/claim").Wait(1);
                paid = MainModel.totalCoin - coins;
                // Claimed, it closes or gives way to its bonus; a tap that it ignored leaves the claim to be tapped again.
                if (game.CanClick("welcome-back/claim")) throw new HarnessException("A return's claim was tapped and is still offered.");
                break;
            }
            // The back key would close it unclaimed. What lies over it, such as a reward of the start, goes by a tap.
            if (UIStackManager.top is PopupWelcomeBack popup)
            {
                var point = game.Find<Widget>("welcome-back/claim").WorldRect.Center;
                if (Input.HitAt(point) is { } cover && !cover.IsInside(popup)) game.ClickAt(point);
                game.Wait(0.5f);
            }
            else Unblock(game);
        }
        Clear(game);
        game.Wait(1);
        return paid;
    }

    /// <summary>Closes what opens by itself at a start, as a player would before going to the shop.</summary>
    static void Clear(TestGame game)
    {
        for (int tries = 0; tries < 40 && Soundness.WhatHoldsTheGame() is not null; tries++) Unblock(game);
    }

    /// <summary>Owed boxes open one after another by a tap and ignore the back key, which closes the rest.</summary>
    static void Unblock(TestGame game)
    {
        if (game.CanClick("summon-box/mask")) game.Click("summon-box/mask");
        else game.Back();
        game.Wait(0.5f);
    }

    void Prepare(TestGame game, TimeSpan away)
    {
        game.WithheldRemoteKeys.Remove(Monkey.CalendarKey);
        CrashVerb.CopySave(m_folder, game.Folder);
        game.Clock.UtcNow = m_clock + away;
    }

    /// <param name="provide">Puts services of this run in place before the game starts.</param>
    /// <param name="clear">Closes what the start opens, unless time away is to be claimed.</param>
    TestGame Launch(TimeSpan away = default, Action? provide = null, bool clear = true)
    {
        var game = TestGame.Create();
        Prepare(game, away);
        game.Launch(_ => provide?.Invoke()).FinishLoading();
        if (away == TimeSpan.Zero && clear) Clear(game);
        return game;
    }

    /// <summary>A copy as far as the battle, to be looked at and thrown away.</summary>
    TestGame Load(bool clear = true)
    {
        var game = Launch(clear: clear);
        if (DeviceStore.Current.DamagedFiles.Count > 0) throw new HarnessException("The save's file is damaged.");
        return game;
    }

    /// <summary>Kills the game and takes what it left as the save of the next round.</summary>
    void Keep(TestGame game)
    {
        game.Kill();
        foreach (string file in Directory.GetFiles(m_folder, DeviceStore.FileName + "*")) File.Delete(file);
        CrashVerb.CopySave(game.Folder, m_folder);
        m_clock = game.Clock.UtcNow;
    }
}

/// <summary>The game's own checkout, with an answer that takes some frames to come, as a real store's does.</summary>
/// <param name="told">What the game is told of an answer.</param>
sealed class SlowStore(int frames, Func<bool, bool> told) : IStoreService
{
    readonly LocalStore m_checkout = new();

    /// <summary>What the store told the game: none until it answers.</summary>
    public bool? answer { get; private set; }

    public void Purchase(StoreProduct product, string title, Action<bool> answered) =>
        m_checkout.Purchase(product, title, paid => World.Host.After(Wait.Frames(frames), () =>
        {
            answer = paid;
            answered(told(paid));
        }));
}
