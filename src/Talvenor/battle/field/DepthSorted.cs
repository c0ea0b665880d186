namespace Talvenor;

/// <summary>Draws its children from the highest to the lowest, so that the nearer cover the farther.</summary>
public sealed class DepthSorted : Node
{
    readonly List<Node> m_order = [];

    protected override void DrawChildren(DrawList list)
    {
        // Inserting keeps equals in their order, so they never flicker.
        for (int i = 0; i < Children.Count; i++)
        {
            int place = i;
            while (place > 0 && m_order[place - 1].Y < Children[i].Y) place--;
            m_order.Insert(place, Children[i]);
        }

        // Each bar over its own figure only: one drawn over all lay across the faces of the nearer ones, and read as theirs.
        foreach (var child in m_order)
        {
            child.Draw(list);
            (child as EnemyBase)?.DrawHealthBar(list);
        }
        m_order.Clear();
    }
}
