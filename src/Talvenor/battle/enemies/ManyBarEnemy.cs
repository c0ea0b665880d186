namespace Talvenor;

/// <summary>The mode's answer to an emptied bar: the end, or the next bar's damage and health.</summary>
public delegate void NextBar(bool finish, double damage, double health);

/// <summary>
/// A mode's only enemy, whose health runs through many bars. The stage display shows them; the mode counts them.
/// </summary>
public abstract class ManyBarEnemy(EnemyTemplate template) : EnemyBase(template)
{
    bool m_isFinish;

    /// <summary>A bar may arrive empty, when the last hit spilled right through it.</summary>
    public override bool IsDead => m_isFinish;

    protected override float MoveSpeed => DifficultyModel.config.basicEnemyStats.baseMoveSpeed;

    public override void Init(EnemyModel enemyModel)
    {
        m_isFinish = false;
        base.Init(enemyModel);
        ReportHealth(1);
    }

    public override void Move(float targetX)
    {
        base.Move(targetX);
        MeetBossSlayer();
    }

    protected abstract void ReportHealth(float fraction);
    protected abstract void ReportEmptyBar(double excessDamage, NextBar callBack);

    protected override void OnHealthLost()
    {
        ReportHealth(MaxHealth > 0 ? (float)(Health / MaxHealth) : 0);
        if (Health <= 0) ReportEmptyBar(Health, TakeNextBar);
    }

    protected override void ShowDeathEffect() => Explode();

    void TakeNextBar(bool finish, double damage, double health)
    {
        m_isFinish = finish;
        if (finish) Kill();
        else Init(new EnemyModel(damage, health));
    }
}
