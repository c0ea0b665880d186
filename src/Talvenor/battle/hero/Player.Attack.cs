namespace Talvenor;

public sealed partial class Player
{
    const float ThrowSize = 96, ThrowSpin = -1400;

    readonly Action m_onBulletArrival;
    EnemyBase? m_target;
    FireBall? m_fireBall;

    // A relic throws every few seconds, so what has landed waits here for the next throw.
    readonly Stack<Thrown> m_spareThrows = [];
    double m_lastTimeShootActive = double.NegativeInfinity;

    /// <summary>In the campaign a target is kept until it dies; elsewhere every shot takes the nearest.</summary>
    bool m_chooseTarget;

    public Vector2 ShootPosition => Position + m_config.shootPosition;

    public static bool RollCrit() => GameUtils.GetRandomPercent(Stat(PlayerStats.CriticalHitChance));

    public static double CritFactor(bool hasCrit) => hasCrit ? Stat(PlayerStats.CriticalHitDamage) / 100 + 1 : 1;

    /// <summary>The damage of one basic shot, with what the shown hero's star adds to it.</summary>
    public double CalculateDamage(bool hasCrit) =>
        Stat(PlayerStats.ATK) * (Stat(PlayerStats.AdvanceAttack) / 100 + 1) * Stat(PlayerStats.BasicAttackDamage)
        * (1 + AstrologyModel.GetAstrologyStats(m_character.characterID, PlayerStats.BasicAttackDamage) / 100)
        * RingModel.GetTotalStatsRing(PlayerStats.ATK) * CritFactor(hasCrit);

    void OnAnimationEvent(string signal)
    {
        if (signal != M_EVENT_ATTACK) return;
        SoundManager.PlayInBattle(m_config.audioAttack);
        int shots = 1;
        if (GameUtils.GetRandomPercent(Stat(PlayerStats.TripleShot))) shots++;
        if (GameUtils.GetRandomPercent(Stat(PlayerStats.DoubleShot))) shots++;
        while (shots-- > 0) Shoot();
    }

    void Shoot()
    {
        if (Aim() is not var (point, seconds)) return;
        bool visible = Time.RealSeconds - m_lastTimeShootActive >= m_config.minAttackDuration;
        if (visible)
        {
            m_lastTimeShootActive = Time.RealSeconds;
            PoolManager.PlayParticle("muzzle", ShootPosition);
        }

        var bullet = visible ? PoolManager.SpawnBulletObject(attacker.GetBulletPrefab()) : PoolManager.SpawnBulletEmpty();
        bullet.Fly(ShootPosition, point, seconds, m_onBulletArrival);
    }

    /// <summary>Picks the target, and tells where and when a shot meets it as it walks on.</summary>
    (Vector2 point, float seconds)? Aim()
    {
        if (!m_chooseTarget || m_target is not { IsShown: true }) m_target = GameLogic.instance.GetNearestEnemy(X);
        return m_target is null ? null : GameLogic.Lead(m_target, X, m_config.bulletSpeed);
    }

    // A shot strikes whoever is the target when it arrives.
    void HitTarget(double percentDamage)
    {
        if (m_target is null || IsDead) return;
        bool crit = RollCrit();
        m_target.TakeDamage(CalculateDamage(crit) * (percentDamage / 100), crit);
    }

    // The pool hands a killed enemy out again, at the far end of the wave.
    void ForgetTarget(EnemyBase killed)
    {
        if (m_target == killed) m_target = null;
    }

    void OnUpdateThrowBullet(ThrowBullet kind, double percentDamage)
    {
        if (!IsAttack || Aim() is not var (point, seconds)) return;
        var field = BattleFieldController.instance;
        if (kind == ThrowBullet.ShootFireBall)
        {
            (m_fireBall ??= field.Add(new FireBall(m_config.fireBall))).Init(CalculateDamage(RollCrit()) * percentDamage / 100);
            return;
        }

        var look = m_config.throws[kind];
        if (kind == ThrowBullet.ThrowWeapon && ConfigLoader.gearConfig.GetWeapon(MainModel.currentWeapon) is { } weapon)
            look = weapon.itemIcon;

        var tile = field.currentBattleField;
        Thrown? thrown;
        // One that went with its tile is gone for good.
        while (m_spareThrows.TryPop(out thrown) && thrown.IsGone) { }
        (thrown ?? new Thrown(this)).Fly(look, tile, ShootPosition, tile.ToLocal(point).X, seconds, percentDamage);
    }

    void Land(Thrown thrown)
    {
        HitTarget(thrown.percentDamage);
        thrown.PutAway();
        m_spareThrows.Push(thrown);
    }

    /// <summary>
    /// What a relic throws, spinning on a straight line at the battle's pace. One tween moves and turns it as the two that it
    /// once had did, and what it calls is made once for the throw; it listens to the battle's speed only while it flies.
    /// </summary>
    sealed class Thrown : SpriteNode
    {
        static readonly Func<float> m_fromStart = static () => 0;

        readonly Action<float> m_place, m_pace;
        readonly Action m_land;
        float m_fromX, m_toX, m_spin;
        Tween? m_flight;
        Subscription? m_pacing;

        public Thrown(Player player)
        {
            Name = "throw";
            m_place = progress => (X, Rotation) = (float.Lerp(m_fromX, m_toX, progress), float.Lerp(0, m_spin, progress));
            m_pace = speed => m_flight!.Speed = speed;
            m_land = () => player.Land(this);
        }

        public double percentDamage { get; private set; }

        public void Fly(Sprite look, Node tile, Vector2 from, float toX, float seconds, double percentDamage)
        {
            (Sprite, Size, Rotation, Active) = (look, look.Size * ThrowSize / look.Size.X, 0, true);
            tile.Add(this);
            WorldPosition = from;
            (m_fromX, m_toX, m_spin, this.percentDamage) = (X, toX, ThrowSpin * seconds, percentDamage);
            m_flight = Tween.To(this, m_fromStart, m_place, 1, seconds).Eased(Ease.Linear).OnComplete(m_land);
            m_flight.Speed = MainModel.battleSpeed;
            m_pacing = WhileAlive(GameController.updateBattleSpeedEvent, m_pace);
        }

        public void PutAway()
        {
            m_pacing?.Dispose();
            (m_pacing, m_flight) = (null, null);
            Active = false;
            SetParent(null);
        }
    }
}
