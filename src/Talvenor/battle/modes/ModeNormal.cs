/*
 * Drives the endless run of stages by changing the saved stage and wave in MainModel, then asking
 * for a new battle field. WaveComplete moves on a wave and calls WinStage after the boss;
 * FailStage and OutlastedByBoss both go back to wave 0. Field changes after a failure and
 * background changes wait behind Transition, which drops them if another mode has taken over.
 * Stage results are tracked while currentStage still names the stage that ended.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>The campaign. Stage and wave are saved values, so it goes on where it stopped.</summary>
public sealed class ModeNormal : ModeBase
{
    /// <summary>The last of a stage's five waves.</summary>
    public const int BossWave = 4;

    const string TrackingName = "campaign";

    public override int GetCurrentStage() => MainModel.currentStage;
    public override int GetCurrentWave() => MainModel.currentWave;
    public override bool IsBoss() => MainModel.currentWave == BossWave;

    public override string GetLevelText() => GameUtils.StageToString(currentStage);

    public override void SpawnMonsters()
    {
        var enemies = DifficultyModel.GetEnemyDatas(currentStage, currentWave, isBoss);
        // Only the first enemy of the boss wave is eased.
        if (isBoss) enemies[0] = enemies[0] with { health = enemies[0].health * PurchaseEasing() };
        GameController.TriggerSpawner(enemies, isBoss);
    }

    public override void WaveComplete()
    {
        using (MainModel.HoldSaves())
        {
            // While a lost boss waits, neither wave nor stage moves, so clearing the field only
            // brings the same wave again.
            if (!MainModel.waitBossWave)
            {
                bool won = currentWave >= BossWave;
                // The wave is back at 0 before WinStage runs, so isBoss is already false there.
                MainModel.UpdateCurrentWave(won ? 0 : currentWave + 1);
                if (won)
                {
                    GameController.FinishBossWave(true);
                    WinStage();
                }
            }

            GameController.ShowTutorial();
        }
        GameController.ChangeBattleField();
    }

    public override void WinStage()
    {
        // Must come before the stage is raised, or the win would be booked on the next stage.
        TrackWin();
        MainModel.currentStage++;
        TrackingManager.LevelStartCostCenterV2(TrackingName, currentStage);
        // A stage won again after falling back earns no new record and no piggy bank progress.
        if (currentStage > MainModel.highestStage)
        {
            MainModel.highestStage = currentStage;
            PiggyBankModel.CompleteStage(currentStage);
        }

        Transition(UpdateBackground);
        GameController.StageCompleted();
    }

    /// <summary>A lost boss waits to be tried again; any other defeat costs a stage.</summary>
    public override void FailStage()
    {
        // Read first, since isBoss follows the saved wave, which the next line resets.
        bool lostToBoss = isBoss;
        MainModel.UpdateCurrentWave(0);
        if (lostToBoss)
        {
            MainModel.waitBossWave = true;
            GameController.FinishBossWave(false);
            GameController.FailBattle(PlayMode.Normal);
        }
        else
        {
            // Losing wave 2 of stage 7 leads to stage 6, wave 0; stage 0 is the floor.
            MainModel.currentStage = Math.Max(0, currentStage - 1);
        }

        Transition(() =>
        {
            UpdateBackground();
            GameController.ChangeBattleField();
        });
        GameController.UpdateTimesDiedInModeNormal();
    }

    /// <summary>The boss's countdown ran out. It waits to be called again; unlike a defeat, this is no lost battle.</summary>
    public void OutlastedByBoss()
    {
        MainModel.UpdateCurrentWave(0);
        MainModel.waitBossWave = true;
        GameController.FinishBossWave(false);
        TrackFailure("timeup");
        // The stage has not changed, so the background can stay.
        Transition(GameController.ChangeBattleField);
        GameController.UpdateTimesDiedInModeNormal();
    }

    public override void UpdateBackground()
    {
        int index = DifficultyModel.GetCurrentBackgroundIndex(currentStage);
        DifficultyModel.UpdateCurrentBackground(index);
        GameController.ChangeBackground(ConfigLoader.uiConfig.GetBackgroundSprite(index, PlayMode.Normal));
    }

    /// <summary>
    /// Reports the stage as it is now, so call it before currentStage changes.
    /// </summary>
    public static void TrackFailure(string reason)
    {
        TrackingManager.TrackingStageEnd(MainModel.currentStage, false, reason);
        TrackingManager.LevelEndFailCostCenterV2(TrackingName, MainModel.currentStage, reason);
    }

    void TrackWin()
    {
        TrackingManager.CompleteStage(currentStage);
        TrackingManager.TrackingStageEnd(currentStage, true, "0");
        TrackingManager.LevelEndCompleteCostCenterV2(TrackingName, currentStage);
        TrackingManager.ResourceSourceCostCenterV2("coin", TrackingModel.CollectCoinInStage, CostCenterItemSource.enemy);
        TrackingManager.ResourceSinkCostCenterV2(
            "coin", TrackingModel.AmountCoinEnhanceStatsInStage, CostCenterItemSink.enhance_stats);
        // Cleared only after both sums are reported, so that the next stage counts its own coins.
        TrackingModel.ResetCollectCoinInStage();
        TrackingModel.ResetAmountCoinEnhanceStatsInStage();
    }

    /// <summary>The factor on a boss's health during the days after a purchase.</summary>
    static double PurchaseEasing() =>
        RemoteConfig.iapDifficulty is [var daysText, var factorText, ..]
        && int.TryParse(daysText, out int days) && days >= MainModel.GetLastDayBoughtIAP()
        && double.TryParse(factorText, CultureInfo.InvariantCulture, out double factor) && factor > 0 ? factor : 1;
}
