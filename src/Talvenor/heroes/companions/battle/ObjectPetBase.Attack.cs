namespace Talvenor;

public sealed partial class ObjectPetBase
{
    const float BombSpin = -900;

    readonly List<Tween> m_bulletTweener = [];
    // A pet with the relic throws at every cast, so its bombs that have burst wait here for the next.
    readonly Stack<MiniBomb> m_spareBombs = [];
    readonly Action m_onBulletArrival;
    EnemyBase? m_target;

    /// <summary>In the campaign a target is kept until it dies; elsewhere every shot takes the nearest.</summary>
    bool m_chooseTarget;

    /// <summary>The relic that counts this pet's hits, if one does.</summary>
    (string relicId, string skillId, int hits)? m_castInfo;

    int m_hitsCounted;

    Vector2 shootPoint => Position + m_template.shootPoint;
    double criticalHitChange => m_context.GetStatsValue(PlayerStats.CriticalHitChance);

    /// <summary>The damage of one hit.</summary>
    public double PetDamage() => m_context.GetDamage(this) ??
        m_context.GetStatsValue(PlayerStats.ATK) * m_context.GetDamageFactor(companion!)
        * (1 + m_context.GetStatsValue(PlayerStats.AdvanceAttack) / 100)
        * m_context.GetStatsValue(PlayerStats.CompanionBasicAttack);

    void OnAnimationEvent(string signal)
    {
        if (signal != M_EVENT_ATTACK) return;
        if (companion is not null) m_context.ReportShot();
        for (int shots = m_context.ShotsPerAttack(); shots > 0; shots--) Attack();
    }

    void Attack()
    {
        if (Aim() is var (point, seconds))
            PoolManager.SpawnBulletObject(attacker.GetBulletPrefab()).Fly(shootPoint, point, seconds, m_onBulletArrival);
    }

    (Vector2 point, float seconds)? Aim()
    {
        if (!m_chooseTarget || m_target is not { IsShown: true }) m_target = GameLogic.instance.GetNearestEnemy(X);
        if (m_target is null) return null;
        SoundManager.PlayInBattle(m_template.audioShoot);
        return GameLogic.Lead(m_target, X, m_template.bulletSpeed);
    }

    // A shot strikes whoever is the target when it arrives.
    void DealDamageToTarget(double damage, bool bomb = false)
    {
        if (IsGone) return;
        bool countsEvery = m_context.countsEveryLanding;
        if (countsEvery) ShootCastSkill();
        if (m_target is null || GameLogic.instance.IsDead) return;
        bool critical = GameUtils.GetRandomPercent(criticalHitChange);
        m_target.TakeDamage(critical ? m_context.CriticalFactor() * damage : damage, critical);
        if (!countsEvery && !bomb) ShootCastSkill();
    }

    void ShootCastSkill()
    {
        if (m_castInfo is not var (relicId, skillId, hits) || ++m_hitsCounted < hits) return;
        m_hitsCounted = 0;
        m_context.CompanionCastSkill(relicId, skillId);
    }

    void OnUpdateOutfitRelic()
    {
        var before = m_castInfo;
        m_castInfo = null;
        // Hero partners count no hits.
        if (companion is not null)
            foreach (var (relicId, (types, skillId, hits)) in m_context.companionAttack)
                if (companion.IsAttackByType(types)) m_castInfo ??= (relicId, skillId, (int)hits);
        if (m_castInfo != before || m_context.countsFromEachRelicEquip) m_hitsCounted = 0;
    }

    void OnUpdateThrowMiniBomb(List<string> companionTypes, double percentDamage)
    {
        if (companion is null || !companion.IsAttackByType(companionTypes) || Aim() is not var (point, seconds)) return;
        var tile = BattleFieldController.instance.currentBattleField;
        var bomb = m_spareBombs.TryPop(out var spare) ? spare : new MiniBomb(this);
        tile.Add(bomb.Aim(tile.ToLocal(shootPoint), tile.ToLocal(point), BombSpin * seconds, percentDamage));
        m_bulletTweener.RemoveAll(static flight => !flight.IsActive);
        m_bulletTweener.Add(bomb.Fly(seconds).AtSpeed(BombPace(MainModel.battleSpeed)));
    }

    void Burst(MiniBomb bomb)
    {
        DealDamageToTarget(m_context.BombDamage(PetDamage(), bomb.percentDamage), bomb: true);
        PoolManager.PlayParticle("explosion", bomb.WorldPosition, 0.45f);
        PutAway(bomb);
    }

    void PutAway(MiniBomb bomb)
    {
        if (bomb.IsGone) return;
        bomb.Active = false;
        bomb.SetParent(null);
        m_spareBombs.Push(bomb);
    }

    float BombPace(float battleSpeed) => m_context.bombsFollowBattleSpeed || battleSpeed == 0 ? battleSpeed : 1;

    // A bomb that hangs in a pause would have nobody left to send it on.
    protected override void OnHidden()
    {
        foreach (var flight in m_bulletTweener)
        {
            if (!flight.IsActive) continue;
            flight.Kill();
            PutAway((MiniBomb)flight.Target);
        }
        m_bulletTweener.Clear();
    }

    /// <summary>
    /// A bomb that spins along a straight line and bursts at its end. One tween moves and turns it as the two that it
    /// once had did, at the same progress in every step, and what it calls is made once for the bomb, not for each throw.
    /// </summary>
    sealed class MiniBomb : SpriteNode
    {
        static readonly Func<float> m_fromStart = static () => 0;

        readonly Action<float> m_place;
        readonly Action m_burst;
        Vector2 m_from, m_to;
        float m_spin;

        public MiniBomb(ObjectPetBase pet) : base(pet.m_template.miniBombSample)
        {
            Name = "mini-bomb";
            m_place = progress => (Position, Rotation) = (Vector2.Lerp(m_from, m_to, progress), float.Lerp(0, m_spin, progress));
            m_burst = () => pet.Burst(this);
        }

        public double percentDamage { get; private set; }

        public MiniBomb Aim(Vector2 from, Vector2 to, float spin, double percentDamage)
        {
            (m_from, m_to, m_spin, this.percentDamage) = (from, to, spin, percentDamage);
            (Position, Rotation, Active) = (from, 0, true);
            return this;
        }

        public Tween Fly(float seconds) => Tween.To(this, m_fromStart, m_place, 1, seconds).Eased(Ease.Linear).OnComplete(m_burst);
    }
}
