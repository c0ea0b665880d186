/*
 * Covers the reward chest that crosses the main screen: what it may draw, when and where it flies,
 * and what its popup grants. A draw or a test puts a type and a value in
 * MainModel.flyingChestData, the popup shows them, and a claim pays gems or starts a cooldown
 * buff. The buff lives in the Blessing bonus source and runs on its own saved timer, which also
 * keeps another buff from being drawn.
 */
namespace Talvenor.Tests;

public sealed class FlyingChestTests
{
    /// <summary>
    /// Bounds fall to the hundred below, 450 to 400 and 1250 to 1200. Text that is no number and
    /// bounds in the wrong order still end in a usable range.
    /// </summary>
    [Theory]
    [InlineData("400", "1200", 400, 1200)]
    [InlineData("450", "1250", 400, 1200)]
    [InlineData("lots", "1200", 400, 1200)]
    [InlineData("1200", "400", 400, 1200)]
    public void Gems_come_in_hundreds_between_the_bounds(string low, string high, int min, int max)
    {
        using var game = TestGame.Start();
        RemoteConfig.flyingChestGemReward = [low, high];
        // A buff with time left takes the Blessing reward out of the draw, which the check on 100
        // further draws relies on.
        MainModel.flyingChestSkillCooldownRemainTime = 5;
        // Draws are random. From 400 to 1200 there are only nine possible values, so 300 draws are
        // enough to expect both ends among the gems.
        var gems = Enumerable.Range(0, 300).Select(_ => FlyingChestModel.Draw())
            .Where(draw => draw.type == FlyingChestType.Gem).Select(draw => draw.value).ToList();
        Assert.NotEmpty(gems);
        Assert.All(gems, value => Assert.True(value % 100 == 0 && value >= min && value <= max, $"{value}"));
        Assert.Contains(min, gems);
        Assert.Contains(max, gems);
        Assert.DoesNotContain(Enumerable.Range(0, 100).Select(_ => FlyingChestModel.Draw().type), type => type == FlyingChestType.Blessing);
        // Gold is worth 75 times the current price of an attack upgrade, so it follows the
        // player's progress.
        Assert.Equal(ConfigLoader.mainStatsConfig.GetStatsPrice(PlayerStats.ATK) * 75,
            Enumerable.Range(0, 100).Select(_ => FlyingChestModel.Draw()).First(draw => draw.type == FlyingChestType.Gold).value);
    }

    [Fact]
    public void The_chest_flies_after_its_wait_and_leaves_after_its_lifetime()
    {
        using var game = Quiet.Start(Saves.LateGame);
        var chest = game.Find<FlyingChest>("sky-chest");
        Assert.False(chest.flying);
        game.Wait(RemoteConfig.flyingChestDuration + 0.5f);
        Assert.True(chest.flying);
        Assert.True(game.CanClick("sky-chest"));
        // The extra 8 seconds leave room for the chest to finish its flight after its lifetime.
        game.Wait(RemoteConfig.flyingChestLifeTime + 8);
        Assert.False(chest.flying);
    }

    // Over the columns the chest hid their names ("Season" behind its gem, Mail behind its wings).
    [Fact]
    public void The_chest_flies_its_whole_way_under_the_left_columns_names_and_left_of_the_right_column()
    {
        using var game = Quiet.Start(Saves.LateGame);
        var main = GameScene.current!.main;
        var chest = game.Find<FlyingChest>("sky-chest");
        var body = (Widget)chest.FindByName("chest")!;
        // Set before Fly, so that this flight goes by the short lifetime.
        RemoteConfig.flyingChestLifeTime = 12;
        chest.Fly();
        var buttons = ClearPlace.ColumnRects(main.leftColumn).Concat(ClearPlace.ColumnRects(main.rightColumn)).ToList();
        // With an empty list of buttons the overlap check in the loop would pass without testing
        // anything.
        Assert.True(buttons.Count >= 8);
        float right = ClearPlace.RightColumnEdge(main), rightmost = float.MinValue;
        // Steps frame by frame, since a longer wait could jump over a moment of overlap. The limit
        // of 2000 frames ends the loop if the chest never lands, and the check after it then
        // fails.
        for (int frame = 0; chest.flying && frame < 2000; frame++)
        {
            game.Step();
            var rect = body.WorldRect;
            Assert.True(rect.Right <= right, $"frame {frame}: {rect} past the column at {right}");
            Assert.False(buttons.Any(button => button.Overlaps(rect)), $"frame {frame}: {rect} over {buttons.FirstOrDefault(button => button.Overlaps(rect))}");
            rightmost = Math.Max(rightmost, rect.Right);
        }
        Assert.False(chest.flying);
        // It still crosses the field: from the left edge to near the right column.
        Assert.True(rightmost > right - 200, $"{rightmost}");
    }

    [Fact]
    public void The_popup_grants_what_it_shows_even_when_a_new_flight_draws_another_reward()
    {
        using var game = Quiet.Start(Saves.LateGame);
        MainModel.removeAdForever = true;
        MainModel.flyingChestData = ((int)FlyingChestType.Gem, 700);
        GameController.OpenSecondZonePopup(SecondZonePopupType.FlyingChest);
        game.WaitFor("second-zone/claim");
        Assert.Equal("700", game.Text("second-zone/Gem/text"));
        // Stands for a new flight drawing while the popup is open. The popup must pay the 700 gems
        // it showed and must not start the 600-second buff now in the model.
        MainModel.flyingChestData = ((int)FlyingChestType.Blessing, 600);
        double gems = MainModel.totalGem, cooldown = Holdings.BonusOf(StatsSource.Blessing, PlayerStats.SkillCooldown);

        game.Click("second-zone/claim").Wait(1);

        Assert.Equal(gems + 700, MainModel.totalGem);
        Assert.Equal(cooldown, Holdings.BonusOf(StatsSource.Blessing, PlayerStats.SkillCooldown));
        Assert.Equal(0, MainModel.flyingChestSkillCooldownRemainTime);
    }

    [Fact]
    public void The_buff_chest_names_its_length_as_every_other_duration_does()
    {
        using var game = Quiet.Start(Saves.LateGame);
        MainModel.flyingChestData = ((int)FlyingChestType.Blessing, 600);
        GameController.OpenSecondZonePopup(SecondZonePopupType.FlyingChest);
        game.WaitFor("second-zone/claim");
        // The value of a Blessing reward is in seconds: 600 is shown as 10 minutes.
        Assert.Equal("10 m", game.Text("second-zone/Blessing/text"));
    }

    [Fact]
    public void A_buff_shortens_cooldowns_for_ten_minutes_a_second_extends_it_and_a_restart_keeps_it()
    {
        using var game = Quiet.Start(Saves.LateGame);
        MainModel.removeAdForever = true;
        double before = Holdings.BonusOf(StatsSource.Blessing, PlayerStats.SkillCooldown);
        // Raises the claim itself, without a popup or a flight, so only the buff is under test.
        PopupFlyingChest.claimFlyingChestEvent.Raise(FlyingChestType.Blessing);
        Assert.Equal(600, MainModel.flyingChestSkillCooldownRemainTime);
        Assert.Equal(before - 40, Holdings.BonusOf(StatsSource.Blessing, PlayerStats.SkillCooldown), 3);

        game.Wait(100);
        PopupFlyingChest.claimFlyingChestEvent.Raise(FlyingChestType.Blessing);
        // A second claim adds its time to what is left: 600 - 100 + 600 = 1100, with a little
        // slack for frames. The strength does not add up, so the cooldown stays 40 lower and not
        // 80.
        Assert.InRange(MainModel.flyingChestSkillCooldownRemainTime, 1098, 1101);
        Assert.Equal(before - 40, Holdings.BonusOf(StatsSource.Blessing, PlayerStats.SkillCooldown), 3);

        game.Restart();
        Assert.Equal(before - 40, Holdings.BonusOf(StatsSource.Blessing, PlayerStats.SkillCooldown), 3);
        // Waits out whatever remains after the restart, plus two seconds, to see the 40 given
        // back.
        game.Wait(MainModel.flyingChestSkillCooldownRemainTime + 2);
        Assert.Equal(0, MainModel.flyingChestSkillCooldownRemainTime);
        Assert.Equal(before, Holdings.BonusOf(StatsSource.Blessing, PlayerStats.SkillCooldown), 3);
    }
}
