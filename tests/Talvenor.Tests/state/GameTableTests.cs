/*
 * Goes through the game's config tables and checks that their rows fit together, so that a wrong
 * entry shows up here and not in play. Some tests walk whole tables for missing sprites, falling
 * values or rolls without an item. Others change one entry, such as a custom stage row or a slot's
 * unlock, and check how far the change reaches.
 */
namespace Talvenor.Tests;

public class GameTableTests
{
    [Fact]
    public void Every_stage_has_a_place_enemies_a_boss_and_a_coin_rate_above_the_last()
    {
        using var game = TestGame.Start();
        var campaign = Content.Load<LevelDifficultyConfig>("config/battle/stages.json");
        var coins = RemoteConfig.coinStageRemoteConfig;

        for (int stage = 0; stage < 1000; stage++)
        {
            Assert.NotEqual(-1, ConfigLoader.uiConfig.GetBackgroundId(campaign.GetRange(stage)!.background, PlayMode.Normal));
            Assert.True(Sprite.TryGet(campaign.GetRandomBoss(stage), out _));
            // The result of Sprite.Get is not used: a name fails the check when the call throws.
            Assert.All(Enumerable.Range(0, 4).SelectMany(wave => campaign.GetEnemyList(stage, wave)), name => Sprite.Get(name));
            Assert.True(campaign.GetDifficultyBoss(stage).hp > campaign.GetDifficultyEnemy(stage).hp);
            Assert.True(coins.GetCoinPerUnit(stage + 1) >= coins.GetCoinPerUnit(stage));
        }
        // Past the last stage the boss stays that of stage 999, while the random enemy falls back
        // to the basic prefab.
        Assert.Equal(campaign.GetDifficultyBoss(999), campaign.GetDifficultyBoss(5000));
        Assert.Equal(campaign.basicEnemyPrefab, campaign.GetRandomEnemy(5000, 0));
        Assert.StartsWith($"<color=#{campaign.GetColorText(9)}>", campaign.GetText(9, color: true));
        Assert.Equal("???", campaign.GetText(10, color: true));
    }

    [Fact]
    public void A_custom_row_replaces_only_its_own_stage()
    {
        using var game = TestGame.Start();
        var campaign = Content.Load<LevelDifficultyConfig>("config/battle/stages.json");
        // Read before the custom row is added, to compare the neighbouring stage with its value
        // from the table.
        var next = campaign.GetDifficultyEnemy(8);

        RemoteConfig.enemyStatsCustomRemoteConfig.enemyDatas.Add(new(7, 1, 2));

        Assert.Equal(((1, 2), next), (campaign.GetDifficultyEnemy(7), campaign.GetDifficultyEnemy(8)));
    }

    [Fact]
    public void Every_upgrade_raises_its_stat_and_costs_no_less_than_the_last()
    {
        using var game = TestGame.Start();

        // Zip pairs each row with the next. The value must rise at every step, while the price may
        // stay the same but not fall.
        foreach (var rows in ConfigLoader.mainStatsConfig.configs.Select(table => table.statsConfig.values))
            Assert.DoesNotContain(rows.Zip(rows.Skip(1)),
                pair => pair.Second.value <= pair.First.value || pair.Second.price < pair.First.price);
    }

    [Fact]
    public void Whatever_a_summon_or_a_chest_can_roll_exists()
    {
        using var game = TestGame.Start();

        Covered(SummonType.Gear, ConfigLoader.gearConfig.GetAllGears());
        Covered(SummonType.Talisman, ConfigLoader.talismanConfig.GetAllTalismans());
        for (int level = 0; level < 100; level++)
        {
            var rewards = ConfigLoader.earringConfig.GetRandomEarringsByDifficulty(level, 5);
            Assert.Equal(5, rewards.Count(reward => reward.equippableItem.Collectable(level) && reward.amount is >= 1 and <= 3));
        }

        static void Covered(SummonType type, IReadOnlyList<EquippableItem> items)
        {
            foreach (var bounds in ConfigLoader.summonConfig.GetSummonRateConfig(type)!.values.Select(row => row.bounds))
                for (int rarity = 0; rarity < bounds.Count; rarity++)
                    if (bounds[rarity] > bounds.ElementAtOrDefault(rarity - 1))
                        Assert.NotEmpty(items.OfRarity((ItemRarity)rarity));
        }
    }

    [Fact]
    public void A_skill_slot_opens_only_after_those_before_it()
    {
        using var game = TestGame.Start();
        MainModel.highestStage = 999;
        var skills = ConfigLoader.skillConfig;
        Assert.False(skills.IsSlotUnlocked(2));

        // Slot 2 has met its own condition at stage 999 but was held back by an earlier one.
        // Opening slot 0 is enough to free it.
        skills.slotUnlockConfigs[0] = Unlock.Named("start");

        Assert.True(MainModel.IsSkillSlotAvailable(2));
        Assert.False(MainModel.IsSkillSlotAvailable(6));
    }
}
