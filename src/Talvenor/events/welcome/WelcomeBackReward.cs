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
        // Loops rather than queries over the weapons and rarities, which the runtime would compile as the popup first
        // opens. Each weapon drawn draws its amount before the next is drawn.
        var weapons = new List<WelcomeBackWeapon>();
        if (game.config.GetDataByTime(seconds) is { } row)
        {
            var rarities = new List<int>(row.itemRarities.Count);
            for (int i = 0; i < row.itemRarities.Count; i++) rarities.Add((int)row.itemRarities[i]);
            foreach (var item in Draw(game, rarities, row.numberOfWeaponSlot))
            {
                int amount = Rng.Range(row.minItemAmount, row.maxItemAmount);
                weapons.Add(new(item, amount, amount + (int)MathF.Ceiling(amount * (float)share)));
            }
        }
        int minutes = seconds / 60;
        return new(minutes, game.coinPerMinute * minutes * (1 + share), weapons, now);
    }


    /// <summary>No stat raises the bonus.</summary>
    public static WelcomeBackReward ForBonus(IWelcomeBackContext game)
    {
        var (config, bonus) = (game.config, game.config.bonusConfig);
        var rarities = new List<int>(bonus.itemConfigs.Count);
        foreach (var row in bonus.itemConfigs) rarities.Add((int)row.itemRarity);
        var weapons = new List<WelcomeBackWeapon>();
        foreach (var item in Draw(game, rarities, bonus.numberOfWeaponSlot))
        {
            int amount = Rng.Range(config.GetMinBonusAmountByRarity(item.rarity), config.GetMaxBonusAmountByRarity(item.rarity));
            weapons.Add(new(item, amount, amount));
        }
        return new(bonus.minutes, game.coinPerMinute * bonus.minutes, weapons, GameUtils.unixNow);
    }

    /// <summary>The owned weapons of each rarity, by their numbers, from the last rarity named to the first, each once.</summary>
    static IEnumerable<EquippableItem> Draw(IWelcomeBackContext game, List<int> rarities, int slots)
    {
        var distinct = new List<int>(rarities.Count);
        foreach (int rarity in rarities)
            if (!distinct.Contains(rarity)) distinct.Add(rarity);
        var candidates = new List<EquippableItem>();
        for (int i = distinct.Count - 1; i >= 0; i--) candidates.AddRange(game.GetOwnedWeapons((ItemRarity)distinct[i]));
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
