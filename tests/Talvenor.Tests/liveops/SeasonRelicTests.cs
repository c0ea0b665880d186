/*
 * Checks the bonuses and effects that relics, treasures and partners bring to a season. Each test
 * enters a season, equips or upgrades items through the controller or the model, and then reads
 * the totals by source and stat, or the model's effect tables. Expected figures are taken from the
 * config rows, so the tests follow a change of the tables. A total may hold two parts: the owned
 * effect, which stays after an item is replaced, and the effect that comes with equipping it.
 */
namespace Talvenor.Tests;

public class SeasonRelicTests : SeasonTest
{
    const string VigorDraught = "3e1c26d3-23ef-423e-a848-f808f54d35bf", GaleFlask = "bd55fcad-1edf-4f1e-b3b3-406c2f2b3f2c";
    const string HowlPendant = "dbbc53f0-be61-428d-af11-119efdc4cef1";
    const string WarlordCrown = "609b036b-2656-4e46-84ea-951d90430726", GlowLantern = "044f4002-4701-453f-a7b3-06f3fe139069";

    /// <summary>
    /// Levels count from 1. An id that the config lacks makes the test throw here instead of
    /// comparing with nothing.
    /// </summary>
    static RelicTextAsset RelicRow(string id, int level) => RelicModel.config.GetRelicData(id)!.GetRelicStatByLevel(level);
    static TreasureTextAsset TreasureRow(string id, int level) => TreasureModel.config.GetTreasureData(id)!.GetStatByLevel(level);

    [Fact]
    public void A_replaced_relic_withdraws_what_it_put_in_and_keeps_its_owned_effect_at_its_upgraded_level()
    {
        Enter(Frost);
        ModeEventController.EquipRelic(VigorDraught);
        ModeEventModel.UpgradeRelic(VigorDraught, 5);
        ModeEventController.EquipRelic(GaleFlask);

        // Both relics are still owned, so their owned parts add up: the replaced one at level 5,
        // the new one at level 1. Anything left over from the first one's equipped effect would
        // spoil the sum.
        double atk = RelicRow(VigorDraught, 5).ownedAtk + RelicRow(GaleFlask, 1).ownedAtk;
        Assert.Equal(atk, Bonus(StatsSource.Relic, PlayerStats.ATK), 3);
        Assert.Equal(RelicRow(VigorDraught, 5).ownedHp + RelicRow(GaleFlask, 1).ownedHp, Bonus(StatsSource.Relic, PlayerStats.HP), 3);
        Assert.Equal(GaleFlask, ModeEventModel.outfits.Values.Single());

        // A level out of range is clamped, not refused: 999 ends at the config's maximum and 0
        // ends at 1.
        ModeEventModel.UpgradeRelic(VigorDraught, 999);
        Assert.Equal(RelicModel.config.GetMaxLevelUpgradeRelic(VigorDraught), ModeEventModel.GetRelicLevel(VigorDraught));
        ModeEventModel.UpgradeRelic(VigorDraught, 0);
        Assert.Equal(1, ModeEventModel.GetRelicLevel(VigorDraught));
    }

    [Fact]
    public void The_each_wave_speed_comes_back_on_entry_after_a_restart_and_never_touches_the_main_games()
    {
        Enter(Frost);
        ModeEventController.EquipRelic(GaleFlask);
        float speed = (float)RelicRow(GaleFlask, 1).x;
        Assert.Equal(speed, ModeEventModel.relicBonusASPDPlayer);

        game.Restart();
        ModeEventController.StartEvent(Frost);
        // Nothing is equipped after the restart, so the speed has to be rebuilt from the stored
        // relic when the season starts.
        Assert.Equal(speed, ModeEventModel.relicBonusASPDPlayer);
        Assert.Equal(0, RelicModel.bonusASPDPlayer);

        // No relic was equipped in this season, so the value must drop to 0 and not carry over
        // from the last one.
        Enter(Ember);
        Assert.Equal(0, ModeEventModel.relicBonusASPDPlayer);
    }

    [Fact]
    public void A_relic_that_speeds_the_partners_counts_once_however_often_relics_come_and_go()
    {
        var howl = RelicModel.config.GetRelicData(HowlPendant)!;
        // The row is changed before the equip, because equipping is what turns it into a bonus.
        howl.impactCompanions[0] = howl.impactCompanions[0] with { impactCompanionType = RelicImpactCompanionType.IncreaseASPDByXPercent };
        Enter(Frost);
        ModeEventController.EquipRelic(HowlPendant);
        float once = (float)RelicRow(HowlPendant, 1).x;
        Assert.Equal(once, Bonus(StatsSource.Relic, PlayerStats.CompanionASPD), 3);

        // Two more equips must not add it again: with an x of 10 the bonus stays 10, not 20 or 30.
        ModeEventController.EquipRelic(GaleFlask);
        ModeEventController.EquipRelic(VigorDraught);
        Assert.Equal(once, Bonus(StatsSource.Relic, PlayerStats.CompanionASPD), 3);
    }

    [Fact]
    public void A_treasure_upgrade_adds_the_difference_of_the_two_stored_levels_and_nothing_at_the_top()
    {
        Enter(Ember);
        ModeEventController.EquipTreasure(WarlordCrown);
        Assert.Equal(TreasureRow(WarlordCrown, 1).ownedAtk + TreasureRow(WarlordCrown, 1).x, Bonus(StatsSource.Treasure, PlayerStats.ATK), 3);
        // A y of 1.09 would give a bonus of 0.10. After the upgrade the same sum is made with
        // level 3's y alone.
        Assert.Equal(TreasureRow(WarlordCrown, 1).y - 0.99, Bonus(StatsSource.Treasure, PlayerStats.ASPD), 3);

        var item = new LearnItemData
        {
            itemID = "treasure-1-lv3",
            icon = Sprite.Get("icon_gem"),
            frameSprite = Sprite.Get("icon_gem"),
            hexagonFrameSprite = Sprite.Get("icon_gem"),
            itemTypeString = LearnItemData.Treasure,
            level = 3
        };
        ModeEventController.UpgradeTreasure(WarlordCrown, 3, item);
        // The upgrade adds level 3's figure less level 1's: from 10 to 16 it adds 6 and ends at
        // 16, not at 26.
        Assert.Equal(TreasureRow(WarlordCrown, 3).ownedAtk + TreasureRow(WarlordCrown, 3).x, Bonus(StatsSource.Treasure, PlayerStats.ATK), 3);
        Assert.Equal(TreasureRow(WarlordCrown, 3).y - 0.99, Bonus(StatsSource.Treasure, PlayerStats.ASPD), 3);

        int top = TreasureModel.config.GetMaxLevelUpgradeTreasure(WarlordCrown);
        // A level past the top is held at the top, so the second call goes from top to top and its
        // difference is zero.
        ModeEventController.UpgradeTreasure(WarlordCrown, top + 5, item);
        float atTop = Bonus(StatsSource.Treasure, PlayerStats.ATK);
        ModeEventController.UpgradeTreasure(WarlordCrown, top + 6, item);
        Assert.Equal(atTop, Bonus(StatsSource.Treasure, PlayerStats.ATK));
        Assert.Equal(TreasureRow(WarlordCrown, top).ownedAtk + TreasureRow(WarlordCrown, top).x, atTop, 3);
    }

    [Fact]
    public void A_glow_lantern_throws_glow_balls_once_a_partner_of_its_type_is_there()
    {
        var config = Enter(Frost);
        ModeEventController.EquipTreasure(GlowLantern);
        Assert.Empty(ModeEventModel.treasureEffects.throwBullets.Value);

        // The second companion of the season is a spirit.
        ModeEventController.EquipPartner(config.companions[1].itemID, 0);
        // The upgrade comes after the partner, so the lantern's effect is worked out with a spirit
        // present.
        ModeEventController.UpgradeTreasure(GlowLantern, 2, Item(config, "treasure-3-lv2"));
        Assert.Equal((int)ThrowBullet.ThrowGlowBall, ModeEventModel.treasureEffects.throwBullets[GlowLantern].kind);
    }

    [Fact]
    public void A_companion_season_builds_no_partner_dependent_effects()
    {
        Enter(Ember);
        ModeEventController.EquipPartner("wendel", 0);
        ModeEventController.EquipTreasure(GlowLantern);
        ModeEventController.EquipRelic(HowlPendant);
        // The lantern that throws beside a partner in the frost season must register nothing here,
        // although a partner was asked for first.
        Assert.Empty(ModeEventModel.treasureEffects.throwBullets.Value);
        Assert.Equal(0, Bonus(StatsSource.Relic, PlayerStats.CompanionASPD));
    }
}
