/*
 * Builds the whole ticket shop once, in the constructor, and afterwards switches and refreshes
 * what is there. Tabs, pages, unlock flags and cells are all indexed by the tab's place in the
 * config. Each showing passes through OnShown, which renews the unlock flags and the cells'
 * visibility and returns to the first tab; TabOnClick shows either that tab's page or the lock
 * cover and recolours the stall. Events keep the countdown and the rainbow counter current while
 * the view is shown, and the cells follow purchases and prices themselves.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>
/// The ticket shop: four coloured tabs of cells restocked every UTC day, the counter of the chosen tab's ticket and the
/// rainbow counter that opens the exchange. The screen that holds it shows and hides it.
/// </summary>
public sealed class EventShopView : Image
{
    /// <summary>
    /// Picked by tab index for widget names, caption keys and pictures; a fifth tab would be red
    /// again, as 4 % 4 is 0.
    /// </summary>
    static readonly string[] TabNames = ["red", "yellow", "blue", "pink"];

    /// <summary>The tops of the stall's two shelves, from its bottom, as parts of its height (its picture is drawn so).</summary>
    static readonly float[] ShelfTops = [1 - 352f / 720, 1 - 640f / 720];

    readonly Label m_timeDailyText = Kit.Value(30).Named("time").Left();
    readonly EventShopPanelRainbowTicket m_panelRainbowTicket;
    readonly EventShopTab[] m_tabs;
    readonly TabBar m_tabBar;
    readonly Widget[] m_tabContents;
    readonly Widget[] m_containerItems;
    readonly Image m_selectedTabImage = new Image("summon_tab_marker").Named("marker").Size(96, 32);
    readonly ResourceDisplay m_ticketDisplay = new(ResourceType.RedTicket, 210);
    readonly Label m_textRainbowTicket = Kit.Value(28).Named("amount");
    readonly KitButton m_rainbowCounter;
    // Stretched over the whole panel, so that its shelves move with its height and the rows with them.
    readonly Image m_bgContent = new Image { Mode = ImageMode.Stretch }.Named("content").Grow();
    readonly Widget m_bgLockContent;
    readonly Label m_textLockTab = Kit.Value(36).Named("condition").Wrapped();
    readonly bool[] m_tabUnlocked;
    readonly Dictionary<int, List<EventShopItemUI>> m_items = [];
    /// <summary>
    /// Stays -1 until a tab is first chosen.
    /// </summary>
    int m_currentTabIndex = -1;

    public EventShopView(EventShopPanelRainbowTicket panelRainbowTicket) : base("event_shop_bg_red")
    {
        m_panelRainbowTicket = panelRainbowTicket;
        var config = EventShopModel.config;
        // The arrays are sized from the config here and later indexed side by side with it, so its
        // tabs must keep their number and order.
        int count = config.eventShopTabContainers.Count;
        m_tabUnlocked = new bool[count];
        m_tabs = [.. config.eventShopTabContainers.Select((tab, index) => new EventShopTab(TabNames[index % TabNames.Length],
            $"EVENT_SHOP_TAB_{TabNames[index % TabNames.Length].ToUpperInvariant()}",
            ConfigLoader.resourceConfig.GetIconResource(tab.resourceTab)!))];
        m_tabBar = new TabBar(m_tabs);
        // Measured from the bottom, the tops come to about 0.51 and 0.11 of the height, so the
        // first child is the upper shelf. CreateItems relies on that order.
        m_containerItems = [.. m_tabs.Select(_ => new Widget().Fill().With(
            ShelfTops.Select(top => new Row(56).Named("shelf").At(new(0.5f, top)).AlignSelf(Anchor.Bottom))))];
        m_tabContents = [.. m_containerItems.Select((shelves, index) =>
            new Widget().Named($"page-{TabNames[index % TabNames.Length]}").Fill().With(shelves).Hidden())];
        // A locked stall stands empty under a padlock, and says on a plate when it opens: wares half seen under a shade
        // read as a broken shelf.
        m_bgLockContent = new Button().Still().Named("lock").Fill().Padding(40).With(
            Kit.Shade(0.35f), new Column(20, Kit.Icon("icon_lock", 160).Named("padlock"), Kit.Pill(m_textLockTab).Padding(36, 16))
                .AlignChildren(Anchor.Center).At(Anchor.Center)).Hidden();
        // A tap on the locked stall is answered with the refusal sound. The cast holds because the
        // cover is constructed as a Button above.
        m_bgLockContent.Set(cover => ((Button)cover).OnClick(SoundManager.PlayRefusal));

        // A button that says where it leads, its count on its ticket: a bare counter beside the colour's read as one more balance.
        m_rainbowCounter = new KitButton(ButtonLook.Neutral, "EVENT_SHOP_EXCHANGE").Named("rainbow").Size(236, 96)
            .Padding(92, 8, 14, 18).With(Kit.Icon("icon_rainbow_ticket", 64).Named("icon").At(Anchor.Left, 12, 0)
                .With(m_textRainbowTicket.At(Anchor.Bottom, 0, 22)));
        m_rainbowCounter.OnClick(RainbowTicketOnClick);
        m_rainbowCounter.Caption.FontSize = 30;
        m_rainbowCounter.Dot.Active = true;
        var ticketCounter = new Button().Named("ticket").OnClick(ShowDesTicket).With(m_ticketDisplay);

        this.Named("ticket-shop").Padding(20).With(new Column(16,
            new Row(16, new Column(4, Kit.Text("EVENT_SHOP_TITLE", 44).Named("title").Left(), m_timeDailyText).Grow(),
                m_rainbowCounter, ticketCounter).Height(110),
            m_tabBar,
            m_bgContent.With([.. m_tabContents, m_bgLockContent])).Grow());
        WhileAlive(m_tabBar.Chosen, TabOnClick);
        RefreshRainbowTicket();
        CreateItems();
    }

    void CreateItems()
    {
        foreach (var (tabIndex, tab) in EventShopModel.config.eventShopTabContainers.Index())
        {
            var cells = m_items[tabIndex] = [];
            var shelves = m_containerItems[tabIndex].Children;
            // The cells share the two shelves, the upper one taking the odd one out.
            int perShelf = (tab.eventShopItems.Count + shelves.Count - 1) / shelves.Count;
            // Slots fill the upper shelf first: 5 items on 2 shelves give 3 per shelf, so slots 0
            // to 2 go up and 3 and 4 down. With no items the quotient is 0, but the loop body that
            // divides by it does not run. Cells start hidden until OnShown judges them.
            foreach (var (slotIndex, item) in tab.eventShopItems.Index())
                cells.Add(((Widget)shelves[slotIndex / perShelf]).Add(new EventShopItemUI().Init(item, tabIndex, slotIndex).Hidden()));
        }
    }

    protected override void OnShown()
    {
        var tabs = EventShopModel.config.eventShopTabContainers;
        // Once found open, a tab stays open for the life of this view, as its condition is not
        // asked again.
        for (int index = 0; index < m_tabUnlocked.Length; index++)
            m_tabUnlocked[index] = m_tabUnlocked[index] || tabs[index].IsUnlocked();
        m_tabBar.Index = 0;
        // On the first showing the index is -1, so this call is what fills in the ticket counter,
        // the colours and the page.
        if (m_currentTabIndex != 0) TabOnClick(0);
        // Sets the time at once, so the label need not wait for the next timer event.
        OnUpdateDailyTimer(GameUtils.EndOfDay(Clock.UtcNow) - Clock.UtcNow);
        // In an open tab a cell shows only when its own condition is met. In a locked tab all
        // cells are switched on, but their page stays hidden.
        foreach (var (tabIndex, cells) in m_items)
            foreach (var cell in cells) cell.Active = cell.Config.IsUnlocked() || !m_tabUnlocked[tabIndex];
        RefreshRainbowTicket();
        WhileShown(GameController.updateDailyTimerEvent, OnUpdateDailyTimer);
        WhileShown(GameController.updateResourceEvent, (ResourceType type, double _) =>
        {
            if (type == ResourceType.RainbowTicket) RefreshRainbowTicket();
        });
    }

    void OnUpdateDailyTimer(TimeSpan left) =>
        m_timeDailyText.Text = Strings.Get("EVENT_SHOP_TIME", ("time", GameUtils.TimeToString(left.TotalSeconds)));

    void RefreshRainbowTicket()
    {
        double balance = MainModel.GetResource(ResourceType.RainbowTicket);
        // With no rainbow tickets the whole button goes, and with it this view's way into the
        // exchange; a resource event brings it back.
        m_rainbowCounter.Active = balance > 0;
        m_textRainbowTicket.Text = balance.ToString("0", CultureInfo.InvariantCulture);
    }

    void RainbowTicketOnClick()
    {
        SoundManager.PlayClick();
        m_panelRainbowTicket.Open();
    }

    void ShowDesTicket()
    {
        SoundManager.PlayClick();
        // Goes by the tab's place, not by its resourceTab, so the order here has to match the
        // config's tabs. Index 0 and any index past 3 give red.
        var ticket = m_currentTabIndex switch
        {
            1 => ResourceType.YellowTicket,
            2 => ResourceType.BlueTicket,
            3 => ResourceType.PinkTicket,
            _ => ResourceType.RedTicket,
        };
        GameController.ShowDescription(ticket, m_ticketDisplay.WorldPosition);
    }

    void TabOnClick(int tabIndex)
    {
        if (tabIndex == m_currentTabIndex) return;
        // The first choice in the view's life is made by OnShown, not by a tap, and so is silent.
        if (m_currentTabIndex >= 0) SoundManager.PlayClick();
        m_currentTabIndex = tabIndex;
        var tab = EventShopModel.config.eventShopTabContainers[tabIndex];
        string colour = TabNames[tabIndex % TabNames.Length];

        // A locked tab can still be chosen: the cover then states its condition, and the loop
        // below keeps its page hidden.
        m_bgLockContent.Active = !m_tabUnlocked[tabIndex];
        if (!m_tabUnlocked[tabIndex])
            m_textLockTab.Text = GameUtils.UnlockConditionToString(tab.conditionType, tab.conditionValue);
        m_ticketDisplay.ChangeResource(tab.resourceTab);
        // The tickets are drawn wide and tilted: inside the capsule, not hanging off its end.
        m_ticketDisplay.counter.Icon.Pin(Anchor.Left, x: 42);
        m_ticketDisplay.counter.Padding(left: 84, right: 24);

        // Stops a slide or punch left from the previous choice and restores the scale, so that
        // quick taps do not leave the marker misshapen.
        m_selectedTabImage.KillTweens();
        m_selectedTabImage.Scale = new(1.15f);
        foreach (var (index, content) in m_tabContents.Index()) content.Active = index == tabIndex && m_tabUnlocked[index];
        foreach (var other in m_tabs.Where((_, index) => index != tabIndex))
        {
            other.Icon.KillTweens();
            other.Icon.TweenScale(1, 0.25f);
            other.Icon.TweenRotation(0, 0.25f);
        }
        var chosen = m_tabs[tabIndex];
        // Must be measured before the marker changes parent. Its old distance from the chosen tab
        // becomes the starting offset, which the last tween brings to 0: a marker at 100 and a tab
        // at 400 give -300, so it slides in from the left. A marker not yet placed starts at 0.
        float from = m_selectedTabImage.Parent is null ? 0 : m_selectedTabImage.WorldPosition.X - chosen.WorldPosition.X;
        m_selectedTabImage.SetParent(chosen);
        m_selectedTabImage.Pin(Anchor.Bottom, from);
        chosen.Icon.KillTweens();
        chosen.Icon.TweenScale(1.2f, 0.3f).Eased(Ease.OutBack);
        chosen.Icon.TweenRotation(25, 0.3f).Eased(Ease.OutBack);

        // The colour completes both sprite names, so each name in TabNames needs its own
        // background and content picture.
        Sprite = $"event_shop_bg_{colour}";
        m_bgContent.Sprite = $"event_shop_content_{colour}";
        m_selectedTabImage.TweenAnchoredX(0, 0.25f).OnComplete(() => m_selectedTabImage.PunchScale(0.1f, 0.25f, 2).Eased(Ease.OutBounce));
    }
}
