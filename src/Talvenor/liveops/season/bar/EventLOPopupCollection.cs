namespace Talvenor;

/// <summary>
/// The collection tab: pages behind tabs, such as the learn path and the bonus screens, each given by its feature with
/// <see cref="RegisterPage"/>. A highlight slides under the selected tab; each tab may carry a dot.
/// </summary>
public sealed class EventLOPopupCollection : EventLOPopup
{
    readonly List<Widget> m_tabContents = [];
    readonly List<Button> m_tabs = [];
    readonly List<Label> m_tabTitles = [];
    readonly List<Func<bool>?> m_tabDots = [];
    readonly List<Image> m_tabNotis = [];
    readonly Row m_tabRow = new Row(12).Named("pages");
    readonly Widget m_pageHost = new Widget("page").Grow();
    readonly Image m_selectedTabImage = new Image("live_ops_page_selected").Named("highlight").Fill(-4).Hidden();
    readonly Label m_empty = Kit.Text("LIVE_OPS_COLLECTION_EMPTY", 34, Palette.Dim).Named("empty").Wrapped();
    int m_currentTabIndex = -1;

    public EventLOPopupCollection() : base("collection") { }

    // One height for every page: a sheet that followed its page moved the tab bar, and a tap where a tab had been closed it.
    // Its ribbon names the collection, as every panel's does; the tabs name the pages under it.
    const float SheetHeight = 1340;

    protected override Widget Build() => new Image("live_ops_sheet").Size(1040, SheetHeight).At(Anchor.Bottom, y: Kit.BottomBarHeight + 10)
        .Padding(26, 90, 26, 26).Blocking().With(
            new Column(18, m_tabRow.AlignSelf(Anchor.Center), m_pageHost.With(m_empty.At(Anchor.Center))),
            // Under an info card's shade it steps back as a dialog's ribbon does, so the screen shows one title.
            new Ribbon("LIVE_OPS_TAB_COLLECTION").Named("ribbon").Pin(Anchor.Top, y: -8).Set(ribbon => ribbon.Attach(new Veil.GivesWay())));

    /// <summary>Adds a page with its tab. Its dot is asked again on every season resource change and on <paramref name="changes"/>.</summary>
    public void RegisterPage(string titleKey, Widget page, Func<bool>? dot = null, params EventBase[] changes)
    {
        int index = m_tabContents.Count;
        var title = Kit.Text(titleKey, 32).Named("text");
        // Inside its own tab: at the corner, the chosen tab's highlight beside it, grown past its edge, hid half of it.
        var noti = Kit.Dot().Pin(Anchor.TopRight, -52, -8);
        var tab = m_tabRow.Add(new Button("live_ops_page_tab").Named($"page-{index}").Size(300, 100).With(title, noti)
            .OnClick(() => TabOnClick(index)));
        m_tabs.Add(tab);
        m_tabTitles.Add(title);
        m_tabNotis.Add(noti);
        m_tabDots.Add(dot);
        m_tabContents.Add(m_pageHost.Add(page.Fill().Hidden()));
        m_empty.Active = false;
        foreach (var change in changes) WhileAlive(change, UpdateNotis);
    }

    public bool hasPages => m_tabContents.Count > 0;

    /// <summary>Whether a page has something to do: the collection button's dot.</summary>
    public bool HasNoti() => m_tabDots.Any(dot => dot is not null && dot());

    protected override void OnShown()
    {
        base.OnShown();
        if (m_tabContents.Count > 0) OpenTab(0);
        UpdateNotis();
        WhileShown(ModeEventController.updateResourceEvent, (EventResourceType _, double _) => UpdateNotis());
    }

    void UpdateNotis()
    {
        for (int index = 0; index < m_tabNotis.Count; index++) m_tabNotis[index].Active = m_tabDots[index]?.Invoke() == true;
    }

    public void TabOnClick(int tabIndex)
    {
        if (tabIndex == m_currentTabIndex) return;
        SoundManager.PlayClick();
        OpenTab(tabIndex);
    }

    public void OpenTab(int tabIndex)
    {
        if (tabIndex < 0 || tabIndex >= m_tabContents.Count) return;
        m_currentTabIndex = tabIndex;
        m_selectedTabImage.KillTweens();
        m_selectedTabImage.Scale = new(1.15f);
        for (int index = 0; index < m_tabContents.Count; index++)
        {
            m_tabContents[index].Active = false;
            m_tabTitles[index].KillTweens();
            m_tabTitles[index].TweenScale(1, 0.25f);
        }
        m_tabContents[tabIndex].Active = true;
        var from = m_selectedTabImage.IsShown ? m_selectedTabImage.WorldPosition.X : m_tabs[tabIndex].WorldPosition.X;
        var tab = m_tabs[tabIndex];
        tab.Add(m_selectedTabImage).SendToBack();
        m_selectedTabImage.Active = true;
        m_tabTitles[tabIndex].KillTweens();
        m_tabTitles[tabIndex].TweenScale(1.2f, 0.3f);
        // It slides from where it stood to the new tab, then punches.
        m_selectedTabImage.AnchoredPosition = new(from - tab.WorldPosition.X, 0);
        m_selectedTabImage.TweenAnchoredPosition(Vector2.Zero, 0.25f).OnComplete(() =>
            m_selectedTabImage.TweenScale(1.25f, 0.125f).Eased(Ease.OutBounce).OnComplete(() => m_selectedTabImage.TweenScale(1.15f, 0.125f)));
    }
}
