namespace Talvenor;

/// <summary>The leaderboard's popup and button, and the banner of a change of rank, on the season's screen.</summary>
sealed class LeaderboardSeasonScreens : SeasonScreens
{
    public override void Register(EventScreen screen)
    {
        screen.secondZone.Register<EventLOLeaderboardManager>(EventLOSecondZonePopupType.Leaderboard);
        screen.rightColumn.Add(new FeatureButton("season-board-button", "season_board_button", "LIVE_OPS_BOARD_BUTTON").OnClick(() =>
        {
            SoundManager.PlayClick();
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.Leaderboard);
        }), order: 30);
        screen.overField.Add(new RankChangeEffect());
    }
}
