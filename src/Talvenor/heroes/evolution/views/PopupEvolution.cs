/*
 * Shows the hero's evolution graph in a scrolling view above a card that describes one node, its
 * price and whether it can be bought. Showing the popup starts listening to EvolutionController's
 * select and scroll events and then selects a first node; OnSelectNode fills the card from what it
 * is handed. A purchase goes through EvolutionController.BuyNode and then runs OnSelectNode again.
 * m_nodeSelected carries the node from the selection to the click, so a selection has to come
 * before a click on the button.
 */
namespace Talvenor;

/// <summary>The evolution graph of the hero that is selected in the hero list.</summary>
public sealed class PopupEvolution : SecondZonePopup
{
    static Vector2 ViewSize => new(932, 1080);

    readonly EvolutionGraphView m_graph = new(ViewSize);
    readonly EvolutionBadge m_selectedBadge = new(150);
    readonly Label m_description = Kit.PaperValue(36).Named("description").Wrapped().Left();
    readonly Label m_state = Kit.PaperValue(34).Named("state").Wrapped().Width(340);
    readonly CounterPill m_fragmentPrice = new(EvolutionModel.GetFragmentIcon(), 210), m_shardPrice = new("icon_exp", 230);
    readonly KitButton m_btnEvolution = Kit.Button("evolve", "HERO_EVOLVE");
    ScrollView m_scroll = null!;
    /// <summary>
    /// Null until the first OnSelectNode, which OnShown brings about by selecting a node.
    /// </summary>
    EvolutionNodeUI m_nodeSelected = null!;

    protected override Widget Build()
    {
        m_scroll = new ScrollView(m_graph, Axes.Both).Size(ViewSize.X, ViewSize.Y);
        var sky = new BackgroundScroller("evolution_stars").Fill(14);
        sky.SetSpeed(-0.01f, 0.01f);
        return Kit.DarkDialog("HERO_EVOLUTION", Close,
            new Row(50,
                new ResourceDisplay(EvolutionModel.GetFragmentType(), 280),
                new ResourceDisplay(ResourceType.EXPShard, 280)).Height(80),
            Kit.Well(sky, m_scroll, Kit.WellEdgeFades(70).Fill(8)).Padding(8),
            Kit.Card(new Column(12,
                new Row(24, m_selectedBadge, m_description.Grow()),
                new Row(24,
                    m_fragmentPrice.Named("fragment-price").Margin(left: 20),
                    m_shardPrice.Named("shard-price").Margin(left: 20), new Spacer(),
                    m_state, m_btnEvolution.OnClick(EvolutionOnClick)).Height(120))));
    }

    protected override void OnShown()
    {
        // Both subscriptions come before the SelectNode call below, so that the popup is already
        // listening when the first node is chosen.
        WhileShown(EvolutionController.selectNodeEvent, OnSelectNode);
        WhileShown(EvolutionController.scrollToNodeEvent, m_scroll.FocusOn);
        // The target node may have no entry in this graph, and then the awaken node stands in.
        // That one is read by indexer, so the graph has to contain it.
        var first = m_graph.nodes.GetValueOrDefault(EvolutionModel.FirstNodeTarget)
            ?? m_graph.nodes[EvolutionConstant.AWAKEN_NODE];
        EvolutionController.SelectNode(first, 0);
    }

    void OnSelectNode(EvolutionNodeUI nodeUI)
    {
        var node = (m_nodeSelected = nodeUI).node;
        bool bought = EvolutionModel.IsNodeCompleted(node.nodeName);
        m_selectedBadge.Show(node);
        m_description.Text = EvolutionModel.GetDescription(EvolutionModel.GetNodeData(node.type));
        // The button and the state label exclude each other: the label shows only while the node
        // cannot be unlocked, and then says whether it is evolved or locked. A node that can be
        // unlocked but not paid for keeps its button, greyed and with the caption in the shortage
        // colour.
        m_btnEvolution.Active = EvolutionModel.CanUnlock(node);
        m_btnEvolution.Grey = !EvolutionModel.CheckCost(node);
        m_btnEvolution.Caption.Color = m_btnEvolution.Grey ? Palette.Short : Color.White;
        m_state.Active = !m_btnEvolution.Active;
        m_state.Key = bought ? "HERO_EVOLVED" : "HERO_EVOLUTION_LOCKED";
        m_state.Color = bought ? Palette.PaperGood : Palette.PaperFaint;

        var cost = EvolutionModel.GetCost(node);
        ShowPrice(m_fragmentPrice, cost.fragment, EvolutionModel.GetFragmentResource());
        ShowPrice(m_shardPrice, cost.expShard, EvolutionModel.GetExpShardResource());

        // A bought node hides its prices. A balance equal to the price is enough: for a price of
        // 50, a balance of 50 shows white and 49 shows the bad colour.
        void ShowPrice(CounterPill pill, int price, double balance) =>
            (pill.Active, pill.Amount.Text, pill.Amount.Color) =
                (!bought, price.ToString(), balance >= price ? Color.White : Palette.Bad);
    }

    void EvolutionOnClick()
    {
        var node = m_nodeSelected.node;
        // Grey was set from the cost when the node was selected, so the cost is tested again at
        // the click. A shortage gives a message and leaves before any sound, scene or purchase.
        if (!EvolutionModel.CheckCost(node))
        {
            GameController.Refuse(Strings.Get("WORD_NOT_ENOUGH_MATERIAL"));
            return;
        }
        SoundManager.PlayClick();
        SoundManager.PlaySound("hero_evolution");
        // The scene starts first, to catch the hero in its old look.
        if (node.isHero) Add(new EvolutionPanelAwaken(EvolutionModel.CharacterTarget));
        EvolutionController.BuyNode(node);
        Particles.Spawn("sparkle", m_graph, m_nodeSelected.WorldPosition);
        m_nodeSelected.PlayAnim(node.nodeName);
        // The price, button and state label are computed only in OnSelectNode, so without this
        // call the card would go on offering the node just bought.
        OnSelectNode(m_nodeSelected);
    }
}
