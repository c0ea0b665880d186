namespace Talvenor;

sealed class ResearchCastleEntry : CastleEntry
{
    public override SecondZonePopupType popup => SecondZonePopupType.Research;
    public override Unlock unlock => Unlock.Named("research");

    /// <summary>Nothing to do while a research runs; else a node to start, or a result to see.</summary>
    public override bool HasNoti() => !ResearchModel.HasNodeEnhancing()
        && (ResearchModel.HasNodeEnhanceable() || ResearchModel.HasJustEnhanceNode());

    public override EventBase[] changes =>
    [
        GameController.updateResourceEvent, ResearchController.increaseResearchNodeLevelEvent,
        ResearchController.enhanceResearchNodeEvent, ResearchController.claimEnhancedNodeEvent,
    ];

    public override QuestPropertyType guidance => QuestPropertyType.ResearchComplete;
}
