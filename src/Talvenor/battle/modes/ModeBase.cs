namespace Talvenor;

/// <summary>What one battle is made of: its waves, its end and its caption. It lives until the next mode starts.</summary>
public abstract class ModeBase : IMode
{
    const float TransitionSeconds = 0.2f;

    /// <summary>Seconds on the mode's countdown; 0 for none.</summary>
    public float timePlayMode => GetTimePlayMode();

    public int currentStage => GetCurrentStage();
    public int currentWave => GetCurrentWave();
    public bool isBoss => IsBoss();

    public abstract void WaveComplete();
    public abstract void WinStage();
    public abstract void FailStage();
    public abstract void SpawnMonsters();
    public abstract int GetCurrentStage();
    public abstract int GetCurrentWave();
    public abstract string GetLevelText();
    public virtual bool IsBoss() => false;
    public virtual float GetTimePlayMode() => 0;
    public virtual void UpdateBackground() { }
    public virtual void Destroy() { }

    /// <summary>Acts behind a black fade, unless another battle has begun by then.</summary>
    protected void Transition(Action then) => GameController.SceneTransition(TransitionSeconds, () =>
    {
        if (GameLogic.instance.currentMode == this) then();
    });
}
