/*
 * Drives the inventory panels of a running test game through named UI paths, then compares the
 * screen with the model behind it. Most tests call Open, which starts from a stored save and leads
 * to one slot's panel; they then grant copies or merge items, click, and read labels, buttons and
 * popups back. Game state is reached through static members, so items are looked up only once a
 * game has started, and the game is held in a using declaration until the test ends. Cell indexes
 * double as indexes into the weapon list, which lets a test pick an item in the model and click it
 * on screen.
 */
using System.Text.RegularExpressions;

namespace Talvenor.Tests;

public class InventoryTests
{
    /// <summary>
    /// A property, not a field, so each use reads the list the loader holds now, not one captured
    /// before the game started.
    /// </summary>
    static List<Weapon> weapons => ConfigLoader.gearConfig.weapons;

    /// <summary>
    /// The slot is the singular name; tests add an s to it for the panel's own paths. The caller
    /// disposes the game that comes back.
    /// </summary>
    static TestGame Open(Saves save, string slot)
    {
        var game = TestGame.Start(save);
        // Stopped before the hub opens, so the battle does not run on while a test clicks and
        // waits.
        GameController.UpdateBattleSpeed(0);
        return game.Click("bar/hero").Click($"hub/slot-{slot}");
    }

    /// <summary>
    /// Adds the merge costs of level 0 up to GetMaxLevel() - 1. It counts from level 0 whatever
    /// level the item has, so one already raised gets copies to spare for fusing; both callers
    /// expect the fuse screen.
    /// </summary>
    static int CopiesForTop(EquippableItem item) => Enumerable.Range(0, item.GetMaxLevel()).Sum(item.GetMergeCostByLevel);

    [Theory]
    [InlineData("weapon", StatsSource.Weapon, PlayerStats.ATK)]
    [InlineData("armor", StatsSource.Armor, PlayerStats.HP)]
    [InlineData("earring", StatsSource.Earring, PlayerStats.ATK)]
    public void Equipping_the_marked_item_adds_what_its_badge_promised(string slot, StatsSource source, PlayerStats stat)
    {
        using var game = Open(Saves.LateGame, slot);
        var cells = game.FindAll<EquippableCell>($"{slot}s/items");
        // The index stays -1 if no cell carries the badge, and the next line then throws, so the
        // save must hold something better than what is worn.
        int best = cells.FindIndex(cell => cell.Child("best") is { Active: true });
        // The panel opens with the worn item selected, so the one selected cell stands for it.
        var (item, worn) = ((WornItem)cells[best].item!, (WornItem)cells.Single(cell => cell.Selected).item!);
        // Read before the equip click, because afterwards the bonus already contains the gain.
        double before = BonusOf(source, stat);
        float gain = item.GetEquippedEffect() - worn.GetEquippedEffect();
        Assert.False(game.IsShown("comparison"));

        game.Click($"{slot}s/cell[{best}]");
        // Markup is cut from the expected text, since the label is read back without its tags.
        Assert.Equal(Regex.Replace(ItemText.Effect(stat, gain), "<[^>]+>", ""), game.Text("comparison"));
        game.Click($"{slot}s/equip");

        Assert.True(item.isEquipped);
        Assert.Equal(before + gain, BonusOf(source, stat), 0.1);
        // The item is now compared with itself and nothing beats it, so both the comparison and
        // the badge must go.
        Assert.False(game.IsShown("comparison") || game.IsShown("items/best"));
    }

    [Fact]
    public void A_result_screen_totals_each_risen_stat_once_in_the_order_that_it_first_comes()
    {
        using var game = TestGame.Start(Saves.LateGame);
        GameController.UpdateBattleSpeed(0);
        var all = ConfigLoader.talismanConfig.GetAllTalismans();
        // Two of one stat around one of another: the second joins the first one's total.
        var first = all.First(each => each.mainStat == PlayerStats.ATK);
        var other = all.First(each => each.mainStat != PlayerStats.ATK);
        // Last finds a different talisman from First only while the config holds at least two with
        // this stat.
        var second = all.Last(each => each.mainStat == PlayerStats.ATK);
        GameController.GrantItems((first, 40), (other, 40), (second, 40));
        // Merge order sets the result order: ATK, the other stat, ATK again. Each talisman needs
        // enough copies for at least one level, or its enhanced result is null.
        List<EnhanceResult> results = [first.Merge().enhanced!, other.Merge().enhanced!, second.Merge().enhanced!];
        // Rebuilds the total as it stood between the grant and the merges: the two merged ATK
        // talismans count at level 0, the rest at their present level. The other talisman drops
        // out by its stat.
        float before = all.Where(each => each.isCollected && each.mainStat == PlayerStats.ATK)
            .Sum(each => each.GetOwnedEffectByLevel(each == first || each == second ? 0 : each.level));

        GameController.ShowEnhanceResult(results);
        game.WaitFor("enhance-result/close");

        // Three results make two lines, because both ATK rises share one.
        Assert.Equal(2, game.Count("enhance-result/before"));
        // Rise needs both totals even for the first figure, since its precision depends on how
        // close they are.
        var (shownBefore, _) = ItemText.Rise(before, all.OwnedTotal(PlayerStats.ATK));
        Assert.Equal($"{ItemText.NameOf(PlayerStats.ATK)} +{shownBefore}", game.Text("enhance-result/before[0]"));
        Assert.StartsWith($"{ItemText.NameOf(other.mainStat)} +", game.Text("enhance-result/before[1]"));
    }

    [Theory]
    [InlineData(Saves.MidGame, "weapon")]
    [InlineData(Saves.LateGame, "weapon")]
    [InlineData(Saves.LateGame, "armor")]
    public void An_inventory_opens_on_whole_rows_with_the_best_choice_in_sight(Saves save, string slot)
    {
        using var game = Open(save, slot).Wait(0.5f);
        var view = game.Find<ScrollView>("items").WorldRect;
        var cells = game.FindAll<EquippableCell>("items").Select(cell => cell.WorldRect).ToList();

        // Heights grow upwards, so this finds a row cut by the top edge: with the edge at 100, a
        // cell from 80 to 120 fails and one from 20 to 100 passes. The bottom edge may cut a row.
        Assert.DoesNotContain(cells, cell => cell.Bottom < view.Top && cell.Top > view.Top);
        Assert.True(view.Contains(game.FindAll<EquippableCell>("items").Single(cell => cell.Selected).WorldRect.Center));
    }

    [Fact]
    public void A_locked_talisman_cannot_be_worn_and_its_sheet_names_its_own_stats()
    {
        using var game = Open(Saves.LateGame, "talisman");
        // Remembered by ID, so that the refused equip can be told from one that went through.
        string worn = MainModel.currentTalisman;

        // Both buttons are pressed on the locked cell, and neither may act. The sheet stays on
        // that talisman, whose owned and equipped effects belong to different stats.
        game.Click("talismans/cell[14]").Click("talismans/equip").Click("talismans/enhance");

        Assert.Equal(worn, MainModel.currentTalisman);
        Assert.False(game.IsShown("enhance-result"));
        Assert.StartsWith("Gold Gain", game.Text("sheet/owned"));
        Assert.StartsWith("Basic Attack", game.Text("sheet/equipped"));
    }

    /// <summary>A grey Enhance still takes the click and says what it waits for, as a grey summon does.</summary>
    [Fact]
    public void A_grey_enhance_says_why_it_refuses()
    {
        using var game = Open(Saves.MidGame, "weapon");
        // The save must leave a weapon uncollected; otherwise the index is -1 and the lookup below
        // throws.
        int index = weapons.FindLastIndex(item => !item.isCollected);
        var item = weapons[index];
        game.Click($"weapons/cell[{index}]").Click("weapons/enhance").Wait(0.2f);
        Assert.Equal(Strings.Get("ITEM_ENHANCE_UNOWNED"), game.Text("notice"));

        // One copy: owned, and short of the next level.
        GameController.CollectEquippableItem(item.itemID, 1);
        // Copies and cost are taken before the second click, as the notice has to quote these very
        // numbers.
        var (canEnhance, copies, cost, _) = item.CheckEnhanceable();
        Assert.False(canEnhance);
        int level = item.level;
        // The pause keeps the first notice apart from the one this click raises.
        game.Wait(3).Click($"weapons/cell[{index}]").Click("weapons/enhance").Wait(0.2f);
        Assert.Equal(level, item.level);
        Assert.False(game.IsShown("enhance-result"));
        Assert.Equal(Strings.Get("ITEM_ENHANCE_COPIES", ("have", copies), ("cost", cost)), game.Text("notice"));
    }

    [Fact]
    public void Enhance_jumps_several_levels_and_shows_the_total_before_and_after()
    {
        using var game = Open(Saves.MidGame, "weapon");
        var item = weapons[8];
        // Must be read before the click, which raises the level and with it the owned total.
        float before = weapons.OwnedTotal(PlayerStats.ATK);

        game.Click("weapons/cell[8]").Click("weapons/enhance").WaitFor("enhance-result/close");

        // The weapon starts at level 0, so anything above 1 means that one click bought at least
        // two levels.
        Assert.True(item.level > 1);
        // Levels count from 0 in the model and from 1 on screen: level 3 reads as 4, and the
        // starting level 0 as 1.
        Assert.Matches($"^1 .* {item.level + 1}$", game.Text("enhance-result/level-text"));
        // Each total reads as the shelf and the card read a percentage.
        float after = weapons.OwnedTotal(PlayerStats.ATK);
        var (shownBefore, shownAfter) = ItemText.Rise(before, after);
        Assert.EndsWith($" +{shownBefore}", game.Text("enhance-result/before"));
        Assert.Equal($"+{shownAfter}", game.Text("enhance-result/after"));
        Assert.NotEqual(shownBefore, shownAfter);
        Assert.False(game.IsShown("enhance-result/gain")); // the two totals tell the rise
        game.WaitFor("enhance-result/close").Click("enhance-result/mask");
        // The cell behind the result has to show the new level once the result is closed.
        Assert.Equal($"Lv {item.level + 1}", game.Text("weapons/cell[8]/level"));
    }

    /// <summary>
    /// Figures get only as fine as the rise needs: 240 and 246 differ when whole, 240.2 and 240.7
    /// need a decimal, and 12.31 and 12.34 need two.
    /// </summary>
    [Theory]
    [InlineData(240f, 246f, "240%", "246%")]
    [InlineData(1036.4f, 1042.3f, "1036%", "1042%")] // both 1.04A% by the shelf's rule
    [InlineData(1040f, 1250f, "1.04A%", "1.25A%")]
    [InlineData(1036.4f, 1036.6f, "1036.4%", "1036.6%")]
    [InlineData(240.2f, 240.7f, "240.2%", "240.7%")] // both 240% by the shelf's rule and whole
    [InlineData(12.31f, 12.34f, "12.31%", "12.34%")]
    public void An_enhance_result_never_writes_a_rise_as_the_same_figure_twice(float before, float after, string from, string to)
    {
        // Held but not read: formatting needs no started game, only this world alive around it.
        using var world = new World(seed: 1);
        var (shownBefore, shownAfter) = ItemText.Rise(before, after);
        Assert.Equal((from, to), (shownBefore, shownAfter));
    }

    [Fact]
    public void Closing_the_fuse_screen_shows_the_level_ups_and_the_back_key_peels_one_screen_at_a_time()
    {
        using var game = Open(Saves.MidGame, "weapon");
        GameController.CollectEquippableItem(weapons[0].itemID, CopiesForTop(weapons[0]));

        game.Click("weapons/enhance-all");
        // The fuse screen comes first; the level-ups wait until it is closed.
        Assert.False(game.IsShown("enhance-result"));
        game.WaitFor("fuse-result/close").Click("fuse-result/mask");
        // Exactly one result screen, however many items rose.
        Assert.Equal(1, game.Count("enhance-result"));

        game.Back();
        Assert.False(game.IsShown("enhance-result"));
        Assert.False(game.IsShown("enhance-all/dot"));
        // The second back closes the inventory itself and uncovers the hub, not the battle.
        Assert.True(game.Back().IsShown("hub/slot-weapon") && !game.IsShown("weapons"));
    }

    [Fact]
    public void A_fuse_that_raises_no_level_still_refreshes_the_sheet_the_total_and_the_best_choice()
    {
        using var game = Open(Saves.MidGame, "weapon");
        // Spends the spare copies first, so that Enhance All later has only the fuse prepared
        // below to do.
        foreach (var weapon in weapons) weapon.Merge();
        // Looked up after the merges, which may have unlocked further weapons; the one after it
        // must still be locked.
        int last = weapons.FindLastIndex(weapon => weapon.isCollected);
        var source = weapons[last];
        // At its top level the weapon can only fuse, which is why no level result may appear
        // later.
        GameController.UpdateWeaponLevel(source.itemID, source.GetMaxLevel() - 1);
        // Tops the copies up to exactly one fuse: with 1 left over, 2 more are granted.
        GameController.CollectEquippableItem(source.itemID, 3 - source.CheckEnhanceable().remaining);
        game.Click($"weapons/cell[{last}]");
        Assert.Equal("3/3", game.Text("portrait/bar"));
        string total = game.Text("weapons/total");
        int notices = 0;
        // Subscribed after the setup, so its grants are not counted and the single notice comes
        // from the fuse.
        GameController.updateNotiEquippableItemEvent.Subscribe(_ => notices++);

        game.Click("weapons/enhance-all").WaitFor("fuse-result/close");
        Assert.Equal(("x3", "x1"), (game.Text("fuse-result/spent/amount"), game.Text("fuse-result/received/amount")));
        game.Click("fuse-result/mask");

        // The fused copy is the next weapon's first, so its lock opens.
        Assert.False(game.IsShown("enhance-result") || game.IsShown($"weapons/cell[{last + 1}]/lock"));
        Assert.Equal(("0/3", "MAX", 1), (game.Text("portrait/bar"), game.Text($"weapons/cell[{last}]/bar"), notices));
        // Owning the next weapon adds its bonus, so the total moves although no level rose.
        Assert.NotEqual(total, game.Text("weapons/total"));
    }

    [Theory]
    [InlineData("weapon", PopupType.Summon, null)]
    [InlineData("talisman", PopupType.Summon, 4)]
    [InlineData("earring", PopupType.ModeSelection, null)]
    public void Summon_leads_to_where_the_copies_come_from(string slot, PopupType popup, object? tab)
    {
        using var game = Open(Saves.LateGame, slot);
        List<(PopupType, object?)> asked = [];
        // Records the request itself, so the test does not depend on the popup opening. The list
        // comparison also catches a request sent twice.
        GameController.fakePopupClickEvent.Subscribe((type, data) => asked.Add((type, data)));

        game.Click($"{slot}s/summon");

        Assert.Equal([(popup, tab)], asked);
        Assert.False(game.IsShown<EquipmentManager>());
    }

    [Theory]
    [InlineData("weapon", false)]
    [InlineData("armor", false)]
    [InlineData("earring", true)]
    [InlineData("talisman", true)]
    public void The_back_key_closes_weapons_and_armors_silently_and_earrings_and_talismans_with_the_close_sound(
        string slot, bool sounds)
    {
        using var game = Open(Saves.LateGame, slot).Wait(0.5f);
        // Players already active are set aside, so only a sound started by the back key can count.
        var before = PoolManager.activeAudio.ToHashSet();

        game.Back();

        Assert.False(game.IsShown<EquipmentManager>());
        Assert.Equal(sounds, PoolManager.activeAudio.Any(player =>
            !before.Contains(player) && player.clip?.Name == GameConstant.AUDIO_UI_CLOSE));
    }

    [Fact]
    public void Enhance_looks_ready_for_the_selected_item_alone_and_Enhance_All_for_the_kind()
    {
        using var game = Open(Saves.MidGame, "weapon");
        var worn = weapons.Single(weapon => weapon.isEquipped);
        // Uses up the worn weapon's copies, leaving its own Enhance nothing to spend.
        worn.Merge();
        var other = weapons.First(weapon => weapon.isCollected && !weapon.isEquipped && !weapon.IsMaxLevel());
        // Pays for one level of another weapon, which lights Enhance All while the selected weapon
        // stays grey.
        GameController.CollectEquippableItem(other.itemID, other.CheckEnhanceable().cost);
        game.Click($"weapons/cell[{weapons.IndexOf(worn)}]");

        Assert.False(worn.CheckEnhanceable().canEnhance);
        Assert.True(game.Find<KitButton>("weapons/enhance").Grey);
        Assert.False(game.Find<KitButton>("weapons/enhance-all").Grey);
        game.Click($"weapons/cell[{weapons.IndexOf(other)}]");
        Assert.False(game.Find<KitButton>("weapons/enhance").Grey);
    }

    [Fact]
    public void The_back_key_closes_the_fuse_screen_and_leaves_the_inventory_under_it()
    {
        using var game = Open(Saves.MidGame, "weapon");
        GameController.CollectEquippableItem(weapons[0].itemID, CopiesForTop(weapons[0]));

        // Back on the fuse screen works as a click on its mask does: the level-ups follow, and the
        // inventory stays open below.
        game.Click("weapons/enhance-all").WaitFor("fuse-result/close").Back();

        Assert.False(game.IsShown("fuse-result"));
        Assert.True(game.IsShown("enhance-result") && game.IsShown("weapons"));
    }
}
