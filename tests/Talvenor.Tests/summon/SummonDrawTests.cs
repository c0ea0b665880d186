/*
 * Checks the drawing of summoned items and the box that reveals them. SummonDraw turns a roll into
 * a rarity, picks the items for it and books them to the player. SummonController adds level
 * progress to that, and SummonReveal decides which card shows which copy. The first tests work on
 * these rules without a screen, while the box tests open real boxes and read the cards. Items are
 * booked when a box is asked for, before its reveal is played.
 */
namespace Talvenor.Tests;

public class SummonDrawTests
{
    /// <summary>
    /// The seven bounds after the row's first number are the upper ends of the bands, from Common
    /// to Exotic. A roll of 50 is still Common and 50.01 is Uncommon. The top rarity caps the
    /// result: a roll of 100 falls into the Exotic band but yields Legendary when that is the top.
    /// </summary>
    [Theory]
    [InlineData(0, ItemRarity.Exotic, ItemRarity.Common)]
    [InlineData(50, ItemRarity.Exotic, ItemRarity.Common)]
    [InlineData(50.01f, ItemRarity.Exotic, ItemRarity.Uncommon)]
    [InlineData(99, ItemRarity.Exotic, ItemRarity.Mythic)]
    [InlineData(100, ItemRarity.Exotic, ItemRarity.Exotic)]
    [InlineData(100, ItemRarity.Legendary, ItemRarity.Legendary)]
    public void A_roll_on_a_bound_falls_into_the_lower_band(float roll, ItemRarity top, ItemRarity expected) =>
        Assert.Equal(expected, SummonDraw.RarityOf(new(1, 50, 70, 80, 90, 95, 99, 100), roll, top));

    [Fact]
    public void Every_rarity_that_a_row_can_yield_has_items_in_the_currency_of_its_page()
    {
        using var game = TestGame.Start();
        // Rolling exactly on each bound reaches the bands that a row can yield, since a band of no
        // width shares its bound with the one below. A roll of 0 is added for the other types. For
        // talismans zero rolls are left out and a roll of 1 is added instead.
        foreach (var type in Enum.GetValues<SummonType>())
        {
            var rarities =
                from row in ConfigLoader.summonConfig.GetSummonRateConfig(type)!.values
                from roll in row.bounds.Append(type == SummonType.Talisman ? 1 : 0)
                where roll > 0 || type != SummonType.Talisman
                select SummonDraw.RarityOf(row, roll, SummonDraw.TopRarityOf(type));
            foreach (var items in rarities.Distinct().Select(rarity => SummonDraw.PickList(type, rarity)))
            {
                Assert.NotEmpty(items);
                Assert.All(items, item => Assert.Equal(SummonController.config.pages[type].currency, item.summonResourceType));
            }
        }
    }

    [Fact]
    public void Only_the_first_copy_gives_its_owned_effect_and_only_a_new_Epic_is_valuable()
    {
        using var game = Quiet.Start(Saves.Fresh);
        var (rare, epic) = (ConfigLoader.gearConfig.weapons[8], ConfigLoader.gearConfig.weapons[12]);

        // The answer holds positions in the batch: the Rare at 0 is not valuable, the Epic at 1 is
        // new, and its second copy at 2 is not.
        Assert.Equal([1], SummonDraw.Collect([rare, epic, epic]).firstValuableIndexs);
        Assert.Empty(SummonDraw.Collect([epic]).firstValuableIndexs);

        Assert.Equal(3, epic.amount);
        // Three copies of the Epic are owned, yet its effect counts once. The bonus is the plain
        // sum of one Rare and one Epic.
        Assert.Equal(rare.GetOwnedEffect() + epic.GetOwnedEffect(),
            BonusOf(StatsSource.Weapon, PlayerStats.ATK), precision: 2);
    }

    [Fact]
    public void A_batch_raises_the_level_once_at_most_and_never_that_of_talismans()
    {
        using var game = Quiet.Start(Saves.Fresh);

        SummonController.Summon(SummonType.Gear, 300);
        SummonController.Summon(SummonType.Talisman, 300);

        // Gear rises by a single level although 200 of the 150 needed for the next are already
        // there. The talismans stay at level 0 after as many draws.
        Assert.Equal((1, 0), (MainModel.GetSummonLevel(SummonType.Gear), MainModel.GetSummonLevel(SummonType.Talisman)));
        Assert.Equal((200, 150), SummonController.GetProgress(SummonType.Gear));
        // This quest counter took the 300 gear draws and none of the 300 talismans.
        Assert.Equal(300, QuestModel.questSummons[0]);
    }

    [Fact]
    public void Queued_boxes_open_in_turn_and_each_runs_its_own_callback_once()
    {
        using var game = Quiet.Start(Saves.Fresh);
        List<string> closed = [];
        GameController.ShowResultBoxSummon(ResourceType.MegaSummonBox, () => closed.Add("mega"));
        // Gem is not a box: the call shows nothing, and its callback must not run.
        GameController.ShowResultBoxSummon(ResourceType.Gem, () => closed.Add("no box"));
        GameController.ShowResultBoxSummon(ResourceType.TalismanBox, () => closed.Add("talisman"));
        // Both boxes are paid out at once, 105 + 35 copies, while the first is still being
        // revealed.
        Assert.Equal(140, MainModel.collectedEquippableAmount.Values.Sum());

        // Neither the back key nor a tap closes a box early in its reveal.
        game.Wait(0.3f).Back().ClickAt(Vector2.Zero);
        Assert.Empty(closed);
        foreach (int draws in (int[])[105, 35])
        {
            Assert.Equal(draws, Copies(game.WaitFor("summon-box/click-to-close", 30)).Sum());
            game.ClickAt(Vector2.Zero);
        }

        Assert.Equal(["mega", "talisman"], closed);
        Assert.False(game.IsShown("summon-box"));
        // Items from boxes do not count towards the summon level.
        Assert.Equal(0, MainModel.GetSummonItemAmount(SummonType.Gear));
    }

    [Fact]
    public void Copies_in_a_box_stack_on_one_card_each_the_best_first()
    {
        using var game = TestGame.Start();
        var (common, rare, epic) =
            (ConfigLoader.gearConfig.weapons[0], ConfigLoader.gearConfig.weapons[8], ConfigLoader.gearConfig.weapons[12]);

        // The answer gives, for each drawn item, the number of its card. Stacked cards go from the
        // best rarity down: Epic is card 0, Rare card 1 and Common card 2, and both copies of the
        // Common point at card 2.
        Assert.Equal([2, 1, 2, 0, 1], SummonReveal.CardsOf([common, rare, common, epic, rare], stacked: true));
        // Unstacked, each copy has its own card in the order drawn, whatever its rarity.
        Assert.Equal([0, 1, 2], SummonReveal.CardsOf([common, common, epic], stacked: false));
        // Items of one rarity keep the order in which they were first drawn.
        var another = ConfigLoader.gearConfig.weapons[1];
        Assert.Equal(common.rarity, another.rarity);
        Assert.Equal([1, 0, 2, 1, 2], SummonReveal.CardsOf([another, rare, common, another, common], stacked: true));
        Assert.Equal([1, 2, 0, 1], SummonReveal.CardsOf([common, another, rare, common], stacked: true));
        Assert.Empty(SummonReveal.CardsOf([], stacked: true));
    }

    [Fact]
    public void A_big_box_ends_at_its_top_where_the_best_item_that_its_heading_names_stands()
    {
        using var game = Quiet.Start(Saves.MidGame);
        GameController.ShowResultBoxSummon(ResourceType.MegaSummonBox);
        game.WaitFor("summon-box/click-to-close", 30).Wait(0.5f);
        var cards = game.FindAll<SummonResultItem>("summon-box");

        Assert.Equal(0, game.Find<ScrollView>("summon-box/ScrollView").Offset.Y);
        // As many cards as different icons: no item is spread over two cards.
        Assert.Equal(cards.Count, cards.Select(card => card.Icon.Sprite).Distinct().Count());
        Assert.Contains(ItemName(cards[0]), game.Text("summon-box/best"));
        Assert.Equal(105, Copies(game).Sum());
    }

    /// <summary>
    /// A card without a visible amount stands for one copy, and one that reads x3 for three.
    /// Reading lazily, it needs cards that are still on screen when the sum is taken.
    /// </summary>
    static IEnumerable<int> Copies(TestGame game) => game.FindAll<SummonResultItem>("summon-box")
        .Select(card => card.Amount is { IsShown: true } amount ? int.Parse(amount.Text.TrimStart('x')) : 1);

    /// <summary>
    /// A card exposes its icon but not its item, so the item is found by its sprite among weapons,
    /// armors and skills. An icon from elsewhere makes First throw.
    /// </summary>
    static string ItemName(SummonResultItem card) =>
        ConfigLoader.gearConfig.weapons.Concat<EquippableItem>(ConfigLoader.gearConfig.armors)
            .Concat(ConfigLoader.skillConfig.GetAllSkills()).First(item => item.itemIcon == card.Icon.Sprite).GetName();
}
