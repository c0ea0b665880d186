namespace Talvenor.Engine;

/// <summary>Every shown collider. A field holds a few dozen, so each query simply asks them all where they are now.</summary>
public sealed class Overlaps : IWorldSystem
{
    public const int AllLayers = ~0;

    readonly List<Collider> m_colliders = [];

    // Handlers show and hide colliders, so each pass works on a copy.
    readonly List<Collider> m_stepping = [];

    Phase IWorldSystem.Phase => Phase.Overlaps;

    /// <summary>The colliders on those layers that touch it at this moment, in the order of their showing.</summary>
    /// <param name="into">A list to empty and fill, for callers that ask every step.</param>
    public static List<Collider> Box(Vector2 center, Vector2 size, int layers, List<Collider>? into = null) =>
        Query(new Shape(center, size / 2, 0), layers, into);

    /// <inheritdoc cref="Box"/>
    public static List<Collider> Circle(Vector2 center, float radius, int layers, List<Collider>? into = null) =>
        Query(new Shape(center, Vector2.Zero, radius), layers, into);

    internal static List<Collider> Query(in Shape shape, int layers, List<Collider>? into)
    {
        (into ??= []).Clear();
        foreach (var collider in World.Get<Overlaps>().m_colliders)
            if ((collider.Layer & layers) != 0 && shape.Touches(collider.Shape)) into.Add(collider);
        return into;
    }

    internal void Add(Collider collider) => m_colliders.Add(collider);

    internal void Remove(Collider collider)
    {
        m_colliders.Remove(collider);
        while (HolderOf(collider) is { } holder) holder.Release(collider);
    }

    void IWorldSystem.Step()
    {
        m_stepping.AddRange(m_colliders);
        foreach (var collider in m_stepping)
            if (collider.Detects != 0 || collider.Contacts.Count > 0) collider.Sense(m_stepping);
        m_stepping.Clear();
    }

    Collider? HolderOf(Collider contact)
    {
        foreach (var collider in m_colliders)
            if (collider.Contacts.Contains(contact)) return collider;
        return null;
    }
}
