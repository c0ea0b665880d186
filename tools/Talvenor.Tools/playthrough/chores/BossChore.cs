namespace Talvenor.Tools;

/// <summary>Calls the boss back after a defeat, once the hero has grown or a while has passed.</summary>
sealed class BossChore : Chore
{
    const double Growth = 1.1;
    static readonly TimeSpan m_patience = TimeSpan.FromMinutes(3);

    double m_lastAttack;
    DateTime m_lastTry;

    protected override float RestSeconds => 0;

    protected override bool IsDue =>
        MainModel.waitBossWave && (Attack >= m_lastAttack * Growth || Game.Clock.UtcNow - m_lastTry > m_patience)
        && Game.CanClick("stage/boss");

    static double Attack => MainModel.totalStats[PlayerStats.ATK];

    protected override void Do()
    {
        (m_lastAttack, m_lastTry) = (Attack, Game.Clock.UtcNow);
        Tap("stage/boss");
    }
}
