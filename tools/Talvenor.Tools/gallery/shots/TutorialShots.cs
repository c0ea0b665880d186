/*
 * Shows steps of the tutorials, on fresh saves. The first two shots wait for the tutorial to come
 * up in play; the others jump to a quest and let Begin set up what the step needs and start it.
 * IsMasked is the signal they share: once it holds, the step's target can be tapped.
 */
namespace Talvenor.Tools;

sealed class TutorialShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("enhance", Saves.Fresh, game => game.WaitUntil(IsMasked, 60)),
        new("claim", Saves.Fresh, game => game.WaitUntil(IsMasked, 60).Click("upgrades/atk/enhance").WaitUntil(IsMasked)),
        // The hand on a bottom tab points down from above, whole, rather than hang off the screen's foot.
        new("summon-tab", Saves.Fresh, game =>
            Begin(game.AtQuest(8), () => Holdings.SetBalance(ResourceType.Gem, TutorialView.GEM_SUMMON_BIG)), Settle: 1),
        new("summon-gear", Saves.Fresh, game =>
        {
            Begin(game.AtQuest(8), () => Holdings.SetBalance(ResourceType.Gem, TutorialView.GEM_SUMMON_BIG));
            game.Click("bar/summon").WaitUntil(IsMasked);
        }, Settle: 1),
        // The gear tutorial's later steps, each with its words clear of what they explain.
        .. from step in new[] { (2, "summon-close"), (5, "pick-best"), (7, "gear-close") }
           select new Shot(step.Item2, Saves.Fresh, game =>
           {
               Begin(game.AtQuest(8), () => Holdings.SetBalance(ResourceType.Gem, TutorialView.GEM_SUMMON_BIG));
               // IsMasked cannot tell one step from the next, so just after a tap it may still
               // hold for the old target; the half second lets the tutorial move on. The target is
               // read after that wait, afresh for each tap: "pick-best" taps five targets in turn.
               for (int tap = 0; tap < step.Item1; tap++)
                   game.Wait(0.5f).Click(mask.center!).WaitUntil(IsMasked, 30);
           }, Settle: 1),
        new("boss-rush-row", Saves.Fresh, game =>
        {
            Begin(game.AtQuest(28), () => ModeModel.modeTickets[PlayMode.BossRush] = 1);
            game.Click("bar/modes").WaitUntil(IsMasked, 20);
        }, Settle: 1),
        new("slot-unlock", Saves.Fresh, game =>
        {
            // Once the slot's burst is over, while the step still shows.
            Begin(game.AtQuest(40), () => MainModel.highestStage = 20);
            game.Wait(1.9f);
        }, Settle: 0),
        new("card-board", Saves.Fresh, game =>
        {
            Begin(game.AtQuest(75), () => { });
            game.Click("bar/castle").WaitUntil(IsMasked).Click("places/card-mine").WaitUntil(IsMasked, 20);
        }, Settle: 1),
    ];

    /// <summary>
    /// Hidden masks count too, since IsMasked also asks before the mask has come up.
    /// </summary>
    static TutorialMask mask => World.Root.Find<TutorialMask>(includeHidden: true)!;

    static bool IsMasked() => mask.IsShown && mask.center is { AcceptsInput: true };

    static void Begin(TestGame game, Action prepare)
    {
        // Comes before ShowTutorial, so that the tutorial starts with the gems, ticket or stage
        // already in place.
        prepare();
        GameController.ShowTutorial();
        game.WaitUntil(IsMasked, 20);
    }
}
