namespace Talvenor;

/// <summary>The season's campaign as its stage display sees it: its own wave and boss wait, and no guiding hand.</summary>
sealed class SeasonStageContext : IStageContext
{
    const float FadeSeconds = 0.2f;

    public static SeasonStageContext instance { get; } = new();

    public PlayMode playMode => PlayMode.LiveOpsEvent;
    public int wave => ModeEventModel.currentWave;
    public bool waitBossWave => ModeEventModel.waitBossWave;

    public bool guidesPlayer => false;

    public bool Shows(PlayMode mode) => mode == PlayMode.LiveOpsEvent;

    public void StartBossWave()
    {
        GameLogic.instance.ClearAllEnemies();
        ModeEventModel.waitBossWave = false;
        ModeEventModel.UpdateCurrentWave(ModeEventModel.BossWave);
        GameController.ChangeBattleField();
    }

    /// <summary>The boss has outlasted its bar: wave 0 again, and the boss waits to be called.</summary>
    public void TimeUp()
    {
        // A falling hero loses this fight in a moment; a second defeat would count twice.
        if (GameLogic.instance.IsDead) return;
        GameController.ShowNotification(Strings.Get("CONST_NOTIFICATION_TIME_UP"));
        GameLogic.instance.ClearAllEnemies();
        ModeEventModel.UpdateCurrentWave(0);
        ModeEventModel.waitBossWave = true;
        GameController.FinishBossWave(false);
        var mode = GameLogic.instance.currentMode;
        ModeEventController.SceneTransition(FadeSeconds, () =>
        {
            if (GameLogic.instance.currentMode == mode) GameController.ChangeBattleField();
        });
        ModeEventController.UpdateTimesDied();
    }
}

public sealed partial class SeasonDataSet
{
    public IStageContext stage => SeasonStageContext.instance;
}
