/*
 * Draws one quest row and lets the player claim its points. The constructor builds the widgets
 * once, subscribes to the controller's events and ends with UpdateUI, which reads the model again
 * and sets the row's state from it; the countdown text comes only from the timer events. A tap on
 * the claim just asks the controller, and the row changes when the completed event reaches
 * OnCompleteQuest. BattlePassTabUI sorts the rows by isCollect, isComplete and hasClaim. The row
 * draws for whatever pass currentBattlePassId names at that moment, and drops events that carry
 * another pass's id.
 */
using static Talvenor.BattlePassModel;

namespace Talvenor;

/// <summary>One quest of the season: its period, its progress, its points and its reset countdown.</summary>
public sealed class BattleQuestItemUI : Image
{
    readonly QuestDataBattlePass m_config;
    /// <summary>
    /// Null when the config has no entry for the quest id. The row then draws as a daily quest with
    /// an empty description, is not premium-locked and gets no countdown.
    /// </summary>
    readonly QuestTypeBattlePass? m_questType;
    readonly Sprite? m_eventSprite;
    /// <summary>
    /// UpdateUI indexes this without a check, so a further period would need its own entry here.
    /// </summary>
    readonly Dictionary<QuestTimeBattlePass, string> m_pairQuestTitles;
    readonly Image m_iconEvent = Kit.Icon(null, 96).Named("icon");
    readonly Label m_textTitleQuest = Kit.Value(30, Palette.Gold).Named("title").Left();
    // A long quest wraps to a second line at its siblings' size, and its row grows for it.
    readonly Label m_textDescriptionQuest = Kit.Value(34).Named("description").Left().Wrapped();
    readonly Label m_textTime = Kit.Value(28, Palette.Dim).Named("time").Right();
    readonly ProgressBar m_progressBar = new("bar_blue", 40);
    readonly Label m_textRewardAmount = Kit.Value(36).Named("points");
    readonly Image m_iconReward = Kit.Icon(null, 52).Named("reward-icon");
    readonly Widget m_blockInput = new Widget("block").Blocking().Fill().Hidden();
    readonly Image m_lockPremium;
    readonly Image m_objectCompleted;
    readonly KitButton m_completeMission;
    readonly Label m_textCompleteReward = Kit.Value(34).Named("claim-points");
    readonly Column m_words;
    readonly Row m_points;
    /// <summary>
    /// Set before the controller is called, so a second tap cannot send the same claim again.
    /// </summary>
    bool m_claimRewarded;

    /// <summary>
    /// Extra right margin for the quest's words while locked. The lock's icon, gap and caption take
    /// 64 + 12 + 230 = 306, more than the 230 of the points column they cover.
    /// </summary>
    const float LockRoom = 80;

    public BattleQuestItemUI(QuestDataBattlePass questData, Sprite? iconEvent) : base("pass_quest_daily")
    {
        (m_config, m_eventSprite) = (questData, iconEvent);
        m_questType = config.GetQuestBattlePass(questData.questId);
        m_pairQuestTitles = new()
        {
            [QuestTimeBattlePass.Daily] = config.GetTitleLanguage(KeyTitleBattlePass.ConstDailyQuest, "Daily Quest"),
            [QuestTimeBattlePass.Weekly] = config.GetTitleLanguage(KeyTitleBattlePass.ConstWeeklyQuest, "Weekly Quest"),
        };
        // The points and the button fit the row's height, so the button keeps to its own corner, clear of the bar.
        m_completeMission = new KitButton(ButtonLook.Confirm).Named("claim").Size(220, 84);
        m_completeMission.Caption.Key = "BATTLE_PASS_CLAIM";
        m_completeMission.Caption.Active = true;
        m_completeMission.With(m_textCompleteReward.At(Anchor.Bottom, y: -30).Hidden()).OnClick(ClaimQuestOnclick);
        m_objectCompleted = Kit.Shade(0.55f).Named("claimed").With(Kit.Icon("icon_tick", 90).At(Anchor.Right, -90, 0)).Hidden();
        m_lockPremium = Kit.Shade(0.55f).Named("premium-lock").With(
            new Row(12, Kit.Icon("icon_lock", 64), Kit.Text("BATTLE_PASS_LOCKED", 30, Palette.Gold).Wrapped().Width(230)).At(Anchor.Right, -16, 0)).Hidden();
        m_points = new Row(6, m_iconReward, m_textRewardAmount);
        var points = m_points;
        this.Named("quest-row").MinSize(height: 170).Padding(20, 14).With(
            new Row(18,
                m_iconEvent,
                new Column(8, new Row(10, m_textTitleQuest.Grow(), m_textTime), m_textDescriptionQuest, m_progressBar).Grow().Into(out m_words),
                new Column(4, points.AlignSelf(Anchor.Center), m_completeMission.AlignSelf(Anchor.Center)).Width(230).Margin(left: 12)),
            m_objectCompleted, m_blockInput, m_lockPremium);
        WhileAlive(BattlePassController.updateDailyTimerEvent, (id, left) => OnTimer(id, left, QuestTimeBattlePass.Daily));
        WhileAlive(BattlePassController.updateWeeklyTimerEvent, (id, left) => OnTimer(id, left, QuestTimeBattlePass.Weekly));
        WhileAlive(BattlePassController.updatePremiumPackEvent, (id, _) => RefreshFor(id));
        WhileAlive(BattlePassController.updateCompleteQuestEvent, OnCompleteQuest);
        WhileAlive(BattlePassController.updateCollectionQuestEvent, questId =>
        {
            if (questId == m_config.questId) UpdateUI();
        });
        // Last, because it writes to the widgets made above. It also gives isCollect its first
        // value, which the tab sorts by as soon as the rows are added.
        UpdateUI();
    }

    public QuestDataBattlePass data => m_config;
    /// <summary>
    /// A snapshot from the last UpdateUI, whereas isComplete asks the model on each read.
    /// </summary>
    public bool isCollect { get; private set; }

    /// <summary>A premium-only quest while no pass is bought.</summary>
    public bool hasBoughtPremium { get; private set; }

    public bool isComplete => IsCompletedQuest(currentBattlePassId, m_config.questId);
    /// <summary>
    /// The premium lock plays no part here; ClaimQuestOnclick checks it separately.
    /// </summary>
    public bool hasClaim => isCollect && !isComplete;

    public void UpdateUI()
    {
        var time = m_questType?.questTimeBattlePass ?? QuestTimeBattlePass.Daily;
        m_iconEvent.Sprite = m_iconReward.Sprite = m_eventSprite;
        Sprite = Sprite.Get(time == QuestTimeBattlePass.Weekly ? "pass_quest_weekly" : "pass_quest_daily");
        // At least 1, since the bar divides by it. With a requirement of 5 and a progress of 7,
        // the label reads 5/5 and the bar is exactly full.
        int target = Math.Max(1, m_config.requirementValue);
        int progress = GetCollectionQuestBattlePass(currentBattlePassId, m_config.questId);
        isCollect = progress >= m_config.requirementValue;
        // True means locked, despite the name: the quest is premium-only and no pass is bought.
        // Buying one raises updatePremiumPackEvent, and RefreshFor lifts the lock.
        hasBoughtPremium = !IsBoughtPremium(currentBattlePassId) && m_questType is { isPremiumPass: true };
        m_textTitleQuest.Text = m_pairQuestTitles[time];
        m_textDescriptionQuest.Text = m_questType?.LocalizedString ?? "";
        m_progressBar.Label.Text = $"{Math.Min(progress, target)}/{target}";
        m_progressBar.Value = (float)Math.Clamp(progress, 0, target) / target;
        m_textRewardAmount.Text = m_textCompleteReward.Text = GameUtils.AmountText(m_config.rewardAmount);
        m_objectCompleted.Active = isCollect && isComplete;
        m_completeMission.Active = isCollect && !isComplete;
        m_completeMission.Dot.Active = !hasBoughtPremium;
        m_lockPremium.Active = hasBoughtPremium;
        // The lock and its words take the place of the points and the claim: the quest's own words end before them.
        m_words.Margin(right: hasBoughtPremium ? LockRoom : 0);
        m_points.Alpha = hasBoughtPremium ? 0 : 1;
        // The blocker lies just below whichever cover is on top, so nothing under it takes a tap.
        m_blockInput.Active = m_objectCompleted.Active || m_lockPremium.Active;
        if (m_blockInput.Active) m_blockInput.SiblingIndex = (m_lockPremium.Active ? m_lockPremium : m_objectCompleted).SiblingIndex - 1;
    }

    void ClaimQuestOnclick()
    {
        SoundManager.PlayClick();
        if (!isCollect || isComplete || hasBoughtPremium || m_claimRewarded) return;
        m_claimRewarded = true;
        // Nothing is redrawn here; that waits for the completed event.
        BattlePassController.UpdateCompleteQuest(currentBattlePassId, m_config.questId, m_config.rewardAmount);
    }

    void OnCompleteQuest(string battlePassId, string questId)
    {
        if (battlePassId != currentBattlePassId || questId != m_config.questId) return;
        // The icons start from this row's reward icon, and the amount is the quest's points.
        BattlePassController.UpdateEffectQuest(m_iconReward.WorldPosition, m_config.rewardAmount);
        UpdateUI();
    }

    void RefreshFor(string battlePassId)
    {
        if (battlePassId == currentBattlePassId) UpdateUI();
    }

    void OnTimer(string battlePassId, TimeSpan left, QuestTimeBattlePass period)
    {
        // A null quest type equals neither period, so it returns here too.
        if (m_questType?.questTimeBattlePass != period || currentBattlePassId == "" || battlePassId != currentBattlePassId) return;
        m_textTime.Text = BattlePassTime.Left(left);
    }
}
