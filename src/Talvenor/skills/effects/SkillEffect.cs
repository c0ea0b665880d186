namespace Talvenor;

/// <summary>Something that a cast puts on the field. It lives by itself, whatever becomes of the skill.</summary>
public abstract class SkillEffect : Node
{
    protected SkillEffect() => Tag = GameLogic.SkillTag;

    protected static BattleFieldController battle => BattleFieldController.instance;

    /// <summary>Joins a parent at a place in the world.</summary>
    public void Place(Node parent, Vector2 worldPosition)
    {
        Position = parent.ToLocal(worldPosition);
        parent.Add(this);
    }
}
