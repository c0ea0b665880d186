/*
 * Checks three castle places separately, and is due when the castle is open and at least one has
 * work. Do then tests each again and hands its work to Visit, which enters the place, runs the
 * work and presses back once.
 */
namespace Talvenor.Tools;

/// <summary>Spends pickaxes in the mine, keeps a research running, and takes the day's elixir to the shop.</summary>
sealed class CastleChore : Chore
{
    const int FlipsPerVisit = 16;

    protected override float RestSeconds => 600;

    protected override bool IsDue => IsOpen("castle") && (MineDue || ResearchDue || ElixirDue);

    /// <summary>
    /// The &amp;&amp; binds tighter than the ||: the card notice is enough alone, while a flip
    /// quest also needs a ticket.
    /// </summary>
    static bool MineDue => CastleModel.unlocked && (CastleModel.CheckNotiCard() || QuestAsks(QuestPropertyType.FlipCard)
        && CastleModel.GetCardTicket(ResourceType.CardPickaxeTicket) > 0);

    static bool ResearchDue => ResearchModel.unlocked && !ResearchModel.HasNodeEnhancing()
        && (ResearchModel.HasNodeEnhanceable() || ResearchModel.HasJustEnhanceNode());

    static bool ElixirDue => AlchemyModel.unlocked && !AlchemyModel.elexirClaimed;

    protected override void Do()
    {
        if (MineDue) Visit("card-mine", Flip);
        if (ResearchDue) Visit("research", Research);
        if (ElixirDue) Visit("alchemy", Shop);
    }

    void Visit(string place, Action work)
    {
        // After an earlier visit the selection may still be shown, and then the bar needs no tap.
        if (!Game.IsShown("castle-selection")) Tap("bar/castle");
        Tap(place);
        work();
        Game.Back().Wait(0.5f);
    }

    void Flip()
    {
        // Sixteen flips cover a four by four grid row by row, so flip 6 taps card-1-2. Running out
        // of tickets ends the loop sooner.
        for (int flip = 0; flip < FlipsPerVisit && CastleModel.GetCardTicket(ResourceType.CardPickaxeTicket) > 0; flip++)
        {
            Tap($"castle-card/card-{flip / 4}-{flip % 4}");
            Game.Wait(0.5f);
        }
        Game.Wait(1);
    }

    void Research()
    {
        if (Game.IsShown("research-result-panel")) Tap("research-result-panel/mask");
        // The screen picks a node of the furthest row; any that can start is taken instead.
        foreach (var node in Game.FindAll<ResearchNodeUI>().Where(node => ResearchModel.CanEnhance(node.Node)).Take(1))
        {
            Tap(node);
            Tap("research/enhance");
        }
    }

    void Shop()
    {
        Tap("alchemy/claim");
        if (Game.IsShown("confirm-dialog/ok")) Tap("confirm-dialog/ok");
        if (Game.IsShown("alchemy-receipt")) Tap("alchemy-receipt");
        // Affordability is read at each slot's turn, after the purchases before it.
        foreach (var slot in Game.FindAll<AlchemyShopItemUI>().ToList())
            if (slot.isAffordable) Tap(slot);
    }
}
