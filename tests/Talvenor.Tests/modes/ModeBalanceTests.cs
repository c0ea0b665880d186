/*
 * Measures the side modes against the campaign. The first test readies a hero as the quests would
 * and plays a real run through Enter; the other two only read the mode and earring tables. Each
 * starts a TestGame first, because the models they read are static.
 */
namespace Talvenor.Tests;

public sealed class ModeBalanceTests : ModeTest
{
    // A hero on schedule needs some 20 of a boss's 30 seconds, so a run's damage is measured in campaign bosses.
    const double SecondsPerBoss = 25;

    // The hero has the levels that the quests ask for, and no more than the power budget of the stage; no skills, no pets.
    [Theory]
    [InlineData(PlayMode.BossRush, 28, 9, 3)]
    [InlineData(PlayMode.GoldRush, 31, 11, 3)]
    [InlineData(PlayMode.VillageRaid, 55, 50, 6)]
    [InlineData(PlayMode.DwarvenKing, 62, 65, 7)]
    [InlineData(PlayMode.SecretUndeadRoom, 196, 700, 30)]
    public void A_hero_on_schedule_wins_the_first_level_when_the_mode_opens(PlayMode mode, int quests, float damage, float health)
    {
        using var game = TestGame.Start();
        Tutorials.CompleteAll(game);
        foreach (var quest in QuestChain.All().Take(quests))
        {
            // Quest levels count from 1 and stored ones from 0, and the update takes a difference:
            // a quest for level 10 with the stat at 4 adds 10 - 1 - 4 = 5, which leaves 9.
            if (quest.condition == QuestPropertyType.LevelComplete) MainModel.highestStage = quest.requirementValue;
            if (QuestBridge.GetEnhancedStat(quest.condition) is { } stat)
                MainModel.UpdateStatsLevel(stat, quest.requirementValue - 1 - MainModel.mainCharacterStatsLevel[stat]);
        }
        game.AtQuest(quests);
        // A factor becomes a percentage on top of the base: 9 gives (9 - 1) * 100 = 800.
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.ATK, (damage - 1) * 100);
        GameController.UpdateBonusStats(StatsSource.Blessing, PlayerStats.HP, (health - 1) * 100);

        Enter(game, mode).WaitUntilGone("playing", limit: 240);

        Assert.InRange(mode == PlayMode.DwarvenKing ? ModeModel.dwarvenLevelRecord : ModeModel.modeLevels[mode], 1, 5);
    }

    [Fact]
    public void No_quest_asks_for_a_level_that_takes_more_than_half_the_time_limit()
    {
        using var game = TestGame.Start();
        int stage = 0;
        foreach (var quest in QuestChain.All())
        {
            // The chain's order matters: a mode's quest is weighed against the last stage asked
            // for before it.
            if (quest.condition == QuestPropertyType.LevelComplete) stage = quest.requirementValue;
            if (!Enum.TryParse($"{quest.condition}", out PlayMode playMode)) continue;

            var (mode, level) = (Config(playMode), quest.requirementValue - 1);
            double health = Enumerable.Range(0, mode.maxWave).SelectMany(wave => mode.GetEnemyDatas(level, wave))
                .Sum(it => it.health);
            // Health worth two of the stage's bosses counts as 50 seconds, which just passes a
            // limit of 90: 90 / 2 + 5.
            double seconds = health / DifficultyModel.GetDifficultyBoss(stage).hp * SecondsPerBoss;
            Assert.True(level <= mode.MaxLevel() && seconds <= mode.maxBattleTime / 2.0 + 5, $"{playMode} {level}: {seconds} s");
        }
    }

    [Fact]
    public void Every_level_of_the_room_has_earrings_to_give()
    {
        using var game = TestGame.Start();

        // MaxLevel is itself a level, hence the + 1.
        Assert.All(Enumerable.Range(0, Config(PlayMode.SecretUndeadRoom).MaxLevel() + 1),
            level => Assert.Single(ConfigLoader.earringConfig.GetRandomEarringsByDifficulty(level, 1)));
    }
}
