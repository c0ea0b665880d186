namespace Talvenor;

public abstract class BurstSkillTemplate : PulseSkillTemplate
{
    /// <summary>The pulses of one burst.</summary>
    public required float loop;
}

/// <summary>Once cast, answers a hit on the hero, even a dodged one, with a burst of pulses.</summary>
public abstract class BurstSkill(BurstSkillTemplate template) : PulseSkill(template)
{
    bool m_armed;

    protected virtual bool isCutShort => false;

    /// <returns>Whether this hit starts a burst.</returns>
    protected abstract bool Trigger();

    protected override void StartSkill() => m_armed = true;

    protected override void OnCreated() => WhileAlive(GameController.playerTakeDamage, OnPlayerDamage);

    void OnPlayerDamage()
    {
        if (m_armed && Trigger()) Run(Burst());
    }

    IEnumerable<Wait> Burst()
    {
        m_armed = false;
        PlayEffect();
        for (int i = 1; i <= template.loop; i++)
        {
            if (isCutShort)
            {
                effect.Stop(clear: true);
                break;
            }

            Pulse();
            yield return Wait.Seconds(template.duration / template.loop);
        }

        while (effect.IsPlaying) yield return Wait.NextFrame;
        m_armed = true;
    }
}
