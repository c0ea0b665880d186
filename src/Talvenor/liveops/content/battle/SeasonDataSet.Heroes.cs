namespace Talvenor;

// What the season's skills, hero and partners read of its relics and treasures, and how its partners fight.
public sealed partial class SeasonDataSet
{
    public IPetContext pets => EventLOPetContext.instance;
    public RelicEffects relics => ModeEventModel.relicEffects;
    public TreasureEffects treasures => ModeEventModel.treasureEffects;
}
