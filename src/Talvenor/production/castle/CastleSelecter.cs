namespace Talvenor;

/// <summary>
/// One place of the castle: a feature's picture that opens its popup, with its lock, dots and quest mark. A place whose
/// feature has not come yet stays locked.
/// </summary>
public sealed class CastleSelecter : Button
{
    const float PlaceWidth = 470, PlaceHeight = 290;

    readonly CastleEntry? m_entry;
    readonly LockCover m_lock = new(opacity: 0.82f);
    readonly Image m_noti = Kit.Dot().Size(52).Pin(Anchor.TopRight, -14, -14);
    readonly Image m_notice = Kit.Icon("icon_star", 56).Named("news").Pin(Anchor.TopLeft, 12, -12).Hidden();
    readonly Image m_notiCurrentQuest = Kit.QuestMark().Size(64).Pin(Anchor.TopLeft, 14, -14);

    public CastleSelecter(CastleSlot slot, CastleEntry? entry) : base(slot.picture)
    {
        (this.slot, m_entry) = (slot, entry);
        var caption = Kit.Tag(Kit.Text(slot.captionKey, 36).Named("caption")).At(Anchor.Bottom, y: 16);
        var extra = entry?.MakeExtra();
        this.Named(slot.name).Size(PlaceWidth, PlaceHeight).With(extra, caption, m_lock, m_notice, m_notiCurrentQuest, m_noti);
        this.OnClick(EnterOnClick);
    }

    public CastleSlot slot { get; }

    /// <summary>Whether the feature is here and open; a locked place takes no click.</summary>
    public bool isUnlocked => m_entry is { } entry && entry.unlock.isMet;

    protected override void OnShown()
    {
        UpdateNotiCurrentQuest();
        UpdateLock();
        WhileShown(GameController.closeSecondZonePopupEvent, (SecondZonePopupType closed, bool _) =>
        {
            if (closed == m_entry?.popup) UpdateNotification();
        });
        WhileShown(GameController.stageCompleteEvent, OnStageComplete);
        WhileShown(GameController.questCompletedEvent, OnStageComplete);
        WhileShown(GameController.showHandDirectionQuestEvent, OnShowHandDirectionQuest);
        WhileShown(GameController.updateQuestStatusToCompleteEvent, UpdateNotiCurrentQuest);
        if (m_entry is not null) WhileShown(m_entry.changes, UpdateNotification);
    }

    // A place that opens while the castle is up drops its lock at once: kept, the lock took the click meant for the place.
    void OnStageComplete()
    {
        if (!m_lock.Active) return;
        UpdateNotification();
        UpdateLock();
    }

    void UpdateLock()
    {
        m_lock.Active = !isUnlocked;
        m_lock.Condition.Text = m_entry is { } entry
            ? entry.unlock.text
            : Strings.Get("BAR_COMING_SOON");
    }

    public void UpdateNotification()
    {
        // A locked feature keeps its news until it opens.
        bool open = isUnlocked;
        m_noti.Active = open && !m_notiCurrentQuest.Active && m_entry!.HasNoti();
        m_notice.Active = open && m_entry!.HasNotice();
    }

    void UpdateNotiCurrentQuest()
    {
        m_notiCurrentQuest.Active = m_entry is { guidance: not QuestPropertyType.None } entry
            && QuestController.IsMarked(entry.guidance);
        UpdateNotification();
    }

    void OnShowHandDirectionQuest(QuestPropertyType kind, PointingHand hand)
    {
        if (m_entry is null || kind == QuestPropertyType.None || kind != m_entry.guidance) return;
        hand.PointAt(this);
        hand.Nudge(75, 0);
    }

    void EnterOnClick()
    {
        if (m_entry is null || !isUnlocked) return;
        SoundManager.PlayClick();
        m_entry.Enter();
    }
}

/// <summary>Where a feature stands in the castle, and how its place looks.</summary>
public sealed record CastleSlot(SecondZonePopupType popup, string name, Sprite picture, string captionKey);
