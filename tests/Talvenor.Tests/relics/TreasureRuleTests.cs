/*
 * Holds treasures to exact numbers: purchase, the bullet of each throwing kind, and the bonuses
 * that equipping, upgrading, removing and companion changes add or take. Most tests buy and equip
 * by name, then compare the treasure source or TreasureModel with the row of the treasure's level.
 * The owned part of a row stays once the treasure is bought, while its other values count only
 * while it is equipped and its condition holds. Upgrades cost offerings, so RichInOfferings comes
 * first where levels are raised.
 */
namespace Talvenor.Tests;

public sealed class TreasureRuleTests : RelicTest
{
    [Fact]
    public void A_purchase_pays_row_one_once_and_a_repeated_one_only_marks_the_first_purchase()
    {
        var axe = Treasure("Throwing Axe");
        var price = axe.GetEnhanceCost(1);
        // Exactly the price of row one, so a second payment would have nothing to draw on.
        Holdings.SetBalance(ResourceType.CopperOffering, price.copper);
        Assert.True(TreasureModel.IsUpgradeTreasure(axe.treasureId));

        TreasureController.BuyTreasure(axe.treasureId);
        // With the balance at 0 the repeat must neither raise the level nor push the balance below
        // zero.
        TreasureController.BuyTreasure(axe.treasureId);

        Assert.Equal(0, MainModel.GetResource(ResourceType.CopperOffering));
        Assert.Equal(1, TreasureModel.GetUpgradeLevel(axe.treasureId));
        Assert.True(TreasureModel.boughtTreasure);
        // The same question was true before the purchase; now nothing is left to pay for the next
        // level.
        Assert.False(TreasureModel.IsUpgradeTreasure(axe.treasureId));
        AssertSourceIsHeld(StatsSource.Treasure);
    }

    [Theory]
    [InlineData(TreasureHeroType.ThrowShuriken, ThrowBullet.ThrowShuriken)]
    [InlineData(TreasureHeroType.ThrowWeapon, ThrowBullet.ThrowWeapon)]
    [InlineData(TreasureHeroType.ShootGlowBall, ThrowBullet.ThrowGlowBall)]
    [InlineData(TreasureHeroType.ShootFireBall, ThrowBullet.ShootFireBall)]
    public void Each_throwing_kind_throws_its_own_bullet(TreasureHeroType kind, ThrowBullet bullet)
    {
        // The 150 in the row must come out as the percent, and the duration of 4 as the seconds.
        var row = new TreasureTextAsset(1, 0, 0, 0, 0, 0, 150, 0);
        var (_, thrown, percent, seconds) = TreasureEffectBuilder.ThrowEntry(new() { heroType = kind, duration = 4 }, row);
        Assert.Equal(((int)bullet, 150.0, 4.0), (thrown, percent, seconds));
    }

    [Fact]
    public void A_kind_that_throws_nothing_is_refused_rather_than_thrown_as_a_shuriken() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => TreasureEffectBuilder.ThrowEntry(new() { heroType = TreasureHeroType.None }, TreasureTextAsset.Zero));

    [Fact]
    public void Equipping_stats_with_attack_speed_adds_the_adjustment_once_and_an_upgrade_moves_only_the_percents()
    {
        RichInOfferings();
        var crown = BuyAndEquip("Warlord Crown");
        var one = crown.GetStatByLevel(1);
        Assert.Equal(one.ownedAtk + one.x, Holdings.BonusOf(StatsSource.Treasure, PlayerStats.ATK), 3);
        // The attack speed value goes in with a fixed -0.99 beside it, once for each time the
        // treasure is equipped.
        Assert.Equal(one.y - 0.99, Holdings.BonusOf(StatsSource.Treasure, PlayerStats.ASPD), 3);

        TreasureController.UpgradeTreasure(crown.treasureId);
        var two = crown.GetStatByLevel(2);
        Assert.Equal(two.ownedAtk + two.x, Holdings.BonusOf(StatsSource.Treasure, PlayerStats.ATK), 3);
        // An upgrade that added the adjustment again would leave y - 1.98 here.
        Assert.Equal(two.y - 0.99, Holdings.BonusOf(StatsSource.Treasure, PlayerStats.ASPD), 3);

        // An empty id takes off what the group has on. The owned attack stays, and attack speed
        // returns to exactly 0, so the adjustment left together with the percent.
        TreasureController.EquipTreasure(GroupOf(crown), "");
        Assert.Equal(two.ownedAtk, Holdings.BonusOf(StatsSource.Treasure, PlayerStats.ATK), 3);
        Assert.Equal(0, Holdings.BonusOf(StatsSource.Treasure, PlayerStats.ASPD), 3);
    }

    // Kept apart from the table that the entries were first made from: a paid level must reach the battle at once.
    [Fact]
    public void An_upgrade_of_an_equipped_treasure_reaches_its_throw_companion_and_skill_bonuses_and_stays_after_a_restart()
    {
        RichInOfferings();
        // Sent out before the totem is equipped, as the bonus is asked for the companion in slot
        // 0.
        EquipCompanions(Beast, 1);
        var axe = BuyAndEquip("Throwing Axe");
        var circlet = BuyAndEquip("Sage Circlet");
        var totem = BuyAndEquip("Beast Totem");
        Assert.Equal(totem.GetStatByLevel(1).x, TreasureModel.GetBonusATKCompanion(CompanionModel.currentCompanions[0]), 3);
        TreasureController.UpgradeTreasure(axe.treasureId);
        TreasureController.UpgradeTreasure(circlet.treasureId);
        TreasureController.UpgradeTreasure(totem.treasureId);

        // After the restart the values come from the saves, so the level 2 numbers below show that
        // the upgrades were stored and the effects built from them.
        game.Restart();

        Assert.Equal(totem.GetStatByLevel(2).x, TreasureModel.GetBonusATKCompanion(CompanionModel.currentCompanions[0]), 3);

        Assert.Equal(axe.GetStatByLevel(2).x, TreasureModel.effects.throwBullets[axe.treasureId].percent);
        // The loop is counted after the restarted game has taken one step.
        game.Step();
        Assert.Single(game.FindAll<LoopThrowBullet>());
        // The skill that the circlet strengthens is read from its bonus config.
        string skill = TreasureModel.config.GetTreasureBonus(circlet.treasureBonusId)!.treasureImmediately.skill.skillId;
        Assert.Equal(circlet.GetStatByLevel(2).x, TreasureModel.GetBonusSkill(skill, 0).value1);
    }

    [Fact]
    public void Removing_one_treasure_keeps_the_conditional_effects_and_skill_bonuses_of_the_others()
    {
        RichInOfferings();
        EquipCompanions(Beast, 2);
        var banner = BuyAndEquip("Pack Banner");
        var totem = BuyAndEquip("Beast Totem");
        // Only looked up and never bought, so its owned attack is missing from the sum below and
        // it must still count as not equipped at the end.
        var circlet = Treasure("Sage Circlet");
        var axe = BuyAndEquip("Throwing Axe");
        double x = banner.GetStatByLevel(1).x;
        // The banner gives x for each of the two companions, hence 2 * x, on top of the owned
        // attack of the three treasures bought.
        Assert.Equal(banner.GetStatByLevel(1).ownedAtk + totem.GetStatByLevel(1).ownedAtk + axe.GetStatByLevel(1).ownedAtk + 2 * x,
            Holdings.BonusOf(StatsSource.Treasure, PlayerStats.ATK), 3);
        Assert.NotEqual(0, TreasureModel.GetBonusATKCompanion(CompanionModel.currentCompanions[0]));

        TreasureController.EquipTreasure(GroupOf(axe), "");

        Assert.NotEqual(0, TreasureModel.GetBonusATKCompanion(CompanionModel.currentCompanions[0]));
        // The multiplier still counts both companions, so removing the axe did not rebuild the
        // banner's entry from nothing.
        Assert.Equal(2, TreasureModel.effects.bonusStatsFromCompanions[banner.treasureId].Find(pair => pair.stat == 0).multiplier);
        Assert.False(TreasureModel.effects.throwBullets.ContainsKey(axe.treasureId));
        AssertSourceIsHeld(StatsSource.Treasure);
        Assert.False(TreasureModel.IsTreasureEquipped(circlet.treasureId));
    }

    [Fact]
    public void A_conditional_bonus_comes_out_exactly_as_it_went_in_when_a_swap_breaks_its_condition()
    {
        RichInOfferings();
        EquipCompanions(Beast, 2);
        var banner = BuyAndEquip("Pack Banner");
        // Three upgrades from level 1 give level 4, so the bonus to be taken out is no longer the
        // one first put in.
        for (int step = 0; step < 3; step++) TreasureController.UpgradeTreasure(banner.treasureId);
        var row = banner.GetStatByLevel(4);
        Assert.Equal(row.ownedAtk + 2 * row.x, Holdings.BonusOf(StatsSource.Treasure, PlayerStats.ATK), 3);

        // Any companion without the type will do; put in slot 1, it leaves a single one that fits.
        var other = CompanionModel.config.GetAllCompanions().First(companion =>
            !CompanionModel.GetCompanionTypes(companion.itemID).Contains(Beast));
        CompanionController.EquipCompanion(1, other.itemID, true);

        // All of the banner's conditional part is gone, not just half of it, since one fitting
        // companion is below what it asks for.
        Assert.Equal(row.ownedAtk, Holdings.BonusOf(StatsSource.Treasure, PlayerStats.ATK), 3);
        Assert.Equal(row.ownedHp, Holdings.BonusOf(StatsSource.Treasure, PlayerStats.HP), 3);
        // The entry itself is removed, not kept with a multiplier of 0.
        Assert.Empty(TreasureModel.effects.bonusStatsFromCompanions);
    }

    [Fact]
    public void The_bullet_bonus_follows_its_condition_and_the_skill_counts_its_extra_children()
    {
        RichInOfferings();
        var quiver = BuyAndEquip("Feather Quiver");
        string skill = TreasureModel.config.GetTreasureBonus(quiver.treasureBonusId)!.treasureImpact.skill.skillId;
        // Equipped without its companion the treasure gives nothing to the skill.
        Assert.Equal((0.0, 0.0), TreasureModel.GetBulletBonusSkill(skill));

        // The companion group id of the target is what EquipCompanions takes as a type.
        string wing = TreasureModel.config.GetTreasureBonus(quiver.treasureBonusId)!.treasureTarget.companion.companionGroupId;
        EquipCompanions(wing, 1);

        var row = quiver.GetStatByLevel(1);
        Assert.Equal((row.x, row.y), TreasureModel.GetBulletBonusSkill(skill));
        int baseCount = ModuleBridge.GetSkill(skill)!.numberOfChild;
        // The extra is passed in as a double and cut to a whole number, so a base of 3 with an x
        // of 2 gives 5 children.
        Assert.Equal(baseCount + (int)row.x, RelicModel.effects.NumberOfChild(skill, baseCount, row.x));
    }
}
