/*
 * Shows one player on the season's ranking board. Init ties the row to a player name and
 * subscribes it to rank updates; an update for that name goes through UpdateData, which refills
 * the row and shows it, and then moves the row among its siblings. The row starts inactive and
 * appears once UpdateData has a name and a season. Hiding it ends the subscription, so Init must
 * run again before it follows further updates.
 */
using System.Globalization;

namespace Talvenor;

/// <summary>One row of the ranking: it fills itself and takes its place when the board announces its rank.</summary>
public sealed class EventLORankingItem : Image
{
    readonly Image m_rankFrame = new Image().Named("rank-frame").Size(96);
    readonly Image m_rankIcon = Kit.Icon(null, 80).Named("rank-icon");
    readonly Label m_rankText = Kit.Value(34).Named("rank");
    readonly Label m_nameText = Kit.Value(34).Named("name").Left();
    readonly Label m_stageText = Kit.Value(30, Palette.Dim).Named("stage").Right();
    string m_playerName = "";
    int m_stage, m_rank;
    bool m_isUser;
    Subscription? m_listening;

    public EventLORankingItem() : base("rush_row")
    {
        this.Named("ranking-row").Height(112).Padding(18, 8).With(new Row(18,
            m_rankFrame.With(m_rankIcon, m_rankText), m_nameText.Grow(), m_stageText));
        Active = false;
    }

    public int rank => m_rank;

    public void Init(string name)
    {
        m_playerName = name;
        m_isUser = name == EventLOLeaderboardConfig.USER_NAME;
        // A second Init keeps the one subscription; the handler compares with m_playerName at each
        // event, so it follows the new name at once.
        m_listening ??= WhileAlive(ModeEventController.updatePlayerRankEvent, OnUpdatePlayerRank);
    }

    protected override void OnHidden()
    {
        m_listening?.Dispose();
        m_listening = null;
    }

    void OnUpdatePlayerRank(string name, int newRank, int targetSiblingIndex)
    {
        if (name != m_playerName) return;
        UpdateData(newRank);
        // The user's own row is not moved here. For the others the index is capped at the last
        // child: with 5 children a target of 7 becomes 4.
        if (Parent is not null && !m_isUser) SiblingIndex = Math.Min(targetSiblingIndex, Parent.Children.Count - 1);
    }

    public void UpdateData(int rank)
    {
        // Without a name or a current season the row keeps its former content and visibility.
        if (m_playerName.Length == 0 || ModeEventModel.currentConfig is not { } season) return;
        var config = season.leaderboardConfig;
        (m_stage, m_rank) = (ModeEventModel.GetPlayerStage(m_playerName), rank);
        Active = true;
        Sprite = m_isUser ? "rush_row_you" : "rush_row";
        m_nameText.Text = m_isUser ? Strings.Get("LIVE_OPS_BOARD_YOU") : m_playerName;
        m_stageText.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", season.GetEventName(), m_stage + 1);
        m_rankText.Text = EventLOLeaderboardConfig.RankText(rank);
        m_rankFrame.Sprite = config.GetRankFrame(rank, m_isUser);
        m_rankIcon.Sprite = config.GetRankIcon(rank);
        // Ranks 1 to 3 show the icon and the rest, 0 and below included, the number, so exactly
        // one of the two is active.
        m_rankText.Active = rank > 3 || rank < 1;
        m_rankIcon.Active = !m_rankText.Active;
    }
}
