/*
 * Builds a row for each set of one kind and scrolls to a ready one when shown and after each
 * enhancement. It starts hidden, and PopupCollection activates it when its tab is chosen.
 */
namespace Talvenor;

/// <summary>The sets of one kind. It keeps the first that can be enhanced in view.</summary>
public sealed class CollectionTab : Widget
{
    readonly Column m_container = new Column(14).Padding(12);
    readonly ScrollView m_scroll;

    public CollectionTab(SummonType kind)
    {
        this.kind = kind;
        this.Hidden().With(m_scroll = new ScrollView(m_container));
    }

    public SummonType kind { get; }

    protected override void OnBuild() =>
        m_container.With(CollectionModel.config.GetCollections(kind).Select(collection => new CollectionItem(collection)));

    protected override void OnShown()
    {
        WhileShown(CollectionController.enhanceCollectionEvent, ScrollToEnhanceableCollection);
        After(Wait.Frames(2), ScrollToEnhanceableCollection);
    }

    void ScrollToEnhanceableCollection()
    {
        // Rows keep the config's order, so the earliest ready set wins; with none ready the scroll
        // position is left alone.
        if (m_container.FindAll<CollectionItem>().FirstOrDefault(row => row.collection.CanEnhnace()) is { } ready)
            m_scroll.FocusOn(ready, 1);
    }
}
