namespace Talvenor;

public abstract class RainSkillTemplate : UnitSkillTemplate
{
    /// <summary>The projectiles of a cast.</summary>
    public required int total;

    /// <summary>Between two of them.</summary>
    public required float delay;

    /// <summary>Of the spots, for a skill that falls on a pattern.</summary>
    public int seed;

    public override (string, object)[] facts => [("count", total)];
}

/// <summary>Drops its projectiles at the battle's pace, and completes when the last one has landed.</summary>
public abstract class RainSkill(RainSkillTemplate template) : UnitPlayerSkill(template)
{
    int m_landed;

    protected abstract void Drop(int index);

    protected override void StartSkill() => Run(Rain());

    protected void Land(HitArea area, Vector2 spot)
    {
        HitEach(area, spot);
        if (++m_landed == template.total) CastComplete();
    }

    IEnumerable<Wait> Rain()
    {
        m_landed = 0;
        for (int i = 0; i < template.total; i++)
        {
            while (MainModel.battleSpeed == 0) yield return Wait.NextFrame;
            Drop(i);
            yield return Wait.Seconds(template.delay / MainModel.battleSpeed);
        }
    }
}
