/*
 * Takes one lucky spin and waits for its reward screen, skipping ad spins unless WatchesAds holds.
 */
namespace Talvenor.Tools;

sealed class SpinChore : Chore
{
    protected override bool IsDue => IsOpen("lucky-spin") && LuckySpinModel.canSpin && (WatchesAds || !LuckySpinModel.needsAd);

    protected override void Do()
    {
        Tap("main/spin", "lucky-spin/spin");
        Await(Game.IsShown<RewardScreen>);
    }
}
