namespace Talvenor;

/// <summary>The game that a pet fights for: the main one, or a season with its own totals, levels and relics.</summary>
public interface IPetContext
{
    EventBase updateOutfitRelicEvent { get; }
    Event<List<string>, double> throwMiniBombEvent { get; }

    /// <summary>As <see cref="RelicModel.companionAttack"/>.</summary>
    IReadOnlyDictionary<string, (List<string> types, string skillId, double hits)> companionAttack { get; }

    double GetStatsValue(PlayerStats stat);

    /// <summary>A hit as a multiple of ATK: the companion's level, and the bonuses that single it out.</summary>
    double GetDamageFactor(Companion companion);

    void ReportShot();
    void CompanionCastSkill(string relicId, string skillId);

    /// <summary>Whether a relic's hit counter takes every shot and bomb that lands; a season counts only shots that strike.</summary>
    bool countsEveryLanding => true;

    /// <summary>
    /// Whether a relic's hit counter starts only at an equip of a relic, and anew at every one; otherwise a pet takes up the
    /// relics already worn and keeps counting through an equip that leaves its relic, skill and pace as they were.
    /// </summary>
    bool countsFromEachRelicEquip => false;

    /// <summary>Whether a mini bomb in flight keeps the battle's pace; otherwise it keeps its own and only holds in a pause.</summary>
    bool bombsFollowBattleSpeed => false;

    /// <summary>A mini bomb's hit, from the pet's own and the percent that the throw names.</summary>
    double BombDamage(double petDamage, double percentDamage) => petDamage * percentDamage / 100;

    /// <summary>Where it shoots from and how fast its shots fly; a hero partner takes the season's template.</summary>
    PetTemplate GetTemplate(Companion companion) => CompanionModel.config.petTemplates[companion.companionPrefab];

    PetTemplate? heroTemplate => null;

    /// <summary>Shots per attack event; a season rolls its triple and double shots.</summary>
    int ShotsPerAttack() => 1;

    /// <summary>What a critical hit multiplies by.</summary>
    double CriticalFactor() => GetStatsValue(PlayerStats.CriticalHitDamage) / 100;

    /// <summary>Whether a pet keeps a living target rather than take the nearest at every shot.</summary>
    bool KeepsTarget(PlayMode playMode) => playMode == PlayMode.Normal;

    /// <summary>The damage of one hit, or null for the main game's formula.</summary>
    double? GetDamage(ObjectPetBase pet) => null;

    /// <summary>The attack clip's pace, or null for the main game's.</summary>
    float? GetAttackSpeed(ObjectPetBase pet) => null;

    /// <summary>Where each slot's pet stands beside the hero.</summary>
    IReadOnlyList<Vector2> slotPositions => CompanionModel.config.positionSpawner;

    /// <summary>The pet that an id puts in a slot; none where it names nothing that this game fields.</summary>
    ObjectPetBase? CreatePet(string id) => CompanionModel.GetCompanion(id) is { } companion ? new ObjectPetBase(companion, this) : null;

    /// <summary>Hooks a new spawner to whatever fills and empties its slots; a season's owner does that itself.</summary>
    void Follow(CompanionSpawner spawner) { }

    /// <summary>A pet has taken its slot.</summary>
    void OnPlaced(ObjectPetBase pet) { }
}

public sealed class MainPetContext : IPetContext
{
    // Every change of the equipped relics' effects, an upgrade's too, so the hit counters follow the new values.
    public EventBase updateOutfitRelicEvent => RelicController.loadOutfitRelicEvent;
    public Event<List<string>, double> throwMiniBombEvent => RelicController.throwMiniBombEvent;

    public IReadOnlyDictionary<string, (List<string> types, string skillId, double hits)> companionAttack =>
        RelicModel.companionAttack;

    public double GetStatsValue(PlayerStats stat) => MainModel.totalStats[stat];

    // Asked at every shot: the companion's types are looked up once for all three bonuses, into a list kept for it.
    readonly List<string> m_types = [];

    public double GetDamageFactor(Companion companion)
    {
        var types = CompanionModel.GetCompanionTypes(companion.itemID, m_types);
        return companion.GetAttackScale() / 100
            * (1 + MagicItemModel.GetCompanionTypeBonusAtk(types) / 100)
            * (1 + TreasureModel.GetBonusATKOfTypes(types) / 100)
            * (1 + AstrologyModel.GetAstrologyStats(companion.itemID, PlayerStats.CompanionDamage) / 100)
            * (1 + AstrologyModel.GetConstellationBonusOfTypes(types, PlayerStats.CompanionDamage) / 100);
    }

    public void ReportShot() => RelicController.UpdateCooldownSkill(RelicModel.reduceCoolDownSkill);
    public void CompanionCastSkill(string relicId, string skillId) => RelicController.CompanionCastSkill(relicId, skillId);

    // The equipped companions, which the legion's own heroes and a new day clear away for a while.
    public void Follow(CompanionSpawner spawner)
    {
        // Placing takes the slot's last pet away itself.
        spawner.WhileAlive(CompanionController.equipCompanionEvent, (int slot, string companionId, bool toEquip) =>
        {
            if (toEquip) spawner.Place(slot, companionId);
            else spawner.Remove(slot);
        });
        spawner.WhileAlive(GameController.playerInitPositionEvent, CompanionBridge.InitCurrentCompanions);
        spawner.WhileAlive(ModeController.renewLegionCharacterEvent, spawner.RemoveAll);
        spawner.WhileAlive(ModeController.clearLegionCharacterEvent, CompanionBridge.InitCurrentCompanions);
        spawner.WhileAlive(GameController.activateNormalBattleFieldEvent, spawner.ShowPets);
        spawner.WhileAlive(GameController.cheatNextDayEvent, spawner.RemoveAll);
    }
}
