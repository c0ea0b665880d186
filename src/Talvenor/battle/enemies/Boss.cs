namespace Talvenor;

/// <summary>A boss strikes in the middle of its swing, and cannot be hurt once the hero has fallen.</summary>
public sealed class Boss(EnemyTemplate template) : EnemyBase(template)
{
    protected override float MoveSpeed => DifficultyModel.speedBossBase;

    /// <summary>A boss left with less than the smallest float of health has fallen.</summary>
    public override bool IsDead => Health <= float.Epsilon;
    protected override bool CanBeHit => base.CanBeHit && !GameLogic.instance.IsDead;
    protected override double DamageFactor => MainModel.GetStatsValue(PlayerStats.BossDamage);
    protected override float SeenWholeSeconds => BossSeenSeconds;

    public override void Move(float targetX)
    {
        base.Move(targetX);
        MeetBossSlayer();
    }

    protected override void OnAnimEvent(string signal)
    {
        if (signal != AnimAttack) return;
        SoundManager.PlayInBattle(template.audioAttack);
        BattleFieldController.instance.Shake(7, 0.2f);
        GameController.PlayerTakeDamage(Damage);
    }

    protected override void OnAnimComplete(string clip) { }
    protected override void ShowDeathEffect() => Explode();
}
