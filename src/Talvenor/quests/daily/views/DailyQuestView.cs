namespace Talvenor;

/// <summary>Today's quests, those that can be claimed first.</summary>
public sealed class DailyQuestView : SecondZonePopup
{
    readonly Column m_container = new(14);
    readonly Label m_textTime = Kit.Value(36, Palette.Gold).Named("time");
    readonly Dictionary<DailyQuestData, DailyQuestItem> m_dailyQuestItems = [];

    protected override Widget Build() => Kit.DarkDialog("DAILY_TITLE", Close,
        new Row(12, Kit.Icon("icon_clock", 52), Kit.Text("DAILY_RENEWAL", 34, Palette.Dim), m_textTime),
        Kit.ScrollWell(m_container)).Height(1420);

    protected override void OnShown()
    {
        // The rows take their order when the list opens or renews; a claim must not move a row from under the mouse.
        WhileShown(DailyQuestController.onUpdateCollectQuestEvent, () => UpdateQuest(sort: false));
        WhileShown(DailyQuestController.onRenewAllDailyQuestEvent, () => UpdateQuest(sort: true));
        WhileShown(GameController.updateDailyTimerEvent, ShowTimeLeft);
        ShowTimeLeft(GameUtils.timeLeftToday);
        UpdateQuest(sort: true);
    }

    void UpdateQuest(bool sort)
    {
        foreach (var (place, row) in DailyQuestModel.GetSortedRows().Index())
        {
            if (!m_dailyQuestItems.TryGetValue(row, out var item))
                item = m_dailyQuestItems[row] = m_container.Add(new DailyQuestItem(row));
            if (sort && item.SiblingIndex != place) item.SiblingIndex = place;
            item.UpdateUI();
        }
    }

    void ShowTimeLeft(TimeSpan left) => m_textTime.Text = GameUtils.HoursAndMinutes(left);
}
