namespace Talvenor;

/// <summary>
/// One battle of a side mode. It reports a single result, the first one decided, since each win spends a ticket.
/// </summary>
public abstract class SideMode(PlayModeConfig config, int difficulty) : ModeBase
{
    readonly List<Subscription> m_subscriptions = [];

    public int difficulty { get; } = difficulty;
    public bool isDecided { get; private set; }

    /// <summary>The name under which the battle's start and a defeat are reported, if they are.</summary>
    public virtual string? trackingName => null;

    protected int Wave { get; private set; }
    protected int MaxWave => config.maxWave;
    protected PlayMode PlayMode => config.playMode;
    protected string LocalizedName => GameUtils.GetLocalizedStringByKey(config.nameLocaleKey);

    /// <summary>The battle is won on reaching this wave.</summary>
    protected virtual int WinningWave => MaxWave;

    public override int GetCurrentStage() => difficulty;
    public override int GetCurrentWave() => Wave;
    public override float GetTimePlayMode() => config.maxBattleTime;
    public override string GetLevelText() => $"{LocalizedName} {difficulty + 1}";
    public override void SpawnMonsters() => GameController.TriggerSpawner(config.GetEnemyDatas(difficulty, Wave));

    public sealed override void WaveComplete()
    {
        if (isDecided) return;
        Wave++;
        OnWaveCleared();
        if (Wave >= WinningWave) WinStage();
        else StartNextWave();
    }

    public sealed override void WinStage()
    {
        if (Decide()) OnWon();
    }

    public override void FailStage()
    {
        if (Decide()) OnLost();
    }

    public override void Destroy()
    {
        foreach (var subscription in m_subscriptions) subscription.Dispose();
    }

    protected virtual void OnWaveCleared() { }
    protected virtual void StartNextWave() => GameController.ChangeBattleField();

    /// <summary>The field holds still behind the rewards.</summary>
    protected virtual void OnWon()
    {
        GameController.WinBattle(PlayMode);
        GameController.UpdateBattleSpeed(GameConstant.PAUSE_BATTLE_SPEED);
    }

    protected virtual void OnLost() => Transition(() => GameController.FailBattle(PlayMode));

    protected void WhileRunning<THandler>(EventBase<THandler> source, THandler handler) where THandler : Delegate =>
        m_subscriptions.Add(source.Subscribe(handler));

    bool Decide() => !isDecided && (isDecided = true);
}
