namespace Talvenor;

// The guidances without steps: an enhance button, the quest panel's claim button and the unlock of a slot.
public sealed partial class TutorialView
{
    void ShowEnhance(TutorialData data, bool started)
    {
        int row = (int)data.tutorialType;
        if (m_buttonReferenceEnhances.ElementAtOrDefault(row) is not { } target
            || target.FindAbove<MainUpgradeItem>() is not { } item) return;
        if (!item.hasEnoughMoney)
        {
            HideHand();
            return;
        }

        bool visible = m_stateButtonEnhances?.ElementAtOrDefault(row) == true;

        // A hint scrolls the list only the first time in a run: the check runs on every coin change, and scrolling back at
        // each one would move the row under a player's finger. A mask holds the screen on its row, so its row is brought
        // into view whenever it is out of it: a mask on a hidden row could not be passed.
        if (!started && (!m_snapScroll || data.isBlackMask && !visible))
        {
            m_snapScroll = true;
            GameController.SnapElementEnhance(row, false);
        }

        if (started || !data.isBlackMask)
        {
            ShowHandTutorial(target, true);
            return;
        }

        m_hasShowHand = true;
        if (data.isPause) Pause();
        float delay = visible ? 0 : m_durationEnhance;
        m_maskRotinue?.Stop();
        m_maskRotinue = Run(IDelayAction(delay, () =>
        {
            var lifted = new LiftedTarget(target);
            lifted.Lift();
            GameController.AddActionButtonTutorial(target, () =>
            {
                GameController.UpdateBattleSpeed(1);
                TutorialModel.hasTutorial = false;
                HideGuidance();
                lifted.Lower();
                m_hasShowHand = false;
                GameController.UpdateTutorialCompleted(data.keyTutorialId, (true, false));

                // The upgrade may have finished the quest while this guidance held the screen, which kept the claim's away.
                if (QuestController.isCurrentQuestComplete) ITutorialQuest();
            });
            ShowBlackMask(target, true);
            m_caption.Show(target, TutorialCaptions.Enhance);
        }));
    }

    static IEnumerable<Wait> IDelayAction(float duration, Action? callback)
    {
        yield return Wait.Seconds(duration);
        callback?.Invoke();
    }

    void OnCompleteTutorial() => ITutorialQuest();

    void ITutorialQuest()
    {
        if (MainModel.currentPlayMode != PlayMode.Normal || MainModel.hasSecondZonePopupDisplayed
            || MainModel.hasCustomZonePopupDisplayed || m_buttonClaimQuest is not { } claim) return;
        bool forced = RemoteConfig.tutForceCompleteQuest.Contains(QuestModel.totalQuestCompleted);
        var data = forced ? null : TutorialModel.GetCurrentTutorial();
        if (!forced && data is null || m_hasShowHand || !forced && !HasTutorial(data!)) return;

        m_hasShowHand = true;
        var lifted = new LiftedTarget(claim);
        GameController.AddActionButtonTutorial(claim, () =>
        {
            if (!forced) GameController.UpdateTutorialCompleted(data!.keyTutorialId, (true, true));
            if (MainModel.battleSpeed == 0) GameController.UpdateBattleSpeed(1);
            TutorialModel.hasTutorial = false;
            lifted.Lower();
            HideGuidance();
            m_hasShowHand = false;
        });

        if (forced || data is { isBlackMask: true, tutorialType: QuestTutorialType.CompleteQuest })
        {
            if (forced || data!.isPause)
            {
                GameController.UpdateBattleSpeed(0);
                TutorialModel.hasTutorial = true;
            }

            lifted.Lift();
            ShowBlackMask(claim, true);
            m_caption.Show(claim, TutorialCaptions.Claim);
        }
        else
        {
            ShowHandTutorial(claim, true);
            TutorialModel.hasTutorial = true;
        }

        UpdateHandPositionMainQuest();
    }

    /// <summary>
    /// The quest panel's layouts put the claim button in different corners of the hand's reach: each shifts the hand from
    /// where it taps.
    /// </summary>
    void UpdateHandPositionMainQuest()
    {
        var (x, y) = RemoteConfig.uiMainQuest switch
        {
            0 => (50f, -15f),
            1 => (25f, -15f),
            2 => (140f, -15f),
            3 => (200f, 0f),
            _ => (0f, 0f),
        };
        // Added to where the hand taps on its own, the box's lower right: from the box's middle the hand hung on the end
        // of the quest's words.
        var tap = m_handTutorial.AnchoredPosition;
        m_handTutorial.Nudge(tap.X + x, tap.Y + y);
    }

    /// <summary>An empty slot that opens at this tutorial's moment; a filled one needs no show, so that is recorded.</summary>
    int? GetUnlockSlotCompanion(TutorialData data)
    {
        var config = CompanionModel.config;
        var slot = FindSlot(data, config.slotUnlockConfigs.Count, config.GetCompanionSlotUnlockConfig, CompanionModel.IsSlotAvailable);
        if (slot is null) Complete(data);
        return slot;
    }

    // Recorded like a companion slot: left open, a filled slot would hold back every later tutorial for good.
    int? GetUnlockSlotSkill(TutorialData data)
    {
        var config = ConfigLoader.skillConfig;
        var slot = FindSlot(data, config.slotUnlockConfigs.Count, config.GetSkillSlotUnlockConfig, MainModel.IsSkillSlotAvailable);
        if (slot is null) Complete(data);
        return slot;
    }

    static int? FindSlot(TutorialData data, int count, Func<int, Unlock> unlockOf, Func<int, bool> isAvailable)
    {
        for (int slot = 0; slot < count; slot++)
        {
            var unlock = unlockOf(slot);
            if (unlock.conditionType != data.conditionType
                || unlock.conditionValue != data.questId && unlock.conditionValue != data.difficulty) continue;
            return isAvailable(slot) ? slot : null;
        }

        return null;
    }

    IEnumerable<Wait> IUnlockSlotCompanion(float duration, TutorialData data, int slot) => IUnlockSlot(duration, data,
        () => GameController.FakePopupClick(PopupType.Companion), () => TutorialTargets.CompanionSlots(m_scene).ElementAtOrDefault(slot),
        TutorialCaptions.SlotCompanion);

    IEnumerable<Wait> IUnlockSlotSkill(float duration, TutorialData data, int slot) => IUnlockSlot(duration, data,
        () => GameController.FakePopupClick(PopupType.CharacterEquipment, "open-panel-skill"),
        () => TutorialTargets.SkillSlots(m_scene).ElementAtOrDefault(slot),
        // With no skill to put in, the words say where one comes from rather than ask for what the screen can't do.
        ConfigLoader.skillConfig.GetAllSkills().Any(skill => skill.isCollected && !MainModel.IsSkillEquipped(skill.itemID))
            ? TutorialCaptions.SlotSkill : TutorialCaptions.SlotSkillSummon);

    // The slots are built with their screen, so the slot is looked up once the screen is open.
    IEnumerable<Wait> IUnlockSlot(float duration, TutorialData data, Action open, Func<EquipmentSlot?> slotOf, string caption)
    {
        yield return Wait.Seconds(duration);
        open();
        yield return Wait.Seconds(0.5f);
        var slot = slotOf();
        if (slot is { IsShown: true })
        {
            ShowBlackMask(slot, data.isBlackMask);
            HideHand();
            // No tap is asked: the words say what opened, in a hint as well, above the slot, clear of the list below it
            // that holds what can be put in.
            m_caption.Show(slot, caption, above: true);
            yield return Wait.Seconds(0.25f);
            slot.PlayAnimUnlock();
            yield return Wait.Seconds(2);
        }

        GameController.UpdateTutorialCompleted(data.keyTutorialId, (true, true));
        ResumeMain();
        ShowBlackMask(m_blackMask, false);
    }
}
