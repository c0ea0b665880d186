namespace Talvenor;

public abstract partial class EnemyBase
{
    protected virtual bool CanBeHit => !IsDead && !Immortal && IsVisible();

    /// <summary>What this kind makes of the damage that an attacker brings.</summary>
    protected virtual double DamageFactor => 1;

    /// <summary>The one way to hurt an enemy. A hit on one that is dead, off screen or back in its pool does nothing.</summary>
    public void TakeDamage(double damage, bool hasCrit)
    {
        if (!CanBeHit) return;
        double dealt = DamageFactor * damage;
        m_flash.Fade();
        // Found while it still stands among the crowd: a killing hit sends it back to its pool.
        var (hit, overHead) = NumberPlace();

        Health -= dealt;
        OnHealthLost();
        ShowHitEffect(hasCrit);
        BattleFieldController.instance.damageTexts.Show(hit, dealt, hasCrit, overHead);
        if (!IsDead) Flinch();
    }

    // A lone big fighter's numbers rise from over its head, where they hide neither its face nor each other. A wave's
    // walkers stand in lanes behind one another, and a number at a front one's head lay on the head behind it: theirs
    // rise from over the crowd's tallest head, or beside it, on the road as in the undead room.
    (Vector2 hit, bool overHead) NumberPlace() =>
        !template.isSpawnRandom ? (Center with { Y = Top(this) }, true) : (Center with { Y = CrowdTop() }, true);

    static float Top(EnemyBase enemy) => enemy.body.Bounds.Transformed(enemy.body.WorldMatrix).Top;

    // The walkers' heads: a raided house stands among them, and over its roof their numbers stood far from them.
    float CrowdTop()
    {
        float top = Top(this);
        foreach (var enemy in GameLogic.instance.enemies)
            if (enemy.template.isSpawnRandom && enemy.IsVisible()) top = Math.Max(top, Top(enemy));
        return top;
    }

    /// <summary>Only the hoard flinches: the others go on walking and striking as they were.</summary>
    protected virtual void Flinch() { }

    protected virtual void OnHealthLost()
    {
        Health = Math.Max(0, Health);
        UpdateHealthBar((float)(Health / MaxHealth));
        if (IsDead) Kill();
    }

    protected virtual void ShowHitEffect(bool hasCrit) =>
        PoolManager.PlayParticle(ConfigLoader.gameConfig.enemyHitParticle, Center, hasCrit ? 1.45f : 1);

    protected virtual void ShowDeathEffect() => PoolManager.PlayParticle(ConfigLoader.gameConfig.enemyDeadParticle, Center);

    /// <summary>The end of something big.</summary>
    protected void Explode()
    {
        var field = BattleFieldController.instance;
        PoolManager.PlayParticle("explosion", Center, 1.3f, field);
        field.Shake(18, 0.45f);
    }

    protected void Kill()
    {
        IsWalking = false;
        GameController.EnemyKill(this);
        PoolManager.SpawnRemains(this);
        ShowDeathEffect();
        SoundManager.PlayInBattle(template.audioDead);
        PoolManager.ReleaseEnemyBase(this);
    }

    // Shown from the first hit: a boss's hit can be so small a share of its health that the fraction rounds to 1.
    void UpdateHealthBar(float value)
    {
        if (Health < MaxHealth) m_hpBar.Active = true;
        m_hpBar.UpdateValue(value);
    }

    void OnAOESkillImpact(double dmg, bool isCrit, Vector2 origin, float range)
    {
        if (Vector2.Distance(Position, origin) <= range) TakeDamage(dmg, isCrit);
    }
}
