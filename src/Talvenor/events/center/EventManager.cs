/*
 * Listens to game events from its creation on, and turns them into quest progress or into checks
 * of the three unlocks. The opening routine starts at the first frame, waits for a quiet moment
 * and then settles the three flags. After that, completed quests and stages test only what is
 * still locked. A status is moved on only from InValid, so an event that is already under way or
 * done keeps its place.
 */
namespace Talvenor;

/// <summary>
/// Lives with the game scene: turns game events into the diary's and grow-up's progress, runs the opening sequence once
/// the scene is up, and unlocks the events whose conditions come true.
/// </summary>
public sealed class EventManager : Component
{
    readonly Unlock m_threeWeeksLogin = Unlock.Named("event-three-weeks-login");
    readonly Unlock m_growUp = Unlock.Named("event-grow-up");
    readonly Unlock m_guide = Unlock.Named("event-guide");

    /// <summary>
    /// Remember that an unlock was met, so that later checks no longer ask it. They start as false
    /// in each new manager and are read again from the unlocks in IOpening, whatever the saved
    /// status says.
    /// </summary>
    bool m_threeWeeksLoginUnlocked, m_growUpUnlocked, m_guideUnlocked;

    /// <summary>No popup, celebration or guided tutorial is on screen.</summary>
    public static bool isQuiet =>
        !MainModel.hasPopupDisplayed && !MainModel.hasCustomZonePopupDisplayed && !TutorialModel.hasTutorial;

    public static IEnumerable<Wait> IQuietMoment() { yield return Wait.Until(() => isQuiet); }

    protected override void OnCreated()
    {
        EventLoginModel.UpdateEventIsValid();
        WhileAlive(GameController.questCompletedEvent, OnQuestComplete);
        WhileAlive(GameController.stageCompleteEvent, OnStageComplete);
        WhileAlive(GameController.upgradeMainStatsEvent, OnUpgradeMainStatsEvent);
        WhileAlive(GameController.updateDailyLoginEvent, OnUpdateDataQuestNewDay);
        WhileAlive(ResearchController.increaseResearchNodeLevelEvent, OnIncreaseResearchNode);
        WhileAlive(RelicController.updateFindRelicEvent, OnFindRelic);
        WhileAlive(RelicController.upgradeRelicEvent, OnUpgradeRelic);
        WhileAlive(CharacterController.increaseCharacterLevelEvent, OnIncreaseCharacterLevel);
        WhileAlive(RingController.enhanceRingEvent, _ => Report(EventDiaryQuestPropertyType.Enhancering, 1));
        WhileAlive(RingController.dismantleRingEvent, _ => Report(EventDiaryQuestPropertyType.DismantleRing, 1));
        WhileAlive(TreasureController.onBuyTreasureEvent, _ => Report(EventDiaryQuestPropertyType.ObtainedAnyTreasure, TreasureModel.collections.Count));
        WhileAlive(TreasureController.onUpgradeTreasureEvent, OnEnhanceTreasure);
        WhileAlive(GameController.winBattleEvent, OnWinBattle);
        WhileAlive(GameController.failBattleEvent, (PlayMode mode) => { if (mode == PlayMode.AngryGiantNewbie) AngryGiantRuns.Fail(); });
        // The event's level is one below the number reported: 4 is sent as 5.
        WhileAlive(LootController.levelUpLootingEvent, level => Report(EventDiaryQuestPropertyType.ReachLooting, level + 1));
        WhileAlive(EventLoginController.renewLoginDayEvent, OnRenewLoginDay);
    }

    protected override void OnFirstFrame() => Run(IOpening());

    IEnumerable<Wait> IOpening()
    {
        Login7DaysController.EventLogin7Days();
        yield return Wait.For(IQuietMoment());
        VipSweepController.ClaimDailyBonusVip();
        m_threeWeeksLoginUnlocked = m_threeWeeksLogin.isMet;
        // Waited for, so the status changes below come only once the login popup has been asked
        // for or is no longer due. CheckUnlocks starts the same routine with Run and does not wait
        // for it.
        if (m_threeWeeksLoginUnlocked && EventLoginModel.isReadyClaim && EventLoginModel.IsValidEvent)
            yield return Wait.For(IShowEventLogin());
        if (m_threeWeeksLoginUnlocked && EventLoginModel.eventStatus == EventStatus.InValid)
            EventLoginModel.UpdateEventStatus(EventStatus.UnLocked);
        m_growUpUnlocked = m_growUp.isMet;
        if (m_growUpUnlocked && EventGrowUpModel.eventStatus == EventStatus.InValid)
            EventGrowUpModel.UpdateEventStatus(EventStatus.Valid);
        m_guideUnlocked = m_guide.isMet;
        if (m_guideUnlocked && EventGuideModel.eventStatus == EventStatus.InValid) EventGuideModel.UpdateEventStatus(EventStatus.Valid);
    }

    static IEnumerable<Wait> IShowEventLogin()
    {
        yield return Wait.For(IQuietMoment());
        // Asked again because the wait may have been long: the reward can have been claimed or the
        // event have ended meanwhile.
        if (EventLoginModel.isReadyClaim && EventLoginModel.IsValidEvent)
            GameController.OpenSecondZonePopup(SecondZonePopupType.EventLogin);
    }

    void OnQuestComplete()
    {
        CheckUnlocks();
        CheckGuideUnlock();
    }

    /// <summary>Once the guide is open, every cleared stage moves its target on.</summary>
    void OnStageComplete()
    {
        CheckUnlocks();
        // The stage that opens the guide only unlocks it here; UpdateQuestCurrent is first called
        // from here for the stage after it. A guide that is not Valid is left alone.
        if (!m_guideUnlocked) CheckGuideUnlock();
        else if (EventGuideModel.eventStatus == EventStatus.Valid) EventGuideModel.UpdateQuestCurrent();
    }

    void CheckGuideUnlock()
    {
        // The flag is assigned inside the condition, so it is set even when the status is not
        // InValid. A guide already Done thus sets the flag at its first check, keeps its status
        // and is not checked again.
        if (!m_guideUnlocked && (m_guideUnlocked = m_guide.isMet) && EventGuideModel.eventStatus == EventStatus.InValid)
            EventGuideModel.UpdateEventStatus(EventStatus.Valid);
    }

    void CheckUnlocks()
    {
        if (!m_threeWeeksLoginUnlocked && (m_threeWeeksLoginUnlocked = m_threeWeeksLogin.isMet))
        {
            // Comes before the status change but does not hold it up, as the popup waits for its
            // quiet moment in a routine of its own.
            if (EventLoginModel.isReadyClaim && EventLoginModel.IsValidEvent) Run(IShowEventLogin());
            if (EventLoginModel.eventStatus == EventStatus.InValid) EventLoginModel.UpdateEventStatus(EventStatus.UnLocked);
        }
        if (!m_growUpUnlocked && (m_growUpUnlocked = m_growUp.isMet) && EventGrowUpModel.eventStatus == EventStatus.InValid)
            EventGrowUpModel.UpdateEventStatus(EventStatus.Valid);
    }

    void OnRenewLoginDay()
    {
        // A new login day opens the popup only after the unlock has been noticed; before that,
        // IOpening or CheckUnlocks sees to it.
        if (m_threeWeeksLoginUnlocked && EventLoginModel.IsValidEvent && EventLoginModel.isReadyClaim) Run(IShowEventLogin());
    }

    /// <summary>
    /// The amount is 1 for something that was just done, but the present total where a quest is
    /// about a level or the size of a collection. A new caller must know which of the two its quest
    /// expects.
    /// </summary>
    static void Report(EventDiaryQuestPropertyType type, int amount) => EventDiaryController.UpdateProcessQuest((int)type, amount);

    static void OnUpgradeMainStatsEvent(PlayerStats stat)
    {
        int index = (int)stat;
        // Stats 0 to 6 map onto seven quest types in a row from EnhanceATK, so stat 2 reports the
        // type two places after it. Both enums must keep the same order there; other stats report
        // nothing.
        if (index is < 0 or > 6) return;
        Report(EventDiaryQuestPropertyType.EnhanceATK + index, MainModel.GetStatsLevel(stat));
    }

    static void OnUpdateDataQuestNewDay(bool newDay)
    {
        if (newDay) EventDiaryModel.UpdateDaysPassed();
    }

    static void OnIncreaseResearchNode(string _)
    {
        // One count of completed research serves both the diary and grow-up.
        int completed = ResearchModel.GetAmountResearchCompleted();
        Report(EventDiaryQuestPropertyType.CompletedAtleast7Researches, completed);
        EventGrowUpController.UpdateProgressQuest(EventGrowUpQuestPropertyType.ResearchComplete, completed);
    }

    static void OnFindRelic(string? relicId)
    {
        // Without an id nothing was found to report. Otherwise the size of the collection is sent,
        // not 1.
        if (relicId is not null) Report(EventDiaryQuestPropertyType.ObtainedAnyRelic5, RelicModel.collections.Count);
    }

    static void OnUpgradeRelic(string? relicId)
    {
        if (relicId is not null) Report(EventDiaryQuestPropertyType.EnhanceRelic20, 1);
    }

    static void OnEnhanceTreasure(string? treasureId)
    {
        if (treasureId is not null) Report(EventDiaryQuestPropertyType.EnhanceTreasure, 1);
    }

    static void OnIncreaseCharacterLevel(string characterID)
    {
        // The diary gets the highest hero level whichever hero rose. Grow-up counts only the hero
        // its config names, and nothing while there is no config.
        Report(EventDiaryQuestPropertyType.EnhanceHeroLevel, EventDiaryModel.highestHeroLevel);
        if (EventGrowUpModel.config is { } config && characterID == config.characterIdTarget)
            EventGrowUpController.UpdateProgressQuest(EventGrowUpQuestPropertyType.ReachTargetHeroLevel,
                CharacterModel.CharacterLevel(characterID));
    }

    static void OnWinBattle(PlayMode mode)
    {
        if (mode == PlayMode.Legion) Report(EventDiaryQuestPropertyType.TryHeroLegion, 1);
        // A lost battle of this mode is handled by the failBattleEvent listener in OnCreated.
        if (mode == PlayMode.AngryGiantNewbie) AngryGiantRuns.Win();
    }
}
