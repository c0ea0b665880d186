namespace Talvenor;

/// <summary>One enemy to spawn.</summary>
/// <param name="prefab">The name of its template.</param>
public record struct EnemyData(string prefab, double health, double damage);
