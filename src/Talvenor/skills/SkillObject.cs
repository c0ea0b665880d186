namespace Talvenor;

/// <summary>What active and unique skills share: an object that stays by the hero, and the ways in which it lands hits.</summary>
public abstract class SkillObject : Node
{
    public string id { get; protected set; } = "";

    /// <summary>The unit that the skill aims and spawns from.</summary>
    public Node player { get; protected set; } = null!;

    protected static BattleFieldController battle => BattleFieldController.instance;

    // It stands among the fighters, which are drawn whole; what it draws itself (an eye, a black hole) keeps under the stage
    // caption as what it puts on the field does.
    protected override void DrawChildren(DrawList list)
    {
        var (clip, fade) = (list.Clip, list.Fade);
        (list.Clip, list.Fade) = BattleFieldController.UnderCeiling(clip);
        base.DrawChildren(list);
        (list.Clip, list.Fade) = (clip, fade);
    }

    /// <summary>One hit. Every call rolls anew.</summary>
    public abstract SkillHit GetTotalDamage();

    /// <summary>Gives every enemy in the area a roll of its own, and tells whether there was any.</summary>
    public bool HitEach(HitArea area, Vector2 center) =>
        area.ForEachEnemy(center, this, static (enemy, skill) => skill.GetTotalDamage().DealTo(enemy));

    /// <summary>The attack that every skill starts from. A season's totals stand in while it is played.</summary>
    protected static double BaseDamage() =>
        MainModel.attackPower
        * MainModel.GetStatsValue(PlayerStats.SkillDamage) * MainModel.GetStatsValue(PlayerStats.EnhancementSkillSlots)
        * RingModel.GetTotalStatsRing(PlayerStats.ATK);
}
