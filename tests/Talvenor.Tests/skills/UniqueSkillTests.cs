/*
 * Plays the heroes' own skills in a running game and checks what they do to enemies, to the player
 * and to the cast events. Most tests begin with Start, which gives a fresh save and a cleared
 * field, then call PlayHero to put a hero's skill in play and AddDummy for a target. Time moves
 * only when a test asks for it through game.Wait or game.WaitUntil, so cast times can be compared
 * with small tolerances. A recorder or handler hears only what is raised after it subscribes, so
 * its place before or after PlayHero decides whether the first cast is counted.
 */
using static Talvenor.Harness.SkillRange;

namespace Talvenor.Tests;

public class UniqueSkillTests
{
    static TestGame Start() => TestGame.Start(Saves.Fresh).ClearField();

    /// <summary>
    /// The returned list is live: the subscription goes on adding to it after the return, so a
    /// caller keeps the list, lets the game run and then reads it. The event's text is ignored and
    /// only the moment counts.
    /// </summary>
    static List<double> RecordTimes(Event<string> source)
    {
        List<double> times = [];
        source.Subscribe(_ => times.Add(Time.Seconds));
        return times;
    }

    [Fact]
    public void Every_hero_has_a_skill_that_hurts_a_boss()
    {
        using var game = Start();
        // One body serves every hero: some skills answer to events and not to time alone, so each
        // pass raises a boss hit, a run of hits on the player and a battlefield join before it
        // waits.
        foreach (var hero in CharacterModel.characterConfig.characters)
        {
            var skill = PlayHero(hero.characterID);
            var boss = AddDummy(-40, id: "boss_tuskarrow");
            CharacterController.DealDamageBoss(boss.collider);
            // A damage of 0 announces a hundred hits without asking for any of the player's
            // health.
            for (int hit = 0; hit < 100; hit++) GameController.PlayerTakeDamage(0);
            GameController.JoinBattleField(skill is UnitSkillHeroL);

            game.Wait(6);

            // The hero's id is the failure message, since a failure inside the loop would not
            // otherwise tell which hero it was.
            Assert.True(boss.Health < boss.MaxHealth, hero.characterID);
            Assert.Empty(World.Root.FindAll<BulletFollow>());
            // Takes this pass's boss away, so that the next hero's skill finds only its own.
            GameLogic.instance.ClearAllEnemies();
        }
    }

    [Fact]
    public void Of_two_heroes_sharing_a_skill_the_last_one_lends_it_its_star()
    {
        using var game = Start();
        var heroes = CharacterModel.characterConfig.characters;
        // The last hero's own id is kept because the test overwrites it in the config object
        // itself; the finally block puts it back even when the assertion throws.
        var (first, last, own) = (heroes[0], heroes[^1], heroes[^1].unitSkillId);
        last.unitSkillId = first.unitSkillId;
        try
        {
            // Both heroes now match the id, so the result shows that the lookup settles on the
            // later one in the list.
            Assert.Same(last, UnitPlayerSkill.SkillHero(first.unitSkillId));
        }
        finally
        {
            last.unitSkillId = own;
        }
    }

    [Fact]
    public void The_level_that_opens_the_skill_casts_it_once()
    {
        using var game = Start();
        var (hero, casts) = (CharacterModel.currentHero, RecordTimes(CharacterController.castSkillEvent));

        // Brings the hero to exactly one level below the unlock: with an unlock at 10 and a hero
        // at 1 it adds 10 - 1 - 1 = 8, which gives 9. No cast may have happened yet.
        CharacterController.IncreaseCharacterLevel(hero.characterID, hero.unitSkill!.levelUnlock - 1 - hero.level);
        Assert.Empty(casts);

        CharacterController.IncreaseCharacterLevel(hero.characterID, 1);
        // The level just gained has already cast the skill, so this further activation must not
        // add a second cast.
        hero.unitSkill.Activate();
        Assert.Single(casts);
    }

    [Fact]
    public void The_eye_is_open_for_3_4_seconds_and_the_cooldown_follows_in_half_seconds_of_battle_time()
    {
        using var game = Start();
        var casts = RecordTimes(CharacterController.castSkillEvent);
        var ends = RecordTimes(CharacterController.skillCastCompleteEvent);
        GameController.UpdateBattleSpeed(2);

        // The cooldown is shortened after the first cast has begun but before it ends, in time for
        // the wait that follows that cast.
        PlayHero("koggle").unitSkill.seconds = 1.2f;
        game.Wait(4.3f);

        // The 3.4 seconds hold at battle speed 2, so the open eye runs on unscaled time.
        Assert.Equal(3.4, ends[0] - casts[0], 0.04);
        // A cooldown of 1.2 is counted in half seconds and so takes three of them, 1.5 of battle
        // time, which at speed 2 pass in 0.75 seconds.
        Assert.Equal(0.75, casts[1] - ends[0], 0.04);
        Assert.Equal(11, World.Root.FindAll<BulletFollow>().Count());
        // The bullets must be gone directly after the death, with no step of the game in between.
        GameController.PlayerDie();
        Assert.Empty(World.Root.FindAll<BulletFollow>());
    }

    [Theory]
    [InlineData("briala")]
    [InlineData("aurelith")]
    [InlineData("tobbin")]
    [InlineData("character-limited-1")]
    [InlineData("koggle")]
    public void A_skill_set_up_in_a_pause_completes_once_and_casts_again_after_it(string hero)
    {
        using var game = Start();
        var casts = RecordTimes(CharacterController.castSkillEvent);
        var ends = RecordTimes(CharacterController.skillCastCompleteEvent);
        GameController.UpdateBattleSpeed(0);
        PlayHero(hero);
        // Fifteen seconds at speed 0 must not bring a second cast, because the cooldown does not
        // run in a pause.
        game.Wait(15);
        Assert.Single(casts);

        GameController.UpdateBattleSpeed(1);
        // Looks every quarter second, for at most 60 * 0.25 = 15 seconds, and stops soon after the
        // second cast. That cast has then had no time to complete, so one completion in all proves
        // that the first cast ended just once.
        for (int wait = 0; wait < 60 && casts.Count < 2; wait++) game.Wait(0.25f);

        Assert.Equal((2, 1), (casts.Count, ends.Count));
    }

    [Fact]
    public void A_fireball_thrown_in_a_pause_completes_its_cast_after_its_flight_time_and_flies_at_the_resume()
    {
        using var game = Start();
        var ends = RecordTimes(CharacterController.skillCastCompleteEvent);
        GameController.UpdateBattleSpeed(0);
        PlayHero("character-limited-1");
        // The path is read from the skill's prefab, so the expected time follows the config when
        // delay, speed or end points change.
        var path = ((UnitSkillHeroHTemplate)CharacterModel.characterConfig.GetCharacter("character-limited-1")!.unitSkill!.prefab!).fireBall;
        // Distance over speed gives the flight time: 6 units at a speed of 3 take 2 seconds.
        float flight = Vector2.Distance(path.startPos, path.finishPos) / path.speed;

        game.Wait(path.delay + flight + 0.2f);

        Assert.Single(ends);
        // The cast is complete by the clock while the ball itself still exists; only after the
        // resume may its X grow.
        var ball = Assert.Single(World.Root.FindAll<UnitSkillFireBallFX>());
        var start = ball.Position;
        GameController.UpdateBattleSpeed(1);
        game.Wait(0.3f);
        Assert.True(ball.Position.X > start.X);
    }

    [Fact]
    public void Toxic_orbs_double_up_to_256_times_and_start_over_when_the_hero_dies()
    {
        using var game = Start();
        var skill = PlayHero("fizwick");
        var ends = RecordTimes(CharacterController.skillCastCompleteEvent);
        // Without a cooldown the casts follow one another closely enough for ten to complete
        // within the 30 seconds waited below.
        skill.unitSkill.seconds = 0;
        // Taken before any cast completes, this is the undoubled damage that the later figures are
        // multiples of.
        double first = skill.GetTotalDamage().damage;

        game.Wait(3);
        Assert.Equal(2 * first, skill.GetTotalDamage().damage, 6);

        game.Wait(27);
        // Eight doublings make 2^8 = 256. At least ten completions prove that the damage was held
        // at that limit and had not merely reached it.
        Assert.True(ends.Count >= 10);
        Assert.Equal(256 * first, skill.GetTotalDamage().damage, 6);

        GameController.PlayerDie();
        Assert.Equal(first, skill.GetTotalDamage().damage, 6);
    }

    [Fact]
    public void Partner_damage_is_that_of_the_pets_on_the_field_also_after_a_change_of_hero()
    {
        using var game = TestGame.Start(Saves.MidGame).ClearField();
        var skill = PlayHero("tobbin");

        // A slot without a pet is null in the list and adds 0 to the sum.
        Assert.Equal(CompanionSpawner.instance.pets.Sum(pet => pet?.PetDamage() ?? 0), skill.CalculateTotalPartnerDamage());

        for (int slot = 0; slot < CompanionSpawner.instance.pets.Count; slot++)
            CompanionController.EquipCompanion(slot, CompanionModel.currentCompanions[slot], false);
        Assert.Equal(1000, skill.CalculateTotalPartnerDamage());
    }

    [Fact]
    public void A_description_without_a_text_for_its_key_is_the_records_own()
    {
        using var game = Start();
        var skill = CharacterModel.characterConfig.unitSkillConfig.unitSkills[0];
        string text = skill.LocalizedDescriptionString;
        // This is a plain string, not an interpolated one: the braces stay in the text, and the
        // skill fills in its seconds when the description is read.
        skill.description = "Strikes every {seconds} s.";

        // The new description changes nothing as long as the key still finds a text; it shows only
        // once languageId is cleared.
        Assert.Equal(text, skill.LocalizedDescriptionString);
        skill.languageId = "";
        Assert.Equal($"Strikes every {skill.seconds} s.", skill.LocalizedDescriptionString);
    }

    [Theory]
    [InlineData("boss_tuskarrow")]
    [InlineData("house_hut")]
    [InlineData("boss_dwarven_king")]
    public void A_storm_cloud_leaves_with_its_enemy_and_marks_it_again_when_it_is_reused(string id)
    {
        using var game = Start();
        PlayHero("zahrim");

        // Setting the same hero up again must not let the old skill's teardown switch the new one off.
        GameController.ActivateNormalBattleField(true);
        // The second pass repeats the whole life of an enemy with the same id, to show that one
        // which has lost its cloud is marked anew.
        for (int life = 0; life < 2; life++)
        {
            var enemy = AddDummy(200, id: id);
            // The enemy already stands at 200. The order to move is given all the same, because
            // the mark falls as an enemy sets out.
            enemy.Move(200);
            // A boss stands whole half a second before it can be hit: the cloud's strike on the second finds it.
            game.Wait(1.1f);
            var cloud = Assert.Single(enemy.FindAll<StormCloud>());
            Assert.True(enemy.Health < enemy.MaxHealth);
            // However tall the boss, its cloud stays in the field, under the stage's progress bar.
            Assert.InRange(cloud.WorldPosition.Y, enemy.WorldPosition.Y, GameScene.current!.main.stage.WorldRect.Bottom);

            GameLogic.instance.ClearAllEnemies();
            // Hidden children are searched too, so a cloud that was only switched off and left on
            // the enemy would fail here.
            Assert.Empty(enemy.FindAll<StormCloud>(includeHidden: true));
        }
    }

    [Fact]
    public void The_fire_ring_heals_and_burns_four_times_and_no_hit_restarts_it_meanwhile()
    {
        using var game = Start();
        // The dummy's lost health divided by the damage of one burn gives the number of burns.
        var (skill, dummy) = (PlayHero("suzuvi"), AddDummy(-100));
        List<float> heals = [];
        GameController.playerHealEvent.Subscribe(heals.Add);

        GameController.PlayerTakeDamage(1);
        game.Wait(1);
        // This hit falls while the ring is still burning. A restart would add a second entry to
        // heals and further burns to the dummy.
        GameController.PlayerTakeDamage(1);
        game.Wait(3);

        Assert.Equal([0.01f], heals);
        Assert.Equal(4, (dummy.MaxHealth - dummy.Health) / skill.GetTotalDamage().damage, 2);
    }

    // Marked as it sets out behind the right column, a boss is struck on the second from its mark, the seconds before it
    // stepped out into sight passing without a strike.
    [Fact]
    public void A_storm_cloud_strikes_on_the_second_from_its_mark_and_only_once_the_boss_is_in_sight()
    {
        using var game = Start();
        PlayHero("zahrim");
        GameController.ActivateNormalBattleField(true);
        var boss = AddDummy(700, id: "boss_tuskarrow");
        boss.Move(200);
        // The mark falls at the move, so the clock is read right after it. NaN stands for not yet
        // seen, which is why the code below tests it with IsNaN.
        double marked = Time.Seconds, seen = double.NaN;
        List<double> strikes = [];
        var health = boss.Health;
        // The condition also does the recording: it notes the first moment in sight, and then each
        // drop in health as a strike, timed from the mark. Health is updated with each strike so
        // that one drop is not counted twice.
        game.WaitUntil(() =>
        {
            if (double.IsNaN(seen) && boss.IsVisible()) seen = Time.Seconds;
            if (boss.Health < health) (health, strikes) = (boss.Health, [.. strikes, Time.Seconds - marked]);
            return strikes.Count == 2;
        }, limit: 10);

        Assert.True(strikes[0] >= seen - marked, $"struck at {strikes[0]}, in sight at {seen - marked}");
        // Each strike is compared with its nearest whole second: 3.02 passes against 3, while 3.3
        // is too far off.
        Assert.All(strikes, at => Assert.Equal(Math.Round(at), at, 0.05));
        Assert.Equal(1, strikes[1] - strikes[0], 0.05);
    }

    [Fact]
    public void A_storm_cloud_goes_with_the_boss_that_it_kills()
    {
        using var game = Start();
        PlayHero("zahrim");
        // With a health of 1 the first strike kills, so the cloud has to go in the middle of its
        // own work.
        var boss = AddDummy(200, id: "boss_tuskarrow", health: 1);

        boss.Move(200);
        // Struck on the second from its mark, once it has stood whole in sight.
        game.Wait(1.2f);

        Assert.DoesNotContain(boss, GameLogic.instance.enemies);
        Assert.Empty(boss.FindAll<StormCloud>(includeHidden: true));
    }
}
