/*
 * Takes the summon shop through its pages, its summons with their results, and the boxes, and
 * opens the collections from the main screen. Most shots are a chain of clicks from the bottom
 * bar; those that need a special state go through a helper that writes it into the static models
 * first and opens the shop afterwards, so that the page is built with it. Results come after an
 * animation, so those shots wait for a named widget before they go on.
 */
namespace Talvenor.Tools;

sealed class SummonShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("pages", Saves.MidGame, game => game.Click("bar/summon")),
        new("toys", Saves.LateGame, game => game.Click("bar/summon").Drag("summon/skill/info", new(0, 700))),
        new("premium", Saves.LateGame, game => Premium(game, isMember: false)),
        new("vip", Saves.LateGame, game => Premium(game, isMember: true)),
        new("advertisement", Saves.MidGame, game => game.Click("bar/summon").Click("companion/ad"), Settle: 1.5f),
        new("reveal", Saves.MidGame, game => Lucky(game).Click("gear/big").WaitFor("result/new"), Settle: 0.15f),
        new("small-pack", Saves.MidGame, game => Lucky(game).Click("companion/small").WaitFor("result/close", 30)),
        new("auto", Saves.MidGame,
            game => Lucky(game).Click("skill/big").WaitFor("result/auto", 30).Wait(1).Click("result/auto"), 2.5f),
        new("level-up", Saves.MidGame, LevelUp, Settle: 1.8f),
        new("locked", Saves.Fresh, game => game.AtQuest(8).Click("bar/summon")),
        new("magic-rates", Saves.LateGame, game => game.Click("bar/summon").Click("tabs/premium").Click("magic-item/info")),
        new("collections", Saves.MidGame, game => game.Click("main/collection")),
        new("companion-sets", Saves.LateGame, game => game.Click("main/collection").Click("collections/tabs/companion")),
        new("one-toy", Saves.LateGame, game => game.Click("bar/summon").Click("summon/toy/ad").WaitFor("result/close")),
        new("festive", Saves.MidGame, Festive),
        new("box", Saves.MidGame, game => Box(game, ResourceType.SummonBox)),
        new("mega-box", Saves.MidGame, game => Box(game, ResourceType.MegaSummonBox)),
    ];

    static TestGame Lucky(TestGame game)
    {
        // Goes through the whole enum, so the level is raised for whichever pack the shot clicks
        // next.
        foreach (var type in Enum.GetValues<SummonType>()) MainModel.UpdateSummonLevel(type, 14);
        return game.Click("bar/summon");
    }

    static void Premium(TestGame game, bool isMember)
    {
        // The member's two values are set together; the other case only resets the sweep's start
        // and otherwise takes the save as it is.
        if (isMember) (VipSweepModel.talismanSummonQuantity, IAPManager.firstPurchase) = (2, true);
        else VipSweepModel.startVipSweep = 0;
        game.Click("bar/summon").Click("tabs/premium");
    }

    static void Festive(TestGame game)
    {
        RemoteConfig.ramadanDecor = true;
        game.Click("bar/summon");
    }

    static void LevelUp(TestGame game)
    {
        var (done, needed) = SummonController.GetProgress(SummonType.Gear);
        // Adds just what is missing: with 30 of 100 done it collects 70, so the small gear pack is
        // summoned from a full bar.
        MainModel.CollectSummonItem(SummonType.Gear, needed - done);
        game.Click("bar/summon").Click("gear/small").Back();
    }

    static void Box(TestGame game, ResourceType box)
    {
        // Called directly, so the save needs no box of its own; the wait lasts until the box can
        // be closed.
        GameController.ShowResultBoxSummon(box);
        game.WaitFor("summon-box/click-to-close", 30);
    }
}
