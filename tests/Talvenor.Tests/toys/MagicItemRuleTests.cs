/*
 * Checks the rules of magic items by calling the controllers and models directly, with no clicks
 * on a screen. The base class supplies the shared state: the running game, the config, Own to put
 * an item in the inventory and Bonus to read what worn items add to a stat. A test usually owns
 * items, changes them through MagicItemController and compares the bonuses before and after. Where
 * something has to outlast the session, game.Restart comes between the change and the check.
 */
using static Talvenor.MagicItemGradeEffectType;
using static Talvenor.MagicItemRarity;

namespace Talvenor.Tests;

public class MagicItemRuleTests : MagicItemTest
{
    /// <summary>
    /// First throws when the item has no effect of this type, so a change of the tables stops the
    /// test at its setup. Read the effects before a test replaces gradeEffects.
    /// </summary>
    static MagicItemGradeEffect EffectOf(int index, MagicItemGradeEffectType type) =>
        config.allItems[index].gradeEffects.First(effect => effect.effectType == type);

    [Fact]
    public void The_tables_only_ever_improve_and_every_effect_reads_as_a_sentence()
    {
        Assert.Equal(100, config.GetSummonableRarities().Sum(row => row.summonRate));
        // Fifteen grades fold into seven rarities: the first three stand alone, and from Epic on
        // three steps share a number, so Epic1, Epic2 and Epic3 all give 3.
        Assert.Equal([0, 1, 2, 3, 3, 3, 4, 4, 4, 5, 5, 5, 6, 6, 6],
            Enum.GetValues<MagicItemRarity>().Select(grade => (int)MagicItemConfig.GetEquippableItemRarity(grade)));
        foreach (var item in config.allItems)
        {
            // The pattern catches a placeholder that was never filled in, such as /0/, and the
            // double or leading space that an empty insert leaves behind.
            Assert.All(item.gradeEffects, effect => Assert.DoesNotMatch(@"/\d/|  |^ ", effect.GetDescription()));
            Assert.All(item.gradeEffects, effect => Assert.NotNull(effect.GetIcon()));
            // Stops one short of Exotic3, because the body reads grade + 1.
            for (var grade = Common; grade < Exotic3; grade++)
            {
                int top = config.MaxLevel(item.mainStat, grade);
                Assert.True(config.MaxLevel(item.mainStat, grade + 1) > top);
                // Both grades are compared at the lower one's highest level, so the gain comes
                // from the grade alone and not from the extra levels it allows.
                Assert.True(config.GetEquippedEffect(item, grade + 1, top) > config.GetEquippedEffect(item, grade, top));
            }
        }
    }

    [Fact]
    public void Fusing_a_worn_item_switches_on_every_effect_of_its_new_rarity()
    {
        // Two effects share one unlock rarity, so code that switches on just the first match would
        // leave GoldBonus at 0.
        config.allItems[0].gradeEffects = [.. new[] { PlayerStats.HP, PlayerStats.GoldBonus }
            .Select(stat => new MagicItemGradeEffect { unlockCondition = ItemRarity.Epic, impactStats = stat, value = 7 })];
        var staff = Own(0, Rare);
        MagicItemController.EquipMagicItem(staff);

        MagicItemController.FuseMagicItem([staff], []);
        // The first fuse goes from Rare to Epic1 and unlocks both effects; the second moves to
        // Epic2 within the same rarity. Adding them again there would give 14 instead of 7.
        MagicItemController.FuseMagicItem([staff], []);
        Assert.Equal((staff.equippedEffect, 7, 7), (Bonus(PlayerStats.ATK), Bonus(PlayerStats.HP), Bonus(PlayerStats.GoldBonus)));

        MagicItemController.UnequipMagicItem(staff);
        Assert.All(Enum.GetValues<PlayerStats>(), stat => Assert.Equal(0, Bonus(stat)));
    }

    [Theory]
    [InlineData(0, BonusStatsWithSkill)]
    [InlineData(2, BonusStatsWithCompanionType)]
    public void A_conditional_bonus_comes_and_goes_and_survives_a_restart(int index, MagicItemGradeEffectType type)
    {
        var effect = EffectOf(index, type);
        MagicItemController.EquipMagicItem(Own(index, Epic1));
        // Taken with the item already worn but its condition unmet, so the later difference is the
        // conditional effect alone.
        double without = Bonus(effect.impactStats);

        Equip(true);
        Assert.Equal(without + effect.value, Bonus(effect.impactStats));
        // Plants a wrong bonus before the restart. The expected sum returns only if the start
        // works the bonuses out afresh, with the condition still met.
        MainModel.UpdateBonusStats(StatsSource.MagicItem, effect.impactStats, 999);
        game.Restart();
        Assert.Equal(without + effect.value, Bonus(effect.impactStats));
        Equip(false);
        Assert.Equal(without, Bonus(effect.impactStats));

        void Equip(bool on)
        {
            if (type == BonusStatsWithSkill) GameController.EquipSkill(effect.skillID, 0, on);
            else CompanionController.EquipCompanion(0, CompanionModel.GetCompanionByType(effect.companionType)[0].itemID, on);
        }
    }

    [Fact]
    public void Skills_and_companions_hit_harder_while_the_item_is_worn()
    {
        // Picked out before the next statement cuts the list down to these three, which keeps the
        // item's other effects from shifting the factors.
        var (ofSkill, ofHero, ofPets) =
            (EffectOf(0, SkillDamage), EffectOf(0, HeroUniqueSkillDamage), EffectOf(0, CompanionTypeAtk));
        config.allItems[0].gradeEffects = [ofSkill, ofHero, ofPets];
        var skill = ConfigLoader.skillConfig.GetSkill(ofSkill.skillID)!.skillPrefab!.Create();
        skill.Init(ofSkill.skillID, World.Root, castCompleted: false);
        var unique = ofHero.hero!.unitSkill!.prefab!.Create();
        unique.Init(ofHero.hero.unitSkillId, World.Root, dataSet: 0);
        var pet = CompanionModel.GetCompanionByType(ofPets.companionType)[0];
        // Skill damage grows with attack, and the staff raises attack too. Dividing by total
        // attack leaves just the skill's own factor.
        double[] Factors() =>
        [
            skill.SkillDamage() / MainModel.totalStats[PlayerStats.ATK],
            unique.SkillDamage() / MainModel.totalStats[PlayerStats.ATK],
            new MainPetContext().GetDamageFactor(pet),
        ];
        double[] before = Factors();

        var staff = Own(0, Exotic1);
        MagicItemController.EquipMagicItem(staff);
        // The values are percentages: a factor going from 2 to 2.5 gives (2.5 / 2 - 1) * 100 = 25.
        // Rounding takes away the floating-point noise.
        Assert.Equal([ofSkill.value, ofHero.value, ofPets.value],
            Factors().Zip(before, (now, then) => (float)Math.Round((now / then - 1) * 100)));

        MagicItemController.UnequipMagicItem(staff);
        Assert.Equal(before, Factors());
    }

    /// <summary>
    /// An Uncommon splits into three of the same item one grade down, while Epic2 gives one item
    /// and one kit. Common has no grade below it: the list is empty, so the last check never
    /// evaluates grade - 1.
    /// </summary>
    [Theory]
    [InlineData(Common, 0, 0)]
    [InlineData(Uncommon, 3, 0)]
    [InlineData(Epic2, 1, 1)]
    [InlineData(Exotic3, 3, 0)]
    public void A_grade_rollback_returns_what_went_in(MagicItemRarity grade, int items, int kits)
    {
        var returned = MagicItemModel.GetResultRollbackItems(Own(5, grade, level: 3));

        Assert.Equal((items, kits),
            (returned.Count(data => data.item == config.allItems[5]), returned.Count(data => data.isKit)));
        // The item goes in at level 3, yet what comes back is at level 0: enhancement is not
        // copied onto the pieces.
        Assert.All(returned, data =>
            Assert.Equal((grade - 1, MagicItemType.Hat, 0), (data.grade, data.type, data.magicItemEnhanceLevel)));
    }

    [Fact]
    public void Materials_follow_the_condition_of_the_grade()
    {
        var (epic2, epic3) = (Own(0, Epic2), Own(0, Epic3));
        var (otherEpic2, twin) = (Own(1, Epic2), Own(0, Epic3));
        var kit = MagicItemModel.CreateItem(MagicItemData.KitID, Epic1, MagicItemType.Staff);
        MagicItemController.CollectItem(kit);
        // A worn item of the right type and grade, which must still stay out of the materials.
        MagicItemController.EquipMagicItem(Own(2, Epic2));
        _ = (Own(4, Epic2), Own(1, Epic3), Own(1, Epic1));

        // Epic2 takes a different staff of its own grade, and the kit although that is Epic1. The
        // ordinary Epic1 staff and the Epic2 item 4 are refused.
        Assert.Equal([otherEpic2, kit], MagicItemModel.GetAvailableMaterial(epic2, config.GetFuseCondition(Epic2)!));
        // Epic3 is stricter: the twin is the same item, while item 1 at the same grade does not
        // count.
        Assert.Equal([twin], MagicItemModel.GetAvailableMaterial(epic3, config.GetFuseCondition(Epic3)!));
        Assert.Empty(MagicItemModel.fuseAllTargets);
    }

    [Fact]
    public void An_unreadable_inventory_is_kept_before_it_is_overwritten()
    {
        MagicItemController.EquipMagicItem(Own(0));
        // Cuts the saved text off in the middle of a tag, so it can't be parsed at the next start.
        ConfigLoader.cloudSave.SetValue("magic-item-datas", "<MIDataContainer><mIDa");

        game.Restart();
        Own(1);

        // One item is the new one alone, and the zero shows that the lost staff leaves no bonus
        // behind. The damaged text must survive unchanged under its copy key.
        Assert.Equal((1, 0), (MagicItemModel.items.Count, Bonus(PlayerStats.ATK)));
        Assert.Equal("<MIDataContainer><mIDa", DeviceStore.Current.GetString(DamagedSaves.CopyKey("magic-item-datas", 1)));
    }

    [Fact]
    public void The_first_bonus_is_given_once()
    {
        MagicItemController.FirstBonus();
        // The restart makes the second call depend on what was saved, not on a flag in memory.
        game.Restart();
        MagicItemController.FirstBonus();

        Assert.Equal(200, MainModel.GetResource(ResourceType.Diamond));
    }

    [Fact]
    public void At_a_start_an_item_that_only_believes_itself_worn_comes_off_and_can_be_worn_again()
    {
        var (worn, stray) = (Own(0), Own(1));
        MagicItemController.EquipMagicItem(worn);
        // Set past the controller, so the item's own flag says worn while the slot still belongs
        // to the other item.
        stray.equipped = true;
        MagicItemModel.Save();

        game.Restart();
        var items = MagicItemModel.items;
        Assert.Equal([true, false], items.Select(data => data.equipped));
        // If the false flag had survived the start, this call could take the item for already worn
        // and add no bonus.
        MagicItemController.EquipMagicItem(items[1]);

        Assert.Equal([false, true], items.Select(data => data.equipped));
        Assert.Equal(items[1].equippedEffect, Bonus(PlayerStats.ATK), 3);
    }
}
