/*
 * Turns each emptied bar of the king into a wave and keeps the damage record. Two subscriptions
 * feed it: one reports how full the bar is, the other that it ran out. Defeat is routed to OnWon,
 * which stores the record before the win is announced.
 */
namespace Talvenor;

/// <summary>One king whose bar refills. However the battle ends, it is won with the damage dealt.</summary>
public sealed class ModeDwarvenKing : SideMode
{
    float m_amount = 1;

    public ModeDwarvenKing(DwarvenKingConfig modeConfig, int difficulty) : base(modeConfig, difficulty)
    {
        this.modeConfig = modeConfig;
        WhileRunning(ModeController.updateHealthBarModeDemonKingEvent, OnUpdateHealthBarModeDemonKing);
        WhileRunning(ModeController.updateModeDemonKingEvent, OnUpdateModeKing);
    }

    public DwarvenKingConfig modeConfig { get; }

    protected override int WinningWave => MaxWave - 1;

    public override string GetLevelText() => LocalizedName;

    /// <summary>
    /// The part missing from the current bar plus all bars before it: in wave 2 with the bar at
    /// 0.25, bars 0 and 1 count whole and bar 2 counts 75%.
    /// </summary>
    public double GetDamageRecord() =>
        modeConfig.GetKingData(Wave).health * (1 - m_amount)
        + Enumerable.Range(0, Wave).Sum(wave => modeConfig.GetKingData(wave).health);

    protected override void StartNextWave() { }
    protected override void OnLost() => OnWon();

    protected override void OnWon()
    {
        ModeModel.currentDwarvenResult = (GetDamageRecord(), Wave);
        GameController.WinBattle(PlayMode);
    }

    void OnUpdateHealthBarModeDemonKing(float amount) => m_amount = amount;

    // Damage beyond a bar spills into the next bar only.
    void OnUpdateModeKing(double excessDamage, NextBar callBack)
    {
        // Read before WaveComplete, which raises Wave and may decide the battle.
        bool wasLastBar = Wave >= WinningWave;
        WaveComplete();
        var (damage, health) = modeConfig.GetKingData(Wave);
        // The excess comes as a negative number: -30 on a bar of 100 leaves 70.
        callBack(wasLastBar, damage, health + excessDamage);
    }
}
