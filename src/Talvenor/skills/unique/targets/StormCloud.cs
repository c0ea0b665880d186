namespace Talvenor;

/// <summary>The mark on a boss: it strikes once a second, and goes as soon as the boss dies or leaves.</summary>
public sealed class StormCloud(UnitSkillHeroDTemplate template, SkillObject skill, EnemyBase enemy) : Node
{
    // From the cloud's middle to its top.
    const float Reach = 100;

    readonly Particles m_lightning = new(template.lightning) { PlaysWhenShown = false };

    protected override void OnBuild()
    {
        Hang();
        this.With(m_lightning, new Particles(template.cloud));
    }

    protected override void OnUpdate() => Hang();

    /// <summary>Over the boss's head, but never up into the stage's progress bar above the field.</summary>
    void Hang()
    {
        float overHead = 2 * (enemy.Center.Y - enemy.Y) + template.height;
        float ceiling = GameScene.current?.main.stage.WorldRect.Bottom - Reach ?? float.PositiveInfinity;
        Y = float.IsFinite(ceiling) ? Math.Min(overHead, enemy.ToLocal(new(0, ceiling)).Y) : overHead;
    }

    protected override void OnFirstFrame() => Attach(new CoroutineDealDamageTarget()).Init(float.PositiveInfinity, Strike);

    protected override void OnHidden() => Destroy();

    void Strike()
    {
        // Out of sight, it misses this second's strike.
        if (!enemy.IsVisible()) return;
        m_lightning.Restart();
        SoundManager.PlayInBattle(template.audioStrike);
        skill.GetTotalDamage().DealTo(enemy);
    }
}
