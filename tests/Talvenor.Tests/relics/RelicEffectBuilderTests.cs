/*
 * Runs the relic effect builder directly, outside any equip, on a relic that casts a random skill.
 * The builder gets its own effect set, a callback for stat bonuses and a rarity, so the test can
 * see what goes where. Building with true must fill only that set, and building with false must
 * empty it again.
 */
namespace Talvenor.Tests;

public class RelicEffectBuilderTests : RelicTest
{
    [Theory]
    [InlineData(ItemRarity.Epic)]
    [InlineData(ItemRarity.Mythic)]
    public void A_random_cast_draws_the_collected_skills_of_its_own_rarity_into_its_own_set(ItemRarity rarity)
    {
        var relic = RelicModel.config.relicDatas.Find(data =>
            data.impactSkills.Exists(impact => impact.impactSkillType == RelicImpactSkillType.CastRandomSkillByType))!;
        var bonus = RelicModel.GetRelicBonus(relic.relicBonusId)!;
        var row = relic.GetRelicStatByLevel(3);
        var pool = ConfigLoader.skillConfig.GetSkillByRarity(rarity).Select(skill => skill.itemID).ToHashSet();
        // At least one skill of the rarity has to be collected, because the draw takes collected
        // skills.
        MainModel.CollectEquippableItem(pool.First(), 1);
        var effects = new RelicEffects("-builder");
        List<(PlayerStats, double)> sent = [];
        var builder = new RelicEffectBuilder(effects, pairs => sent.AddRange(pairs), rarity);

        builder.Build(relic.relicId, relic, bonus, row, true);
        var (skillIds, seconds) = effects.battleCastSkill[relic.relicId];
        Assert.Contains(pool.First(), skillIds);
        Assert.All(skillIds, id => Assert.Contains(id, pool));
        Assert.Equal(row.x, seconds);
        // A cast is no stat bonus, so nothing may reach the callback.
        Assert.Empty(sent);
        Assert.False(RelicModel.effects.battleCastSkill.ContainsKey(relic.relicId));

        // The same arguments with false take the entry out again.
        builder.Build(relic.relicId, relic, bonus, row, false);
        Assert.Empty(effects.battleCastSkill);
    }
}
