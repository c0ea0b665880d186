namespace Talvenor;

/// <summary>One tree as a scrolling graph, growing upward from its root.</summary>
public sealed class MasteryTabUI(Mastery tree) : Widget("tree")
{
    // Three rows fit the well whole; the rim keeps the end rows' levels clear of the edge fades.
    const float RowPitch = 180, ColumnPitch = 220, Rim = 150, SnapSeconds = 0.5f;

    readonly Dictionary<MasteryNode, MasteryNodeUI> m_nodes = [];
    ScrollView m_scrollRect = null!;

    protected override void OnBuild()
    {
        var places = tree.nodes.GroupBy(node => node.generation)
            .SelectMany(row => row.Select((node, index) =>
                (node.name, new Vector2((index - (row.Count() - 1) / 2f) * ColumnPitch, Rim + row.Key * RowPitch))))
            .ToDictionary();
        var board = new Widget().Height(tree.maxGeneration * RowPitch + 2 * Rim);
        foreach (var node in tree.nodes)
        {
            var place = places[node.name];
            var cell = m_nodes[node] = new MasteryNodeUI(tree, node).Pin(Anchor.Bottom, place.X, place.Y);
            board.With(node.parents.Select(parent => cell.AddLine(place, places[parent])));
        }
        m_scrollRect = Add(new ScrollView(board.With(m_nodes.Values)));
    }

    protected override void OnFirstFrame() => m_scrollRect.ScrollToEnd();

    protected override void OnShown() => After(Wait.Frames(3), Snap);

    void Snap()
    {
        var node = MasteryModel.ChooseCurrentNode(tree.tab);
        if (node != null) ScrollToTargetNode(node);
        MasteryController.SelectMasteryNode(node);
    }

    void ScrollToTargetNode(MasteryNode node) => m_scrollRect.FocusOn(m_nodes[node], SnapSeconds);
}
