/*
 * Checks the tooltips and info panels that describe resources, gear, skills, summon rates and
 * characters. Most tests call the GameController entry that opens a description, or add the panel
 * to the overlays themselves, and then read its texts and rectangles from the running game. Each
 * test starts its own game, but ConfigLoader's tables are reached statically, so a test that
 * changes one must put the old value back.
 */
namespace Talvenor.Tests;

public class DescriptionTests
{
    /// <summary>
    /// Looked up on each use, so it reads the config that is loaded at that moment.
    /// </summary>
    static List<Weapon> weapons => ConfigLoader.gearConfig.weapons;

    static void Describe(Gear gear) => GameController.ShowEquippableDescription(gear.itemID, EquippableItemType.Weapon);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_tooltip_opened_in_a_packs_dialog_hides_none_of_its_controls_nor_its_words(int locale)
    {
        using var game = TestGame.Start(Saves.MidGame);
        // Set before the dialog opens, so that its words are laid out in the language under test.
        Strings.Locale = locale;
        GameController.SuggestIAP(IAPSuggestionName.PRODUCT_WEEKLY_MINE_CUBE);
        game.Wait(1).Click(nameof(ResourceType.MineCube)).Wait(0.3f);
        var bubble = game.Find<Widget>("tooltip/bubble");
        // The tooltip's own parts are left out, and so is a button as wide as the screen, which a
        // bubble could hardly avoid, and whatever lies under a veil.
        var controls = game.FindAll<Button>().Where(button => button.IsShown && button.Interactable && !button.IsInside(bubble.Parent!)
            && button.WorldRect.Width < Screen.Width && !Veil.Covers(button)).ToList();
        // Without this, an empty list would let the overlap check pass with nothing tested.
        Assert.NotEmpty(controls);
        Assert.DoesNotContain(controls, button => button.WorldRect.Overlaps(bubble.WorldRect));
        // Nor the title it opens under, nor the name of the pack it points into.
        var ribbon = game.FindAll<Ribbon>().Single(ribbon => ribbon.IsShown && !Veil.Covers(ribbon)).Title;
        // The pack is found by its "(0/2)" count, so a second label with that count, or a save
        // that had already bought one, would fail the Single below.
        var pack = game.FindAll<Label>().Where(label => ClearPlace.Seen(label) && label.Text.Contains("(0/2)")).ToList();
        Assert.Single(pack);
        Assert.DoesNotContain(pack.Append<Widget>(ribbon), part => part.WorldRect.Overlaps(bubble.WorldRect));
        // Nor anything else the dialog says, its message among them, under the bubble or its arrow.
        var arrow = game.Find<Widget>("tooltip/arrow");
        var words = game.FindAll<Widget>().Where(part => ClearPlace.Says(part) && !part.IsInside(bubble.Parent!) && !Veil.Covers(part)).ToList();
        // Proves that the filter caught the message, which the overlap check would otherwise skip
        // unnoticed.
        Assert.Contains(words, part => part.Name == "message");
        Assert.DoesNotContain(words, part => part.WorldRect.Overlaps(bubble.WorldRect) || part.WorldRect.Overlaps(arrow.WorldRect));
    }

    [Theory]
    [InlineData(-450, 0)]
    [InlineData(450, 870)]
    public void A_cell_describes_what_it_shows_now_in_a_tooltip_that_stays_on_screen(float x, float y)
    {
        using var game = Quiet.Start();
        var cell = GameScene.current!.overlays.Add(new ItemRewardResource().At(x, y));
        // The second call must replace both the name and the amount of the first: 1500 Fork is
        // expected, with nothing left of 250,000 Tear.
        cell.SetUI(ResourceType.Tear, 250_000).SetUI(ResourceType.Fork, 1500);
        Assert.Equal("x1500", cell.Amount.Text);

        game.Click(cell).Wait(0.2f);
        Assert.Equal(Strings.Get("RESOURCE_FORK"), game.Text("tooltip/name"));
        Assert.True(Screen.Bounds.Contains(((Widget)game.Find("tooltip/bubble")).WorldRect));
        // The bubble may shift to fit the screen, but the arrow must stay exactly at the cell's x,
        // such as -450.
        Assert.Equal(x, game.Find("tooltip/arrow").WorldPosition.X);
        Assert.False(game.ClickAt(Vector2.Zero).IsShown("tooltip"));
    }

    [Fact]
    public void Gear_is_compared_with_what_is_worn_and_with_nothing_else()
    {
        using var game = Quiet.Start(Saves.Fresh);
        GameController.UpdateEquippableItem(EquippableItemType.Weapon, weapons[1], 1);
        GameController.EquipWeapon(weapons[1].itemID, true);

        // Weapon 1 is worn, so weapon 2 points up, weapon 0 down, and weapon 1 itself and the
        // armour show no comparison. Each case without an arrow follows one with an arrow, so a
        // badge left over from the call before would be caught.
        foreach (var (gear, arrow) in new (Gear, string?)[]
            { (weapons[2], "icon_up"), (weapons[1], null), (weapons[0], "icon_down"), (ConfigLoader.gearConfig.armors[5], null) })
        {
            Describe(gear);
            // The arrow is taken to be the badge's last Image, so the order of its images matters
            // to this check.
            if (arrow is null) Assert.False(game.IsShown("comparison"));
            else Assert.Equal(arrow, game.Find<ComparisonBadge>().Descendants().OfType<Image>().Last().Sprite!.Name);
        }

        // Asked for four times, it is still only one step for the back key.
        game.Back().WaitUntilGone("panel-gear-info");
        Assert.Same(GameScene.current!.bar, UIStackManager.top);
    }

    [Fact]
    public void What_the_game_does_not_know_opens_nothing()
    {
        using var game = Quiet.Start();
        GameController.ShowCharacterDescription("nobody");
        // Goes through the enum itself, so a newly added item type is covered too.
        foreach (var type in Enum.GetValues<EquippableItemType>()) GameController.ShowEquippableDescription("", type);
        Assert.False(game.IsShown<Panel>());
    }

    /// <summary>
    /// Season level 3 is shown as given, while 0 stands for having none and must give "Lv 1", not
    /// "Lv 0".
    /// </summary>
    [Theory]
    [InlineData(3, "Lv 3")]
    [InlineData(0, "Lv 1")]
    public void A_season_shows_a_skill_at_its_own_level_if_it_has_one(int seasonLevel, string expected)
    {
        using var game = Quiet.Start(Saves.Fresh);
        MainModel.currentPlayMode = PlayMode.LiveOpsEvent;
        string skill = ConfigLoader.skillConfig.GetAllSkills()[0].itemID;
        GameController.ShowEquippableDescription(skill, EquippableItemType.Skill, seasonLevel);
        Assert.Equal(expected, game.Text("panel-skill-info/level"));
    }

    [Fact]
    public void Summon_rates_page_through_the_levels_and_always_add_up()
    {
        using var game = Quiet.Start(Saves.Fresh);
        GameScene.current!.overlays.Add(new PanelSummonInfo()).Init(SummonType.Toy);
        int levels = ConfigLoader.summonConfig.GetSummonRateConfig(SummonType.Toy)!.values.Count;

        // A step down from the first page must change nothing, as the loop's first pass still
        // expects "Lv 1".
        game.Click("panel-summon-info/down");
        // Runs one pass beyond the last level: with 10 levels, pass 11 still expects "Lv 10", so a
        // click up at the top must do nothing.
        for (int level = 1; level <= levels + 1; level++)
        {
            Assert.Equal($"Lv {Math.Min(level, levels)}", game.Text("panel-summon-info/level"));
            // Summed as decimal, so the shown figures must make exactly 100 with no binary
            // rounding in the way.
            Assert.Equal(100, game.Texts("rates").Where(text => text.EndsWith('%')).Sum(text => decimal.Parse(text[..^1])));
            game.Click("panel-summon-info/up");
        }
    }

    [Fact]
    public void The_toy_summons_last_level_shows_the_rates_its_page_names()
    {
        using var game = Quiet.Start(Saves.Fresh);
        var config = ConfigLoader.summonConfig.GetSummonRateConfig(SummonType.Toy)!;
        var shipped = config.lastLevelShownRates;
        // These add up to 100 and are exact as floats, so the four decimals expected below carry
        // no rounding.
        config.lastLevelShownRates = [50, 25, 12.5f, 6.25f, 3.125f, 3.125f, 0];
        try
        {
            GameScene.current!.overlays.Add(new PanelSummonInfo()).Init(SummonType.Toy);
            // Clicks once for each level, enough to reach the last page from any start; a spare
            // click stays there.
            for (int level = 0; level < config.values.Count; level++) game.Click("panel-summon-info/up");

            Assert.Equal(["50.0000%", "25.0000%", "12.5000%", "6.2500%", "3.1250%", "3.1250%", "0.0000%"],
                game.Texts("rates").Where(text => text.EndsWith('%')));
        }
        finally
        {
            // Runs even when the assertion fails, so the test's rates do not leak into other
            // tests.
            config.lastLevelShownRates = shipped;
        }
    }

    [Fact]
    public void A_season_partner_shows_its_season_level_progress_and_owned_effects()
    {
        using var game = SeasonGame.Start(Saves.MidGame);
        // Pins the date, so the result does not depend on the day the test is run.
        game.Clock.UtcNow = new DateTime(2027, 4, 10, 9, 0, 0, DateTimeKind.Utc);
        Assert.True(ModeEventModel.StartSeason("EmberTide"));
        ModeEventController.EnterSeason("EmberTide");
        game.Wait(1.4f);
        var hero = ModeEventModel.currentConfig!.characters[^1];
        GameController.ShowCharacterDescription(hero.characterID, 5);

        // Row 5 matches the season level 5 passed above: the table is indexed by the level shown.
        int needed = ModeEventModel.currentConfig.levelProgression[5].expToNextLevel;
        Assert.Equal($"0/{GameUtils.DoubleToString(needed)}", game.Text("panel-character-info/progress/amount"));
        Assert.Equal(hero.ownedEffects.Count, game.FindAll<CharacterOwnedEffectDisplay>("panel-character-info/owned-effects").Count(display => display.Active));

        GameController.ShowCharacterDescription(hero.characterID, 100);
        Assert.Equal(Strings.Get("CONST_MAX_LEVEL"), game.Text("panel-character-info/progress/amount"));

        // The top of the partners' own table is as far as a partner goes.
        int top = ModeEventModel.currentConfig.heroPartnerProgression.datas.Max(row => row.level);
        GameController.ShowCharacterDescription(hero.characterID, top);
        Assert.Equal(Strings.Get("CONST_MAX_LEVEL"), game.Text("panel-character-info/progress/amount"));
        // One level below the top must still count progress; with the check above, this fixes the
        // limit to the exact row.
        GameController.ShowCharacterDescription(hero.characterID, top - 1);
        Assert.StartsWith("0/", game.Text("panel-character-info/progress/amount"));
    }
}
