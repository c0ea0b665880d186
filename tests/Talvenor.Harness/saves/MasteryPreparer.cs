/*
 * Learns a tree by repeating one step: find a node that can grow, grant its cost, enhance it. The
 * spare points come last, so the steps do not count on them.
 */
namespace Talvenor.Harness;

/// <summary>Points in hand, and trees learnt row by row.</summary>
sealed class MasteryPreparer : SavePreparer
{
    public override void MidGame(TestGame game) => Learn(MasteryTab.Common, steps: 13, spare: 12);

    public override void LateGame(TestGame game)
    {
        MasteryBridge.UnlockPromotion();
        Learn(MasteryTab.Common, steps: 75, spare: 40);
        Learn(MasteryTab.Promotion, steps: 18, spare: 9);
    }

    static void Learn(MasteryTab tab, int steps, int spare)
    {
        var tree = MasteryModel.GetCurrentMastery(tab);
        while (steps-- > 0)
        {
            // Searched afresh at each step, since the last one may have finished a node. First
            // throws if the tree has nothing left to grow.
            var node = tree.nodes.First(tree.IsGrowing);
            GameController.UpdateResource(tree.pointType, node.GetCost());
            MasteryController.EnhanceNode(tab, node.name);
        }
        GameController.UpdateResource(tree.pointType, spare);
    }
}
