/*
 * Checks how blessings are started, timed, levelled and saved, and what they add to the bonus
 * table. Free claims, automatic starts, the VIP level and the flying chest's buff all write to the
 * one Blessing source, so the tests compare totals of that source before and after an action. Time
 * passes only through game.Wait, and a restart reloads the state from the save.
 */
namespace Talvenor.Tests;

public sealed class BlessingTests
{
    /// <summary>
    /// Reads the Blessing source alone, so bonuses from other sources cannot disturb a comparison.
    /// </summary>
    static double Bonus(PlayerStats stat) => Holdings.BonusOf(StatsSource.Blessing, stat);

    /// <summary>
    /// The level counts from zero and is half the advertisements, rounded down: 3 gives 1, 58 gives
    /// 29, and 500 stays at 29, the thirtieth level.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(58, 29)]
    [InlineData(500, 29)]
    public void Two_advertisements_make_a_level_up_to_thirty(int ads, int level)
    {
        using var game = TestGame.Start();
        BlessingModel.UpdateAdCounter(BlessingType.Hermes, ads);
        Assert.Equal(level, BlessingModel.GetBlessingLevel(BlessingType.Hermes));
    }

    [Fact]
    public void A_free_blessing_runs_its_time_lights_its_figure_blinks_at_the_end_and_gives_its_bonus_back()
    {
        using var game = Quiet.Start(Saves.LateGame);
        double before = Bonus(PlayerStats.SkillCooldown);
        // Taken before the claim, at the level held then, because this is the amount the running
        // blessing must take off the cooldown.
        float value = BlessingModel.config.GetBlessingDataByType(BlessingType.Hermes)!.values[BlessingModel.GetBlessingLevel(BlessingType.Hermes)];

        game.Click("main/blessing").Click("blessing/Hermes/free");

        Assert.True(BlessingModel.IsFreeClaimed(BlessingType.Hermes));
        Assert.Equal(before - value, Bonus(PlayerStats.SkillCooldown), 3);
        Assert.True(game.IsShown("blessing/Hermes/timer-frame"));
        Assert.False(game.IsShown("blessing/Hermes/free"));
        int duration = BlessingModel.config.blessingTimes[(int)BlessingType.Hermes];
        // Read before any waiting, so the timer must still show the full duration.
        Assert.Equal(TimeSpan.FromSeconds(duration).ToString(@"mm\:ss"), game.Text("blessing/Hermes/timer"));
        var clock = game.Find<Widget>("blessing/Hermes/timer-frame").Descendants().OfType<Image>().Single();
        Assert.False(clock.WorldRect.Overlaps(game.Find<Widget>("blessing/Hermes/timer").WorldRect));

        // Leaves about 30 seconds, inside the blinking stretch. The range to 31 allows for frame
        // rounding, and the 35 seconds waited afterwards run past the end.
        game.Wait(duration - 30);
        Assert.InRange(BlessingModel.GetTimer(BlessingType.Hermes), 1, 31);
        Assert.Equal(BlessingLook.Blinking, BlessingRunner.LookOf(BlessingType.Hermes));
        game.Wait(35);
        Assert.Equal(0, BlessingModel.GetTimer(BlessingType.Hermes));
        Assert.Equal(before, Bonus(PlayerStats.SkillCooldown), 3);
        Assert.True(game.IsShown("blessing/Hermes/receive"));
    }

    [Fact]
    public void A_restart_rebuilds_the_source_from_what_runs_and_keeps_a_running_chest_buff()
    {
        using var game = Quiet.Start(Saves.LateGame);
        BlessingController.ClaimFreeBlessing(BlessingType.Hercules);
        MainModel.UpdateFlyingChestSkillCooldownRemainTime(600);
        // Puts a wrong cooldown of 77 into the save. If the restart trusted the stored table
        // instead of rebuilding it, the 77 would show up in the checks below.
        MainModel.allBonusStats[(int)StatsSource.Blessing].Value[PlayerStats.SkillCooldown] = 77;
        MainModel.allBonusStats[(int)StatsSource.Blessing].Save();
        game.Restart();

        int vip = BlessingModel.vipLevel;
        // Attack is the sum of two parts in the same source: the running Hercules blessing and the
        // standing bonus of the VIP level.
        Assert.Equal(BlessingModel.GetBonus(BlessingType.Hercules) + BlessingModel.GetVIPAttackByLevel(vip), Bonus(PlayerStats.ATK), 3);
        Assert.Equal(-BlessingModel.ChestCooldownBonus, Bonus(PlayerStats.SkillCooldown), 3);
        Assert.Equal(0, Bonus(PlayerStats.GoldBonus), 3);
    }

    [Fact]
    public void Auto_blessing_starts_what_is_idle_counts_each_start_and_restarts_by_itself()
    {
        using var game = Quiet.Start(Saves.LateGame);
        BlessingController.ClaimFreeBlessing(BlessingType.Plutus);
        int watched = MainModel.rewardedAdWatched;

        BlessingController.AutoBlessing();

        // Plutus already runs from the free claim, so only the other two start, and each start
        // counts as one watched advertisement.
        Assert.Equal(watched + 2, MainModel.rewardedAdWatched);
        Assert.Equal([0, 1, 1], Enum.GetValues<BlessingType>().Select(BlessingModel.GetAdCounter));
        // Two seconds past the end of Plutus, with no second call to AutoBlessing: its counter
        // going from 0 to 1 shows that it started again by itself.
        game.Wait(BlessingModel.config.blessingTimes[(int)BlessingType.Plutus] + 2);
        Assert.Equal(1, BlessingModel.GetAdCounter(BlessingType.Plutus));
        Assert.True(BlessingModel.BlessingActivating(BlessingType.Plutus));
        Assert.Equal(BlessingLook.On, BlessingRunner.LookOf(BlessingType.Hermes));
    }

    [Fact]
    public void Each_advertisement_raises_the_vip_level_by_one_at_most()
    {
        using var game = Quiet.Start(Saves.LateGame);
        var rows = BlessingModel.config.blessingVIPConfig.values;
        int start = BlessingModel.vipLevel;
        // Enough advertisements for three more levels at once, so a rise of only one after the
        // first call comes from the limit per call and not from a lack of advertisements.
        MainModel.rewardedAdWatched = rows.Take(start + 3).Sum(row => row.nextLevelCondition);
        double atk = Bonus(PlayerStats.ATK);

        GameController.RewardedAdWatched();
        Assert.Equal(start + 1, BlessingModel.vipLevel);
        // The new level's attack replaces the old one's instead of adding to it.
        Assert.Equal(atk - rows[start].bonusAtk + rows[start + 1].bonusAtk, Bonus(PlayerStats.ATK), 3);
        GameController.RewardedAdWatched();
        GameController.RewardedAdWatched();
        GameController.RewardedAdWatched();
        // Four calls in all, yet three levels: the last call finds the next condition unmet.
        Assert.Equal(start + 3, BlessingModel.vipLevel);
    }

    [Fact]
    public void The_popup_shows_the_level_as_its_number_the_bonus_as_a_percent_and_the_vip_bonus_of_the_level_held()
    {
        using var game = Quiet.Start(Saves.LateGame);
        // The level is written to the save, and the restart makes the model read it from there.
        ConfigLoader.cloudSave.SetValue("blessing-vip-level", 0);
        game.Restart();
        // UpdateAdCounter adds to the counter, so the difference brings it to exactly 7. Half of
        // that is level 3, which the popup shows as 4 while the bonus still comes from values[3].
        BlessingModel.UpdateAdCounter(BlessingType.Hermes, 7 - BlessingModel.GetAdCounter(BlessingType.Hermes));
        var hermes = BlessingModel.config.GetBlessingDataByType(BlessingType.Hermes)!;
        var vip = BlessingModel.config.GetBlessingVIPData(0);

        game.Click("main/blessing").Wait(1);

        Assert.Equal("4", game.Text("blessing/Hermes/level"));
        Assert.Equal(GameUtils.PercentText(hermes.values[3]), game.Text("blessing/Hermes/value"));
        // Level 0 gives none, so each line says only what the next level brings, with no "+0%".
        var next = BlessingModel.config.GetBlessingVIPData(1);
        Assert.Equal(0, vip.bonusAtk);
        Assert.Equal($"+{GameUtils.PercentText(next.bonusAtk)}", game.Find<Label>("blessing/vip-attack").PlainText.Trim());
        Assert.EndsWith($"+{GameUtils.PercentText(next.bonusHP)}", game.Text("blessing/vip-hp"));
    }
}
