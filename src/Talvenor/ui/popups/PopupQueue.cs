namespace Talvenor;

/// <summary>
/// Shows popups one at a time and in the order in which they were asked for, over a mask if it has one. A popup that is
/// forced shows at once, over the one that is up.
/// </summary>
/// <remarks>
/// A season's queue differs by options: no mask, the data handed over before the popup is shown (and so before it
/// enters the back-key stack), a waiting request that keeps its own wish for the animation, and no open-complete call.
/// </remarks>
public abstract class PopupQueue<TType> : Node where TType : struct, Enum
{
    /// <summary>Request data that asks a queue which allows it to force the popup over the one that is up.</summary>
    public const string ForceShow = "force-show";

    // Keyed by number: a dictionary keyed by the enumeration makes its comparer by reflection at the first popup that opens.
    readonly Dictionary<int, Func<SecondZonePopup>> m_slots = [];
    readonly List<PopupData> m_queue = [];
    readonly List<(TType type, SecondZonePopup popup)> m_shown = [];
    readonly Button? m_mask;
    readonly Func<Widget>? m_shade;
    readonly bool m_initsBeforeShown, m_completesOpen, m_keepsQueuedAnim;
    bool m_displayed;

    /// <param name="initsBeforeShown">A popup gets its data before it is built and shown, not after.</param>
    /// <param name="completesOpen">A popup hears when it has grown to its size.</param>
    /// <param name="keepsQueuedAnim">A request that had to wait opens as it asked; otherwise it always grows in.</param>
    /// <param name="shade">Where the queue has no mask: the shade each popup carries behind its panel.</param>
    protected PopupQueue(string name, bool hasMask = true, bool initsBeforeShown = false, bool completesOpen = true,
        bool keepsQueuedAnim = false, Func<Widget>? shade = null) : base(name)
    {
        if (hasMask) m_mask = Add(Kit.Mask().Hidden());
        (m_initsBeforeShown, m_completesOpen, m_keepsQueuedAnim, m_shade) = (initsBeforeShown, completesOpen, keepsQueuedAnim, shade);
    }

    /// <summary>While true, requests wait and nothing opens: the screen the queue draws on is covered by another.</summary>
    protected virtual bool waits => false;

    /// <summary>
    /// While true, this popup waits in the queue and those asked for after it may pass it: an offer that opens by itself
    /// waits for the panel in use to close rather than cover it, and that panel's own popups still open.
    /// </summary>
    protected virtual bool Defers(TType type) => false;

    /// <summary>Whether a request's data is the one that forces its popup over the one that is up.</summary>
    protected static bool IsForceShow(object? data) => data is ForceShow;

    /// <summary>The popup on top that is shown or closing.</summary>
    public TType? shownType => m_shown.Count == 0 ? null : m_shown[^1].type;

    /// <summary>Whether the popup is up and staying, or waits its turn.</summary>
    public bool Holds(TType type) =>
        m_shown.Exists(shown => shown.type.Equals(type) && !shown.popup.IsClosing) || m_queue.Any(queued => queued.pType.Equals(type));

    public void Register<T>(TType type) where T : SecondZonePopup, new() => Register(type, () => new T());

    /// <summary>A request for a type that nobody registered is passed over.</summary>
    public void Register(TType type, Func<SecondZonePopup> create) => m_slots.Add(EnumKey.Of(type), create);

    /// <summary>Drops the requests that wait and closes every popup that is up, without animation: for a screen that is left.</summary>
    public void CloseAll()
    {
        m_queue.Clear();
        foreach (var (type, _) in m_shown.ToList()) RequestClose(type, false);
    }

    /// <summary>Announces a popup's wish to close, which must come back as <see cref="OnClosePopup"/>.</summary>
    protected abstract void RequestClose(TType type, bool anim);

    /// <summary>The first popup is about to open, or the last one has gone.</summary>
    protected abstract void OnDisplayedChanged(bool displayed);

    protected void OnOpenPopup(TType type, bool playAnim, object? data) => OnOpenPopup(type, playAnim, data, forceShow: false);

    /// <param name="forceShow">Shows over the popup that is up instead of waiting for it.</param>
    protected void OnOpenPopup(TType type, bool playAnim, object? data, bool forceShow)
    {
        if (!m_slots.ContainsKey(EnumKey.Of(type))) return;
        if ((m_displayed && !forceShow) || waits || (!forceShow && Defers(type)))
        {
            m_queue.Add(new(type, playAnim || !m_keepsQueuedAnim, data));
            return;
        }

        SetDisplayed(true);
        OpenPopup(type, playAnim, data);
    }

    protected void OnClosePopup(TType type, bool anim)
    {
        int index = m_shown.FindLastIndex(shown => shown.type.Equals(type));
        if (index < 0) return;
        var popup = m_shown[index].popup;
        popup.Leave(anim, () => Closed(popup));
    }

    void OpenPopup(TType type, bool playAnim, object? data)
    {
        var popup = m_slots[EnumKey.Of(type)]();
        m_shown.Add((type, popup));
        popup.requestClose = anim => RequestClose(type, anim);
        popup.shade = m_shade;
        if (m_initsBeforeShown && data is not null) Log.Guard(() => popup.Init(data));
        Add(popup);
        if (!m_initsBeforeShown && data is not null && popup is { IsShown: true, IsClosing: false }) Log.Guard(() => popup.Init(data));
        if (playAnim && popup is { IsShown: true, IsClosing: false }) popup.GrowIn(m_completesOpen);
    }

    void Closed(SecondZonePopup popup)
    {
        m_shown.RemoveAll(shown => shown.popup == popup);
        popup.Destroy();
        if (m_shown.Count > 0) return;
        if (TryDequeue(out var next))
        {
            OpenPopup(next.pType, next.playAnim, next.data);
            return;
        }

        SetDisplayed(false);
    }

    protected override void OnUpdate()
    {
        if (m_displayed || !TryDequeue(out var next)) return;
        SetDisplayed(true);
        OpenPopup(next.pType, next.playAnim, next.data);
    }

    // Asked in every frame, so found without a predicate, which would be a new one each time.
    bool TryDequeue(out PopupData next)
    {
        int index = -1;
        if (!waits)
            for (int i = 0; index < 0 && i < m_queue.Count; i++)
                if (!Defers(m_queue[i].pType)) index = i;
        next = index < 0 ? default : m_queue[index];
        if (index >= 0) m_queue.RemoveAt(index);
        return index >= 0;
    }

    void SetDisplayed(bool displayed)
    {
        if (m_displayed == displayed) return;
        m_displayed = displayed;
        m_mask?.Active = displayed;
        OnDisplayedChanged(displayed);
    }

    readonly record struct PopupData(TType pType, bool playAnim, object? data);
}
