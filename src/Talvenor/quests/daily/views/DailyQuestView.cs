/*
 * Lists today's rows in a popup and keeps them current while it is shown. Opening it or renewing
 * the day rebuilds the items from DailyQuestModel.GetShownRows; progress and claims only re-sort
 * and refresh the existing ones through UpdateQuest.
 */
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
        // Filled at once, as the timer event writes the text only when it is next raised.
        ShowTimeLeft(GameUtils.timeLeftToday);
        BuildRows();
    }

    void BuildRows()
    {
        m_container.DestroyChildren();
        // Emptied together with the container, or UpdateQuest would go on sorting and updating
        // destroyed items.
        m_dailyQuestItems.Clear();
        foreach (var row in DailyQuestModel.GetShownRows()) m_dailyQuestItems.Add(m_container.Add(new DailyQuestItem(row)));
        UpdateQuest();
    }

    void OnUpdateCollectQuest(DailyQuestPropertyType questType)
    {
        // Skips the sort and refresh when no unclaimed row in the list counts this kind.
        if (m_dailyQuestItems.Exists(item => item.data.condition == questType && !item.data.isClaimed)) UpdateQuest();
    }

    void UpdateQuest()
    {
        // Ordered by place: a dictionary keyed by the rows compared their fields, and a query keyed by three flags sorted, with
        // code compiled for each as the list first opened.
        var order = StableOrder.Of(m_dailyQuestItems.Count,
            (a, b) => DailyQuestModel.Compare(m_dailyQuestItems[a].data, m_dailyQuestItems[b].data));
        // Each entry is an index into m_dailyQuestItems: an order of 2, 0, 1 puts the third item
        // on top. The list itself keeps its build order.
        for (int place = 0; place < order.Length; place++)
        {
            var item = m_dailyQuestItems[order[place]];
            item.SiblingIndex = place;
            item.UpdateUI();
        }
    }

    void ShowTimeLeft(TimeSpan left) => m_textTime.Text = GameUtils.HoursAndMinutes(left);
}
