namespace Talvenor;

// The partners standing on the season's field.
public static partial class ModeEventModel
{
    /// <summary>Null until the season's spawner has stood its partners up in this run.</summary>
    public static List<ObjectPetBase>? currentAttackers;

    /// <summary>What the hero's unique skills take for the partners' strength: the base and one hit of each.</summary>
    public static double TotalPartnerDamage(double baseDamage) => baseDamage
        + (currentAttackers ?? []).Where(pet => !pet.IsGone).Sum(pet => EventLOPartnerSpawner.instance?.CalculateDamage(pet, false) ?? 0);
}
