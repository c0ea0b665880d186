namespace Talvenor;

/// <summary>The mark on a boss: it strikes once a second, and goes as soon as the boss dies or leaves.</summary>
public sealed class StormCloud(UnitSkillHeroDTemplate template, SkillObject skill, EnemyBase enemy) : Node
{
    readonly Particles m_lightning = new(template.lightning) { PlaysWhenShown = false };

    protected override void OnBuild()
    {
        Y = 2 * (enemy.Center.Y - enemy.Y) + template.height;
        this.With(m_lightning, new Particles(template.cloud));
    }

    protected override void OnFirstFrame() => Attach(new CoroutineDealDamageTarget()).Init(float.PositiveInfinity, Strike);

    protected override void OnHidden() => Destroy();

    void Strike()
    {
        if (!enemy.IsVisible()) return;
        m_lightning.Restart();
        SoundManager.PlayInBattle(template.audioStrike);
        skill.GetTotalDamage().DealTo(enemy);
    }
}
