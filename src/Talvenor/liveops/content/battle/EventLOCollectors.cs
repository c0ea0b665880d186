namespace Talvenor;

/// <summary>The season's relic and treasure collectors: its own tables and events, awake only while its battle field is shown.</summary>
public static class EventLOCollectors
{
    public static RelicCollectorSource relics { get; } = new("event-lo-relic-collector", () => ModeEventModel.relicEffects,
        onNormalField: false, ModeEventController.equipRelicEvent, ModeEventController.companionCastSkillEvent,
        ModeEventController.ThrowMiniBombSkill);

    public static TreasureCollectorSource treasures { get; } = new("event-lo-treasure-collector", () => ModeEventModel.treasureEffects,
        onNormalField: false, ModeEventController.loadOutfitTreasureEvent);
}
