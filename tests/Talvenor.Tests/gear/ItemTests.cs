/*
 * Checks the rules that weapons, armors, talismans and earrings share: bonuses for owning and
 * wearing, levels bought with copies, and fusing into the next item. The tests work on the model
 * without clicking: Collect grants copies, Merge spends them, and BonusOf or MainModel gives the
 * resulting totals. Restarting the game shows whether those totals are rebuilt from what was
 * saved.
 */
using static Talvenor.PlayerStats;

namespace Talvenor.Tests;

public class ItemTests
{
    [Theory]
    [InlineData("weapon")]
    [InlineData("armor")]
    [InlineData("talisman")]
    [InlineData("earring")]
    public void Wearing_swapping_and_levelling_leave_only_the_owned_bonuses_behind(string kind)
    {
        using var game = TestGame.Start();
        (IReadOnlyList<WornItem> items, Action<string, bool> equip) slot = kind switch
        {
            "weapon" => (ConfigLoader.gearConfig.weapons, GameController.EquipWeapon),
            "armor" => (ConfigLoader.gearConfig.armors, GameController.EquipArmor),
            "talisman" => (ConfigLoader.talismanConfig.GetAllTalismans(), GameController.EquipTalisman),
            _ => (ConfigLoader.earringConfig.earrings, GameController.EquipEarring),
        };
        var (items, equip) = slot;
        // One copy makes the weak item merely owned; thirty let the strong one rise more than one
        // level in a single merge.
        WornItem weak = Collect(items[0], 1), strong = Collect(items[4], 30);

        equip(weak.itemID, true);
        Assert.Same(strong, MainModel.FindBetter(items));
        equip(strong.itemID, true);
        // Wearing the worn item again, then taking off one that is not worn, must both change
        // nothing.
        equip(strong.itemID, true);
        equip(weak.itemID, false);
        // Levelled while worn, so the bonus in force has to follow the new level.
        Assert.True(strong.Merge().enhanced is { lastLevel: 0, currentLevel: > 1 });
        game.Restart();

        Assert.Null(MainModel.FindBetter(items));
        AssertBonuses(strong.GetEquippedEffect());
        equip(strong.itemID, false);
        AssertBonuses(0);

        // Goes through every stat, including those expected to be zero, so a bonus left under the
        // wrong stat fails too.
        void AssertBonuses(float worn) => Assert.All(Enum.GetValues<PlayerStats>(), stat => Assert.Equal(
            (strong.impactStats.Contains(stat) ? weak.GetOwnedEffect() + strong.GetOwnedEffect() : 0)
            + (strong.equippedStats.Contains(stat) ? worn : 0),
            BonusOf(strong.statsSource, stat), 0.001));
    }

    /// <summary>
    /// With 14 copies, two levels take 10 and the 4 left are short of the 5 that the next one
    /// costs.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 4, 0)]
    [InlineData(14, 2, 4, 0)]
    [InlineData(15, 3, 0, 1)]
    [InlineData(17, 3, 0, 2)]
    public void Copies_buy_levels_and_at_the_top_fuse_into_the_next_item(int copies, int level, int remaining, int fusedCopies)
    {
        using var game = TestGame.Start();
        var (earring, next) = (ConfigLoader.earringConfig.earrings[0], ConfigLoader.earringConfig.earrings[1]);
        // Four entries give levels 0 to 3, which puts the top within reach of a few copies.
        earring.stats = earring.stats[..4];

        var (enhanced, fused) = Collect(earring, copies).Merge();

        Assert.Equal((level, level > 0), (earring.level, enhanced != null));
        Assert.Equal(level == 3 ? (false, remaining, 3, true) : (false, remaining, 5, false), earring.CheckEnhanceable());
        // The fused part is null when nothing fused, and counts as 0 here.
        Assert.Equal((fusedCopies, fusedCopies), (fused?.amount ?? 0, next.amount));
        Assert.Equal(earring.GetOwnedEffect() + (fusedCopies > 0 ? next.GetOwnedEffect() : 0),
            BonusOf(StatsSource.Earring, ATK), 0.001);
        // One merge spends all it can, so a second finds nothing to do.
        Assert.Equal((null, null), earring.Merge());
    }

    [Fact]
    public void A_talisman_fuses_into_its_own_line_and_the_last_of_any_chain_into_nothing()
    {
        using var game = TestGame.Start();

        Assert.All(ConfigLoader.talismanConfig.GetAllTalismans(), talisman =>
        {
            var target = talisman.GetFusedTargetItem();
            if (talisman.rarity == ItemRarity.Legendary) Assert.Null(target);
            else Assert.Equal((talisman.rarity + 1, talisman.mainStat), (target!.rarity, target.mainStat));
            Assert.True(talisman.GetOwnedEffectByLevel(99) > talisman.GetOwnedEffectByLevel(0));
            // The worn effect has stopped growing by level 99.
            Assert.Equal(talisman.GetEquippedEffectByLevel(99), talisman.GetEquippedEffectByLevel(250));
        });
        // So many copies rule out a shortage: nothing is fused because no weapon follows the last.
        Assert.Null(Collect(ConfigLoader.gearConfig.weapons[^1], 100_000).Merge().fused);
    }

    [Fact]
    public void Armor_bonuses_are_rebuilt_at_every_start()
    {
        using var game = TestGame.Start();
        GameController.EquipArmor(Collect(ConfigLoader.gearConfig.armors[3], 1).itemID, true);
        double health = MainModel.GetStatsValue(HP);
        // A stray bonus that no armor accounts for; a restart that kept old totals would carry it
        // along.
        MainModel.UpdateBonusStats(StatsSource.Armor, HP, 500);

        game.Restart();

        // The 6 is a number of decimal places, not a tolerance.
        Assert.Equal(health, MainModel.GetStatsValue(HP), 6);
    }

    /// <summary>
    /// Returns the item it was given, so a grant can stand inside a larger expression.
    /// </summary>
    static WornItem Collect(WornItem item, int copies)
    {
        GameController.GrantItems((item, copies));
        return item;
    }
}
