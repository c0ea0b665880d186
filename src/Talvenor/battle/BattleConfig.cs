namespace Talvenor;

/// <summary>The stage on which every battle is played: its measures, the hero's shooting and all enemy templates.</summary>
public sealed class BattleConfig
{
    public required FieldConfig field;
    public required SpawnerConfig spawner;
    public required FightingHeroConfig hero;
    public required List<EnemyTemplate> enemies;

    public EnemyTemplate GetEnemy(string id)
    {
        foreach (var template in enemies)
            if (template.id == id) return template;
        throw new ContentException("config/battle/field.json", $"there is no enemy \"{id}\"");
    }
}

public sealed class FieldConfig
{
    public required int tiles;
    public required float battleFieldDistance;

    /// <summary>Units a second at battle speed 1, before the movement bonus.</summary>
    public required float speedMove;

    /// <summary>Opposite corners of the playable box, in which skills pick their targets.</summary>
    public required Vector2 boxMin, boxMax;

    /// <summary>The height at which skills strike when no enemy is in sight.</summary>
    public required float aimHeight;
}

public sealed class SpawnerConfig
{
    public required Vector2 position;
    public required float spawnRadius;

    /// <summary>Where enemies walk to, before their own attack distance.</summary>
    public required float targetX;

    /// <summary>Enemies that stand still come at least this far in.</summary>
    public required float standX;

    /// <summary>A scattered enemy stops this far from the others, along the road or across it.</summary>
    public required Vector2 elbowRoom;

    /// <summary>
    /// The least room along the road that a wave too large for <see cref="elbowRoom"/> closes up to, so that each walker
    /// still has a place: nearer, a body behind another had its health bar under that one.
    /// </summary>
    public required float leastElbowRoom;

    /// <summary>
    /// The undead room's elbow room: its walkers stand twice a lane's depth tall, and at the road's spacing their heads
    /// lay on one another's. The room's lanes lie deeper apart, as many as the road's, over the crypt's floor.
    /// </summary>
    public required Vector2 undeadElbowRoom;

    /// <summary>How far back a crowd may reach from its front row.</summary>
    public required float crowdDepth;

    /// <summary>How far right a crowd's figures may reach: the right column of buttons stands over the field beyond it.</summary>
    public required float crowdBackX;

    /// <summary>
    /// How much nearer than <see cref="position"/> enemies set out, and how much sooner the hero's long reach ends. Out of
    /// sight until the whole of them has stepped out from behind the right column, they would otherwise be struck later
    /// than they were when seen at the screen's edge, and every wave would take longer; nearer by as much, they meet the
    /// hero and are struck when they were. They still set out wholly behind the column.
    /// </summary>
    public float setOutNearer;

    /// <summary>Seconds. The first is the wait before a wave; each gap within the wave is any of them.</summary>
    public required List<float> waits, undeadWaits;

    public required float bossDelay, bossWarningSeconds;
    public required SoundClip audioBossWarning, audioBossStart;
}

public sealed class FightingHeroConfig
{
    public required float y;

    /// <summary>From the hero's feet.</summary>
    public required Vector2 shootPosition;

    public required Vector2 rangeBox;

    /// <summary>
    /// Where the reach ends in a side mode of waves. Its hero kills most enemies with the first shot, and at the
    /// campaign's reach they fell half off the right edge; here the fight stands where it can be seen.
    /// </summary>
    public required float sideModeReach;
    public required float bulletSpeed;

    /// <summary>The least time between two visible bullets.</summary>
    public required float minAttackDuration;

    /// <summary>The share of the HP stat at which the hero counts as badly hurt.</summary>
    public required double lowHealth;

    public required SoundClip audioAttack, audioDead;
    public required Dictionary<ThrowBullet, Sprite> throws;
    public required FireBallConfig fireBall;
}

public sealed record FireBallConfig(Vector2 startPos, Vector2 finishPos, float speed, float delay, float radius);
