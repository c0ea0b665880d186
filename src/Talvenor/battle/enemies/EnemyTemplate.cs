namespace Talvenor;

public enum EnemyKind { Walker, Idle, House, Boss, King, AngryGiant }

/// <summary>What all enemies of one look share. Waves name it by its id, which is also its figure's name.</summary>
public sealed class EnemyTemplate : IValidated
{
    [ContentId("enemy")] public required string id;
    public EnemyKind kind;
    public float scale = 1;

    /// <summary>Comes from anywhere in the spawn circle rather than along the hero's line.</summary>
    public bool isSpawnRandom = true;

    /// <summary>How far before the spawner's target point it stops.</summary>
    public float distanceAttackPlayer = 75;

    /// <summary>The idle kind shows its hit effect only for each such share of its health; 0 shows every hit.</summary>
    public double damagePerUnit;

    public SoundClip? audioDead, audioStartAttack, audioAttack;

    public Figure CreateFigure() => new(Sprite.Get(id)) { Flipped = true, Scale = new(scale) };

    public EnemyBase Create() => kind switch
    {
        EnemyKind.Idle => new EnemyIdle(this),
        EnemyKind.House => new EnemyHouse(this),
        EnemyKind.Boss => new Boss(this),
        EnemyKind.King => new EnemyKing(this),
        EnemyKind.AngryGiant => new EnemyAngryGiant(this),
        _ => new Enemy(this),
    };

    void IValidated.Validate() => Content.Require(Sprite.Get(id).Rig is not null, $"\"{id}\" is not a figure");
}

public readonly record struct EnemyModel(double damage, double health);
