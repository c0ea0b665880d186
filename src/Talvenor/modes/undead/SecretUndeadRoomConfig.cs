namespace Talvenor;

/// <summary>The undead room's levels and waves, and where the present run stands in them.</summary>
public sealed class SecretUndeadRoomConfig : PlayModeConfig
{
    public required List<SecretUndeadRoomData> secretUndeadRoomDatas;

    /// <summary>A longer run starts the list again.</summary>
    public required List<SecretUndeadRoomWave> waveContainer;

    [RefersTo("enemy")] public required List<string> enemyNormalPrefabs;
    public required float enemySpeed, bossSpeed;

    /// <summary>The share of health that each earlier wave of the same sort adds.</summary>
    public required double monsterGrowth, bossGrowth;
    public required int sweepNormalChests, sweepGoldChests;

    int m_wave, m_bossCounter, m_monsterCounter;

    public override PlayMode playMode => PlayMode.SecretUndeadRoom;
    public SecretUndeadRoomWave currentSecretWave => waveContainer[m_wave % waveContainer.Count];

    public override int MaxLevel() => secretUndeadRoomDatas.Count - 1;
    public float GetLimitBattleTime() => currentSecretWave.limitBattleTime;

    public void InitSercetUndeadRoom()
    {
        m_wave = m_bossCounter = m_monsterCounter = 0;
        DifficultyModel.UpdateSpeedEnemys(enemySpeed, bossSpeed);
        ModeModel.InitSecretUndeadRoomReward();
        ModeController.UpdateUIChestEarring(EarringChestType.Normal, 0, true);
    }

    /// <summary>Also makes that wave the current one.</summary>
    public override List<EnemyData> GetEnemyDatas(int difficulty, int wave)
    {
        m_wave = wave;
        var row = secretUndeadRoomDatas.At(difficulty);
        if (currentSecretWave.isWaveBoss)
        {
            double health = ScaledSingle(row.bossHp, m_bossCounter++, bossGrowth);
            return currentSecretWave.bossPrefabs.ConvertAll(boss => new EnemyData(boss, health, row.bossDamage));
        }

        var monster = new EnemyData(
            Rng.Pick(enemyNormalPrefabs), ScaledSingle(row.monsterHp, m_monsterCounter++, monsterGrowth), row.monsterDamage);
        return [.. Enumerable.Repeat(monster, currentSecretWave.totalMonster)];
    }
}

public sealed record SecretUndeadRoomData(double monsterHp, double monsterDamage, double bossHp, double bossDamage);
