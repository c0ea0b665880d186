namespace Talvenor.Tools;

/// <summary>Claims the time away, whether the popup opened by itself or only offers its button.</summary>
sealed class WelcomeBackChore : Chore
{
    protected override float RestSeconds => 0;

    protected override bool StartsAtHome => !Game.IsShown<PopupWelcomeBack>();

    protected override bool IsDue => GameScene.current!.main.Find<ButtonWelcomeBack>() != null;

    protected override void Do()
    {
        if (!Game.Wait(0.5f).IsShown<PopupWelcomeBack>()) Tap("main/welcome");
        Tap("welcome-back/claim");
        if (!WatchesAds || !Game.IsShown("welcome-back/free")) return;
        Tap("welcome-back/free");
        SitThroughAd();
    }
}
