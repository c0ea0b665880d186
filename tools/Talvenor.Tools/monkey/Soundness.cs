namespace Talvenor.Tools;

/// <summary>What must hold whatever the player does. Each check throws a <see cref="HarnessException"/>.</summary>
static class Soundness
{
    static readonly PlayerStats[] m_stats = Enum.GetValues<PlayerStats>();
    static readonly StatsSource[] m_sources = Enum.GetValues<StatsSource>();
    static readonly ResourceType[] m_resources = Enum.GetValues<ResourceType>();

    public static void CheckNumbers()
    {
        foreach (var type in m_resources) Check(type, MainModel.GetResource(type));
        foreach (var (stat, total) in MainModel.totalStats) Check(stat, total);
        foreach (var (item, copies) in MainModel.collectedEquippableAmount.Value) Check(item, copies);
        SeasonSoundness.CheckNumbers();

        static void Check<T>(T what, double value)
        {
            if (value < 0 || !double.IsFinite(value)) throw new HarnessException($"{what} is {value}.");
        }
    }

    /// <summary>An entry lower down comes to the top when the monkey next closes everything.</summary>
    public static void CheckBackKey()
    {
        // The main bar stays at the bottom of the stack, hidden, while a season is played, and ignores the key there.
        if (UIStackManager.top is PopupManager && MainModel.currentPlayMode == PlayMode.LiveOpsEvent) return;
        if (UIStackManager.top is { IsShown: false } hidden)
            throw new HarnessException($"The back key would go to the hidden {hidden.Path}.");
    }

    /// <summary>The season's screen is up exactly while the season is played: the doors swap both at once.</summary>
    public static void CheckScreen()
    {
        if (GameScene.current is not { } scene) return;
        bool inSeason = MainModel.currentPlayMode == PlayMode.LiveOpsEvent;
        if (scene.season.IsShown != inSeason)
            throw new HarnessException(inSeason ? "The season is played under the main screen." : $"The season's screen is shown over {MainModel.currentPlayMode}.");
    }

    /// <summary>Null when the campaign runs and the player can reach the bar and the field.</summary>
    public static string? WhatHoldsTheGame()
    {
        var scene = GameScene.current!;
        var tile = scene.bar[PopupType.CharacterEquipment];
        if (UIStackManager.top is { } top and not PopupManager) return $"{top.Path} is open";
        if (MainModel.currentPlayMode != PlayMode.Normal) return $"{MainModel.currentPlayMode} is being played";
        if (MainModel.battleSpeed == GameConstant.PAUSE_BATTLE_SPEED) return "the battle is paused";
        if (MainModel.hasPopupDisplayed) return "a popup counts as open";
        if (scene.bar.isFrozen || !tile.AcceptsInput) return "the bar takes no input";
        if (Input.HitAt(tile.WorldRect.Center) is { } cover && cover != tile) return $"{cover.Path} covers the bar";
        return Input.HitAt(Vector2.Zero) is { } mask && !mask.IsInside(scene.main) ? $"{mask.Path} covers the main screen" : null;
    }

    /// <summary>The toys and magic items, which are rebuilt at each start, are held to account by <see cref="CheckUnchanged"/>.</summary>
    public static void CheckBonuses()
    {
        StatsSource[] rebuilt = [StatsSource.Toy, StatsSource.MagicItem];
        // What an item holds follows the player's stars, which a season on the field goes without, so the main game's
        // sheet is held to what it holds in the main game.
        AsPlayed(MainGame, () =>
        {
            foreach (var source in m_sources.Except(rebuilt))
                Check($"{source}", MainModel.allBonusStats[(int)source], HeldBonuses.Of(source).Concat(RebuiltHeld(source)));
            Check("flat", MainModel.bonusMainStats, HeldBonuses.Flat());
        });
        SeasonSoundness.CheckBonuses();

        static void Check(string name, SavedMap<PlayerStats, double> saved, IEnumerable<(PlayerStats stat, float amount)> parts)
        {
            var held = parts.ToLookup(part => part.stat, part => (double)part.amount);
            foreach (var stat in m_stats.Where(stat => Differ(saved[stat], held[stat].Sum())))
                throw new HarnessException($"The {name} bonus to {stat} is {saved[stat]}, but {held[stat].Sum()} is held.");
        }
    }

    const int MainGame = 0;

    /// <summary>Reads what the data set of that number holds as if it were on the field, and puts back the one that is.</summary>
    public static void AsPlayed(int dataSet, Action read)
    {
        int played = MainModel.currentDataSet;
        MainModel.currentDataSet = dataSet;
        try
        {
            read();
        }
        finally
        {
            MainModel.currentDataSet = played;
        }
    }

    /// <summary>What the traits hold: their sums are rebuilt at each start, but must stay true in between.</summary>
    static IEnumerable<(PlayerStats stat, float amount)> RebuiltHeld(StatsSource source) => source switch
    {
        StatsSource.Trait =>
            from trait in TraitModel.currentTraits
            let row = TraitModel.config.GetTraitConfigByType(trait.type)
            where row is { isBonusMainStats: false } && Enum.IsDefined(trait.rarity)
            select (row.playerStats, row.GetValue(trait.rarity)),
        StatsSource.TraitSet =>
            from set in TraitModel.config.traitSetConfigs
            let level = TraitModel.traitSetLevels[set.traitSet]
            where level >= 0
            from stat in set.impactStats
            select (stat, set.GetValue(level)),
        _ => [],
    };

    /// <summary>The totals and balances that a restart must keep, and what the pickaxes' recharge goes on making.</summary>
    /// <param name="arrival">When the game will start again; the member's daily rewards of a new day are paid at the start.</param>
    public static Held Holdings(DateTime arrival)
    {
        Dictionary<string, double> totals = [];
        foreach (var stat in m_stats)
        {
            foreach (var source in m_sources)
                totals[$"the {source} bonus to {stat}"] = MainModel.allBonusStats[(int)source][stat];
            totals[$"{stat}"] = MainModel.totalStats[stat];
        }
        foreach (var type in m_resources) totals[$"the balance of {type}"] = MainModel.GetResource(type);

        // A prize that waits for its claim is paid at the next start.
        foreach (var (mode, level) in ModeModel.unclaimedPrizes.Value)
        {
            var prize = new RushReward((ResourceRushConfig)ModeModel.config.GetModeConfig(mode)!, level);
            totals[$"the balance of {prize.type}"] += prize.amount;
        }
        // So are a member's daily rewards, which a new day renews. The start counts the day from the game's last look at the
        // calendar, which may be just before a midnight that has passed since.
        bool newDay = arrival.Date != MainModel.lastLoginDate;
        if (VipSweepModel.startVipSweep >= arrival.Ticks && (newDay || !VipSweepModel.hasClaimVipSweep))
            foreach (var row in VipSweepModel.config.dailyBonus.dailyBonuses)
                totals[$"the balance of {(row.resourceId == SweepRewardData.Gems ? ResourceType.Gem : row.resourceType)}"] += row.amount;
        if (arrival < DiamondMembershipModel.endTimeDiamondMembership && (newDay || !DiamondMembershipModel.hasClaimDaily))
            totals[$"the balance of {ResourceType.Diamond}"] += DiamondMembershipModel.shopConfig.diamondsDaily;
        // And the heart gems that lead to the first toy, given to a player who has none.
        if (SummonNotices.awaitsHeartGems)
            totals[$"the balance of {ResourceType.HeartGem}"] += SummonController.config.heartGemGift;
        var recharge = CastleModel.isRecharging
            ? new Recharge(CastleModel.ticketRecoveryStartTime, CastleModel.GetCardChargeTime(), CastleModel.GetPickaxeLimit())
            : null;
        return new Held(totals, recharge, arrival);
    }

    public static void CheckUnchanged(Held before)
    {
        foreach (var (name, now) in Holdings(Clock.UtcNow).Totals)
        {
            double held = before.Totals[name];
            // The recharge goes on while the game loads, so it may have made pickaxes from the arrival until now.
            if (name == Pickaxes && before.Recharge is { } recharge
                && now >= held + recharge.Made(held, before.Arrival) && now <= held + recharge.Made(held, Clock.UtcNow))
                continue;
            if (Differ(held, now)) throw new HarnessException($"A restart changed {name} from {held} to {now}.");
        }
    }

    static readonly string Pickaxes = $"the balance of {ResourceType.CardPickaxeTicket}";

    public sealed record Held(Dictionary<string, double> Totals, Recharge? Recharge, DateTime Arrival);

    public sealed record Recharge(DateTime Since, double Seconds, double Limit)
    {
        /// <summary>How many a balance gains by then, up to the limit.</summary>
        public double Made(double balance, DateTime at)
        {
            double elapsed = (at - Since).TotalSeconds;
            return elapsed > Seconds ? Math.Min(Math.Max(0, Limit - balance), Math.Floor(elapsed / Seconds)) : 0;
        }
    }

    // Bonuses are added and taken away as floats.
    internal static bool Differ(double a, double b) => !(Math.Abs(a - b) <= 1e-3 + 1e-5 * Math.Max(Math.Abs(a), Math.Abs(b)));
}
