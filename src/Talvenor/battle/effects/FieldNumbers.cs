namespace Talvenor;

/// <summary>
/// The layer of the hits' numbers. While the main screen is shown it is drawn in the main screen's field band, over the
/// coins that fly from the field and under the stage caption, the feature buttons, their trays and the panels, which cut
/// a number when it was drawn over them; otherwise, as under the season's screen, in its own place among the layers.
/// </summary>
public sealed class FieldNumbers() : Node("field-numbers")
{
    Node? m_standIn;

    /// <summary>The place in the main screen's drawing order where the numbers are drawn while it is shown.</summary>
    public Node StandIn() => m_standIn ??= new StandInNode(this);

    public override void Draw(DrawList list)
    {
        if (m_standIn is { IsShown: true }) return;
        base.Draw(list);
    }

    sealed class StandInNode(FieldNumbers layer) : Node("field-numbers-here")
    {
        // Drawn with the transform its own parent gives it, not the main screen's: the numbers stand where they were hit.
        public override void Draw(DrawList list)
        {
            if (!IsShown || Parent is null || !Matrix3x2.Invert(Parent.WorldMatrix, out var inverse)) return;
            var transform = list.Transform;
            list.Transform = (layer.Parent?.WorldMatrix ?? Matrix3x2.Identity) * inverse * transform;
            layer.DrawHere(list);
            list.Transform = transform;
        }
    }

    void DrawHere(DrawList list) => base.Draw(list);
}
