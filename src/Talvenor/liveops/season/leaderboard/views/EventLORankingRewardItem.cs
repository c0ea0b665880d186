/*
 * Builds the rows that tell what a rank or a range of ranks wins, and supplies the comparer that
 * sorts the ranking rows. Init on a reward row picks the look for one rank or for a range, then
 * adds a display cell per reward. A cell keeps its resource type so that a tap can open the
 * description of that resource.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>One row of the rewards by rank: the rank or range, and a cell for each reward.</summary>
public sealed class EventLORankingRewardItem : Image
{
    readonly Image m_rankFrame = new Image().Named("rank-frame").Size(96);
    readonly Image m_rankIcon = Kit.Icon(null, 80).Named("rank-icon");
    readonly Label m_rankText = Kit.Value(34).Named("rank");
    readonly Label m_groupRankText = Kit.Value(32).Named("range");
    readonly Image m_decor = Kit.Icon(null, 128).Named("decor");
    readonly Row m_container = new(10) { Name = "rewards" };
    bool m_singleRank;

    public EventLORankingRewardItem() : base("panel_well") =>
        this.Named("reward-row").Height(150).Padding(18, 10).With(new Row(16,
            // The top three's laurels wreathe their medal.
            m_rankFrame.With(m_decor, m_rankIcon, m_rankText, m_groupRankText), m_container.Grow()));

    public EventLORankingRewardItem Init(EventLORankConfig config, EventLOLeaderboardConfig board)
    {
        // A config for one user is a single rank, shown by its icon; otherwise the row shows a
        // range, such as 4~10 for a highestRank of 4 and a lowestRank of 10.
        m_singleRank = config.maxUserCount == 1;
        m_rankIcon.Active = m_singleRank;
        m_groupRankText.Active = !m_singleRank;
        m_rankText.Active = false;
        if (m_singleRank)
        {
            m_rankIcon.Sprite = board.GetRankIcon(config.highestRank);
            m_decor.Sprite = board.GetRewardDecor(config.highestRank);
            // A rank for which the board has no decor hides the image.
            m_decor.Active = m_decor.Sprite is not null;
        }
        else
        {
            m_groupRankText.Text = string.Format(CultureInfo.InvariantCulture, "{0}~{1}", config.highestRank, config.lowestRank);
            m_decor.Active = false;
        }
        // A range takes the frame of its highestRank; false asks for the look of a row that is not
        // the user's.
        m_rankFrame.Sprite = board.GetRankFrame(config.highestRank, false);
        // Call Init once per row: cells are appended, and those of an earlier call would stay in
        // front of them.
        foreach (var reward in config.rewards) m_container.Add(new EventLORankingRewardDisplay().Init(reward));
        return this;
    }
}

/// <summary>One reward of a rank row; a tap explains the resource.</summary>
public sealed class EventLORankingRewardDisplay : ItemCell
{
    ResourceType m_resourceType;

    public EventLORankingRewardDisplay() : base(110)
    {
        Name = "reward";
        this.OnClick(OnClick);
    }

    public EventLORankingRewardDisplay Init(ResourceReward reward)
    {
        m_resourceType = reward.resourceType;
        Show(ConfigLoader.resourceConfig.GetIconResource(reward.resourceType), ItemRewardResource.RarityOf(reward.resourceType));
        Amount.Named("value-text").Text = GameUtils.AmountText(reward.value);
        return this;
    }

    void OnClick()
    {
        SoundManager.PlayClick();
        GameController.ShowDescription(m_resourceType, Icon.WorldPosition);
    }
}

/// <summary>Orders ranking rows by rank.</summary>
public sealed class EventLORankingComparer : IComparer<EventLORankingItem>
{
    /// <summary>
    /// A null row counts as rank 0 and so sorts before rank 1, as does a row that has not been
    /// given a rank yet.
    /// </summary>
    public int Compare(EventLORankingItem? a, EventLORankingItem? b) => (a?.rank ?? 0).CompareTo(b?.rank ?? 0);
}
