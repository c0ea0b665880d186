namespace Talvenor.Tests;

public class SeasonRelicBattleTests : SeasonTest
{
    const string TempestLoop = "e6b6ab9e-8825-4173-97a8-b8930c937690", EmberOrb = "a1e547c7-b617-4e99-8958-dcc8462f29a1";

    static Node Collector(string name) => GameScene.current!.field.Children.First(node => node.Name == name);

    /// <summary>The first companion of the frost season, fighting as a partner in a running battle.</summary>
    Companion FieldPartner()
    {
        var companion = Play(Frost).companions[0];
        GameController.UpdateBattleSpeed(1);
        ModeEventController.EquipPartner(companion.itemID, 0);
        return companion;
    }

    [Fact]
    public void The_seasons_loops_run_only_on_its_field_and_come_back_after_a_restart()
    {
        Enter(Ember);
        ModeEventController.EquipRelic(TempestLoop);
        ModeEventController.EquipTreasure(EmberOrb);
        ModeEventController.EnterSeason(Ember);
        game.Wait(1.4f);
        Assert.Single(Collector("event-lo-relic-collector").FindAll<LoopCastSkill>());
        Assert.Single(Collector("event-lo-treasure-collector").FindAll<LoopThrowBullet>());

        ModeEventController.LeaveSeason();
        game.Wait(1.4f);
        Assert.Empty(Collector("event-lo-relic-collector").FindAll<LoopCastSkill>(includeHidden: true));
        Assert.Empty(Collector("event-lo-treasure-collector").FindAll<LoopThrowBullet>(includeHidden: true));
        Assert.Empty(Collector("relic-collector").FindAll<LoopCastSkill>(includeHidden: true));

        game.Restart();
        ModeEventController.EnterSeason(Ember);
        game.Wait(1.4f);
        Assert.Single(Collector("event-lo-relic-collector").FindAll<LoopCastSkill>());
    }

    // The season counts a partner's hits that strike: a mini bomb lands but adds nothing to the count.
    [Fact]
    public void A_partners_relic_counter_takes_its_striking_shots_and_no_mini_bomb()
    {
        var companion = FieldPartner();
        game.Step();
        var pet = Assert.Single(ModeEventModel.currentAttackers!);
        ModeEventModel.relicEffects.companionAttack["bell"] = ([.. companion.companionType], "chime", 1);
        ModeEventController.equipRelicEvent.Raise("bell");
        List<string> casts = [];
        int shots = 0;
        ModeEventController.updateCooldownSkillEvent.Subscribe(_ => shots++);
        ModeEventController.companionCastSkillEvent.Subscribe((_, skill) => casts.Add(skill));
        game.WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy.IsVisible()), 20);
        // A pause lets the shots in flight land and fires no more; the bomb waits in it.
        GameController.UpdateBattleSpeed(0);
        game.Wait(3);
        (casts, shots) = ([], 0);
        ModeEventController.ThrowMiniBombSkill([.. companion.companionType], 100);
        Assert.Equal(1, game.Count("mini-bomb"));
        // The battle goes on with the partner's own clip held, so only the shots fired here fly.
        GameController.UpdateBattleSpeed(1);
        pet.figure.Speed = 0;
        game.WaitUntilGone("mini-bomb");
        Assert.Equal(0, shots);
        Assert.Empty(casts);

        // Its shot flies at an enemy in sight (the bomb may have felled those, and the next step out from the column),
        // and none dies under the hero's shots while it flies.
        game.WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy.IsVisible()), 10);
        foreach (var enemy in GameLogic.instance.enemies) enemy.Immortal = true;
        pet.figure.Signalled.Raise("attack");
        // Once its shot has struck, and no longer: the wave that follows this one's end sets its clip going again.
        game.WaitUntil(() => casts.Count > 0, 2).Wait(0.3f);
        Assert.Equal(["chime"], casts);
    }

    // Unlike a companion's in the main game, which keeps its own pace, a partner's bomb follows the battle's.
    [Fact]
    public void A_partners_mini_bomb_in_flight_follows_a_change_of_the_battle_speed()
    {
        var companion = FieldPartner();
        game.WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy.IsVisible()), 20);

        ModeEventController.ThrowMiniBombSkill([.. companion.companionType], 100);
        var bomb = game.Step().Find("mini-bomb");
        var start = bomb.WorldPosition;
        game.Wait(0.05f);
        var middle = bomb.WorldPosition;
        GameController.UpdateBattleSpeed(2);
        game.Wait(0.05f);
        Assert.False(bomb.IsGone);

        Assert.Equal(2, Vector2.Distance(middle, bomb.WorldPosition) / Vector2.Distance(start, middle), 0.3);
    }

    // A partner counts only from an equip of a relic, and each equip counts from nothing again, the same relic's too.
    [Fact]
    public void A_partners_relic_counter_starts_at_each_relic_equip()
    {
        var config = Play(Frost);
        // Nobody falls, so every shot finds its target.
        ModeEventController.UpdateBonusStats(StatsSource.Skill, PlayerStats.ATK, -100);
        ModeEventController.UpdateBonusStats(StatsSource.Skill, PlayerStats.HP, 1e6f);
        // Nor is hurt: a fall would start the next wave, which sets the partner's clip going again.
        ModeEventController.UpdateBonusStats(StatsSource.Skill, PlayerStats.DecreaseEnemyDamage, -100);
        GameController.UpdateBattleSpeed(1);
        var companion = config.companions[0];
        ModeEventModel.relicEffects.companionAttack["bell"] = ([.. companion.companionType], "chime", 3);
        ModeEventController.EquipPartner(companion.itemID, 0);
        game.Step();
        var pet = Assert.Single(ModeEventModel.currentAttackers!);
        List<string> casts = [];
        ModeEventController.companionCastSkillEvent.Subscribe((_, skill) => casts.Add(skill));
        int signals = 0;
        pet.figure.Signalled.Subscribe(signal => signals += signal == "attack" ? 1 : 0);
        game.WaitUntil(() => signals >= 6, 30);
        game.Wait(2);
        Assert.Empty(casts);

        // One shot an attack from here on, each fired by hand.
        pet.figure.Speed = 0;
        game.Wait(2);
        void Hits(int count)
        {
            for (int i = 0; i < count; i++) pet.figure.Signalled.Raise("attack");
            game.Wait(2);
        }
        Assert.Equal(0, MainModel.GetStatsValue(PlayerStats.TripleShot) + MainModel.GetStatsValue(PlayerStats.DoubleShot));
        ModeEventController.equipRelicEvent.Raise("bell");
        Hits(2);
        ModeEventController.equipRelicEvent.Raise("bell");
        Hits(2);
        Assert.Empty(casts);
        Hits(1);
        Assert.Equal(["chime"], casts);
    }

    // The percent that the throw names is not the season's: a bomb hits as the partner's shot does.
    [Fact]
    public void A_partners_mini_bomb_deals_the_partners_own_damage()
    {
        var config = Play(Frost);
        var companion = config.companions[0];
        ModeEventController.EquipPartner(companion.itemID, 0);
        game.ClearField();
        var pet = Assert.Single(ModeEventModel.currentAttackers!);
        var dummy = SkillRange.AddDummy(pet.X + 300, health: 1e6);
        GameController.UpdateBattleSpeed(1);
        Assert.Equal(0, MainModel.GetStatsValue(PlayerStats.CriticalHitChance));

        ModeEventController.ThrowMiniBombSkill([.. companion.companionType], 250);
        game.WaitUntilGone("mini-bomb");

        Assert.True(pet.PetDamage() > 0);
        Assert.Equal(pet.PetDamage(), dummy.MaxHealth - dummy.Health, 0.001);
    }
}
