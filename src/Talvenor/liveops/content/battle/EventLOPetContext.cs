namespace Talvenor;

/// <summary>
/// The season that its partners fight for: its totals, its relic and treasure tables, two or three shots an attack, a crit of
/// 1 + its damage in hundredths, a target kept while it lives, and its own damage formula.
/// </summary>
public sealed class EventLOPetContext : IPetContext
{
    /// <summary>It reads the season entered, so one serves every season and the screens built before one is played.</summary>
    public static EventLOPetContext instance { get; } = new();

    EventLOPetContext() { }

    public EventBase updateOutfitRelicEvent => ModeEventController.equipRelicEvent;
    public Event<List<string>, double> throwMiniBombEvent => ModeEventController.throwMiniBombEvent;

    public IReadOnlyDictionary<string, (List<string> types, string skillId, double hits)> companionAttack =>
        ModeEventModel.relicEffects.companionAttack.Value;

    public PetTemplate? heroTemplate => ModeEventModel.currentConfig?.heroPartnerTemplate;

    public double GetStatsValue(PlayerStats stat) => MainModel.GetStatsValue(stat);

    public double GetDamageFactor(Companion companion) => AttackScale(companion) / 100
        * (1 + ModeEventModel.GetBonusATKCompanionTreasure(companion.itemID) / 100);

    public void ReportShot() => ModeEventController.UpdateCooldownSkill((float)ModeEventModel.relicEffects.reduceCoolDownSkill);

    public void CompanionCastSkill(string relicId, string skillId) => ModeEventController.CompanionCastSkill(relicId, skillId);

    // A shot that finds nobody, or lands after the hero fell, casts nothing; nor does a mini bomb.
    public bool countsEveryLanding => false;

    // Each equip of a relic counts from nothing, and a partner gained after it waits for the next one.
    public bool countsFromEachRelicEquip => true;

    // A partner's bomb keeps the battle's pace through every change of it.
    public bool bombsFollowBattleSpeed => true;

    // A bomb hits as hard as the partner's shot: the percent the throw names is not the season's.
    public double BombDamage(double petDamage, double percentDamage) => petDamage;

    public int ShotsPerAttack() =>
        1 + (GameUtils.GetRandomPercent(GetStatsValue(PlayerStats.TripleShot)) ? 1 : 0)
        + (GameUtils.GetRandomPercent(GetStatsValue(PlayerStats.DoubleShot)) ? 1 : 0);

    public double CriticalFactor() => 1 + GetStatsValue(PlayerStats.CriticalHitDamage) / 100;

    public bool KeepsTarget(PlayMode playMode) => true;

    public double? GetDamage(ObjectPetBase pet) => CalculateDamage(pet, hasCrit: false);

    public float? GetAttackSpeed(ObjectPetBase pet) => pet.companion is { } companion
        ? companion.attackSpeed * Math.Max(1, (float)GetStatsValue(PlayerStats.CompanionASPD))
          + ModeEventModel.GetBonusCompanionRelic(ModeEventModel.GetCompanionTypes(companion.itemID))
        : 1;

    public IReadOnlyList<Vector2> slotPositions => ModeEventModel.currentConfig?.partnerPositions ?? [];

    // A partner is a hero beside a companion, or a companion beside a hero.
    public ObjectPetBase? CreatePet(string id) => ModeEventModel.currentConfig is not { } season ? null
        : season.partnersAreHeroes
            ? CharacterModel.characterConfig.GetCharacter(id) is { } hero ? new ObjectPetBase(hero, this, season.heroPartnerScale) : null
            : ModeEventModel.FindCompanion(id) is { } companion ? new ObjectPetBase(companion, this) : null;

    public void OnPlaced(ObjectPetBase pet)
    {
        SetUpUniqueSkill(pet);
        ModeEventModel.currentAttackers ??= [];
        ModeEventModel.currentAttackers.Add(pet);
    }

    /// <summary>A hero partner carries its unique skill once its partner level unlocks it.</summary>
    public static void SetUpUniqueSkill(ObjectPetBase pet)
    {
        if (pet.hero?.unitSkill is not { prefab: not null } skill || pet.Get<UnitDisplaySkill>() is not null) return;
        if (!skill.IsUnlock(ModeEventModel.GetPartnerLevel(pet.hero.characterID))) return;
        pet.Add(new UnitDisplaySkill()).Host(skill, pet, ModeEventModel.GetPartnerLevel(pet.hero.characterID));
    }

    /// <summary>A partner's hit, which the hero's unique skills also add up.</summary>
    public double CalculateDamage(ObjectPetBase pet, bool hasCrit)
    {
        double c = hasCrit ? CriticalFactor() : 1, atk = GetStatsValue(PlayerStats.ATK);
        if (pet.hero is { } hero) return c * atk * (ModeEventModel.currentConfig?.GetHeroPartnerBonusStats(ModeEventModel.GetPartnerLevel(hero.characterID)) ?? 0);
        if (pet.companion is not { } companion) return 0;
        return c * atk * AttackScale(companion) / 100 * (1 + ModeEventModel.GetBonusATKCompanionTreasure(companion.itemID) / 100);
    }

    // At the level that the season holds; single precision as the table is.
    static float AttackScale(Companion companion) =>
        companion.companionStats.ElementAtOrDefault(ModeEventModel.GetPartnerLevel(companion.itemID) - 1)?.attackScale ?? 0;
}
