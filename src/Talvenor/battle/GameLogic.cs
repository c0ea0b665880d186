namespace Talvenor;

/// <summary>The battle's controller: it builds the running mode, starts its waves, counts the kills and pays for them.</summary>
public sealed partial class GameLogic
{
    /// <summary>Whatever carries this tag is destroyed by <see cref="ClearAllSkills"/>.</summary>
    public const string SkillTag = "skill";

    static GameLogic? m_instance;

    readonly Action m_payKill, m_paySeasonKill;
    int m_currentEnemyamount;
    double m_enemyCoin;

    GameLogic()
    {
        m_payKill = PayKill;
        m_paySeasonKill = PaySeasonKill;
        GameController.startModeEvent.Subscribe(OnStartMode);
        GameController.winBattleEvent.Subscribe(OnWinBattle);
        GameController.triggerSpawnerEvent.Subscribe((enemyDatas, _) => OnTriggerSpawner(enemyDatas));
        GameController.enemyKillEvent.Subscribe(OnEnemyKill);
        GameController.changeBattleFieldEvent.Subscribe(OnChangeBattleField);
        GameController.playerDieEvent.Subscribe(OnPlayerDie);
        GameController.stageCompleteEvent.Subscribe(UpdateEnemyCoin);
        GameController.cheatNextDayEvent.Subscribe(OnCheatNextDay);
        UpdateEnemyCoin();
    }

    public static GameLogic instance => m_instance ??= new();

    /// <summary>Those alive, in spawn order. A hit may change the list, so strike from a copy.</summary>
    public List<EnemyBase> enemies { get; } = [];

    /// <summary>Null until the first battle starts, two frames into the game scene.</summary>
    public ModeBase? currentMode { get; private set; }

    public Player player => BattleFieldController.instance.player;
    public bool IsDead => player.IsDead;

    public double GetPlayerHP() => MainModel.GetStatsValue(PlayerStats.HP) * RingModel.GetTotalStatsRing(PlayerStats.HP);

    /// <summary>Takes the wave off the field, those still to come included. Nobody is killed and nothing is paid.</summary>
    public void ClearAllEnemies()
    {
        BattleFieldController.instance.spawner.Stop();
        EnemyBase[] cleared = [.. enemies];
        enemies.Clear();
        foreach (var enemy in cleared) PoolManager.ReleaseEnemyBase(enemy);
    }

    public void ClearAllBullets() => PoolManager.ReleaseAllBullet();

    public void ClearAllSkills()
    {
        foreach (var node in World.Root.Descendants(includeHidden: true))
            if (node.Tag == SkillTag) node.Destroy();
    }

    public void UpdateEnemyCoin()
    {
        // A season reads its own table at each kill, on its own stage.
        if (MainModel.currentPlayMode != PlayMode.Normal) return;
        var table = RemoteConfig.coinStageRemoteConfig;
        m_enemyCoin = RemoteConfig.coinStageCustomRemoteConfig.GetCoinPerUnit(MainModel.currentStage);
        if (m_enemyCoin <= 0) m_enemyCoin = table.GetCoinPerUnit(MainModel.currentStage);
        if (m_enemyCoin < 0) m_enemyCoin = table.data is [.., var last] ? Math.Max(0, table.GetCoinPerUnit(last.end_stage)) : 0;
    }

    void OnStartMode(PlayMode playMode, int difficulty)
    {
        UpdateEnemyCoin();
        ClearAllEnemies();
        currentMode?.Destroy();
        currentMode = CreateMode(playMode, difficulty);
        // A season keeps the level of the side mode last played.
        if (currentMode is not ModeEvent)
            ModeModel.currentDifficultyMode = currentMode is ModeNormal or ModeAngryGiantNewbie ? -1 : difficulty;
        if (currentMode is SideMode { trackingName: { } name }) TrackingManager.LevelStartCostCenterV2(name, difficulty);

        if (currentMode is ModeEvent season)
        {
            ClearAllSkills();
            GameController.ChangeBackground(ModeEvent.GetBackground(season.config, season.currentStage));
        }
        else
        {
            int background = currentMode is SideMode
                ? ModeModel.GetCurrentBackgroundIndex(difficulty, playMode)
                : DifficultyModel.GetCurrentBackgroundIndex(MainModel.currentStage);
            GameController.ChangeBackground(ConfigLoader.uiConfig.GetBackgroundSprite(background, playMode));
        }

        // The legion sets out once its first option is chosen.
        if (playMode != PlayMode.Legion) GameController.ChangeBattleField();
    }

    static ModeBase CreateMode(PlayMode playMode, int difficulty) => ModeModel.config.GetModeConfig(playMode) switch
    {
        _ when playMode == PlayMode.LiveOpsEvent && ModeEventModel.currentConfig is { } season => new ModeEvent(season),
        BossRushConfig config => new ModeBossRush(config, difficulty),
        GoldRushConfig config => new ModeGoldRush(config, difficulty),
        VillageRaidConfig config => new ModeVillageRaid(config, difficulty),
        DwarvenKingConfig config => new ModeDwarvenKing(config, difficulty),
        LegionConfig config => new ModeLegion(config, difficulty),
        SecretUndeadRoomConfig config => new ModeSecretUndeadRoom(config, difficulty),
        AngryGiantConfig config => new ModeAngryGiantNewbie(config, AngryGiantModel.rankLeague, AngryGiantModel.level),
        _ => new ModeNormal(),
    };

    void OnTriggerSpawner(IReadOnlyCollection<EnemyData> enemyDatas) => m_currentEnemyamount = enemyDatas.Count;

    // The scene is about to be built anew, and this outlives it.
    void OnCheatNextDay() => enemies.Clear();

    void OnChangeBattleField()
    {
        if (currentMode is null) return;
        currentMode.SpawnMonsters();
        ClearAllBullets();
        GameController.UpdateLevelText(MainModel.currentPlayMode, currentMode.GetLevelText());
        if (RelicModel.isResetCoolDownSkill ? player.IsHPBelow : currentMode.isBoss)
            GameController.ResetCastSkill();
    }

    void OnEnemyKill(EnemyBase enemy)
    {
        enemies.Remove(enemy);
        m_currentEnemyamount--;
        switch (MainModel.currentPlayMode)
        {
            case PlayMode.Normal:
                QuestBridge.UpdateQuestKillEnemy();
                GameController.UpdateResourceUI(ResourceType.Coin, enemy.Position, 0, m_payKill);
                break;
            case PlayMode.LiveOpsEvent:
                CountSeasonQuestKill();
                ModeEventController.UpdateResourceUI(EventResourceType.Coin, enemy.Position, 0, m_paySeasonKill);
                break;
            case PlayMode.SecretUndeadRoom:
                ModeController.UpdateKillSecretUndeadRoom(enemy.Position, m_currentEnemyamount);
                break;
        }

        if (m_currentEnemyamount < 1) currentMode?.WaveComplete();
        DailyQuestController.UpdateCollectDailyQuest(DailyQuestPropertyType.DefeatEnemy, 1);
    }

    // Kills are too frequent to write each to the device.
    void PayKill()
    {
        double coins = MainModel.GetStatsValue(PlayerStats.GoldBonus) * m_enemyCoin;
        using (MainModel.HoldSaves()) GameController.UpdateTotalCoin(coins);
        TrackingModel.UpdateCollectCoinInStage(coins);
    }

    void OnPlayerDie()
    {
        if (currentMode is not ModeLegion)
        {
            ClearAllEnemies();
            ClearAllBullets();
        }

        if (currentMode is SideMode { trackingName: { } name })
            TrackingManager.LevelEndFailCostCenterV2(name, ModeModel.currentDifficultyMode, "boss_kill");
        else if (currentMode is ModeNormal)
            ModeNormal.TrackFailure(currentMode.isBoss ? "boss_kill" : "monster_kill");
        currentMode?.FailStage();
    }

    // A quest follows the highest level cleared, never down; the king's counts battles. A sweep wins while the campaign runs,
    // so the level is not the running mode's.
    static void OnWinBattle(PlayMode playMode)
    {
        int dungeon = (int)playMode;
        if (playMode is PlayMode.BossRush or PlayMode.GoldRush or PlayMode.VillageRaid)
            QuestBridge.UpdateQuestDungeon(
                dungeon, Math.Max(0, ModeModel.currentDifficultyMode + 1 - QuestModel.questDungeons[dungeon]));
        else if (playMode == PlayMode.DwarvenKing)
            QuestBridge.UpdateQuestDungeon(dungeon, 1);
    }
}
