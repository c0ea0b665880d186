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

    readonly Random m_random;
    readonly string m_folder = Directory.CreateTempSubdirectory("talvenor-moments-").FullName;
    DateTime m_clock;

    public Moments(Random random)
    {
        m_random = random;
        using var game = TestGame.Start(Saves.LateGame);
        m_clock = game.Quit().Clock.UtcNow;
        CrashVerb.CopySave(game.Folder, m_folder);
    }

    public void Dispose() => Directory.Delete(m_folder, recursive: true);

    /// <summary>Throws a <see cref="HarnessException"/> when the save left is wrong. Says what was cut short.</summary>
    public string Play(Moment moment) => moment switch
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
        int highest;
        double coins;
        using (var game = Launch())
        {
            season = LiveOpsModel.config.liveOpsEventConfigs.Select(config => config.eventName)
                .FirstOrDefault(name => ModeEventModel.GetRunningSpan(name, Clock.UtcNow) != null && ModeEventModel.StartSeason(name));
            if (season is null) throw new HarnessException("No season runs on the calendar.");
            ModeEventController.EnterSeason(season);
            game.Wait(2);
            game.Wait(m_random.Next(1, 40));
            (highest, coins) = (ModeEventModel.highestStage, ModeEventModel.totalCoin);
            Keep(game);
        }
        using (Load())
        {
            ModeEventController.StartEvent(season);
            if (ModeEventModel.highestStage > highest || ModeEventModel.totalCoin > coins * (1 + 1e-9) + 1)
                throw new HarnessException($"The save holds more of {season} than was played: stage {ModeEventModel.highestStage} of {highest}, "
                    + $"{ModeEventModel.totalCoin} coins of {coins}.");
        }
        return $"a battle of {season} at stage {highest}";
    }

    string Purchase()
    {
        const string pack = IAPManager.PRODUCT_ID_GEM_3;
        const double gemsOfPack = 42000;
        double gems;
        int bought;
        bool paid, asked, unanswered = false;
        using (var game = Launch(provide: () => World.Provide<IStoreService>(new SlowStore(StoreAnswerFrames))))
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
            paid = Bought(pack) > bought;
            if (unanswered && paid) throw new HarnessException("A purchase was counted before the store answered.");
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
        double before, once;
        using (Load()) before = MainModel.totalCoin;
        using (var game = Launch(away))
        {
            Claim(game);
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
        using (var game = Load())
        {
            Claim(game);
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

    /// <summary>Takes what a return pays, if the game offers it.</summary>
    static void Claim(TestGame game)
    {
        game.Wait(1);
        for (int tries = 0; tries < 20 && game.IsShown("welcome-back/claim"); tries++)
        {
            if (game.CanClick("welcome-back/claim"))
            {
                game.DoubleClick("welcome-back/claim").Wait(1);
                break;
            }
            // A reward of the start lies over it.
            game.Back().Wait(0.5f);
        }
        Clear(game);
        game.Wait(1);
    }

    /// <summary>Closes what opens by itself at a start, as a player would before going to the shop.</summary>
    static void Clear(TestGame game)
    {
        for (int tries = 0; tries < 20 && Soundness.WhatHoldsTheGame() is not null; tries++) game.Back().Wait(0.5f);
    }

    void Prepare(TestGame game, TimeSpan away)
    {
        game.WithheldRemoteKeys.Remove(Monkey.CalendarKey);
        CrashVerb.CopySave(m_folder, game.Folder);
        game.Clock.UtcNow = m_clock + away;
    }

    /// <param name="provide">Puts services of this run in place before the game starts.</param>
    TestGame Launch(TimeSpan away = default, Action? provide = null)
    {
        var game = TestGame.Create();
        Prepare(game, away);
        game.Launch(_ => provide?.Invoke()).FinishLoading();
        if (away == TimeSpan.Zero) Clear(game);
        return game;
    }

    /// <summary>A copy as far as the battle, to be looked at and thrown away.</summary>
    TestGame Load()
    {
        var game = Launch();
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
sealed class SlowStore(int frames) : IStoreService
{
    readonly LocalStore m_checkout = new();

    public void Purchase(StoreProduct product, string title, Action<bool> answered) =>
        m_checkout.Purchase(product, title, paid => World.Host.After(Wait.Frames(frames), () => answered(paid)));
}
