/*
 * Shows a node's badge, its selection border and its hints, and passes clicks to
 * EvolutionController. Each purchase makes the node read its state anew, and each selection makes
 * it compare itself with the chosen one. Pulses travel from node to node along nearNodes.
 */
namespace Talvenor;

/// <summary>One node of the graph on screen.</summary>
public sealed class EvolutionNodeUI : Button
{
    readonly EvolutionBadge m_badge;
    readonly Image m_borderSelected;
    readonly Image m_noti = Kit.Dot().Nudge(-22, -22);
    readonly Particles m_lightEffect = new("rays") { Scale = new(0.7f) };
    string? m_animName;

    public EvolutionNodeUI(EvolutionNode node)
    {
        float size = node.isHero ? 220 : 150;
        (this.node, m_badge) = (node, new(size));
        m_borderSelected = Kit.Icon("evolution_selection", size * 1.3f).At(Anchor.Center).Hidden();
        this.Named(node.nodeName).Size(size).At(node.position.X, node.position.Y).OnClick(SelectOnClick)
            .With(m_lightEffect, m_borderSelected, m_badge, m_noti);
    }

    public EvolutionNode node { get; }
    /// <summary>
    /// Empty at first; EvolutionGraphView fills it once all the nodes exist.
    /// </summary>
    public List<EvolutionNodeUI> nearNodes { get; } = [];

    /// <summary>Pulses, and passes the pulse on. The name keeps it from coming round again.</summary>
    public void PlayAnim(string nodeName)
    {
        // The last name is kept, so a further pulse through this node needs a different one.
        if (m_animName == nodeName) return;
        m_animName = nodeName;
        // A pulse still under way is stopped and the scale reset, or the new one would start from
        // a swollen size.
        this.KillTweens();
        Scale = Vector2.One;
        this.TweenScale(1.25f, 0.035f).Loops(2, yoyo: true).OnComplete(() => nearNodes.ForEach(near => near.PlayAnim(nodeName)));
    }

    protected override void OnShown()
    {
        Refresh();
        // Any purchase can open this node or spend what it costs, so every node refreshes, not
        // just the bought one.
        WhileShown(EvolutionController.nodeCompletedEvent, Refresh);
        WhileShown(EvolutionController.selectNodeEvent, selected => m_borderSelected.Active = selected == this);
    }

    void Refresh()
    {
        bool open = EvolutionModel.CanUnlock(node);
        m_badge.Show(node);
        m_lightEffect.Active = open && node.isHero;
        // The dot means the node can be bought right now. The hero's node has rays instead, which
        // show while it is open, whether or not it is affordable.
        m_noti.Active = open && !node.isHero && EvolutionModel.CheckCost(node);
    }

    void SelectOnClick()
    {
        SoundManager.PlayClick();
        EvolutionController.SelectNode(this, 0.15f);
    }
}
