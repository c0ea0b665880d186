/*
 * Checks what equipped relics and treasures set running in a battle: loops that throw or cast on a
 * timer, casters of every-battle skills, and an attack speed bonus that rests after boss waves.
 * Each test equips through the helpers of RelicTest, moves time on with game.Wait, and then counts
 * the live loop objects or reads the model. Exact counts matter throughout, because a rebuild that
 * left its old loop behind would act twice.
 */
namespace Talvenor.Tests;

public sealed class RelicBattleTests : RelicTest
{
    [Fact]
    public void A_throw_comes_at_once_and_then_every_period_and_an_upgrade_rebuilds_it_at_the_new_damage()
    {
        RichInOfferings();
        // Subscribed before the axe is equipped, since the first throw comes during the equip
        // itself.
        List<(ThrowBullet kind, double percent)> throws = [];
        TreasureController.updateThrowBulletEvent.Subscribe((kind, percent) => throws.Add((kind, percent)));
        var axe = BuyAndEquip("Throwing Axe");
        float period = TreasureModel.config.GetTreasureBonus(axe.treasureBonusId)!.treasureImmediately.hero.duration;
        Assert.Equal([(ThrowBullet.ThrowWeapon, axe.GetStatByLevel(1).x)], throws);

        // Throws fall at 0, one period and two periods, which makes three; the extra 0.1 s carries
        // the game past the third.
        game.Wait(period * 2 + 0.1f);
        Assert.Equal(3, throws.Count);

        TreasureController.UpgradeTreasure(axe.treasureId);
        // Read without any wait, so the upgrade itself must have thrown again, at the level 2
        // percent.
        Assert.Equal((ThrowBullet.ThrowWeapon, axe.GetStatByLevel(2).x), throws[^1]);
        Assert.Single(game.FindAll<LoopThrowBullet>());
    }

    [Fact]
    public void Leaving_the_normal_battle_stops_every_loop_and_coming_back_builds_them_again()
    {
        RichInOfferings();
        BuyAndEquip("Throwing Axe");
        FindAndEquip("Tempest Loop");
        // One cast loop from the relic and one throw loop from the treasure.
        Assert.Equal(2, game.FindAll<LoopCastSkill>().Count() + game.FindAll<LoopThrowBullet>().Count());

        GameController.ActivateNormalBattleField(false);
        Assert.Empty(game.FindAll<LoopCastSkill>());
        Assert.Empty(game.FindAll<LoopThrowBullet>());

        GameController.ActivateNormalBattleField(true);
        Assert.Equal(2, game.FindAll<LoopCastSkill>().Count() + game.FindAll<LoopThrowBullet>().Count());
    }

    [Fact]
    public void An_upgraded_timed_cast_takes_its_new_pause_and_a_replaced_every_battle_skill_leaves_one()
    {
        var loop = FindAndEquip("Tempest Loop");
        Assert.Equal(loop.GetRelicStatByLevel(1).x, Assert.Single(game.FindAll<LoopCastSkill>()).timeCD);
        // Five upgrades from level 1 end at level 6, whose x is the new pause.
        Upgrade(loop, 5);
        Assert.Equal(loop.GetRelicStatByLevel(6).x, Assert.Single(game.FindAll<LoopCastSkill>()).timeCD);

        string ghost = Relic("Ghost Locket").impactSkills[0].skillId, comet = Relic("Comet Charm").impactSkills[0].skillId;
        // Counted before equipping, as the late game may already hold casters of these two skills.
        int ghosts = Casters(ghost), comets = Casters(comet);
        FindAndEquip("Ghost Locket");
        // One to cast at every battle field, one for the companions' hits.
        Assert.Equal(ghosts + 2, Casters(ghost));
        FindAndEquip("Comet Charm");
        // The second relic takes over both places, so the first one's count falls back to where it
        // began.
        Assert.Equal((ghosts, comets + 2), (Casters(ghost), Casters(comet)));
    }

    int Casters(string skillId) => game.FindAll<PlayerSkill>().Count(each => each.id == skillId);

    [Fact]
    public void The_each_wave_speed_rests_for_eight_seconds_after_a_boss_wave_ends()
    {
        var flask = FindAndEquip("Gale Flask");
        float speed = (float)flask.GetRelicStatByLevel(1).x;
        Assert.Equal(speed, RelicModel.bonusASPDPlayer);

        GameController.finishBossWaveEvent.Raise(true);
        Assert.Equal(0, RelicModel.bonusASPDPlayer);
        game.Wait(7.5f);
        Assert.Equal(0, RelicModel.bonusASPDPlayer);
        // This second raise comes at 7.5 s. The bonus is still 0 at 15 s and back by 16 s, so the
        // 8 s run from the latest raise, whichever flag it carries.
        GameController.finishBossWaveEvent.Raise(false);
        game.Wait(7.5f);
        Assert.Equal(0, RelicModel.bonusASPDPlayer);
        game.Wait(1);
        Assert.Equal(speed, RelicModel.bonusASPDPlayer);

        // A rebuild during a rest, here another relic equipped, starts the rest's 8 s again.
        GameController.finishBossWaveEvent.Raise(true);
        game.Wait(5);
        FindAndEquip("Tempest Loop");
        // Ten seconds after the event but only five after the rebuild, so the bonus is still out;
        // 3.5 s more make 8.5 s and bring it back.
        game.Wait(5);
        Assert.Equal(0, RelicModel.bonusASPDPlayer);
        game.Wait(3.5f);
        Assert.Equal(speed, RelicModel.bonusASPDPlayer);
    }
}
