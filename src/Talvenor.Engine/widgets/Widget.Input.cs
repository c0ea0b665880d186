namespace Talvenor.Engine;

// Points given to the hooks are in the world.
public partial class Widget
{
    /// <summary>Whether the pointer stops at this rectangle. Controls do; pictures and texts let it through.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Off, the pointer passes through this widget and all below it.</summary>
    public bool InputEnabled { get; set; } = true;

    /// <summary>Off, this widget and all below it still stop the pointer, but don't react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>How far outside its rectangle it can still be hit.</summary>
    public float HitMargin { get; set; }

    /// <summary>Shown, and neither it nor a parent has its input switched off.</summary>
    public bool AcceptsInput
    {
        get
        {
            for (Node? node = this; node is not null; node = node.Parent)
                if (node is Widget { Interactable: false } or Widget { InputEnabled: false }) return false;
            return IsShown;
        }
    }

    public bool IsPressed => Input.Current.Pressed == this;
    public bool IsHovered => Input.Current.Hovered == this;
    public bool HasFocus => Input.Current.Focus == this;

    /// <summary>Whether a point of its own space hits it.</summary>
    protected internal virtual bool IsHit(Vector2 local) => BlocksInput && LocalRect.Expanded(HitMargin).Contains(local);

    protected internal virtual void OnPress(Vector2 point) { }

    /// <summary>Follows every press once: the pointer was lifted, left or began to drag, or the widget is out of reach.</summary>
    protected internal virtual void OnRelease() { }

    /// <summary>The pointer was lifted on the widget that it pressed.</summary>
    protected internal virtual void OnTap(Vector2 point) { }

    /// <summary>Asked of the pressed widget and its parents as the pointer travels; the first to agree gets the drag.</summary>
    protected internal virtual bool TakesDrag(Vector2 travel) => false;

    protected internal virtual void OnDrag(Vector2 from, Vector2 to) { }
    protected internal virtual void OnDragEnd() { }

    /// <summary>Positive notches turn away from the player. False passes them on to the parent.</summary>
    protected internal virtual bool OnWheel(float notches) => false;

    /// <summary>Whether a press gives it the keyboard.</summary>
    protected internal virtual bool TakesFocus => false;

    protected internal virtual void OnFocusChanged(bool focused) { }

    /// <summary>Typed or pasted text, unfiltered.</summary>
    protected internal virtual void OnText(string text) { }

    protected internal virtual void OnKey(EditKey key) { }
}
