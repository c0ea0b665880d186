namespace Talvenor;

/// <summary>
/// The base of everything that the back key closes. A panel has one entry on the back-key stack while it is shown and
/// none however it is hidden, and it takes no input while it closes. An inner panel is a panel too.
/// </summary>
public abstract class Panel : Widget, IBackKeyHandler
{
    // A component, so that the rules hold whichever hooks a subclass overrides.
    protected Panel() => Attach(new StackEntry(this));

    /// <summary>From <see cref="BeginClosing"/> until the panel is hidden or <see cref="CancelClosing"/> is called.</summary>
    public bool IsClosing { get; private set; }

    /// <summary>
    /// Call first when closing takes time: clicks and the back key stop here from now on. False if the panel is closing
    /// or hidden already, and the caller has nothing to do.
    /// </summary>
    public bool BeginClosing()
    {
        if (IsClosing || !IsShown) return false;
        (IsClosing, Interactable) = (true, false);
        return true;
    }

    /// <summary>For a panel that is opened again before it has finished closing.</summary>
    public void CancelClosing()
    {
        if (IsClosing) (IsClosing, Interactable) = (false, true);
    }

    /// <summary>The back key: do exactly what the close button does.</summary>
    protected abstract void OnAndroidBack();

    void IBackKeyHandler.OnAndroidBack()
    {
        for (Node? node = this; node != null; node = node.Parent)
            if (node is Panel { IsClosing: true }) return;
        OnAndroidBack();
    }

    sealed class StackEntry(Panel panel) : Component
    {
        protected override void OnShown() => UIStackManager.AddPopup(panel);

        protected override void OnHidden()
        {
            UIStackManager.RemovePopup(panel);
            panel.CancelClosing();
        }
    }
}
