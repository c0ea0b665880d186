namespace Talvenor;

/// <summary>Today's quests, those that can be claimed first.</summary>
public sealed class DailyQuestView : SecondZonePopup
{
    readonly Column m_container = new(14);
    readonly Label m_textTime = Kit.Value(36, Palette.Gold).Named("time");
    readonly List<DailyQuestItem> m_dailyQuestItems = [];

    protected override Widget Build() => Kit.DarkDialog("DAILY_TITLE", Close,
        new Row(12, Kit.Icon("icon_clock", 52), Kit.Text("DAILY_RENEWAL", 34, Palette.Dim), m_textTime),
        Kit.ScrollWell(m_container)).Height(1420);

    protected override void OnShown()
    {
        WhileShown(DailyQuestController.onUpdateCollectQuestEvent, OnUpdateCollectQuest);
        WhileShown(DailyQuestController.onUpdateCompleteDailyQuestEvent, UpdateQuest);
        WhileShown(DailyQuestController.onRenewAllDailyQuestEvent, BuildRows);
        WhileShown(GameController.updateDailyTimerEvent, ShowTimeLeft);
        ShowTimeLeft(GameUtils.timeLeftToday);
        BuildRows();
    }

    void BuildRows()
    {
        m_container.DestroyChildren();
        m_dailyQuestItems.Clear();
        foreach (var row in DailyQuestModel.GetShownRows()) m_dailyQuestItems.Add(m_container.Add(new DailyQuestItem(row)));
        UpdateQuest();
    }

    void OnUpdateCollectQuest(DailyQuestPropertyType questType)
    {
        if (m_dailyQuestItems.Exists(item => item.data.condition == questType && !item.data.isClaimed)) UpdateQuest();
    }

    void UpdateQuest()
    {
        var items = m_dailyQuestItems.ToDictionary(item => item.data);
        foreach (var (place, row) in DailyQuestModel.Sorted(items.Keys).Index())
        {
            items[row].SiblingIndex = place;
            items[row].UpdateUI();
        }
    }

    void ShowTimeLeft(TimeSpan left) => m_textTime.Text = GameUtils.HoursAndMinutes(left);
}
