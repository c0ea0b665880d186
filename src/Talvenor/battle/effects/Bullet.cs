namespace Talvenor;

/// <summary>A pooled shot of the hero or a companion. It flies straight, at the battle speed of its firing.</summary>
public sealed class Bullet : Node
{
    readonly SpriteNode? m_picture;
    Action? m_onArrival;
    Vector2 m_from, m_to;
    float m_progress, m_step;

    /// <param name="look">Drawn pointing right. Without one the bullet is unseen.</param>
    public Bullet(Sprite? look)
    {
        this.look = look;
        if (look is null) return;
        Add(new Trail { Width = 30, Seconds = 0.12f, Tint = Color.Hex(0xfff7c2).WithAlpha(0.75f) });
        m_picture = Add(new SpriteNode(look));
    }

    public Sprite? look { get; }

    /// <summary>Both points are in the world. The bullet is back in its pool when it calls back.</summary>
    public void Fly(Vector2 from, Vector2 to, float seconds, Action? onArrival)
    {
        var tile = BattleFieldController.instance.currentBattleField;
        (m_from, m_to, m_onArrival) = (tile.ToLocal(from), tile.ToLocal(to), onArrival);
        (m_progress, m_step) = (0, MainModel.battleSpeed * Time.Delta / Math.Max(seconds, Time.Delta));
        Position = m_from;
        m_picture?.Rotation = (to - from).Angle();
        tile.Add(this);
    }

    protected override void OnUpdate()
    {
        m_progress += m_step;
        Position = Vector2.Lerp(m_from, m_to, Math.Min(m_progress, 1));
        if (m_progress < 1) return;
        var onArrival = m_onArrival;
        m_onArrival = null;
        PoolManager.ReleaseBulletObject(this);
        onArrival?.Invoke();
    }
}
