namespace Talvenor;

/// <summary>The tree laid out in rows, one for each generation, the root on top; each node joined to its children.</summary>
public sealed class ResearchTreeView : Widget
{
    // Three rows and their joins fit the view whole, so the tree is never cut through a node at rest.
    const float RowHeight = 228, LineWidth = 22, EdgeRoom = 96;

    public ResearchTreeView(float width)
    {
        var research = ResearchModel.config;
        int rows = research.GetMaxGeneration() + 1;
        this.Named("tree").Size(width, rows * RowHeight + EdgeRoom);
        var lines = new Widget().Named("lines").Fill();
        Add(lines);
        for (int generation = 0; generation < rows; generation++)
        {
            var row = research.GetNodesSameGeneration(generation).ToList();
            for (int i = 0; i < row.Count; i++)
            {
                var widget = new ResearchNodeUI(row[i]);
                nodes.Add(widget);
                positions[widget] = new Vector2((i + 0.5f) / row.Count * width - width / 2,
                    Size.Y / 2 - EdgeRoom / 2 - (generation + 0.5f) * RowHeight);
                Add(widget.At(positions[widget].X, positions[widget].Y));
            }
        }
        foreach (var from in nodes)
            foreach (var childName in from.Node.m_children)
                if (nodes.Find(node => node.Node.name == childName) is { } to)
                {
                    Vector2 start = positions[from], span = positions[to] - start, middle = start + span / 2;
                    var line = new Image("research_line").Named("line").Size(span.Length(), LineWidth).At(middle.X, middle.Y);
                    line.Rotation = float.RadiansToDegrees(MathF.Atan2(span.Y, span.X));
                    lines.Add(line);
                    from.AddLine(line);
                }
    }

    readonly Dictionary<ResearchNodeUI, Vector2> positions = [];

    public List<ResearchNodeUI> nodes { get; } = [];

    public ResearchNodeUI? Find(ResearchNode node) => nodes.Find(widget => widget.Node == node);

    /// <summary>Selects one of the open nodes of the furthest generation reached.</summary>
    public ResearchNode? SelectRandomHighestGenNode()
    {
        var candidates = ResearchModel.config.GetUnlockedNodesSameGeneration(ResearchModel.highestGen).ToList();
        if (candidates.Count == 0) return null;
        var node = candidates[Rng.Range(0, candidates.Count)];
        ResearchController.SelectResearchNode(node);
        return node;
    }
}
