/*
 * Keeps widgets with a Layer above 0 sorted and draws them with their parents' matrix and combined
 * alpha. Update runs when a Layer changes; during Draw, NowDrawing tells Widget.Draw which lifted
 * widget to let through.
 */
namespace Talvenor.Engine;

/// <summary>The subtrees that are drawn after the tree, by layer and then in the order of their lifting.</summary>
sealed class LiftedWidgets
{
    public List<Widget> BackToFront { get; } = [];
    public Widget? NowDrawing { get; private set; }

    public void Update(Widget widget)
    {
        BackToFront.RemoveAll(other => other == widget || other.IsGone);
        // With no layer as low, FindLastIndex gives -1 and the widget goes in at 0.
        if (widget.IsLifted) BackToFront.Insert(BackToFront.FindLastIndex(other => other.Layer <= widget.Layer) + 1, widget);
    }

    public void Draw(DrawList list)
    {
        for (int i = 0; i < BackToFront.Count; i++)
        {
            if (BackToFront[i] is not { IsShown: true, Parent: { } parent } widget) continue;
            list.Transform = parent.WorldMatrix;
            list.Alpha = 1;
            for (var node = parent; node is not null; node = node.Parent) list.Alpha *= node.Alpha;
            NowDrawing = widget;
            widget.Draw(list);
        }

        (NowDrawing, list.Transform, list.Alpha) = (null, Matrix3x2.Identity, 1);
    }
}
