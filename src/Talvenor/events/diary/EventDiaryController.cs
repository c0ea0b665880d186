/*
 * Passes progress reports and claims on to EventDiaryModel, and tells the views through static
 * events. The model keeps the saved state; a claim is recorded there before its reward is granted,
 * so a repeated call finds nothing left to take. Control also comes back from the model: its
 * UpdateProcessQuest calls UpdateNoti for a day with a reached quest, and its ReceiveAll records
 * each claim through UpdateQuestCompleted.
 */
namespace Talvenor;

public static class EventDiaryController
{
    public static readonly Event<int> updateProcessQuestEvent = new();
    public static readonly Event updateQuestItemUIEvent = new();
    public static readonly Event updateDiaryQuestCompletedEvent = new();
    /// <summary>
    /// After the kind come a count and the value of each one: three quests received at 50 gems
    /// raise 3 and 50, not 150.
    /// </summary>
    public static readonly Event<TypePopupReward, int, int> showRewardEvent = new();
    public static readonly Event<int> showNotiEvent = new();
    public static readonly Event<int> showInfoRewardProgressEvent = new();

    /// <summary>The one door for progress; see the table of reporters in the event manager.</summary>
    public static void UpdateProcessQuest(int questPropertyType, int amount)
    {
        EventDiaryModel.UpdateProcessQuest(questPropertyType, amount);
        // Raised even when the model ignored the report, as it does with no event running, so a
        // listener must read the counter and not assume it changed.
        updateProcessQuestEvent.Raise(questPropertyType);
    }

    public static void UpdateProcessQuest(EventDiaryQuestPropertyType type, int amount) => UpdateProcessQuest((int)type, amount);

    public static void UpdateDaysPassed() => EventDiaryModel.UpdateDaysPassed();

    public static void StartEvent()
    {
        if (EventDiaryModel.hasStarted) return;
        EventDiaryModel.StartEvent();
        // Must follow the model's StartEvent: without the end time written there, the new-day step
        // returns early. It opens day 0 and counts the login that StartEvent has just set back to
        // 0.
        UpdateDaysPassed();
    }

    public static void UpdateQuestCompleted(int dayIndex, string questId)
    {
        EventDiaryModel.UpdateQuestComppleted(dayIndex, questId);
        updateDiaryQuestCompletedEvent.Raise();
    }

    public static void UpdateQuestItemUI() => updateQuestItemUIEvent.Raise();

    public static void ShowReward(TypePopupReward type, int amountItem, int value) => showRewardEvent.Raise(type, amountItem, value);

    public static void UpdateNoti(int dayIndex) => showNotiEvent.Raise(dayIndex);

    public static void ShowInfoRewardProgress(int rewardIndex) => showInfoRewardProgressEvent.Raise(rewardIndex);

    /// <summary>Claims one open quest of the day and pays its gems at once; the reveal only shows them.</summary>
    public static bool ClaimQuest(int dayIndex, DayDiaryQuestData quest)
    {
        if (!EventDiaryModel.HasEvent || !EventDiaryModel.IsClaimable(dayIndex, quest)) return false;
        UpdateQuestCompleted(dayIndex, quest.id);
        PayGems(quest.rewardAmount);
        UpdateQuestItemUI();
        ShowReward(TypePopupReward.Claim, 1, quest.rewardAmount);
        return true;
    }

    /// <summary>Claims all that can be claimed and pays for all of it in one grant.</summary>
    public static int ReceiveAll()
    {
        if (!EventDiaryModel.HasEvent) return 0;
        // Every quest claimed in here raises updateDiaryQuestCompletedEvent before the gems are
        // paid; the redraw and the reveal below come once for the whole lot.
        int count = EventDiaryModel.ReceiveAll();
        if (count == 0) return 0;
        int gems = EventDiaryModel.config.receiveAllGems;
        PayGems(gems * count);
        UpdateQuestItemUI();
        ShowReward(TypePopupReward.ReceiveAll, count, gems);
        return count;
    }

    /// <summary>Pays an open chest once. Chests 1, 3 and 5 hold summon boxes, which their result screen draws and grants.</summary>
    public static bool ClaimChest(int rewardIndex)
    {
        if (!EventDiaryModel.IsChestUnlocked(rewardIndex) || EventDiaryModel.GetRewardBonusStatus(rewardIndex) != 0) return false;
        EventDiaryModel.UpdateRewardBonusStatus(rewardIndex, 1);
        var config = EventDiaryModel.config;
        switch (rewardIndex)
        {
            case 1:
                GameController.ShowResultBoxSummon(ResourceType.LargeSummonBox);
                break;
            case 3 or 5:
                GameController.ShowResultBoxSummon(ResourceType.MegaSummonBox);
                break;
            case 6:
                // OfType drops a null from FindItem, so the reveal is given the number of items
                // found, which can be below the number configured.
                var items = config.orangeBox.Select(entry => ItemRewardEquippable.FindItem(entry.type, entry.id))
                    .OfType<EquippableItem>().Select(item => (item, config.orangeBoxCopies)).ToList();
                GameController.GrantItems(items);
                ShowReward(TypePopupReward.RewardOrangeBoxBonus, items.Count, config.orangeBoxCopies);
                break;
            // Takes chests 0, 2 and 4: the diary's 70 quests, at ten a chest, unlock indexes 0 to
            // 6.
            default:
                PayGems(config.chestGems);
                ShowReward(TypePopupReward.RewardGemBonus, 1, config.chestGems);
                break;
        }
        return true;
    }

    static void PayGems(int gems)
    {
        if (gems <= 0) return;
        GameController.UpdateTotalGem(gems);
        TrackingManager.ResourceSourceCostCenterV2("gem", gems, CostCenterItemSource.event_diary);
    }
}
