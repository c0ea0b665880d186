/*
 * Shows a node as a button that redraws itself when levels change. MasteryTabUI creates it, asks
 * it for one line per parent and lays those lines on the board. A click goes out through
 * MasteryController's select event, which comes back to the nodes to move the outline and to
 * MasteryView to fill its detail card.
 */
namespace Talvenor;

/// <summary>One node of a tree, and the lines from it to its parents.</summary>
public sealed class MasteryNodeUI : Button
{
    const float Side = 140, LineWidth = 28;

    readonly Mastery m_tree;
    readonly MasteryBadge m_badge = new(Side);
    readonly Image m_outline = Kit.Icon("mastery_outline", Side + 40).Named("selection").At(Anchor.Center).Hidden();
    readonly List<Image> m_lines = [];

    public MasteryNodeUI(Mastery tree, MasteryNode node)
    {
        (m_tree, config) = (tree, node);
        this.Named(node.name).Size(Side).With(m_outline, m_badge).OnClick(SelectOnclick);
    }

    public MasteryNode config { get; }

    /// <summary>Both ends are measured from the foot of the board, on which the caller lays the line under all nodes.</summary>
    public Image AddLine(Vector2 from, Vector2 to)
    {
        // From (270, 330) to (0, 150) the middle is (135, 240) and the length about 324, turned
        // along the span.
        Vector2 middle = (from + to) / 2, span = to - from;
        var line = new Image("mastery_line") { Rotation = span.Angle() }.Named("line").Size(span.Length(), LineWidth);
        m_lines.Add(line.Pin(Anchor.Bottom, middle.X, middle.Y));
        return line;
    }

    /// <summary>
    /// A null selection leaves the outline where it was, just as MasteryView then keeps its last
    /// node.
    /// </summary>
    protected override void OnCreated() =>
        WhileAlive(MasteryController.selectMasteryNodeEvent,
            (MasteryNode? node) => { if (node != null) m_outline.Active = node == config; });

    protected override void OnShown()
    {
        WhileShown(MasteryController.changes, UpdateUI);
        WhileShown(MasteryController.onUpgradeCommonNodeEvent, OnEnhanceNode);
        WhileShown(MasteryController.onUpgradePromotionNodeEvent, OnEnhanceNode);
        // Levels may have changed while the node was hidden and not listening.
        UpdateUI();
    }

    void UpdateUI()
    {
        m_badge.Show(m_tree, config);
        UpdateLineSprite();
    }

    void UpdateLineSprite()
    {
        // The lines down to the parents fill when this node is full, whatever the parents' levels.
        foreach (var line in m_lines)
            line.Sprite = Sprite.Get(m_tree.IsNodeMaxLevel(config) ? "mastery_line_full" : "mastery_line");
    }

    void OnEnhanceNode(string name)
    {
        if (name != config.name) return;
        // Ends a punch still running, so that quick upgrades don't start from a half-scaled badge.
        m_badge.CompleteTweens();
        m_badge.PunchScale(0.14f, 0.16f, swings: 1);
        Particles.Spawn("sparkle", this);
    }

    void SelectOnclick()
    {
        SoundManager.PlayClick();
        MasteryController.SelectMasteryNode(config);
    }
}
