namespace Talvenor;

public sealed class Talisman : WornItem
{
    /// <summary>The stat that wearing it raises, which need not be the one that owning it does.</summary>
    public PlayerStats equippedImpactStats;

    public Talisman() => summonResourceType = ResourceType.Diamond;

    public override StatsSource statsSource => StatsSource.Talisman;
    public override bool isEquipped => MainModel.currentTalisman == itemID;
    public override IReadOnlyList<PlayerStats> equippedStats => [equippedImpactStats];

    protected override IEnumerable<EquippableItem> catalogue => config.GetAllTalismans();

    static TalismanConfig config => ConfigLoader.talismanConfig;

    public override int GetMaxLevel() => config.maxTalismanLevel;
    public override int GetMergeCostByLevel(int level) => level == 0 ? 0 : config.mergeCost;
    public override float GetOwnedEffectByLevel(int level) => config.GetOwnedEffect(itemID, level);
    public override float GetEquippedEffectByLevel(int level) => config.GetEquippedEffect(itemID, level);

    /// <summary>The talisman of the same stat, one rarity up.</summary>
    public override EquippableItem? GetFusedTargetItem() =>
        catalogue.FirstOrDefault(other => other.rarity == rarity + 1 && other.mainStat == mainStat);

    protected override void SaveLevel(int level) => GameController.UpdateTalismanLevel(itemID, level);
}
