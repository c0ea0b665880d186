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
        if (Game.IsShown<ModeIntroPopup>()) return false;
        Await(() => Game.CanClick("second-zone/claim") || Game.CanClick("second-zone/continue"));
        Tap(Game.CanClick("second-zone/claim") ? "second-zone/claim" : "second-zone/continue");
        return true;
    }

    PlayModeConfig? Next() => ModeModel.listedModes
        .Where(mode => ModeModel.IsOpen(mode) && Entries(mode) > 0)
        .Where(mode => m_retryAt.GetValueOrDefault(mode.playMode) <= Game.Clock.UtcNow)
        .MinBy(mode => m_retryAt.GetValueOrDefault(mode.playMode));

    int Entries(PlayModeConfig mode) => ModeModel.GetEntries(mode) + (WatchesAds ? ModeModel.modeAdTickets[mode.playMode] : 0);

    static string EntryButton(PlayModeConfig mode) => ModeModel.GetEntries(mode) > 0 ? "enter" : "enter-ad";
}
