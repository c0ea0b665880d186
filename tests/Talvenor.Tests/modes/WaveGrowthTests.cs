/*
 * Compares the health and damage that mode configs return for a given wave with values worked out
 * from the config row itself. Each test starts a game first and then casts the mode's config. The
 * long decimals are the single-precision shares widened to double, so rounding them to 0.05 or 1.1
 * breaks the exact equality.
 */
namespace Talvenor.Tests;

/// <summary>How the waves of a run grow: by shares taken at single precision, as the tables were tuned.</summary>
public sealed class WaveGrowthTests : ModeTest
{
    [Fact]
    public void A_boss_rush_wave_adds_its_share_of_the_first_ones_health_and_damage()
    {
        using var game = TestGame.Start();
        var rush = (BossRushConfig)Config(PlayMode.BossRush);
        var row = rush.GetData(0);

        var fourth = rush.GetEnemyDatas(0, 4).Single();

        // Growth is linear, not compounded: wave 4 adds four shares of 5%, about 1.2 times the
        // row's value.
        Assert.Equal(row.hp + row.hp * 4 * 0.05000000074505806, fourth.health);
        Assert.Equal(row.damage + row.damage * 4 * 0.05000000074505806, fourth.damage);
    }

    [Fact]
    public void A_legion_wave_holds_one_enemy_fewer_than_its_size_and_grows_in_health_alone()
    {
        using var game = TestGame.Start();
        var legion = (LegionConfig)Config(PlayMode.Legion);
        var row = legion.GetData(0);

        var wave = legion.GetEnemyDatas(0, 14);

        Assert.Equal(legion.monsterPerWave - 1, wave.Count);
        Assert.All(wave, enemy => Assert.Equal((row.hp + row.hp * 14 * 0.019999999552965164, row.damage), (enemy.health, enemy.damage)));
    }

    [Fact]
    public void The_undead_rooms_normal_and_boss_waves_grow_each_by_their_own_count()
    {
        using var game = TestGame.Start();
        var room = (SecretUndeadRoomConfig)Config(PlayMode.SecretUndeadRoom);
        var row = room.secretUndeadRoomDatas[0];
        room.InitSercetUndeadRoom();
        int waves = room.waveContainer.Count;
        List<double> normal = [], boss = [];
        // Two passes over the container, so that later rounds show growth as well.
        for (int wave = 0; wave < 2 * waves; wave++)
        {
            var enemies = room.GetEnemyDatas(0, wave);
            // currentSecretWave is read after GetEnemyDatas, so it describes the wave just asked
            // for.
            if (enemies.Count > 0) (room.currentSecretWave.isWaveBoss ? boss : normal).Add(enemies[0].health);
        }

        Assert.Equal([row.monsterHp, row.monsterHp * 1.0499999523162842, row.monsterHp * 1.100000023841858], normal.Take(3));
        Assert.Equal([row.bossHp, row.bossHp * 1.100000023841858], boss.Take(2));
    }
}
