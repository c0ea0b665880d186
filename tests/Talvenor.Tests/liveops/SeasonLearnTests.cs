/*
 * Checks what learn tickets buy in a season and whether the season tables can support it. The
 * purchase tests enter a season through the base class, stock tickets, buy by item id through
 * ModeEventController, then read the outcome back from ModeEventModel and the stat bonuses. The
 * table test needs no entered season: it walks the loaded configs and replays their learn items in
 * list order. Two further tests cover the parser's refusal of an unknown kind and the main
 * character's levels, including the arithmetic that turns experience into a level.
 */
namespace Talvenor.Tests;

public class SeasonLearnTests : SeasonTest
{
    [Fact]
    public void Buying_grants_each_kind_new_at_level_1_and_an_upgrade_sets_its_level_and_moves_the_owned_effect()
    {
        var config = Enter(Frost);
        Tickets(EventResourceType.LearnTicket, 100);
        var skill = config.skills[0];
        var skillItem = Item(config, "skill-1-lv1");
        // Read before the first purchase, so the closing check can tell a replaced effect from
        // effects that pile up.
        float before = Bonus(StatsSource.Skill, skill.mainStat);

        ModeEventController.BuyLearnItem(skillItem);
        ModeEventController.BuyLearnItem(Item(config, "partner-1-lv1"));
        ModeEventController.BuyLearnItem(Item(config, "relic-1-lv1"));
        ModeEventController.BuyLearnItem(Item(config, "treasure-1-lv1"));
        Assert.Equal(1, ModeEventModel.currentSkills[skill.itemID]);
        Assert.Equal([config.companions[0].itemID], ModeEventModel.partnerIds);
        Assert.Equal(1, ModeEventModel.GetRelicLevel(config.relics[0]));
        Assert.Equal(1, ModeEventModel.GetTreasureLevel(config.treasures[0]));
        Assert.Equal(4, ModeEventModel.collectedLearnItem);
        // One item's price stands for the four bought, so this also requires the four level 1
        // items to cost the same.
        Assert.Equal(100 - 4 * skillItem.cost, ModeEventModel.GetResource(EventResourceType.LearnTicket));

        List<(string id, int from, int to)> raised = [];
        // Subscribed only after the first purchases, so the list holds the upgrade alone.
        ModeEventController.updateLearnItemLevelEvent.Subscribe((id, from, to, _) => raised.Add((id, from, to)));
        // The item carries its target level, and buying it goes straight from 1 to 4 without the
        // levels between.
        ModeEventController.BuyLearnItem(Item(config, "skill-1-lv4"));
        Assert.Equal(4, ModeEventModel.currentSkills[skill.itemID]);
        Assert.Equal([(skill.itemID, 1, 4)], raised);
        // Effects are counted from zero, so level 4 reads index 3. The sum starts from the bonus
        // before level 1 was owned: the level 1 effect must be taken away when the level 4 effect
        // is added.
        Assert.Equal(before + skill.GetOwnedEffectByLevel(3), Bonus(StatsSource.Skill, skill.mainStat), 3);
    }

    [Fact]
    public void Content_refuses_a_learn_item_of_no_known_kind()
    {
        const string row = """{ "itemID": "pet-1", "icon": "icon_gem", "frameSprite": "icon_gem", "hexagonFrameSprite": "icon_gem", "itemTypeString": "pet" }""";
        Assert.Contains("grants no known kind", Assert.Throws<ContentException>(() => Content.Parse<LearnItemData>(row, "test")).Message);
    }

    [Fact]
    public void Every_season_grants_its_kinds_in_list_order_within_their_tables()
    {
        foreach (var config in LiveOpsModel.config.liveOpsEventConfigs)
        {
            Dictionary<(string, int), int> levels = [];
            foreach (var item in config.learnItems.items)
            {
                var slot = (item.itemTypeString, item.itemIndex);
                // A slot not seen yet reads 0, so its first item must set level 1, the next level
                // 2, and so on without gaps.
                int next = levels.GetValueOrDefault(slot) + 1;
                Assert.True(item.level == next, $"{config.eventName} {item.itemID} sets level {item.level}, not {next}");
                Assert.Equal(item.level == 1, item.isNew);
                // The count is taken before this slot is stored below, so it equals the slots of
                // this kind already opened: the first must have index 0, the second index 1.
                if (item.level == 1)
                    Assert.Equal(item.itemIndex, levels.Keys.Count(key => key.Item1 == item.itemTypeString));
                levels[slot] = next;
                Assert.Equal(item.itemTypeString == LearnItemData.Partner && config.partnersAreHeroes, item.isHero);
            }
            Assert.Equal(config.partnerCount, levels.Keys.Count(key => key.Item1 == LearnItemData.Partner));
            // The indexer throws for a slot that was never granted, so a relic without any learn
            // item fails here too.
            Assert.All(config.relics, id => Assert.True(levels[(LearnItemData.Relic, config.relics.IndexOf(id))] <= RelicModel.config.GetMaxLevelUpgradeRelic(id)));
            Assert.All(config.treasures, id => Assert.True(levels[(LearnItemData.Treasure, config.treasures.IndexOf(id))] <= TreasureModel.config.GetMaxLevelUpgradeTreasure(id)));
            // Row 0 is a placeholder that asks for no experience; rows 1 to 100 belong to the
            // levels.
            Assert.Equal(101, config.levelProgression.Count);
            Assert.Equal(0, config.levelProgression[0].expToNextLevel);
            if (config.partnersAreHeroes)
                Assert.All(Enumerable.Range(1, levels.Where(entry => entry.Key.Item1 == LearnItemData.Partner).Max(entry => entry.Value)),
                    level => Assert.True(config.GetHeroPartnerBonusStats(level) > 0));
            // Read as a condition: when partners are heroes, the season needs at least two more
            // characters than partner slots.
            Assert.True(config.characters.Count >= config.partnerCount + 2 || !config.partnersAreHeroes);
            Assert.All(config.bonusHeroConfigs, row => Assert.InRange(row.conditionCount, 2, config.partnerCount));
        }
    }

    [Fact]
    public void The_main_character_climbs_one_level_at_a_time_to_100_and_levels_follow_the_experience()
    {
        var config = Enter(Frost);
        Assert.Equal(1, ModeEventModel.CharacterLevel());
        Assert.Equal(config.levelProgression[1].ownedEffect, Bonus(StatsSource.Mastery, PlayerStats.ATK));
        // One step below the top: the first raise reaches 100, the second is refused and must not
        // raise the event.
        ModeEventModel.characterLevels = new() { [Frost] = 99 };
        int raised = 0;
        ModeEventController.increaseCharacterLevelEvent.Subscribe(_ => raised++);
        Assert.True(ModeEventController.IncreaseCharacterLevel(config.mainAttackerID, 1));
        Assert.False(ModeEventController.IncreaseCharacterLevel(config.mainAttackerID, 1));
        Assert.Equal((100, 1), (ModeEventModel.CharacterLevel(), raised));

        // With 350 experience, level 1 uses 100 and level 2 uses 200, which leaves 50 of the 300
        // that level 3 asks for. The three rows add up to 600, so 10,000 stays at the last level,
        // 3.
        List<CharacterLevelProgression> rows = [new(), new() { expToNextLevel = 100 }, new() { expToNextLevel = 200 }, new() { expToNextLevel = 300 }];
        Assert.Equal(3, ModeEventModel.LevelFromExp(rows, 350));
        Assert.Equal((50, 300), ModeEventModel.CalculateExp(rows, 350, 3));
        Assert.Equal(1, ModeEventModel.LevelFromExp(rows, 0));
        Assert.Equal(3, ModeEventModel.LevelFromExp(rows, 10_000));
    }

    [Fact]
    public void A_hero_item_upgrades_the_hero_of_its_slot_and_a_picked_hero_joins_at_level_1()
    {
        var config = Enter(Ember);
        Tickets(EventResourceType.LearnTicket, 100);
        // A hero is on offer beforehand, so the empty list after the purchase shows that buying
        // clears the offer.
        ModeEventModel.UpdateAvailableLearnCharacters("wendel");
        ModeEventController.BuyHeroLearnItem(Item(config, "partner-1-lv1"), config.GetCharacter("briala"));
        Assert.Empty(ModeEventModel.currentLearnAvailableCharacters);
        ModeEventController.BuyHeroLearnItem(Item(config, "partner-2-lv1"), config.GetCharacter("corvash"));
        // No hero is passed: the item's second slot leads to corvash, who joined there, and raises
        // him to 2.
        ModeEventController.BuyHeroLearnItem(Item(config, "partner-2-lv2"), null);
        Assert.Equal([("briala", 1), ("corvash", 2)], ModeEventModel.currentPartners.Select(entry => (entry.Key, entry.Value)));
        // Hero partners add no stat bonus of their own.
        Assert.Equal(0, Bonus(StatsSource.Companion, PlayerStats.ATK));
    }
}
