namespace Talvenor;

/// <summary>
/// A season's campaign: five waves a stage, the last a boss, on the season's own stage, wave and boss wait, so the main
/// game's stay as they were. Losing never ends the season: a lost wave costs a stage, a lost boss waits to be called again.
/// </summary>
public sealed class ModeEvent(ModeEventConfig config) : ModeBase
{
    const float TransitionSeconds = 0.2f;

    public ModeEventConfig config { get; } = config;

    public override int GetCurrentStage() => ModeEventModel.currentStage;
    public override int GetCurrentWave() => ModeEventModel.currentWave;
    public override bool IsBoss() => ModeEventModel.currentWave == ModeEventModel.BossWave;

    /// <summary>"Frost Crown 10" for stage index 9.</summary>
    public override string GetLevelText() => string.Format("{0} {1}", config.GetEventName(), currentStage + 1);

    public override void SpawnMonsters() =>
        GameController.TriggerSpawner(ModeEventModel.GetEnemyDatas(currentStage, currentWave, isBoss), isBoss);

    public override void WaveComplete()
    {
        using (MainModel.HoldSaves())
        {
            if (!ModeEventModel.waitBossWave)
            {
                int next = currentWave + 1;
                if (next > ModeEventModel.BossWave)
                {
                    ModeEventModel.UpdateCurrentWave(0);
                    GameController.FinishBossWave(true);
                    WinStage();
                }
                else
                {
                    ModeEventModel.UpdateCurrentWave(next);
                }
            }
        }
        GameController.ChangeBattleField();
    }

    public override void WinStage()
    {
        ModeEventModel.currentStage++;
        if (ModeEventModel.highestStage < ModeEventModel.currentStage)
        {
            ModeEventModel.highestStage = ModeEventModel.currentStage;
            ModeEventController.UpdateUserStage(1);
        }

        ModeEventController.SceneTransition(TransitionSeconds, Mine(UpdateBackground));
        ModeEventController.StageCompleted();
    }

    /// <summary>A lost boss waits to be called again; a lost wave costs a stage.</summary>
    public override void FailStage()
    {
        bool lostToBoss = isBoss;
        ModeEventModel.UpdateCurrentWave(0);
        if (lostToBoss)
        {
            ModeEventModel.waitBossWave = true;
            GameController.FinishBossWave(false);
            GameController.FailBattle(PlayMode.LiveOpsEvent);
        }
        else
        {
            ModeEventModel.currentStage = Math.Max(0, currentStage - 1);
        }

        ModeEventController.SceneTransition(TransitionSeconds, Mine(() =>
        {
            UpdateBackground();
            GameController.ChangeBattleField();
        }));
        ModeEventController.UpdateTimesDied();
    }

    public override void UpdateBackground() => GameController.ChangeBackground(GetBackground(config, currentStage));

    public static BackgroundSprites GetBackground(ModeEventConfig config, int stage) =>
        ConfigLoader.uiConfig.GetBackgroundSprite(
            DifficultyModel.GetCurrentBackgroundIndex(stage, config.levelDifficultyConfig, PlayMode.LiveOpsEvent),
            PlayMode.LiveOpsEvent);

    // A fade that ends after the player has left the season must not touch the main field.
    Action Mine(Action then) => () =>
    {
        if (GameLogic.instance.currentMode == this) then();
    };
}
