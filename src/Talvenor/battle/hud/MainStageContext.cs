namespace Talvenor;

/// <summary>The main campaign. Its display also serves the side modes.</summary>
sealed class MainStageContext : IStageContext
{
    public PlayMode playMode => PlayMode.Normal;
    public int wave => MainModel.currentWave;
    public bool waitBossWave => MainModel.waitBossWave;

    // Every mode that plays the main game's data set.
    public bool Shows(PlayMode mode) => ModeModel.config.GetPlayModeDataSet(mode) == 0;

    public void StartBossWave()
    {
        GameLogic.instance.ClearAllEnemies();
        MainModel.waitBossWave = false;
        MainModel.UpdateCurrentWave(ModeNormal.BossWave);
        GameController.ChangeBattleField();
    }

    public void TimeUp()
    {
        // A falling hero loses this fight in a moment; a second defeat would cost a stage.
        if (GameLogic.instance.IsDead) return;
        GameController.ShowNotification(Strings.Get("CONST_NOTIFICATION_TIME_UP"));
        GameLogic.instance.ClearAllEnemies();
        (GameLogic.instance.currentMode as ModeNormal)?.OutlastedByBoss();
    }
}
