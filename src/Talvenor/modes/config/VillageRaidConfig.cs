/*
 * Turns a raid level into its reward and, for each wave, into one house followed by its defenders,
 * with the numbers read from that level's row in villageRaidDatas.
 */
namespace Talvenor;

public sealed class VillageRaidConfig : ResourceRushConfig
{
    /// <summary>The house included.</summary>
    public required int monsterPerWave;

    public required List<VillageRaidData> villageRaidDatas;
    [RefersTo("enemy")] public required List<string> enemyPrefabs, housePrefabs;

    public override PlayMode playMode => PlayMode.VillageRaid;
    public override ResourceType rewardType => ResourceType.Fork;

    /// <summary>
    /// Levels count from 0, so ten rows make 9 the highest.
    /// </summary>
    public override int MaxLevel() => villageRaidDatas.Count - 1;
    public VillageRaidData GetData(int level) => villageRaidDatas.At(level);
    public override double GetRewardValue(int difficulty) => GetData(difficulty).reward;

    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave)
    {
        var row = GetData(difficulty);
        // Houses rotate by wave: with three prefabs, wave 4 takes index 1. The house deals no
        // damage.
        var house = new EnemyData(housePrefabs[wave % housePrefabs.Count], row.houseHP, 0);
        return [house, .. Draw(monsterPerWave - 1, enemyPrefabs, row.monsterHP, row.monsterDamage)];
    }
}

public sealed record VillageRaidData(double reward, double monsterHP, double monsterDamage, double houseHP);
