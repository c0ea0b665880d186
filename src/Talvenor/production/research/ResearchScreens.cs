/*
 * Registers the research popup with the second zone, and ties the castle's dot to the research
 * events that can change its answer.
 */
namespace Talvenor;

sealed class ResearchScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        scene.secondZone.Register<ResearchUIManager>(SecondZonePopupType.Research);
        scene.dots.Watch(BarDot.Castle, () => ResearchModel.unlocked && new ResearchCastleEntry().HasNoti(),
            ResearchController.enhanceResearchNodeEvent, ResearchController.increaseResearchNodeLevelEvent,
            ResearchController.claimEnhancedNodeEvent);
    }
}
