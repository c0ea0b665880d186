/*
 * Carries the news of a battle between the code that runs it and the views and systems that react.
 * Most methods only raise the event declared for them, so their effect lies wholly with the
 * subscribers. The few at the end also hold state: they write the mode, speed, volume or death
 * count to MainModel first and raise the event afterwards, so that a listener reading the model
 * sees the new value. StageCompleted also feeds the daily and diary quests.
 */
namespace Talvenor;

public static partial class GameController
{
    public static readonly Event<PlayMode, int> startModeEvent = new();
    public static readonly Event<PlayMode> winBattleEvent = new();
    public static readonly Event<PlayMode> failBattleEvent = new();
    public static readonly Event stageCompleteEvent = new();
    /// <summary>
    /// Carries whether the boss wave was completed; false means that it ended without that.
    /// </summary>
    public static readonly Event<bool> finishBossWaveEvent = new();
    public static readonly Event showSuggestLoseEvent = new();

    /// <summary>A new wave starts: the field scrolls, the hero runs and the mode spawns.</summary>
    public static readonly Event changeBattleFieldEvent = new();

    /// <summary>The hero met the wave (false), or a boss wave was spawned (true).</summary>
    public static readonly Event<bool> startBattleFieldEvent = new();

    /// <summary>The hero and the wave engage (true) or disengage.</summary>
    public static readonly Event<bool> joinBattleFieldEvent = new();

    /// <summary>
    /// Carries the enemies to spawn and whether they form a boss wave.
    /// </summary>
    public static readonly Event<List<EnemyData>, bool> triggerSpawnerEvent = new();
    public static readonly Event<bool> onUpdateRunWaveEvent = new();
    public static readonly Event<EnemyBase> enemyKillEvent = new();
    public static readonly Event spawnFirstEnemyEvent = new();
    public static readonly Event firstEnemyTakeDamageEvent = new();
    public static readonly Event<double> playerTakeDamage = new();
    public static readonly Event playerDieEvent = new();
    public static readonly Event<float> playerHealEvent = new();
    public static readonly Event<Vector2> playerInitPositionEvent = new();
    /// <summary>
    /// Carries the ID of the skill, as do the other skill events that hold a string.
    /// </summary>
    public static readonly Event<string> castSkillEvent = new();
    public static readonly Event resetCastSkillEvent = new();

    /// <summary>Shortens the longest cool-down among the equipped skills other than the one named.</summary>
    public static readonly Event<string> reduceCDBestSkillEvent = new();

    /// <summary>
    /// Carries, in order, the damage, whether it is critical, the centre of the impact and its
    /// range.
    /// </summary>
    public static readonly Event<double, bool, Vector2, float> aoeSkillImpactEvent = new();
    public static readonly Event<string> clearBulletPoolEvent = new();
    public static readonly Event<float> updateBattleSpeedEvent = new();
    public static readonly Event adjustBattleVolumeEvent = new();
    public static readonly Event<PlayMode, string> updateLevelTextEvent = new();
    public static readonly Event<BackgroundSprites> changeBackgroundEvent = new();
    public static readonly Event<bool> activateNormalBattleFieldEvent = new();

    /// <summary>Fades to black over the duration, runs the callback and fades back.</summary>
    public static readonly Event<float, Action?> onSceneTransitionEvent = new();

    /// <summary>
    /// Takes the same arguments as onSceneTransitionEvent but has its own subscribers, so raising
    /// one does not set off the other.
    /// </summary>
    public static readonly Event<float, Action?> eventTransitionEvent = new();

    public static void WinBattle(PlayMode playMode) => winBattleEvent.Raise(playMode);
    public static void FailBattle(PlayMode playMode) => failBattleEvent.Raise(playMode);
    public static void FinishBossWave(bool completed) => finishBossWaveEvent.Raise(completed);
    public static void ChangeBattleField() => changeBattleFieldEvent.Raise();
    /// <summary>
    /// The default of false reports that the hero met the wave; a caller that has spawned a boss
    /// wave must pass true.
    /// </summary>
    public static void StartBattleField(bool isBossWave = false) => startBattleFieldEvent.Raise(isBossWave);
    public static void JoinBattleField(bool attack) => joinBattleFieldEvent.Raise(attack);
    /// <summary>
    /// The list is handed on as it is, without a copy, so a caller that changes it later may change
    /// what a subscriber still holds.
    /// </summary>
    public static void TriggerSpawner(List<EnemyData> enemyDatas, bool boss = false) =>
        triggerSpawnerEvent.Raise(enemyDatas, boss);
    public static void UpdateRunWave(bool runwave) => onUpdateRunWaveEvent.Raise(runwave);
    public static void EnemyKill(EnemyBase enemy) => enemyKillEvent.Raise(enemy);
    public static void PlayerTakeDamage(double damage) => playerTakeDamage.Raise(damage);
    public static void PlayerDie() => playerDieEvent.Raise();
    public static void PlayerHeal(float percent) => playerHealEvent.Raise(percent);
    public static void PlayerInitPosition(Vector2 playerPos) => playerInitPositionEvent.Raise(playerPos);
    public static void CastSkill(string skillID) => castSkillEvent.Raise(skillID);
    public static void ResetCastSkill() => resetCastSkillEvent.Raise();
    /// <summary>
    /// The skill passed is the one left out of the choice, not the one whose cool-down shrinks.
    /// </summary>
    public static void ReduceCDBestSkill(string skillId) => reduceCDBestSkillEvent.Raise(skillId);
    public static void AOESkillImpact(double dmg, bool isCrit, Vector2 origin, float range) =>
        aoeSkillImpactEvent.Raise(dmg, isCrit, origin, range);
    public static void ClearBulletPool(string bulletName) => clearBulletPoolEvent.Raise(bulletName);
    public static void UpdateLevelText(PlayMode playMode, string content) => updateLevelTextEvent.Raise(playMode, content);
    public static void ChangeBackground(BackgroundSprites background) => changeBackgroundEvent.Raise(background);
    public static void ActivateNormalBattleField(bool toActive) => activateNormalBattleFieldEvent.Raise(toActive);
    public static void SceneTransition(float duration, Action? callBack = null) =>
        onSceneTransitionEvent.Raise(duration, callBack);
    public static void EventTransition(float duration, Action? callBack = null) =>
        eventTransitionEvent.Raise(duration, callBack);

    public static void StartMode(PlayMode playMode, int difficulty)
    {
        // Mode and data set are both in place before the event goes out, because listeners that
        // start the mode may read either from MainModel. Raised earlier, the event would let them
        // work with the data of the mode before.
        MainModel.currentPlayMode = playMode;
        MainModel.SelectDataSet(playMode);
        startModeEvent.Raise(playMode, difficulty);
    }

    public static void StageCompleted()
    {
        // The event comes before the quests, and currentStage is read only after Raise returns. If
        // a listener moves the stage on, the diary quest is given the stage it moved to.
        stageCompleteEvent.Raise();
        // The daily quest counts completions, one for each call, while the diary quest is given
        // the stage number itself.
        DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.ClearStage, 1);
        EventDiaryController.UpdateProcessQuest(EventDiaryQuestPropertyType.ClearStage, MainModel.currentStage);
    }

    /// <summary>Speed 0 pauses the battle.</summary>
    public static void UpdateBattleSpeed(float speed)
    {
        MainModel.battleSpeed = speed;
        updateBattleSpeedEvent.Raise(speed);
    }

    public static void AdjustBattleVolume(float value)
    {
        // The event carries no value, so listeners have to read battleVolume from the model, which
        // must be written first.
        MainModel.battleVolume = value;
        adjustBattleVolumeEvent.Raise();
    }

    public static void UpdateTimesDiedInModeNormal()
    {
        // The count goes up before the test, so the death being reported is included.
        int deaths = ++MainModel.timesDiedInModeNormal;
        // The hint shows at each multiple of the configured number: with 3, on deaths 3, 6 and 9.
        // A setting of 0 turns it off, and testing for it first also keeps the remainder from
        // dividing by zero.
        if (RemoteConfig.countShowSuggestLose != 0 && deaths % RemoteConfig.countShowSuggestLose == 0)
            showSuggestLoseEvent.Raise();
    }
}
