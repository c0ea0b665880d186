namespace Talvenor;

/// <summary>What the gear summon draws: a weapon or an armor.</summary>
public abstract class Gear : TabledItem
{
    protected Gear() => summonResourceType = ResourceType.Gem;

    public abstract GearType gearType { get; }

    protected override IEnumerable<EquippableItem> catalogue => ConfigLoader.gearConfig.GetGearsByType(gearType);
}
