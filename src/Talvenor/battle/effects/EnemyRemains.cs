namespace Talvenor;

/// <summary>
/// The picture of a killed enemy being knocked away, so that the enemy itself is free for the next wave at once.
/// </summary>
public sealed class EnemyRemains : Node
{
    const float Seconds = 0.45f, Distance = 130, Height = 70;

    readonly Figure m_figure;
    float m_progress, m_alpha = 1, m_distance = Distance;

    public EnemyRemains(EnemyTemplate template)
    {
        id = template.id;
        m_figure = Add(template.CreateFigure());
    }

    public string id { get; }

    /// <summary>
    /// As seen when it fell, and knocked no further than its figure has room before the right column: behind the buttons
    /// it would be a picture with nothing to read, the number of its last hit left alone over the field.
    /// </summary>
    public void SetOut(float alpha, float room)
    {
        (m_alpha, m_distance) = (alpha, Math.Clamp(room, 0, Distance));
        Pose(0);
    }

    protected override void OnShown()
    {
        m_figure.Play("dead", blend: 0);
        Pose(0);
    }

    protected override void OnUpdate()
    {
        Pose(m_progress + Time.Delta / Seconds);
        if (m_progress >= 1) PoolManager.ReleaseRemains(this);
    }

    void Pose(float progress)
    {
        m_progress = progress;
        m_figure.Position = new(m_distance * Ease.OutQuad.At(progress), 4 * Height * progress * (1 - progress));
        m_figure.Flash = 1 - 2.5f * progress;
        m_figure.Alpha = m_alpha * Maths.Clamp01(2.5f * (1 - progress));
    }
}
