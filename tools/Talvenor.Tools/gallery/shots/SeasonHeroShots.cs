/*
 * Shows the screens on which a season's heroes are learned, picked and collected, for both
 * seasons. A shot begins with Play, which enters the season and stills the battle, then Give and
 * Learn fill in what a player would have earned, and Page or a direct popup call brings up the
 * screen. That order matters: Learn, Give and the later steps work on the season that
 * ModeEventModel holds as current, and this is known only after the entry. Exchange joins these
 * steps for the two card exchange shots.
 */
namespace Talvenor.Tools;

/// <summary>The season's hero screens: the learn path, its pick and announcement, the tree, the hero, the cards and the hero sets.</summary>
sealed class SeasonHeroShots : ShotList
{
    const string Frost = "FrostCrown", Ember = "EmberTide";

    /// <summary>
    /// Enters the season with the calendar set up, waits for the entry to play out and then sets
    /// the battle speed to 0, so that the field does not change behind the pages. It comes first in
    /// a shot, since the steps after it read currentConfig.
    /// </summary>
    static void Play(TestGame game, string season)
    {
        SeasonCalendar.Ship();
        // A null span means that the season does not run at the present clock. MoveCalendar takes
        // a length of time and not a date, so the distance to 5 April 2027, 09:00 UTC is passed; a
        // season that runs already keeps its date.
        if (ModeEventModel.GetRunningSpan(season, Clock.UtcNow) is null)
            game.MoveCalendar(new DateTime(2027, 4, 5, 9, 0, 0, DateTimeKind.Utc) - Clock.UtcNow);
        ModeEventModel.StartSeason(season);
        ModeEventController.EnterSeason(season);
        game.Wait(1.4f);
        GameController.UpdateBattleSpeed(0);
    }

    /// <summary>
    /// The amount is added to what is held, so a negative one takes away, as the learn shot does
    /// with -990.
    /// </summary>
    static void Give(EventResourceType type, double amount) => ModeEventModel.UpdateResource(type, amount);

    // Some of the path bought, so the cards, the tree and the bonus lists have something to show.
    static void Learn(string season, int items)
    {
        var config = ModeEventModel.currentConfig!;
        // Given before the loop, so that the purchases can be paid for; what they do not use stays
        // with the player.
        Give(EventResourceType.LearnTicket, 1000);
        // Each new hero item takes the next character in the config's order, so no two get the
        // same entry. Dequeue throws on an empty queue, so the part bought must not hold more new
        // hero items than there are characters.
        var heroes = new Queue<Character>(config.characters);
        // Buys from the start of the path in its own order, and simply stops at the end if the
        // path is shorter than the count.
        foreach (var item in config.learnItems.items.Take(items))
        {
            // An item that is not new gets null for its hero and leaves the queue as it was.
            if (item.isHero) ModeEventController.BuyHeroLearnItem(item, item.isNew ? heroes.Dequeue() : null);
            else ModeEventController.BuyLearnItem(item);
        }
    }

    /// <summary>
    /// Opens a page through the season bar's own tabs. The hero page has a tab to itself; the
    /// others lie inside the collection tab, which has to be open before one of its inner tabs is
    /// chosen.
    /// </summary>
    static void Page(TestGame game, Widget page)
    {
        var bar = GameScene.current!.season.bar;
        if (page == HeroSeasonPages.heroTab) bar.TabOnClick(EventLOPopupManager.TAB_HERO);
        else
        {
            bar.TabOnClick(EventLOPopupManager.TAB_COLLECTION);
            // The inner tab's number is the page's place among its siblings with the labels left
            // out: in a row of label, learn, tree, the tree gets 1 and not 2. A page added between
            // them shifts the numbers after it, and the inner tabs have to follow the same order.
            bar.collection.OpenTab(page.Parent!.Children.Where(child => child is not Label).ToList().IndexOf(page));
        }
        game.Wait(0.6f);
    }

    // An information opened as a player opens it, from its page, which stays under it.
    static Button Info(Widget page) => page.Descendants().OfType<Button>().First(button => button.Name == "page-info");

    // The exchange panel with two cards picked, before or after the one free exchange.
    static void Exchange(TestGame game, bool freeUsed, int first, int second)
    {
        Play(game, Frost);
        Give(EventResourceType.BonusTicket, 1);
        ModeEventModel.SetHasGetCardCombo(true);
        // Set before the popup opens, so that the panel comes up in the state the shot asks for:
        // true for the exchange after the free one, false for the free one itself.
        ModeEventModel.SetHasUsedFreeCardExchange(freeUsed);
        ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardBonus);
        // The cards are still being dealt until about now; the plain cards shot settles for the
        // same 3.5 seconds.
        game.Wait(3.5f);
        game.Click("exchange-open");
        var cards = game.FindAll<EventLOCardBonusItemUI>();
        // Places count from 0 in the order the cards are found, so picking 2 and 5 needs at least
        // six of them.
        game.Click(cards[first]).Click(cards[second]);
    }

    public override Shot[] Shots =>
    [
        new("learn", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Learn(Frost, 6);
            // Learn gave 1000 tickets and six items were paid from them; taking 990 more leaves a
            // small purse on the page, not the large helper sum.
            Give(EventResourceType.LearnTicket, -990);
            Page(game, HeroSeasonPages.learn);
        }),
        new("learn-level-up", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Learn(Frost, 12);
            Page(game, HeroSeasonPages.learn);
            // The first item past the twelve bought whose level is above 1, so that the level
            // before it is at least 1: an item of level 2 shows the step from 1 to 2. First throws
            // if the path has none left.
            var next = ModeEventModel.currentConfig!.learnItems.items.Skip(12).First(item => item.level > 1);
            // The panel is called directly with both levels, so nothing is bought; the page must
            // be open already, because the panel belongs to it.
            HeroSeasonPages.learn.Find<EventLOLevelUpPanel>(true)!.Show(next, next.level - 1, next.level, null, false);
        }, Settle: 0.3f),
        new("new-item", Saves.MidGame, game =>
        {
            Play(game, Frost);
            var item = ModeEventModel.currentConfig!.learnItems.items[0];
            // The announcement is opened with its item as data, without buying it, and with null
            // for the hero.
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnNewItemUnlocked, data: new NewLearnItemData(item, null));
        }, Settle: 1),
        new("hero-pick", Saves.MidGame, game =>
        {
            Play(game, Ember);
            Learn(Ember, 8);
            // The row must be a hero item, new and of this index at once; First throws when the
            // season's path has no such row.
            var item = ModeEventModel.currentConfig!.learnItems.items.First(row => row.isHero && row.isNew && row.itemIndex == 2);
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.LearnHeroSelection, data: item);
        }, Settle: 1),
        new("learn-info", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Page(game, HeroSeasonPages.learn);
            game.Click(Info(HeroSeasonPages.learn));
        }, Settle: 1),
        new("tree", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Learn(Frost, 30);
            Page(game, HeroSeasonPages.tree);
        }),
        new("tree-info", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Page(game, HeroSeasonPages.tree);
            game.Click(Info(HeroSeasonPages.tree));
        }, Settle: 1),
        new("hero", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Give(EventResourceType.ExpShard, 12);
            Page(game, HeroSeasonPages.heroTab);
        }, Settle: 1),
        new("companion-hero", Saves.MidGame, game =>
        {
            Play(game, Ember);
            Page(game, HeroSeasonPages.heroTab);
        }, Settle: 1),
        new("cards", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Give(EventResourceType.BonusTicket, 1);
            ModeEventModel.SetHasGetCardCombo(true);
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.CardBonus);
        }, Settle: 3.5f),
        new("card-exchange", Saves.MidGame, game => Exchange(game, freeUsed: true, 0, 1), Settle: 0.5f),
        new("card-exchange-free", Saves.MidGame, game => Exchange(game, freeUsed: false, 2, 5), Settle: 0.5f),
        // As a player taps it: the deal twice before the hand covers it, then the claim, which leaves the panel with its entry.
        new("card-claimed", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Give(EventResourceType.BonusTicket, 1);
            ModeEventModel.SetHasGetCardCombo(true);
            Page(game, HeroSeasonPages.bonus);
            // The deal gets four seconds here before the claim is clicked, a little more than the
            // 3.5 in the other card shots.
            game.DoubleClick("card-panel/deal").Wait(4).Click("controls/claim");
        }, Settle: 2),
        new("card-rules", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Page(game, HeroSeasonPages.bonus);
            game.Click("card-panel/rules");
        }, Settle: 1),
        new("card-panel", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Give(EventResourceType.BonusTicket, 3);
            // Both hands are written out instead of dealt, so the panel lists the same cards on
            // each run. The five cards must match the named combo, here three sevens and two
            // kings.
            ModeEventController.ClaimCardCombo(new(EventLOCardComboType.FullHouse, [
                new(EventLOCardSuit.Spades, EventLOCardRank.Seven), new(EventLOCardSuit.Hearts, EventLOCardRank.Seven),
                new(EventLOCardSuit.Clubs, EventLOCardRank.Seven), new(EventLOCardSuit.Spades, EventLOCardRank.King),
                new(EventLOCardSuit.Diamonds, EventLOCardRank.King)]));
            ModeEventController.ClaimCardCombo(new(EventLOCardComboType.HighCard, [new(EventLOCardSuit.Hearts, EventLOCardRank.Ace)]));
            Page(game, HeroSeasonPages.bonus);
        }),
        new("card-panel-empty", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Page(game, HeroSeasonPages.bonus);
        }),
        new("hero-sets-empty", Saves.MidGame, game =>
        {
            Play(game, Ember);
            Page(game, HeroSeasonPages.bonus);
        }),
        new("hero-sets", Saves.MidGame, game =>
        {
            Play(game, Ember);
            Learn(Ember, 20);
            Give(EventResourceType.BonusTicket, 2);
            // The bonus is created after twenty items are learned and then claimed at once, so the
            // page opens with a set in its list; hero-sets-empty is the same page without these
            // steps.
            ModeEventController.ClaimBonusHero(ModeEventModel.CreateNewHeroBonus());
            Page(game, HeroSeasonPages.bonus);
        }),
        new("hero-set-pick", Saves.MidGame, game =>
        {
            Play(game, Ember);
            Learn(Ember, 20);
            Give(EventResourceType.BonusTicket, 1);
            ModeEventController.OpenSecondZonePopup(EventLOSecondZonePopupType.BonusHeroSelection);
        }, Settle: 1),
        new("relic", Saves.MidGame, game =>
        {
            Play(game, Frost);
            Learn(Frost, 8);
            GameController.ShowRelicDescription(ModeEventModel.currentConfig!.relics[0]);
        }, Settle: 1),
        new("treasure", Saves.MidGame, game =>
        {
            Play(game, Frost);
            GameController.ShowTreasureDescription(ModeEventModel.currentConfig!.treasures[0]);
        }, Settle: 1),
    ];
}
