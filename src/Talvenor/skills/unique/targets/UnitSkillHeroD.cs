namespace Talvenor;

public sealed class UnitSkillHeroDTemplate : UnitSkillTemplate
{
    public required string cloud, lightning;
    public required SoundClip audioStrike;

    /// <summary>Of the cloud, over the enemy's head.</summary>
    public required float height;

    public override UnitPlayerSkill Create() => new UnitSkillHeroD(this);
}

/// <summary>Hangs a storm cloud over every boss that enters the fight from its cast on.</summary>
public sealed class UnitSkillHeroD(UnitSkillHeroDTemplate template) : UnitPlayerSkill(template)
{
    protected override void StartSkill() => CharacterModel.IsDealDMGBoss = true;

    protected override void OnCreated()
    {
        WhileAlive(CharacterController.dealDamageBossEvent, OnDealDamageBoss);
        WhileAlive(GameController.playerDieEvent, DestroyOwned);
    }

    protected override void OnDestroyed()
    {
        CharacterModel.IsDealDMGBoss = false;
        base.OnDestroyed();
    }

    void OnDealDamageBoss(Collider target)
    {
        if (target.Node is EnemyBase { IsShown: true } enemy && enemy.Find<StormCloud>() is null)
            enemy.Add(Own(new StormCloud(template, this, enemy)));
    }
}
