namespace Talvenor.Engine;

/// <summary>
/// An image that takes clicks; without a sprite, an unseen one around its children. A grey button still takes them, so that
/// it can say why not; one that is not <see cref="Widget.Interactable"/> does not.
/// </summary>
public class Button : Image
{
    const float SinkSeconds = 0.06f, SinkDepth = 5, SinkShrink = 0.05f, SinkShrinkLimit = 16, HoverLight = 0.14f;

    double m_movedAt = double.NegativeInfinity;

    public Button(Sprite? sprite = null) : base(sprite) => BlocksInput = true;

    public Event Clicked { get; } = new();
    public Event Pressed { get; } = new();

    /// <inheritdoc cref="Widget.OnRelease"/>
    public Event Released { get; } = new();

    /// <summary>Whether it sinks when pressed and lightens under the mouse.</summary>
    public bool Reacts { get; set => Repaint(ref field, value); } = true;

    /// <summary>Does what a click does, whether or not the player could reach the button.</summary>
    public virtual void Click() => Clicked.Raise();

    protected internal override void OnPress(Vector2 point)
    {
        m_movedAt = Time.Seconds;
        Redrawn();
        Pressed.Raise();
    }

    protected internal override void OnRelease()
    {
        m_movedAt = Time.Seconds;
        Redrawn();
        Released.Raise();
    }

    protected internal override void OnTap(Vector2 point) => Click();

    // What the subtree drew when nothing in it had changed, to be added again while nothing does: most of a battle's
    // buttons, rows and counters draw the same quads for many frames.
    KeptQuads? m_kept;

    // While it draws for keeping, where its quads began in the list; -1 otherwise. Parting, a child whose bit is clear
    // adds what it kept, and the others are drawn anew.
    int m_drawnFrom = -1;
    bool m_parting;
    ulong m_markedChildren;

    public override void Draw(DrawList list)
    {
        if (!IsShown) return;
        if (!list.KeepsQuads || IsLifted)
        {
            DrawAnew(list);
            return;
        }

        m_kept ??= new();
        // Read first, as it settles a place that the layout left pending, which marks the button if it moved.
        var local = LocalMatrix;
        var entry = KeptQuads.Entry.Of(list, local);
        if (m_kept.TryAdd(this, list, entry)) return;
        int start = list.Quads.Length;
        if (TryDrawInParts(list, entry, start)) return;

        bool still = DrawsStill(this);
        // One that cannot keep writes down no places: they are made at its first keeping.
        if (still)
        {
            SettleKept(this);
            DrawForKeeping(list, start, parting: false);
        }
        else DrawAnew(list);

        // Anything marked while it drew, such as a place laid out meanwhile, is drawn again next time.
        if (still && DrawsAsKept) m_kept.Keep(list.Quads[start..], entry);
        else m_kept.Forget();
    }

    // Many a button changes in one child a frame (a cool-down's fill, a hand that bobs): its own look is drawn anew and
    // the children that stand add what they kept, so that only the marked ones are drawn anew.
    bool TryDrawInParts(DrawList list, in KeptQuads.Entry entry, int start)
    {
        // A button is kept only while it holds still, and a press marks it, so the sink seldom stops it here: tested as it
        // is cheap, it saves settling the children's places of a button that is to be drawn anew whole.
        if (RedrawnItself || !HoldsStill || !m_kept!.HasParts(ChildList.Count, entry)
            || !SettleMarkedChildren(this, out m_markedChildren)) return false;

        int keptAdded = list.KeptAdded;
        DrawForKeeping(list, start, parting: true);
        if (DrawsAsKept)
        {
            m_kept.Keep(list.Quads[start..], entry);
            return true;
        }

        // A mark came while it drew, which may have reached a child that added what it kept: what it added is taken back,
        // and it is drawn again whole. This, and not the tests before drawing, keeps the picture right.
        list.Truncate(start, keptAdded);
        m_kept.Forget();
        return false;
    }

    void DrawForKeeping(DrawList list, int start, bool parting)
    {
        m_kept!.StartParts(ChildList.Count);
        (m_drawnFrom, m_parting) = (start, parting);
        DrawAnew(list);
        (m_drawnFrom, m_parting) = (-1, false);
    }

    protected override void DrawChildren(DrawList list)
    {
        if (m_drawnFrom < 0)
        {
            base.DrawChildren(list);
            return;
        }

        // As a widget draws its children, writing down where each one's quads begin, and where the last one's end.
        var parts = new Parts(this);
        DrawChildrenClipped(list, ref parts);
        m_kept!.MarkPart(ChildList.Count, list.Quads.Length - m_drawnFrom);
    }

    readonly struct Parts(Button button) : IChildDrawer
    {
        public void Draw(DrawList list, int index, Node child)
        {
            var kept = button.m_kept!;
            kept.MarkPart(index, list.Quads.Length - button.m_drawnFrom);
            // A child that a mark reached meanwhile is drawn anew: the take-back would draw it again in any case, and
            // this saves adding quads already known to be stale.
            if (button.m_parting && (button.m_markedChildren >> index & 1) == 0 && child.DrawsAsKept) list.AddKept(kept.Part(index));
            else child.Draw(list);
        }
    }

    // The sink plays for a moment after each press and release.
    private protected override bool HoldsStill =>
        base.HoldsStill && (!Reacts || Time.Seconds - m_movedAt >= SinkSeconds);

    private protected override void ForgetKept() => m_kept?.Forget();

    void DrawAnew(DrawList list)
    {
        float highlight = list.Highlight;
        if (Reacts && IsHovered && !IsPressed) list.Highlight = HoverLight;
        base.Draw(list);
        list.Highlight = highlight;
    }

    // Only the picture sinks, children included: the scale stays free for tweens, and the edge does not slip from the pointer.
    protected override void OnDraw(DrawList list)
    {
        float progress = Maths.Clamp01((float)(Time.Seconds - m_movedAt) / SinkSeconds);
        float sunk = IsPressed ? progress : 1 - progress;
        if (Reacts && sunk > 0)
        {
            float shrink = Math.Min(SinkShrink, SinkShrinkLimit / Math.Max(Width, Height));
            list.Transform = Matrix3x2.CreateScale(1 - shrink * sunk, LocalRect.Center)
                * Matrix3x2.CreateTranslation(0, -SinkDepth * sunk) * list.Transform;
        }

        base.OnDraw(list);
    }
}
