/*
 * Pays out the guide's rewards and raises the events its views can listen to, while the state
 * itself sits in EventGuideModel. A milestone goes from ClaimQuest to GrantMilestone, which opens
 * a box at once and hands other rewards to Pay. The pass goes through GrantPremiumPass, which uses
 * the same Pay but records its boxes as owed, for OpenOwedBoxes to work through later. On both
 * paths the payment comes first, then the model's update, then the event.
 */
namespace Talvenor;

public static class EventGuideController
{
    public static readonly Event<Widget> getIconCurrentQuestEvent = new();
    public static readonly Event updateBuyPremiumPassEvent = new();
    public static readonly Event showPremiumPassSuggestionEvent = new();
    public static readonly Event openBoxInventoryEvent = new();
    public static readonly Event<Widget> scrollToQuestEvent = new();
    public static readonly Event showNotiEvent = new();

    /// <summary>A milestone was claimed.</summary>
    public static readonly Event<int> claimQuestEvent = new();

    public static void GetIconCurrentQuest(Widget cell) => getIconCurrentQuestEvent.Raise(cell);
    public static void ShowPremiumPassSuggestion() => showPremiumPassSuggestionEvent.Raise();
    public static void OpenBoxInventory() => openBoxInventoryEvent.Raise();
    public static void ScrollToQuest(Widget cell) => scrollToQuestEvent.Raise(cell);
    public static void ShowNoti() => showNotiEvent.Raise();

    public static void UpdateBuyPremiumPass()
    {
        EventGuideModel.UpdateBuyPremiumPass();
        updateBuyPremiumPassEvent.Raise();
    }

    public static void UpdateQuestClaimed(int indexQuest) => EventGuideModel.UpdateQuestClaimed(indexQuest);

    /// <summary>Pays a reached milestone once; a premium one only with the pass.</summary>
    public static bool ClaimQuest(int indexQuest, Vector2 from, Vector2 to)
    {
        // The check has to come before the grant, as GrantMilestone and Pay test neither the
        // stage, the pass nor an earlier claim.
        if (!EventGuideModel.CanClaim(indexQuest)) return false;
        var quest = EventGuideModel.config.questDatas[indexQuest];
        // Only gems are reported under this source; Pay reports a milestone's coins as event_guide
        // even when the milestone is premium.
        var source = quest.isRewardPremium ? CostCenterItemSource.iap_guide_premium_reward : CostCenterItemSource.event_guide;
        GrantMilestone(quest.rewardType, quest.rewardAmount, source, from, to);
        UpdateQuestClaimed(indexQuest);
        claimQuestEvent.Raise(indexQuest);
        return true;
    }

    /// <summary>
    /// A box kind returns before Pay, so source, from and to go unused and no icon flies.
    /// </summary>
    static void GrantMilestone(EventGuideRewardPropertyType kind, int amount, CostCenterItemSource source, Vector2 from, Vector2 to)
    {
        if (EventGuideModel.BoxOf(kind) is { } box)
        {
            // One box, whatever the amount.
            GameController.ShowResultBoxSummon(box);
            return;
        }
        Pay(kind, amount, source, fromPass: false, from, to);
    }

    /// <summary>What the pass grants at its purchase; its summon boxes are kept as owed until each is opened.</summary>
    public static void GrantPremiumPass(Vector2 boxPosition, Func<int, Vector2> cellPosition)
    {
        var rewards = EventGuideModel.config.premiumRewardDatas;
        // The index is passed to cellPosition, so the caller's cells must stand in the order of
        // premiumRewardDatas for the icons to fly from the right ones.
        for (int index = 0; index < rewards.Count; index++)
        {
            var (kind, amount, _) = rewards[index];
            // Unlike a milestone's, the amount counts here, and no box is opened inside the loop.
            if (EventGuideModel.BoxOf(kind) is { } box) EventGuideModel.OweBoxes(box, amount);
            else Pay(kind, amount, CostCenterItemSource.iap_guide_premium_pass, fromPass: true, cellPosition(index), boxPosition);
        }
        UpdateBuyPremiumPass();
    }

    /// <summary>
    /// Pays one reward that is no box and flies its icon. The pass reports no coins, and its keys go to the modes' own
    /// counts; a milestone's keys are resources.
    /// </summary>
    static void Pay(EventGuideRewardPropertyType kind, int amount, CostCenterItemSource gemSource, bool fromPass, Vector2 from, Vector2 to)
    {
        double value = amount;
        ResourceType flown;
        switch (kind)
        {
            case EventGuideRewardPropertyType.Gem:
                ModuleBridge.UpdateGem(amount);
                TrackingManager.ResourceSourceCostCenterV2("gem", amount, gemSource);
                flown = ResourceType.Gem;
                break;
            case EventGuideRewardPropertyType.IdleGold:
                // The amount is in hours, not coins: 2 pays the idle gold of two hours. The coin
                // sum replaces value, so that the flight at the end carries what was paid.
                value = MainModel.GetIdleGoldByTime(PerTime.Hours, amount);
                GameController.UpdateTotalCoin(value);
                if (!fromPass) TrackingManager.ResourceSourceCostCenterV2("coin", value, CostCenterItemSource.event_guide);
                flown = ResourceType.Coin;
                break;
            // The guard takes only the pass's key. A milestone's LegionKey falls through to
            // default and is paid by way of ResourceOf; UndeadKey below works alike.
            case EventGuideRewardPropertyType.LegionKey when fromPass:
                ModeController.UpdateModeTicket(PlayMode.Legion, amount);
                flown = ResourceType.LegionTicket;
                break;
            case EventGuideRewardPropertyType.UndeadKey when fromPass:
                ModeController.UpdateModeTicket(PlayMode.SecretUndeadRoom, amount);
                flown = ResourceType.SecretUndeadRoomTicket;
                break;
            default:
                // A kind that maps to no resource leaves here, with nothing paid and no icon
                // flown.
                if (EventGuideModel.ResourceOf(kind) is not { } resource) return;
                GameController.UpdateResource(resource, amount, true);
                flown = resource;
                break;
        }
        GameController.UpdateResourceUI(flown, from, to, value, null, CurrencyEffectPosition.Zone2);
    }

    /// <summary>
    /// Opens the owed boxes one after another; after the last, the first-purchase panel that the pass held back.
    /// </summary>
    public static void OpenOwedBoxes()
    {
        // Passes itself on as the callback, so each box leads to the next until TakeOwedBox gives
        // null. With two boxes owed, the third call finds none and turns to the first-purchase
        // panel; with none owed, the first call does so.
        if (EventGuideModel.TakeOwedBox() is { } box) GameController.ShowResultBoxSummon(box, OpenOwedBoxes);
        else if (IAPManager.tempFirstPurchase) CharacterController.ShowFirstPurchase();
    }
}
