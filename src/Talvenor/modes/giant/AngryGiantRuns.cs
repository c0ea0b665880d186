namespace Talvenor;

/// <summary>How an angry giant run ends. A won run is booked at once; its popup only shows what it paid.</summary>
public static class AngryGiantRuns
{
    /// <summary>The side modes' list was opened only to hold the run, so the run's end closes it again.</summary>
    static bool s_listOpenedForRun;

    public static void Win()
    {
        if (GameLogic.instance.currentMode is not ModeAngryGiantNewbie run) return;
        var (trophy, crystal) = AngryGiantModel.WinRun(run.rank, run.level, run.CanUpgradeLevel);
        // Over the giant's field it was won on: the campaign comes back at the tap that goes on to the league, so the
        // main screen never shows for a moment between the fight and its prize.
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieWin, data: new GiantWin(trophy, crystal));
    }

    /// <summary>From a won run's prize back to the league, over the campaign.</summary>
    public static void LeaveWin()
    {
        // The field held still behind the prize; the campaign's fight goes on at its speed, as after every side mode's prize.
        GameController.UpdateBattleSpeed(GameConstant.DEFAULT_BATTLE_SPEED);
        if (GameLogic.instance.currentMode is ModeAngryGiantNewbie) BackToCampaign();
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague, false);
    }

    /// <summary>A free run that fell short costs nothing and leads back to the league.</summary>
    public static void Fail()
    {
        GameController.OpenSecondZonePopup(SecondZonePopupType.AngryGiantNewbieLeague);
        BackToCampaign();
    }

    static void BackToCampaign()
    {
        GameController.StartMode(PlayMode.Normal, -1);
        if (!s_listOpenedForRun) return;
        s_listOpenedForRun = false;
        GameController.FakeCloseAllPopupClick();
    }

    /// <summary>The league's row of the event center, which owns its red dot.</summary>
    public static EventCenterRow Row() => new(SecondZonePopupType.AngryGiantNewbieIntro, "MODE_ANGRY_GIANT", "banner_angry_giant",
        isShown: () => AngryGiantModel.unlocked, secondsLeft: () => SeasonLeft().TotalSeconds,
        // The row marks a league never entered as new, and only once it was entered, a new season or a free run.
        hasDot: () => AngryGiantModel.isNewModeEvent && (AngryGiantModel.IsRenewSeasonal || AngryGiantModel.IsFreeTicket),
        isNew: () => AngryGiantModel.unlocked && !AngryGiantModel.isNewModeEvent,
        onEnter: () => AngryGiantModel.isNewModeEvent = true)
    { opens = Entrance, buttonDot = () => AngryGiantModel.IsNewSeasonalNotice };

    /// <summary>The intro for a newcomer, a free first run or a season whose result was seen; the league view otherwise.</summary>
    public static SecondZonePopupType Entrance() =>
        AngryGiantModel.IsFirstPlayMode || AngryGiantModel.IsFreeTicket && !AngryGiantModel.IsRenewSeasonal || AngryGiantModel.endedSeasonal
            ? SecondZonePopupType.AngryGiantNewbieIntro
            : SecondZonePopupType.AngryGiantNewbieLeague;

    public static void Start()
    {
        s_listOpenedForRun = !MainModel.hasFirstZonePopupDisplayed;
        GameController.FakePopupClick(PopupType.ModeSelection);
        GameController.StartMode(PlayMode.AngryGiantNewbie, -1);
    }

    /// <summary>Days and hours, or below a day hours and minutes, even under an hour: the league counts in days.</summary>
    public static string TimeLeft(TimeSpan left) => GameUtils.TimeLeftText(left);

    public static TimeSpan SeasonLeft() =>
        TimeSpan.FromSeconds((long)(GameUtils.EndOfDay(AngryGiantModel.config.GetDateFinishSeasonal()) - Clock.UtcNow).TotalSeconds);
}

public sealed record GiantWin(int trophy, int crystal);
