/*
 * Shows the season's ranking and its rewards in two tabs, with a countdown to the season's end.
 * OnCreated copies the board's names and adds the group titles before it picks the ranking tab,
 * because sorting finds each row's place from its group's title. Rows are built when that tab is
 * shown, and SortBoard then sends each name its rank and child index through ModeEventController.
 * The set of names stays as it was on opening.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>The season's leaderboard: the ranking under its group titles with the player's pinned row, and the rewards by rank.</summary>
public sealed class EventLOLeaderboardManager : SecondZonePopup
{
    readonly Label m_textRemainingTime = Kit.Value(32).Named("time-left");
    readonly Column m_container = new(10) { Name = "ranking" };
    readonly Column m_rewardContainer = new(10) { Name = "rewards" };
    readonly EventLORankingItem m_userDisplay = new();
    readonly List<EventLORankingItem> m_items = [];
    readonly List<(Widget title, EventLORankGroup group)> m_groupTitles = [];
    readonly List<string> m_allPlayers = [];
    readonly Widget[] m_tabs = new Widget[2];
    TabBar m_tabBar = null!;
    /// <summary>
    /// −1 until a tab is shown, so the first switch plays no click and is not dropped as a repeat
    /// of tab 0.
    /// </summary>
    int m_currentTab = -1;

    public EventLOLeaderboardManager() => Name = "season-leaderboard";

    static EventLOLeaderboardConfig board => ModeEventModel.currentConfig!.leaderboardConfig;

    protected override Widget Build()
    {
        m_tabs[0] = new Column(12, Kit.ScrollWell(m_container).Grow(), m_userDisplay.Named("you")).Named("ranking-tab").Grow();
        m_tabs[1] = Kit.ScrollWell(m_rewardContainer).Named("rewards-tab").Grow().Hidden();
        m_tabBar = new TabBar(new Tab("ranking", "LIVE_OPS_BOARD_TAB_RANKING"), new Tab("rewards", "LIVE_OPS_BOARD_TAB_REWARDS"));
        WhileAlive(m_tabBar.Chosen, TabOnClick);
        return Kit.DarkDialog("LIVE_OPS_BOARD_TITLE", CloseOnClick,
            new Row(10, Kit.Icon("icon_clock", 44), m_textRemainingTime).AlignSelf(Anchor.Center),
            m_tabBar,
            // Short enough that its close button stands clear below the right column's first button and caption.
            new Widget("pages").Height(960).With(m_tabs)).Width(1000);
    }

    protected override void OnCreated()
    {
        // The steps below read currentConfig without a null check, so with no season the dialog
        // stays unfilled.
        if (ModeEventModel.currentConfig is null) return;
        m_allPlayers.AddRange(ModeEventModel.leaderboardUsers.Keys);
        InitGroupTitles();
        m_tabBar.Index = 0;
        InitRewards();
        Run(ICountDown());
    }

    void InitGroupTitles()
    {
        foreach (var (title, _) in m_groupTitles) title.Destroy();
        m_groupTitles.Clear();
        var season = ModeEventModel.currentConfig!;
        foreach (var group in board.rankGroups)
        {
            // The title shows the group's rank range, such as 1~3 after the rank word; in the
            // condition text the mark /0/ gives way to the season's name and the stage needed.
            var title = m_container.Add(Kit.RankBanner(
                string.Format(CultureInfo.InvariantCulture, "{0} {1}~{2}", Strings.Get("CONST_RANK"), group.highestRank, group.lowestRank),
                Strings.Get("RANK_STAGE_CONDITION").Replace("/0/",
                    string.Format(CultureInfo.InvariantCulture, "{0} {1}", season.GetEventName(), group.stageCondition))).Named("group"));
            m_groupTitles.Add((title, group));
        }
    }

    void TabOnClick(int tabIndex)
    {
        if (tabIndex == m_currentTab) return;
        if (m_currentTab >= 0) SoundManager.PlayClick();
        SwitchTab(tabIndex);
    }

    void SwitchTab(int tabIndex)
    {
        m_currentTab = tabIndex;
        foreach (var (index, tab) in m_tabs.Index()) tab.Active = index == tabIndex;
        if (tabIndex != 0) return;
        // Rows are made once and kept; coming back to this tab only sorts them again.
        if (m_items.Count != m_allPlayers.Count) InitAllItems();
        SortBoard();
    }

    // One row for each name on the board, however many the configuration asks for.
    void InitAllItems()
    {
        foreach (var item in m_items) item.Destroy();
        m_items.Clear();
        foreach (string name in m_allPlayers)
        {
            var row = m_container.Add(new EventLORankingItem());
            row.Init(name);
            m_items.Add(row);
        }
        // The player has two rows: this pinned one and the one in the list, since the board holds
        // that name too.
        m_userDisplay.Init(EventLOLeaderboardConfig.USER_NAME);
    }

    void SortBoard()
    {
        foreach (var (title, group) in m_groupTitles)
        {
            // Looked up afresh for each group, because rows placed under an earlier title push the
            // later titles down. With a title at child 5 and a highestRank of 4, the second member
            // (k = 1) gets rank 5 and child index 7.
            int s = m_container.Children.ToList().IndexOf(title);
            foreach (var (k, name) in ModeEventModel.GetPlayersByGroup(group).Index())
                ModeEventController.UpdatePlayerRank(name, group.highestRank + k, s + k + 1);
        }
    }

    void InitRewards()
    {
        foreach (var config in board.rankConfigs) m_rewardContainer.Add(new EventLORankingRewardItem().Init(config, board));
    }

    IEnumerable<Wait> ICountDown()
    {
        var span = ModeEventModel.GetSeasonSpan(ModeEventModel.currentConfig!.eventName);
        // An unknown season span gives −1, so the loop never runs and the label keeps its text.
        // The clock is read only here; after that each one-second wait takes 1 off.
        double remaining = span is { } known ? (known.endTime - Clock.UtcNow).TotalSeconds : -1;
        while (remaining >= 0)
        {
            m_textRemainingTime.Text = GameUtils.TimeToString(remaining);
            remaining--;
            yield return Wait.Seconds(1);
        }
    }

    void CloseOnClick()
    {
        SoundManager.PlayClick();
        ModeEventController.CloseSecondZonePopup(EventLOSecondZonePopupType.Leaderboard, true);
    }
}
