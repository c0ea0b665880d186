/*
 * Checks pets in a running battle: their hits, the relics that count those hits, the mini bombs
 * they throw and their absence from a legion run. Each test calls Spawn, which weakens the hero,
 * enters a stage and equips one pet, then raises events or changes the battle speed and watches
 * the enemy's health or the objects on the field.
 */
namespace Talvenor.Tests;

public sealed class PetTests : FieldTest
{
    static Companion Chick => CompanionModel.config.common[0];

    /// <summary>A pet beside a hero who deals next to nothing and outlasts the test.</summary>
    ObjectPetBase Spawn()
    {
        // With the hero's hits all but removed, the health an enemy loses can be compared with the
        // pet's damage alone.
        Boost(PlayerStats.BasicAttackDamage, -100);
        Boost(PlayerStats.HP, 1e6f);
        EnterStage(30, 0);
        CompanionBridge.EquipCompanion(0, Chick.itemID, toEquip: true);
        return CompanionSpawner.instance.pets[0]!;
    }

    /// <summary>
    /// A sure critical hit with 200 percent extra damage multiplies by 1 + 2 = 3. With the 50
    /// percent pet bonus, a share of 10 becomes 15, or 45 when critical.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(100, 3)]
    public void A_pet_runs_with_the_hero_and_hits_for_its_share_of_ATK(float critChance, double factor)
    {
        var pet = Spawn();
        Boost(PlayerStats.CompanionBasicAttack, 50);
        Boost(PlayerStats.CriticalHitDamage, 200);
        GameController.UpdateBonusMainStats(PlayerStats.CriticalHitChance, critChance);
        Assert.Equal("run", pet.figure.Clip);

        var enemy = NextEnemy();
        // Stops at the first loss of health, so that a single hit is measured.
        Game.WaitUntil(() => enemy.Health < enemy.MaxHealth);

        double share = MainModel.totalStats[PlayerStats.ATK] * Chick.GetAttackScale() / 100;
        Assert.Equal(share * 1.5 * factor, enemy.MaxHealth - enemy.Health, 0.001);
    }

    [Fact]
    public void A_new_pet_counts_its_hits_for_a_relic_already_worn()
    {
        RelicModel.companionAttack["other"] = (["nobody"], "wrong", 1);
        // The count of 3.9 is cut down to 3, so the skill comes on hits 3 and 6. The relic for
        // another type of pet must never fire.
        RelicModel.companionAttack["bell"] = ([.. Chick.companionType], "chime", 3.9);
        var shots = Record(RelicController.updateCooldownSkillEvent);
        List<(string, int)> casts = [];
        RelicController.companionCastSkillEvent.Subscribe((_, skill) => casts.Add((skill, shots.Count)));

        Spawn();
        Game.WaitUntil(() => casts.Count == 2, 20);

        Assert.Equal([("chime", 3), ("chime", 6)], casts);
    }

    [Fact]
    public void A_mini_bomb_waits_out_a_pause_and_deals_its_percent()
    {
        var pet = Spawn();
        var enemy = NextEnemy();
        // Of the two throws only the second names this pet's type, so one bomb is expected. At
        // speed 0 it must still hang there after two seconds.
        RelicController.throwMiniBombEvent.Raise(["nobody"], 250);
        RelicController.throwMiniBombEvent.Raise([.. Chick.companionType], 250);
        GameController.UpdateBattleSpeed(0);
        Game.Wait(2);
        Assert.Equal(1, Game.Count("mini-bomb"));

        GameController.UpdateBattleSpeed(1);
        Game.WaitUntilGone("mini-bomb");

        Assert.Equal(pet.PetDamage() * 2.5, enemy.MaxHealth - enemy.Health, 0.001);
    }

    [Fact]
    public void A_mini_bomb_keeps_its_own_pace_at_a_faster_battle_speed()
    {
        var pet = Spawn();
        var enemy = NextEnemy();
        GameController.UpdateBattleSpeed(2);
        // The flight time is worked out without the battle speed. The bomb must be there after 0.7
        // of it and gone after 1.2; at double pace it would land at 0.5.
        float seconds = GameLogic.Lead(enemy, pet.X, CompanionModel.config.petTemplates[Chick.companionPrefab].bulletSpeed).seconds;

        RelicController.throwMiniBombEvent.Raise([.. Chick.companionType], 250);
        Game.Wait(seconds * 0.7f);
        Assert.Equal(1, Game.Count("mini-bomb"));

        Game.Wait(seconds * 0.5f);
        Assert.Equal(0, Game.Count("mini-bomb"));
    }

    [Fact]
    public void Pets_sit_out_a_legion_run()
    {
        Spawn();
        ModeController.renewLegionCharacterEvent.Raise([]);
        Assert.False(Game.Step().IsShown<ObjectPetBase>());

        ModeController.ClearLegionCharacter();
        Assert.True(Game.IsShown<ObjectPetBase>());
    }
}
