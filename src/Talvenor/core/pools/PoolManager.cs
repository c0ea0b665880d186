namespace Talvenor;

/// <summary>
/// The game's reusable objects. A template is a factory, which a pool keeps from its first spawn. What is spawned has no
/// parent yet: add it where it belongs.
/// </summary>
public static partial class PoolManager
{
    static readonly Dictionary<string, ObjectPool<Particles>> m_particles = [];
    static readonly Dictionary<string, ObjectPool<Node>> m_bullets = [];
    static readonly Dictionary<Type, object> m_byType = [];

    public static IReadOnlyList<AudioHelper> activeAudio => PoolOf<AudioHelper>().ActiveObjects;

    public static void Start()
    {
        World.Host.WhileAlive(GameController.clearBulletPoolEvent, ClearBulletPool);
        World.Host.WhileAlive(GameController.changeBackgroundEvent, TrimEnemies);
        World.Host.WhileAlive(CompanionController.unequipCompanionEvent, OnUnequipCompanion);
    }

    /// <summary>One pool for each type that needs no template: damage texts, flying icons, summon result cells.</summary>
    public static T Spawn<T>() where T : Node, new() => PoolOf<T>().Get();

    public static void Release<T>(T? item) where T : Node, new() => PoolOf<T>().Release(item);

    /// <summary>Destroys the free ones of a type, when what shows them has closed.</summary>
    public static void Trim<T>() where T : Node, new() => PoolOf<T>().Trim();

    public static AudioHelper SpawnAudio() => Spawn<AudioHelper>();
    public static void ReleaseAudio(AudioHelper audioHelper) => Release(audioHelper);

    /// <summary>The effect plays when it is added, and returns to its pool when it has stopped.</summary>
    public static Particles SpawnParticle(string effect) => PoolOf(m_particles, effect, effect, NewParticle).Get();

    public static T SpawnBulletObject<T>(Func<T> template, string name) where T : Node =>
        (T)PoolOf(m_bullets, name, template, static create => create()).Get();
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

    static void OnUnequipCompanion(string cId)
    {
        if (CompanionModel.GetCompanion(cId) is { } companion) ClearBulletPool(companion.bulletSample.Name);
    }

    static Particles NewParticle(string effect)
    {
        var particle = new Particles(effect);
        particle.WhileAlive(particle.Stopped, () => m_particles[effect].Release(particle));
        return particle;
    }

    // The template comes apart from its factory, so that finding a pool allocates nothing.
    static ObjectPool<T> PoolOf<T, TTemplate>(
        Dictionary<string, ObjectPool<T>> pools, string key, TTemplate template, Func<TTemplate, T> create) where T : Node
    {
        return pools.GetValueOrDefault(key) ?? (pools[key] = Open(template, create));

        static ObjectPool<T> Open(TTemplate template, Func<TTemplate, T> create) => new(() => create(template));
    }

    static ObjectPool<T> PoolOf<T>() where T : Node, new() => (ObjectPool<T>)(m_byType.GetValueOrDefault(typeof(T))
        ?? (m_byType[typeof(T)] = new ObjectPool<T>(static () => new T())));
}
