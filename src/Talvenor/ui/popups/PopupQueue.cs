namespace Talvenor;

/// <summary>Shows popups over a mask, one at a time and in the order in which they were asked for.</summary>
public abstract class PopupQueue<TType> : Node where TType : struct, Enum
{
    readonly Dictionary<TType, Func<SecondZonePopup>> m_slots = [];
    readonly Queue<PopupData> m_queue = [];
    readonly Button m_mask = Kit.Mask().Hidden();
    SecondZonePopup? m_popup;

    protected PopupQueue(string name) : base(name) => Add(m_mask);

    /// <summary>The popup that is shown or closing.</summary>
    public TType? shownType { get; private set; }

    public void Register<T>(TType type) where T : SecondZonePopup, new() => Register(type, () => new T());

    /// <summary>A request for a type that nobody registered is passed over.</summary>
    public void Register(TType type, Func<SecondZonePopup> create) => m_slots.Add(type, create);

    /// <summary>Announces a popup's wish to close, which must come back as <see cref="OnClosePopup"/>.</summary>
    protected abstract void RequestClose(TType type, bool anim);

    /// <summary>The first popup is about to open, or the last one has gone.</summary>
    protected abstract void OnDisplayedChanged(bool displayed);

    protected void OnOpenPopup(TType type, bool playAnim, object? data)
    {
        if (!m_slots.ContainsKey(type)) return;
        if (m_mask.Active)
        {
            m_queue.Enqueue(new(type, data));
            return;
        }

        m_mask.Active = true;
        OnDisplayedChanged(true);
        OpenPopup(type, playAnim, data);
    }

    protected void OnClosePopup(TType type, bool anim)
    {
        if (type.Equals(shownType)) m_popup?.Leave(anim, ShowNext);
    }

    void OpenPopup(TType type, bool playAnim, object? data)
    {
        var popup = m_popup = m_slots[type]();
        shownType = type;
        popup.requestClose = anim => RequestClose(type, anim);
        Add(popup);
        if (data is not null && popup is { IsShown: true, IsClosing: false }) Log.Guard(() => popup.Init(data));
        if (playAnim && popup is { IsShown: true, IsClosing: false }) popup.GrowIn();
    }

    void ShowNext()
    {
        var closed = m_popup;
        (m_popup, shownType) = (null, null);
        closed?.Destroy();
        if (m_queue.TryDequeue(out var next))
        {
            OpenPopup(next.pType, playAnim: true, next.data);
            return;
        }

        m_mask.Active = false;
        OnDisplayedChanged(false);
    }

    readonly record struct PopupData(TType pType, object? data);
}
