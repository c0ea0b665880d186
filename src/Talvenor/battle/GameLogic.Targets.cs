namespace Talvenor;

public sealed partial class GameLogic
{
    const int TargetPicks = 100;

    /// <summary>The enemy nearest along the road; the earlier one on a tie.</summary>
    public EnemyBase? GetNearestEnemy(float x)
    {
        EnemyBase? nearest = null;
        foreach (var enemy in enemies)
            if (nearest is null || Math.Abs(enemy.X - x) < Math.Abs(nearest.X - x)) nearest = enemy;
        return nearest;
    }

    /// <summary>Where and when a shot from <paramref name="x"/> meets an enemy that walks on to its stop.</summary>
    public static (Vector2 point, float seconds) Lead(EnemyBase target, float x, float bulletSpeed)
    {
        float walk = DifficultyModel.config.basicEnemyStats.baseMoveSpeed;
        float seconds = Math.Abs(target.Center.X - x) / (bulletSpeed + walk);
        return (target.Center with { X = Math.Max(target.StopX, target.X - walk * seconds) }, seconds);
    }

    /// <summary>The feet of the nearest enemy if it is in the field, or else a point ahead of the hero.</summary>
    public Vector2 GetFirstPositionEnemy(Vector2 startPos) =>
        GetNearestEnemy(startPos.X) is { } enemy && IsInField(enemy)
            ? enemy.Position
            : DefaultTarget(currentMode?.isBoss == true);

    /// <summary>The feet of any enemy in the field, or else a point ahead of the hero.</summary>
    public Vector2 GetRandomPositionEnemy()
    {
        for (int pick = 0; pick < TargetPicks && enemies.Count > 0; pick++)
            if (Rng.Pick(enemies) is var enemy && IsInField(enemy)) return enemy.Position;
        return DefaultTarget(currentMode?.isBoss != false);
    }

    static bool IsInField(EnemyBase enemy) => BattleFieldController.instance.HasInsideCollider(enemy.Position);

    static Vector2 DefaultTarget(bool boss) => new(Screen.Width / (boss ? 2 : 3), ConfigLoader.battleConfig.field.aimHeight);
}
