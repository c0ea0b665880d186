namespace Talvenor;

/// <summary>
/// The diary: seven day tabs, the chosen day's quests, the count of claimed quests out of 70 along which seven chests
/// open, the time left and receive-all. The first opening starts the diary.
/// </summary>
public sealed class PopupEventSevenDayDiary : SecondZonePopup
{
    const int MostRevealCells = 25;
    // Its reveals wear the ribbon of the other reward bands: a band of gems with no title reads as a stray strip.
    const string RewardsTitleKey = "CONST_RECEIVED_A_BONUS";

    readonly KitButton[] m_buttonTabDay = [.. Enumerable.Range(0, EventDiaryConstant.LIMIT_TAB_DAYS)
        .Select(day => Kit.Button($"tab-{day + 1}", "DIARY_TAB", ButtonLook.Neutral).Size(124, 96))];
    readonly Column m_container = new Column(14).Named("quests");
    readonly ScrollView m_scrollRectQuest;
    readonly ProgressBar m_processReward = new ProgressBar("bar_gold", 36).Named("progress");
    readonly Label m_textQuestCompleted = Kit.Value(34).Named("completed");
    readonly Label m_textTimeRemain = Kit.Value(30).Named("time");
    readonly RewardProgressItem[] m_chests = [.. Enumerable.Range(0, EventDiaryConstant.LIMIT_TAB_DAYS).Select(index => new RewardProgressItem(index))];
    readonly KitButton m_receiveAll = Kit.Button("receive-all", "DIARY_RECEIVE_ALL").Width(420);
    readonly List<EventDiaryQuestItemUI> m_eventDiaryQuestItems = [];

    public PopupEventSevenDayDiary() => m_scrollRectQuest = new ScrollView(m_container.Padding(14, 18));

    protected override Widget Build()
    {
        for (int day = 0; day < m_buttonTabDay.Length; day++)
        {
            int chosen = day;
            m_buttonTabDay[day].Caption.Set("day", day + 1);
            // A day not yet open wears a lock, so that its grey tab reads as waiting rather than switched off.
            m_buttonTabDay[day].Add(Kit.Icon("icon_lock", 40).Named("lock").Pin(Anchor.TopRight, -6, -10).Hidden());
            m_buttonTabDay[day].OnClick(() => ButtonTabDayOnClick(chosen));
        }
        // A notice of a day not yet open keeps off the chests, which it hid with their counts.
        var track = new Widget("chests").Size(900, 150).With(m_processReward.Width(860).At(0, -30));
        track.Attach(new ClearPlace.KeptClear());
        for (int index = 0; index < m_chests.Length; index++)
            track.Add(m_chests[index].At(-430 + 860f * (index + 1) / m_chests.Length, 20));
        return Kit.DarkDialog("DIARY_TITLE", Close,
            new Row(12, Kit.Icon("icon_clock", 36), m_textTimeRemain).AlignSelf(Anchor.Center),
            new Row(14, m_textQuestCompleted).AlignSelf(Anchor.Center),
            track.AlignSelf(Anchor.Center),
            new Row(8, m_buttonTabDay).AlignSelf(Anchor.Center),
            // Claimed rows sink below the open ones, where the count over the chests takes them in: the foot fades while
            // rows lie below, so that a list cut at a row's edge does not read as the whole day.
            Kit.FadingWell(m_scrollRectQuest).Padding(6).Grow(),
            Kit.Choices(m_receiveAll.OnClick(ReceiveAllClick))).UnderHeader(1000);
    }

    protected override void OnShown()
    {
        TrackingManager.Impression("EVENT_DIARY");
        EventDiaryController.StartEvent();
        EventDiaryModel.currentTabDayIndex = -1;
        WhileShown(EventDiaryController.updateProcessQuestEvent, OnUpdateProcessQuest);
        WhileShown(EventDiaryController.updateDiaryQuestCompletedEvent, OnUpdateQuestCompleted);
        WhileShown(EventDiaryController.showNotiEvent, OnShowNotiTabDay);
        WhileShown(EventDiaryController.showRewardEvent, OnShowReward);
        int days = EventDiaryModel.DaysPassed;
        for (int day = 0; day < m_buttonTabDay.Length; day++)
        {
            m_buttonTabDay[day].Grey = day >= days;
            m_buttonTabDay[day].FindByName("lock")!.Active = day >= days;
            m_buttonTabDay[day].Dot.Active = day < days && EventDiaryModel.CheckHasRewardTabDay(day);
        }
        if (days > 0) ButtonTabDayOnClick(Math.Min(days - 1, EventDiaryConstant.LIMIT_TAB_DAYS - 1), silent: true);
        RefreshHeader();
        Run(ICountdown());
    }

    IEnumerable<Wait> ICountdown()
    {
        yield return Wait.For(GameUtils.Countdown(EventDiaryModel.secondsLeft, m_textTimeRemain));
        Close();
    }

    void ButtonTabDayOnClick(int dayIndex) => ButtonTabDayOnClick(dayIndex, silent: false);

    void ButtonTabDayOnClick(int dayIndex, bool silent)
    {
        if (dayIndex >= EventDiaryModel.DaysPassed)
        {
            if (silent) return;
            SoundManager.PlayRefusal();
            GameController.ShowNotice(Strings.Get("DIARY_DAY_LOCKED", ("day", dayIndex + 1),
                ("time", GameUtils.TimeToString(EventDiaryModel.TimeUntilDay(dayIndex)))));
            return;
        }
        m_scrollRectQuest.ScrollToStart();
        if (dayIndex == EventDiaryModel.currentTabDayIndex) return;
        if (!silent) SoundManager.PlayClick();
        EventDiaryModel.currentTabDayIndex = dayIndex;
        for (int day = 0; day < m_buttonTabDay.Length; day++)
            m_buttonTabDay[day].Look = day == dayIndex ? ButtonLook.Confirm : ButtonLook.Neutral;
        m_container.DestroyChildren();
        m_eventDiaryQuestItems.Clear();
        foreach (var quest in EventDiaryModel.config.sevenDayQuest[dayIndex].dayQuestData)
            m_eventDiaryQuestItems.Add(m_container.Add(new EventDiaryQuestItemUI(dayIndex, quest)));
        Sort();
    }

    /// <summary>Unclaimed first and, among those, the claimable ones; otherwise in the order of the day.</summary>
    void Sort()
    {
        var order = m_eventDiaryQuestItems.OrderBy(cell => cell.isClaimed).ThenByDescending(cell => cell.HasReward && !cell.isClaimed).ToList();
        for (int index = 0; index < order.Count; index++) order[index].SiblingIndex = index;
    }

    void RefreshHeader()
    {
        int completed = EventDiaryModel.totalQuestCompleted;
        m_textQuestCompleted.Text = Strings.Get("DIARY_COMPLETED", ("completed", completed), ("total", EventDiaryConstant.TOTAL_QUESTS));
        m_processReward.Value = completed / (float)EventDiaryConstant.TOTAL_QUESTS;
        m_receiveAll.Grey = !EventDiaryModel.CheckNotiEvent();
        foreach (var chest in m_chests) chest.UpdateUI();
    }

    void OnUpdateProcessQuest(int questType)
    {
        if (!m_eventDiaryQuestItems.Any(cell => (int)cell.QuestType == questType && !cell.isClaimed)) return;
        foreach (var cell in m_eventDiaryQuestItems) cell.UpdateUI();
        Sort();
        RefreshHeader();
    }

    void OnUpdateQuestCompleted()
    {
        foreach (var cell in m_eventDiaryQuestItems) cell.UpdateUI();
        Sort();
        RefreshHeader();
        int shown = EventDiaryModel.currentTabDayIndex;
        if (shown >= 0) m_buttonTabDay[shown].Dot.Active = EventDiaryModel.CheckHasRewardTabDay(shown);
    }

    void OnShowNotiTabDay(int dayIndex)
    {
        if (dayIndex < m_buttonTabDay.Length) m_buttonTabDay[dayIndex].Dot.Active = true;
        RefreshHeader();
    }

    void ReceiveAllClick()
    {
        if (!GameController.AcceptClaim(EventDiaryModel.CheckNotiEvent(), "QUEST_NONE_DONE")) return;
        if (EventDiaryController.ReceiveAll() == 0) return;
        foreach (var tab in m_buttonTabDay) tab.Dot.Active = false;
    }

    /// <summary>The grant is made already; this only celebrates it.</summary>
    void OnShowReward(TypePopupReward type, int amountItem, int value)
    {
        switch (type)
        {
            case TypePopupReward.Claim or TypePopupReward.RewardGemBonus:
                SoundManager.PlaySound("claim");
                GameController.ShowReceiveResource([(ResourceType.Gem, value)], Strings.Get(RewardsTitleKey));
                break;
            // One cell for each quest taken, up to 25, which then fold into one of their sum; more read as that one
            // cell at once.
            case TypePopupReward.ReceiveAll:
                SoundManager.PlaySound("claim");
                GameController.ShowReceiveResource(amountItem <= MostRevealCells
                    ? [.. Enumerable.Repeat((ResourceType.Gem, (double)value), amountItem)]
                    : [(ResourceType.Gem, (double)value * amountItem)], Strings.Get(RewardsTitleKey), eachApart: true);
                break;
            case TypePopupReward.RewardOrangeBoxBonus:
                SoundManager.PlaySound("diary_legendary");
                var config = EventDiaryModel.config;
                GameController.ShowReceiveItem([.. config.orangeBox
                    .Select(entry => ItemRewardEquippable.FindItem(entry.type, entry.id)).OfType<EquippableItem>()
                    .Select(item => (item, value))]);
                break;
        }
    }
}
