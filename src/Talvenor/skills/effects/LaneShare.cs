namespace Talvenor;

/// <summary>
/// Marks an effect that spreads over much of the lane. Of those in sight, the first cast is drawn whole and each later one
/// fainter, so that a hero who casts them all at once still leaves the enemies readable. An effect that goes lets the next
/// one brighten by degrees.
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

    /// <summary>What this one is drawn at once settled, by how many in sight came before it.</summary>
    public float opacity
    {
        get
        {
            int rank = 0;
            foreach (var other in m_shown)
            {
                if (other == this) break;
                if (other.IsShown) rank++;
            }
            return Opacities[Math.Min(rank, Opacities.Length - 1)];
        }
    }

    protected override void OnShown()
    {
        m_field = BattleFieldController.instance;
        m_shown.RemoveAll(other => !other.IsShown || other.m_field != BattleFieldController.instance);
        m_shown.Add(this);
        Settle();
    }

    protected override void OnHidden() => m_shown.Remove(this);

    protected override void OnUpdate() => Settle();

    // A newcomer takes its share at once; one that moves up brightens.
    void Settle()
    {
        float target = opacity;
        Node.Alpha = m_settled && target > Node.Alpha ? Math.Min(target, Node.Alpha + BrightenPerSecond * Time.Delta) : target;
        m_settled = true;
    }
}
