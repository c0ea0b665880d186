namespace Talvenor.Tests;

/// <summary>Marks and icons that sit beside a text, never on it.</summary>
public class LayoutOverlapTests
{
    static bool Overlap(Widget a, Widget b) => a.WorldRect.Overlaps(b.WorldRect);
    static Rect Box(Figure figure) => figure.Bounds.Transformed(figure.WorldMatrix);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void No_part_of_a_main_screen_button_covers_another_buttons_caption_the_hero_or_a_pet(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        BlessingController.ClaimFreeBlessing(BlessingType.Plutus);
        game.Wait(1);
        var buttons = game.FindAll<FeatureButton>().Where(button => button.IsShown).ToList();
        Assert.Contains(buttons, button => button is ButtonBlessing);
        foreach (var button in buttons)
            foreach (var other in buttons.Where(other => other != button && other.Caption.IsShown))
                Assert.DoesNotContain(button.Descendants().OfType<Widget>(),
                    part => part is Image && Overlap(part, other.Caption));

        // Enough buttons to fill the sky beside the edges, so the fight below must still be in sight.
        Assert.True(buttons.Count >= 14, $"{buttons.Count} buttons");
        var pets = CompanionSpawner.instance.pets.OfType<ObjectPetBase>().Select(pet => Box(pet.figure)).ToList();
        Assert.True(pets.Count >= 3, $"{pets.Count} pets");
        // The hero's box at rest holds the cape and the staff at its sides; its middle half is the hero.
        var hero = Box(BattleFieldController.instance.player.body);
        hero = Rect.Between(new(hero.Left + hero.Width / 4, hero.Bottom), new(hero.Right - hero.Width / 4, hero.Top));
        foreach (var body in pets.Append(hero))
            Assert.DoesNotContain(buttons, button => button.WorldRect.Overlaps(body));
    }

    [Fact]
    public void Each_edge_keeps_one_column_off_the_fight_and_folds_the_rest_into_a_drawer_that_a_tap_opens()
    {
        using var game = TestGame.Start(Saves.LateGame);
        game.Wait(1);
        var main = GameScene.current!.main;
        var right = main.rightColumn;
        var inSight = right.Children.OfType<Widget>().Where(button => button.IsShown && !right.IsFolded(button)).ToList();
        var folded = right.Children.OfType<Widget>().Where(right.IsFolded).ToList();
        Assert.True(folded.Count > 0 && right.more.IsShown, $"{inSight.Count} in sight, {folded.Count} folded");
        // The two drawers differ at a glance, by picture as well as by name.
        Assert.NotEqual(main.leftColumn.more.Icon.Sprite, right.more.Icon.Sprite);
        Assert.NotEqual(main.leftColumn.more.Caption.Text, right.more.Caption.Text);
        // One column down the right edge, no lower than the quest panel's top.
        Assert.Single(inSight.Select(button => MathF.Round(button.WorldRect.Left)).Distinct());
        Assert.Equal(right.places, inSight.Count);
        Assert.All(folded, button => Assert.False(button.AcceptsInput, button.Name));
        // What waits in the drawer marks its button.
        var marks = folded.Select(button => button as FeatureButton ?? button.Find<FeatureButton>()!)
            .Any(button => button.Dot.Active || button.AdMark.Active);
        Assert.Equal(marks, right.more.Dot.Active);

        game.Click("main/more");
        Assert.True(right.isOpen);
        Assert.All(folded, button => Assert.True(button.AcceptsInput && button.WorldRect.Right <= right.more.WorldRect.Left, button.Name));
        game.Click("main/more");
        Assert.False(right.isOpen);
        // The back key folds an open drawer; it asks to quit only once nothing is open.
        game.Click("main/more").Back().Wait(0.5f);
        Assert.False(right.isOpen || game.IsShown("quit-game"));
        game.Back().WaitFor("quit-game").Back().Wait(0.5f);

        // A button in the drawer is reached by opening it, and the drawer folds behind the panel it opens.
        game.Click("main/vip").Wait(0.5f);
        Assert.True(Veil.Covers(right.more));
        Assert.False(right.isOpen);
    }

    // The left drawer runs along the wave bar's foot, under its bobbing marker; a hint's hand beside it steps back while
    // the player picks from a tray.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void An_open_drawers_tray_lies_over_no_hint_and_off_the_stage_bar(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        // The toy trail's button joins the left edge, which then folds too.
        GameController.OpenSecondZonePopup(SecondZonePopupType.ToyIAPProgress, playAnim: false);
        game.Wait(1).Back().Wait(0.5f);
        var main = GameScene.current!.main;
        Assert.True(main.leftColumn.more.IsShown && main.rightColumn.more.IsShown);
        var hint = game.FindAll<PointingHand>().Single(hand => hand.IsShown && hand.IsInside(game.Find<Widget>("main/blessing")));
        Assert.True(hint.isSeen);
        var stage = new[] { game.Find<Widget>("main/stage/waves"), game.Find<Widget>("main/stage/caption") };
        foreach (var column in new[] { main.leftColumn, main.rightColumn })
        {
            game.Click(column.more).Wait(0.3f);
            var trays = column.Children.OfType<Widget>().Where(part => part.Name == "tray" && part.IsShown).Select(part => part.WorldRect).ToList();
            Assert.NotEmpty(trays);
            // The marker bobs, so its lowest place is met within a few looks.
            for (int look = 0; look < 8; look++, game.Wait(0.17f))
                foreach (var tray in trays)
                {
                    Assert.DoesNotContain(stage, part => ClearPlace.WithParts(part).Overlaps(tray));
                    Assert.False(hint.isSeen && ClearPlace.WithParts(hint).Overlaps(tray), $"{ClearPlace.WithParts(hint)} under {tray}");
                }
            Assert.False(hint.isSeen);
            game.Click(column.more).Wait(0.3f);
            Assert.True(hint.isSeen);
        }
    }

    // A list cut by its well's foot fades there while rows lie below, and the fade goes once the last row is in sight.
    [Theory]
    [InlineData("mail")]
    [InlineData("pass")]
    public void A_long_lists_foot_fades_while_more_rows_lie_below(string list)
    {
        using var game = TestGame.Start(Saves.LateGame);
        if (list == "mail") game.Click("main/mail").Wait(0.8f);
        else game.Click("main/pass-season-1").Wait(0.8f);
        var fade = game.FindAll<ScrollFade>().Single(fade => fade.IsShown);
        var view = fade.Parent!.Children.OfType<ScrollView>().Single();
        Assert.True(view.Range.Y > 0, $"{list}: the list fits its well");
        Assert.Equal(1, fade.Alpha);
        view.Offset = view.Range;
        game.Step(2);
        Assert.Equal(0, fade.Alpha);
    }

    // A one-day bundle or a gift that waits stays in sight, and a quieter button folds in its place.
    [Fact]
    public void A_drawer_folds_the_quiet_buttons_and_keeps_a_running_offer_in_sight()
    {
        using var game = TestGame.Start(Saves.MidGame);
        PackBundleModel.packStartTime = default;
        RemoteConfig.packBundle = new(UnlockConditionType.Difficulty, 0, "talvenoriap.pack.bundle.2", 86_400, 86_400);
        game.Pause().Resume().Wait(1.5f).Back().Wait(0.5f);
        var main = GameScene.current!.main;
        static bool Asks(Widget button) => (button as FeatureButton ?? button.Find<FeatureButton>()) is { } feature
            && (feature.TimerShown || feature.Dot.Active || feature.AdMark.Active);
        Assert.False(main.leftColumn.IsFolded(game.Find<Widget>("main/pack-bundle")));
        foreach (var column in new[] { main.leftColumn, main.rightColumn })
        {
            var children = column.Children.OfType<Widget>().Where(button => button.Active && button != column.more && button.Name != "tray").ToList();
            if (!children.Exists(column.IsFolded)) continue;
            // Never one that asks in the drawer while a quiet one stands outside.
            Assert.False(children.Exists(button => column.IsFolded(button) && Asks(button))
                && children.Exists(button => !column.IsFolded(button) && !Asks(button)), string.Join(", ", children.Select(button => $"{button.Name}:{column.IsFolded(button)}:{Asks(button)}")));
        }
    }

    // A quest of two lines grows its panel up from the field's corner: the edge ends a row higher, every name whole.
    [Theory]
    [InlineData(0, 55)]
    [InlineData(1, 55)]
    [InlineData(0, 0)]
    public void The_right_edges_buttons_and_their_names_stay_above_the_quest_panel(int locale, int quest)
    {
        using var game = quest > 0 ? TestGame.Start(Saves.Fresh).AtQuest(quest) : TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        game.Wait(1);
        var main = GameScene.current!.main;
        var right = main.rightColumn;
        var panel = main.quest.WorldRect;
        var inSight = right.Children.OfType<Widget>().Where(button => button.IsShown && !right.IsFolded(button)).ToList();
        Assert.NotEmpty(inSight);
        foreach (var button in inSight)
            Assert.DoesNotContain(button.Descendants().OfType<Widget>().Prepend(button),
                part => part.IsShown && part.WorldRect.Overlaps(panel));
    }

    [Fact]
    public void After_a_roll_of_traits_the_power_banner_says_the_power_that_the_counter_shows()
    {
        using var game = TestGame.Start(Saves.LateGame);
        game.Click("bar/hero").Click("hub/tabs/trait").Click("trait-tab/auto").Click("confirm/ok").WaitUntilGone("stop").Wait(1.1f);
        var counter = game.FindAll<Label>("main/power").Single(label => label.IsShown && label.Text.Length > 0).Text;
        Assert.StartsWith($"{counter} ", game.Text("attack-change/banner/change"));
    }

    [Fact]
    public void A_notice_covers_neither_the_stage_nor_the_ribbon_of_the_hero_hub_in_both_languages()
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = TestGame.Start(Saves.MidGame);
            Strings.Locale = locale;
            game.Click("bar/hero").Click("hub/tabs/skill").Click("skill-tab/slot[5]").Wait(0.3f);

            var notice = game.Find<Widget>("notices/notice");
            Assert.True(notice.IsShown);
            foreach (var title in game.FindAll<Ribbon>().Where(ribbon => ribbon.IsShown).Append(game.Find<Widget>("main/stage/caption")))
                Assert.False(Overlap(notice, title), $"{title.Path} {title.WorldRect} under {notice.WorldRect} in locale {locale}");
        }
    }

    [Fact]
    public void The_pass_track_padlocks_stand_beside_their_titles_in_both_languages()
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = TestGame.Start(Saves.LateGame);
            Strings.Locale = locale;
            BattlePassModel.UpdateProgressLevel("season-1", 70);
            game.Step(2).Click("main/pass-season-1").Wait(0.8f);
            foreach (var padlock in new[] { "lock-premium", "lock-plus" })
            {
                var icon = game.FindAll<Image>().Single(image => image.Name == padlock);
                var caption = icon.Parent!.Descendants().OfType<Label>().Single();
                Assert.True(icon.IsShown, padlock);
                Assert.False(Overlap(icon, caption), $"{padlock} in locale {locale}");
                Assert.False(caption.Overflows, $"{caption.Text} in locale {locale}");
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_members_vip_offer_sets_its_tick_and_hourglass_beside_their_words(int locale)
    {
        using var game = Quiet.Start(Saves.LateGame);
        Strings.Locale = locale;
        Assert.True(VipSweepModel.hasBoughtVipSweep);
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_VIP_SWEEP);
        game.WaitFor("vip-sweep-suggestion/applied").Wait(1);
        foreach (var name in new[] { "applied", "timer" })
        {
            var pill = game.Find<Widget>($"vip-sweep-suggestion/{name}");
            var words = pill.Descendants().OfType<Label>().Single();
            var icon = pill.Descendants().OfType<Image>().Single(image => image != pill);
            Assert.NotEqual("", words.Text);
            Assert.False(Overlap(icon, words), $"{name}: {words.Text}");
            Assert.True(pill.WorldRect.Contains(words.WorldRect) && pill.WorldRect.Contains(icon.WorldRect), name);
        }
    }

    [Theory]
    [InlineData(FlyingChestType.Gem, 800)]
    [InlineData(FlyingChestType.Blessing, 600)]
    public void The_flying_chest_shows_its_reward_icon_beside_the_amount(FlyingChestType type, double value)
    {
        using var game = TestGame.Start(Saves.LateGame);
        MainModel.flyingChestData = ((int)type, value);
        GameController.OpenSecondZonePopup(SecondZonePopupType.FlyingChest);
        game.Wait(0.5f);
        var line = game.FindAll<Widget>().Single(widget => widget.Name == type.ToString() && widget.IsShown);
        var amount = line.Descendants().OfType<Label>().Single();
        var icon = line.Descendants().OfType<Image>().Single(image => image != line);
        Assert.False(Overlap(icon, amount), amount.Text);
    }
    [Fact]
    public void A_turned_cards_loot_flies_at_once_and_its_amount_rises_over_the_board_upright()
    {
        using var game = TestGame.Start(Saves.LateGame);
        Holdings.SetBalance(ResourceType.CardBombTicket, 3);
        GameController.OpenSecondZonePopup(SecondZonePopupType.CastleCard);
        game.WaitFor("castle-card/card-1-1").Wait(0.5f).Click("castle-card/bomb").Click("castle-card/card-1-1").Wait(0.2f);

        var amounts = game.FindAll<Label>("castle-card/fly-layer").Where(label => label.Name == "amount").ToList();
        Assert.NotEmpty(amounts);
        Assert.True(game.FindAll<FlyingIcons>().Sum(layer => layer.count) > 0, "the loot leaves as the card shows it");
        // On the board's own layer, not on a card, so a card's turn never squeezes the number.
        Assert.All(amounts, amount => Assert.Equal(Vector2.One, amount.Scale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_research_tree_at_rest_shows_its_first_three_rows_whole_also_while_a_research_runs(bool running)
    {
        using var game = TestGame.Start(Saves.LateGame);
        if (running) ResearchController.EnhanceResearchNode(ResearchModel.config.GetRootNode().name, 4000);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Research);
        game.Wait(1.5f);

        var view = game.FindAll<ScrollView>().Single(scroll => scroll.Name == "tree-view");
        var firstRows = Enumerable.Range(0, 3).SelectMany(ResearchModel.config.GetNodesSameGeneration).ToList();
        var nodes = game.FindAll<ResearchNodeUI>().Where(node => firstRows.Contains(node.Node)).ToList();
        Assert.Equal(firstRows.Count, nodes.Count);
        Assert.Equal(running, game.FindAll<Widget>().Any(widget => widget.Name == "enhancing" && widget.IsShown));
        foreach (var node in nodes) Assert.True(view.WorldRect.Contains(node.WorldRect), node.Node.name);
    }

    [Fact]
    public void The_season_quest_bar_stands_clear_of_the_battle_speed_button_and_its_mark_of_its_title_in_both_languages()
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = TestGame.Start(Saves.MidGame);
            Strings.Locale = locale;
            Assert.True(SeasonCalendar.Start("FrostCrown"));
            ModeEventController.EnterSeason("FrostCrown");
            game.Wait(1.4f);
            // A finished quest shows the mark in the bar's corner.
            var quest = EventQuestModel.currentQuest!;
            ModeEventModel.UpdateStatsLevel((PlayerStats)quest.questParam, quest.questRequire);
            ModeEventController.UpgradeMainStats((PlayerStats)quest.questParam, 0);
            game.Wait(0.5f);

            var bar = game.FindAll<Button>().Single(button => button.Name == "turn-in" && button.Parent is EventQuestView);
            var speed = game.Find<GameSpeedManager>();
            var mark = bar.Descendants().OfType<Image>().Single(image => image.Name == "notice");
            var title = bar.Descendants().OfType<Label>().Single(label => label.Name == "title");
            Assert.True(bar.IsShown && speed.IsShown && mark.IsShown, $"locale {locale}");
            Assert.DoesNotContain(speed.Descendants().OfType<Widget>().Where(part => part.IsShown).Prepend(speed),
                part => Overlap(part, bar));
            Assert.False(Overlap(mark, title), $"{title.Text} in locale {locale}");
            Assert.False(title.Overflows, $"{title.Text} in locale {locale}");
        }
    }
    [Theory]
    [InlineData(EventLOSecondZonePopupType.Shop)]
    [InlineData(EventLOSecondZonePopupType.Leaderboard)]
    public void The_season_shop_and_board_leave_the_stage_title_above_their_ribbon_and_their_close_clear_of_the_column(
        EventLOSecondZonePopupType type)
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = TestGame.Start(Saves.LateGame);
            Strings.Locale = locale;
            Assert.True(SeasonCalendar.Start("FrostCrown"));
            ModeEventModel.lastTimeOpenSuggestStartEvent = Clock.UtcNow;
            ModeEventController.EnterSeason("FrostCrown");
            game.Wait(1.4f);
            ModeEventController.OpenSecondZonePopup(type, false);
            game.Wait(1);
            var title = game.Find<Label>("season-stage-slot/stage/caption");
            var ribbon = game.FindAll<Ribbon>().Single(each => each.IsShown);
            Assert.False(Overlap(ribbon, title), $"{type} in locale {locale}");
            // Two targets never touch: the close button stands apart from the buttons of the right column above the panel.
            var close = game.FindAll<Button>("close").Single(each => each.IsShown);
            float top = ((Widget)ribbon.Parent!).WorldRect.Top;
            var above = game.FindAll<FeatureButton>().Where(button => button.IsShown && button.Caption.WorldRect.Bottom >= top).ToList();
            Assert.NotEmpty(above);
            Assert.DoesNotContain(above, button => Overlap(button, close) || Overlap(button.Caption, close));
        }
    }

    [Fact]
    public void The_giants_victory_keeps_both_prizes_apart_inside_the_well_and_its_hint_below_in_both_languages()
    {
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = TestGame.Start(Saves.LateGame);
            Strings.Locale = locale;
            game.Click("main/events").Click("AngryGiantNewbieIntro").Click("angry-giant-intro/enter").Wait(0.5f);
            game.WaitUntil(() =>
            {
                GameLogic.instance.enemies.Find(enemy => enemy.IsVisible())?.TakeDamage(1e300, false);
                return game.IsShown<PopupAngryGiantWin>();
            }, limit: 120).Wait(1.5f);

            var prizes = game.Find<Widget>("angry-giant-win/prizes");
            var (cups, parts, hint) = (game.Find<Widget>("angry-giant-win/cups"), game.Find<Widget>("angry-giant-win/parts"),
                game.Find<Widget>("angry-giant-win/tap"));
            Assert.False(Overlap(cups, parts), $"locale {locale}");
            Assert.All(new[] { cups, parts }, prize => Assert.True(prizes.WorldRect.Contains(prize.WorldRect), $"{prize.Name}, locale {locale}"));
            Assert.True(hint.WorldRect.Top <= prizes.WorldRect.Bottom, $"locale {locale}");
        }
    }

    // A bloom over the fighters hid every enemy it hit: it lies on the ground, under them, from its first frame to its last.
    [Fact]
    public void The_cosmic_bloom_lies_under_the_enemies_it_hits_for_its_whole_cast()
    {
        using var game = TestGame.Start(Saves.Fresh);
        game.ClearField();
        SkillRange.AddDummy(170, 270);
        SkillRange.Cast("cosmic_invoker");
        var field = BattleFieldController.instance;
        int seen = 0;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Step();
            foreach (var bloom in field.FindAll<CosmicInvokerSkillEffect>().ToList())
            {
                seen++;
                // The ground tiles are drawn before the fighters; whatever else hangs from the field, after them.
                Node? tile = bloom;
                while (tile is not null && tile.Parent != field) tile = tile.Parent;
                Assert.True(tile?.Name == "tile", $"frame {frame}: under {bloom.Parent?.Name}");
            }
        }
        Assert.True(seen > 0);
    }

    [Fact]
    public void A_full_legion_waits_whole_on_screen_behind_its_hero()
    {
        using var game = TestGame.Start(Saves.LateGame);
        var legion = CharacterModel.characterConfig.characters.Take(9).Select(hero => hero.characterID).ToList();
        ModeController.RenewLegionCharacters(legion);
        game.Wait(0.5f);

        var waiting = game.Find<CharacterSpawner>().units.OfType<LegionCharacterItem>().ToList();
        Assert.Equal(8, waiting.Count);
        var hero = BattleFieldController.instance.player;
        foreach (var unit in waiting)
        {
            // The box at rest holds the weapon and the cape at its sides; the figure's feet stay on the road.
            var box = Box(unit.figure);
            Assert.True(box.Left >= Screen.Bounds.Left, $"{unit.config.characterID} at {unit.X}, box {box}");
            // Behind the fighting hero's back, not under its figure.
            Assert.True(unit.X <= hero.X - 150, $"{unit.config.characterID} at {unit.X}");
            Assert.InRange(unit.Y, hero.Y - 200, hero.Y + 200);
        }
        // In ranks, not heaped: no two stand on one spot, and they spread over the road's depth as well as its length.
        foreach (var (one, other) in waiting.SelectMany((one, i) => waiting.Skip(i + 1).Select(other => (one, other))))
            Assert.True(Vector2.Distance(one.Position, other.Position) >= 40, $"{one.config.characterID} on {other.config.characterID}");
        Assert.True(waiting.Max(unit => unit.Y) - waiting.Min(unit => unit.Y) >= 300);
        Assert.True(waiting.Max(unit => unit.X) - waiting.Min(unit => unit.X) >= 80);
        // The hero stepped right to make that room, and goes back to its place with the party.
        Assert.True(hero.X > Player.HomeX);
        ModeController.ClearLegionCharacter();
        Assert.Equal(Player.HomeX, hero.X);
    }

    [Theory]
    [InlineData("trait", 0)]
    [InlineData("skill", 1)]
    public void The_attack_banner_stands_clear_of_an_open_bar_popups_ribbon(string tab, int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        game.Click("bar/hero").Click($"hub/tabs/{tab}").Wait(0.5f);
        // A word narrower than its picture, as a drawer's "Más": the banner kept off the word and lay on the picture.
        game.Find<FeatureButton>("main/piggy").Caption.Text = "Mi";
        GameController.UpdateBonusStats(StatsSource.Weapon, PlayerStats.ATK, 100);
        game.Wait(0.6f);

        var banner = game.Find<Widget>("attack-change/banner");
        Assert.True(banner.IsShown);
        Assert.True(banner.FindAbove<AttackChangeEffect>()!.Layer > 0, "drawn under the bar's shade");
        var ribbons = game.FindAll<Ribbon>().Where(ribbon => ribbon.IsShown).ToList();
        Assert.NotEmpty(ribbons);
        Assert.All(ribbons, ribbon => Assert.False(Overlap(banner, ribbon), ribbon.Path));
        Assert.True(Screen.Bounds.Contains(banner.WorldRect), $"{banner.WorldRect}");
        // Nor does it lie on the feature buttons at the sides of the sky, their pictures or their words.
        var parts = game.FindAll<FeatureButton>().Where(button => button.IsShown && ContainerFeatureUI.FoldedAround(button) is null)
            .SelectMany(button => new Widget[] { button.Icon, button.Caption }).Where(part => part.IsShown).ToList();
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.False(Overlap(banner, part), $"{part.Path} {part.WorldRect} under {banner.WorldRect}"));
    }

    // The gear step's words stand over the Weapon panel's ribbon, under the top of the screen: the banner of the equip that
    // the step asked for went under the words and onto the ribbon.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_attack_banner_of_a_tutorials_equip_hides_neither_the_steps_words_nor_the_panels_ribbon(int locale)
    {
        using var game = TestGame.Start(Saves.Fresh).AtQuest(8);
        Strings.Locale = locale;
        Holdings.SetBalance(ResourceType.Gem, TutorialView.GEM_SUMMON_BIG);
        var mask = World.Root.Find<TutorialMask>(includeHidden: true)!;
        bool masked() => mask.IsShown && mask.center is { AcceptsInput: true };
        GameController.ShowTutorial();
        game.WaitUntil(masked, 20);
        for (int tap = 0; tap < 7; tap++) game.Wait(0.5f).Click(mask.center!).WaitUntil(masked, 30);
        game.Wait(0.6f);

        var banner = game.Find<Widget>("attack-change/banner");
        Assert.True(banner.IsShown);
        Assert.True(Screen.Bounds.Contains(banner.WorldRect), $"{banner.WorldRect}");
        Assert.True(game.Find<TutorialCaption>().shownAt is { } words && !banner.WorldRect.Overlaps(words), "over the step's words");
        var ribbon = game.Find<Ribbon>("weapons");
        Assert.True(ribbon.IsShown);
        Assert.False(Overlap(banner, ribbon), $"{banner.WorldRect} over {ribbon.WorldRect}");
    }

    // A card opened from the hero hub stands high over it: the hub's ribbon, kept under the shade, stood over the card's.
    [Fact]
    public void A_card_opened_from_the_hero_hub_shows_one_ribbon()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.Click("bar/hero").Click("hub/tabs/skill").Wait(0.5f).Click("skill-tab/cell[0]").Wait(0.6f);

        var ribbons = game.FindAll<Ribbon>().Where(ribbon => ribbon.IsShown && ribbon.Alpha > 0).ToList();
        Assert.True(ribbons.Count == 1, string.Join(", ", ribbons.Select(ribbon => ribbon.Title.Text)));
    }

    // Behind a panel's dim the banner would go unread: a change made in a panel shows over the dim, clear of the panel.
    [Theory]
    [InlineData(SecondZonePopupType.Setting, true)]
    [InlineData(SecondZonePopupType.DailyQuest, false)]
    public void The_attack_banner_of_a_change_made_behind_a_panel_stands_over_its_dim_clear_of_its_words(
        SecondZonePopupType panel, bool roomBeside)
    {
        using var game = TestGame.Start(Saves.LateGame);
        GameController.OpenSecondZonePopup(panel);
        game.Wait(1);
        GameController.UpdateBonusStats(StatsSource.Weapon, PlayerStats.ATK, 100);
        game.Wait(0.6f);

        var banner = game.Find<Widget>("attack-change/banner");
        Assert.True(banner.IsShown);
        Assert.True(banner.FindAbove<AttackChangeEffect>()!.Layer > 0, "drawn under the dim");
        Assert.True(Screen.Bounds.Contains(banner.WorldRect), $"{banner.WorldRect}");
        var top = game.FindAll<Dialog>("second-zone").Where(dialog => dialog.IsShown && !dialog.Covered).ToList();
        Assert.NotEmpty(top);
        var words = top.SelectMany(dialog => dialog.Descendants().OfType<Widget>())
            .Where(part => part is Ribbon { IsShown: true } || part is Label label && ClearPlace.Seen(label)).ToList();
        Assert.DoesNotContain(words, part => Overlap(banner, part));
        if (roomBeside) Assert.DoesNotContain(top, dialog => Overlap(banner, dialog));
    }

    // A treasure enhanced over the castle: the banner stands at the top, between the header and the card's ribbon, as over
    // every panel, not under the card over the stat list.
    [Fact]
    public void The_attack_banner_of_a_treasure_enhanced_over_the_castle_stands_above_the_card()
    {
        using var game = TestGame.Start(Saves.LateGame);
        Holdings.SetBalance(ResourceType.CopperOffering, 2400);
        game.Click("bar/castle").Wait(0.5f).Click("castle-selection/treasure").Wait(0.5f).Click("treasure/group-blades").Wait(0.5f)
            .Click("group-detail/enhance").Wait(0.6f);

        var banner = game.Find<Widget>("attack-change/banner");
        Assert.True(banner.IsShown);
        var card = game.Find<Dialog>("group-detail/panel");
        var ribbon = card.Descendants().OfType<Ribbon>().Single(ribbon => ribbon.IsShown);
        Assert.True(banner.WorldRect.Bottom >= ribbon.WorldRect.Top, $"{banner.WorldRect} under {ribbon.WorldRect}");
        Assert.True(banner.WorldRect.Top <= game.Find<Widget>("main/header").WorldRect.Bottom);
    }

    // Each new skill's owned effect is a rise too small to read alone; together they are the summon's news.
    [Fact]
    public void A_summons_owned_effects_show_one_banner_of_the_whole_rise_over_the_result()
    {
        using var game = TestGame.Start().AtQuest(30);
        Tutorials.CompleteAll(game);
        Holdings.SetBalance(ResourceType.Gem, 1e6);
        double before = MainModel.attackPower;
        game.Click("bar/summon").Click("skill/big").Wait(0.6f);

        Assert.True(MainModel.attackPower - before >= 1, $"{before} to {MainModel.attackPower}");
        var banner = game.Find<Widget>("attack-change/banner");
        Assert.EndsWith(GameUtils.DoubleToString(MainModel.attackPower - before), game.Find<Label>("attack-change/change").Text);
        Assert.True(banner.FindAbove<AttackChangeEffect>()!.Layer > 0, "drawn under the result");
        Assert.True(Screen.Bounds.Contains(banner.WorldRect), $"{banner.WorldRect}");
        var result = game.Find<Widget>("result");
        Assert.DoesNotContain(result.Descendants().OfType<Widget>().Where(part => part.IsShown && (part is ItemCell || part is Label label && ClearPlace.Seen(label))),
            part => Overlap(banner, part));
    }

    // A season's tab dims the field under it; the banner of a change made in the tab stands over that shade, above the tab.
    [Fact]
    public void The_seasons_attack_banner_stands_above_an_open_tab_and_over_its_shade()
    {
        using var game = SeasonGame.Start();
        SeasonRowsTests.Enter(game, coins: 1e6);
        var season = GameScene.current!.season;
        season.bar.TabOnClick(EventLOPopupManager.TAB_COLLECTION);
        game.Wait(0.6f);
        ModeEventController.UpgradeMainStats(PlayerStats.ATK, 1);
        ModeEventController.FinishUpgradeMainStats(PlayerStats.ATK, false);
        game.Wait(0.6f);

        var banner = game.Find<Widget>("season-screen/attack-change/banner");
        Assert.True(banner.IsShown);
        Assert.True(season.bar.openTop is { } top && banner.WorldRect.Bottom >= top, $"{banner.WorldRect} under {season.bar.openTop}");
        Assert.True(Screen.Bounds.Contains(banner.WorldRect), $"{banner.WorldRect}");
        var shade = game.Find<Widget>("season-screen/tab-mask");
        Assert.True(shade.IsShown);
        Node? layer = banner;
        while (layer is not null && layer.Parent != season.popups) layer = layer.Parent;
        Assert.True(layer is not null && layer.SiblingIndex > season.bar.popupLayer.SiblingIndex, layer?.Path);
    }

    [Theory]
    [InlineData("meteor_swarm", 0.6f)]
    [InlineData("arrow_storm", 0.3f)]
    [InlineData("fulmination", 0.1f)]
    public void What_a_skill_drops_from_the_sky_comes_out_from_under_the_stage_caption(string skill, float seconds)
    {
        using var game = TestGame.Start(Saves.Fresh);
        game.ClearField();
        SkillRange.AddDummy(170, 270, "enemy_dewlop");
        SkillRange.AddDummy(310, 180, "enemy_snagrit");
        SkillRange.Cast(skill);
        game.Wait(seconds);

        // The scenery and the fighters are drawn whole; all else on the field stops under the caption and its wave bar.
        var field = BattleFieldController.instance;
        foreach (var whole in field.Children.Where(child => child is Scenery || child == field.fighters)) whole.Active = false;
        var list = new DrawList();
        field.Draw(list);
        float ceiling = BattleFieldController.ceiling;
        Assert.True(ceiling <= game.Find<Widget>("main/header/power").WorldRect.Bottom);
        Assert.True(ceiling <= game.Find<Widget>("main/stage/waves").WorldRect.Bottom);
        var quads = list.Quads.ToArray();
        Assert.Contains(quads, quad => quad.Corners.Bounds.Top > ceiling);
        Assert.All(quads, quad => Assert.True(quad.Clip.Top <= ceiling, $"{quad.Picture} clipped at {quad.Clip.Top}"));
        // What crosses the line thins out toward it over most of its height rather than ending on a hard straight edge.
        var crossing = quads.Where(quad => quad.Corners.Bounds.Top > ceiling).ToArray();
        Assert.All(crossing, quad => Assert.True(quad.Fade.Top <= ceiling + 0.01f && quad.Fade.Depth >= 80, $"{quad.Picture} fades {quad.Fade}"));
    }

    // Every skill, at every moment of its cast: nothing of it shows over the counters, the stage caption or its wave bar.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_skill_shows_over_the_stage_caption_at_any_moment_of_its_cast(bool unique)
    {
        using var game = TestGame.Start(Saves.Fresh);
        game.ClearField();
        SkillRange.AddDummy(20, 200);
        SkillRange.AddDummy(170, 270, "enemy_dewlop");
        SkillRange.AddDummy(310, 180, "enemy_snagrit");
        var list = new DrawList();
        var casts = unique
            ? CharacterModel.characterConfig.characters.Where(hero => hero.unitSkill is not null)
                .Select(hero => (hero.characterID, (Action)(() => SkillRange.PlayHero(hero.characterID))))
            : ConfigLoader.skillConfig.GetAllSkills().Select(skill => (skill.itemID, (Action)(() => SkillRange.Cast(skill.GetIcon().Name["skill_".Length..]))));
        foreach (var (name, cast) in casts)
        {
            cast();
            for (int step = 0; step < 10; step++)
            {
                game.Wait(0.25f);
                DrawOverTheScenery(list);
                float ceiling = BattleFieldController.ceiling;
                foreach (var quad in list.Quads)
                    Assert.True(Math.Min(quad.Clip.Top, quad.Corners.Bounds.Top) <= ceiling + 0.5f,
                        $"{name} at {step * 0.25f + 0.25f} s: {quad.Picture} reaches {quad.Corners.Bounds.Top} over {ceiling}");
            }
        }
    }

    // Yrsolde's icicles and Aurelith's swords fall from under the caption's line, trail and all, and fade in as they set
    // out: from their own height they crossed the caption and its wave bar, cut off at the line.
    [Theory]
    [InlineData("yrsolde", "spell_icicle")]
    [InlineData("aurelith", "spell_sword")]
    public void Icicles_fall_from_under_the_stage_caption_and_fade_in(string hero, string blade)
    {
        using var game = TestGame.Start(Saves.Fresh);
        game.ClearField();
        SkillRange.AddDummy(170, 270, "enemy_dewlop");
        var list = new DrawList();
        SkillRange.PlayHero(hero);
        HashSet<ProjectileSkillEffect> icicles = [];
        for (int step = 0; step < 90; step++)
        {
            game.Step();
            DrawOverTheScenery(list);
            float ceiling = BattleFieldController.ceiling;
            foreach (var quad in list.Quads.ToArray().Where(quad => quad.Picture.ToString() == "spell_tail" || quad.Picture.ToString() == blade))
                Assert.True(quad.Corners.Bounds.Top <= ceiling + 0.5f,
                    $"at frame {step}: {quad.Picture} reaches {quad.Corners.Bounds.Top} over {ceiling}");
            // Seen a frame after it set out, it is still faint.
            foreach (var sword in BattleFieldController.instance.FindAll<ProjectileSkillEffect>())
                if (icicles.Add(sword)) Assert.True(sword.Alpha < 0.2f, $"a blade set out at {sword.Alpha} opacity");
        }
        Assert.Equal(4, icicles.Count);
    }

    // What a skill draws along the lane ends at the right column's inner edge, or at the open drawer's tray, and does not
    // run on behind the buttons: the laser's rays, the last tornado of the row, an arrow falling from the right.
    [Theory]
    [InlineData("laser", false)]
    [InlineData("laser", true)]
    [InlineData("tornado", false)]
    [InlineData("arrow_storm_high", false)]
    [InlineData("arrow_storm_high", true)]
    [InlineData("blizzard", false)]
    [InlineData("eddy", false)]
    [InlineData("piglin_beast", false)]
    [InlineData("suncatcher", false)]
    [InlineData("frozen", false)]
    [InlineData("summon_ghost", false)]
    [InlineData("meteor_swarm_high", false)]
    [InlineData("big_bang", false)]
    [InlineData("cosmic_invoker", false)]
    [InlineData("comet_conjurer", false)]
    public void No_lane_effect_is_drawn_right_of_the_column_edge(string skill, bool drawerOpen)
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        if (drawerOpen) GameScene.current!.main.rightColumn.Open(true);
        game.Wait(0.5f);
        float edge = BattleFieldController.columnEdge;
        Assert.True(edge < Screen.Bounds.Right - 100, $"the column's edge at {edge}");
        // The nearest enemy stands as near the edge as a walker may, where a volley from the right would pass the buttons.
        SkillRange.AddDummy(edge - 100, 180);
        SkillRange.AddDummy(edge - 300, 300);
        var list = new DrawList();
        SkillRange.Cast(skill);
        float reached = float.MinValue;
        for (int step = 0; step < 25; step++)
        {
            game.Wait(0.1f);
            // What the cast put on the field, not the blows' bursts on the enemies, which stand left of the edge.
            DrawSkills(list);
            foreach (var quad in list.Quads)
            {
                float right = Math.Min(quad.Corners.Bounds.Right, quad.Clip.Right);
                reached = Math.Max(reached, right);
                Assert.True(right <= edge + 0.5f, $"{skill} at {step * 0.1f + 0.1f} s: {quad.Picture} reaches {right} past {edge}");
            }
        }
        // It was drawn, and out to near the edge.
        Assert.True(reached > edge - 200, $"{skill} reached {reached}, the edge at {edge}");
    }

    // The beam passes behind every rank: among the fighters it stood at the back rank's feet and washed over its faces.
    [Fact]
    public void The_beam_is_drawn_under_every_rank_it_crosses()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        var ranks = new[] { SkillRange.AddDummy(60, 330, "enemy_dewlop"), SkillRange.AddDummy(200, 220), SkillRange.AddDummy(320, 110) };
        SkillRange.Cast("laser");
        game.Wait(0.5f);
        var list = new DrawList();
        BattleFieldController.instance.Draw(list);
        var quads = list.Quads.ToArray();
        static bool Named(Quad quad, string start) => quad.Picture is Sprite sprite && sprite.Name.StartsWith(start, StringComparison.Ordinal);
        int lastRay = Array.FindLastIndex(quads, quad => Named(quad, "fx_band"));
        Assert.True(lastRay >= 0, "no ray drawn");
        foreach (var enemy in ranks)
        {
            var body = Box(enemy.body);
            // Each rank is crossed by a ray, and stands over it.
            Assert.Contains(quads, quad => Named(quad, "fx_band") && quad.Corners.Bounds.Overlaps(body));
            int first = Array.FindIndex(quads, quad => Named(quad, "enemy_") && quad.Corners.Bounds.Overlaps(body));
            Assert.True(first > lastRay, $"the rank at {enemy.Y} drawn at {first}, a ray at {lastRay}");
        }
    }

    // The blessings' hand and its "Free!" stand beside the hero's hood; what a cast opens and sends round the hero keeps
    // off them, so the hint reads whole.
    [Theory]
    [InlineData("thunder_ball")]
    [InlineData("blizzard")]
    [InlineData("koggle")]
    [InlineData("thalumi")]
    [InlineData("brannoch")]
    [InlineData("fulmination")]
    [InlineData("fulmination_high")]
    [InlineData("yrsolde")]
    public void No_skill_effect_is_drawn_over_the_blessings_hand(string skill)
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        var hint = BlessingsHint(game);
        SkillRange.AddDummy(20, 200);
        SkillRange.AddDummy(200, 280, "enemy_snagrit");
        if (skill is "koggle" or "thalumi" or "yrsolde") SkillRange.PlayHero(skill);
        // The shield snaps shut only on a share of the blows the hero takes: it is raised by hand.
        else if (skill is "brannoch") SkillRange.PlayHero(skill).FindAll<Particles>().First().Play();
        else SkillRange.Cast(skill);
        var (list, bursts) = (new DrawList(), new DrawList());
        var field = BattleFieldController.instance;
        for (int step = 0; step < 30; step++)
        {
            game.Wait(0.1f);
            // Yrsolde's icicles fall on the seed's spots, one of them by the pill: what stays once they land keeps off it.
            var falling = skill is "yrsolde" ? field.FindAll<ProjectileSkillEffect>().ToList() : [];
            foreach (var icicle in falling) icicle.Active = false;
            DrawSkills(list);
            // And the bursts of the blows, on the ground and in the sky, without the fighters.
            field.fighters.Active = false;
            DrawOverTheScenery(bursts);
            field.fighters.Active = true;
            foreach (var icicle in falling) icicle.Active = true;
            // A wash as wide as half the field tints all under it, the buttons over it untouched.
            foreach (var quad in list.Quads.ToArray().Concat(bursts.Quads.ToArray())
                .Where(quad => quad.Corners.Bounds.Width < Screen.Bounds.Width / 2))
                foreach (var point in MiddleHalf(quad))
                    Assert.False(hint.Contains(point) && quad.Clip.Contains(point),
                        $"{skill} at {step * 0.1f + 0.1f} s: {quad.Picture} at {quad.Corners.Bounds} over the hint {hint}");
        }
    }

    // The hand and its pill.
    static Rect BlessingsHint(TestGame game)
    {
        var hand = game.FindAll<PointingHand>().Single(hand => hand.IsShown && hand.Parent is ButtonBlessing);
        return hand.Descendants().OfType<Widget>().Where(part => part.IsShown)
            .Aggregate(hand.WorldRect, (rect, part) => Rect.Between(Vector2.Min(rect.Min, part.WorldRect.Min), Vector2.Max(rect.Max, part.WorldRect.Max)));
    }

    // Points over the middle half of a picture, turned as it is: its edges, a glow's or a trail's above all, thin out to
    // nothing.
    static IEnumerable<Vector2> MiddleHalf(Quad quad)
    {
        var (a, b, d) = (quad.Corners.A, quad.Corners.B, quad.Corners.D);
        for (float u = 0.25f; u <= 0.75f; u += 0.125f)
            for (float v = 0.25f; v <= 0.75f; v += 0.125f)
                yield return a + (b - a) * u + (d - a) * v;
    }

    // Idle balls run round in front of the caster, toward the enemies, over no one of the party: the hero's face and the
    // pets read through a whole cast of them, and so does the hint over the hood.
    [Theory]
    [InlineData("thunder_ball")]
    [InlineData("koggle")]
    [InlineData("thalumi")]
    public void Idle_balls_circle_in_front_of_the_caster_clear_of_the_party_and_the_hint(string skill)
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Its "¡Gratis!" is the wider pill.
        Strings.Locale = 1;
        game.ClearField();
        if (skill is "thunder_ball") SkillRange.Cast(skill);
        else SkillRange.PlayHero(skill);
        var party = CompanionSpawner.instance.pets.OfType<ObjectPetBase>().Select(pet => Box(pet.figure))
            .Append(Box(BattleFieldController.instance.player.body)).Append(BlessingsHint(game)).ToList();
        Assert.True(party.Count >= 3, $"{party.Count} boxes");
        var list = new DrawList();
        int balls = 0;
        for (int step = 0; step < 60; step++)
        {
            game.Wait(0.1f);
            // The balls and the eye they come out of, not the glow of the hero's own cast.
            list.Clear();
            var drawn = World.Root.FindAll<BulletFollow>().Cast<Node>().Concat(World.Root.FindAll<ThunderBallSkillEffect>()).ToList();
            balls = Math.Max(balls, drawn.Count(node => node is BulletFollow));
            foreach (var node in drawn)
            {
                list.Transform = node.Parent!.WorldMatrix;
                node.Draw(list);
            }
            foreach (var quad in list.Quads.ToArray())
                foreach (var point in MiddleHalf(quad).Where(quad.Clip.Contains))
                {
                    int under = party.FindIndex(box => box.Contains(point));
                    if (under >= 0) Assert.Fail($"{skill} at {step * 0.1f + 0.1f} s: {quad.Picture} at {quad.Corners.Bounds} over {party[under]}, hero at {BattleFieldController.instance.player.WorldPosition}, balls {string.Join(" ", World.Root.FindAll<BulletFollow>().Select(b => b.WorldPosition))}");
                }
        }
        // The whole cast was out, and none struck.
        Assert.True(balls >= 11, $"{balls} balls");
    }

    // What the skills draw themselves, each where it stands: their objects by the hero and what they put on the field, not
    // the pooled bursts of their blows.
    static void DrawSkills(DrawList list)
    {
        static bool Drawn(Node? node) => node is SkillObject or SkillEffect;
        static bool UnderAnother(Node node)
        {
            for (var parent = node.Parent; parent is not null; parent = parent.Parent)
                if (Drawn(parent)) return true;
            return false;
        }
        list.Clear();
        foreach (var skill in BattleFieldController.instance.Descendants().Where(node => Drawn(node) && !UnderAnother(node)).ToList())
        {
            list.Transform = skill.Parent!.WorldMatrix;
            skill.Draw(list);
        }
        list.Transform = Matrix3x2.Identity;
    }

    // The field as drawn, its scenery left out: what stands and flies over it.
    // The skills among the fighters (here the black hole) take the ceiling that the field found as its drawing began: a caption moved between two
    // drawings is seen by the next, and what asks outside a drawing reads the ceiling anew.
    [Fact]
    public void Skills_among_the_fighters_follow_a_moved_ceiling_from_one_drawing_to_the_next()
    {
        using var game = TestGame.Start(Saves.Fresh);
        game.ClearField();
        SkillRange.AddDummy(170, 270, "enemy_dewlop");
        SkillRange.AddDummy(310, 180, "enemy_snagrit");
        SkillRange.PlayHero("noxara");
        game.Wait(1);

        var field = BattleFieldController.instance;
        foreach (var child in field.Children.Where(child => child != field.fighters)) child.Active = false;
        var header = game.Find<Widget>("main/header");
        var list = new DrawList();
        float first = BattleFieldController.ceiling;
        foreach (float drop in new[] { 0f, 400f })
        {
            header.AnchoredPosition -= new Vector2(0, drop);
            list.Clear();
            field.Draw(list);
            float ceiling = BattleFieldController.ceiling;
            var faded = list.Quads.ToArray().Where(quad => !quad.Fade.IsNone).ToArray();
            Assert.NotEmpty(faded);
            Assert.All(faded, quad => Assert.Equal(ceiling, quad.Fade.Top, 0.01f));
            Assert.All(faded, quad => Assert.True(quad.Clip.Top <= ceiling + 0.01f, $"{quad.Picture} clipped at {quad.Clip.Top} over {ceiling}"));
        }
        Assert.True(BattleFieldController.ceiling < first - 100, "the caption did not lower the ceiling");

        header.AnchoredPosition += new Vector2(0, 400);
        Assert.Equal(first, BattleFieldController.UnderCeiling(Screen.Bounds).Clip.Top, 0.01f);
    }

    static void DrawOverTheScenery(DrawList list)
    {
        var field = BattleFieldController.instance;
        var scenery = field.Children.OfType<Scenery>().Single();
        scenery.Active = false;
        list.Clear();
        field.Draw(list);
        scenery.Active = true;
    }

    // Effects that spread over the lane, cast together, leave the enemies readable: the first is drawn whole and the rest
    // fainter, and the next brightens once the first has gone.
    [Fact]
    public void Effects_over_the_whole_lane_cast_together_are_drawn_fainter_after_the_first()
    {
        using var game = TestGame.Start(Saves.Fresh);
        game.ClearField();
        SkillRange.AddDummy(170, 270, "enemy_dewlop");
        foreach (var skill in new[] { "laser", "blizzard", "suncatcher", "thunder_ball" }) SkillRange.Cast(skill);
        game.Wait(0.3f);

        var shares = BattleFieldController.instance.FindAll<LaneShare>().ToArray();
        Assert.True(shares.Length >= 4, $"{shares.Length} lane effects");
        var opacities = shares.Select(share => share.Node.Alpha).OrderDescending().ToArray();
        Assert.Equal(1, opacities[0]);
        Assert.All(opacities[1..], opacity => Assert.True(opacity <= LaneShare.Opacities[1], $"{opacity}"));
        Assert.True(opacities.Sum() <= 2.2f, string.Join(", ", opacities));

        var first = shares.First(share => share.Node.Alpha == 1);
        var next = shares.Where(share => share != first).MaxBy(share => share.opacity)!;
        first.Node.Destroy();
        game.Wait(1);
        Assert.Equal(1, next.Node.Alpha);
    }

    // The alchemist's flasks fall their whole height and time, from over the caption, but are seen only under the fade
    // toward it, so none hangs faint in the sky alone.
    [Fact]
    public void The_toxic_orbs_fall_their_whole_time_and_are_seen_only_under_the_fade_band()
    {
        using var game = TestGame.Start(Saves.Fresh);
        game.ClearField();
        SkillRange.AddDummy(170, 270, "enemy_dewlop");
        var brew = (UnitSkillHeroJTemplate)CharacterModel.characterConfig.GetCharacter("fizwick")!.unitSkill!.prefab!;
        SkillRange.PlayHero("fizwick");
        var field = BattleFieldController.instance;
        var list = new DrawList();
        var falls = new Dictionary<MeteorSwarmSkillEffect, (Vector2 Start, int Frames)>();
        int seen = 0;
        for (int frame = 0; frame < 4 * Time.StepsPerSecond; frame++)
        {
            game.Step();
            foreach (var fall in field.FindAll<MeteorSwarmSkillEffect>())
            {
                falls[fall] = falls.TryGetValue(fall, out var known) ? known with { Frames = known.Frames + 1 } : (fall.WorldPosition, 1);
                list.Clear();
                fall.Draw(list);
                foreach (var quad in list.Quads)
                {
                    seen++;
                    Assert.True(quad.Corners.Bounds.Top <= BattleFieldController.ceiling - BattleFieldController.FadeDepth + 0.5f,
                        $"{quad.Picture} reaches {quad.Corners.Bounds.Top}, in the fade under {BattleFieldController.ceiling}");
                }
            }
        }
        Assert.True(seen > 0, "no orb seen");
        // Each from its spot's height over the caption, and down in its own time, to the frame.
        var spots = field.GetRandomPosition(brew.seed, brew.total);
        Assert.Equal(brew.total, falls.Count);
        Assert.All(falls.Values.Zip(spots), fall =>
        {
            Assert.Equal(fall.Second.X, fall.First.Start.X, 0.5f);
            Assert.InRange(fall.First.Start.Y - fall.Second.Y, brew.orb.startOffset.Y - 2, brew.orb.startOffset.Y + 0.5f);
            Assert.InRange(fall.First.Frames / (float)Time.StepsPerSecond, brew.orb.seconds - 0.02f, brew.orb.seconds + 0.02f);
        });
    }

    // Strike lightning's clouds and the cosmic bloom's stardust come from pools one by one: each cast's impacts are drawn
    // at one share, the later cast fainter, and a cloud hangs inside the field's box, clear of the columns.
    [Fact]
    public void The_pooled_impacts_of_a_cast_take_its_lane_share_and_its_clouds_stay_in_the_box()
    {
        using var game = TestGame.Start(Saves.Fresh);
        game.ClearField();
        SkillRange.AddDummy(170, 270, "enemy_dewlop");
        SkillRange.Cast("cosmic_invoker");
        SkillRange.Cast("strike_lightning");
        game.Wait(1.2f);

        var field = BattleFieldController.instance;
        var casts = field.FindAll<LaneShare>().GroupBy(share => share.cast).ToArray();
        var storm = field.FindAll<LaneShare>().Where(share => share.Node.Name == "skill_stormchoir_cloud").ToArray();
        Assert.True(storm.Length >= 2, $"{storm.Length} clouds under a share");
        Assert.Contains(casts, cast => cast.Count() > 2 && !cast.Any(share => share.Node.Name.StartsWith("skill_stormchoir")));
        Assert.All(casts, cast => Assert.Single(cast.Select(share => share.Node.Alpha).Distinct()));
        var opacities = casts.Select(cast => cast.First().Node.Alpha).OrderDescending().ToArray();
        Assert.Equal([1, LaneShare.Opacities[1]], opacities);

        var box = field.box;
        foreach (var strike in storm)
            Assert.True(strike.Node.WorldPosition.X - 105 >= box.Left - 0.5f && strike.Node.WorldPosition.X + 105 <= box.Right + 0.5f,
                $"a cloud over {strike.Node.WorldPosition.X} leaves the box {box.Left}..{box.Right}");

        // The pool hands the same particles to what spreads no further: they come back whole and unshared.
        game.Wait(3);
        PoolManager.PlayParticle("skill_stormchoir", new(100, 200));
        Assert.All(field.FindAll<Particles>().Where(particle => particle.Get<LaneShare>() is null), particle => Assert.Equal(1, particle.Alpha));
        Assert.Empty(field.FindAll<LaneShare>());
    }

    // A storm's clouds over the back of the road come down under the fade toward the caption: hung as high as the rest,
    // only their feet showed, grey bars under the wave bar.
    [Fact]
    public void Every_storm_cloud_shows_its_lower_half_whole_under_the_fade()
    {
        using var game = TestGame.Start(Saves.MidGame);
        game.ClearField();
        SkillRange.Cast("strike_lightning");
        var list = new DrawList();
        int clouds = 0;
        for (int step = 0; step < 40; step++)
        {
            game.Wait(0.05f);
            DrawOverTheScenery(list);
            var fade = BattleFieldController.captionFade;
            foreach (var quad in list.Quads.ToArray().Where(quad => quad.Picture.ToString() == "spell_cloud"))
            {
                clouds++;
                var cloud = quad.Corners.Bounds;
                Assert.True(cloud.Center.Y <= fade.Top - cloud.Height / 2 + 0.5f && cloud.Bottom <= fade.Start,
                    $"a cloud at {cloud.Bottom}..{cloud.Top}, the fade from {fade.Start} to {fade.Top}");
            }
        }
        Assert.True(clouds > 0);
    }

    [Theory]
    [InlineData(0, SecondZonePopupType.DailyQuest)]
    [InlineData(1, SecondZonePopupType.DailyQuest)]
    [InlineData(0, SecondZonePopupType.EventSevenDayDiary)]
    [InlineData(1, SecondZonePopupType.MailBox)]
    [InlineData(1, SecondZonePopupType.Alchemy)]
    public void A_notice_covers_no_words_of_the_panel_under_it(int locale, SecondZonePopupType panel)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        GameController.OpenSecondZonePopup(panel);
        game.Wait(1);
        GameController.ShowNotification(Strings.Get("CONST_NOTIFICATION_PLAYER_DEAD"));
        game.Wait(0.3f);

        var notice = game.Find<Widget>("notices/notice");
        Assert.True(notice.IsShown);
        var words = game.FindAll<Label>("second-zone").Where(ClearPlace.Seen).ToList();
        Assert.NotEmpty(words);
        Assert.DoesNotContain(words, label => Overlap(notice, label));
    }

    // The rush fills the screen: its refusal finds the one gap between its words, clear of the season's picture and the
    // tabs' icons too, in one line where two stand too tall for it.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_refused_claim_in_the_rush_hides_none_of_its_words_its_picture_or_its_tabs(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        RemoteConfig.eventRushSeasonRemotes = [new("rush-shards", $"{Clock.UtcNow.Month:00}/{Clock.UtcNow.Day:00}")];
        Assert.True(EventRushController.StartSeason("rush-shards"));
        EventRushModel.UpdateProgressScore("rush-shards", 140);
        game.Wait(1.5f).Click("main/rush-rush-shards").WaitFor("event-rush/quest-view").Wait(0.5f)
            .Click("event-rush/quest-view/quest-5/claim").Wait(0.3f);

        var notice = game.Find<Widget>("notices/notice");
        Assert.True(notice.IsShown);
        var rush = game.Find<Widget>("PopupEventRush");
        var parts = rush.Descendants().OfType<Widget>().Where(part => part is Ribbon { IsShown: true } || part is Label label && ClearPlace.Seen(label))
            .Append(game.Find<Widget>("event-rush/Column/title")).Concat(game.FindAll<Widget>("event-rush/tabs").Where(part => part.Name == "icon"))
            .ToList();
        Assert.True(parts.Count > 20, $"{parts.Count} parts");
        Assert.DoesNotContain(parts, part => Overlap(notice, part));
    }

    // The panels of the main game that open with nothing handed to them.
    static readonly SecondZonePopupType[] PanelsOpenedBare =
    [
        SecondZonePopupType.Blessing, SecondZonePopupType.FlyingChest, SecondZonePopupType.BossRushIntro, SecondZonePopupType.GoldRushIntro,
        SecondZonePopupType.VillageRaidIntro, SecondZonePopupType.DwarvenKingIntro, SecondZonePopupType.DailyQuest, SecondZonePopupType.Collection,
        SecondZonePopupType.LuckySpin, SecondZonePopupType.CastleCard, SecondZonePopupType.EventInfo, SecondZonePopupType.EventSevenDayDiary,
        SecondZonePopupType.Research, SecondZonePopupType.Setting, SecondZonePopupType.EventLogin, SecondZonePopupType.Alchemy,
        SecondZonePopupType.EventGrowUp, SecondZonePopupType.EventGuide, SecondZonePopupType.LegionIntro, SecondZonePopupType.SecretUndeadRoomIntro,
        SecondZonePopupType.MailBox, SecondZonePopupType.QuitGame, SecondZonePopupType.Loot, SecondZonePopupType.Treasure, SecondZonePopupType.Astrology,
        SecondZonePopupType.AngryGiantNewbieIntro, SecondZonePopupType.AngryGiantNewbieLeague, SecondZonePopupType.WatchAdsGetHero,
        SecondZonePopupType.PiggyBank, SecondZonePopupType.WatchAdsGetKey, SecondZonePopupType.EventLiveOpsInfo,
        SecondZonePopupType.Evolution, SecondZonePopupType.DiamondMembershipSuggestion,
    ];

    // A refusal made over a panel stands where it hides none of the panel's words, ribbon or pictures kept clear, on every
    // panel of the main game: tall ones leave it only a gap between their words.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_refusal_over_every_panel_hides_none_of_its_words(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        var scene = GameScene.current!;
        var notice = scene.notices.FindAll<Widget>(includeHidden: true).Single(part => part.Name == "notice");
        List<string> covered = [];
        foreach (var type in PanelsOpenedBare)
        {
            GameController.OpenSecondZonePopup(type);
            game.Wait(1);
            GameController.Refuse(Strings.Get("QUEST_NOT_DONE"));
            game.Wait(0.3f);
            Assert.True(notice.IsShown, $"{type}");
            if (scene.secondZone.Descendants().OfType<Widget>().Where(ClearPlace.Says).FirstOrDefault(part => Overlap(notice, part)) is { } under)
                covered.Add($"{type}: {under.Path}");
            GameController.CloseSecondZonePopup(type, false);
            game.Wait(1.5f);
        }
        Assert.Empty(covered);
    }

    // A panel that opens while a notice shows comes up under it, since the notice's place was found before: the notice
    // stands clear of it or goes, on every panel of the main game and the seven-day login.
    [Fact]
    public void A_notice_shown_before_a_panel_opens_covers_none_of_its_ribbon_words_or_cells_on_every_panel()
    {
        using var game = TestGame.Start(Saves.LateGame);
        List<string> covered = [], unseen = [], kept = [], gone = [];
        var scene = GameScene.current!;
        var notice = scene.notices.FindAll<Widget>(includeHidden: true).Single(part => part.Name == "notice");
        foreach (var type in PanelsOpenedBare.Cast<SecondZonePopupType?>().Append(null))
        {
            GameController.ShowNotification(Strings.Get("CONST_NOTIFICATION_PLAYER_DEAD"));
            game.Wait(0.3f);
            var before = notice.WorldRect;
            if (type is { } opened) GameController.OpenSecondZonePopup(opened);
            else Login7DaysController.ShowLogin7Days();
            Node layer = type is null ? scene.overlays.Find<Login7DaysView>(includeHidden: true)! : scene.secondZone;
            bool shown = false, reached = false;
            for (int frame = 0; frame < 40; frame++)
            {
                game.Step();
                // Where the panel, as it pops in, comes near the notice's place.
                reached |= layer.Descendants().OfType<Widget>().Any(part => (ClearPlace.Says(part) || ClearPlace.Holds(part))
                    && part.WorldRect.Expanded(40).Overlaps(before));
                var parts = layer.Descendants().OfType<Widget>()
                    .Where(part => part.IsShown && (part is Ribbon || part is ItemCell || part is Label label && ClearPlace.Seen(label))).ToList();
                shown |= parts.Count > 0;
                if (notice.IsShown && parts.Find(part => Overlap(notice, part)) is { } under)
                {
                    covered.Add($"{type?.ToString() ?? "login"}: {under.Path} at frame {frame}");
                    break;
                }
            }
            if (!shown) unseen.Add($"{type}");
            if (notice.IsShown) kept.Add($"{type?.ToString() ?? "login"}");
            else if (!reached) gone.Add($"{type?.ToString() ?? "login"}");
            if (type is { } open) GameController.CloseSecondZonePopup(open, false);
            else game.Click("login-7-days/ok");
            game.Wait(1.5f);
        }
        Assert.Empty(unseen);
        Assert.Empty(covered);
        // It goes only where the new panel reaches its place: hiding every notice under any panel would lose a refusal on
        // the small dialogs, which leave it room.
        Assert.Empty(gone);
        Assert.All((string[])["QuitGame", "WatchAdsGetHero", "WatchAdsGetKey", "FlyingChest", "DiamondMembershipSuggestion"],
            panel => Assert.Contains(panel, kept));
    }

    [Theory]
    [InlineData(0, EventLOPopupManager.TAB_COLLECTION)]
    [InlineData(1, EventLOPopupManager.TAB_COLLECTION)]
    [InlineData(0, EventLOPopupManager.TAB_THROW)]
    [InlineData(1, EventLOPopupManager.TAB_HERO)]
    public void A_notice_of_the_seasons_fight_covers_neither_the_ribbon_nor_the_words_of_an_open_season_panel(int locale, int tab)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        Assert.True(SeasonCalendar.Start("FrostCrown"));
        ModeEventController.EnterSeason("FrostCrown");
        game.Wait(1.4f);
        GameScene.current!.season.bar.TabOnClick(tab);
        game.Wait(0.8f);
        foreach (string key in new[] { "CONST_NOTIFICATION_PLAYER_DEAD", "CONST_NOTIFICATION_TIME_UP" })
        {
            GameController.ShowNotification(Strings.Get(key));
            var notice = game.Wait(0.3f).Find<Widget>("notices/notice");
            Assert.True(notice.IsShown);
            var panel = game.Find<Widget>("season-popups").Descendants().OfType<Widget>()
                .Where(part => part is Ribbon { IsShown: true } || part is Label label && ClearPlace.Seen(label)).ToList();
            Assert.Contains(panel, part => part is Ribbon);
            Assert.DoesNotContain(panel, part => Overlap(notice, part));
        }
    }

    [Fact]
    public void A_buttons_extent_with_its_parts_is_the_union_of_their_world_rectangles_to_the_bit()
    {
        using var game = TestGame.Start(Saves.LateGame).Wait(0.5f);
        var main = GameScene.current!.main;
        main.rightColumn.Open(true);
        game.Wait(0.5f);
        var buttons = main.rightColumn.Children.OfType<Widget>().Concat(main.leftColumn.Children.OfType<Widget>())
            .Where(button => button.IsShown).ToList();
        // Turned and stretched, so that a product taken the other way round would differ.
        (main.rightColumn.Rotation, main.rightColumn.Scale) = (7, new(1.3f, 0.8f));
        var turned = buttons.SelectMany(button => button.Descendants().OfType<Widget>()).First(part => part.IsShown);
        (turned.Rotation, turned.Scale) = (20, new(0.9f, 1.2f));
        foreach (var button in buttons)
        {
            var union = button.WorldRect;
            foreach (var part in Parts(button))
                union = Rect.Between(Vector2.Min(union.Min, part.WorldRect.Min), Vector2.Max(union.Max, part.WorldRect.Max));
            Assert.Equal(union, ClearPlace.WithParts(button));
        }
        var inSight = main.rightColumn.Children.OfType<Widget>().Where(button => button.IsShown && !main.rightColumn.IsFolded(button));
        Assert.Equal(inSight.Select(button => button.WorldRect), Rects(main.rightColumn.InSight(captions: false)));
        Assert.Equal(inSight.Select(ClearPlace.WithParts), Rects(main.rightColumn.InSight(captions: true)));

        static List<Rect> Rects(ContainerFeatureUI.Shown shown)
        {
            List<Rect> rects = [];
            foreach (var rect in shown) rects.Add(rect);
            return rects;
        }

        // The shown widgets below it, through active nodes only.
        static IEnumerable<Widget> Parts(Node node)
        {
            foreach (var child in node.Children.Where(child => child.Active))
            {
                if (child is Widget { IsShown: true } part) yield return part;
                foreach (var below in Parts(child)) yield return below;
            }
        }
    }

    [Fact]
    public void The_columns_extent_of_a_frame_is_the_first_one_asked_for_in_it_and_follows_the_drawer_from_the_next()
    {
        using var game = TestGame.Start(Saves.MidGame).Wait(0.5f);
        var column = GameScene.current!.main.rightColumn;
        var (closed, plain) = (column.ShownExtentOfFrame(captions: true), column.ShownExtentOfFrame(captions: false));
        Assert.Equal(column.ShownExtent(captions: true), closed);
        Assert.Equal(column.ShownExtent(captions: false), plain);
        Assert.NotEqual(closed, plain);
        column.Open(true);
        // What stands by the column once sees the open tray at once; what asks in every frame, in the next one.
        Assert.NotEqual(closed, column.ShownExtent(captions: true));
        Assert.Equal((closed, plain), (column.ShownExtentOfFrame(captions: true), column.ShownExtentOfFrame(captions: false)));
        game.Step();
        Assert.Equal(column.ShownExtent(captions: true), column.ShownExtentOfFrame(captions: true));
        Assert.Equal(column.ShownExtent(captions: false), column.ShownExtentOfFrame(captions: false));
        Assert.NotEqual(closed, column.ShownExtentOfFrame(captions: true));
    }

    [Fact]
    public void The_columns_extent_kept_over_frames_follows_every_change_of_its_buttons_from_the_next_frame()
    {
        using var game = TestGame.Start(Saves.MidGame).Wait(1);
        var column = GameScene.current!.main.rightColumn;
        var buttons = column.Children.OfType<FeatureButton>().Where(button => button.IsShown && !column.IsFolded(button)).ToList();
        var (top, low) = (buttons.MaxBy(button => button.WorldRect.Top)!, buttons.MinBy(button => button.WorldRect.Bottom)!);
        Action[] changes =
        [
            () => top.Caption.Text = top.Caption.Text + " " + top.Caption.Text,
            () => top.Caption.AnchoredPosition += new Vector2(-40, 0),
            () => low.Scale = new Vector2(1.5f),
            () => low.AnchoredPosition += new Vector2(0, -60),
            () => column.Open(true),
            () => column.Open(false),
        ];
        foreach (var (i, change) in changes.Index())
        {
            var before = column.ShownExtentOfFrame(captions: true);
            change();
            game.Step();
            Assert.Equal(column.ShownExtent(captions: true), column.ShownExtentOfFrame(captions: true));
            Assert.Equal(column.ShownExtent(captions: false), column.ShownExtentOfFrame(captions: false));
            Assert.True(before != column.ShownExtentOfFrame(captions: true), $"Change {i} left the column as it was.");
            game.Wait(0.5f);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_free_keys_answer_stands_in_the_field_clear_of_the_skill_bar_the_quest_and_the_open_drawer(int locale)
    {
        using var game = TestGame.Start(Saves.MidGame);
        Strings.Locale = locale;
        game.Wait(1).Click("key-refill").Wait(0.4f);
        var notice = game.Find<Widget>("notices/notice");
        Assert.Equal(Strings.Get("AD_KEY_REFILL_HINT"), game.Text("notices/notice/text"));
        var scene = GameScene.current!;
        Assert.True(scene.main.rightColumn.isOpen);
        var kept = scene.main.rightColumn.Children.OfType<Widget>().Where(part => part.IsShown && !scene.main.rightColumn.IsFolded(part))
            .Concat(scene.main.leftColumn.Children.OfType<Widget>().Where(part => part.IsShown))
            .Append(scene.main.skillBar).Append(scene.main.quest).Append(scene.main.header).ToList();
        Assert.DoesNotContain(kept, part => Overlap(notice, part));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Every_feature_buttons_caption_keeps_a_margin_from_the_screens_edge(int locale)
    {
        foreach (var save in new[] { Saves.Fresh, Saves.LateGame })
        {
            using var game = TestGame.Start(save);
            Strings.Locale = locale;
            game.Wait(1);
            var captions = game.FindAll<FeatureButton>().Where(button => button.IsShown).Select(button => button.Caption).Where(ClearPlace.Seen).ToList();
            Assert.NotEmpty(captions);
            var inside = Rect.Between(Screen.Bounds.Min + new Vector2(2, 0), Screen.Bounds.Max - new Vector2(2, 0));
            foreach (var caption in captions)
                Assert.True(inside.Contains(caption.Parent is Widget tag ? tag.WorldRect : caption.WorldRect), $"{caption.Text} at {caption.Parent}");
        }
    }

    [Fact]
    public void The_seasons_lanterns_over_the_settings_hang_clear_of_every_feature_button()
    {
        using var game = TestGame.Start(Saves.MidGame);
        RemoteConfig.ramadanDecor = true;
        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
        game.Wait(1);
        var lanterns = game.Find<Widget>("settings/decoration");
        Assert.True(lanterns.IsShown);
        var buttons = game.FindAll<FeatureButton>().Where(button => button.IsShown)
            .SelectMany(button => new Widget[] { button.Icon, button.Caption }).ToList();
        Assert.NotEmpty(buttons);
        Assert.DoesNotContain(buttons, part => Overlap(lanterns, part));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_long_notice_keeps_off_the_stage_and_over_a_small_dialog_off_the_dialog(int locale)
    {
        using var game = TestGame.Start(Saves.LateGame);
        Strings.Locale = locale;
        var stage = game.Find<Widget>("main/stage-slot").Descendants().OfType<Widget>()
            .Where(part => part is Label label && ClearPlace.Seen(label) || part is MarkedBar { IsShown: true }).ToList();
        Assert.NotEmpty(stage);

        GameController.ShowNotification(Strings.Get("AD_KEY_REFILL_HINT"));
        var notice = game.Wait(0.3f).Find<Widget>("notices/notice");
        Assert.DoesNotContain(stage, part => Overlap(notice, part));

        GameController.OpenSecondZonePopup(SecondZonePopupType.Setting);
        game.Wait(1);
        GameController.ShowNotification(Strings.Get("CONST_NOTIFICATION_TIME_UP"));
        game.Wait(0.3f);
        var dialogs = game.FindAll<Dialog>("second-zone").Where(dialog => dialog.IsShown && !dialog.Covered).ToList();
        Assert.NotEmpty(dialogs);
        Assert.True(notice.IsShown);
        Assert.Equal(Strings.Get("CONST_NOTIFICATION_TIME_UP"), game.Text("notice"));
        Assert.DoesNotContain(dialogs.Concat(stage), part => Overlap(notice, part));
        Assert.False(Overlap(notice, game.Find<Widget>("main/header")));
    }

    // Two notices at once stood in one order in English and the other in Spanish, and the upper on the wave bar's arrow.
    [Fact]
    public void Two_notices_shown_together_stand_in_one_order_in_both_languages_clear_of_the_wave_bars_arrow()
    {
        var upperFirst = new List<bool>();
        foreach (int locale in new[] { 0, 1 })
        {
            using var game = TestGame.Start(Saves.MidGame);
            Strings.Locale = locale;
            game.Wait(1);
            GameController.ShowNotice(Strings.Get("CONST_MESSAGE_NO_ADS"));
            GameController.ShowNotification(Unlock.Named("summon").text);
            game.Wait(0.6f);
            var (first, second) = (game.Find<Widget>("notices/system-notice"), game.Find<Widget>("notices/notice"));
            Assert.True(first.IsShown && second.IsShown);
            var waves = game.Find<Widget>("waves").Descendants().OfType<Widget>().Where(part => part.IsShown).ToList();
            Assert.NotEmpty(waves);
            Assert.DoesNotContain(waves, part => Overlap(first, part) || Overlap(second, part));
            Assert.False(Overlap(first, second));
            upperFirst.Add(first.WorldRect.Y > second.WorldRect.Y);
        }
        Assert.Equal(upperFirst[0], upperFirst[1]);
    }

    [Fact]
    public void Of_dialogs_stacked_on_dialogs_only_the_top_one_is_drawn_and_closing_it_brings_back_the_one_under_it()
    {
        using var game = TestGame.Start(Saves.LateGame);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        game.Wait(0.5f).Click("treasure/group-blades").Wait(0.3f);
        var treasure = game.Find<PopupTreasure>();
        treasure.InforDetailOnClick(treasure.selected, 0);
        game.Wait(0.3f);

        var shown = game.FindAll<Dialog>().Where(dialog => dialog.IsShown).ToList();
        Assert.Equal(3, shown.Count);
        Assert.Single(shown, dialog => !dialog.Covered);
        Assert.Contains(shown.Single(dialog => !dialog.Covered).FindAll<Label>(), label => label.Name == "goes-with" && label.IsShown);

        game.Back().Wait(0.5f);
        var left = game.FindAll<Dialog>().Where(dialog => dialog.IsShown && !dialog.Covered).ToList();
        Assert.Single(left);
        Assert.Contains(left[0].Descendants().OfType<ItemCell>(), cell => cell.IsShown);
    }

    // A card over the place it was opened from shows one title: the place's ribbon, dimmed above the card's own, read as a
    // second one. Over a sheet that reaches up to the stage caption, the caption steps back with the sheet's ribbon, as
    // alone above the frame it read as the sheet's title.
    [Fact]
    public void A_card_over_the_place_it_came_from_shows_one_ribbon_and_one_close()
    {
        using var game = TestGame.Start(Saves.LateGame);
        (int ribbons, int closes) Seen()
        {
            game.Wait(0.5f);
            bool Drawn(Widget part) => part.IsShown && part.Alpha > 0 && part.FindAbove<Dialog>() is { } dialog
                && (!dialog.Covered || dialog.ShowsUnderShade);
            return (game.FindAll<Ribbon>().Count(Drawn), game.FindAll<KitButton>().Count(close => close.Name == "close" && Drawn(close)));
        }

        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy);
        game.Wait(0.5f).Find<PopupAlchemy>().ShowFirstPack();
        Assert.Equal((1, 1), Seen());
        game.Back();
        Assert.Equal((1, 1), Seen());
        game.Back().Wait(0.5f);

        GameController.OpenSecondZonePopup(SecondZonePopupType.Treasure);
        game.Wait(0.5f).Click("treasure/group-blades");
        Assert.Equal((1, 1), Seen());
        var treasure = game.Find<PopupTreasure>();
        treasure.InforDetailOnClick(treasure.selected, 0);
        Assert.Equal((1, 1), Seen());
        for (int i = 0; i < 4 && game.IsShown<PopupTreasure>(); i++) game.Back().Wait(0.5f);

        var caption = LevelDisplay.shown.Single(stage => ClearPlace.Seen(stage.caption)).caption;
        game.Click("bar/summon").Wait(0.5f).Find<PopupSummon>().ShowSummonInfoOnClick(SummonType.Gear);
        Assert.Equal((1, 1), Seen());
        Assert.Equal(0, caption.Alpha);
        game.Back();
        Assert.Equal(1, Seen().ribbons);
        Assert.Equal(1, caption.Alpha);

        game.Click("tabs/packs").Wait(0.5f);
        GameController.ShowEquippableDescription(ConfigLoader.gearConfig.weapons[20].itemID, EquippableItemType.Weapon);
        Assert.Equal((1, 1), Seen());
        Assert.Equal(0, caption.Alpha);
    }

    // A band of rewards over the panel it was won on leaves that panel drawn behind its dim, with neither title nor X:
    // hidden, the main screen showed for a moment, as though the band had closed the place the player was in.
    [Fact]
    public void A_reward_band_leaves_its_panel_drawn_behind_it_without_its_title_and_a_dialog_over_it_does_not()
    {
        using var game = TestGame.Start();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/claim").Wait(0.5f).Click("alchemy/claim").Wait(0.5f);
        var alchemy = game.Find<PopupAlchemy>().Descendants().OfType<Dialog>().First(dialog => dialog.IsShown);
        Assert.True(game.IsShown<AlchemyReceipt>());
        Assert.False(alchemy.Covered);
        Assert.All(alchemy.Descendants().OfType<Ribbon>().Where(ribbon => ribbon.IsShown && !ribbon.IsInside(game.Find<AlchemyReceipt>())),
            ribbon => Assert.Equal(0, ribbon.Alpha));

        game.Click(game.Find<AlchemyReceipt>()).Wait(0.5f);
        Assert.False(game.IsShown<AlchemyReceipt>());
        game.Find<PopupAlchemy>().ShowFirstPack();
        game.Wait(0.5f);
        Assert.True(alchemy.Covered);
    }

    [Fact]
    public void A_friends_gift_shows_on_a_band_over_the_invite_panel_it_was_claimed_in()
    {
        using var game = TestGame.Start(Saves.LateGame);
        game.Click("main/invite").Wait(0.5f).Click("entry-2").Wait(0.6f);
        var invite = game.FindAll<Dialog>("second-zone").First(dialog => dialog.IsShown && dialog.FindAbove<SingleRewardDisplay>() is null);
        Assert.True(game.IsShown<InviteFriendRewardDisplay>());
        Assert.False(invite.Covered);
        Assert.All(invite.Descendants().OfType<Ribbon>().Where(ribbon => ribbon.IsShown), ribbon => Assert.Equal(0, ribbon.Alpha));
    }

    [Fact]
    public void A_hint_hand_leaves_a_feature_buttons_name_readable_and_waits_while_a_panel_covers_it()
    {
        using var game = TestGame.Start(Saves.LateGame);
        game.Wait(1);
        var hand = game.FindAll<PointingHand>().Single(each => each.IsShown && each.FindAbove<ButtonBlessing>() is not null);
        var caption = hand.FindAbove<ButtonBlessing>()!.Caption;
        Assert.True(hand.isSeen);
        Assert.False(hand.Find<Image>()!.WorldRect.Overlaps(caption.WorldRect));

        GameController.showEquippableDescriptionEvent.Raise(CompanionModel.config.exotic[2].itemID, EquippableItemType.Companion, -1);
        game.Wait(0.5f);
        Assert.True(hand.IsShown);
        Assert.False(hand.isSeen);
        game.Back().Wait(0.5f);
        Assert.True(hand.isSeen);

        // Its words stand clear of the caption too; an open bar popup, which has no veil, hides it as well.
        var words = hand.Children.OfType<Widget>().Single(part => part.Name == "words");
        Assert.True(words.IsShown && !words.WorldRect.Overlaps(caption.WorldRect));
        game.Click("bar/modes").Wait(0.5f);
        Assert.False(hand.isSeen);
        game.Click("bar/modes").Wait(0.5f);
        Assert.True(hand.isSeen);
    }

    // With the bundle's button in the edge's second column, the drawer's button stood beside Blessings, under its hand and
    // "Free!": the hand seemed to point at More.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_hint_hand_and_its_words_lie_over_no_button_but_the_one_it_points_at(int locale)
    {
        using var game = TestGame.Start(Saves.MidGame);
        Strings.Locale = locale;
        PackBundleModel.packStartTime = default;
        RemoteConfig.packBundle = new(UnlockConditionType.Difficulty, 0, "talvenoriap.pack.bundle.2", 86_400, 86_400);
        game.Pause().Resume().Wait(1.5f).Back().Wait(1);
        var main = GameScene.current!.main;
        Assert.True(main.leftColumn.more.IsShown && game.IsShown("main/pack-bundle"));
        var hand = game.FindAll<PointingHand>().Single(each => each.IsShown && each.Parent is ButtonBlessing);
        Assert.True(hand.isSeen);
        var parts = new[] { hand.Find<Image>()!, hand.Children.OfType<Widget>().Single(part => part.Name == "words") }
            .Select(part => part.WorldRect).ToList();
        foreach (var button in game.FindAll<FeatureButton>().Where(button => button.IsShown && button != hand.Parent))
        {
            if (ContainerFeatureUI.FoldedAround(button) is not null) continue;
            var rect = Rect.Between(Vector2.Min(button.WorldRect.Min, button.Caption.WorldRect.Min),
                Vector2.Max(button.WorldRect.Max, button.Caption.WorldRect.Max));
            Assert.DoesNotContain(parts, part => part.Overlaps(rect));
        }
    }

    // Centred, the pass and the diary stood their ribbons in the header's row, bits of the dimmed counters on either side;
    // under the header, and over the store, the main screen's badges peeked between the header and the panel's ribbon.
    [Fact]
    public void Tall_panels_keep_their_ribbon_under_the_header_and_they_and_a_bar_popup_hide_the_main_screens_buttons()
    {
        using var game = TestGame.Start(Saves.LateGame);
        game.Wait(1);
        float header = Screen.Bounds.Top - Kit.HeaderHeight;
        var main = GameScene.current!.main;
        void ColumnsOut(bool outOfSight) =>
            Assert.Equal(outOfSight, !main.leftColumn.AcceptsInput && !main.rightColumn.AcceptsInput);
        void UnderHeader(string panel)
        {
            var ribbons = game.Find<Widget>(panel).Descendants().OfType<Ribbon>().Where(ribbon => ribbon.IsShown).ToList();
            Assert.NotEmpty(ribbons);
            Assert.All(ribbons, ribbon => Assert.True(ribbon.WorldRect.Top <= header, $"{ribbon.Path} {ribbon.WorldRect} over {header}"));
            ColumnsOut(true);
        }
        ColumnsOut(false);
        game.Click("bar/summon").Wait(0.8f);
        ColumnsOut(true);
        game.Click("bar/summon").Wait(0.8f);
        ColumnsOut(false);

        game.Click("main/pass-season-1").Wait(0.8f);
        UnderHeader("battle-pass");
        game.Back().Wait(0.8f);
        ColumnsOut(false);
        game.Click("main/events").Click("EventSevenDayDiary").WaitFor("event-seven-day-diary/quests").Wait(0.5f);
        UnderHeader("event-seven-day-diary");
    }
}
