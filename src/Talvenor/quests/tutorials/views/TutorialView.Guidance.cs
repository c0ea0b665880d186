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

        // Scrolled whenever the row is out of view, not only the first time: a mask on a hidden row could not be passed.
        if (!started && (!m_snapScroll || !visible))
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
        }
        else
        {
            ShowHandTutorial(claim, true);
            TutorialModel.hasTutorial = true;
        }

        UpdateHandPositionMainQuest();
    }

    /// <summary>The quest panel's layouts put the claim button in different corners of the hand's reach.</summary>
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
        m_handTutorial.Nudge(x, y);
    }

    /// <summary>An empty slot that opens at this tutorial's moment; a filled one needs no show, so that is recorded.</summary>
    EquipmentSlot? GetUnlockSlotCompanion(TutorialData data)
    {
        var slot = FindSlot(data, TutorialTargets.CompanionSlots(m_scene), CompanionModel.config.GetCompanionSlotUnlockConfig,
            CompanionModel.IsSlotAvailable);
        if (slot is null) Complete(data);
        return slot;
    }

    // Recorded like a companion slot: left open, a filled slot would hold back every later tutorial for good.
    EquipmentSlot? GetUnlockSlotSkill(TutorialData data)
    {
        var slot = FindSlot(data, TutorialTargets.SkillSlots(m_scene), ConfigLoader.skillConfig.GetSkillSlotUnlockConfig,
            MainModel.IsSkillSlotAvailable);
        if (slot is null) Complete(data);
        return slot;
    }

    static EquipmentSlot? FindSlot(TutorialData data, IReadOnlyList<EquipmentSlot> slots, Func<int, Unlock> unlockOf,
        Func<int, bool> isAvailable)
    {
        foreach (var slot in slots)
        {
            var unlock = unlockOf(slot.slotIndex);
            if (unlock.conditionType != data.conditionType
                || unlock.conditionValue != data.questId && unlock.conditionValue != data.difficulty) continue;
            return isAvailable(slot.slotIndex) ? slot : null;
        }

        return null;
    }

    IEnumerable<Wait> IUnlockSlotCompanion(float duration, TutorialData data, EquipmentSlot slot) =>
        IUnlockSlot(duration, data, slot, () => GameController.FakePopupClick(PopupType.Companion));

    IEnumerable<Wait> IUnlockSlotSkill(float duration, TutorialData data, EquipmentSlot slot) =>
        IUnlockSlot(duration, data, slot, () => GameController.FakePopupClick(PopupType.CharacterEquipment, "open-panel-skill"));

    IEnumerable<Wait> IUnlockSlot(float duration, TutorialData data, EquipmentSlot slot, Action open)
    {
        yield return Wait.Seconds(duration);
        open();
        yield return Wait.Seconds(0.5f);
        ShowBlackMask(slot, data.isBlackMask);
        HideHand();
        yield return Wait.Seconds(0.25f);
        slot.PlayAnimUnlock();
        yield return Wait.Seconds(2);
        GameController.UpdateTutorialCompleted(data.keyTutorialId, (true, true));
        ResumeMain();
        ShowBlackMask(slot, false);
    }
}
