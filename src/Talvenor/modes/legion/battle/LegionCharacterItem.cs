/*
 * Mirrors the fighting hero with a smaller figure that follows the battle's events and fires from
 * its own attack animation. Enter keeps the state and the looping animation in step. The
 * animation's attack signal leads to Shoot, which picks a target and sends a pooled bullet, and
 * damage is dealt when that bullet arrives.
 */
namespace Talvenor;

/// <summary>A legion hero waiting for its turn. It runs, rests and shoots with the fighting hero, for a token 1 damage.</summary>
public sealed class LegionCharacterItem : Node
{
    public enum State { Idle, Run, Attack, Dead }

    const string M_EVENT_ATTACK = "attack";
    public const float FieldScale = 0.7f;
    const float RunToIdleSeconds = 0.3f, BulletSpeed = 1200;
    static readonly Vector2 ShootOffset = new(60, 120);

    readonly Figure m_figure;
    EnemyBase? m_target;

    public LegionCharacterItem(Character config) : base("legion-hero")
    {
        this.config = config;
        m_figure = Add(new Figure(config.GetSkin(), config.GetWeaponSkin()) { Scale = new(FieldScale) });
        m_figure.SetBlend(config.animationRun, config.animationIdle, RunToIdleSeconds);
    }

    public Character config { get; }
    public State currentState { get; private set; }
    public Figure figure => m_figure;

    protected override void OnShown()
    {
        WhileShown(m_figure.Signalled, OnAnimationEvent);
        WhileShown(m_figure.Started, _ => m_figure.Speed = MainModel.battleSpeed);
        WhileShown(GameController.changeBattleFieldEvent, () => Enter(State.Run));
        // When the hero is already attacking, the loop is left running; entering again would play
        // the animation anew and could cut off a shot about to be signalled.
        WhileShown(GameController.joinBattleFieldEvent, (bool attack) =>
        {
            if (!attack) Enter(State.Idle);
            else if (currentState != State.Attack) Enter(State.Attack);
        });
        WhileShown(GameController.updateBattleSpeedEvent, (float speed) => m_figure.Speed = speed);
        WhileShown(GameController.enemyKillEvent, (EnemyBase killed) => { if (killed == m_target) m_target = null; });
        // A hero shown in mid-battle has missed the earlier events, so it copies the fighting
        // hero's state; anything but Attack or Run becomes Idle.
        Enter(GameLogic.instance.player.CurrentState switch
        {
            Player.State.Attack => State.Attack,
            Player.State.Run => State.Run,
            _ => State.Idle,
        });
    }

    void Enter(State state)
    {
        currentState = state;
        m_figure.Play(state switch
        {
            State.Attack => config.animationAttack,
            State.Run => config.animationRun,
            _ => config.animationIdle,
        }, loop: true);
        m_figure.Speed = MainModel.battleSpeed;
    }

    void OnAnimationEvent(string signal)
    {
        if (signal != M_EVENT_ATTACK) return;
        SoundManager.PlaySound("legion_follower_shot", battleSound: true);
        Shoot();
    }

    /// <summary>Aims anew at every shot, at the nearest enemy along the road.</summary>
    public void Shoot()
    {
        if (GameLogic.instance.enemies.Count == 0) return;
        m_target = GameLogic.instance.GetNearestEnemy(WorldPosition.X);
        if (m_target is not { } target) return;
        var (point, seconds) = GameLogic.Lead(target, WorldPosition.X, BulletSpeed);
        // The offset shrinks with the figure: (60, 120) times 0.7 starts the bullet (42, 84) from
        // the hero.
        PoolManager.SpawnBulletObject(config.GetBulletPrefab()).Fly(WorldPosition + ShootOffset * FieldScale, point, seconds, () =>
        {
            // The hero may be destroyed or the target hidden while the bullet flies. The local
            // target is tested, not m_target, which a later shot may have aimed elsewhere.
            if (IsGone || currentState == State.Dead || !target.IsShown) return;
            target.TakeDamage(1, GameUtils.GetRandomPercent(MainModel.GetStatsValue(PlayerStats.CriticalHitChance)));
        });
    }
}
