/*
 * Shows the collections in three tabs, one for each kind of item. Choosing a tab activates its
 * page and hides the others, while enhancement events update the dots and play the sound for
 * whichever row caused them.
 */
namespace Talvenor;

public sealed class PopupCollection : SecondZonePopup
{
    /// <summary>
    /// Pages and tabs are matched by index alone, so both lists must keep the same order.
    /// </summary>
    readonly CollectionTab[] m_pages = [new(SummonType.Gear), new(SummonType.Skill), new(SummonType.Companion)];
    readonly TabBar m_tabs = new(new("gear", "SUMMON_GEAR"), new("skill", "SUMMON_SKILL"), new("companion", "SUMMON_COMPANION"));

    public PopupCollection() => Name = "collections";

    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;

    // The X sounds the close; the back key closes in silence.
    protected override void OnAndroidBack() => Dismiss();

    protected override Widget Build() =>
        Kit.DarkDialog("COLLECTION_TITLE", Close, Kit.Well(m_pages).Padding(6).Grow(), m_tabs).Height(1500);

    protected override void OnShown()
    {
        WhileShown(CollectionController.enhanceCollectionEvent, UpdateDots);
        WhileShown(CollectionController.enhanceCollectionEvent, () => SoundManager.PlaySound("collection_enhance"));
        WhileShown(m_tabs.Chosen, TabOnClick);
        // Pages start hidden and only TabOnClick activates one, so its subscription comes before
        // the first index is set.
        m_tabs.Index = 0;
        UpdateDots();
    }

    void TabOnClick(int tabIndex)
    {
        SoundManager.PlayClick();
        foreach (var (index, page) in m_pages.Index()) page.Active = index == tabIndex;
    }

    void UpdateDots()
    {
        // Hidden pages are checked too, so a dot can point to a ready set in another tab.
        foreach (var (index, page) in m_pages.Index())
            m_tabs.Tabs[index].Dot.Active = CollectionModel.config.HasCollectionEnhanceable(page.kind);
    }
}
