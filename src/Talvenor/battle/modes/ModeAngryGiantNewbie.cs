namespace Talvenor;

/// <summary>One giant whose health runs over all the waves. From level 1 on, even a defeat counts as a win.</summary>
public sealed class ModeAngryGiantNewbie : SideMode
{
    public ModeAngryGiantNewbie(AngryGiantConfig modeConfig, int rank, int level) : base(modeConfig, rank)
    {
        (this.modeConfig, this.level) = (modeConfig, level);
        WhileRunning(ModeController.updateModeAngryGiantEvent, OnUpdateModeAngryGiant);
    }

    public AngryGiantConfig modeConfig { get; }
    public int rank => difficulty;
    public int level { get; }
    public bool CanUpgradeLevel => Wave >= MaxWave;

    public override string GetLevelText() => LocalizedName;
    public override void SpawnMonsters() => GameController.TriggerSpawner(modeConfig.GetEnemyDatas(rank, level));

    protected override void StartNextWave() { }

    protected override void OnLost()
    {
        if (level < 1) GameController.FailBattle(PlayMode);
        else OnWon();
    }

    // A great hit empties several bars at once.
    void OnUpdateModeAngryGiant(double excessDamage, NextBar callBack)
    {
        double damage, left = excessDamage;
        do
        {
            WaveComplete();
            (damage, var health) = modeConfig.GetAngryGiantData(rank, level, Wave);
            left += health;
        }
        while (left < 0 && !isDecided);
        callBack(CanUpgradeLevel, damage, left);
    }
}
