namespace Talvenor;

/// <summary>
/// One of the large popups of the bottom bar. It is built when first opened and then only hidden, so it fills itself and
/// subscribes in <c>OnShown</c>. Only the bar opens and closes it.
/// </summary>
public abstract class Popup : Widget
{
    const float RiseSeconds = 0.18f, RiseDistance = 140, StretchSeconds = 0.5f, StretchDistance = 100;

    Tween? m_entrance;
    float? m_restHeight;

    protected Popup(PopupType type)
    {
        myType = type;
        this.Fill().Hidden();
        WhileAlive(GameController.openPopopEvent, (PopupType opened) => { if (opened == myType) Open(); });
        WhileAlive(GameController.closePopupEvent, (PopupType closed) => { if (closed == myType) Active = false; });
    }

    public PopupType myType { get; }
    public bool isOpen => Active;

    /// <summary>Whether it still rises or settles into its place, its words not yet where they will stand.</summary>
    public bool isEntering => m_entrance is { IsActive: true };

    /// <summary>Gets the data of a <see cref="GameController.FakePopupClick"/>, once the popup is open.</summary>
    public virtual void OnDeepLink(object data) { }

    /// <summary>The visible content, usually a <see cref="Kit.Sheet"/>.</summary>
    protected abstract Widget Build();

    protected virtual Tween Enter() => this.Nudge(0, -RiseDistance).TweenAnchoredY(0, RiseSeconds).Eased(Ease.OutCubic);

    /// <summary>An entrance in which the sheet starts too tall and settles.</summary>
    protected Tween Stretch(Widget sheet)
    {
        float rest = m_restHeight ??= sheet.Height;
        return Tween.Value(this, rest + StretchDistance, rest, StretchSeconds, height => sheet.Height = height)
            .Eased(Ease.OutBack);
    }

    protected sealed override void OnBuild() => Add(Build().Named("panel"));

    void Open()
    {
        Active = true;
        m_entrance?.Kill();
        m_entrance = Enter();
        m_entrance.OnComplete(() => m_entrance = null);
    }
}
