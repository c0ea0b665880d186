/*
 * Draws each item and its grade independently, hands the whole batch to MagicItemController and
 * then refreshes itself, since no summon level or shared result screen is involved.
 */
namespace Talvenor;

/// <summary>Draws a grade by weight and any magic item. The magic items' own overlay shows them.</summary>
public sealed class SummonMagicItem(PopupSummon popup) : SummonPage("magic-item", "SUMMON_MAGIC_ITEM", "banner_summon_magic",
    SummonController.config.magicItems, Unlock.Named("magic-items"), popup.ShowSummonMIInfoOnClick)
{
    protected override void OnBuild()
    {
        Describe("SUMMON_MAGIC_ITEM_DESCRIPTION");
        ShareButtonRow();
    }

    protected override void Refresh()
    {
        base.Refresh();
        smallButton.Dot.Active = MagicItemModel.awaitsFirstSummon;
        // Runs on each refresh for as long as the first summon is awaited, not just when the page
        // opens.
        if (MagicItemModel.awaitsFirstSummon) MagicItemController.FirstBonus();
    }

    protected override void BuyItems(int amount)
    {
        var grades = MagicItemModel.config.GetSummonableRarities();
        var weights = grades.ConvertAll(grade => grade.summonRate);
        // The weights keep the order of the grades, so the drawn index fits both lists. With rates
        // of 70 and 30, the second grade comes up about 30 times in 100.
        MagicItemController.ReceiveItems([.. Enumerable.Range(0, amount).Select(_ => MagicItemModel.CreateItem(
            MagicItemModel.config.GetRandomItem(), grades[GameUtils.GetRandomByWeight(weights)].rarity))]);
        Refresh();
    }
}
