/*
 * Runs timed waves in which the number of a kill decides whether a chest drops. SpawnMonsters
 * notes the wave's size, and the kill handler works out the kill's number from it. Both endings go
 * through the base class's win, and undeadRoomWin tells them apart.
 */
namespace Talvenor;

/// <summary>Certain kills drop earring chests, and a defeat still pays those collected.</summary>
public sealed class ModeSecretUndeadRoom : SideMode
{
    int m_waveSize;

    public ModeSecretUndeadRoom(SecretUndeadRoomConfig modeConfig, int difficulty) : base(modeConfig, difficulty)
    {
        this.modeConfig = modeConfig;
        ModeModel.undeadRoomWin = false;
        modeConfig.InitSercetUndeadRoom();
        WhileRunning(ModeController.updateKillSecretUndeadRoomEvent, OnUpdateKillSecretUndeadRoom);
    }

    public SecretUndeadRoomConfig modeConfig { get; }

    public override float GetTimePlayMode() => modeConfig.GetLimitBattleTime();

    public override void SpawnMonsters()
    {
        var enemies = modeConfig.GetEnemyDatas(difficulty, Wave);
        m_waveSize = enemies.Count;
        // Each wave gets the full countdown again.
        ModeController.RenewTimePlayMode();
        GameController.TriggerSpawner(enemies, boss: Wave + 1 == MaxWave);
    }

    public override void Destroy()
    {
        base.Destroy();
        // The base win pauses the battle, so leaving the mode has to restore the speed.
        GameController.UpdateBattleSpeed(GameConstant.DEFAULT_BATTLE_SPEED);
        DifficultyModel.LoadData();
    }

    /// <summary>
    /// Wave has already been raised here: the third of ten waves reports 0.3.
    /// </summary>
    protected override void OnWaveCleared() => ModeController.UpdateProgressSecretUndeadRoom((float)Wave / MaxWave);
    /// <summary>
    /// Calls the base method, not the override below, so undeadRoomWin stays false.
    /// </summary>
    protected override void OnLost() => Transition(base.OnWon);

    protected override void OnWon()
    {
        ModeModel.undeadRoomWin = true;
        Transition(base.OnWon);
    }

    void OnUpdateKillSecretUndeadRoom(Vector2 position, int left)
    {
        // With 10 enemies spawned and 7 left, this is kill 3.
        int kill = m_waveSize - left;
        if (!modeConfig.currentSecretWave.IsEarringChest(kill)) return;
        var (chest, amount) = modeConfig.currentSecretWave.GetEarringChest(kill);
        ModeController.UpdateChestEarring(position, chest, amount);
    }
}
