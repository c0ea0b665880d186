namespace Talvenor.Tools;

// A monkey inside a season goes back to the season's battle between its checks, for as long as the calendar runs one. Its
// clock jumps end seasons and start the next, so it also plays the change from one to another.
sealed partial class Monkey
{
    public const string CalendarKey = "EVENT_LIVE_OPS_SEASON";

    /// <summary>The season that the calendar runs now and the player can start, or none.</summary>
    static string? RunningSeason()
    {
        if (!LiveOpsModel.config.IsUnlocked) return null;
        return LiveOpsModel.config.liveOpsEventConfigs.Select(season => season.eventName)
            .FirstOrDefault(name => ModeEventModel.GetRunningSpan(name, Clock.UtcNow) != null);
    }

    /// <summary>Null when the season's battle runs and its bar takes input.</summary>
    static string? WhatHoldsTheSeason()
    {
        var scene = GameScene.current!;
        if (UIStackManager.top is { } top and not PopupManager) return $"{top.Path} is open";
        if (MainModel.currentPlayMode != PlayMode.LiveOpsEvent) return $"{MainModel.currentPlayMode} is being played";
        if (MainModel.battleSpeed == GameConstant.PAUSE_BATTLE_SPEED) return "the battle is paused";
        // The main bar's popup may stay open under the season, which leaves it be.
        if (ModeEventModel.hasPopupDisplayed)
            return $"a season popup counts as open (first zone {ModeEventModel.hasFirstZonePopupDisplayed}, second {ModeEventModel.hasSecondZonePopupDisplayed})";
        if (scene.season.bar.FindByName("close-event") is not Widget { IsShown: true } tab) return "the season's bar is not shown";
        if (Input.HitAt(tab.WorldRect.Center) is { } cover && cover != tab && !cover.IsInside(tab)) return $"{cover.Path} covers the season's bar";
        return null;
    }

    /// <summary>Whatever stands between the monkey and the battle that it means to watch, after it has moved towards it.</summary>
    string? WhatHolds()
    {
        if (m_seasons && MainModel.currentPlayMode == PlayMode.LiveOpsEvent)
            return PlaysAnEndedSeason() ? "the season has ended while it is played" : WhatHoldsTheSeason();
        if (!m_seasons || RunningSeason() is not { } season) return Soundness.WhatHoldsTheGame();
        if (Soundness.WhatHoldsTheGame() is { } obstacle) return obstacle;
        // A run of it that has ended waits for its rewards to be claimed, which is left to chance.
        if (ModeEventModel.GetSeasonSpan(season) is { } span && span.endTime <= Clock.UtcNow) return null;
        // As the season's button would: start it if it is new, and go in.
        if (!ModeEventModel.StartSeason(season)) return null;
        Note($"enter {season}");
        ModeEventController.EnterSeason(season);
        m_game.Wait(2);
        if (m_game.World.QuitRequested) Restart();
        return WhatHoldsTheSeason();
    }

    /// <summary>
    /// The season leaves by itself when its countdown runs out, which counts seconds of play: after a jump of the clock the
    /// player is still in it, and its close button must lead out.
    /// </summary>
    bool LeaveTheEndedSeason()
    {
        if (!m_seasons || MainModel.currentPlayMode != PlayMode.LiveOpsEvent || !PlaysAnEndedSeason()) return false;
        if (!m_game.CanClick(CloseSeason)) return false;
        Note("close the ended season");
        m_game.Click(CloseSeason).Wait(2);
        return true;
    }

    const string CloseSeason = "season-bottom-bar/close-event";

    static bool PlaysAnEndedSeason() => ModeEventModel.currentConfig is not { } season
        || ModeEventModel.GetSeasonSpan(season.eventName) is not { } span || span.endTime <= Clock.UtcNow;

    /// <summary>The season's tabs are off the back-key stack: a tap on their mask closes the open one.</summary>
    bool CloseTheSeasonTab()
    {
        if (MainModel.currentPlayMode != PlayMode.LiveOpsEvent || UIStackManager.top is not PopupManager) return false;
        if (!m_game.IsShown("event-tabs/tab-mask")) return false;
        try
        {
            m_game.Click("event-tabs/tab-mask").Wait(0.4f);
            return true;
        }
        catch (HarnessException)
        {
            return false;
        }
    }
}
