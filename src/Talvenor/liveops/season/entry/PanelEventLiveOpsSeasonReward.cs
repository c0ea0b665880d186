namespace Talvenor;

/// <summary>
/// An ended season's claim: the final rank with its rewards, and the stage-guide rewards reached and never claimed. The
/// claim pays everything, asks for every box at once (each box's screen takes its turn) and only then ends the season,
/// so closing the list before the claim loses nothing.
/// </summary>
public sealed class PanelEventLiveOpsSeasonReward : InnerPanel
{
    static readonly HashSet<ResourceType> m_summonBoxes =
        [ResourceType.SummonBox, ResourceType.LargeSummonBox, ResourceType.MegaSummonBox, ResourceType.TalismanBox];
    static readonly HashSet<ResourceType> m_magicBoxes =
        [ResourceType.LowMagicBox, ResourceType.AdvancedMagicBox, ResourceType.EpicMagicBox, ResourceType.LegendaryMagicBox];

    readonly Label m_textEventName = Kit.PaperValue(44).Named("name");
    readonly Image m_frameRanking = new Image(null).Named("rank-icon").Size(150);
    readonly Label m_textRanking = Kit.Value(56).Named("rank");
    readonly Label m_textRankingReward = Kit.PaperValue(32).Named("rank-line");
    readonly Grid m_topRankRewardContainer = Kit.RewardGrid("rank-rewards");
    readonly Column m_eventRewardContent;
    readonly Grid m_eventRewardContainer = Kit.RewardGrid("guide-rewards");
    ModeEventConfig? m_config;

    public PanelEventLiveOpsSeasonReward()
    {
        m_eventRewardContent = new Column(8, Kit.PaperText("LIVE_OPS_GUIDE_UNCLAIMED", 30).Named("guide-title"),
            m_eventRewardContainer.AlignSelf(Anchor.Center)).AlignChildren(Anchor.Left);
        this.Named("season-reward");
    }

    protected override bool closesOnMask => false;

    protected override Widget Build() => Kit.Dialog("LIVE_OPS_SEASON_ENDED_TITLE", Close,
        m_textEventName.AlignSelf(Anchor.Center),
        new Row(20, m_frameRanking.With(m_textRanking), Kit.PaperText("LIVE_OPS_FINAL_RANK", 36).Named("final-rank"))
            .AlignSelf(Anchor.Center),
        Kit.Inset(new Column(14,
            new Column(8, m_textRankingReward, m_topRankRewardContainer.AlignSelf(Anchor.Center)).AlignChildren(Anchor.Left),
            m_eventRewardContent)),
        Kit.Button("claim", "CONST_CLAIM_REWARDS").Size(400, 130).OnClick(ReceiveRewardOnClick).AlignSelf(Anchor.Center))
        // A little below the middle, so its ribbon lies under the rows of the main screen's two columns of buttons that
        // stand within its width, not over their captions.
        .Width(940).Nudge(0, -120);

    public void Fill(ModeEventConfig config)
    {
        m_config = config;
        ClearAllItems();
        m_textEventName.Key = config.eventNameLocaleKey;
        int rank = ModeEventModel.CurrentRank();
        var board = config.leaderboardConfig;
        m_frameRanking.Sprite = board.GetRankIcon(rank);
        string rankText = EventLOLeaderboardConfig.RankText(rank);
        m_textRanking.Text = rankText;
        m_textRankingReward.Text = Strings.Raw("CONST_RANKING1_REWARD").Replace("{rank}", rankText);
        foreach (var reward in board.GetRewards(rank))
            m_topRankRewardContainer.Add(new ItemRewardResource(150).SetUI(reward.resourceType, (int)reward.value));
        var owed = ModeEventModel.GetRewardEndSeason();
        m_eventRewardContent.Active = owed.Count > 0;
        foreach (var quest in owed) m_eventRewardContainer.Add(GuideCell(quest));
    }

    static ItemReward GuideCell(EventLOStageGuideQuestData quest)
    {
        if (quest.itemType == EventLOStageGuideRewardType.EquippableItem)
            return new ItemRewardEquippable(150).SetUI(quest.equippableItemType, ModeEventModel.GetStageGuideEquippableItemTarget(),
                quest.rewardValue);
        return PopupEventLiveOpsStartSeason.ResourceCell(quest, quest.rewardValue);
    }

    void ClearAllItems()
    {
        m_topRankRewardContainer.DestroyChildren();
        m_eventRewardContainer.DestroyChildren();
    }

    void ReceiveRewardOnClick()
    {
        if (m_config is not { } config || IsClosing || !ModeEventModel.IsSeasonStarted(config.eventName)) return;
        SoundManager.PlayClick();
        var rankRewards = config.leaderboardConfig.GetRewards(ModeEventModel.CurrentRank())
            .Select(reward => (reward.resourceType, reward.value, icon: reward.GetIcon()));
        var guideRewards = ModeEventModel.GetRewardEndSeason();
        // Ended first: the rewards below are paid in this same step, and nothing can pay them twice.
        ModeEventController.EndSeason(config.eventName);

        var shown = new List<(Sprite icon, double amount)>();
        var boxes = new List<(ResourceType type, int amount)>();
        foreach (var (type, value, icon) in rankRewards)
            Grant(type, value, icon, shown, boxes);
        string target = ModeEventModel.GetStageGuideEquippableItemTarget();
        foreach (var quest in guideRewards)
        {
            if (quest.itemType == EventLOStageGuideRewardType.Resource)
                Grant(quest.resourceType, quest.rewardValue, quest.GetIcon(), shown, boxes);
            else if (quest.itemType == EventLOStageGuideRewardType.EquippableItem
                && ItemRewardEquippable.FindItem(quest.equippableItemType, target) is { } item)
            {
                GameController.UpdateEquippableItem(quest.equippableItemType, item, quest.rewardValue);
                shown.Add((item.GetIcon(), quest.rewardValue));
            }
        }
        GameController.ShowReceiveSomething(shown);
        foreach (var (type, amount) in boxes) OpenBox(type, amount);
        Dismiss();
    }

    static void Grant(ResourceType type, double value, Sprite? icon,
        List<(Sprite icon, double amount)> shown, List<(ResourceType, int)> boxes)
    {
        // A box is shown with the rest, then opened.
        if (icon is not null) shown.Add((icon, value));
        if (m_summonBoxes.Contains(type) || m_magicBoxes.Contains(type)) boxes.Add((type, (int)value));
        else GameController.UpdateAllResource(type, value);
    }

    /// <summary>Each box grants as it is asked for, and its screen waits for the one before.</summary>
    static void OpenBox(ResourceType type, int amount)
    {
        if (m_magicBoxes.Contains(type))
        {
            MagicItemController.ClaimBox(type, amount);
            return;
        }
        for (int each = 0; each < amount; each++) GameController.ShowResultBoxSummon(type);
    }
}
