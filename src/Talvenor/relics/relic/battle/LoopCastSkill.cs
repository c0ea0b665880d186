namespace Talvenor;

/// <summary>Casts one of its skills, chosen evenly, at once and then every so many seconds of battle. Owns the skills' objects.</summary>
public sealed class LoopCastSkill : Node
{
    List<(string skillId, PlayerSkill skill)> m_skills = [];
    double m_timeCD;

    public LoopCastSkill(string name) : base(name) { }

    public IReadOnlyList<(string skillId, PlayerSkill skill)> skills => m_skills;
    public double timeCD => m_timeCD;

    /// <summary>Without a pause or without skills it removes itself and never casts.</summary>
    public void Init(List<(string skillId, PlayerSkill skill)> skills, double timeCD)
    {
        (m_skills, m_timeCD) = (skills, timeCD);
        if (timeCD <= 0 || skills.Count == 0)
        {
            Destroy();
            return;
        }
        if (IsShown) Run(Loop());
    }

    protected override void OnShown()
    {
        if (m_skills.Count > 0 && m_timeCD > 0) Run(Loop());
    }

    protected override void OnDestroyed()
    {
        foreach (var (_, skill) in m_skills) skill.Destroy();
    }

    IEnumerable<Wait> Loop()
    {
        while (true)
        {
            var (id, skill) = m_skills[Rng.Range(0, m_skills.Count)];
            skill.Cast(id);
            yield return Wait.Seconds((float)m_timeCD);
        }
    }
}

/// <summary>
/// Sits on the hero and rests the each-wave speed for 8 seconds of battle as a boss wave starts and as it ends. The speed
/// belongs to whichever set of relic effects made it, the main game's or a season's.
/// </summary>
public sealed class LoopBuffSpeedRelic(RelicEffects target) : Component
{
    public const float M_TIME_UPDATE_STATS = 8;

    Routine? m_wait;

    public float m_speed { get; set; }

    public void Init(float speed)
    {
        m_speed = speed;
        StartWait();
    }

    protected override void OnCreated()
    {
        WhileAlive(GameController.changeBattleFieldEvent, OnChangeBattleField);
        WhileAlive(GameController.finishBossWaveEvent, OnFinishBossWave);
    }

    public void StartWait()
    {
        m_wait?.Stop();
        m_wait = After(Wait.Seconds(M_TIME_UPDATE_STATS), () => target.bonusASPDPlayer = m_speed);
    }

    public void UpdateBuffSpeed()
    {
        m_wait?.Stop();
        target.bonusASPDPlayer = 0;
    }

    void OnChangeBattleField()
    {
        if (GameLogic.instance.currentMode?.isBoss != true) return;
        UpdateBuffSpeed();
        StartWait();
    }

    void OnFinishBossWave(bool finish)
    {
        UpdateBuffSpeed();
        StartWait();
    }
}
