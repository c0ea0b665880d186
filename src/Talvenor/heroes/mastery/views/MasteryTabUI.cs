namespace Talvenor;

/// <summary>One tree as a scrolling graph, growing upward from its root.</summary>
public sealed class MasteryTabUI(Mastery tree) : Widget("tree")
{
    // Three rows fit the well whole; the rim keeps the end rows' levels clear of the edge fades.
    const float RowPitch = 180, ColumnPitch = 270, Rim = 150, SnapSeconds = 0.5f;

    /// <summary>How deep the well's edge fades are, deep enough to hide the level labels of a row cut by the edge.</summary>
    public const float EdgeFade = 100;

    // How far a node's level plate reaches under its centre, with a little air.
    const float LevelHang = 110;

    readonly Dictionary<MasteryNode, MasteryNodeUI> m_nodes = [];
    ScrollView m_scrollRect = null!;
    MasteryNode? m_focus;
    float m_focusRange;

    protected override void OnBuild()
    {
        // Each generation is a row, centred, its nodes in their order. Loops rather than queries over pairs of a name and
        // a place, whose code the runtime would compile as the view first opens.
        var rows = new Dictionary<int, List<MasteryNode>>();
        foreach (var node in tree.nodes)
        {
            if (!rows.TryGetValue(node.generation, out var row)) rows[node.generation] = row = [];
            row.Add(node);
        }
        var places = new Dictionary<string, Vector2>();
        foreach (var (generation, row) in rows)
            for (int index = 0; index < row.Count; index++)
                places.Add(row[index].name, new Vector2((index - (row.Count - 1) / 2f) * ColumnPitch, Rim + generation * RowPitch));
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

    // The well may still change its height as the panel settles, which moves the board's foot: the aim follows it until
    // the player takes the tree in hand.
    protected override void OnUpdate()
    {
        if (m_focus is null) return;
        if (m_scrollRect.IsDragged) m_focus = null;
        else if (Math.Abs(m_scrollRect.Range.Y - m_focusRange) > 0.5f) ScrollToTargetNode(m_focus);
    }

    // The node to grow in the middle, unless that leaves the row under it, the last one the player worked on, under the
    // lower fade with its counts unread: then the tree scrolls up until that row stands whole above the fade.
    void ScrollToTargetNode(MasteryNode node)
    {
        (m_focus, m_focusRange) = (node, m_scrollRect.Range.Y);
        var offset = m_scrollRect.OffsetOf(m_nodes[node]);
        var worked = tree.nodes.Where(each => each.generation < node.generation && tree.LevelOf(each) > 0).MaxBy(each => each.generation);
        // At the end of the range the board's foot is the view's, and a row's centre stands its place above the foot.
        if (worked != null)
            offset.Y = Math.Max(offset.Y, m_scrollRect.Range.Y - (Rim + worked.generation * RowPitch) + EdgeFade + LevelHang);
        m_scrollRect.GlideTo(offset, SnapSeconds);
    }
}
