/*
 * Equips the same kind of relic in the main game and in a season, and checks the rarity of the
 * skills that each draws. The two tests share the static helpers that choose the relic and collect
 * a skill. Their results land in different sets, RelicModel.effects and
 * ModeEventModel.relicEffects.
 */
namespace Talvenor.Tests;

/// <summary>The main game draws a random cast from epic skills and a season from mythic ones, each through its own equip.</summary>
public class RelicRandomCastTests : RelicTest
{
    /// <summary>
    /// Relics with a usage target are passed over, since their cast would wait on a condition and
    /// equipping alone would not show it.
    /// </summary>
    internal static RelicData RandomCastRelic() => RelicModel.config.relicDatas.Find(data =>
        !RelicModel.GetRelicBonus(data.relicBonusId)!.isUsageTarget
        && data.impactSkills.Exists(impact => impact.impactSkillType == RelicImpactSkillType.CastRandomSkillByType))!;

    internal static HashSet<string> CollectOneOf(ItemRarity rarity)
    {
        var pool = ConfigLoader.skillConfig.GetSkillByRarity(rarity).Select(skill => skill.itemID).ToHashSet();
        MainModel.CollectEquippableItem(pool.First(), 1);
        return pool;
    }

    [Fact]
    public void The_main_game_draws_from_epic_skills()
    {
        // A skill of both rarities is collected, so a draw from the wrong one would have something
        // to pick and would fail the check.
        var (epic, _) = (CollectOneOf(ItemRarity.Epic), CollectOneOf(ItemRarity.Mythic));
        var relic = FindAndEquip(RandomCastRelic().relicName);

        Assert.All(RelicModel.effects.battleCastSkill[relic.relicId].skillIds, id => Assert.Contains(id, epic));
    }
}

public class SeasonRelicRandomCastTests : SeasonTest
{
    [Fact]
    public void A_season_draws_from_mythic_skills()
    {
        Enter(Frost);
        var (_, mythic) = (RelicRandomCastTests.CollectOneOf(ItemRarity.Epic), RelicRandomCastTests.CollectOneOf(ItemRarity.Mythic));
        var relic = RelicRandomCastTests.RandomCastRelic();
        // Equipped through the season's own controller, with no find before it.
        ModeEventController.EquipRelic(relic.relicId);

        Assert.All(ModeEventModel.relicEffects.battleCastSkill[relic.relicId].skillIds, id => Assert.Contains(id, mythic));
    }
}
