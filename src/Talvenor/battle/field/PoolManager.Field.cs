namespace Talvenor;

// What the battle takes from the pools.
public static partial class PoolManager
{
    const string EmptyBullet = "";

    static readonly Dictionary<string, ObjectPool<EnemyBase>> m_enemies = [];
    static readonly Dictionary<string, ObjectPool<EnemyRemains>> m_remains = [];

    public static EnemyBase SpawnEnemyBase(EnemyTemplate template) =>
        PoolOf(m_enemies, template.id, template, static template => template.Create()).Get();

    public static void ReleaseEnemyBase(EnemyBase enemy) => m_enemies[enemy.id].Release(enemy);

    /// <summary>A bullet that waits for <see cref="Bullet.Fly"/>.</summary>
    public static Bullet SpawnBulletObject(Sprite look) => SpawnBullet(look.Name, look);

    /// <summary>A bullet that carries its hit unseen.</summary>
    public static Bullet SpawnBulletEmpty() => SpawnBullet(EmptyBullet, null);

    public static void ReleaseBulletObject(Bullet bullet) => ReleaseBulletObject(bullet, bullet.look?.Name ?? EmptyBullet);

    /// <summary>
    /// Plays an effect once at a place in the world, where it stays with the ground or another parent; one played for a
    /// cast that spreads over the lane takes that cast's <see cref="LaneShare"/>.
    /// </summary>
    /// <param name="heightScale">Over its scale, for one drawn shorter than its own height, as a bolt under a low cloud.</param>
    /// <param name="turn">Degrees, counter-clockwise, for one that leans, as a bolt to a cloud not straight over it.</param>
    public static void PlayParticle(string effect, Vector2 position, float scale = 1, Node? parent = null, object? cast = null,
        float heightScale = 1, float turn = 0)
    {
        var particle = SpawnParticle(effect);
        LaneShare.Tag(particle, cast);
        parent ??= BattleFieldController.instance.lastBattleField;
        (particle.Position, particle.Scale, particle.Rotation) = (parent.ToLocal(position), new(scale, scale * heightScale), turn);
        parent.Add(particle);
    }

    /// <summary>Not on the ground, which sets off at a wave's last kill and would drag the body across the hero.</summary>
    public static void SpawnRemains(EnemyBase enemy)
    {
        var remains = PoolOf(m_remains, enemy.id, enemy.template, static template => new EnemyRemains(template)).Get();
        BattleFieldController.instance.fighters.Add(remains).Position = enemy.Position;
        // Its whole figure, not only its feet, stays left of the column: knocked to the edge, its back lay under the words.
        var box = enemy.body.Bounds.Transformed(enemy.body.WorldMatrix);
        remains.SetOut(enemy.Alpha, EnemyBase.ViewEdge - box.Right);
    }

    public static void ReleaseRemains(EnemyRemains remains) => m_remains[remains.id].Release(remains);

    /// <summary>Or a long session would keep a crowd of every enemy that it has met.</summary>
    static void TrimEnemies()
    {
        foreach (var pool in m_enemies.Values) pool.Trim();
        foreach (var pool in m_remains.Values) pool.Trim();
    }

    static Bullet SpawnBullet(string name, Sprite? look) =>
        (Bullet)PoolOf(m_bullets, name, look, static look => new Bullet(look)).Get();
}
