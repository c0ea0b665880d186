namespace Talvenor;

/// <summary>
/// Turns one equipped relic's records into entries of an effect set and stat pairs. The main game and every season
/// share it: each gives its own set (saved under its own key suffix), where the pairs go, and the rarity that a random
/// cast draws from. The passes that walk several relics stay with their owners, whose rules differ.
/// </summary>
public sealed class RelicEffectBuilder(
    RelicEffects effects, Action<(PlayerStats stat, double value)[]> statsTarget, ItemRarity randomCastRarity)
{
    /// <summary>Applies (plus) or withdraws the relic's entries and stat pairs at the level row given.</summary>
    public void Build(string relicId, RelicData data, RelicBonus bonus, RelicTextAsset row, bool plus)
    {
        if (!bonus.isUsageTarget) BuildTables(relicId, data, bonus, row, plus);
        statsTarget([.. Stats(data, bonus, row, plus ? 1 : -1)]);
    }

    /// <summary>The stat part of an equipped relic's effect, times the sign; nothing for one that waits on a condition.</summary>
    public static IEnumerable<(PlayerStats stat, double value)> Stats(RelicData data, RelicBonus bonus, RelicTextAsset row, int s)
    {
        if (bonus.isUsageTarget) yield break;
        switch (bonus.targetImpact)
        {
            case TargetImpactRelicType.Player:
                // At most two: the first takes x, the second y.
                foreach (var (index, impact) in data.impactPlayers.Index())
                    if (index < 2 && impact.relicImpactPlayerType != RelicImpactPlayerType.BattleEachWave)
                        yield return (impact.stat, s * (index == 0 ? row.x : row.y));
                break;
            case TargetImpactRelicType.Companion:
                foreach (var impact in data.impactCompanions)
                    if (impact.impactCompanionType == RelicImpactCompanionType.IncreaseATK)
                        yield return (PlayerStats.CompanionDamage, s * row.x);
                break;
            case TargetImpactRelicType.Enemy:
                foreach (var impact in data.impactEnemys)
                    if (impact.impactEnemyType == RelicImpactEnemyType.DecreaseATK)
                        yield return (PlayerStats.DecreaseEnemyDamage, -s * row.x);
                break;
        }
    }

    void BuildTables(string relicId, RelicData data, RelicBonus bonus, RelicTextAsset row, bool plus)
    {
        switch (bonus.targetImpact)
        {
            case TargetImpactRelicType.Player:
                foreach (var impact in data.impactPlayers.Where(impact => impact.relicImpactPlayerType == RelicImpactPlayerType.BattleEachWave))
                {
                    effects.battleEachWave = plus ? (relicId, (int)impact.stat, row.x) : ("", (int)impact.stat, -row.x);
                    effects.bonusASPDPlayer = plus ? (float)row.x : 0;
                }
                break;
            case TargetImpactRelicType.Skill:
                foreach (var impact in data.impactSkills) BuildSkill(relicId, impact, row, plus);
                break;
            case TargetImpactRelicType.Companion:
                foreach (var impact in data.impactCompanions)
                {
                    var table = impact.impactCompanionType switch
                    {
                        RelicImpactCompanionType.IncreaseASPDWithTypeByX => effects.bonusCompanions,
                        RelicImpactCompanionType.ThrowMiniBombWithType => effects.throwMiniBombCompanions,
                        _ => null,
                    };
                    table?.Hold(relicId, plus, () => ([.. impact.types], row.x));
                }
                break;
        }
    }

    void BuildSkill(string relicId, RelicImpactSkill impact, RelicTextAsset row, bool plus)
    {
        var bonusSkills = effects.bonusSkills;
        switch (impact.impactSkillType)
        {
            case RelicImpactSkillType.NumberOfChild or RelicImpactSkillType.FallTimesMore
                or RelicImpactSkillType.IncreaseDamage or RelicImpactSkillType.IncreaseDuration:
                bonusSkills.Hold(relicId, plus, () => (impact.skillId, (int)impact.impactSkillType, row.x, row.y));
                break;
            case RelicImpactSkillType.ChangeDamageSkill:
                bonusSkills.Hold(relicId, plus, () => (impact.skillId, (int)impact.impactSkillType, RelicBridge.GetDamageBySkill(impact.changeSkillId), 0));
                break;
            case RelicImpactSkillType.CastOnceSkill:
                effects.everyBattle = plus ? (relicId, impact.skillId) : ("", "");
                break;
            case RelicImpactSkillType.ResetCoolDown:
                effects.isResetCoolDownSkill = plus;
                break;
            case RelicImpactSkillType.CoolDownSeconds:
                effects.reduceCoolDownSkill = plus ? row.x : 0;
                break;
            case RelicImpactSkillType.CastSkillByXSecond:
                SetCastSkill(relicId, plus ? [impact.skillId] : [], row.x);
                break;
            case RelicImpactSkillType.CastRandomSkillByType:
                SetCastSkill(relicId, plus ? SkillsCollected(randomCastRarity) : [], row.x);
                break;
        }
    }

    static List<string> SkillsCollected(ItemRarity rarity) =>
    [
        .. from skill in ConfigLoader.skillConfig.GetSkillByRarity(rarity)
           where MainModel.IsEquippableItemCollected(skill.itemID)
           select skill.itemID,
    ];

    // An empty list takes the entry away (a random cast with no skill to draw adds nothing until the relic is equipped
    // again); a relic that already has an entry keeps it.
    void SetCastSkill(string relicId, List<string> skillIds, double seconds) =>
        effects.battleCastSkill.Hold(relicId, skillIds.Count > 0, () => (skillIds, seconds));
}
