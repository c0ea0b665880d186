namespace Talvenor;

/// <summary>Something that a cast puts on the field. It lives by itself, whatever becomes of the skill.</summary>
public abstract class SkillEffect : Node
{
    protected SkillEffect() => Tag = GameLogic.SkillTag;

    protected static BattleFieldController battle => BattleFieldController.instance;

    // What runs on past the right column's inner edge (a beam's rings, a runner, a burst's rays) is cut there rather than
    // drawn behind the buttons.
    protected override void DrawChildren(DrawList list)
    {
        var clip = list.Clip;
        float edge = Math.Clamp(BattleFieldController.columnEdge, clip.Left, clip.Right);
        list.Clip = Rect.Between(clip.Min, new(edge, clip.Top));
        base.DrawChildren(list);
        list.Clip = clip;
    }

    /// <summary>Joins a parent at a place in the world.</summary>
    public void Place(Node parent, Vector2 worldPosition)
    {
        Position = parent.ToLocal(worldPosition);
        parent.Add(this);
    }
}
