namespace Talvenor;

/// <summary>Where a blow hurts: a circle if it has a radius, or else an upright box.</summary>
public sealed class HitArea : IValidated
{
    // A kill can start the next wave and its casts, so each query borrows a list of its own.
    static readonly Stack<List<Collider>> m_spareLists = [];

    public float radius;
    public Vector2 size, offset;

    public void Validate() => Content.Require(radius > 0 != (size.X > 0 && size.Y > 0), "an area has a radius or a size");

    /// <summary>A collider of this shape that reports the enemies entering and leaving it.</summary>
    public Collider CreateTrigger() => radius > 0
        ? Collider.Circle(radius, offset, detects: BattleLayers.Enemy)
        : Collider.Box(size, offset, detects: BattleLayers.Enemy);

    /// <returns>Whether there was any.</returns>
    public bool ForEachEnemy<T>(Vector2 center, T state, Action<EnemyBase, T> visit)
    {
        m_spareLists.TryPop(out var spare);
        var found = radius > 0
            ? Overlaps.Circle(center + offset, radius, BattleLayers.Enemy, spare)
            : Overlaps.Box(center + offset, size, BattleLayers.Enemy, spare);
        bool any = found.Count > 0;
        foreach (var collider in found)
            if (collider.Node is EnemyBase enemy) visit(enemy, state);
        found.Clear();
        m_spareLists.Push(found);
        return any;
    }
}
