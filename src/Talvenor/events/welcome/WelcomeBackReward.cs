namespace Talvenor;

/// <summary>Coins and weapons, drawn for one opening of the popup or of its bonus panel.</summary>
/// <param name="collectTime">When it was drawn, in Unix seconds.</param>
public sealed record WelcomeBackReward(int minutes, double coins, List<WelcomeBackWeapon> weapons, double collectTime)
{
    public static WelcomeBackReward ForTimeAway(IWelcomeBackContext game)
    {
        double now = GameUtils.unixNow, share = game.absenceReward / 100;
        double start = game.times.hasPeriod ? game.times.welcomeBackStartTime : now;
        int seconds = (int)Math.Clamp(now - start, 0, game.config.longestTime);
        List<WelcomeBackWeapon> weapons = game.config.GetDataByTime(seconds) is not { } row ? [] :
        [
            .. from item in Draw(game, row.itemRarities, row.numberOfWeaponSlot)
               let amount = Rng.Range(row.minItemAmount, row.maxItemAmount)
               select new WelcomeBackWeapon(item, amount, amount + (int)MathF.Ceiling(amount * (float)share)),
        ];
        int minutes = seconds / 60;
        return new(minutes, game.coinPerMinute * minutes * (1 + share), weapons, now);
    }


    /// <summary>No stat raises the bonus.</summary>
    public static WelcomeBackReward ForBonus(IWelcomeBackContext game)
    {
        var (config, bonus) = (game.config, game.config.bonusConfig);
        var weapons =
            from item in Draw(game, bonus.itemConfigs.Select(row => row.itemRarity), bonus.numberOfWeaponSlot)
            let amount = Rng.Range(config.GetMinBonusAmountByRarity(item.rarity), config.GetMaxBonusAmountByRarity(item.rarity))
            select new WelcomeBackWeapon(item, amount, amount);
        return new(bonus.minutes, game.coinPerMinute * bonus.minutes, [.. weapons], GameUtils.unixNow);
    }

    static IEnumerable<EquippableItem> Draw(IWelcomeBackContext game, IEnumerable<ItemRarity> rarities, int slots)
    {
        var candidates = rarities.Distinct().Reverse().SelectMany(game.GetOwnedWeapons).ToList();
        for (; slots > 0 && candidates.Count > 0; slots--)
        {
            var drawn = Rng.Pick(candidates);
            candidates.Remove(drawn);
            yield return drawn;
        }
    }
}

/// <param name="amount">What the cell shows.</param>
/// <param name="copies">What is granted: the amount raised by the AbsenceReward stat.</param>
public readonly record struct WelcomeBackWeapon(EquippableItem item, int amount, int copies);
