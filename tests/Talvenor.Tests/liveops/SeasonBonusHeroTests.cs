/*
 * Tests the bonus hero sets of a season: a claimed set gives its attack bonus once the equipped
 * partners meet all its conditions. Set builds sets by hand with known conditions, which are then
 * claimed through ModeEventController and filled by EquipPartner, while ModeEventModel holds the
 * claimed and offered sets. Partners count whether they were equipped before or after the claim.
 * Keeping sets over a restart, their sort order and the random draw of new ones are covered as
 * well.
 */
namespace Talvenor.Tests;

public class SeasonBonusHeroTests : SeasonTest
{
    static EventLOBonusHeroData Set(EventLOBonusHeroType type, float bonus, ItemRarity rarity = ItemRarity.Rare,
        ResourceType[]? types = null, string[]? heroes = null)
    {
        // Callers give either types or heroes; with neither, this line throws. The count also
        // sizes eligibleItems, which needs one flag per condition, all unmet at first.
        int count = types?.Length ?? heroes!.Length;
        return new()
        {
            config = new() { bonusType = type, rarity = rarity, conditionCount = count, bonusAtk = bonus },
            fragmentTypes = [.. types ?? []],
            characters = [.. (heroes ?? []).Select(id => CharacterModel.characterConfig.GetCharacter(id)!)],
            eligibleItems = [.. Enumerable.Repeat(false, count)],
        };
    }

    const ResourceType Forest = ResourceType.CharacterFragmentForest, Village = ResourceType.CharacterFragmentVillage;

    [Fact]
    public void A_set_pays_once_when_its_last_condition_is_met_and_a_partner_meets_one_condition_only()
    {
        Enter(Ember);
        Tickets(EventResourceType.BonusTicket, 2);
        ModeEventController.EquipPartner("briala", 0);
        var forests = Set(EventLOBonusHeroType.HeroType, 10, types: [Forest, Forest]);
        // Briala fits both forest conditions but fills just the first, so two different forest
        // heroes are needed.
        Assert.Equal([true, false], ModeEventModel.CheckingBonus(forests));
        List<EventResourceType> counted = [];
        ModeEventController.tweenResourceDisplayEvent.Subscribe(counted.Add);
        Assert.True(ModeEventController.ClaimBonusHero(forests));
        Assert.Equal([EventResourceType.BonusTicket], counted);
        Assert.Equal(0, Bonus(StatsSource.EventLOBonus, PlayerStats.ATK));

        // A village hero meets nothing; the next forest hero completes the set, and later partners add nothing more.
        ModeEventController.EquipPartner("wendel", 1);
        ModeEventController.EquipPartner("mirabeth", 2);
        ModeEventController.EquipPartner("suzuvi", 3);
        // The bonus is 10 and not 20, although a further partner was equipped after the set was
        // complete.
        Assert.Equal(10, Bonus(StatsSource.EventLOBonus, PlayerStats.ATK));

        var named = Set(EventLOBonusHeroType.SpecificHero, 7, heroes: ["wendel", "briala"]);
        // Both named heroes are partners already, so the claim itself completes the set and its 7
        // joins the 10 at once.
        ModeEventController.ClaimBonusHero(named);
        Assert.Equal(17, Bonus(StatsSource.EventLOBonus, PlayerStats.ATK));
        Assert.False(ModeEventController.ClaimBonusHero(named));
    }

    [Fact]
    public void A_hero_meeting_two_open_type_conditions_marks_only_the_first()
    {
        Enter(Ember);
        Tickets(EventResourceType.BonusTicket, 1);
        var set = Set(EventLOBonusHeroType.HeroType, 5, types: [Village, Forest, Forest]);
        ModeEventController.ClaimBonusHero(set);
        ModeEventController.EquipPartner("briala", 0);
        Assert.Equal([false, true, false], ModeEventModel.bonusHeroDatas.datas[0].eligibleItems);
        Assert.Equal((false, 0), ModeEventModel.bonusHeroDatas.datas[0].AlmostComplete());
        ModeEventController.EquipPartner("wendel", 1);
        // The number is the index of the one condition still open: briala filled 1 and wendel 0,
        // which leaves 2. With two open, as above, the answer is false and 0.
        Assert.Equal((true, 2), ModeEventModel.bonusHeroDatas.datas[0].AlmostComplete());
    }

    [Fact]
    public void Claimed_and_offered_sets_survive_a_restart_by_hero_id_and_sort_by_rarity()
    {
        Enter(Ember);
        var offer = Set(EventLOBonusHeroType.SpecificHero, 9, ItemRarity.Epic, heroes: ["corvash", "noxara"]);
        ModeEventModel.UpdateAvailableHeroBonus(offer);
        // Offering the same set again must not store it twice, as the Single below checks after
        // the restart.
        ModeEventModel.UpdateAvailableHeroBonus(offer);
        game.Restart();
        ModeEventController.StartEvent(Ember);

        var kept = Assert.Single(ModeEventModel.currentAvailableBonusHeroes.datas);
        Assert.Equal(["corvash", "noxara"], kept.characters.Select(hero => hero.characterID));
        Assert.Equal((ItemRarity.Epic, 9f), (kept.config.rarity, kept.config.bonusAtk));

        List<EventLOBonusHeroData> sets = [Set(EventLOBonusHeroType.HeroType, 1, ItemRarity.Rare, [Forest]), kept,
            Set(EventLOBonusHeroType.HeroType, 1, ItemRarity.Mythic, [Forest])];
        // The list goes in as Rare, Epic, Mythic, so the set's own ordering has to turn it round
        // to put the highest rarity first.
        sets.Sort();
        Assert.Equal([ItemRarity.Mythic, ItemRarity.Epic, ItemRarity.Rare], sets.Select(set => set.config.rarity));
        // The set has two conditions, so 5 is out of range and gives false, not an exception.
        Assert.False(kept.EligibleItem(5));
    }

    [Fact]
    public void A_new_set_draws_distinct_season_heroes_or_hero_types()
    {
        var config = Enter(Ember);
        // The kind of set varies from draw to draw, so many draws are made to reach both branches.
        for (int i = 0; i < 40; i++)
        {
            var set = ModeEventModel.CreateNewHeroBonus();
            Assert.Equal(set.config.conditionCount, set.eligibleItems.Count);
            // Named heroes must differ from one another, while a hero type may repeat, as in a set
            // of two forests; only this branch looks for duplicates.
            if (set.config.bonusType == EventLOBonusHeroType.SpecificHero)
            {
                Assert.Equal(set.config.conditionCount, set.characters.Select(hero => hero.characterID).Distinct().Count());
                Assert.All(set.characters, hero => Assert.Contains(hero, config.characters));
            }
            else Assert.All(set.fragmentTypes, type => Assert.InRange(type, ResourceType.CharacterFragmentForest, ResourceType.CharacterFragmentCastle));
        }
    }
}
