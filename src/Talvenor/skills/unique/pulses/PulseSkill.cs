namespace Talvenor;

public abstract class PulseSkillTemplate : UnitSkillTemplate
{
    public required string effect;
    public required SoundClip audioPulse;
    public required HitArea area;

    /// <summary>An aura's time between two pulses, or the length of a burst.</summary>
    public required float duration;
}

/// <summary>Strikes every enemy around the hero, again and again, in plain time.</summary>
public abstract class PulseSkill : UnitPlayerSkill
{
    readonly PulseSkillTemplate m_template;

    protected PulseSkill(PulseSkillTemplate template) : base(template)
    {
        m_template = template;
        effect = Add(new Particles(template.effect) { PlaysWhenShown = false });
    }

    protected Particles effect { get; }

    /// <returns>Whether it found an enemy.</returns>
    protected bool Pulse() => HitEach(m_template.area, WorldPosition);

    protected void PlayEffect()
    {
        effect.Play();
        SoundManager.PlayInBattle(m_template.audioPulse);
    }
}
