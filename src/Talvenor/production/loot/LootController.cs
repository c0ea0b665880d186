/*
 * Changes the loot through LootModel first and raises events afterwards, so a listener that reads
 * the model back finds the new state. A claim takes the longest path: the offerings go to
 * LootRewards, the storage is emptied, the display and claim events follow, then the experience is
 * added and production restarts. LootModel calls back here while it adds that experience, to
 * announce levels and finished quests. LootTicking answers the restart, hero and boost events. The
 * one-line methods near the end only raise, so their callers must have changed the model before.
 */
namespace Talvenor;

/// <summary>The loot's operations, each followed by its event.</summary>
public static class LootController
{
    public static readonly Event updateXPLevelLootingEvent = new();
    public static readonly Event updateUIQuestCompletedEvent = new();
    public static readonly Event renewUIQuestEvent = new();
    public static readonly Event<int> levelUpLootingEvent = new();
    public static readonly Event<LootAreaName> levelUpAreaEvent = new();
    public static readonly Event<LootAreaName> updateStorageCurrentEvent = new();
    public static readonly Event updateAreaDataWithLevelUpEvent = new();
    /// <summary>
    /// LootTicking answers by giving a period to each producing area that has none. Areas already
    /// running keep their progress, so raising this twice in a row restarts nothing.
    /// </summary>
    public static readonly Event restartAreaLootingEvent = new();
    public static readonly Event<Widget> scrollToQuestEvent = new();
    public static readonly Event<string> selectCharacterUIEvent = new();
    public static readonly Event<Widget> selectAreaEvent = new();
    public static readonly Event<LootAreaName> gotoAreaEvent = new();
    public static readonly Event showSelectCharacterEvent = new();
    public static readonly Event updateCharacterAreaEvent = new();
    public static readonly Event updateTimeBoostEvent = new();
    public static readonly Event updateTimeRemaingEvent = new();
    public static readonly Event closePopupAreaInfoEvent = new();
    public static readonly Event<LootAreaName> claimResourceEvent = new();
    public static readonly Event<LootAreaName> fullStorageEvent = new();
    public static readonly Event<ResourceType, int, Vector2> showEffectResourceEvent = new();
    public static readonly Event<Dictionary<ResourceType, int>, int> rewardClaimDisplayEvent = new();

    /// <summary>A loot pack was bought and granted.</summary>
    public static readonly Event<string> packGrantedEvent = new();

    /// <summary>
    /// The selection is stored before the event, which carries only the widget; a listener has to
    /// take the chosen area from LootModel.
    /// </summary>
    public static void SelectArea(LootAreaConfig areaConfig, Widget rect)
    {
        LootModel.UpdateLootAreaConfigSelected(areaConfig);
        selectAreaEvent.Raise(rect);
    }

    /// <summary>Pays and upgrades; the caller has checked the balance.</summary>
    public static void UpgradeArea(LootAreaName lootAreaName, ResourceType resourceType, int price)
    {
        // The price comes in as a positive number and is negated here, so 500 takes 500 away.
        GameController.UpdateResource(resourceType, -price, true);
        LootModel.UpgradeArea(lootAreaName);
        // Runs after the level has risen, so the area is recalculated from its new level. An area
        // without a config skips this step, yet its level event is still raised.
        if (LootModel.config.GetLootAreaConfig(lootAreaName) is { } area) LootModel.RecalculateArea(area);
        levelUpAreaEvent.Raise(lootAreaName);
    }

    public static void UpdateTimeBoostEnd(int value)
    {
        // LootTicking works out the remaining seconds from the saved end when it hears the event,
        // so the end has to be written first.
        LootModel.UpdateTimeBoostEnd(value);
        updateTimeBoostEvent.Raise();
    }

    /// <summary>The boost's time left is read again from its saved end, as after a time away.</summary>
    public static void RefreshTimeBoost() => updateTimeBoostEvent.Raise();

    public static void UnlockFirstPackBonus() => RecomputeAll();
    public static void UnlockSecondPackBonus() => RecomputeAll();

    /// <summary>
    /// Grants a completed purchase of a loot pack: its gems and its larger storages. The shop, the loot popup and the login
    /// list may all hear of the same purchase, and only the first call grants it.
    /// </summary>
    public static bool CompletePackPurchase(string productId)
    {
        if (productId is not (LootConstant.FIRST_PACK or LootConstant.SECOND_PACK)) return false;
        // This count is what makes a second call for the same purchase return false without
        // granting anything.
        if (IAPManager.GetOnceProductBought(productId) > 0) return false;
        int gems = LootPacks.GemsOf(productId);
        // Recorded before the areas are recomputed, because the recompute is not told which pack
        // was bought.
        IAPManager.UpdateOnceProductBought(productId);
        if (productId == LootConstant.FIRST_PACK) UnlockFirstPackBonus();
        else UnlockSecondPackBonus();
        ModuleBridge.UpdateGem(gems);
        TrackingManager.ResourceSourceCostCenterV2("gem", gems, CostCenterItemSource.iap_otherpack);
        packGrantedEvent.Raise(productId);
        return true;
    }

    public static void UpdateXPLevelLooting(int xp)
    {
        // At the last level the experience is dropped and no event is raised.
        if (LootModel.isMaxLevelLooting) return;
        LootModel.UpdateXPLevelLooting(xp);
        updateXPLevelLootingEvent.Raise();
    }

    public static void RenewQuest()
    {
        // Moves to the next quest without testing that the current one is complete, so the caller
        // has to know that it is.
        LootModel.RenewQuest();
        renewUIQuestEvent.Raise();
    }

    /// <summary>A tap on an area's bubble: claims what it stores, or leads to what the area needs.</summary>
    public static void ClaimArea(LootAreaConfig areaConfig, Widget rect)
    {
        var name = areaConfig.lootAreaName;
        var area = LootModel.GetArea(name);
        if (area.storage < 1)
        {
            // With nothing stored, a tap on an area of level 0 opens the area itself, an area with
            // a level but no hero leads to the choice of a hero, and an area with a hero does
            // nothing.
            if (LootModel.GetAreaLevel(name) == 0) SelectArea(areaConfig, rect);
            else if (!area.hasCharacter)
            {
                LootModel.UpdateLootAreaConfigSelected(areaConfig);
                ShowSelectCharacter();
            }
            return;
        }
        // Read before the reset below, which adds the negative of this same amount and so takes
        // the collected experience back to zero.
        int xp = LootModel.GetXpCollectedInArea(name);
        var rewards = new Dictionary<ResourceType, int> { [areaConfig.resourceCreated] = area.storage };
        LootRewards.AddClaim(rewards);
        LootModel.UpdateAreaActiveData(name, storage: 0);
        LootModel.UpdateAreaXpCollected(name, -xp);
        // Listeners get the very dictionary that was handed to LootRewards, so they should only
        // read it.
        RewardClaimDisplay(rewards, xp);
        ClaimResource(name);
        UpdateXPLevelLooting(xp);
        // Comes after the storage is emptied: a full area has lost its period in LootTicking and
        // gets a new one only once it counts as active again.
        RestartAreaLooting();
    }

    /// <summary>Claims every area that stores something, with a hero or without.</summary>
    public static void ClaimAll()
    {
        var rewards = new Dictionary<ResourceType, int>();
        int xp = 0;
        var claimed = new List<LootAreaName>();
        // The loop writes to the area data that it walks through, hence the copy.
        foreach (var (name, area) in LootModel.areaActiveData.ToList())
        {
            if (area.storage <= 0 || LootModel.config.GetLootAreaConfig(name) is not { } areaConfig) continue;
            // Areas that create the same resource are added together in long and held at
            // int.MaxValue, so a huge total cannot wrap to a negative reward.
            rewards[areaConfig.resourceCreated] = (int)Math.Min((long)rewards.GetValueOrDefault(areaConfig.resourceCreated)
                + area.storage, int.MaxValue);
            int areaXp = LootModel.GetXpCollectedInArea(name);
            xp += areaXp;
            LootModel.UpdateAreaActiveData(name, storage: 0);
            LootModel.UpdateAreaXpCollected(name, -areaXp);
            claimed.Add(name);
        }
        // Nothing stored anywhere means no claim, no display and no events.
        if (rewards.Count == 0) return;
        LootRewards.AddClaim(rewards);
        RewardClaimDisplay(rewards, xp);
        // Raised only when all claimed areas are empty, because LootProgressViewUI sums every area
        // at each of these events and would otherwise show half-claimed totals.
        foreach (var name in claimed) ClaimResource(name);
        UpdateXPLevelLooting(xp);
        RestartAreaLooting();
    }

    /// <summary>Puts the chosen hero in the selected area, or takes it out again.</summary>
    public static void PlaceCharacter(LootAreaConfig area, string characterId)
    {
        // The hero is in place before the event, on which LootTicking begins the area's period.
        LootModel.PlaceCharacter(area, characterId);
        UpdateCharacterArea();
    }

    public static void RemoveCharacter(LootAreaName lootAreaName)
    {
        // LootTicking does not end the running period at the event; its next update finds the area
        // without a hero and drops it.
        LootModel.RemoveCharacter(lootAreaName);
        UpdateCharacterArea();
    }

    public static void RewardClaimDisplay(Dictionary<ResourceType, int> rewards, int xpLooting) =>
        rewardClaimDisplayEvent.Raise(rewards, xpLooting);

    public static void ScrollToQuest(Widget rect) => scrollToQuestEvent.Raise(rect);
    public static void ClaimResource(LootAreaName lootAreaName) => claimResourceEvent.Raise(lootAreaName);
    public static void RestartAreaLooting() => restartAreaLootingEvent.Raise();
    public static void ShowSelectCharacter() => showSelectCharacterEvent.Raise();
    public static void SelectCharacterUI(string characterId) => selectCharacterUIEvent.Raise(characterId);
    public static void UpdateUIQuestCompleted() => updateUIQuestCompletedEvent.Raise();
    public static void LevelUpLooting(int levelLooting) => levelUpLootingEvent.Raise(levelLooting);
    public static void UpdateCharacterArea() => updateCharacterAreaEvent.Raise();
    public static void UpdateStorageCurrent(LootAreaName lootAreaName) => updateStorageCurrentEvent.Raise(lootAreaName);
    public static void ClosePopupAreaInfo() => closePopupAreaInfoEvent.Raise();
    /// <summary>
    /// LootTicking raises this after the extra period that runs on an already full storage, not at
    /// the moment the storage fills.
    /// </summary>
    public static void NotiFullStorage(LootAreaName lootAreaName) => fullStorageEvent.Raise(lootAreaName);
    public static void GotoArea(LootAreaName lootAreaName) => gotoAreaEvent.Raise(lootAreaName);
    public static void UpdateTimeRemaining() => updateTimeRemaingEvent.Raise();

    public static void ShowEffectResource(ResourceType resourceType, int amount, Vector2 startPos) =>
        showEffectResourceEvent.Raise(resourceType, amount, startPos);

    /// <summary>A new looting level or a pack reaches every area with a hero, full ones too.</summary>
    public static void UpdateAreaDataWithLevelUp()
    {
        // LootModel calls this once after a climb of one or more levels, and the event waits until
        // the areas hold their new values.
        RecomputeAll();
        updateAreaDataWithLevelUpEvent.Raise();
    }

    static void RecomputeAll()
    {
        LootModel.UpdateAllAreaActiveData();
        // A raised cap can wake a full area: with 100 stored and a cap going from 100 to 150 it is
        // active again, but has no period until this event.
        RestartAreaLooting();
    }
}
