namespace Talvenor.Harness;

/// <summary>What the player has, as tests set and read it.</summary>
public static class Holdings
{
    public static void SetBalance(ResourceType type, double amount) =>
        GameController.UpdateAllResource(type, amount - MainModel.GetResource(type));

    public static double BonusOf(StatsSource source, PlayerStats stat) => MainModel.allBonusStats[(int)source][stat];
}
