/*
 * Adds a choice of level to the flow of ModeIntroPopup, which enters or sweeps whatever level
 * returns. The arrows store the choice in ModeModel, so it outlives the popup, and UpdateInfor
 * then redraws badge, reward and arrows from it. The sealed classes supply mode, description and
 * tutorial target.
 */
namespace Talvenor;

/// <summary>The intro of a mode in which any level reached so far can be chosen.</summary>
public abstract class LevelIntroPopup(PlayMode mode, DescriptionInfoType description, TutorialUIType? tutorialTarget)
    : ModeIntroPopup(mode, description, tutorialTarget)
{
    readonly LevelBadge m_badge = new();
    readonly Label m_rewardText = Kit.PaperValue(40).Named("reward");
    readonly KitButton m_buttonPrev = Kit.IconButton("previous", "icon_left", size: 112);
    readonly KitButton m_buttonNext = Kit.IconButton("next", "icon_right", size: 112);

    const float ArrowCooldown = 0.2f;

    /// <summary>
    /// A negative remembered value stands for no choice and gives the highest level; a choice above
    /// that is capped. With a highest level of 7, -1 gives 7, 3 gives 3 and 9 gives 7.
    /// </summary>
    protected override int level => Math.Min(highestLevel, remembered < 0 ? highestLevel : remembered);
    protected override bool hasQuickSweep => ModeModel.modeSweepLevels[playMode] >= level;

    int highestLevel => ModeModel.GetHighestLevel(modeConfig);
    /// <summary>
    /// A ref, so that the assignment in UpdateDifficulty writes into the model's own slot.
    /// </summary>
    ref int remembered => ref ModeModel.RememberedLevel(playMode);

    protected override IEnumerable<Widget> BuildRows()
    {
        m_buttonPrev.Attach(new HoldButton(m_buttonPrev, PrevOnClick) { cooldownSeconds = ArrowCooldown });
        m_buttonNext.Attach(new HoldButton(m_buttonNext, NextOnClick) { cooldownSeconds = ArrowCooldown });
        m_buttonPrev.Active = m_buttonNext.Active =
            QuestModel.totalQuestCompleted >= RemoteConfig.questActivateDifficultyArrowDungeon;
        yield return new Row(56, m_buttonPrev, m_badge, m_buttonNext);
        if (modeConfig is ResourceRushConfig) yield return Kit.Fact(Kit.PaperText("MODE_REWARD"), m_rewardText);
    }

    protected override void UpdateInfor()
    {
        base.UpdateInfor();
        // With modeLevels at 5, levels 0 to 4 show as cleared and 5 as current.
        m_badge.Show(level, cleared: level < ModeModel.modeLevels[playMode]);
        (m_buttonPrev.Interactable, m_buttonPrev.Grey) = (level > 0, level <= 0);
        (m_buttonNext.Interactable, m_buttonNext.Grey) = (level < highestLevel, level >= highestLevel);
        if (modeConfig is ResourceRushConfig rush)
            m_rewardText.Text = $"{rush.rewardIcon.Inline} {GameUtils.DoubleToString(rush.GetRewardValue(level))}";
    }

    void PrevOnClick() => UpdateDifficulty(level - 1);
    void NextOnClick() => UpdateDifficulty(level + 1);

    void UpdateDifficulty(int chosen)
    {
        // Stored unchecked: -1 would read as no choice and jump to the highest level, which is why
        // UpdateInfor must disable the previous arrow at level 0.
        remembered = chosen;
        UpdateInfor();
    }
}

public sealed class PopupBossRushIntro()
    : LevelIntroPopup(PlayMode.BossRush, DescriptionInfoType.ModeBoss, TutorialUIType.PlayBossRush);

public sealed class PopupGoldRushIntro()
    : LevelIntroPopup(PlayMode.GoldRush, DescriptionInfoType.ModeGold, TutorialUIType.PlayGoldRush)
{
    protected override bool clicksOnEnter => false;
}

public sealed class PopupVillageRaidIntro()
    : LevelIntroPopup(PlayMode.VillageRaid, DescriptionInfoType.ModeVillageRaid, TutorialUIType.PlayVillageRaid);

public sealed class PopupSecretUndeadRoomIntro()
    : LevelIntroPopup(PlayMode.SecretUndeadRoom, DescriptionInfoType.ModeSecretUndeadRoom, null)
{
    /// <summary>
    /// Runs after Begin when entering by ticket or advertisement; a sweep does not pass here.
    /// </summary>
    protected override void OnEntered()
    {
        if (ModeModel.showNoticeSecretUndeadRoom) return;
        ModeModel.UpdateSecretUndeadRoomNotice();
        ModeController.UpdateModeNotice(playMode, false);
    }
}
