namespace Talvenor;

public sealed class BigBangTemplate : SkillTemplate
{
    public required Sprite bomb;
    public required string fuse;

    /// <summary>From the bomb's landing to the blast, at battle speed 1.</summary>
    public required float tickDuration;

    public required SoundClip audioTick, audioFuse;
    public required SkillImpact impact;
    public required HitArea area;

    public override PlayerSkill Create() => new BigBang(this);
}

/// <summary>Plants a ticking bomb at the nearest enemy.</summary>
public sealed class BigBang(BigBangTemplate template) : PlayerSkill(template)
{
    protected override void StartSkill() => new BigBangSkillEffect(template, this)
        .Place(battle.lastBattleField, GameLogic.instance.GetFirstPositionEnemy(player.WorldPosition));
}
