namespace Talvenor;

public abstract class ZoneSkillTemplate : SkillTemplate
{
    public required string effect;

    /// <summary>What lies under the fighters.</summary>
    public string? groundEffect;

    public required HitArea area;
}

/// <summary>Leaves a zone for each child: by default on the ground, at the nearest enemy.</summary>
public abstract class ZoneSkill(ZoneSkillTemplate template) : PlayerSkill(template)
{
    protected virtual Node stage => battle.lastBattleField;
    protected virtual Vector2 spot => GameLogic.instance.GetFirstPositionEnemy(player.WorldPosition);
    protected virtual int count => GetNumberOfChild();

    protected abstract SkillEffect CreateZone(SkillHit roll, float seconds);

    protected override void StartSkill()
    {
        for (int i = 0; i < count; i++) CreateZone(GetTotalDamage(), skill.lifeTime).Place(stage, spot);
    }
}
