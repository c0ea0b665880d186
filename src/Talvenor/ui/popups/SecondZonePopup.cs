namespace Talvenor;

/// <summary>A popup above the bottom bar. Its queue makes a new one for every opening and destroys it afterwards.</summary>
public abstract class SecondZonePopup : Panel
{
    const float Seconds = 0.25f, StartScale = 0.7f;

    Tween? m_motion;

    protected SecondZonePopup() => this.Fill();

    protected Widget panel { get; private set; } = null!;

    /// <summary>While it grows or shrinks.</summary>
    protected bool isMoving => m_motion is { IsActive: true };

    internal Action<bool>? requestClose { get; set; }

    /// <summary>A shade of its own behind the panel, for a queue that shows no mask of its own.</summary>
    internal Func<Widget>? shade { get; set; }

    /// <summary>
    /// Gets the request's data, if it had any: after <c>OnShown</c> and before the first frame, or before it is built where
    /// its queue hands data over first.
    /// </summary>
    public virtual void Init(object data) { }

    /// <summary>Closes with a click's sound; for the X and the back key.</summary>
    public virtual void Close()
    {
        if (IsClosing || !IsShown) return;
        SoundManager.PlaySound(closeSound);
        Dismiss();
    }

    /// <summary>Closes in silence.</summary>
    public void Dismiss(bool anim = true)
    {
        if (!IsClosing) requestClose?.Invoke(anim);
    }

    protected virtual string closeSound => GameConstant.AUDIO_CLICK;

    /// <summary>The visible content, usually a <see cref="Kit.Dialog"/>. Only this grows and shrinks.</summary>
    protected abstract Widget Build();

    /// <summary>The popup has grown to its size. Never called for one opened without animation.</summary>
    protected virtual void OnOpenComplete() { }

    protected override void OnAndroidBack() => Close();

    protected sealed override void OnBuild()
    {
        (panel = Add(Build().Named("panel"))).SendToBack();
        if (shade is not null) Add(shade()).SendToBack();
    }

    internal void GrowIn(bool completes = true)
    {
        m_motion = panel.PopIn(Seconds, from: StartScale);
        if (completes) m_motion.OnComplete(OnOpenComplete);
    }

    internal void Leave(bool anim, Action gone)
    {
        if (!BeginClosing()) return;
        panel.Scale = Vector2.One;
        m_motion?.Kill();
        if (anim) m_motion = panel.TweenScale(0, Seconds).Eased(Ease.InBack).OnComplete(gone);
        else gone();
    }
}
