namespace Talvenor.Engine;

/// <summary>
/// Turns what a host reports into presses, clicks and drags on widgets, inside the reporting call. Points are in the world.
/// The mouse acts as a finger: hovering changes only the picture.
/// </summary>
public sealed partial class Input : IWorldSystem
{
    /// <summary>How far a press may wander and still be a click.</summary>
    public const float DragThreshold = 20;

    // What lies under a resting mouse changes seldom, so it is looked up only now and then.
    const int HoverRefreshSteps = 6;

    Vector2 m_pressPoint;
    Widget? m_dragged;
    Widget? m_hovered;
    long m_hoverValidUntil;
    bool m_pointerPresent;

    public static Input Current => World.Get<Input>();

    public Vector2 Pointer { get; private set; }
    public bool IsPointerDown { get; private set; }

    /// <summary>The widget that would be clicked if the pointer were lifted now.</summary>
    public Widget? Pressed { get; private set; }

    /// <summary>What the pointer came down on, for as long as it stays down.</summary>
    public Widget? Touched { get; private set; }

    public Widget? Hovered
    {
        get
        {
            if (!m_pointerPresent || IsPointerDown) return null;
            if (Time.Frame < m_hoverValidUntil) return m_hovered;
            m_hoverValidUntil = Time.Frame + HoverRefreshSteps;
            return m_hovered = HitAt(Pointer) is { AcceptsInput: true } hit ? hit : null;
        }
    }

    Phase IWorldSystem.Phase => Phase.Input;

    /// <summary>The foremost widget that stops the pointer at a point, whether or not it would react.</summary>
    public static Widget? HitAt(Vector2 point) => HitTest.At(point);

    public void PointerMove(Vector2 point)
    {
        var from = Pointer;
        (Pointer, m_pointerPresent, m_hoverValidUntil) = (point, true, 0);
        if (!IsPointerDown || point == from) return;

        if (m_dragged is null && FindDragTaker(point - m_pressPoint) is { } taker)
        {
            (m_dragged, from) = (taker, m_pressPoint);
            Release();
        }

        if (m_dragged is { AcceptsInput: true })
            Log.Guard(static drag => drag.Widget.OnDrag(drag.From, drag.To), (Widget: m_dragged, From: from, To: point));
        else if (Pressed is not null && HitAt(point) != Pressed) Release();
    }

    public void PointerDown(Vector2 point)
    {
        CancelPointer();
        PointerMove(point);
        (IsPointerDown, m_pressPoint) = (true, point);

        Touched = HitAt(point);
        Focus = Touched is { TakesFocus: true, AcceptsInput: true } ? Touched : null;
        if (Touched is not { AcceptsInput: true } widget) return;
        Pressed = widget;
        Log.Guard(widget.OnPress, point);
    }

    public void PointerUp(Vector2 point)
    {
        PointerMove(point);
        if (!IsPointerDown) return;
        var clicked = IsInReach(Pressed) ? Pressed : null;
        CancelPointer();
        if (clicked is { AcceptsInput: true }) Log.Guard(clicked.OnTap, point);
    }

    /// <summary>The mouse has left the window. A press or drag that is under way goes on.</summary>
    public void PointerLeave() => m_pointerPresent = false;

    /// <summary>Ends a press or drag without a click, as when the window loses focus.</summary>
    public void CancelPointer()
    {
        (IsPointerDown, Touched) = (false, null);
        Release();
        EndDrag();
    }

    /// <summary>Turns the wheel over the pointer; positive notches scroll towards the top.</summary>
    public void Wheel(float notches)
    {
        if (notches == 0) return;
        for (var widget = HitAt(Pointer); widget is not null; widget = Above(widget))
            if (widget.AcceptsInput && widget.OnWheel(notches)) return;
    }

    void IWorldSystem.Step()
    {
        if (!IsInReach(Pressed)) Release();
        if (m_dragged is { AcceptsInput: false }) EndDrag();
        if (Focus is { AcceptsInput: false }) Focus = null;
    }

    /// <summary>A widget that moves out from under a still pointer stays pressed; one that is covered does not.</summary>
    bool IsInReach(Widget? widget) =>
        widget is { AcceptsInput: true } && (!widget.IsHit(widget.ToLocal(Pointer)) || HitAt(Pointer) == widget);

    Widget? FindDragTaker(Vector2 travel)
    {
        for (var widget = Touched; widget is not null; widget = Above(widget))
            if (widget.AcceptsInput && widget.TakesDrag(travel)) return widget;
        return null;
    }

    /// <summary>A lifted subtree stands alone: dragging it does not scroll the list that it came from.</summary>
    static Widget? Above(Widget widget) => widget.IsLifted ? null : widget.Parent?.FindAbove<Widget>();

    void Release()
    {
        if (Pressed is not { } widget) return;
        Pressed = null;
        if (!widget.IsGone) Log.Guard(widget.OnRelease);
    }

    void EndDrag()
    {
        if (m_dragged is not { } widget) return;
        (m_dragged, Touched) = (null, null);
        if (!widget.IsGone) Log.Guard(widget.OnDragEnd);
    }
}
