namespace Talvenor.Tests;

public sealed class ModeBalanceTests : ModeTest
{
    // A hero on schedule needs some 20 of a boss's 30 seconds, so a run's damage is measured in campaign bosses.
    const double SecondsPerBoss = 25;

    [Fact]
    public void No_quest_asks_for_a_level_that_takes_more_than_half_the_time_limit()
    {
        using var game = TestGame.Start();
        int stage = 0;
        foreach (var quest in QuestChain.All())
        {
            if (quest.condition == QuestPropertyType.LevelComplete) stage = quest.requirementValue;
            if (!Enum.TryParse($"{quest.condition}", out PlayMode playMode)) continue;

            var (mode, level) = (Config(playMode), quest.requirementValue - 1);
            double health = Enumerable.Range(0, mode.maxWave).SelectMany(wave => mode.GetEnemyDatas(level, wave)).Sum(it => it.health);
            double seconds = health / DifficultyModel.GetDifficultyBoss(stage).hp * SecondsPerBoss;
            Assert.True(level <= mode.MaxLevel() && seconds <= mode.maxBattleTime / 2.0 + 5, $"{playMode} {level}: {seconds} s");
        }
    }

    [Fact]
    public void Every_level_of_the_room_has_earrings_to_give()
    {
        using var game = TestGame.Start();

        Assert.All(Enumerable.Range(0, Config(PlayMode.SecretUndeadRoom).MaxLevel() + 1),
            level => Assert.Single(ConfigLoader.earringConfig.GetRandomEarringsByDifficulty(level, 1)));
    }
}
