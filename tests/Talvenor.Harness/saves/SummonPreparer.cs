/*
 * Credits each summon type with the same number of summons and raises its level to match, then
 * enhances every second collection.
 */
namespace Talvenor.Harness;

/// <summary>Summon levels that suit the stage, and a level for every other complete collection.</summary>
sealed class SummonPreparer : SavePreparer
{
    public override int Order => 10;

    public override void MidGame(TestGame game) => Advance(summons: 700);

    public override void LateGame(TestGame game) => Advance(summons: 6_000);

    static void Advance(int summons)
    {
        foreach (var type in (SummonType[])[SummonType.Gear, SummonType.Skill, SummonType.Companion])
        {
            MainModel.CollectSummonItem(type, summons);
            // Progress is read again after each level, since a new level can change both numbers.
            // It ends at the first level that needs more summons than are done.
            while (SummonController.GetProgress(type) is var (done, needed) && done >= needed)
                MainModel.UpdateSummonLevel(type, MainModel.GetSummonLevel(type) + 1);
        }
        CollectionModel.unlockHandShowed = true;
        // Takes the first of each pair, so the 1st, 3rd, 5th and so on; with an odd count the last
        // chunk holds one entry, which is still enhanced.
        foreach (var pair in CollectionModel.config.collections.Chunk(2))
            CollectionController.EnhanceCollection(pair[0].collectionType);
    }
}
