/*
 * Gives the toy tests a common start and common steps. The game field is set before the
 * constructor body runs, so the box is emptied in a running game, and battle speed 0 keeps the
 * fight from moving on during a test. Give and Wear return the toy, so that they can be nested.
 */
namespace Talvenor.Tests;

/// <summary>A game with toys open, an empty toy box, and Wendel fighting while Briala waits.</summary>
public abstract class ToyTest : IDisposable
{
    protected readonly TestGame game = TestGame.Start(Saves.LateGame);

    protected ToyTest()
    {
        foreach (var toy in ToyModel.toys.ToList()) ToyModel.RemoveToy(toy);
        ToyModel.SaveToys();
        CharacterController.ChangeCharacter("wendel");
        GameController.UpdateBattleSpeed(0);
    }

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static ToyData Give(ItemRarity rarity, string heroID = "wendel") =>
        ToyController.CollectNewToy(ToyModel.toyConfig.GetToyByCharacter(heroID, rarity)!);

    protected static ToyData Wear(ToyData toy, string heroID = "wendel")
    {
        ToyController.EquipToy(toy.toyDataID, heroID, true);
        return toy;
    }

    protected static double Bonus(PlayerStats stat) => BonusOf(StatsSource.Toy, stat);

    /// <summary>The toys' bonuses are those of this toy, and no others.</summary>
    protected static void AssertBonusesOf(ToyData? toy, bool doubled = false)
    {
        foreach (var stat in Enum.GetValues<PlayerStats>())
        {
            float? own = stat == PlayerStats.ATK ? toy?.GetAttack() : stat == PlayerStats.HP ? toy?.GetHP() : 0;
            float? options = toy?.buffs.Where(buff => buff.impactStats == stat)
                .Sum(buff => buff.GetStatsValue(toy.toyEnhanceLevel));
            // A hero's own toy doubles its ATK and HP but not its options: 10 ATK with an option
            // of 3 gives 23. For no toy the whole sum is null, and the last operator turns it into
            // 0.
            Assert.Equal(own * (doubled ? 2 : 1) + options ?? 0, Bonus(stat), 3);
        }
    }
}
