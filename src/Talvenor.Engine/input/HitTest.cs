/*
 * Finds the foremost widget at a point by asking later children before earlier ones and a node's
 * own area last. At tries the lifted widgets first, then the tree from its root, where In passes
 * over lifted ones. In takes the point in the parent's space and inverts each local matrix on the
 * way down.
 */
namespace Talvenor.Engine;

/// <summary>Walks the tree in the reverse of its draw order.</summary>
static class HitTest
{
    public static Widget? At(Vector2 point)
    {
        if (!Screen.Bounds.Contains(point)) return null;
        var lifted = World.Get<LiftedWidgets>().BackToFront;
        for (int i = lifted.Count - 1; i >= 0; i--)
        {
            if (lifted[i] is not { IsShown: true, Parent: { } parent } widget || !LetsInputIn(parent)) continue;
            if (Matrix3x2.Invert(parent.WorldMatrix, out var inverse) && In(widget, Vector2.Transform(point, inverse)) is { } hit)
                return hit;
        }

        return In(World.Root, point);
    }

    /// <summary>
    /// A lifted widget is searched without descending through its ancestors, so a disabled one
    /// among them must be looked for here.
    /// </summary>
    static bool LetsInputIn(Node? node) => node is null || node is not Widget { InputEnabled: false } && LetsInputIn(node.Parent);

    static Widget? In(Node node, Vector2 pointInParent)
    {
        var widget = node as Widget;
        if (!node.IsShown || widget is { InputEnabled: false } || widget is null && node.Children.Count == 0) return null;
        if (!Matrix3x2.Invert(node.LocalMatrix, out var inverse)) return null;
        var point = Vector2.Transform(pointInParent, inverse);

        if (widget is not { Clips: true } || widget.LocalRect.Contains(point))
        {
            for (int i = node.Children.Count - 1; i >= 0; i--)
                if (node.Children[i] is not Widget { IsLifted: true } && In(node.Children[i], point) is { } hit) return hit;
        }

        return widget?.IsHit(point) == true ? widget : null;
    }
}
