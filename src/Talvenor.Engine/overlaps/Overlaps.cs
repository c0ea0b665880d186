namespace Talvenor.Engine;

/// <summary>Every shown collider. A field holds a few dozen, so each query simply asks them all where they are now.</summary>
public sealed class Overlaps : IWorldSystem
{
    readonly List<Collider> m_colliders = [];

    // Handlers show and hide colliders, so each pass works on a copy.
    readonly List<Collider> m_stepping = [];

    // Each one's place in the pass, found once for every collider that looks at it. A handler may move what it touched,
    // so each raise forgets them all.
    Shape[] m_shapes = [];
    long[] m_foundIn = [];
    long m_raises;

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
        if (m_shapes.Length < m_stepping.Count)
            (m_shapes, m_foundIn) = (new Shape[m_stepping.Count * 2], new long[m_stepping.Count * 2]);
        m_raises++;
        for (int i = 0; i < m_stepping.Count; i++)
        {
            var collider = m_stepping[i];
            if (collider.Detects != 0 || collider.Contacts.Count > 0) collider.Sense(this, m_stepping, i);
        }
        m_stepping.Clear();
    }

    /// <summary>The shape of the pass's collider at that place, as it stands now.</summary>
    internal Shape ShapeInPass(int place)
    {
        if (m_foundIn[place] != m_raises) (m_shapes[place], m_foundIn[place]) = (m_stepping[place].Shape, m_raises);
        return m_shapes[place];
    }

    internal void Raising() => m_raises++;

    Collider? HolderOf(Collider contact)
    {
        foreach (var collider in m_colliders)
            if (collider.Contacts.Contains(contact)) return collider;
        return null;
    }
}
