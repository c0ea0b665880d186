namespace Talvenor;

public sealed partial class PopupSummon
{
    readonly Image m_marker = new Image("summon_tab_marker").Size(96, 32);
    readonly AdMark m_summonAdsNoti = new AdMark(48, dotWhenFree: true).Pin(Anchor.TopRight, -16, -12);
    readonly ResourceDisplay m_balance = new ResourceDisplay(ResourceType.Gem, 280).Named("balance");
    readonly KitButton m_buttonFirstPurchase =
        Kit.Button("first-purchase", "SUMMON_FIRST_PURCHASE", ButtonLook.Premium).WithIcon("icon_gift").Size(400, 100);
    Dialog m_sheet = null!;
    TabBar m_tabs = null!;
    ScrollView m_summonScroll = null!;
    readonly List<Widget> m_premiumPages = [];
    readonly List<ExtraTab> m_extraTabs = [];
    ScrollView? m_premiumScroll;

    /// <summary>The scene's summon popup, made by whichever feature asks for it first.</summary>
    public static PopupSummon Of(GameScene scene) =>
        scene.bar.Find<PopupSummon>(includeHidden: true) ?? scene.bar.Register(new PopupSummon());

    /// <summary>Adds a page below the Diamond summons.</summary>
    public void AddPremiumPage(Widget page)
    {
        if (m_premiumScroll is { } built) built.Content.Add(page);
        else m_premiumPages.Add(page);
    }

    /// <summary>
    /// Adds a tab after the store's, with its own lock and the panels that its page opens. Only while the scene is built.
    /// </summary>
    public void AddTab(SummonTab tab, Func<bool> unlocked, Func<string> lockText, params Widget[] overlays) =>
        m_extraTabs.Add(new(tab, unlocked, lockText, overlays));

    sealed record ExtraTab(SummonTab tab, Func<bool> unlocked, Func<string> lockText, Widget[] overlays);

    protected override Widget Build()
    {
        m_summonScroll = PagesOf(new SummonGear(this), new SummonSkill(this), new SummonCompanion(this), new SummonToy(this));
        // The summons open first; the store's pages are made as their tabs are first chosen.
        SummonTab[] tabs =
        [
            new("summons", "SUMMON_TAB_SUMMONS", "nav_summon", m_summonScroll),
            new("packs", "SUMMON_TAB_PACKS", "summon_tab_packs",
                () => PagesOf(new ShopLimitedPacks(), new PackLootStorageInShop(), new DailyProductManager(),
                    new WeeklyProductManager(), new MonthlyProductManager())),
            new("gems", "SUMMON_TAB_GEMS", "summon_tab_gems", () => PagesOf(new ShopGemManager())),
            new("special", "SUMMON_TAB_SPECIAL", "summon_tab_special", () => PagesOf(new ShopSpecialManager())),
            new("premium", "SUMMON_TAB_PREMIUM", "summon_tab_premium", MakePremium),
            .. m_extraTabs.Select(extra => extra.tab),
        ];
        var pages = Kit.Well(tabs.Select(tab => tab.page)).Padding(6).Grow();
        foreach (var (index, tab) in tabs.Index()) tab.PlacePageWith(page => Place(page, index));
        foreach (var (index, tab) in tabs.Index()) WhileAlive(tab.Refused, () => TellLock(tab, index));
        tabs[SummonsTab].Add(m_summonAdsNoti);
        m_buttonFirstPurchase.OnClick(FirstPurchaseOnClick);

        m_sheet = Kit.Sheet("BAR_SUMMON", 1580,
            RemoteConfig.ramadanDecor ? new Image("decor_lanterns").Named("decoration").Size(960, 240).Margin(0, -24) : null,
            new Row(60, m_balance, m_buttonFirstPurchase).Height(100),
            pages,
            m_tabs = new TabBar(tabs));
        m_sheet.Body.Gap = 14;
        // The checkout and the info cards stand over the store, which stays in sight under their shade.
        m_sheet.ShowsUnderShade = true;
        return new Widget().Fill().With([m_sheet, m_levelUp, m_summonResult, m_popupAd, m_panelSummonInfo, m_panelSummonMIInfo,
            .. m_extraTabs.SelectMany(extra => extra.overlays)]);

        // In the tabs' order, as when every page was made with the popup.
        void Place(Widget page, int index)
        {
            int at = 0;
            for (int i = 0; i < index; i++)
                if (tabs[i].page is not null) at++;
            pages.Add(page).SiblingIndex = at;
        }
    }

    ScrollView MakePremium()
    {
        var premium = m_premiumScroll = PagesOf(new SummonTalisman(this), new SummonMagicItem(this), new ShopPremiumManager());
        foreach (var page in m_premiumPages) premium.Content.Add(page);
        return premium;
    }

    static ScrollView PagesOf(params Widget[] pages) =>
        new(new Column(30, pages).AlignChildren(Anchor.Center).Padding(6, 12));
}
