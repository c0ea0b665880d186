/*
 * Keeps the tabs' locks and notices in step with the game while the popup is shown, and lends its
 * panels to the pages through the Show methods. OnShown subscribes to the events, restores the
 * sheet and picks a first tab. A change of tab arrives in TabOnClick, which sets the balance, the
 * title and the marker. The sheet and the result screen take turns: the sheet is off while a
 * result is shown.
 */
namespace Talvenor;

/// <summary>The tabs over the summon pages, and the panels, banner and result screen that they share.</summary>
public sealed partial class PopupSummon() : Popup(PopupType.Summon)
{
    /// <summary>
    /// These are positions in the tab list that Build makes and in tabUnlockConditions, so all
    /// three must keep one order. Added tabs start at PremiumTab + 1.
    /// </summary>
    public const int SummonsTab = 0, PacksTab = 1, GemsTab = 2, SpecialTab = 3, PremiumTab = 4;

    readonly SummonResult m_summonResult = new();
    readonly SummonAdPanel m_popupAd = new();
    readonly SummonLevelUpBanner m_levelUp = new();
    readonly PanelSummonInfo m_panelSummonInfo = new();
    readonly PanelSummonMIInfo m_panelSummonMIInfo = new();

    public void ShowAdInfor(int summonAmount, int bigAmount, Sprite skin, Action cb) =>
        m_popupAd.Show(summonAmount, bigAmount, skin, cb);

    /// <summary>The store's own balance, where gems claimed on its shelves fly: the one counter the player is looking at.</summary>
    public Vector2 BalanceIcon => m_balance.counter.Icon.WorldPosition;

    public void ShowSummonLevelUp(int oldLevel, int currentLevel) => m_levelUp.Show(oldLevel, currentLevel);

    public void ShowSummonInfoOnClick(SummonType type)
    {
        SoundManager.PlayClick();
        m_panelSummonInfo.Init(type);
    }

    public void ShowSummonMIInfoOnClick()
    {
        SoundManager.PlayClick();
        m_panelSummonMIInfo.Show();
    }

    public override void OnDeepLink(object data)
    {
        if (data is not int tabIndex) return;
        // The click comes before the page is looked at, because a store page is made only when its
        // tab is first chosen. If there is still no page, the type test below skips the scrolling.
        m_tabs.Tabs[tabIndex].Click();
        // The features that send the player to a list of offers mean its top, where their own offer stands.
        if (tabIndex is PacksTab or SpecialTab && ((SummonTab)m_tabs.Tabs[tabIndex]).page is ScrollView list) list.ScrollToStart();
    }

    protected override void OnShown()
    {
        WhileShown(SummonNotices.changes, UpdateTabs);
        WhileShown(GameController.claimFreeDailyGemEvent, UpdateTabs);
        WhileShown(CharacterController.increaseCharacterLevelEvent, UpdateTabs);
        WhileShown(m_tabs.Chosen, TabOnClick);
        WhileShown(m_summonResult.shownChangedEvent, (bool shown) => m_sheet.Active = !shown);
        WhileShown(GameController.activeTutorialEvent, OnActiveTutorial);
        WhileShown(TutorialView.snapScrollSummonEvent, OnSnapScrollSummon);

        // The subscription above ends when the popup hides, so a sheet that was off under a result
        // is switched on again here.
        m_sheet.Active = true;
        UpdateTabs();
        m_summonScroll.ScrollToStart();
        // An index below zero means that no tab was chosen yet; on later openings the last tab
        // stays.
        if (m_tabs.Index < 0) m_tabs.Index = SummonsTab;
    }

    protected override void OnCreated() => WhileAlive(GameController.fakePopupClickEvent, OnFakePopupClick);

    void OnFakePopupClick(PopupType type, object? data)
    {
        // Goes back to the summons only if the popup is already open and the click carries no
        // data.
        if (type == myType && data is null && isOpen) m_tabs.Index = SummonsTab;
    }

    // The companion page lies near the end of the list, out of view when the popup opens.
    void OnSnapScrollSummon(int page)
    {
        if (page == 2 && m_summonScroll.Content.FindAll<SummonCompanion>().FirstOrDefault() is { } companion)
            m_summonScroll.FocusOn(companion);
    }

    void OnActiveTutorial(int tutorial)
    {
        if (tutorial == 0) m_tabs.Index = SummonsTab;
    }

    void UpdateTabs()
    {
        UpdateTabUnlock();
        UpdateNoticeSummon();
        UpdateNotiPremium();
        UpdateNoticeGems();
        m_buttonFirstPurchase.Active = !CharacterModel.firstPurchaseCharacterCollected;
    }

    /// <summary>
    /// A tab without a page is locked whatever its condition says. An added tab answers with its
    /// own function, so the configured list is read just for the built-in ones.
    /// </summary>
    void UpdateTabUnlock()
    {
        foreach (var (index, tab) in m_tabs.Tabs.Cast<SummonTab>().Index())
            tab.Locked = !tab.hasPage
                || !(ExtraTabOf(index)?.unlocked() ?? SummonController.config.tabUnlockConditions[index].isMet);
    }

    void UpdateNoticeGems() => m_tabs.Tabs[GemsTab].Dot.Active = SummonNotices.awaitsFreeGems;

    void UpdateNoticeSummon() =>
        (m_tabs.Tabs[SummonsTab].Dot.Active, m_summonAdsNoti.Wanted) = (SummonNotices.awaitsFirstToy, SummonNotices.hasAdReady);

    void UpdateNotiPremium() => m_tabs.Tabs[PremiumTab].Dot.Active =
        SummonNotices.awaitsFirstTalisman || SummonController.hasFreeTalisman || MagicItemModel.awaitsFirstSummon;

    static void FirstPurchaseOnClick()
    {
        SoundManager.PlayClick();
        CharacterController.ShowFirstPurchase();
    }

    void TabOnClick(int index)
    {
        SoundManager.PlayClick();
        m_popupAd.Active = false;
        m_balance.ChangeResource(index == PremiumTab ? ResourceType.Diamond : ResourceType.Gem);
        // The tab and the page's header already name the shelf: the ribbon names the place, the summons or the store.
        m_sheet.Title.Key = index == SummonsTab ? "BAR_SUMMON" : "STORE_TITLE";
        SlideMarker(m_tabs.Tabs[index]);
        if (index != SummonsTab) return;
        m_summonScroll.ScrollToStart();
        TrackingManager.Impression("SUMMON_TAB");
    }

    /// <summary>
    /// The marker moves to the new tab at once but starts from where it was seen. Coming from X 100
    /// to a tab at 300, it starts at -200 and slides to 0, so the distance must be measured before
    /// SetParent. The scale is reset because a stopped punch may leave it changed.
    /// </summary>
    void SlideMarker(Tab tab)
    {
        float from = m_marker.Parent is null ? 0 : m_marker.WorldPosition.X - tab.WorldPosition.X;
        m_marker.KillTweens();
        m_marker.SetParent(tab);
        m_marker.Pin(Anchor.Bottom, from).Scale = Vector2.One;
        m_marker.TweenAnchoredX(0, 0.25f).OnComplete(() => m_marker.PunchScale(0.1f, 0.25f));
    }

    /// <summary>
    /// Tests in the same order as UpdateTabUnlock, so the text gives the reason that holds the
    /// lock.
    /// </summary>
    void TellLock(SummonTab tab, int index) => GameController.Refuse(!tab.hasPage ? Strings.Get("BAR_COMING_SOON")
        : ExtraTabOf(index)?.lockText() ?? SummonController.config.tabUnlockConditions[index].text);

    /// <summary>
    /// Index 5 gives the first added tab. Built-in tabs give a negative position, for which
    /// ElementAtOrDefault returns null.
    /// </summary>
    ExtraTab? ExtraTabOf(int index) => m_extraTabs.ElementAtOrDefault(index - PremiumTab - 1);
}
