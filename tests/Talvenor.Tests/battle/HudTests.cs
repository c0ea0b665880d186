/*
 * Checks what the battle screen shows and offers: the boss countdown, side mode timers, the king's
 * bar, the speed button and the damage numbers. Tests drive the game through its buttons or
 * GameController, let time pass, and compare labels and widgets with the state in MainModel.
 * Battle time and real time differ here: UpdateBattleSpeed(0) stops the battle while Wait still
 * passes seconds, and several tests depend on which clock a timer follows. Restart carries
 * progress over, which shows what is saved.
 */
namespace Talvenor.Tests;

public class HudTests
{
    /// <summary>A hero who can neither win nor die.</summary>
    static TestGame StartStalemate(int wave = 0)
    {
        var game = TestGame.Start();
        // Health of this level outlasts the blows of stage 60, while the hero's damage stays too
        // low to clear it.
        MainModel.UpdateStatsLevel(PlayerStats.HP, 4000);
        (MainModel.currentStage, MainModel.currentWave) = (60, wave);
        return game.AtQuest(20).Wait(0.1f);
    }

    [Fact]
    public void The_boss_countdown_runs_in_battle_time_and_the_button_calls_the_boss_again()
    {
        using var game = StartStalemate(ModeNormal.BossWave).WaitFor("stage/boss-time");
        int failures = 0;
        GameController.failBattleEvent.Subscribe(_ => failures++);

        GameController.UpdateBattleSpeed(0);
        // The countdown lasts about 30 battle seconds. These 40 stopped seconds must cost nothing,
        // the next 29 leave it running, and 1.5 more end it.
        game.Wait(40);
        GameController.UpdateBattleSpeed(1);
        Assert.False(game.Wait(29).IsShown("stage/boss") || MainModel.waitBossWave);

        game.Wait(1.5f);
        // Running out of time returns the hero to wave 0 of the same stage with the boss waiting.
        // It does not count as a lost battle, so failBattleEvent stays silent.
        Assert.Equal((60, 0, true, 0), (MainModel.currentStage, MainModel.currentWave, MainModel.waitBossWave, failures));
        // Its pop draws the eye without covering the field.
        float widest = 0;
        // The condition doubles as a probe: whenever it is polled it notes the button's width,
        // until the hand appears and ends the wait.
        game.WaitUntil(() =>
        {
            if (game.IsShown("stage/boss"))
                widest = Math.Max(widest, game.Find<Widget>("stage/boss").Children.OfType<Image>().First().WorldRect.Width);
            return game.IsShown("boss/hand");
        }, 3);
        Assert.InRange(widest, game.Find<Widget>("stage/boss").WorldRect.Width, Screen.Bounds.Width / 2);
        // The waiting boss has to survive a restart; the click then clears the flag, hides the
        // button and starts a new countdown.
        game.Restart().WaitFor("boss/hand").Click("stage/boss").WaitFor("stage/boss-time");
        Assert.False(MainModel.waitBossWave || game.IsShown("stage/boss"));
    }

    // A fill laid over the figure at part strength lets the parts behind show through the front ones: a ghost in a still.
    [Fact]
    public void A_hurt_hero_is_tinted_red_whole_for_a_moment_and_then_is_himself_again()
    {
        using var game = StartStalemate();
        var body = BattleFieldController.instance!.player.body;
        GameController.PlayerTakeDamage(1);
        // The red comes from the tint alone, at full alpha, with no flash over it.
        Assert.Equal(0, body.Flash);
        Assert.Equal(1, body.Tint.A);
        Assert.True(body.Tint.R > body.Tint.G && body.Tint.G < 0.9f, $"{body.Tint}");
        game.Wait(0.3f);
        Assert.Equal((Color.White, 0f), (body.Tint, body.Flash));
    }

    [Fact]
    public void A_side_mode_counts_down_turns_red_and_fails_once()
    {
        using var game = StartStalemate();
        int failures = 0;
        GameController.failBattleEvent.Subscribe(_ => failures++);
        GameController.StartMode(PlayMode.GoldRush, 50);
        Assert.False(game.IsShown("quest/turn-in") || game.IsShown("main/daily") || game.IsShown("stage/waves"));

        var time = game.Find<Label>("mode-timer/time");
        game.WaitUntil(() => time.Text == "00:05", 90);
        Assert.Equal(Color.White, time.Color);
        // Stopped with 00:05 showing: ten real seconds must not move the timer.
        GameController.UpdateBattleSpeed(0);
        game.Wait(10);
        GameController.UpdateBattleSpeed(1.5f);
        // At speed 1.5 a battle second takes about 0.67 real seconds, so the next digit has to
        // come within 0.7. A timer on real time could need a full second and would be too late.
        // The extra six steps leave room for a pop or a sound, neither of which may happen.
        var heard = ClickSoundTests.Heard(() => game.WaitUntil(() => time.Text != "00:05", 0.7f).Step(6));
        Assert.Equal(("00:04", Palette.Bad, 0), (time.Text, time.Color, failures));
        Assert.Equal((Vector2.One, false), (time.Scale, heard.Contains("mode_countdown")));

        // Six seconds at speed 1.5 are nine battle seconds, well past the four that remain, so a
        // second failure would have time to show.
        game.Wait(6);
        Assert.Equal(1, failures);
        GameController.StartMode(PlayMode.Normal, -1);
        Assert.True(game.IsShown("quest/turn-in") && game.IsShown("main/daily") && !game.IsShown("mode-timer"));
    }

    [Fact]
    public void The_kings_bar_counts_a_chest_for_each_form_and_starts_over_with_each_battle()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.StartMode(PlayMode.DwarvenKing, 0);

        var bar = game.Find<Image>("king");
        game.WaitUntil(() => GameLogic.instance.currentMode!.currentWave >= 2, 20).Step();
        // Waves count from 0, so wave 2 is the third form and shows 3 chests.
        Assert.Equal($"{GameLogic.instance.currentMode!.currentWave + 1}", game.Text("king/chests"));

        // A new form's full bar blinks its frame; the health under it stays in sight.
        var health = bar.Children.OfType<Image>().Last();
        float faintest = 1, healthFaintest = 1;
        // Keeps the lowest alpha over 15 frames, because a single frame could fall between blinks.
        // The frame must dip below a half while the health stays fully opaque.
        for (int i = 0; i < 15; i++, game.Step())
            (faintest, healthFaintest) = (Math.Min(faintest, bar.Color.A), Math.Min(healthFaintest, health.Alpha));
        Assert.Equal((true, 1f), (faintest < 0.5f, healthFaintest));

        // Starting again straight after the blink also checks that no half-faded frame is carried
        // into the new battle.
        GameController.StartMode(PlayMode.DwarvenKing, 0);
        Assert.Equal(("1", 1f), (game.Text("king/chests"), bar.Color.A));
    }

    [Fact]
    public void Fast_speed_is_free_once_survives_a_restart_and_then_costs_an_advertisement()
    {
        using var game = TestGame.Start();
        // The button is still locked this early, so the click must leave the speed at 1.
        game.Click("speed");
        Assert.Equal(1, MainModel.battleSpeed);

        // Before its first use it names the speed it gives, with "Free" on its corner.
        game.AtQuest(15).Step();
        Assert.Equal(("x1.5", Strings.Get("CONST_X2_SPEED")), (game.Text("speed/caption").Trim(), game.Text("speed/rate")));
        game.Click("speed");
        // The countdown stands in the caption, and the speed it runs at on the button's corner.
        Assert.Equal((1.5f, "15:00", "x1.5"), (MainModel.battleSpeed, game.Text("speed/caption").Trim(), game.Text("speed/rate")));

        // Cuts the 900 seconds down to 5. An hour away must not use them up, and six seconds of
        // play must.
        MainModel.x2BattleSpeedTime = 5;
        game.Restart(TimeSpan.FromHours(1)).CloseWelcomeBack();
        Assert.Equal(1.5f, MainModel.battleSpeed);
        game.Wait(6);
        Assert.Equal(1, MainModel.battleSpeed);

        // The free use is spent, so the speed changes once an advertisement has been watched, and
        // that buys a full 900 seconds again.
        game.Click("speed").WaitUntil(() => MainModel.battleSpeed == 1.5f);
        Assert.Equal((1, 900), (MainModel.rewardedAdWatched, MainModel.x2BattleSpeedTime));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1.5f)]
    public void A_pause_holds_the_fast_time_and_any_speed_resumes_it(float resumedAt)
    {
        using var game = TestGame.Start().AtQuest(15).Click("speed");

        GameController.UpdateBattleSpeed(0);
        game.Wait(5);
        GameController.UpdateBattleSpeed(resumedAt);
        game.Wait(2.5f);

        // Of the 7.5 seconds since the click, the 5 stopped ones are free and the other 2.5 take
        // two whole seconds: 900 becomes 898. The speed is 1.5 even when the battle is resumed at
        // 1, because fast time is still left.
        Assert.Equal((1.5f, 898), (MainModel.battleSpeed, MainModel.x2BattleSpeedTime));
    }

    [Fact]
    public void Without_advertisements_it_is_a_switch_until_their_removal_expires()
    {
        using var game = TestGame.Start().AtQuest(15);
        GameController.UpdateRemoveAdTime(10);

        // While advertisements are removed, the button simply toggles, and no fast time is bought.
        foreach (float expected in new[] { 1.5f, 1, 1.5f })
        {
            game.Click("speed");
            Assert.Equal(expected, MainModel.battleSpeed);
        }
        // The removal's 10 seconds run out in real time even though the battle is stopped. Its end
        // must not set a stopped battle going, so the speed stays 0.
        GameController.UpdateBattleSpeed(0);
        game.Wait(12);
        Assert.Equal(0, MainModel.battleSpeed);
        // Asks for the fast speed with neither a removal nor fast time left, and the next step
        // brings it back to 1.
        GameController.UpdateBattleSpeed(1.5f);
        game.Step();
        Assert.Equal(1, MainModel.battleSpeed);
    }

    [Fact]
    public void Fast_time_left_before_a_removal_of_advertisements_outlasts_it()
    {
        using var game = TestGame.Start().AtQuest(15);
        MainModel.x2BattleSpeedTime = 300;
        GameController.UpdateRemoveAdTime(10);

        game.Click("speed");
        Assert.Equal(1.5f, MainModel.battleSpeed);
        game.Wait(12);
        // The removal paid for the fast speed, so the 300 seconds are untouched. When it ends the
        // speed falls to 1, and the time left takes effect again at the restart below.
        Assert.Equal((1f, 300), (MainModel.battleSpeed, MainModel.x2BattleSpeedTime));

        game.Restart().Step();
        Assert.Equal(1.5f, MainModel.battleSpeed);
    }

    [Fact]
    public void A_hit_under_a_feature_button_shows_its_number_beside_the_column()
    {
        using var game = TestGame.Start(Saves.LateGame);
        GameController.UpdateBattleSpeed(0);
        // Folded buttons are left out, since nothing of them is on screen for a number to cover.
        var buttons = game.FindAll<ContainerFeatureUI>()
            .SelectMany(column => column.Children.OfType<Widget>().Where(button => button.IsShown && !column.IsFolded(button))).ToList();
        // Guards against a pass on an empty or nearly empty column.
        Assert.True(buttons.Count >= 4);

        foreach (var button in buttons) BattleFieldController.instance.damageTexts.Show(button.WorldRect.Center, 10, false);
        var labels = game.Step(12).FindAll<Label>("DamageTextLayer").ToList();

        // Hits whose places beside the column meet add up into one number.
        Assert.Equal(buttons.Count * 10, labels.Sum(label => int.Parse(label.Text, System.Globalization.CultureInfo.InvariantCulture)));
        Assert.All(labels, label => Assert.DoesNotContain(buttons, button => button.WorldRect.Overlaps(label.WorldRect)));
    }

    // Drawn over the whole main screen, a number by the right column ran into its open drawer's tray.
    [Fact]
    public void A_hits_number_is_drawn_over_the_coins_that_fly_from_the_same_place_and_under_the_feature_buttons()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.UpdateBattleSpeed(0);
        var hit = new Vector2(150, 300);
        GameController.UpdateResourceUI(ResourceType.Coin, hit, 50, null, CurrencyEffectPosition.Zone1);
        BattleFieldController.instance.damageTexts.Show(hit, 10, false);
        game.Step(2);

        // Quads are listed in drawing order, so a higher index lies on top. Comparing the last
        // coin and the last letter with the first button proves the order of the layers.
        var list = new DrawList();
        game.World.Draw(list);
        var quads = list.Quads.ToArray();
        var number = game.Find<Label>("DamageTextLayer/damage").WorldRect;
        var flying = game.FindAll<Image>("main/FlyingIcons").Where(icon => icon.IsShown).Select(icon => icon.WorldRect).ToList();
        // The same picture may be drawn elsewhere, so a quad counts as a flying coin if its centre
        // lies within one of the flying icons.
        int coin = Array.FindLastIndex(quads, quad => quad.Picture == Sprite.Get("icon_coin")
            && flying.Exists(rect => rect.Contains(quad.Corners.Bounds.Center)));
        // Where it was hit: its letters are drawn within its own box, not moved with the main screen's.
        int text = Array.FindLastIndex(quads, quad => quad.Picture is not Sprite && number.Contains(quad.Corners.Bounds.Center));
        int button = Array.FindIndex(quads, quad => quad.Picture == game.FindAll<FeatureButton>().First(b => b.IsShown).Icon.Sprite);
        Assert.True(coin >= 0 && text > coin && button > text, $"number at {text}, last flying coin at {coin}, first button at {button}");

        // With the main screen away, as under the season's screen, the numbers are still drawn, in their own layer.
        GameScene.current!.main.Active = false;
        // Without clearing, the letters of the first drawing would still be in the list and
        // satisfy the check.
        list.Clear();
        game.World.Draw(list);
        Assert.Contains(list.Quads.ToArray(), quad => quad.Picture is not Sprite && number.Contains(quad.Corners.Bounds.Center));
    }

    [Fact]
    public void The_giants_numbers_never_cover_one_another()
    {
        // One tall enemy struck by everything at once is where numbers crowd most.
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.level = 88;
        GameController.StartMode(PlayMode.AngryGiantNewbie, -1);
        game.WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy.IsVisible()), limit: 30);

        // The largest crowd seen; without it the test would pass on a battle that shows no
        // numbers.
        int most = 0;
        for (int frame = 0; frame < 240; frame++)
        {
            // Each number at its resting size: the pop of a new one may briefly brush a neighbour.
            var numbers = game.Step().FindAll<Label>("DamageTextLayer").Where(label => label.IsShown && label.Parent!.Alpha > 0.99f)
                .Select(label => (label.Text, Rect.Around(label.WorldRect.Center, label.WorldRect.Size / label.Parent!.Scale.X)))
                .ToList();
            // Numbers that are fading have been left out above, and dividing by the parent's scale
            // undoes the pop: a box 60 wide at scale 1.5 is compared as 40.
            most = Math.Max(most, numbers.Count);
            // Starting b after a compares every pair once and no number with itself.
            for (int a = 0; a < numbers.Count; a++)
                for (int b = a + 1; b < numbers.Count; b++)
                    Assert.False(numbers[a].Item2.Overlaps(numbers[b].Item2),
                        $"frame {frame}: {numbers[a]} over {numbers[b]}");
        }
        Assert.True(most >= 3, $"at most {most} numbers at once");
    }

    [Fact]
    public void A_side_modes_numbers_rise_no_higher_than_under_its_timer()
    {
        using var game = TestGame.Start(Saves.LateGame);
        AngryGiantModel.level = 88;
        GameController.StartMode(PlayMode.AngryGiantNewbie, -1);
        game.WaitUntil(() => GameLogic.instance.enemies.Exists(enemy => enemy.IsVisible()), limit: 30);
        // The timer's box is read once, before the frames, and serves for all of them.
        var timer = game.WaitFor("mode-timer").Find<Widget>("mode-timer").WorldRect;

        // Counts the numbers checked, so that a run without a visible number fails at the end
        // instead of passing unnoticed.
        int seen = 0;
        for (int frame = 0; frame < 240; frame++)
            foreach (var number in game.Step().FindAll<Label>("DamageTextLayer").Where(label => label.IsShown && label.Text != ""))
            {
                seen++;
                Assert.False(number.WorldRect.Overlaps(timer), $"frame {frame}: {number.Text} at {number.WorldRect}, timer {timer}");
            }
        Assert.True(seen > 0);
    }
}
