namespace Talvenor;

/// <summary>The target hero's nodes and the paths between them, which light up from every bought node.</summary>
public sealed class EvolutionGraphView : Widget
{
    readonly List<(EvolutionNode from, Image line)> m_paths = [];

    /// <summary>Room beyond the outermost nodes: their frames, and a little sky.</summary>
    const float Rim = 220;

    /// <param name="view">The least room of the graph, which fills the view at least.</param>
    public EvolutionGraphView(Vector2 view)
    {
        nodes = EvolutionModel.nodes.ToDictionary(node => node.nodeName, node => new EvolutionNodeUI(node));
        // The graph ends a rim beyond its outermost nodes: with room to bring every node to the middle, a node near
        // the edge opened on a view half of empty sky, the rest of the graph cut at the other side.
        Size = Vector2.Max(view, new Vector2(2 * Rim) + 2 * EvolutionModel.nodes.Select(node => Vector2.Abs(node.position)).Aggregate(Vector2.Max));
        foreach (var from in nodes.Values)
        {
            from.nearNodes.AddRange(from.node.nearNodes.Select(name => nodes[name]));
            foreach (var to in from.nearNodes) AddPath(from.node, to.node);
        }
        this.With(nodes.Values);
    }

    public IReadOnlyDictionary<string, EvolutionNodeUI> nodes { get; }

    protected override void OnShown()
    {
        LightPaths();
        WhileShown(EvolutionController.nodeCompletedEvent, LightPaths);
    }

    void AddPath(EvolutionNode from, EvolutionNode to)
    {
        Vector2 span = to.position - from.position, middle = from.position + span / 2;
        var line = Image.Solid(Color.White).Fill(0, 6);
        Add(Image.Solid(Palette.Ink).Size(span.Length(), 26).At(middle.X, middle.Y).With(line))
            .Rotation = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
        m_paths.Add((from, line));
    }

    void LightPaths()
    {
        foreach (var (from, line) in m_paths)
            line.Color = EvolutionModel.IsNodeCompleted(from.nodeName) ? Palette.Gold : Palette.Dim.WithAlpha(0.5f);
    }
}
