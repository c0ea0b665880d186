namespace Talvenor.Tools;

/// <summary>Spends coins: on the quest's stat when that is within reach, else on what gives the most for its price.</summary>
sealed class UpgradeChore : Chore
{
    const int MostClicks = 60;
    const float ClickSeconds = 0.15f;

    /// <summary>How many times the best bargain's price a player will save up for the quest's sake.</summary>
    const double QuestPatience = 20;

    protected override float RestSeconds => QuestStat is null ? 8 : 0;

    protected override bool IsDue => Wanted() != null;

    static PlayerStats? QuestStat =>
        QuestController.isCurrentQuestComplete ? null : QuestBridge.GetEnhancedStat(QuestController.GetCurrentQuestCondition());

    protected override void Do()
    {
        var rows = Game.Find<MainUpgradeManager>().items;
        // A stage reached between two clicks may start a tutorial that takes the screen.
        for (int clicks = 0; clicks < MostClicks && !TutorialChore.IsHeld && Wanted() is { } stat; clicks++)
        {
            var button = rows[HudConfig.current.upgrades.rows.IndexOf(stat)].buttonEnhance;
            ClickPastOffers(() => Game.Click(button));
            Game.Wait(ClickSeconds);
        }
    }

    static PlayerStats? Wanted()
    {
        var open = HudConfig.current.upgrades.rows.FindAll(IsForSale);
        if (open.Count == 0) return null;
        var best = open.MaxBy(stat => Gain(stat) / Price(stat));
        if (QuestStat is { } asked && open.Contains(asked) && Price(asked) <= QuestPatience * Price(best)) best = asked;
        return Price(best) <= MainModel.totalCoin ? best : null;
    }

    static bool IsForSale(PlayerStats stat)
    {
        var list = HudConfig.current.upgrades;
        return MainModel.stats.levels[stat] < MainModel.stats.config.GetStatsConfigByType(stat).maxLevel
            && (list.questLock.isMet || !list.questLocked.Contains(stat))
            && list.conditions.TrueForAll(condition => condition.myStats != stat || condition.IsMet(MainModel.stats));
    }

    static double Price(PlayerStats stat) => MainModel.stats.config.GetStatsPrice(stat);

    /// <summary>A rough guess at the share by which one more level helps.</summary>
    static double Gain(PlayerStats stat)
    {
        var tables = MainModel.stats.config;
        double now = tables.GetStatsValue(stat), step = tables.GetStatsValue(stat, MainModel.stats.levels[stat] + 1) - now;
        return stat switch
        {
            PlayerStats.ATK => step / now,
            PlayerStats.HP or PlayerStats.ASPD or PlayerStats.NormalEnemyDamage => step / now / 2,
            PlayerStats.HPRecovery => step / now / 4,
            PlayerStats.CriticalHitDamage => step / (100 + now) * tables.GetStatsValue(PlayerStats.CriticalHitChance) / 100,
            PlayerStats.DoubleShot or PlayerStats.TripleShot => step / (100 + now) / 2,
            _ => step / (100 + now),
        };
    }
}
