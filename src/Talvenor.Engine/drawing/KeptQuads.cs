using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Talvenor.Engine;

/// <summary>
/// The quads that a subtree added to a frame, added again in a later frame while no node of it is marked and it is drawn
/// under the same transform, opacity, clip, fade, highlight and pointer: each is then the quad that drawing it anew gives.
/// </summary>
internal sealed class KeptQuads
{
    static readonly ConcurrentDictionary<Type, bool> s_plainTypes = [];

    // The engine's own kinds, whose drawing reads only what their setters mark.
    static readonly Type[] s_plainDrawers = [typeof(Node), typeof(Widget), typeof(Image), typeof(Label), typeof(Button)];

    Quad[] m_quads = [];
    int m_count = -1;
    Entry m_entry;

    // Where each child's quads begin among those kept, and at the end where the last one's end; the drawing's own
    // before them. Kept for as many children as the root had, or none where its drawing did not reach them.
    int[] m_starts = [], m_drawnStarts = [];
    int m_parts = -1, m_drawnParts = -1;

    /// <summary>What the nodes above hand to the subtree, and what the pointer is on, which buttons light and sink by.</summary>
    internal readonly struct Entry
    {
        readonly Figures m_figures;
        readonly Widget? m_hovered, m_pressed;

        Entry(in Figures figures, Widget? hovered, Widget? pressed) => (m_figures, m_hovered, m_pressed) = (figures, hovered, pressed);

        public static Entry Of(DrawList list, in Matrix3x2 local)
        {
            var input = Input.Current;
            return new(new(list.Transform, local, list.Clip, list.Fade, list.Alpha, list.Highlight), input.Hovered, input.Pressed);
        }

        // Compared bit for bit: a nought of either sign or a NaN draws as it stands.
        public bool Matches(in Entry other) => m_hovered == other.m_hovered && m_pressed == other.m_pressed
            && MemoryMarshal.AsBytes(new ReadOnlySpan<Figures>(in m_figures))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<Figures>(in other.m_figures)));
    }

    readonly record struct Figures(Matrix3x2 Transform, Matrix3x2 Local, Rect Clip, Fade Fade, float Alpha, float Highlight);

    /// <summary>Adds what was kept, if the subtree is clear and the entry the same.</summary>
    public bool TryAdd(Node root, DrawList list, in Entry entry)
    {
        if (m_count < 0 || !root.DrawsAsKept || !entry.Matches(m_entry)) return false;
        list.AddKept(m_quads.AsSpan(0, m_count));
        return true;
    }

    /// <summary>Whether what each child of a root with that many added can be added again by itself, under that entry.</summary>
    // A child gained or lost marks the root itself, so the count rarely differs here; compared, it saves reading starts
    // that were written for other children.
    public bool HasParts(int children, in Entry entry) => m_count >= 0 && m_parts == children && entry.Matches(m_entry);

    /// <summary>What a child added, as kept; only while <see cref="HasParts"/> holds and before the next keeping.</summary>
    public ReadOnlySpan<Quad> Part(int child) => m_quads.AsSpan(m_starts[child], m_starts[child + 1] - m_starts[child]);

    /// <summary>Starts writing down where the children's quads lie in a drawing of the root, for the next keeping.</summary>
    public void StartParts(int children)
    {
        if (m_drawnStarts.Length <= children) m_drawnStarts = new int[children + 1 + children / 2];
        m_drawnParts = -1;
    }

    /// <summary>
    /// Where a child's quads begin, counted from the root's first; the last child's end at the children's count. The
    /// children passed over, as a clip that shows none of them passes them, begin there too and added nothing.
    /// </summary>
    public void MarkPart(int child, int start)
    {
        for (int i = m_drawnParts + 1; i <= child; i++) m_drawnStarts[i] = start;
        m_drawnParts = child;
    }

    public void Keep(ReadOnlySpan<Quad> quads, in Entry entry)
    {
        (m_starts, m_drawnStarts) = (m_drawnStarts, m_starts);
        (m_parts, m_drawnParts) = (m_drawnParts, -1);
        // With room to spare: a text that gains a letter would otherwise make a copy anew in the middle of a battle.
        if (m_quads.Length < quads.Length) m_quads = new Quad[Math.Max(quads.Length + quads.Length / 2 + 8, 2 * m_quads.Length)];
        else m_quads.AsSpan(quads.Length, Math.Max(0, m_count - quads.Length)).Clear();
        quads.CopyTo(m_quads);
        (m_count, m_entry) = (quads.Length, entry);
    }

    public void Forget()
    {
        if (m_count > 0) m_quads.AsSpan(0, m_count).Clear();
        // Nor is the widget that the pointer was on held for a button that may not draw again.
        (m_count, m_entry, m_parts) = (-1, default, -1);
    }

    /// <summary>Whether a node's type draws as the engine's own kinds draw, each hook of drawing theirs.</summary>
    public static bool DrawsPlainly(Type type) => s_plainTypes.GetOrAdd(type, static type =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        Type[] drawing = [typeof(DrawList)];
        MethodInfo?[] hooks =
        [
            type.GetMethod("Draw", flags, drawing), type.GetMethod("OnDraw", flags, drawing),
            type.GetMethod("DrawChildren", flags, drawing), type.GetMethod("get_LocalMatrix", flags, Type.EmptyTypes),
            // A node may follow another's place through its getter, moving with no mark.
            type.GetMethod("get_Position", flags, Type.EmptyTypes),
        ];
        return hooks.All(IsEngines);
    });

    /// <summary>Whether a getter that drawing reads is the engine's own for this type.</summary>
    public static bool IsEngines(Type type, string getter) => s_ownGetters.GetOrAdd((type, getter), static key =>
        IsEngines(key.type.GetMethod(key.getter, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)));

    /// <summary>Whether a member that drawing calls is missing or one of the engine's own kinds'.</summary>
    static bool IsEngines(MethodInfo? method) => method is null || s_plainDrawers.Contains(method.DeclaringType);

    static readonly ConcurrentDictionary<(Type type, string getter), bool> s_ownGetters = [];
}
