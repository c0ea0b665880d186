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
        WhileShown(DailyQuestController.onUpdateCollectQuestEvent, UpdateQuest);
        WhileShown(DailyQuestController.onRenewAllDailyQuestEvent, UpdateQuest);
        WhileShown(GameController.updateDailyTimerEvent, ShowTimeLeft);
        ShowTimeLeft(GameUtils.timeLeftToday);
        UpdateQuest();
    }

    void UpdateQuest()
    {
        foreach (var (place, row) in DailyQuestModel.GetSortedRows().Index())
        {
            if (!m_dailyQuestItems.TryGetValue(row, out var item))
                item = m_dailyQuestItems[row] = m_container.Add(new DailyQuestItem(row));
            if (item.SiblingIndex != place) item.SiblingIndex = place;
            item.UpdateUI();
        }
    }

    void ShowTimeLeft(TimeSpan left) => m_textTime.Text = GameUtils.HoursAndMinutes(left);
}
