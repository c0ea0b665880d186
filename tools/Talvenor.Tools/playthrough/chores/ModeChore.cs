namespace Talvenor.Tools;

/// <summary>Spends the side modes' tickets on the highest level, and after a defeat on the one below.</summary>
sealed class ModeChore : Chore
{
    static readonly TimeSpan m_afterDefeat = TimeSpan.FromMinutes(10);

    readonly Dictionary<PlayMode, DateTime> m_retryAt = [];

    protected override float RestSeconds => 20;

    protected override bool IsDue => MainModel.currentWave != ModeNormal.BossWave && Next() != null;

    protected override void Do()
    {
        var mode = Next()!;
        Tap("bar/modes", $"{mode.playMode}/{EntryButton(mode)}");
        if (Game.CanClick("second-zone/next")) Game.Hold("second-zone/next", 1);
        if (Fight(mode)) return;

        // The popup is back. The last ticket is kept for the level that would not fall.
        m_retryAt[mode.playMode] = Game.Clock.UtcNow + m_afterDefeat;
        if (Entries(mode) < 2 || !Game.CanClick("second-zone/previous")) return;
        Tap("second-zone/previous");
        Fight(mode);
    }

    bool Fight(PlayModeConfig mode)
    {
        Tap($"second-zone/{EntryButton(mode)}");
        SitThroughAd();
        Await(() => MainModel.hasSecondZonePopupDisplayed);
        if (mode is LegionConfig) return FightLegion();
        if (Game.IsShown<ModeIntroPopup>()) return false;
        Await(() => Game.CanClick("second-zone/claim") || Game.CanClick("second-zone/continue"));
        Tap(Game.CanClick("second-zone/claim") ? "second-zone/claim" : "second-zone/continue");
        return true;
    }

    /// <summary>The legion picks its options by itself; each offer shows that the run goes on.</summary>
    bool FightLegion()
    {
        Await(Game.IsShown<PopupLegionHeroSelect>);
        if (RingModel.IsFull())
        {
            // The ring chore makes room; until then a run would drop its ring on the floor.
            m_retryAt[PlayMode.Legion] = Game.Clock.UtcNow + m_afterDefeat;
            Game.Back();
            return true;
        }
        if (!ModeModel.hasAutoSelectOptionsLegion) Tap("legion-hero-select/auto");
        Tap("legion-hero-select/enter");
        while (!Game.CanClick("legion-win/claim")) Await(() => Game.CanClick("legion-win/claim") || Game.IsShown<PopupLegionChooseOption>());
        bool complete = Game.IsShown("legion-win/complete");
        Tap("legion-win/claim");
        if (!complete) Await(Game.IsShown<PopupLegionIntro>);
        return complete;
    }

    PlayModeConfig? Next() => ModeModel.listedModes
        .Where(mode => ModeModel.IsOpen(mode) && Entries(mode) > 0)
        .Where(mode => m_retryAt.GetValueOrDefault(mode.playMode) <= Game.Clock.UtcNow)
        .MinBy(mode => m_retryAt.GetValueOrDefault(mode.playMode));

    int Entries(PlayModeConfig mode) => ModeModel.GetEntries(mode) + (WatchesAds ? ModeModel.modeAdTickets[mode.playMode] : 0);

    static string EntryButton(PlayModeConfig mode) => ModeModel.GetEntries(mode) > 0 ? "enter" : "enter-ad";
}
