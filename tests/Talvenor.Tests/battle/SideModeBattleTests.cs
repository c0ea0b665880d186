/*
 * Plays the side modes in a running battle and checks who wins, what is paid and what is recorded.
 * A test starts a mode through GameController.StartMode and only then takes Logic.currentMode,
 * which it drives by hitting enemies, killing the hero or calling FailStage. The outcome is read
 * from two lists that collect the mode of each win and failure event, or from the results left in
 * ModeModel. Game time moves only as a test waits or steps, so the order of hits, calls and waits
 * decides what is tested.
 */
namespace Talvenor.Tests;

public sealed class SideModeBattleTests : FieldTest
{
    readonly List<PlayMode> m_wins, m_failures;

    /// <summary>
    /// xUnit builds a new instance for each case, so both lists start empty and record from before
    /// the mode starts.
    /// </summary>
    public SideModeBattleTests() =>
        (m_wins, m_failures) = (Record(GameController.winBattleEvent), Record(GameController.failBattleEvent));

    [Theory]
    [InlineData(PlayMode.BossRush)]
    [InlineData(PlayMode.GoldRush)]
    [InlineData(PlayMode.VillageRaid)]
    [InlineData(PlayMode.DwarvenKing)]
    [InlineData(PlayMode.SecretUndeadRoom)]
    [InlineData(PlayMode.AngryGiantNewbie)]
    public void A_strong_hero_with_a_long_range_wins_once_and_no_kill_pays(PlayMode mode)
    {
        foreach (var stat in new[] { PlayerStats.ATK, PlayerStats.HP, PlayerStats.BasicAttackDamage }) Boost(stat, 1e30f);
        Boost(PlayerStats.ASPD, 900);
        Boost(PlayerStats.IncreaseRange, 900);
        GameController.StartMode(mode, 0);
        var battle = Logic.currentMode!;
        // Taken after the mode has started, so the comparison below covers the kills of this
        // battle alone.
        double coins = MainModel.totalCoin;

        Game.WaitUntil(() => m_wins.Count > 0, limit: 120);
        Assert.Equal(coins, MainModel.totalCoin);
        // A battle already won is told to fail: the two seconds that follow give a second win or a
        // late failure time to reach the lists, which must still hold one win and nothing else.
        battle.FailStage();
        Game.Wait(2);

        Assert.Equal([mode], m_wins);
        Assert.Empty(m_failures);
    }

    [Fact]
    public void A_last_kill_during_the_fade_of_a_defeat_does_not_win()
    {
        GameController.StartMode(PlayMode.GoldRush, 0);
        var hoard = NextEnemy();

        // The defeat has to come before the kill. The other way round, the last enemy's death
        // would be a plain win.
        Logic.currentMode!.FailStage();
        hoard.TakeDamage(1e300, false);
        Game.Wait(1);

        Assert.Equal([PlayMode.GoldRush], m_failures);
        Assert.Empty(m_wins);
    }

    [Fact]
    public void The_hoard_flinches_anew_at_every_hit_and_what_slows_enemies_slows_its_clips()
    {
        // Makes BonusMoveSpeed differ from 1, as the range check below confirms. At 1 the speed
        // and stride comparisons would hold even if nothing slowed the enemies.
        Boost(PlayerStats.DecreaseEnemySpeed, -50);
        GameController.StartMode(PlayMode.GoldRush, 0);
        // Taken as it walks in: it stands still as soon as it is in sight.
        Game.WaitUntil(() => Logic.enemies.Count > 0);
        var hoard = Logic.enemies[0];
        var flinch = hoard.body.Tracks[1];
        Assert.Equal(EnemyBase.BonusMoveSpeed * MainModel.battleSpeed, hoard.body.Speed, 4);
        Assert.InRange(EnemyBase.BonusMoveSpeed, 0.1f, 0.9f);

        // It sets out at the battle's pace; once the battle speed changes, what slows enemies slows its walk too.
        float setOut = Stride(hoard);
        // Passes the speed already in force, so the battle's own pace stays the same and the ratio
        // of the two strides is the slowing alone.
        GameController.UpdateBattleSpeed(MainModel.battleSpeed);
        Assert.Equal(EnemyBase.BonusMoveSpeed, Stride(hoard) / setOut, 3);

        Game.WaitUntil(hoard.IsVisible);
        hoard.TakeDamage(1, false);
        // Lets the first flinch run a few frames, so that a restart shows as a track time smaller
        // than the one noted here.
        Game.Step(6);
        float into = flinch.Time;
        hoard.TakeDamage(1, false);
        Assert.Equal(("hit", true), (flinch.Clip, flinch.Time < into));

        hoard.Immortal = true;
        Game.Wait(2);
        Assert.Null(flinch.Clip);
    }

    [Fact]
    public void The_kings_record_counts_the_full_bars_and_the_share_of_the_last()
    {
        GameController.StartMode(PlayMode.DwarvenKing, 0);
        var mode = (ModeDwarvenKing)Logic.currentMode!;
        var king = NextEnemy();
        double first = mode.modeConfig.GetKingData(0).health, second = mode.modeConfig.GetKingData(1).health;

        // Twenty more than the first bar holds: the bar empties and the rest carries over, leaving
        // the second bar at its full health less 20.
        king.TakeDamage(king.Health + 20, false);
        Assert.Equal(second - 20, king.Health);
        king.TakeDamage(king.Health * 0.75, false);
        mode.FailStage();

        Assert.Equal((first + 0.75 * second, 1), ModeModel.currentDwarvenResult);
    }

    // Ended before the king stands on the field, the battle has done him no damage.
    [Fact]
    public void A_king_battle_that_ends_before_the_king_appears_records_no_damage()
    {
        GameController.StartMode(PlayMode.DwarvenKing, 0);
        var mode = (ModeDwarvenKing)Logic.currentMode!;
        mode.FailStage();

        Assert.Equal((0, 0), ModeModel.currentDwarvenResult);
    }

    /// <summary>
    /// The same defeat counts as a failure at level 0 and as a win at level 3, so exactly one of
    /// the two lists gets an entry.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    public void A_great_hit_skips_the_giants_bars_and_a_defeat_wins_from_level_one(int level, bool wins)
    {
        AngryGiantModel.level = level;
        GameController.StartMode(PlayMode.AngryGiantNewbie, -1);
        var mode = (ModeAngryGiantNewbie)Logic.currentMode!;
        var giant = NextEnemy();
        double Bar(int wave) => mode.modeConfig.GetAngryGiantData(0, level, wave).health;

        // One hit worth what is left of the current bar, all of bars 1 and 2 and half of bar 3. It
        // must move the wave straight to 3 and leave half of that bar.
        giant.TakeDamage(giant.Health + Bar(1) + Bar(2) + Bar(3) / 2, false);
        Assert.Equal(3, mode.currentWave);
        Assert.Equal(0.5, giant.Health / Bar(3), 6);
        mode.FailStage();

        Assert.Equal((wins ? 1 : 0, wins ? 0 : 1), (m_wins.Count, m_failures.Count));
    }

    [Fact]
    public void The_legions_heroes_fall_one_at_a_time_and_the_last_loses()
    {
        var heroes = CharacterModel.characterConfig.characters.Take(3).Select(hero => hero.characterID).ToList();
        ModeModel.currentCharacterSelectLegion = heroes;
        GameController.StartMode(PlayMode.Legion, 0);
        // The field stays empty until ChangeBattleField is called, so the enemies come only after
        // that call.
        Assert.Empty(Game.Wait(2).FindAll<EnemyBase>());
        GameController.ChangeBattleField();
        Game.WaitUntil(() => Hero.IsAttack);

        KillHero();
        Game.Wait(1.5f);
        Assert.Equal(heroes[1], CharacterModel.currentCharacter);
        Assert.True(Hero.IsAttack && Logic.enemies.Count > 0);
        KillHero();
        // Checked between the second and the third death: with one hero left the battle is not
        // lost yet.
        Assert.Empty(m_failures);
        KillHero();

        Assert.Equal([PlayMode.Legion], m_failures);
        Assert.Equal(heroes[0], CharacterModel.currentCharacter);
    }

    [Fact]
    public void Dying_in_the_undead_room_keeps_its_chests_and_leaving_restores_the_pace()
    {
        // Read before the mode starts, since this is the value that leaving the room has to bring
        // back.
        float pace = DifficultyModel.speedEnemyBase;
        GameController.StartMode(PlayMode.SecretUndeadRoom, 0);
        var drop = ((ModeSecretUndeadRoom)Logic.currentMode!).modeConfig.currentSecretWave.stone[0];

        for (int i = 0; i < drop.monster; i++) KillNextEnemy();
        Game.Wait(0.2f);
        KillHero();
        // The hero's death ends the room through the win event, so the event alone does not tell a
        // cleared room from a lost one; undeadRoomWin does.
        Game.WaitUntil(() => m_wins.Count > 0);

        Assert.False(ModeModel.undeadRoomWin);
        Assert.Equal(drop.amountChest, ModeModel.currentSecretUndeadRoomReward[drop.earringChest]);
        GameController.StartMode(PlayMode.Normal, -1);
        Assert.Equal((pace, 1), (DifficultyModel.speedEnemyBase, MainModel.battleSpeed));
    }

    /// <summary>
    /// Difficulty 4 is swept, which makes the quest value 5. A value of 2 rises to 5, while 7 is
    /// already higher and stays.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(7, 7)]
    public void A_sweep_raises_the_quest_to_its_own_level_and_not_the_campaigns(int before, int after)
    {
        EnterStage(40, 0);
        QuestModel.questDungeons[(int)PlayMode.BossRush] = before;
        ModeModel.currentDifficultyMode = 4;

        GameController.WinBattle(PlayMode.BossRush);

        Assert.Equal(after, QuestBridge.GetQuestPropertyInfo(QuestPropertyType.BossRush));
    }

    /// <summary>
    /// Distance covered to the left in one step, positive because X falls. The enemy must be
    /// walking, or a stride of zero would spoil the ratio built from it.
    /// </summary>
    float Stride(EnemyBase enemy)
    {
        Assert.True(enemy.IsWalking);
        float x = enemy.X;
        Game.Step();
        return x - enemy.X;
    }
}
