/*
 * Finds work through the red dots on the shown pass buttons, opens the first pass that has one,
 * and claims on its quests tab before its rewards tab.
 */
namespace Talvenor.Tools;

/// <summary>Turns in the pass's ready quests and takes the free rewards of the levels reached.</summary>
sealed class BattlePassChore : Chore
{
    protected override float RestSeconds => 600;

    protected override bool IsDue => Buttons.Any(button => button.Dot.Active);

    static IEnumerable<BattlePassButtonView> Buttons =>
        World.Root.FindAll<BattlePassButtonView>().Where(button => button.IsShown);

    protected override void Do()
    {
        var button = Buttons.First(button => button.Dot.Active);
        Tap(button);
        Tap("battle-pass/tabs/quests");
        // ToList fixes the rows before the first tap, so claims cannot disturb the loop.
        foreach (var row in Game.FindAll<BattleQuestItemUI>().Where(row => row.hasClaim && !row.hasBoughtPremium).ToList())
            AndReturn(() => Tap((Widget)row.FindByName("claim")!));
        Game.Wait(1);
        Tap("battle-pass/tabs/rewards");
        // The tap goes to the row itself when it has no "free" widget.
        foreach (var row in Game.FindAll<BattleRewardItemUI>().Where(row => row.hasClaimReward).ToList())
            AndReturn(() => Tap(row.FindByName("free") as Widget ?? row));
        Tap("battle-pass/close");
    }
}
