/*
 * Adds the magic item popup, its two reward screens and two bar dots to the scene, with
 * updateNoticeEvent as the signal for both dots.
 */
namespace Talvenor;

sealed class MagicItemScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.bar.Register(new PopupMagicItem());
        scene.overlays.Add(new ReceiveBoxSelectMagicItem());
        scene.rewards.Add(new ReceiveMagicItemEffect());
        scene.dots.Watch(BarDot.MagicItem, () => MagicItemModel.hasNews, MagicItemController.updateNoticeEvent);
        scene.dots.Watch(BarDot.FirstSummon, () => MagicItemModel.awaitsFirstSummon, MagicItemController.updateNoticeEvent);
    }
}
