/*
 * Decides which tutorial to start and owns what is drawn while one runs. Game events keep fields
 * up to date on open popups, button states and registered target widgets; showTutorialEvent and
 * showSubTutorialEvent then trigger the checks. A check passes its gates, marks the view busy,
 * pauses if the tutorial asks for it and starts a step sequence or guidance. m_hasShowHand is the
 * lock: set at a start, it blocks further checks until the last step or ResumeMain clears it. Each
 * step arms its target through SetupComponentButton, whose click handler removes the guidance
 * before the sequence moves on.
 */
namespace Talvenor;

/// <summary>
/// Directs the guided tutorials: at each check it asks the model which one applies, tests the kind's own conditions and
/// starts its steps or guidance. It owns the mask, the input blocker and the hand; screens register what it points at.
/// </summary>
public sealed partial class TutorialView : Widget
{
    /// <summary>The order of a lifted target on the tutorial's scale, on which the mask is <see cref="MaskOrder"/>.</summary>
    public const int SORTING_ORDER = 1102;

    public const float DURATION_FADE = 0.4f;
    /// <summary>
    /// Gems needed before a summon tutorial may begin; one already started is exempt, as its
    /// summoning steps are skipped.
    /// </summary>
    public const int GEM_SUMMON_BIG = 1500;
    /// <summary>
    /// A lifted target sits at 1102 against the mask's 1100, hence two layers above the tutorial.
    /// WaitTargetFrames counts frames, not seconds: 1000 is about 17 seconds at 60 frames per
    /// second.
    /// </summary>
    const int MaskOrder = 1100, WaitTargetFrames = 1000;

    public static readonly Event<int> snapScrollSummonEvent = new();

    readonly TutorialMask m_blackMask = new();
    readonly TutorialCaption m_caption = new();
    /// <summary>
    /// Hidden until Pause, a masked step or the gap between two steps raises it; HideGuidance takes
    /// it down.
    /// </summary>
    readonly Widget m_blockInput = new Widget("block-input").Fill().Blocking().Hidden();
    readonly PointingHand m_handTutorial = new(HandPriority.Tutorial);
    readonly GameScene m_scene;

    // Keyed by the kind's number: a dictionary keyed by the kind made its comparer as the first room registered.
    readonly Dictionary<int, (Widget?[] table, int index)> m_referencePairs;
    /// <summary>
    /// One slot per step of the matching enum. An empty slot is normal: StepSequence.Target then
    /// searches by path.
    /// </summary>
    readonly Widget?[] m_buttonReferenceSummonGears = new Widget?[13], m_buttonReferenceSummonSkills = new Widget?[10],
        m_buttonReferenceSummonCompanions = new Widget?[8], m_buttonReferenceBossRush = new Widget?[3],
        m_buttonReferenceGoldRush = new Widget?[3], m_buttonReferenceVillageRaid = new Widget?[3],
        m_buttonReferenceBullDemonKing = new Widget?[3], m_buttonReferenceTrait = new Widget?[3], m_buttonReferenceRelic = new Widget?[3],
        m_buttonReferenceMiniCard = new Widget?[3], m_buttonReferenceResearch = new Widget?[5], m_buttonReferenceMastery = new Widget?[9];

    Widget?[] m_buttonReferenceEnhances = [];
    Widget? m_buttonClaimQuest;

    /// <summary>
    /// m_hasShowHand stays true from a tutorial's start to its end, also in the gaps where no hand
    /// is visible, so it tells that the view is busy rather than that a hand is showing.
    /// </summary>
    bool m_hasShowHand, m_snapScroll, m_waitSummon;
    /// <summary>
    /// Null until the first report arrives, which PlayModeSteps waits for; afterwards they hold the
    /// latest array.
    /// </summary>
    bool[]? m_stateButtonEnhances, m_stateButtonDungeons;
    float m_durationEnhance;
    /// <summary>
    /// Keeps the last opened type after closing, so it means something only together with
    /// m_closePopup.
    /// </summary>
    PopupType m_currentPopup;
    bool m_closePopup = true;
    /// <summary>
    /// Works like the pair above: the type outlives the popup, and m_closeSecondZonePopup tells
    /// whether it is still open.
    /// </summary>
    SecondZonePopupType m_currentSecondZonePopup;
    bool m_closeSecondZonePopup = true;
    Routine? m_maskRotinue;

    public TutorialView(GameScene scene)
    {
        m_scene = scene;
        this.Named("tutorial").Fill().With(m_blackMask, m_blockInput, m_caption);
        Add(m_handTutorial);
        // Maps a registration number to the table and step it fills. Two numbers may share a
        // table, as SummonGear and SummonGearHelm do with steps 5 and 9. A kind without an entry
        // is ignored when it registers.
        m_referencePairs = new()
        {
            [EnumKey.Of(TutorialUIType.SummonGear)] = (m_buttonReferenceSummonGears, (int)StepGear.SelectItem),
            [EnumKey.Of(TutorialUIType.SummonGearHelm)] = (m_buttonReferenceSummonGears, (int)StepGear.SelectItemHelm),
            [EnumKey.Of(TutorialUIType.SummonSkill)] = (m_buttonReferenceSummonSkills, (int)StepSkill.ChooseItem),
            [EnumKey.Of(TutorialUIType.SummonCompanion)] = (m_buttonReferenceSummonCompanions, (int)StepCompanion.ChooseItem),
            [EnumKey.Of(TutorialUIType.BossRush)] = (m_buttonReferenceBossRush, (int)StepPlayMode.SelectDifficulty),
            [EnumKey.Of(TutorialUIType.PlayBossRush)] = (m_buttonReferenceBossRush, (int)StepPlayMode.ClickEnter),
            [EnumKey.Of(TutorialUIType.GoldRush)] = (m_buttonReferenceGoldRush, (int)StepPlayMode.SelectDifficulty),
            [EnumKey.Of(TutorialUIType.PlayGoldRush)] = (m_buttonReferenceGoldRush, (int)StepPlayMode.ClickEnter),
            [EnumKey.Of(TutorialUIType.VillageRaid)] = (m_buttonReferenceVillageRaid, (int)StepPlayMode.SelectDifficulty),
            [EnumKey.Of(TutorialUIType.PlayVillageRaid)] = (m_buttonReferenceVillageRaid, (int)StepPlayMode.ClickEnter),
            [EnumKey.Of(TutorialUIType.BullDemonKing)] = (m_buttonReferenceBullDemonKing, (int)StepPlayMode.SelectDifficulty),
            [EnumKey.Of(TutorialUIType.PlayBullDemonKing)] = (m_buttonReferenceBullDemonKing, (int)StepPlayMode.ClickEnter),
            [EnumKey.Of(TutorialUIType.PlayCard)] = (m_buttonReferenceMiniCard, (int)StepMiniCard.PlayCard),
            [EnumKey.Of(TutorialUIType.ResearchBackMiniCard)] = (m_buttonReferenceResearch, (int)StepResearch.BackMiniCard),
            [EnumKey.Of(TutorialUIType.EnhanceResearch)] = (m_buttonReferenceResearch, (int)StepResearch.ClickEnhance),
            [EnumKey.Of(TutorialUIType.MasteryBackResearch)] = (m_buttonReferenceMastery, (int)StepMastery.BackResearch),
            [EnumKey.Of(TutorialUIType.MasteryBackMiniCard)] = (m_buttonReferenceMastery, (int)StepMastery.BackMiniCard),
            [EnumKey.Of(TutorialUIType.SelectCharacter)] = (m_buttonReferenceMastery, (int)StepMastery.SelectCharacter),
        };
    }

    /// <summary>What points at the current target; it sits under that target while it points.</summary>
    public PointingHand hand => m_handTutorial;

    /// <summary>The words of the step on screen.</summary>
    public TutorialCaption caption => m_caption;

    /// <summary>The layer that a lifted target is given: just above the tutorial's own.</summary>
    static int liftedLayer => GameScene.TutorialLayer + SORTING_ORDER - MaskOrder;

    bool isModeSelectionOpen => m_currentPopup == PopupType.ModeSelection && !m_closePopup;

    protected override void OnCreated()
    {
        // The popup, wait and reference events only store state; the upgrade and the two show
        // events act on it. Each subscription goes through WhileAlive, which ties it to this
        // widget.
        WhileAlive(GameController.completeTutorialEvent, OnCompleteTutorial);
        WhileAlive(GameController.updateReferenceTutorialEvent, OnUpdateReferenceTutorial);
        WhileAlive(GameController.updateStateEnhanceTutorialEvent, (bool[] states) => m_stateButtonEnhances = states);
        WhileAlive(GameController.updateStateDungeonTutorialEvent, (bool[] states) => m_stateButtonDungeons = states);
        WhileAlive(GameController.updateTimeEnhanceTutorialEvent, (float duration) => m_durationEnhance = duration);
        WhileAlive(GameController.waitSummonTutorialEvent, (bool wait) => m_waitSummon = wait);
        WhileAlive(GameController.openPopopEvent, (PopupType type) => (m_currentPopup, m_closePopup) = (type, false));
        // Any closing popup sets the flag, whatever its type, so a popup that remains open beneath
        // it no longer counts as open here.
        WhileAlive(GameController.closePopupEvent, (PopupType _) => m_closePopup = true);
        WhileAlive(GameController.openSecondZonePopupEvent, (SecondZonePopupType type, bool _, object? _) =>
            (m_currentSecondZonePopup, m_closeSecondZonePopup) = (type, false));
        WhileAlive(GameController.closeSecondZonePopupEvent, (SecondZonePopupType _, bool _) => m_closeSecondZonePopup = true);
        WhileAlive(MasteryController.onUpgradeCommonNodeEvent, CheatCompleteMasteryTutorial);
        WhileAlive(GameController.showTutorialEvent, OnTutorial);
        WhileAlive(GameController.showSubTutorialEvent, OnSubTutorial);
    }

    /// <summary>
    /// Asks for a first check shortly after the view appears, without waiting for a game event to
    /// cause one.
    /// </summary>
    protected override void OnShown() => After(Wait.Seconds(0.05f), GameController.ShowTutorial);

    /// <summary>
    /// Stores the widgets that screens offer as targets. Steps read the tables while they search,
    /// so a registration may arrive after the tutorial has begun.
    /// </summary>
    void OnUpdateReferenceTutorial(int tutorialIndex, object[] refObjects)
    {
        switch ((TutorialUIType)tutorialIndex)
        {
            case TutorialUIType.Enhance:
                // Replaces the whole list. An item that is not a widget becomes null instead of
                // being dropped, which keeps the positions in line with the reported button
                // states.
                m_buttonReferenceEnhances = [.. refObjects.Select(static item => item as Widget)];
                break;
            case TutorialUIType.CompleteQuest:
                // A call without a widget leaves the earlier claim button in place.
                if (refObjects.FirstOrDefault() is Widget claim) m_buttonClaimQuest = claim;
                break;
            default:
                // Calls with no widget first, or with a number missing from the map, change
                // nothing. Buttons are stored as they are; another widget is taken for a panel and
                // exchanged for its close button.
                if (refObjects.FirstOrDefault() is Widget target
                    && m_referencePairs.TryGetValue(tutorialIndex, out var pair) && pair.index < pair.table.Length)
                    pair.table[pair.index] = target is Button ? target : CloseOf(target);
                break;
        }
    }

    // A room registers its whole panel for the step that leaves it: the step points at the panel's close button.
    static Widget CloseOf(Widget panel) => panel.FindByName("close") as Widget ?? panel;

    // The main check runs on every coin change, so each gate stops it as early as it can.
    void OnTutorial()
    {
        if (MainModel.currentPlayMode != PlayMode.Normal || MainModel.hasCustomZonePopupDisplayed
            || MainModel.hasIAPSuggestionDisplayed || m_hasShowHand) return;
        // A hint from an earlier check goes once its quest is turned in; one that still applies is shown again below.
        HideHand();
        var data = TutorialModel.GetCurrentTutorialIgnoreCompleteQuest();
        if (data is null || !HasTutorial(data)) return;

        // These kinds may begin on top of the mode selection popup, provided no second zone popup
        // is displayed. The others need a screen without popups, which the next check enforces.
        bool overModes = isModeSelectionOpen && !MainModel.hasSecondZonePopupDisplayed && data.tutorialType is QuestTutorialType.BossRush
            or QuestTutorialType.GoldRush or QuestTutorialType.VillageRaid or QuestTutorialType.BullDemonKing or QuestTutorialType.Trait
            or QuestTutorialType.Relic or QuestTutorialType.MiniCard or QuestTutorialType.UnlockCompanion or QuestTutorialType.UnlockSkill;
        if (!overModes && MainModel.hasPopupDisplayed) return;

        // Started without completed means an earlier run was interrupted; the summon kinds use
        // this to resume after the summon.
        var (started, _) = TutorialModel.GetStatsTutorial(data.keyTutorialId);
        switch (data.tutorialType)
        {
            // Takes in the kinds numbered up to EnhanceTripleShot, so the enum's order matters
            // here. Needs both the registered buttons and a state report; a later check tries
            // again.
            case <= QuestTutorialType.EnhanceTripleShot:
                if (m_buttonReferenceEnhances.Length > 0 && m_stateButtonEnhances is { Length: > 0 }) ShowEnhance(data, started);
                break;
            case QuestTutorialType.SummonGear:
                StartSummon(data, started, MainModel.HasWeaponEqiupped() && MainModel.HasArmorEqiupped(), new SummonGearSteps(this, data, started));
                break;
            case QuestTutorialType.SummonSkill:
                StartSummon(data, started, MainModel.HasSkillEquipped(), new SummonSkillSteps(this, data, started));
                break;
            case QuestTutorialType.SummonCompanion:
                StartSummon(data, started, CompanionModel.HasCompanionEquipped(), new SummonCompanionSteps(this, data, started));
                break;
            case QuestTutorialType.BossRush or QuestTutorialType.GoldRush or QuestTutorialType.VillageRaid or QuestTutorialType.BullDemonKing:
                // BossRush becomes PlayMode 1 and the following kinds count up from there, so both
                // enums must list these modes in the same order.
                var mode = (PlayMode)(data.tutorialType - QuestTutorialType.BossRush + 1);
                // Leaves before UpdateUITutorial, so without a ticket nothing is locked or paused.
                // The other gates in this switch keep the same order.
                if (ModeModel.modeTickets[mode] < 1) return;
                UpdateUITutorial(data);
                // With the selection already on screen, the step that opens it would have nothing
                // to point at.
                var first = isModeSelectionOpen ? StepPlayMode.SelectDifficulty : StepPlayMode.OpenDungeon;
                Start(new PlayModeSteps(this, data, TableOf(data.tutorialType)), 0.3f, (int)first);
                break;
            case QuestTutorialType.Trait:
                if (ModuleBridge.GetResource(ResourceType.TraitPoint) < 5) return;
                // A first slot whose trait has a rarity other than -1 shows that the lesson is
                // already learned, so it is recorded without being played. The slot count is
                // tested first to keep GetTrait(0) in range.
                if (TraitModel.slotCount > 0 && (int)TraitModel.GetTrait(0).rarity != -1) Complete(data);
                else
                {
                    UpdateUITutorial(data);
                    Start(new UseMaterialSteps(this, data, m_buttonReferenceTrait, TutorialTargets.trait, TutorialCaptions.trait), 0.3f, 0);
                }

                break;
            case QuestTutorialType.Relic:
                if (ModuleBridge.GetResource(ResourceType.Fork) < 10) return;
                // Owning any relic collection completes the tutorial unseen.
                if (RelicModel.collections.Count > 0) Complete(data);
                else
                {
                    UpdateUITutorial(data);
                    Start(new UseMaterialSteps(this, data, m_buttonReferenceRelic, TutorialTargets.relic, TutorialCaptions.relic), 0.3f, 0);
                }

                break;
            // A slot can open by stage before its feature: its show waits for the screen it plays on.
            case QuestTutorialType.UnlockCompanion:
                if (!ConfigLoader.gameConfig.IsFeatureUnlocked(GameFeature.Companion)) return;
                // Null means there is no slot to show, and the view stays unlocked for later
                // checks.
                if (GetUnlockSlotCompanion(data) is int companionSlot)
                {
                    UpdateUITutorial(data);
                    Run(IUnlockSlotCompanion(0.3f, data, companionSlot));
                }

                break;
            case QuestTutorialType.UnlockSkill:
                if (!ConfigLoader.gameConfig.IsFeatureUnlocked(GameFeature.Skill)) return;
                if (GetUnlockSlotSkill(data) is int skillSlot)
                {
                    UpdateUITutorial(data);
                    Run(IUnlockSlotSkill(0.3f, data, skillSlot));
                }

                break;
            case QuestTutorialType.MiniCard:
                UpdateUITutorial(data);
                Start(new MiniCardSteps(this, data), 0.5f, (int)StepMiniCard.OpenCastle);
                break;

        }
    }

    /// <summary>
    /// Common gate of the three summon tutorials. The steps arrive already built, but nothing runs
    /// until Start.
    /// </summary>
    void StartSummon(TutorialData data, bool started, bool equipped, StepSequence steps)
    {
        // A first run needs the full price: 1499 gems stop here, 1500 pass. A started run passes
        // with any amount.
        if (!started && MainModel.totalGem < GEM_SUMMON_BIG) return;
        // Gear or skills the player has equipped unaided make the lesson pointless, so it is
        // closed without showing a step. This comes after the gem check, so a poor player's record
        // waits.
        if (equipped)
        {
            Complete(data);
            return;
        }

        UpdateUITutorial(data);
        Start(steps, 0.5f, 0);
    }

    static void Complete(TutorialData data) => GameController.UpdateTutorialCompleted(data.keyTutorialId, (true, true));

    /// <summary>
    /// Called only for the four dungeon kinds, so the last arm stands for BullDemonKing.
    /// </summary>
    Widget?[] TableOf(QuestTutorialType kind) => kind switch
    {
        QuestTutorialType.BossRush => m_buttonReferenceBossRush,
        QuestTutorialType.GoldRush => m_buttonReferenceGoldRush,
        QuestTutorialType.VillageRaid => m_buttonReferenceVillageRaid,
        _ => m_buttonReferenceBullDemonKing,
    };

    // Sub tutorials start only while the room opened last is still open.
    void OnSubTutorial()
    {
        if (MainModel.hasCustomZonePopupDisplayed || MainModel.hasIAPSuggestionDisplayed || m_closeSecondZonePopup) return;
        if (TutorialModel.GetAllCurrentSubTutorials() is not { Count: > 0 } subs || m_hasShowHand) return;
        // Tries the sub tutorials in order. One that completes at once, fails its conditions or is
        // handed back by ResumeMain leaves hasTutorial false, and the next gets its chance.
        foreach (var sub in subs)
        {
            var (started, _) = TutorialModel.GetStatsSubTutorial(sub.subTutorialId);
            if (sub.tutorialType == QuestTutorialType.Research) StartResearch(sub, started);
            else if (sub.tutorialType == QuestTutorialType.Mastery) StartMastery(sub, started);
            if (TutorialModel.hasTutorial) return;
        }
    }

    void StartResearch(SubTutorialData sub, bool started)
    {
        var root = ResearchModel.config.GetRootNode();
        // A root node level other than -1 counts as already researched: the sub tutorial is
        // recorded as done, whatever room is open.
        if (ResearchModel.enhancingNodeName != "" || ResearchModel.GetNodeLevel(root.name) != -1)
        {
            GameController.UpdateSubTutorialCompleted(sub.subTutorialId, (true, true));
            return;
        }

        // Needs the price of the root node, a popup still open and the castle card room in front;
        // otherwise a later check tries again.
        if (ModuleBridge.GetResource(ResourceType.MineCube) < ResearchModel.GetCostEnhanceRootNode() || m_closePopup
            || m_currentSecondZonePopup != SecondZonePopupType.CastleCard) return;
        // Set here because UpdateUISubTutorial pauses, and thereby sets the flag, only on a first
        // run. A resumed one must also stop the loop in OnSubTutorial.
        TutorialModel.hasTutorial = true;
        UpdateUISubTutorial(started);
        var first = StepResearch.OpenCastle;
        // From the character equipment popup the path leads through the castle; from elsewhere the
        // player must first leave the card room.
        if (m_currentPopup != PopupType.CharacterEquipment)
        {
            first = StepResearch.BackMiniCard;
            // The room has not registered its way out yet. Giving up now undoes the lock and pause
            // at once instead of holding the player through the target search.
            if (m_buttonReferenceResearch[(int)first] is null)
            {
                ResumeMain();
                return;
            }
        }

        Start(new ResearchSteps(this, sub), 0.3f, (int)first);
    }

    void StartMastery(SubTutorialData sub, bool started)
    {
        // Reads the last opened room, which is known to be open because OnSubTutorial has tested
        // the closed flag.
        if (ModuleBridge.GetResource(ResourceType.EXPShard) < 1
            || m_currentSecondZonePopup is not (SecondZonePopupType.Research or SecondZonePopupType.CastleCard)) return;
        if (CharacterModel.HasUpgradedCharacter())
        {
            GameController.UpdateSubTutorialCompleted(sub.subTutorialId, (true, true));
            return;
        }

        UpdateUISubTutorial(started);
        var first = StepMastery.BackResearch;
        // The way back depends on the room: research by default, the card room here, and that one
        // only if its exit has been registered.
        if (m_currentSecondZonePopup == SecondZonePopupType.CastleCard)
        {
            first = StepMastery.BackMiniCard;
            if (m_buttonReferenceMastery[(int)first] is null)
            {
                ResumeMain();
                return;
            }
        }

        Start(new MasterySteps(this, sub), 0.3f, (int)first);
    }

    /// <summary>
    /// The argument is the started flag: a first run pauses the battle, a resumed one only takes
    /// the lock.
    /// </summary>
    void UpdateUISubTutorial(bool constraint)
    {
        m_hasShowHand = true;
        if (!constraint) Pause();
    }

    /// <summary>
    /// The quest condition wants an exact match: with questId 12 the tutorial applies at 12
    /// completed quests, but not at 11 or 13. The stage condition is a threshold and stays met once
    /// reached.
    /// </summary>
    public static bool HasTutorial(TutorialData data) =>
        !TutorialModel.GetStatsTutorial(data.keyTutorialId).completed && (data.conditionType == UnlockConditionType.QuestCompleted
            ? ModuleBridge.GetTotalQuestCompleted() == data.questId
            : MainModel.highestStage >= data.difficulty);

    /// <summary>
    /// Takes the lock before the sequence's delay begins, so another check during that delay cannot
    /// start a second tutorial. An unmasked hint never pauses.
    /// </summary>
    void UpdateUITutorial(TutorialData data)
    {
        m_hasShowHand = true;
        if (data is { isBlackMask: true, isPause: true }) Pause();
    }

    /// <summary>
    /// Must be matched by ResumeMain or the end of a sequence, which set the speed back to 1 and
    /// clear hasTutorial.
    /// </summary>
    void Pause()
    {
        ShowBlockInput(true);
        GameController.UpdateBattleSpeed(0);
        TutorialModel.hasTutorial = true;
    }

    /// <summary>Darkens all but the target, after a short fade, and points the hand at it.</summary>
    void ShowBlackMask(Widget center, bool active)
    {
        // Removes the mask and caption only; the hand and the blocker keep their state.
        if (!active)
        {
            m_blackMask.Hide();
            m_caption.Hide();
            return;
        }

        m_blackMask.Show(center, DURATION_FADE);
        ShowHandTutorial(center, true);
        ShowBlockInput(true);
    }

    void ShowHandTutorial(Widget target, bool active)
    {
        if (active) m_handTutorial.PointAt(target);
        else HideHand();
    }

    void HideHand()
    {
        // While pointing, the hand is a child of the target. It is taken back before it is hidden,
        // so that it does not remain in another screen's tree.
        m_handTutorial.SetParent(this);
        m_handTutorial.Active = false;
    }

    void ShowBlockInput(bool active) => m_blockInput.Active = active;

    /// <summary>
    /// Takes the blocker down as well, so a caller that wants input held between steps must raise
    /// it again afterwards.
    /// </summary>
    void HideGuidance()
    {
        m_blackMask.Hide();
        m_caption.Hide();
        HideHand();
        ShowBlockInput(false);
    }

    /// <summary>Hands the game back: nothing is recorded, so the tutorial comes again at a later check.</summary>
    void ResumeMain()
    {
        HideGuidance();
        GameController.UpdateBattleSpeed(1);
        m_hasShowHand = false;
        TutorialModel.hasTutorial = false;
    }

    /// <summary>
    /// Lifts nothing yet: makes the target report its next click, which hides the guidance and then runs the step's
    /// completion. With <paramref name="forceComplete"/> the target is clicked for the player after a configured wait.
    /// </summary>
    LiftedTarget SetupComponentButton(Widget target, Action callBack, bool forceComplete)
    {
        // Accepts the target itself or a button inside it. A target with neither throws, since the
        // step could never be finished.
        var button = target as Button ?? target.Find<Button>() ?? throw new InvalidOperationException($"{target} has no button");
        var lifted = new LiftedTarget(target);
        // A configured wait of zero or less turns the automatic click off. The button is tested
        // again when the time is up, as it may have stopped accepting input meanwhile.
        Routine? autoClick = forceComplete && RemoteConfig.timeWaitCloseTutSummon > 0
            ? After(Wait.Seconds(RemoteConfig.timeWaitCloseTutSummon), () => { if (button.AcceptsInput) button.Click(); })
            : null;
        // Declared before it is assigned so that the handler can refer to its own subscription.
        Subscription? trigger = null;
        trigger = button.Clicked.Subscribe(() =>
        {
            // Unsubscribing first makes the handler run once. Hiding and lowering come before the
            // callback, which may raise the blocker for the next step; in the reverse order that
            // blocker would be lost.
            trigger!.Dispose();
            autoClick?.Stop();
            HideGuidance();
            lifted.Lower();
            callBack();
        });
        return lifted;
    }

    /// <summary>A target drawn and hit above the mask while it is pointed at.</summary>
    sealed class LiftedTarget(Widget target)
    {
        /// <summary>
        /// Read at construction, so the object must be made while the target is on its normal
        /// layer; made after a lift, it would restore the lifted one.
        /// </summary>
        readonly int m_layer = target.Layer;

        public void Lift() => target.Layer = liftedLayer;

        /// <summary>
        /// Writes the remembered layer, so a second call, as when a mastery upgrade and the tap
        /// both lower the target, changes nothing more.
        /// </summary>
        public void Lower() => target.Layer = m_layer;
    }
}
