namespace Talvenor.Tests;

/// <summary>What the field shows stays readable: the wave in sight, one number a volley, hints and notices off the words.</summary>
public class FieldCrowdingTests
{
    // A button folded in its column's closed drawer is not drawn.
    static bool InSight(FeatureButton button) => button.IsShown && ContainerFeatureUI.FoldedAround(button) is null;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_full_wave_stands_clear_of_the_right_column_of_buttons_and_its_words(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        game.ClearField();
        var buttons = game.FindAll<FeatureButton>().Where(InSight).ToList();
        float edge = ClearPlace.RightColumnEdge(GameScene.current!.main);
        GameController.TriggerSpawner([.. Enumerable.Repeat(new EnemyData("enemy_grumcap", 1e300, 0), 10)]);
        game.WaitUntil(() => GameLogic.instance.enemies.Count == 10, limit: 10);

        foreach (var enemy in GameLogic.instance.enemies)
        {
            // Where it will stand: its whole figure, cap and all, moved to where it stops.
            var box = enemy.body.Bounds.Transformed(enemy.body.WorldMatrix);
            box = box with { X = box.X + enemy.StopX - enemy.X };
            Assert.DoesNotContain(buttons, button => button.WorldRect.Overlaps(box));
            Assert.True(box.Right <= edge + 0.5f, $"{enemy.id} to {box.Right}, the captions from {edge}");
        }
    }

    // Eleven slimes had eight places: the rest stood right before or behind another, three deep, and a red bar showed
    // under the front one's body as if it were its own. A full wave (and one left over from the last) now has a place
    // each, staggered, each body clear of the others but for a little and every bar at least half in sight.
    [Theory]
    [InlineData("enemy_dewlop", 11)]
    [InlineData("enemy_moldrum", 10)]
    public void A_full_road_wave_stands_with_every_body_and_health_bar_in_sight(string id, int count)
    {
        using var game = TestGame.Start(Saves.MidGame);
        Tutorials.CompleteAll(game);
        game.ClearField();
        GameController.TriggerSpawner([.. Enumerable.Repeat(new EnemyData(id, 1e300, 0), count)]);
        var wave = GameLogic.instance.enemies;
        game.WaitUntil(() => wave.Count == count && wave.All(enemy => enemy.IsVisible() && !enemy.IsWalking), limit: 30);

        static Rect Body(EnemyBase enemy) => Rect.Between(enemy.Position - new Vector2(enemy.collider.Size.X / 2, 0),
            enemy.Position + new Vector2(enemy.collider.Size.X / 2, enemy.collider.Size.Y));
        // The bar hangs under its feet, as wide as the body or wider.
        static Rect Bar(EnemyBase enemy) => Rect.Between(enemy.Position + new Vector2(-Math.Clamp(enemy.collider.Size.X, 104, 220) / 2, -42),
            enemy.Position + new Vector2(Math.Clamp(enemy.collider.Size.X, 104, 220) / 2, -14));
        static float Shared(Rect a, Rect b) => Math.Max(0, Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left))
            * Math.Max(0, Math.Min(a.Top, b.Top) - Math.Max(a.Bottom, b.Bottom)) / (a.Width * a.Height);
        foreach (var enemy in wave)
            foreach (var other in wave.Where(other => other != enemy))
            {
                Assert.True(Shared(Body(enemy), Body(other)) <= 0.15f, $"{enemy.Position} and {other.Position} overlap");
                // Drawn after it, a nearer one covers its bar.
                if (other.Y < enemy.Y - 1) Assert.True(Shared(Bar(enemy), Body(other)) <= 0.5f, $"the bar at {enemy.Position} under {other.Position}");
            }

        // A skill that strikes them all at once: a number pushed in from the column or down from the display lay on a
        // cap. Each stands off every head, or adds to another.
        GameController.UpdateBattleSpeed(0);
        foreach (var enemy in wave) enemy.TakeDamage(12345, false);
        var heads = wave.Select(enemy => Rect.Between(enemy.Position + new Vector2(-enemy.collider.Size.X / 2, enemy.collider.Size.Y / 2),
            enemy.Position + enemy.collider.Size with { X = enemy.collider.Size.X / 2 })).ToList();
        foreach (var number in game.Step(2).FindAll<Label>("DamageTextLayer").Select(label => label.WorldRect))
            Assert.DoesNotContain(heads, head => head.Overlaps(number));
    }

    // At a boss wave the frog-witch stood half behind the right column's buttons and its words: each boss, the widest
    // among them, walks in and stands whole left of the column, in sight and within the hero's reach.
    [Theory]
    [InlineData(Saves.MidGame, 0)]
    [InlineData(Saves.LateGame, 1)]
    public void Every_boss_stands_whole_left_of_the_right_column(Saves save, int locale)
    {
        using var game = TestGame.Start(save);
        Strings.Locale = locale;
        Tutorials.CompleteAll(game);
        var main = GameScene.current!.main;
        List<string> behind = [];
        foreach (var template in ConfigLoader.battleConfig.enemies.Where(enemy => enemy.kind == EnemyKind.Boss))
        {
            game.ClearField();
            GameController.TriggerSpawner([new EnemyData(template.id, 1e300, 0)], boss: true);
            game.WaitUntil(() => GameLogic.instance.enemies is [{ IsWalking: false }], limit: 20).Wait(0.5f);
            var boss = GameLogic.instance.enemies[0];
            float right = boss.body.Bounds.Transformed(boss.body.WorldMatrix).Right, edge = ClearPlace.RightColumnEdge(main);
            if (right > edge + 0.5f || !boss.IsVisible()) behind.Add($"{template.id} to {right}, the column from {edge}, seen {boss.IsVisible()}");
        }
        Assert.Empty(behind);
    }

    // A long-range hero joins the fight before a house is in sight, and it stood where it was then: a wide one's back
    // lay under the right column's words.
    [Theory]
    [InlineData("house_lodge")]
    [InlineData("house_hut")]
    [InlineData("enemy_hoard")]
    public void A_standing_enemy_stops_with_its_whole_figure_left_of_the_right_column(string id)
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        GameController.TriggerSpawner([new EnemyData(id, 1e300, 0)]);
        game.WaitUntil(() => GameLogic.instance.enemies.Count == 1, limit: 10);
        GameController.JoinBattleField(true);
        game.WaitUntil(() => GameLogic.instance.enemies is [{ IsWalking: false }], limit: 15);

        var enemy = GameLogic.instance.enemies[0];
        float right = enemy.body.Bounds.Transformed(enemy.body.WorldMatrix).Right;
        Assert.True(right <= ConfigLoader.battleConfig.spawner.crowdBackX + 0.5f, $"{id} reaches to {right}");
    }

    // Knocked back until its feet met the column's edge, a fallen enemy's back flew under the buttons' words.
    [Fact]
    public void A_fallen_enemy_flies_back_no_further_than_its_whole_figure_has_room_before_the_right_column()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        float edge = ConfigLoader.battleConfig.spawner.crowdBackX;
        var enemy = SkillRange.AddDummy(edge - 120, id: "enemy_cindrel");
        game.Step();
        enemy.TakeDamage(1e300, false);

        float reach = float.MinValue;
        for (int i = 0; i < 30; i++)
            foreach (var figure in game.Step().FindAll<EnemyRemains>().Where(remains => remains.IsShown).SelectMany(remains => remains.Children.OfType<Figure>()))
                reach = Math.Max(reach, figure.Bounds.Transformed(figure.WorldMatrix).Right);
        Assert.InRange(reach, edge - 100, edge + 0.5f);
    }

    // A late hero kills each enemy with its first hit: struck as soon as its feet were out, it died with its back under
    // the buttons' words, its coins and number there; faded in by how much of it was out, half a ghost stood under them.
    // A mid save's wave walks in to stand, and is struck many times over.
    [Theory]
    [InlineData(Saves.LateGame, 0)]
    [InlineData(Saves.LateGame, 1)]
    [InlineData(Saves.MidGame, 1)]
    public void Enemies_step_out_whole_from_behind_the_right_column_and_are_struck_and_paid_for_only_in_sight(Saves save, int locale)
    {
        using var game = TestGame.Start(save);
        Strings.Locale = locale;
        Tutorials.CompleteAll(game);
        var main = GameScene.current!.main;
        List<float> kills = [];
        List<string> seen = [];
        using var killed = GameController.enemyKillEvent.Subscribe(enemy => kills.Add(enemy.body.Bounds.Transformed(enemy.body.WorldMatrix).Right));

        game.WaitUntil(() =>
        {
            float edge = ClearPlace.RightColumnEdge(main);
            foreach (var enemy in GameLogic.instance.enemies)
            {
                // Nothing of it, not even faint, while any of its figure is behind the column.
                var box = enemy.body.Bounds.Transformed(enemy.body.WorldMatrix);
                if (enemy.Alpha > 0 && box.Right > edge + 0.5f) seen.Add($"{enemy.id} drawn at {enemy.Alpha} to {box.Right}, the column from {edge}");
            }
            foreach (var number in game.FindAll<Label>("DamageTextLayer").Where(label => label.IsShown && label.Alpha > 0))
                if (number.WorldRect.Right > edge + 0.5f) seen.Add($"\"{number.Text}\" to {number.WorldRect.Right}");
            foreach (var coin in game.FindAll<Image>("main/FlyingIcons").Where(icon => icon.IsShown && icon.Alpha > 0))
                if (coin.WorldRect.Right > edge + 0.5f) seen.Add($"a coin to {coin.WorldRect.Right}");
            return kills.Count >= (save == Saves.MidGame ? 5 : 30);
        }, limit: 90);

        Assert.Empty(seen);
        float column = ClearPlace.RightColumnEdge(main);
        Assert.All(kills, right => Assert.True(right <= column + 0.5f, $"killed reaching to {right}, behind the column from {column}"));
    }

    // A goblin a lane behind a raided hut stood behind its wall, the hut's bar at his chin and his number on his helmet.
    [Fact]
    public void In_a_raid_no_walker_stands_behind_a_houses_walls()
    {
        using var game = TestGame.Start(Saves.MidGame);
        Tutorials.CompleteAll(game);
        GameController.StartMode(PlayMode.VillageRaid, 30);
        game.WaitUntil(() => GameLogic.instance.enemies.Count > 0, limit: 10).ClearField();
        GameController.TriggerSpawner([new EnemyData("house_hut", 1e300, 0), .. Enumerable.Repeat(new EnemyData("enemy_snagrit", 1e300, 0), 4)]);
        game.WaitUntil(() => GameLogic.instance.enemies.Count == 5 && GameLogic.instance.enemies.All(enemy => !enemy.IsWalking), limit: 20);

        var house = GameLogic.instance.enemies.Single(enemy => enemy.id == "house_hut");
        var walls = house.collider.Size.X / 2;
        // Those before it are seen whole over it.
        foreach (var goblin in GameLogic.instance.enemies.Where(enemy => enemy != house && enemy.Y > house.Y - 1))
        {
            float gap = Math.Abs(goblin.X - house.X) - walls - goblin.collider.Size.X / 2;
            Assert.True(gap >= goblin.collider.Size.X - 1, $"a goblin at {goblin.Position} {gap} from the hut's wall at {house.Position}");
        }
    }

    // With the drawer open, a slime stood wholly under its tray and a number and coins lay against its rim.
    [Fact]
    public void With_the_drawer_open_walkers_stand_clear_of_its_tray_and_numbers_and_coins_keep_left_of_it()
    {
        using var game = TestGame.Start(Saves.LateGame);
        Tutorials.CompleteAll(game);
        var main = GameScene.current!.main;
        // A wave standing in the fight, its back row by the column.
        game.ClearField();
        GameController.TriggerSpawner([.. Enumerable.Repeat(new EnemyData("enemy_grumcap", 1e300, 0), 10)]);
        game.WaitUntil(() => GameLogic.instance.enemies.Count(enemy => enemy.IsVisible() && !enemy.IsWalking) == 10, limit: 20);
        game.Click(main.rightColumn.more).Step();
        var tray = main.rightColumn.Children.OfType<Image>().Where(part => part.Name == "tray" && part.IsShown).Min(part => part.WorldRect.Left);
        Assert.True(ClearPlace.RightColumnEdge(main) <= tray + 0.5f);
        // Time to step out from under it, and for what was placed before it opened to go.
        game.Wait(1.5f);

        List<string> under = [];
        for (int i = 0; i < 3 * Time.StepsPerSecond; i++)
        {
            game.Step();
            foreach (var enemy in GameLogic.instance.enemies.Where(enemy => enemy.Alpha > 0))
                if (enemy.body.Bounds.Transformed(enemy.body.WorldMatrix).Right > tray + 1) under.Add($"{enemy.id} at {enemy.X}");
            foreach (var number in game.FindAll<Label>("DamageTextLayer").Where(label => label.IsShown && label.Alpha > 0))
                if (number.WorldRect.Right > tray + 0.5f) under.Add($"\"{number.Text}\" to {number.WorldRect.Right}");
            foreach (var coin in game.FindAll<Image>("main/FlyingIcons").Where(icon => icon.IsShown && icon.Alpha > 0))
                if (coin.WorldRect.Right > tray + 0.5f) under.Add($"a coin to {coin.WorldRect.Right}");
        }
        Assert.True(main.rightColumn.isOpen);
        Assert.Empty(under);
    }

    // A late hero kills with the first shot, which in the campaign's reach it fired at a figure half off the right edge.
    [Theory]
    [InlineData(PlayMode.VillageRaid)]
    [InlineData(PlayMode.GoldRush)]
    [InlineData(PlayMode.SecretUndeadRoom)]
    public void A_side_mode_s_hero_opens_fire_on_a_figure_whole_in_sight(PlayMode mode)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Tutorials.CompleteAll(game);
        List<float> rights = [];
        using var starts = GameController.startBattleFieldEvent.Subscribe(_ => rights.Add(GameLogic.instance.enemies
            .Select(enemy => enemy.body.Bounds.Transformed(enemy.body.WorldMatrix)).Min(box => box.Right)));
        GameController.StartMode(mode, 0);

        game.WaitUntil(() => rights.Count > 0, limit: 10).Wait(4);
        Assert.All(rights, right => Assert.True(right <= Screen.Bounds.Right, $"the nearest reaches to {right}"));
    }

    [Theory]
    [InlineData("boss_captain_inkwell")]
    [InlineData("boss_hoarhulk")]
    [InlineData("boss_tuskarrow")]
    [InlineData("boss_dwarven_king")]
    [InlineData("house_tower")]
    public void A_big_fighter_stops_a_step_from_the_hero_rather_than_on_him(string id)
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        GameController.TriggerSpawner([new EnemyData(id, 1e300, 0)]);
        game.WaitUntil(() => GameLogic.instance.enemies is [{ IsWalking: false }], limit: 15);

        // The whole figure at rest, arms and blades too, keeps off the hero's, staff and all.
        var (hero, enemy) = (BattleFieldController.instance.player.body, GameLogic.instance.enemies[0].body);
        var (heroBox, enemyBox) = (hero.Bounds.Transformed(hero.WorldMatrix), enemy.Bounds.Transformed(enemy.WorldMatrix));
        // With room between for the staff's swing forward and the boss's strike, which reach past the figures at rest.
        Assert.True(enemyBox.Left >= heroBox.Right + 40, $"{id} from {enemyBox.Left}, the hero to {heroBox.Right}");
    }

    [Fact]
    public void A_wave_stands_spread_over_the_road_s_depth_each_fighter_clear_of_the_others()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        GameController.TriggerSpawner([.. Enumerable.Repeat(new EnemyData("enemy_grumcap", 1e300, 0), 8)]);
        game.WaitUntil(() => GameLogic.instance.enemies.Count == 8, limit: 10);

        var room = ConfigLoader.battleConfig.spawner.elbowRoom;
        var places = GameLogic.instance.enemies.Select(enemy => new Vector2(enemy.StopX, enemy.Y)).ToList();
        foreach (var (i, place) in places.Index())
            foreach (var other in places.Skip(i + 1))
                Assert.True(((place - other) / room).LengthSquared() >= 0.99f, $"{place} stands on {other}");
        // Not a heap along the line it walked in on: the wave stands over the road's depth, front to back.
        float depth = places.Max(place => place.Y) - places.Min(place => place.Y);
        Assert.True(depth >= 2 * room.Y - 1, $"{depth}: {string.Join(", ", places)}");
    }

    // The room's walkers stand twice a lane's depth tall and come a fraction of a second apart: at the road's spacing
    // they stood as one heap, heads over heads, their numbers on the skulls behind.
    [Theory]
    [InlineData("enemy_rattlin", 6)]
    [InlineData("enemy_moldrum", 12)]
    [InlineData("enemy_swaddle", 10)]
    public void In_the_undead_room_no_two_walkers_heads_overlap_and_their_numbers_keep_off_every_head(string id, int count)
    {
        using var game = TestGame.Start(Saves.MidGame);
        Tutorials.CompleteAll(game);
        GameController.StartMode(PlayMode.SecretUndeadRoom, 30);
        game.WaitUntil(() => GameLogic.instance.enemies.Count > 0, limit: 10).ClearField();
        GameController.TriggerSpawner([.. Enumerable.Repeat(new EnemyData(id, 1e300, 0), count)]);
        game.WaitUntil(() => GameLogic.instance.enemies.Count == count && GameLogic.instance.enemies.All(enemy => !enemy.IsWalking), limit: 15);

        // A head: the top half of the body, as wide as the body without the margin its figure keeps for its clips.
        var heads = GameLogic.instance.enemies.Select(enemy =>
        {
            var size = enemy.collider.Size;
            return Rect.Between(enemy.Position + new Vector2(-size.X / 2, size.Y / 2), enemy.Position + new Vector2(size.X / 2, size.Y));
        }).ToList();
        foreach (var (i, head) in heads.Index())
            foreach (var other in heads.Skip(i + 1))
                Assert.False(head.Overlaps(other), $"{head} on {other}");

        GameController.UpdateBattleSpeed(0);
        foreach (var enemy in GameLogic.instance.enemies) enemy.TakeDamage(12345, false);
        var numbers = game.Step(2).FindAll<Label>("DamageTextLayer").Select(label => label.WorldRect).ToList();
        Assert.NotEmpty(numbers);
        foreach (var number in numbers)
            Assert.DoesNotContain(heads, head => head.Overlaps(number));

        // A killing hit sends its target back to its pool before the number is placed, and the last one's number stood
        // over no crowd, off the screen: each still stands over the crowd (or joins a number there).
        foreach (var enemy in GameLogic.instance.enemies.ToList()) enemy.TakeDamage(double.MaxValue, false);
        var all = game.Step(2).FindAll<Label>("DamageTextLayer").Where(label => label.IsShown).Select(label => label.WorldRect).ToList();
        Assert.All(all, number => Assert.True(Screen.Bounds.Contains(number), $"{number}"));
    }

    [Theory]
    [InlineData("boss_pyrrogar")]
    [InlineData("boss_dwarven_king")]
    public void A_bosss_numbers_rise_over_its_head_rather_than_on_its_face(string id)
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        GameController.TriggerSpawner([new EnemyData(id, 1e300, 0)]);
        game.WaitUntil(() => GameLogic.instance.enemies is [{ IsWalking: false }], limit: 15);
        GameController.UpdateBattleSpeed(0);
        var boss = GameLogic.instance.enemies[0];
        for (int i = 0; i < 2; i++)
        {
            game.Step(10);
            boss.TakeDamage(12345, false);
        }

        var body = boss.body.Bounds.Transformed(boss.body.WorldMatrix);
        var numbers = game.Step(2).FindAll<Label>("DamageTextLayer").Select(label => label.WorldRect).ToList();
        Assert.Equal(2, numbers.Count);
        // Clear over the figure, its horns and crown too, never on its face below.
        Assert.All(numbers, number => Assert.True(number.Bottom >= body.Top - body.Height / 20, $"{number} on {body}"));
    }

    // With the row over it taken, the next number went down onto the hoard's knot: a run of hits adds to the numbers over
    // and beside its top instead.
    [Fact]
    public void A_run_of_hits_on_the_gold_rush_hoard_keeps_its_numbers_off_the_bag()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.StartMode(PlayMode.GoldRush, 30);
        game.WaitUntil(() => GameLogic.instance.enemies is [{ IsWalking: false } hoard] && hoard.IsVisible(), limit: 15);
        GameController.UpdateBattleSpeed(0);
        var bag = GameLogic.instance.enemies[0];
        for (int i = 0; i < 5; i++)
        {
            game.Step(10);
            bag.TakeDamage(12345, false);
        }

        var body = bag.body.Bounds.Transformed(bag.body.WorldMatrix);
        var numbers = game.Step(2).FindAll<Label>("DamageTextLayer").Where(label => label.IsShown).Select(label => label.WorldRect).ToList();
        Assert.True(numbers.Count >= 2, $"{numbers.Count} numbers");
        Assert.All(numbers, number => Assert.True(
            number.Bottom >= body.Top - body.Height / 20 || number.Left > body.Right || number.Right < body.Left, $"{number} on {body}"));
    }

    // Staggered to the left of a front enemy, a number stood on the hero's hat.
    [Fact]
    public void The_numbers_of_hits_keep_off_the_hero()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.UpdateBattleSpeed(0);
        game.ClearField();
        var hero = BattleFieldController.instance.player.body;
        var heroBox = hero.Bounds.Transformed(hero.WorldMatrix);
        for (int i = 0; i < 6; i++) BattleFieldController.instance.damageTexts.Show(new(heroBox.Right + 20, 300 + 10 * i), 1000 + i, false);

        var numbers = game.Step().FindAll<Label>("DamageTextLayer").Select(label => label.WorldRect).ToList();
        Assert.NotEmpty(numbers);
        Assert.All(numbers, number => Assert.True(number.Left >= heroBox.Right, $"{number} on the hero to {heroBox.Right}"));
    }

    // At its foot a raided hut's bar lay behind the goblins before it and read as one of theirs.
    [Fact]
    public void A_houses_health_bar_stands_on_its_roof()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        GameController.TriggerSpawner([new EnemyData("house_hut", 1e300, 0)]);
        game.WaitUntil(() => GameLogic.instance.enemies is [{ IsWalking: false }], limit: 15);
        var house = GameLogic.instance.enemies[0];
        house.TakeDamage(1, false);

        var bar = house.Children.OfType<HealthBarView>().Single();
        var body = house.body.Bounds.Transformed(house.body.WorldMatrix);
        Assert.True(bar.WorldRect.Bottom > body.Center.Y + body.Height / 4, $"{bar.WorldRect} on {body}");
    }

    [Fact]
    public void The_hits_of_one_volley_on_one_target_make_one_number_that_holds_their_sum()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.UpdateBattleSpeed(0);
        game.ClearField();
        var numbers = BattleFieldController.instance.damageTexts;
        for (int i = 0; i < 3; i++) numbers.Show(new(150, 300), 10, false);
        numbers.Show(new(-150, 300), 5, false);

        var texts = game.Step().FindAll<Label>("DamageTextLayer").Where(label => label.IsShown).Select(label => label.Text);
        Assert.Equal(["30", "5"], texts.Order());

        // Once it has risen, the next hit on the same place is a number of its own.
        game.Wait(0.3f);
        numbers.Show(new(150, 300), 7, false);
        Assert.Contains("7", game.Step().FindAll<Label>("DamageTextLayer").Where(label => label.IsShown).Select(label => label.Text));
    }

    [Fact]
    public void Coins_fly_to_their_counter_under_the_stage_caption_and_the_feature_buttons()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.UpdateBattleSpeed(0);
        GameController.UpdateResourceUI(ResourceType.Coin, new Vector2(300, 300), 50, null, CurrencyEffectPosition.Zone1);
        game.Step(2);

        var list = new DrawList();
        game.World.Draw(list);
        var quads = list.Quads.ToArray();
        var flying = game.FindAll<Image>("main/FlyingIcons").Where(icon => icon.IsShown).Select(icon => icon.WorldRect).ToList();
        Assert.NotEmpty(flying);
        int coin = Array.FindLastIndex(quads, quad => quad.Picture == Sprite.Get("icon_coin")
            && flying.Exists(rect => rect.Contains(quad.Corners.Bounds.Center)));
        var caption = game.Find<Label>("main/stage/caption").WorldRect;
        int words = Array.FindIndex(quads, quad => quad.Picture is not Sprite && quad.Corners.Bounds.Overlaps(caption));
        int button = Array.FindIndex(quads, quad => quad.Picture == game.FindAll<FeatureButton>().First(b => b.IsShown).Icon.Sprite);
        Assert.True(coin >= 0 && words > coin && button > coin, $"coin at {coin}, caption at {words}, button at {button}");
    }

    // They thin out toward the caption by the one fade that the skills' effects take there, and none is seen over its line;
    // a caption that moves while they fly moves their fade with it in the same step.
    [Fact]
    public void Coins_on_their_way_up_fade_at_the_caption_as_the_effects_do()
    {
        using var game = TestGame.Start(Saves.MidGame);
        GameController.UpdateResourceUI(ResourceType.Coin, new Vector2(300, 300), 50, null, CurrencyEffectPosition.Zone1);
        var header = game.Find<Widget>("main/header");
        bool thinning = false;
        for (int step = 0; step < 60; step++)
        {
            if (step == 20) header.AnchoredPosition -= new Vector2(0, 150);
            game.Step();
            foreach (var icon in game.FindAll<Image>("main/FlyingIcons").Where(icon => icon.IsShown))
            {
                var fade = BattleFieldController.captionFade;
                Assert.Equal(fade.At(icon.WorldRect.Top), icon.Alpha, 3);
                thinning |= icon.Alpha is > 0 and < 1;
            }
        }
        Assert.True(thinning, "no coin seen fading");
    }

    [Fact]
    public void A_buttons_clock_lies_on_the_foot_of_its_disc_leaving_the_icon_whole()
    {
        using var game = TestGame.Start(Saves.MidGame);
        var timed = game.Wait(2).FindAll<FeatureButton>().Where(button => button.IsShown && button.TimerShown).ToList();
        Assert.NotEmpty(timed);
        foreach (var button in timed)
        {
            var (icon, tag) = (button.Icon.WorldRect, button.Timer.Parent is Widget parent ? parent.WorldRect : default);
            // The foot of an icon is its picture's margin: the tag may touch it, not hide it.
            Assert.True(tag.Top - icon.Bottom <= icon.Height / 5, $"{button.Name}: tag to {tag.Top}, icon from {icon.Bottom} to {icon.Top}");
        }
    }

    [Fact]
    public void An_open_drawer_stands_on_its_tray_joined_to_its_button_and_off_the_stage_caption()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // The toy trail, once seen, folds into the left edge's drawer as well.
        GameController.OpenSecondZonePopup(SecondZonePopupType.ToyIAPProgress, playAnim: false);
        game.Wait(1).Back().Wait(0.5f);
        var main = GameScene.current!.main;
        // The wave bar and the caption over it, which is about as wide.
        var display = LevelDisplay.shown.Single();
        var (bar, caption) = (display.Find<MarkedBar>()!.WorldRect, display.Find<Label>()!.WorldRect);
        Rect[] stage = [Rect.Between(bar.Min, new(bar.Right, caption.Top))];
        foreach (var column in new[] { main.leftColumn, main.rightColumn })
        {
            Assert.True(column.more.IsShown);
            game.Click(column.more).Step();
            var tray = column.Children.OfType<Image>().Where(part => part.Name == "tray" && part.IsShown).Select(part => part.WorldRect).ToList();
            Assert.NotEmpty(tray);
            foreach (var button in column.Children.OfType<Widget>().Where(button => button.IsShown))
                Assert.False(Array.Exists(stage, part => part.Overlaps(button.WorldRect)), $"{button.Name} at {button.WorldRect} on {string.Join(", ", stage)}");
            // The drawer's buttons and its own stand each wholly on the tray, the tray one piece from one to the others.
            var onTray = column.Children.OfType<FeatureButton>().Where(button => button.IsShown && tray.Exists(part => part.Contains(button.WorldRect.Center))).ToList();
            Assert.Contains(column.more, onTray);
            Assert.True(onTray.Count >= 3, string.Join(", ", onTray.Select(button => button.Name)));
            // The disc's top may stand on the tray's rim; its icon's middle and its caption stand on the tray.
            Assert.All(onTray, button => Assert.Contains(tray,
                part => part.Contains(button.Icon.WorldRect.Center) && part.Contains(((Widget)button.Caption.Parent!).WorldRect)));
            Assert.True(tray.All(part => tray.Exists(other => other != part && other.Overlaps(part))) || tray.Count == 1);
            game.Click(column.more).Step();
            Assert.DoesNotContain(column.Children.OfType<Image>(), part => part.Name == "tray" && part.IsShown);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_blessing_hint_points_beside_its_caption_and_steps_back_behind_a_dialog(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        // The prepared save has never opened the blessings, so the hint is still up.
        var blessing = game.Wait(1).Find<ButtonBlessing>("blessing");
        var hand = blessing.Find<PointingHand>()!;
        game.Step(2);
        Assert.True(hand.IsShown && hand.isSeen);
        var picture = hand.Find<Image>()!;
        Assert.False(picture.WorldRect.Overlaps(blessing.Caption.WorldRect), $"{picture.WorldRect} over {blessing.Caption.WorldRect}");
        // Nor on the hero, whose staff rose into the hand and its words at every shot, nor on the captions above it.
        var hero = BattleFieldController.instance.player.body;
        var heroBox = hero.Bounds.Transformed(hero.WorldMatrix);
        var words = hand.Children.OfType<Widget>().Single(child => child.Name == "words").WorldRect;
        Assert.False(picture.WorldRect.Overlaps(heroBox) || words.Overlaps(heroBox), $"{picture.WorldRect}, {words} on the hero's {heroBox}");
        var captions = game.FindAll<FeatureButton>().Where(button => button.IsShown).Select(button => button.Caption.WorldRect);
        Assert.DoesNotContain(captions, caption => caption.Overlaps(picture.WorldRect) || caption.Overlaps(words));

        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
        game.Wait(1);
        Assert.False(hand.isSeen);
        Assert.Equal(0, picture.Alpha);
    }

    [Theory]
    [InlineData(0, Saves.LateGame)]
    [InlineData(1, Saves.MidGame)]
    public void Notices_over_the_field_cover_no_button_caption_quest_panel_the_hero_or_each_other(int locale, Saves save)
    {
        using var game = TestGame.Start(save);
        Strings.Locale = locale;
        game.Wait(1);
        GameController.ShowNotification(Strings.Get("CONST_NOTIFICATION_PLAYER_DEAD"));
        GameController.ShowNotice(Strings.Get("CONST_MESSAGE_NO_ADS"));
        // As the shops that raise it say it.
        GameController.ShowNotificationItem(Sprite.Get("icon_elixir"), 3, Strings.Get("CONST_PURCHASE_COMPLETE"));
        game.Wait(0.6f);

        var notices = new[] { "notices/notice", "notices/system-notice", "notices/item-notice" }.Select(game.Find<Widget>).ToList();
        Assert.All(notices, notice => Assert.True(notice.IsShown));
        // The item notice names what it counts.
        Assert.Equal($"{ConfigLoader.resourceConfig.GetResource(ResourceType.Elixir)!.GetLocalizedName(3)} x3", game.Text("item-notice/amount"));
        var covered = game.FindAll<FeatureButton>().Where(InSight).SelectMany(button => new Widget[] { button.Icon, button.Caption })
            .Append(game.Find<Widget>("main/quest-slot")).Concat(game.FindAll<Label>("main/stage").Where(ClearPlace.Seen))
            .Concat(game.FindAll<Label>("main/upgrade-slot").Where(ClearPlace.Seen)).ToList();
        // The hero's middle half: its box holds the cape and the staff at its sides.
        var body = BattleFieldController.instance!.player.body;
        var hero = body.Bounds.Transformed(body.WorldMatrix);
        hero = Rect.Between(new(hero.Left + hero.Width / 4, hero.Bottom), new(hero.Right - hero.Width / 4, hero.Top));
        foreach (var notice in notices)
        {
            Assert.False(notice.WorldRect.Overlaps(hero), $"{notice.Path} {notice.WorldRect} on the hero {hero}");
            var over = covered.Where(part => part.WorldRect.Overlaps(notice.WorldRect)).Select(part => part.Path);
            Assert.True(!over.Any(), $"{notice.Path} {notice.WorldRect} over {string.Join(", ", over)}");
            Assert.DoesNotContain(covered, part => part.WorldRect.Overlaps(notice.WorldRect));
            Assert.DoesNotContain(notices, other => other != notice && other.WorldRect.Overlaps(notice.WorldRect));
        }
    }
}
