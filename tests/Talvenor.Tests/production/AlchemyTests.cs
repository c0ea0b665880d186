/*
 * Checks alchemy both below and through its popup: some tests call AlchemyModel and
 * AlchemyController directly, others open the popup through GameController and click widgets by
 * path. Each test starts its own game and then sets balances, config or flags before the action
 * that reads them. Outcomes are read from balances, model state, widget texts and the sounds
 * heard. The waits between clicks matter: a long one lets an animation finish, while a short one
 * or a few steps catches it halfway, where the back key can act differently.
 */
namespace Talvenor.Tests;

public class AlchemyTests
{
    [Fact]
    public void A_hero_count_without_its_row_takes_the_nearest_lower_one()
    {
        using var game = TestGame.Start();
        var config = AlchemyModel.alchemyConfig;
        // Keeps the full table: the config is given a new list below, so this one still has the
        // highest row to compare with.
        var rows = config.elexirProductionConfigs;
        Assert.Equal(3, config.GetProductionConfig(3).numberOfCharacter);
        config.elexirProductionConfigs = [.. rows.Where(row => row.numberOfCharacter != 3)];
        // With row 3 gone, 3 heroes fall back to row 2. In the same way 99 heroes, past the end of
        // the table, get its highest row.
        Assert.Equal(2, config.GetProductionConfig(3).numberOfCharacter);
        Assert.Equal(rows.Max(row => row.numberOfCharacter), config.GetProductionConfig(99).numberOfCharacter);
    }

    // Bought in either order (the gem shop sells both at once), neither pack takes back what the other gave.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Packs_keep_the_better_values_whichever_comes_first(bool secondFirst)
    {
        using var game = TestGame.Start();
        Assert.Equal((1f, 1f, 0, 1f), Ratios());
        Action[] packs = [AlchemyController.UnlockFirstPackBonus, AlchemyController.UnlockSecondPackBonus];
        // The order matters because the first pack alone gives 1 refresh and a stone cost of 0.5.
        // Bought second, it would undo the 2 and 0.25 of the other pack if it simply assigned its
        // values.
        if (secondFirst) Array.Reverse(packs);
        foreach (var pack in packs) pack();
        // Better means higher for production, capacity and refreshes, but lower for the cost
        // ratio.
        Assert.Equal((2f, 2f, 2, 0.25f), Ratios());

        static (float, float, int, float) Ratios() => (AlchemyModel.elixirProductionRatio, AlchemyModel.elixirCapacityRatio,
            AlchemyModel.maxRefreshPerDay, AlchemyModel.slimeStoneCostRatio);
    }

    /// <summary>
    /// The capacity is 1000. 100 + 120 fits whole; 950 + 120 = 1070 does not, so it adds nothing
    /// until the player agrees and then only the 50 that fit. A balance of 1200 is already past the
    /// capacity and gives 0, not -200.
    /// </summary>
    [Theory]
    [InlineData(100, 120, false, 120)]
    [InlineData(950, 120, false, 0)]
    [InlineData(950, 120, true, 50)]
    [InlineData(1200, 120, true, 0)]
    public void A_claim_past_the_capacity_adds_what_fits_once_agreed(double balance, double offered, bool agreed, double added)
    {
        using var game = TestGame.Start();
        AlchemyModel.alchemyConfig.elexirProductionConfigs = [new(0, 120, 1000)];
        // Makes the model take up the replaced config; the single row for 0 heroes serves any hero
        // count, as the nearest lower one.
        AlchemyController.UpdateElexirProduction();
        Holdings.SetBalance(ResourceType.Elixir, balance);
        Assert.Equal(added, AlchemyModel.ClaimableElixir(offered, agreed));
    }

    [Fact]
    public void A_roll_draws_copies_and_a_slot_sells_once()
    {
        using var game = TestGame.Start();
        // These are the config's own items, collected so that the roll can be shown to leave them
        // alone.
        var candidates = AlchemyModel.alchemyConfig.alchemyShopSlots.SelectMany(slot => slot.sellableItems).ToList();
        AlchemyModel.RenewShopItems();
        // A roll picks a concrete item for an equippable ware. Written into the config's object
        // instead of a copy, that choice would still be there at the next roll.
        Assert.All(candidates, item => Assert.Null(item.equippableItemID));
        Assert.DoesNotContain(AlchemyModel.currentShopItems.items, candidates.Contains);
        // The item picked must have the rarity that the ware promises.
        Assert.All(AlchemyModel.currentShopItems.items.Where(item => item.itemType == AlchemyItemType.EquippableItem),
            item => Assert.Equal(item.itemRarity, item.GetEquippableItem()!.rarity));

        int heard = 0;
        AlchemyController.buyShopItemEvent.Subscribe(_ => heard++);
        AlchemyController.BuyShopItem(3);
        // The slot is already sold, so this second purchase must raise no event and add no second
        // entry to the bought slots.
        AlchemyController.BuyShopItem(3);
        Assert.Equal(1, heard);
        Assert.Equal([3], AlchemyModel.shopBoughtSlots);

        // Renewing empties the list of bought slots, which puts slot 3 back on sale.
        AlchemyController.RenewAlchemy();
        Assert.Empty(AlchemyModel.shopBoughtSlots);
    }

    [Fact]
    public void The_shop_sells_for_elixir_and_a_new_day_renews_an_open_page()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.Elixir, 10000);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/slot-0").Wait(0.5f);
        // Read before the click, since both the amount gained and the price paid are worked out
        // from this item. The check counts on slot 0 selling a resource.
        var item = AlchemyModel.GetAlchemyItem(0)!;
        double before = MainModel.GetResource(item.resourceType);
        game.Click("alchemy/slot-0").Wait(0.5f);
        Assert.Equal(before + item.value, MainModel.GetResource(item.resourceType));
        Assert.Equal(10000 - item.GetCost(), MainModel.GetResource(ResourceType.Elixir));
        Assert.True(game.IsShown("alchemy/slot-0/sold-out"));

        // The popup stays open over the change of day, so the slot has to lose its sold-out mark
        // without being opened again.
        game.NextDay().Wait(1);
        Assert.False(game.IsShown("alchemy/slot-0/sold-out"));
    }

    [Fact]
    public void A_ware_short_of_elixir_says_so_and_stays_on_sale()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.Elixir, 0);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        // The ware can still be clicked with no elixir; the notice is the answer to the click, and
        // the slot is not marked as sold.
        game.WaitFor("alchemy/slot-0").Wait(0.5f).Click("alchemy/slot-0").Wait(0.3f);
        Assert.Equal(Strings.Get("ALCHEMY_NOT_ENOUGH_ELIXIR"), game.Text("notice"));
        Assert.False(game.IsShown("alchemy/slot-0/sold-out"));
    }

    [Fact]
    public void Every_shop_slot_names_what_it_sells_within_its_cell_in_both_languages()
    {
        using var game = TestGame.Start(Saves.LateGame);
        // Indexed by locale, one list of names for each of the two languages.
        var names = new List<string>[2];
        foreach (int locale in new[] { 0, 1 })
        {
            // Set before the popup opens, so that its labels are made in this language; the popup
            // is closed and opened again for the other one.
            Strings.Locale = locale;
            GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: false);
            game.WaitFor("alchemy/slot-0").Wait(0.5f);
            names[locale] = [];
            // The model returns null past the last slot, which ends the loop without a fixed
            // count.
            for (int slot = 0; AlchemyModel.GetAlchemyItem(slot) is not null; slot++)
            {
                var name = game.Find<Label>($"alchemy/slot-{slot}/name");
                Assert.False(string.IsNullOrWhiteSpace(name.Text), $"slot {slot}, locale {locale}");
                Assert.False(name.Overflows, $"{name.Text}, locale {locale}");
                names[locale].Add(name.Text);
            }
            GameController.CloseSecondZonePopup(SecondZonePopupType.Alchemy, false);
            // Lets the popup finish closing before the next round opens it.
            game.Wait(0.5f);
        }
        // Resource names come from the string table, so the two languages tell apart.
        Assert.NotEqual(names[0], names[1]);
    }

    [Fact]
    public void Crafting_checks_the_fragments_at_the_confirmation()
    {
        using var game = TestGame.Start();
        var hero = CharacterModel.characterConfig.GetAlchemyCharacters()[0];
        // One fragment short is refused, and the exact number is enough.
        Holdings.SetBalance(hero.fragmentType, hero.fragmentCondition - 1);
        Assert.False(AlchemyController.CraftCharacter(hero));
        Holdings.SetBalance(hero.fragmentType, hero.fragmentCondition);
        Assert.True(AlchemyController.CraftCharacter(hero));
        // Refused again: the fragments are spent and the hero is already owned.
        Assert.False(AlchemyController.CraftCharacter(hero));
        Assert.Equal((0, true), (MainModel.GetResource(hero.fragmentType), hero.isCollected));
    }

    [Fact]
    public void Brewing_and_exchanging_fragments()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.SlimeStone, 10);
        // Which kinds a brew yields is not fixed here, so only the sum over the kinds can be
        // compared before and after.
        double Fragments() => AlchemyConstant.FRAGMENTS.Sum(MainModel.GetResource);
        double fragments = Fragments();
        // Ten stones give ten results of 5 fragments each, which is the 50 added to the sum.
        Assert.Equal(10, AlchemyController.BrewSlimeStones(10, 5)!.Count);
        Assert.Equal((0, fragments + 50), (MainModel.GetResource(ResourceType.SlimeStone), Fragments()));
        // With no stones left the brew returns null rather than an empty list.
        Assert.Null(AlchemyController.BrewSlimeStones(1, 5));

        var (forest, sky) = (ResourceType.CharacterFragmentForest, ResourceType.CharacterFragmentSky);
        Holdings.SetBalance(forest, 7);
        Holdings.SetBalance(sky, 0);
        // A kind cannot be exchanged for itself, even though 7 would cover the cost of 2.
        Assert.False(AlchemyController.ExchangeFragments(forest, forest, 1, 2));
        // At 2 for 1, four would cost 8 of the 7 held. Three cost 6, which leaves 1 and brings 3.
        Assert.False(AlchemyController.ExchangeFragments(forest, sky, 4, 2));
        Assert.True(AlchemyController.ExchangeFragments(forest, sky, 3, 2));
        Assert.Equal((1, 3), (MainModel.GetResource(forest), MainModel.GetResource(sky)));
    }

    /// <summary>
    /// After 0.2 seconds the brew is still running and the back key closes alchemy as a whole.
    /// After 3 seconds the result is revealed, and the key closes that alone.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(3f, true)]
    public void The_back_key_during_a_brew_closes_alchemy_and_after_it_only_the_brew(float watched, bool revealed)
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.SlimeStone, 10);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        double fragments = AlchemyConstant.FRAGMENTS.Sum(MainModel.GetResource);

        game.WaitFor("alchemy/tabs/brew").Click("alchemy/tabs/brew").Click("brew/brew-10").Wait(watched);
        Assert.Equal(revealed, game.IsShown("close-result"));
        game.Back().Wait(0.5f);

        Assert.Equal(revealed, game.IsShown("alchemy"));
        Assert.False(game.IsShown<AlchemyBrewResult>());
        // The fragments are there in both cases, so they do not depend on the player watching the
        // brew to its end.
        Assert.Equal(fragments + 50, AlchemyConstant.FRAGMENTS.Sum(MainModel.GetResource));
    }

    [Fact]
    public void The_hero_list_turns_the_pages_to_the_hero_chosen_and_crafting_asks_first()
    {
        using var game = TestGame.Start();
        var heroes = CharacterModel.characterConfig.GetAlchemyCharacters();
        // The last hero is furthest from the page shown first, so a page that failed to turn would
        // show the wrong name.
        var last = heroes[^1];
        Holdings.SetBalance(last.fragmentType, last.fragmentCondition);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/tabs/craft").Click("alchemy/tabs/craft").Wait(0.5f);
        Assert.Equal(heroes[0].GetName(), game.Text("alchemy/craft/name"));

        // A click only ticks the hero; closing the list leaves the page where it was.
        game.Click("alchemy/craft/list").Click($"alchemy-character-selection/hero-{heroes.Count - 1}").Wait(0.5f);
        Assert.True(game.IsShown($"alchemy-character-selection/hero-{heroes.Count - 1}/tick"));
        Assert.False(game.IsShown("alchemy-character-selection/hero-0/tick"));
        game.Back().Wait(1);
        Assert.Equal(heroes[0].GetName(), game.Text("alchemy/craft/name"));

        // The choice is made again because leaving the list by the back key did not apply it; only
        // the confirm button turns the page.
        game.Click("alchemy/craft/list").Click($"alchemy-character-selection/hero-{heroes.Count - 1}")
            .Click("alchemy-character-selection/confirm").Wait(1);
        Assert.Equal(last.GetName(), game.Text("alchemy/craft/name"));
        Assert.Equal($"{last.fragmentCondition}/{last.fragmentCondition}", game.Text("alchemy/craft/cost/fragments"));

        // A single step, so that the panel is caught near the start of its growth.
        game.Click("alchemy/craft/craft").Step();
        // The question grows from half its size.
        Assert.InRange(game.Find<Widget>("alchemy-craft-confirm/panel").Scale.X, 0.5f, 0.8f);
        // The wait lets the question reach its full size before it is answered.
        game.Wait(0.4f).Click("alchemy-craft-confirm/confirm").Wait(1);
        Assert.True(last.isCollected);
        Assert.Equal(0, MainModel.GetResource(last.fragmentType));
        Assert.True(game.IsShown($"alchemy/hero-page-{heroes.Count - 1}/owned"));
        // Owned, the hero needs nothing more: its balance against 0, in red.
        Assert.Equal("0/0", game.Text("alchemy/craft/cost/fragments"));
        Assert.Equal(new Color(1, 0, 0, 1), game.Find<Label>("alchemy/craft/cost/fragments").Color);
    }

    [Fact]
    public void A_stock_that_cannot_be_read_is_kept_aside_and_rolled_afresh()
    {
        using var game = TestGame.Start();
        // Text cut off in the middle of a tag cannot be read back as a stock. The game has already
        // loaded, so it takes the restart to meet it.
        ConfigLoader.cloudSave.SetValue(AlchemyConstant.KEY_ALCHEMY_CURRENT_SHOP_ITEMS, "<CurrentShopItemsContainer><items");

        game.Restart();
        // The new stock is complete, with one item for each configured slot.
        Assert.Equal(AlchemyModel.alchemyConfig.alchemyShopSlots.Count, AlchemyModel.currentShopItems.items.Count);
        // The unreadable text survives word for word in the device store, under the first copy key
        // made from the original key.
        Assert.Equal("<CurrentShopItemsContainer><items",
            DeviceStore.Current.GetString(DamagedSaves.CopyKey(AlchemyConstant.KEY_ALCHEMY_CURRENT_SHOP_ITEMS, 1)));
    }

    [Fact]
    public void The_quantity_reads_red_past_what_the_cost_pays_for_and_is_refused_until_lowered()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CharacterFragmentForest, 7);
        Holdings.SetBalance(ResourceType.CharacterFragmentSky, 0);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/tabs/exchange").Click("alchemy/tabs/exchange");
        // The target goes first, and each list must be gone before the next click, or it would
        // still cover the slots.
        foreach (var (slot, kind) in new[] { ("target", "CharacterFragmentSky"), ("cost", "CharacterFragmentForest") })
            game.Click($"exchange/{slot}").Click($"alchemy-fragment-selection/{kind}").Click("alchemy-fragment-selection/confirm")
                .WaitUntilGone("alchemy-fragment-selection");
        var quantity = game.Find<Label>("exchange/quantity");
        // The kind to be received stands out at half as large again; the cost keeps its size.
        Assert.Equal((1.5f, 1f), (game.Find<Image>("exchange/target/icon").Scale.X, game.Find<Image>("exchange/cost/icon").Scale.X));

        // Seven fragments at 2 each pay for 3, so this is the highest quantity the cost covers,
        // and one more makes 4.
        game.Click("exchange/max").Click("exchange/plus");
        // Something else arriving meanwhile leaves the quantity where the player put it.
        GameController.UpdateResource(ResourceType.Fork, 1);
        game.Step();
        // Four would cost 8 of the 7 held. The number may stand there, but in red.
        Assert.Equal(("4", new Color(1, 0, 0, 1)), (quantity.Text, quantity.Color));
        // Pressed at the red quantity, the button must exchange nothing, not even the 3 that could
        // be paid.
        game.Click("exchange/exchange");
        Assert.Equal(0, MainModel.GetResource(ResourceType.CharacterFragmentSky));

        game.Click("exchange/minus");
        Assert.Equal(("3", Color.White), (quantity.Text, quantity.Color));
    }

    [Fact]
    public void The_exchange_quantity_grows_in_evenly_on_the_pages_first_showing_and_then_stands()
    {
        using var game = TestGame.Start();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/tabs/exchange").Click("alchemy/tabs/exchange");
        var area = game.Find<Widget>("exchange/quantity-area");
        // Checked straight after the click, before the growth has got anywhere; the tolerance
        // allows for the first frames.
        Assert.Equal(0, area.Scale.X, 0.05f);

        game.Wait(0.35f);
        // Half the size at 0.35 seconds fits an even growth over about 0.7, so the further 0.4
        // below brings it past the end.
        Assert.Equal(0.5f, area.Scale.X, 0.06f);
        game.Wait(0.4f);
        Assert.Equal(1, area.Scale.X);
        // No kinds chosen yet: the bounds are still unset.
        game.Click("exchange/max");
        Assert.Equal("0", game.Text("exchange/quantity"));

        game.Click("alchemy/tabs/shop").Click("alchemy/tabs/exchange");
        // There is no wait after the tab returns, so a growth played a second time would show here
        // as a scale near 0.
        Assert.Equal(1, area.Scale.X);
    }

    [Fact]
    public void The_header_explains_alchemy_and_its_tooltip_closes_with_the_closing_sound()
    {
        using var game = TestGame.Start();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/header/tooltip").Wait(0.5f);

        // Comparing the whole list means that one click sound is heard and nothing beside it.
        Assert.Equal([GameConstant.AUDIO_CLICK], ClickSoundTests.Heard(() => game.Click("alchemy/header/tooltip")));
        Assert.True(game.IsShown<PanelTooltip>());
        Assert.Contains(Strings.Get("ALCHEMY_TOOLTIP_1"), game.Texts());
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));
        game.Wait(0.5f);
        Assert.False(game.IsShown<PanelTooltip>());
        // The back key took away the tooltip alone and left alchemy open beneath it.
        Assert.True(game.IsShown<PopupAlchemy>());
    }

    [Fact]
    public void A_target_of_the_cost_kind_clears_the_cost()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.CharacterFragmentForest, 9);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/tabs/exchange").Click("alchemy/tabs/exchange");
        // A click chooses at once and outlines the kind; the list stays until it is confirmed.
        game.Click("exchange/target").Click("alchemy-fragment-selection/CharacterFragmentSky").Wait(0.5f);
        Assert.True(game.IsShown("alchemy-fragment-selection/CharacterFragmentSky/outline"));
        game.Click("alchemy-fragment-selection/CharacterFragmentVillage").Wait(0.5f);
        Assert.False(game.IsShown("alchemy-fragment-selection/CharacterFragmentSky/outline"));
        game.Click("alchemy-fragment-selection/CharacterFragmentSky").Click("alchemy-fragment-selection/confirm")
            .WaitUntilGone("alchemy-fragment-selection");
        Choose("exchange/cost", "CharacterFragmentForest");
        // Nine are held and one exchange takes 2.
        Assert.Equal("9/2", game.Text("exchange/cost/amount"));

        // Forest is already the cost, and a kind cannot pay for itself, so the new target wins and
        // the cost is emptied.
        Choose("exchange/target", "CharacterFragmentForest");
        Assert.Equal("", game.Text("exchange/cost/amount"));
        // With no cost chosen the button does nothing, and the 9 fragments stay.
        game.Click("exchange/exchange");
        Assert.Equal(9, MainModel.GetResource(ResourceType.CharacterFragmentForest));

        // Opens the slot's list, picks and confirms a kind, then waits until the list is gone so
        // that the next click reaches the page.
        void Choose(string slot, string kind) => game.Click(slot).Click($"alchemy-fragment-selection/{kind}")
            .Click("alchemy-fragment-selection/confirm").WaitUntilGone("alchemy-fragment-selection");
    }

    [Fact]
    public void The_first_pack_bought_in_alchemy_raises_it_and_offers_the_second()
    {
        using var game = TestGame.Start();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/first-pack").Wait(0.5f);
        // The second pack is not offered until the first has been bought.
        Assert.False(game.IsShown("alchemy/second-pack"));

        game.Click("alchemy/first-pack").Wait(0.5f).Click("alchemy-pack-offer/buy").Click("purchase/buy").Step();
        // A first purchase can bring up a panel of its own, which would stay on top of alchemy for
        // the checks below.
        if (game.IsShown<PanelFirstPurchaseCharacter>()) game.Back();
        game.Wait(1);

        Assert.Equal(1, IAPManager.GetOnceProductBought(AlchemyConstant.PRODUCT_FIRST_PACK));
        // These are the first pack's values by itself: one refresh a day and stones at half cost.
        Assert.Equal((2f, 1, 0.5f),
            (AlchemyModel.elixirProductionRatio, AlchemyModel.maxRefreshPerDay, AlchemyModel.slimeStoneCostRatio));
        Assert.False(game.IsShown("alchemy/first-pack"));
        Assert.True(game.IsShown("alchemy/second-pack"));
        Assert.False(game.IsShown("alchemy-pack-offer"));
    }

    [Fact]
    public void Alchemy_closes_with_the_closing_sound_and_the_back_key_leaves_it_while_an_offer_grows()
    {
        using var game = TestGame.Start();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/first-pack").Wait(0.5f);
        // Half a second lets the offer grow fully, and the back key then closes only the offer.
        game.Click("alchemy/first-pack").Wait(0.5f).Back().Wait(0.5f);
        Assert.False(game.IsShown("alchemy-pack-offer"));
        Assert.True(game.IsShown("alchemy"));

        // Two steps in, the offer is still growing. The back key now acts on alchemy itself and
        // closes everything.
        game.Click("alchemy/first-pack").Step(2);
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));
        game.Wait(0.5f);
        Assert.False(game.IsShown("alchemy"));
    }

    [Fact]
    public void The_brewing_cauldron_drops_into_place_before_the_title_comes()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.SlimeStone, 1);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/tabs/brew").Click("alchemy/tabs/brew").Click("brew/brew-1").Wait(0.3f);
        var result = game.Find<AlchemyBrewResult>();
        var title = game.Find<Widget>("alchemy-brew-result/title");
        // Single relies on the cauldron being the only Figure in the result; a second one would
        // make the test throw.
        var cauldron = result.Descendants().OfType<Figure>().Single();
        // Taken 0.3 seconds into the brew, as the height to measure the drop from.
        float start = cauldron.Y;

        game.Wait(0.6f);
        // Y grows upwards, so a smaller value is lower on the screen.
        Assert.True(cauldron.Y < start, "it has come down");
        // About 0.9 seconds in, the cauldron has moved and the title has not begun to grow.
        // Another 0.6 seconds bring the title to full size.
        Assert.Equal(0, title.Scale.X);
        game.Wait(0.6f);
        Assert.Equal(1, title.Scale.X, 0.01f);

        // The one kind that a stone brews stands under the cauldron.
        game.WaitFor("alchemy-brew-result/close-result");
        var fragment = game.Find<ItemCell>("alchemy-brew-result/fragment");
        // Only the horizontal centres are compared, to within 1 unit.
        Assert.Equal(cauldron.WorldPosition.X, fragment.WorldRect.Center.X, 1);
    }

    // The cauldron's bubbles rise inside its band, under the title's words: out of it they crossed the stage caption.
    [Fact]
    public void The_brews_bubbles_stay_in_the_band_under_its_title()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.SlimeStone, 1);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/tabs/brew").Click("alchemy/tabs/brew").Click("brew/brew-1");
        var result = game.Find<AlchemyBrewResult>();
        var title = game.Find<Ribbon>("alchemy-brew-result/title");
        var bubble = Sprite.Get("fx_bubble");
        var list = new DrawList();
        int seen = 0;
        // Sixty rounds of 0.05 seconds follow the brew for 3 seconds, since a bubble could stray
        // at any moment of its rise.
        for (int frame = 0; frame < 60; frame++, game.Wait(0.05f))
        {
            list.Clear();
            // Only the particle effects are drawn into the list, which is emptied each round, so a
            // quad belongs to the current moment.
            foreach (var effect in result.Descendants().OfType<Particles>().ToList()) effect.Draw(list);
            // Other pictures and fully transparent bubbles are passed over, as they cannot cover
            // the title.
            foreach (var quad in list.Quads.ToArray().Where(quad => quad.Picture == bubble && quad.Paint.Color.A > 0))
            {
                seen++;
                // With Y growing upwards, the top edge of a bubble may reach the lower edge of the
                // title's words but not go above it.
                Assert.True(quad.Corners.Bounds.Top <= title.Title.WorldRect.Bottom, $"a bubble at {quad.Corners.Bounds} over {title.Title.WorldRect}");
            }
        }
        // Without this the test would also pass if no bubble were drawn at all.
        Assert.True(seen > 0, "no bubble rose");
    }

    [Fact]
    public void Without_a_pack_the_refresh_says_what_brings_it_under_its_lock_and_leads_to_the_first_pack()
    {
        using var game = TestGame.Start();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/shop/refresh").Wait(0.5f);

        Assert.Equal(Strings.Get("ALCHEMY_REFRESH_LOCKED"), game.Text("alchemy/shop/refresh/caption"));
        Assert.True(game.IsShown("alchemy/shop/refresh/refresh-lock"));
        // The locked button still takes the click: a player without a pack has 0 refreshes a day,
        // so it leads to the offer that brings some.
        game.Click("alchemy/shop/refresh").Wait(0.5f);
        Assert.True(game.IsShown("alchemy-pack-offer"));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("confirm")]
    [InlineData("back")]
    public void The_warning_past_the_capacity_grows_in_and_claims_what_fits_only_when_confirmed(string answer)
    {
        using var game = TestGame.Start();
        double capacity = AlchemyModel.elexirProduction.GetElixirCapacity();
        // Leaves room for exactly 1, so the day's elixir does not fit whole and the claim has to
        // ask first.
        Holdings.SetBalance(ResourceType.Elixir, capacity - 1);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/claim").Wait(0.5f).Click("alchemy/claim").Wait(0.25f);
        var panel = game.Find<Widget>("alchemy-claim-warning/panel");
        // Caught while growing; the range goes above 1 so that the panel may overshoot its final
        // size.
        Assert.InRange(panel.Scale.X, 0.6f, 1.1f);
        Assert.Equal(Strings.Get("ALCHEMY_WARNING_TEXT"), game.Text("alchemy-claim-warning/text"));
        game.Wait(0.3f);
        Assert.Equal(1, panel.Scale.X);

        switch (answer)
        {
            case "close":
                Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Click("alchemy-claim-warning/close")));
                // Closing plays out: the warning is still there after 0.2 seconds and gone after
                // 0.35. Nothing has been claimed, so the elixir can still be had.
                Assert.True(game.Wait(0.2f).IsShown("alchemy-claim-warning"), "it goes after 0.3 s");
                Assert.False(game.Wait(0.15f).IsShown("alchemy-claim-warning"));
                Assert.False(AlchemyModel.elexirClaimed);
                break;
            case "confirm":
                Assert.Contains(GameConstant.AUDIO_CLICK, ClickSoundTests.Heard(() => game.Click("alchemy-claim-warning/confirm")));
                Assert.False(game.IsShown("alchemy-claim-warning"), "it goes at once");
                Assert.True(AlchemyModel.elexirClaimed);
                // Only the 1 that fitted was added; the rest of the day's elixir is not kept.
                Assert.Equal(capacity, MainModel.GetResource(ResourceType.Elixir));
                break;
            default:
                // The warning is part of alchemy, and the back key leaves alchemy.
                game.Back().Wait(1);
                Assert.False(game.IsShown<PopupAlchemy>());
                Assert.False(AlchemyModel.elexirClaimed);
                break;
        }
    }

    /// <summary>With the cellar already full nothing fits, and the warning says so; a claim then only uses up the day.</summary>
    [Fact]
    public void A_full_cellar_warns_that_nothing_fits_and_the_claim_loses_the_days_elixir()
    {
        using var game = TestGame.Start();
        double capacity = AlchemyModel.elexirProduction.GetElixirCapacity();
        // With the balance equal to the capacity the room is 0, which brings another text than a
        // claim that fits in part.
        Holdings.SetBalance(ResourceType.Elixir, capacity);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/claim").Wait(0.5f).Click("alchemy/claim").Wait(0.6f);
        Assert.Equal(Strings.Get("ALCHEMY_WARNING_TEXT_FULL"), game.Text("alchemy-claim-warning/text"));

        game.Click("alchemy-claim-warning/confirm");
        // The day counts as claimed although the balance has not moved.
        Assert.Equal((true, capacity), (AlchemyModel.elexirClaimed, MainModel.GetResource(ResourceType.Elixir)));
    }

    [Fact]
    public void The_seasons_lanterns_hang_over_the_hero_list_and_the_target_list_only()
    {
        using var game = TestGame.Start();
        // Switched on before the popup opens, so that the lists are built with the season in
        // force.
        RemoteConfig.ramadanDecor = true;
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/tabs/craft").Click("alchemy/tabs/craft").Wait(0.5f).Click("alchemy/craft/list").Wait(0.5f);
        Assert.True(game.IsShown("alchemy-character-selection/decoration"));

        game.Back().Wait(0.5f).Click("alchemy/tabs/exchange").Click("exchange/target").Wait(0.5f);
        Assert.True(game.IsShown("alchemy-fragment-selection/decoration"));
        // A target is chosen first, then the cost slot opens its list at the same path. The
        // lanterns seen a moment ago must not show there.
        game.Click("alchemy-fragment-selection/CharacterFragmentSky").Click("alchemy-fragment-selection/confirm").Wait(0.5f)
            .Click("exchange/cost").Wait(0.5f);
        Assert.False(game.IsShown("alchemy-fragment-selection/decoration"));
    }

    [Fact]
    public void The_days_elixir_shows_as_received_and_closes_once_grown_with_the_closing_sound()
    {
        using var game = TestGame.Start();
        // An empty balance lets the whole amount fit, so the receipt comes up without the warning.
        Holdings.SetBalance(ResourceType.Elixir, 0);
        int offered = AlchemyModel.elexirProduction.GetElexirProductionAmount();
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/claim").Wait(0.5f).Click("alchemy/claim").Step(2);

        Assert.Equal(GameUtils.AmountText(offered), game.Text("alchemy-receipt/received"));
        Assert.Equal(Strings.Get("ALCHEMY_ELIXIR_CLAIMED"), game.Text("alchemy-receipt/ribbon/title"));
        // Pressed only a few steps into the growth, the back key is ignored; the same key works
        // 0.4 seconds later.
        game.Back().Step();
        Assert.True(game.IsShown("alchemy-receipt"), "it waits until it has grown");
        game.Wait(0.4f);
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));
        game.Wait(0.5f);
        Assert.False(game.IsShown("alchemy-receipt"));
        Assert.Equal(offered, MainModel.GetResource(ResourceType.Elixir));
    }

    [Fact]
    public void The_claim_keeps_its_place_so_Bonus_never_slides_under_the_pointer()
    {
        using var game = TestGame.Start();
        Holdings.SetBalance(ResourceType.Elixir, 0);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/claim").Wait(0.5f);
        // Both points are taken before the claim, because the test is about what lies at those
        // places afterwards.
        var bonus = game.PointOn("alchemy/first-pack");
        var claim = game.PointOn("alchemy/claim");
        // The back key closes the receipt, leaving the page with its claimed text.
        game.ClickAt(claim).Wait(0.5f).Back().Wait(0.5f);

        Assert.True(AlchemyModel.elexirClaimed);
        Assert.Equal(bonus, game.PointOn("alchemy/first-pack"));
        Assert.Equal(Strings.Get("ALCHEMY_CLAIMED"), game.Text("alchemy/claimed"));
        // A second click where the claim button was must hit nothing that opens the pack offer.
        game.ClickAt(claim).Wait(0.5f);
        Assert.False(game.IsShown("alchemy-pack-offer"));
    }

    [Fact]
    public void An_exchange_shows_the_fragments_received_in_alchemys_receipt()
    {
        using var game = TestGame.Start();
        // Four fragments would pay for two exchanges, so the single one received below shows that
        // the quantity starts at 1 and not at the maximum.
        Holdings.SetBalance(ResourceType.CharacterFragmentForest, 4);
        double sky = MainModel.GetResource(ResourceType.CharacterFragmentSky);
        GameController.OpenSecondZonePopup(SecondZonePopupType.Alchemy, playAnim: true);
        game.WaitFor("alchemy/tabs/exchange").Click("alchemy/tabs/exchange");
        foreach (var (slot, kind) in new[] { ("target", "CharacterFragmentSky"), ("cost", "CharacterFragmentForest") })
            game.Click($"exchange/{slot}").Click($"alchemy-fragment-selection/{kind}").Click("alchemy-fragment-selection/confirm")
                .WaitUntilGone("alchemy-fragment-selection");
        game.Click("exchange/exchange").Wait(0.5f);

        Assert.Equal(sky + 1, MainModel.GetResource(ResourceType.CharacterFragmentSky));
        Assert.Equal(GameUtils.AmountText(1), game.Text("alchemy-receipt/received"));
        Assert.Contains(GameConstant.AUDIO_UI_CLOSE, ClickSoundTests.Heard(() => game.Back()));
    }
}
