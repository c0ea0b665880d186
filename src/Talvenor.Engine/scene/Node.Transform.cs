using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Talvenor.Engine;

public partial class Node
{
    /// <summary>The place of this node's origin in its parent.</summary>
    public virtual Vector2 Position
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    public Vector2 Scale
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            field = value;
            Reshaped();
        }
    }

    // Marked where this node or one below it may have moved, turned, resized, shown, hidden, gained or lost a child
    // since a reader of the subtree's shape last cleared it: the reader keeps its answer while the subtree's root is
    // clear. A mark stops at a marked node, so where nobody reads, a mark costs one test.
    bool m_reshaped = true;

    /// <summary>Marks this node and its ancestors up to the first marked one: see <see cref="TakeReshaped"/>.</summary>
    protected internal void Reshaped()
    {
        Redrawn();
        for (var node = this; node is { m_reshaped: false }; node = node.Parent) node.m_reshaped = true;
    }

    /// <summary>
    /// Whether this node or anything below it may have changed its place, size or visibility since the last call, which
    /// clears the marks of the whole subtree. The first call says so. Places decided by the parent's layout count here
    /// once they are settled, and pending layout marks the subtree already; a change above this node does not count.
    /// </summary>
    public bool TakeReshaped()
    {
        if (!m_reshaped) return false;
        Clear(this);
        return true;

        static void Clear(Node node)
        {
            node.m_reshaped = false;
            for (int i = 0; i < node.m_children.Count; i++) Clear(node.m_children[i]);
        }
    }

    /// <summary>The opacity of this node and all below it.</summary>
    public float Alpha { get; set => Repaint(ref field, value); } = 1;

    // Clear where a button keeps the quads that its subtree drew (see KeptQuads), and set again, up to the first node that
    // is set already, by anything that may change what this node or one below it draws; so a clear node's descendants are
    // all clear, and where nothing is kept a mark costs one test.
    bool m_redrawn = true;

    // Set with the mark where the change was this node's own and not only below it: a button whose own look and what it
    // hands its children stand can add again what its unmarked children kept.
    bool m_redrawnItself = true;

    /// <summary>Marks this node and its ancestors as drawing otherwise than a kept list of quads shows them.</summary>
    protected internal void Redrawn()
    {
        m_redrawnItself = true;
        for (var node = this; node is { m_redrawn: false }; node = node.Parent) node.m_redrawn = true;
    }

    /// <summary>The setter of a property that bears on the quads alone.</summary>
    protected internal void Repaint<T>(ref T store, T value)
    {
        if (EqualityComparer<T>.Default.Equals(store, value)) return;
        store = value;
        Redrawn();
    }

    /// <summary>Whether nothing that this subtree draws from has changed since it was last settled.</summary>
    internal bool DrawsAsKept => !m_redrawn;

    /// <summary>Clears the marks of the whole subtree, letting go of what its keepers kept while it was marked.</summary>
    internal static void SettleKept(Node node)
    {
        if (node.m_redrawn) node.ForgetKept();
        node.m_redrawn = node.m_redrawnItself = false;
        var children = node.m_children;
        for (int i = 0; i < children.Count; i++) SettleKept(children[i]);
    }

    /// <summary>
    /// Whether every node of the subtree draws only from what marks it when it changes: no type of it draws in a way of
    /// its own, and nothing in it moves with the clock or is drawn apart from the tree.
    /// </summary>
    internal static bool DrawsStill(Node node)
    {
        // What is hidden draws nothing, and showing it marks it.
        if (!node.m_shown) return true;
        if (!(node.m_plainDrawing ??= KeptQuads.DrawsPlainly(node.GetType())) || !node.HoldsStill) return false;
        var children = node.m_children;
        for (int i = 0; i < children.Count; i++)
            if (!DrawsStill(children[i])) return false;
        return true;
    }

    /// <summary>Whether the node itself changed since it was settled, not only a node below it.</summary>
    internal bool RedrawnItself => m_redrawnItself;

    internal List<Node> ChildList => m_children;

    /// <summary>
    /// Settles the marked children and then the node, where it is marked by them alone, every marked child draws still
    /// and there are at most 64 children; otherwise settles nothing. Tells which children were marked, a bit each.
    /// </summary>
    internal static bool SettleMarkedChildren(Node node, out ulong marked)
    {
        marked = 0;
        var children = node.m_children;
        if (children.Count > 64) return false;
        // A place that the layout left pending is settled first, as drawing would, marking the child if it moved: that
        // child is then drawn anew, where a mark found while drawing would take back and draw again the whole button.
        for (int i = 0; i < children.Count; i++)
            if (children[i].m_shown) _ = children[i].LocalMatrix;
        if (node.m_redrawnItself) return false;
        for (int i = 0; i < children.Count; i++)
        {
            if (!children[i].m_redrawn) continue;
            if (!DrawsStill(children[i])) return false;
            marked |= 1UL << i;
        }

        for (int i = 0; i < children.Count; i++)
            if ((marked >> i & 1) != 0) SettleKept(children[i]);
        node.m_redrawn = false;
        return true;
    }

    bool? m_plainDrawing;

    /// <summary>Whether what it draws, as far as its type draws, stays as it is while no mark comes.</summary>
    private protected virtual bool HoldsStill => true;

    /// <summary>Lets go of the quads that it kept.</summary>
    private protected virtual void ForgetKept() { }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    public virtual Matrix3x2 LocalMatrix => Maths.Place(Position, Rotation, Scale);
    public Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    public Vector2 WorldPosition
    {
        get => Parent?.ToWorld(Position) ?? Position;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A node scaled to nothing has only its origin.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : Vector2.Zero;

    /// <summary>Draws this node and all below it.</summary>
    public virtual void Draw(DrawList list)
    {
        if (!m_shown || Alpha <= 0) return;
        PrefetchChildren();
        var (transform, alpha) = (list.Transform, list.Alpha);
        list.Transform = LocalMatrix * transform;
        list.Alpha = alpha * Alpha;
        OnDraw(list);
        DrawChildren(list);
        (list.Transform, list.Alpha) = (transform, alpha);
    }

    /// <summary>Adds this node's own quads, in its local space. Never runs without a window, so it holds no rule.</summary>
    protected virtual void OnDraw(DrawList list) { }

    protected virtual void DrawChildren(DrawList list)
    {
        var plain = default(PlainChildren);
        DrawEachChild(list, ref plain);
    }

    /// <summary>What draws each child as the children are walked in order; a struct, so that the loop is made for each kind.</summary>
    private protected interface IChildDrawer
    {
        void Draw(DrawList list, int index, Node child);
    }

    private protected readonly struct PlainChildren : IChildDrawer
    {
        public void Draw(DrawList list, int index, Node child) => child.Draw(list);
    }

    private protected void DrawEachChild<T>(DrawList list, ref T drawer) where T : struct, IChildDrawer
    {
        var children = m_children;
        for (int i = 0; i < children.Count; i++)
        {
            if (i + 1 < children.Count) Prefetch(children[i + 1]);
            drawer.Draw(list, i, children[i]);
        }
    }

    /// <summary>
    /// Asks for the first lines of a node that is drawn next, while this one draws. A frame comes after the driver's fill
    /// has taken the cache, and the nodes lie scattered over the heap, so without it each sibling's first read waits.
    /// </summary>
    protected static unsafe void Prefetch(Node next)
    {
        if (!Sse.IsSupported) return;
        // The object's address, read once: should the collector move it meanwhile, a hint is merely wasted.
        byte* at = *(byte**)Unsafe.AsPointer(ref next);
        for (int line = 0; line < PrefetchedLines; line++) Sse.Prefetch0(at + line * 64);
    }

    /// <summary>
    /// Asks for the list that holds this node's children while the node itself is drawn, as it lies apart from the node
    /// and walking the children starts by reading it.
    /// </summary>
    unsafe void PrefetchChildren()
    {
        if (!Sse.IsSupported) return;
        var children = m_children;
        Sse.Prefetch0(*(byte**)Unsafe.AsPointer(ref children));
    }

    // Six lines of 64 bytes hold most of a widget (312 bytes, an image 368, a label 456); a plain node is 128.
    const int PrefetchedLines = 6;

    void TakeWorldPlace(Matrix3x2 world)
    {
        if (!Matrix3x2.Invert(Parent?.WorldMatrix ?? Matrix3x2.Identity, out var inverse)) return;
        var local = world * inverse;
        var right = new Vector2(local.M11, local.M12);
        Position = local.Translation;
        if (right == Vector2.Zero) return;

        float width = MathF.CopySign(right.Length(), Scale.X);
        Rotation = (right / width).Angle();
        Scale = new Vector2(width, local.GetDeterminant() / width);
    }
}
