/*
 * Spends on each mastery tree until nothing in it can be enhanced. The node is looked up again
 * after every tap, since an enhancement can change what CanEnhance allows.
 */
namespace Talvenor.Tools;

sealed class MasteryChore : Chore
{
    protected override float RestSeconds => 120;

    protected override bool IsDue => IsOpen("mastery") && MasteryModel.hasNews;

    protected override void Do()
    {
        Tap("bar/hero", "hub/tabs/mastery");
        foreach (var tree in Enum.GetValues<MasteryTab>().Select(MasteryModel.GetCurrentMastery))
        {
            if (!tree.nodes.Exists(tree.CanEnhance)) continue;
            Tap($"trees/{tree.tab}");
            while (tree.nodes.Find(tree.CanEnhance) is { } node) Tap(node.name, "detail/enhance");
        }
    }
}
