namespace Talvenor;

/// <summary>
/// A dialog over a mask of its own, for a popup's details and for overlays. It is hidden until <see cref="Open"/> and built
/// when first opened. Its parent should be as large as the screen: a popup, or a layer of the scene.
/// </summary>
public abstract class InnerPanel : Panel
{
    Tween? m_motion;

    protected InnerPanel() => this.Fill().Hidden();

    protected Widget panel { get; private set; } = null!;

    /// <summary>While it grows or shrinks.</summary>
    protected bool isMoving => m_motion is { IsActive: true };

    /// <summary>Whether a click beside the dialog closes it.</summary>
    protected virtual bool closesOnMask => true;

    protected virtual string closeSound => GameConstant.AUDIO_CLICK;

    /// <summary>How long it takes to grow.</summary>
    protected virtual float seconds => 0.15f;

    protected virtual float closeSeconds => seconds;

    /// <summary>The scale that it grows from.</summary>
    protected virtual float openFrom => 0;

    /// <summary>Also for a panel that is open or closing: it grows again, in front of its siblings.</summary>
    public void Open()
    {
        m_motion?.Kill();
        CancelClosing();
        BringToFront();
        Active = true;
        if (!IsShown) return;
        UIStackManager.AddPopup(this);
        m_motion = panel.PopIn(seconds, openFrom);
    }

    /// <summary>Closes with a click's sound; for the X and the back key.</summary>
    public virtual void Close()
    {
        if (Dismiss()) SoundManager.PlaySound(closeSound);
    }

    /// <summary>Closes in silence, then runs <paramref name="then"/>. False if it was closing already.</summary>
    public bool Dismiss(Action? then = null)
    {
        if (!BeginClosing()) return false;
        m_motion?.Kill();
        m_motion = panel.TweenScale(0, closeSeconds).Eased(Ease.InBack).OnComplete(() =>
        {
            Active = false;
            then?.Invoke();
        });
        return true;
    }

    /// <summary>The visible content, usually a <see cref="Kit.Dialog"/>. Only this grows and shrinks.</summary>
    protected abstract Widget Build();

    protected override void OnAndroidBack() => Close();

    protected sealed override void OnBuild()
    {
        (panel = Add(Build().Named("panel"))).SendToBack();
        Add(Kit.Mask(closesOnMask ? Close : null)).SendToBack();
        Attach(new StaysClosed());
    }

    // A panel that goes out of sight with its popup must not come back with it.
    sealed class StaysClosed : Component
    {
        protected override void OnHidden() => Node.Active = false;
    }
}
