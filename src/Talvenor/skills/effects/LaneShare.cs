namespace Talvenor;

/// <summary>
/// Marks an effect that spreads over much of the lane. Of those in sight, the first cast is drawn whole and each later one
/// fainter, so that a hero who casts them all at once still leaves the enemies readable. An effect that goes lets the next
/// one brighten by degrees. The impacts of one cast, taken from a pool one by one, share its rank.
/// </summary>
public sealed class LaneShare : Component
{
    /// <summary>By rank among those in sight, the last serving all further ones.</summary>
    public static readonly float[] Opacities = [1, 0.5f, 0.3f];

    const float BrightenPerSecond = 2;

    // In the order they came into sight, on the field they stand on: a game started anew leaves its own behind.
    static readonly List<LaneShare> m_shown = [];

    bool m_settled;
    BattleFieldController? m_field;

    public LaneShare() => cast = this;

    /// <summary>What is drawn as one: the effect itself, or the cast whose pooled impacts it is among.</summary>
    public object cast { get; private set; }

    /// <summary>What this one is drawn at once settled, by how many casts in sight came before its own.</summary>
    public float opacity
    {
        get
        {
            int rank = 0;
            for (int i = 0; i < m_shown.Count && m_shown[i].cast != cast; i++)
                if (m_shown[i].IsShown && IsFirstOfItsCast(i)) rank++;
            return Opacities[Math.Min(rank, Opacities.Length - 1)];
        }
    }

    /// <summary>
    /// Gives an effect from a pool the share of the cast it is played for, or takes it away when it is played for none:
    /// the pool hands the same particles to every cast.
    /// </summary>
    public static void Tag(Node effect, object? cast)
    {
        var share = effect.Get<LaneShare>();
        if (cast is null)
        {
            if (share is null) return;
            share.Destroy();
            effect.Alpha = 1;
            return;
        }
        (share ?? effect.Attach(new LaneShare())).cast = cast;
    }

    static bool IsFirstOfItsCast(int index)
    {
        for (int i = 0; i < index; i++)
            if (m_shown[i].cast == m_shown[index].cast && m_shown[i].IsShown) return false;
        return true;
    }

    protected override void OnShown()
    {
        m_field = BattleFieldController.instance;
        m_shown.RemoveAll(other => !other.IsShown || other.m_field != BattleFieldController.instance);
        m_shown.Add(this);
        Settle();
    }

    protected override void OnHidden()
    {
        m_shown.Remove(this);
        m_settled = false;
    }

    protected override void OnUpdate() => Settle();

    // A newcomer takes its share at once; one that moves up brightens.
    void Settle()
    {
        float target = opacity;
        Node.Alpha = m_settled && target > Node.Alpha ? Math.Min(target, Node.Alpha + BrightenPerSecond * Time.Delta) : target;
        m_settled = true;
    }
}
