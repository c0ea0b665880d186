namespace Talvenor;

public enum ParticleType
{
    EnemyHit,
    EnemyDead,
}

/// <summary>
/// The game's reusable objects. A template is a factory, which a pool keeps from its first spawn. What is spawned has no
/// parent yet: add it where it belongs.
/// </summary>
public static class PoolManager
{
    static readonly Dictionary<string, ObjectPool<EnemyBase>> m_enemies = [];
    static readonly Dictionary<ParticleType, ObjectPool<Particles>> m_particles = [];
    static readonly Dictionary<string, ObjectPool<Node>> m_bullets = [];
    static readonly Dictionary<Type, object> m_byType = [];

    public static IReadOnlyList<AudioHelper> activeAudio => PoolOf<AudioHelper>().ActiveObjects;

    public static void Start()
    {
        World.Host.WhileAlive(GameController.clearBulletPoolEvent, ClearBulletPool);
        // TODO(companions): clear the pool of a companion's bullet on CompanionController.unequipCompanionEvent
    }

    /// <summary>One pool for each type that needs no template: damage texts, flying icons, summon result cells.</summary>
    public static T Spawn<T>() where T : Node, new() => PoolOf<T>().Get();

    public static void Release<T>(T? item) where T : Node, new() => PoolOf<T>().Release(item);

    public static AudioHelper SpawnAudio() => Spawn<AudioHelper>();
    public static void ReleaseAudio(AudioHelper audioHelper) => Release(audioHelper);

    public static EnemyBase SpawnEnemyBase(Func<EnemyBase> enemyPrefab, string id) => PoolOf(m_enemies, id, enemyPrefab).Get();
    public static void ReleaseEnemyBase(EnemyBase enemy, string id) => m_enemies[id].Release(enemy);

    /// <summary>The effect plays when it is added, and returns to its pool when it has stopped.</summary>
    public static Particles SpawnParticle(ParticleType particleType) =>
        (m_particles.GetValueOrDefault(particleType) ?? NewParticlePool(particleType)).Get();

    public static void ReleaseParticle(Particles particle, ParticleType particleType) =>
        m_particles[particleType].Release(particle);

    public static T SpawnBulletObject<T>(Func<T> template, string name) where T : Node =>
        (T)PoolOf(m_bullets, name, template).Get();
    public static void ReleaseBulletObject(Node bullet, string name) => m_bullets.GetValueOrDefault(name)?.Release(bullet);

    public static void ReleaseAllBullet()
    {
        foreach (var pool in m_bullets.Values) pool.ReleaseAll();
    }

    /// <summary>Destroys the bullets of one kind, in flight or not.</summary>
    public static void ClearBulletPool(string bulletName)
    {
        if (m_bullets.Remove(bulletName, out var pool)) pool.Clear();
    }

    static ObjectPool<Particles> NewParticlePool(ParticleType type) => m_particles[type] = new(() =>
    {
        var config = ConfigLoader.gameConfig;
        var particle = new Particles(type == ParticleType.EnemyHit ? config.enemyHitParticle : config.enemyDeadParticle);
        particle.WhileAlive(particle.Stopped, () => ReleaseParticle(particle, type));
        return particle;
    });

    static ObjectPool<T> PoolOf<T>(Dictionary<string, ObjectPool<T>> pools, string key, Func<T> template) where T : Node =>
        pools.GetValueOrDefault(key) ?? (pools[key] = new(template));

    static ObjectPool<T> PoolOf<T>() where T : Node, new() => (ObjectPool<T>)(m_byType.GetValueOrDefault(typeof(T))
        ?? (m_byType[typeof(T)] = new ObjectPool<T>(static () => new T())));
}
