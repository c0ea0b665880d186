/*
 * Prepares a late game without relics, treasures or companions and gives its tests short ways to
 * get them. The game starts with Forget, which blanks the saves before anything is built from
 * them, and the constructor then takes off the companions. Tests then find or buy by name, equip,
 * upgrade and send companions out through the helpers. AssertSourceIsHeld checks at the end that a
 * bonus source equals the sum of its parts, so a bonus added twice or left behind is caught.
 */
namespace Talvenor.Tests;

/// <summary>A late game with nothing of relics or treasures yet: none found, bought or equipped, no companion out.</summary>
public abstract class RelicTest : IDisposable
{
    protected const string Beast = "08e40362-793b-4b28-9cb2-b20d7661fef3";

    /// <summary>
    /// Field initialisers run before the constructor's body, so the game is already up when the
    /// companions are taken off.
    /// </summary>
    protected readonly TestGame game = TestGame.Start(Saves.LateGame, before: Forget);

    protected RelicTest()
    {
        GameController.UpdateBattleSpeed(0);
        // ToList takes a copy, because each removal changes the companions that are being walked.
        foreach (var (slot, id) in CompanionModel.currentCompanions.Value.ToList().Index())
            if (id != CompanionModel.None) CompanionController.EquipCompanion(slot, id, false);
    }

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    // Rebuilt at the start from empty relic and treasure saves, so every bonus here is the test's own.
    static void Forget(TestGame game)
    {
        foreach (var key in new[]
                 {
                     "collection-relic", "upgrade-relic", "promote-relic", "outfit-relic", "every-battle-relic", "battle-each-wave-relic",
                     "battle-cast-skill-relic", "throw-mini-bomb-relic", "bonus-companion-attack-relic", "bonus-skill-relic",
                     "usage-companion-stats-relic", "user-data-modify-relic", "collection-treasure", "upgrade-treasure",
                     "outfit-treasure", "bought-treasure", "throw-bullet-treasure", "battle-cast-skill-treasure",
                     "bonus-companion-treasure", "bonus-stats-from-companion-treasure", "bonus-stats-level-treasure",
                     "bonus-skill-treasure", "bullet-bonus-skill-treasure", "modify-treasure",
                 })
            ConfigLoader.cloudSave.SetValue(key, "");
    }

    /// <summary>
    /// A name that is not in the config gives null, which shows only when the result is first used.
    /// </summary>
    protected static RelicData Relic(string name) => RelicModel.config.relicDatas.Find(relic => relic.relicName == name)!;

    protected static TreasureData Treasure(string name) => TreasureModel.config.treasureDatas.Find(data => data.treasureName == name)!;

    protected static string GroupOf(RelicData relic) => RelicModel.config.GetRelicGroup(relic.relicId)!.relicGroupId;

    protected static string GroupOf(TreasureData treasure) =>
        TreasureModel.config.GetTreasureGroupByTreasure(treasure.treasureId)!.treasureGroupId;

    /// <summary>
    /// Finds before equipping, with 0 as the amount, so no forks need to be set up. Equipping
    /// replaces whatever the group had on.
    /// </summary>
    protected static RelicData FindAndEquip(string name)
    {
        var relic = Relic(name);
        RelicController.UpdateFindRelic(relic.relicId, 0);
        RelicController.UpdateOutfitRelic(GroupOf(relic), relic.relicId);
        return relic;
    }

    /// <summary>
    /// Enters the treasure in the collection through the model and not through BuyTreasure, so no
    /// price is needed. Later upgrades do go through the controller, and tests that make them call
    /// RichInOfferings first.
    /// </summary>
    protected static TreasureData BuyAndEquip(string name)
    {
        var treasure = Treasure(name);
        TreasureModel.UpdateCollection(treasure.treasureId);
        TreasureController.EquipTreasure(GroupOf(treasure), treasure.treasureId);
        return treasure;
    }

    /// <summary>
    /// Steps up from the present level, so a relic just found at level 1 reaches level 6 after 5.
    /// </summary>
    protected static void Upgrade(RelicData relic, int times)
    {
        for (int step = 0; step < times; step++) RelicController.UpgradeItemRelic(relic.relicId, ResourceType.Fork, 0);
    }

    /// <summary>
    /// Fills the slots from 0 up with the first companions of the type. A later call with a higher
    /// count starts from the same ones, and a type with fewer companions than asked fills fewer
    /// slots.
    /// </summary>
    protected static void EquipCompanions(string type, int count)
    {
        foreach (var (slot, companion) in CompanionModel.GetCompanionByType(type).Take(count).Index())
            CompanionController.EquipCompanion(slot, companion.itemID, true);
    }

    protected static void RichInOfferings()
    {
        foreach (var type in new[] { ResourceType.GoldOffering, ResourceType.SilverOffering, ResourceType.CopperOffering })
            Holdings.SetBalance(type, 1e9);
    }

    /// <summary>The source holds exactly what the owned, equipped and conditional effects add up to.</summary>
    protected static void AssertSourceIsHeld(StatsSource source)
    {
        // A lookup gives an empty sequence for a stat without parts, so such a stat must stand at
        // 0.
        var held = HeldBonuses.Of(source).ToLookup(part => part.stat, part => (double)part.percent);
        foreach (var stat in Enum.GetValues<PlayerStats>())
            Assert.True(Math.Abs(Holdings.BonusOf(source, stat) - held[stat].Sum()) < 1e-3,
                $"{source} holds {Holdings.BonusOf(source, stat)} for {stat}, but {held[stat].Sum()} is held");
    }
}
