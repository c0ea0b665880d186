/*
 * Sets up the shots of the card mine, the research tree and the alchemy shop. Each opens its popup
 * through Open, which calls GameController directly rather than clicking through the main screen.
 * Where a shot needs a certain balance, level or state, it writes that before Open, so the popup
 * starts from it. Further clicks then lead to the tab or result wanted.
 */
namespace Talvenor.Tools;

sealed class ProductionShots : ShotList
{
    public override Shot[] Shots =>
    [
        new("card-mine", Saves.LateGame, game => Open(game, SecondZonePopupType.CastleCard), Settle: 1),
        new("card-mine-flips", Saves.LateGame, game =>
        {
            // The bombs are in hand before the popup opens; one is then chosen and used on card
            // 1-1.
            Holdings.SetBalance(ResourceType.CardBombTicket, 3);
            Open(game, SecondZonePopupType.CastleCard).Wait(0.5f).Click("castle-card/bomb").Click("castle-card/card-1-1");
        }, Settle: 0.35f),
        new("card-mine-empty", Saves.LateGame, game =>
        {
            // Takes away the pickaxes the save may hold, so the mine opens with none.
            Holdings.SetBalance(ResourceType.CardPickaxeTicket, 0);
            Open(game, SecondZonePopupType.CastleCard);
        }, Settle: 1),
        new("card-mine-quick-flip", Saves.LateGame, game =>
        {
            // The time is stored as a count of ticks, here for a moment thirty days ahead in UTC.
            // It and the research level below are set before the popup opens, so quick flip is
            // pressed with both in force.
            VipSweepModel.startVipSweep = Clock.UtcNow.AddDays(30).Ticks;
            ResearchModel.IncreaseResearchLevel(ResearchModel.config.GetRootNode().name, 1);
            Open(game, SecondZonePopupType.CastleCard).Wait(0.5f).Click("castle-card/quick-flip");
        }, Settle: 0.5f),
        new("research", Saves.LateGame, game => Open(game, SecondZonePopupType.Research), Settle: 1),
        new("research-running", Saves.LateGame, game =>
        {
            // Started by its button, which pays: the balance above shows what is left after the cost.
            Holdings.SetBalance(ResearchConstant.CUBE, ResearchModel.GetCostEnhanceRootNode() + 15);
            // The balance is the cost plus 15, so a cost of 100 gives 115 and leaves 15 after the
            // button is pressed.
            Open(game, SecondZonePopupType.Research).Wait(0.5f).Click("enhance");
        }, Settle: 1.5f),
        new("research-result", Saves.LateGame, game =>
        {
            // The root node is looked up rather than named, so the shot holds when the tree's
            // configuration changes.
            var root = ResearchModel.config.GetRootNode();
            ResearchModel.EnhanceNode(root.name, 1);
            // The enhancement is begun on the line above and its level raised here, both by one,
            // before the popup opens to show the outcome.
            ResearchController.IncreaseResearchNodeLevel(root.name, 1);
            Open(game, SecondZonePopupType.Research);
        }, Settle: 1),
        new("alchemy-shop", Saves.LateGame, game => Open(game, SecondZonePopupType.Alchemy), Settle: 1),
        new("alchemy-claimed", Saves.LateGame, game => Open(game, SecondZonePopupType.Alchemy).Click("alchemy/claim"), Settle: 1),
        new("alchemy-full", Saves.LateGame, game =>
        {
            // Fills the elixir to its capacity as the model gives it, so the claim is pressed with
            // no room left. The shot keeps working if the capacity changes.
            Holdings.SetBalance(ResourceType.Elixir, AlchemyModel.elexirProduction.GetElixirCapacity());
            Open(game, SecondZonePopupType.Alchemy).Click("alchemy/claim");
        }, Settle: 1),
        new("alchemy-heroes", Saves.LateGame, game => Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/craft"),
            Settle: 1),
        new("alchemy-hero-list", Saves.LateGame, game =>
            Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/craft").Click("alchemy/craft/list")
                .Click("alchemy-character-selection/hero-1"), Settle: 1),
        new("alchemy-brew", Saves.LateGame, game => Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/brew"),
            Settle: 1),
        new("alchemy-brewed", Saves.LateGame, game =>
        {
            // Twelve stones are set before the popup opens, so the button for ten is pressed with
            // more than ten in hand.
            Holdings.SetBalance(ResourceType.SlimeStone, 12);
            Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/brew").Click("alchemy/brew-10");
        }, Settle: 2.5f),
        new("alchemy-brewed-one", Saves.LateGame, game =>
        {
            // A single stone is enough to show the button for one, whatever the save holds.
            Holdings.SetBalance(ResourceType.SlimeStone, 1);
            Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/brew").Click("alchemy/brew-1");
        }, Settle: 2.5f),
        new("alchemy-exchange", Saves.LateGame, game =>
        {
            Holdings.SetBalance(ResourceType.CharacterFragmentForest, 40);
            // The target and the cost are chosen in the same selection popup. The first must be
            // gone before the cost is clicked, or the next click could land on the one still
            // closing. This shot ends with the cost picked but not confirmed.
            Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/exchange").Click("exchange/target")
                .Click("alchemy-fragment-selection/CharacterFragmentSky").Click("alchemy-fragment-selection/confirm")
                .WaitUntilGone("alchemy-fragment-selection")
                .Click("exchange/cost").Click("alchemy-fragment-selection/CharacterFragmentForest");
        }, Settle: 1),
        new("alchemy-exchange-chosen", Saves.LateGame, game =>
        {
            // The same steps as in "alchemy-exchange", with one more click at the end that
            // confirms the cost, so the exchange itself is shown with both sides filled.
            Holdings.SetBalance(ResourceType.CharacterFragmentForest, 40);
            Open(game, SecondZonePopupType.Alchemy).Click("alchemy/tabs/exchange").Click("exchange/target")
                .Click("alchemy-fragment-selection/CharacterFragmentSky").Click("alchemy-fragment-selection/confirm")
                .WaitUntilGone("alchemy-fragment-selection")
                .Click("exchange/cost").Click("alchemy-fragment-selection/CharacterFragmentForest")
                .Click("alchemy-fragment-selection/confirm");
        }, Settle: 1),
        new("alchemy-pack", Saves.LateGame, game => Open(game, SecondZonePopupType.Alchemy).Click("alchemy/first-pack"),
            Settle: 1),
        new("alchemy-tooltip", Saves.LateGame, game => Open(game, SecondZonePopupType.Alchemy).Click("alchemy/header/tooltip"),
            Settle: 1),
    ];

    /// <summary>
    /// Opens the popup with its animation on, and waits half a second before handing the game back,
    /// so that later clicks don't meet it while it is just coming in.
    /// </summary>
    static TestGame Open(TestGame game, SecondZonePopupType popup)
    {
        GameController.OpenSecondZonePopup(popup, playAnim: true);
        return game.Wait(0.5f);
    }
}
