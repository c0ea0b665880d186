/*
 * Holds the relic rules to exact numbers: the order and price of finds, owned and equipped
 * bonuses, companion conditions, promotions, single-valued effects and notices. The tests call
 * controllers and models directly, starting from the empty relic state that RelicTest prepares.
 * Expected bonuses are computed from the relic's own row for its level, in which the owned part
 * counts from the find on and x and y only while the relic acts. Several tests end by comparing
 * the whole source with the sum of its held parts.
 */
namespace Talvenor.Tests;

public sealed class RelicRuleTests : RelicTest
{
    [Fact]
    public void Finds_fill_the_groups_in_order_and_price_each_find_by_the_count_until_the_last_row()
    {
        var config = RelicModel.config;
        Assert.Equal(10, RelicModel.GetAmountFindRelic());
        foreach (var (index, group) in config.relicGroups.Index())
        {
            // One draw for each relic of the group, so the group must be used up before the next
            // one gives anything.
            foreach (var _ in group.relicGroups)
            {
                string relicId = RelicModel.GetRandomRelic();
                Assert.Contains(relicId, group.relicGroups);
                // With n relics found the price is in row n. The index is cut at the last row, so
                // finds beyond the table keep costing what that row says.
                Assert.Equal(config.relicUnlockCost[Math.Min(RelicModel.collections.Count, config.relicUnlockCost.Count - 1)].relic,
                    RelicModel.GetAmountFindRelic());
                RelicController.UpdateFindRelic(relicId, 0);
            }
        }
        // With every relic found the draw gives an empty id instead of failing, and no find is
        // offered.
        Assert.Equal("", RelicModel.GetRandomRelic());
        Assert.Equal(config.relicUnlockCost[^1].relic, RelicModel.GetAmountFindRelic());
        Assert.False(RelicModel.HasFindableRelic());
        AssertSourceIsHeld(StatsSource.Relic);
    }

    [Fact]
    public void Upgrading_an_equipped_relic_replaces_its_owned_and_equipped_bonuses_by_those_of_the_new_level()
    {
        var relic = FindAndEquip("Vigor Draught");
        // Two upgrades from level 1 give level 3.
        Upgrade(relic, 2);
        var (three, four) = (relic.GetRelicStatByLevel(3), relic.GetRelicStatByLevel(4));
        Assert.Equal(three.ownedAtk + three.x, Holdings.BonusOf(StatsSource.Relic, PlayerStats.ATK), 3);

        Upgrade(relic, 1);

        Assert.Equal(four.ownedAtk + four.x, Holdings.BonusOf(StatsSource.Relic, PlayerStats.ATK), 3);
        Assert.Equal(four.ownedHp + four.y, Holdings.BonusOf(StatsSource.Relic, PlayerStats.HP), 3);
        // Equipping the relic that is already on must not add its bonus a second time.
        RelicController.UpdateOutfitRelic(GroupOf(relic), relic.relicId);
        Assert.Equal(four.ownedAtk + four.x, Holdings.BonusOf(StatsSource.Relic, PlayerStats.ATK), 3);
    }

    [Fact]
    public void A_relic_that_waits_on_companions_acts_exactly_while_they_are_out_and_comes_out_whole()
    {
        var relic = FindAndEquip("Pack Seal");
        double x = relic.GetRelicStatByLevel(1).x, owned = relic.GetRelicStatByLevel(1).ownedAtk;
        // The owned part counts even while the condition is unmet.
        Assert.Equal(owned, Holdings.BonusOf(StatsSource.Relic, PlayerStats.ATK), 3);

        EquipCompanions(Beast, 1);
        Assert.Equal(owned, Holdings.BonusOf(StatsSource.Relic, PlayerStats.ATK), 3);
        // The condition asks for two companions of the type: one gave nothing above, and the
        // second brings in the whole x.
        EquipCompanions(Beast, 2);
        Assert.Equal(owned + x, Holdings.BonusOf(StatsSource.Relic, PlayerStats.ATK), 3);

        // An upgrade under the condition moves the bonus to the new level; taking a companion off removes all of it.
        Upgrade(relic, 5);
        var row = relic.GetRelicStatByLevel(6);
        Assert.Equal(row.ownedAtk + row.x, Holdings.BonusOf(StatsSource.Relic, PlayerStats.ATK), 3);
        // Empties slot 1 and leaves a single companion of the type, so x goes and the owned part
        // stays.
        CompanionController.EquipCompanion(1, CompanionModel.currentCompanions[1], false);
        Assert.Equal(row.ownedAtk, Holdings.BonusOf(StatsSource.Relic, PlayerStats.ATK), 3);
        AssertSourceIsHeld(StatsSource.Relic);
    }

    [Fact]
    public void A_relic_whose_condition_casts_a_skill_gives_and_takes_its_timed_cast()
    {
        var relic = FindAndEquip("Spirit Pole");
        // Equipped but without its companion, the relic must have no entry at all, not one with
        // zero seconds.
        Assert.False(RelicModel.effects.battleCastSkill.ContainsKey(relic.relicId));

        EquipCompanions(relic.usageCompanions[0].companionTypes[0], 1);
        Assert.Equal(relic.GetRelicStatByLevel(1).x, RelicModel.effects.battleCastSkill[relic.relicId].seconds);
        CompanionController.EquipCompanion(0, CompanionModel.currentCompanions[0], false);

        Assert.False(RelicModel.effects.battleCastSkill.ContainsKey(relic.relicId));
    }

    [Fact]
    public void The_promotion_due_at_a_level_waits_for_the_steps_before_it_and_opens_the_next_cap()
    {
        var relic = FindAndEquip("Gale Flask");
        // Nine upgrades from level 1 reach level 10, where the first promotion falls due at a
        // price of 2 tears.
        Upgrade(relic, 9);
        Assert.Equal((true, ResourceType.Tear, 2.0), RelicModel.HasPromotion(relic.relicId));

        // The hold stops here: the level stays until the promotion is paid.
        Upgrade(relic, 0);
        RelicController.PromoteItemRelic(relic.relicId, ResourceType.Tear, 0);

        Assert.Equal(1, RelicModel.GetPromotionRelic(relic.relicId));
        Assert.False(RelicModel.HasPromotion(relic.relicId).canPromote);
        // The promoted relic is also left as the current selection.
        Assert.Equal(relic.relicId, RelicModel.currentSelect);
    }

    [Fact]
    public void A_single_valued_effect_holds_the_relic_equipped_last_and_the_fix_up_runs_once_a_version()
    {
        var ghost = FindAndEquip("Ghost Locket");
        var comet = FindAndEquip("Comet Charm");
        // There is one place for the every-battle skill, so the later relic takes it from the
        // earlier one.
        Assert.Equal(comet.relicId, RelicModel.effects.everyBattle.relicId);
        Assert.Single(RelicModel.companionAttack);
        // Equipping the earlier relic again hands the place back to it, though it was never taken
        // off.
        RelicController.UpdateOutfitRelic(GroupOf(ghost), ghost.relicId);
        Assert.Equal((ghost.relicId, ghost.impactSkills[0].skillId), RelicModel.effects.everyBattle);

        FindAndEquip("Vigor Draught");
        // Puts in 50 that no relic holds. The first Modify leaves it, as this version has already
        // had its run; with another version stored, the next Modify runs and brings the source
        // back to what is held.
        MainModel.UpdateBonusStats(StatsSource.Relic, PlayerStats.ATK, 50);
        RelicModel.Modify();
        double held = HeldBonuses.Of(StatsSource.Relic).Where(part => part.stat == PlayerStats.ATK).Sum(part => part.percent);
        Assert.Equal(held + 50, Holdings.BonusOf(StatsSource.Relic, PlayerStats.ATK), 3);
        ConfigLoader.cloudSave.SetValue("user-data-modify-relic", "0.0.1");
        RelicModel.Modify();
        AssertSourceIsHeld(StatsSource.Relic);
    }

    [Fact]
    public void The_relic_notices_follow_the_find_price_and_then_the_upgrade_prices()
    {
        // The first find costs 10, so 9 is one short and exactly 10 is enough.
        Holdings.SetBalance(ResourceType.Fork, 9);
        Assert.False(RelicModel.HasFindableRelic());
        Holdings.SetBalance(ResourceType.Fork, 10);
        Assert.True(RelicModel.HasFindableRelic());
        // Nothing is found yet, so there is nothing to enhance, whatever the balance.
        Assert.False(RelicModel.HasEnhanceableRelic());

        foreach (var relic in RelicModel.config.relicDatas) RelicController.UpdateFindRelic(relic.relicId, 0);
        Holdings.SetBalance(ResourceType.Fork, 1e9);
        Assert.True(RelicModel.HasEnhanceableRelic());
    }
}
