namespace Talvenor;

/// <summary>Draws a grade by weight and any magic item. The magic items' own overlay shows them.</summary>
public sealed class SummonMagicItem(PopupSummon popup) : SummonPage("magic-item", "SUMMON_MAGIC_ITEM", "banner_summon_magic",
    SummonController.config.magicItems, Unlock.Named("magic-items"), popup.ShowSummonMIInfo)
{
    protected override void OnShown()
    {
        smallButton.FixedWidth = bigButton.FixedWidth = 474;
        base.OnShown();
    }

    protected override void Refresh()
    {
        base.Refresh();
        smallButton.Dot.Active = MagicItemModel.awaitsFirstSummon;
        if (MagicItemModel.awaitsFirstSummon) MagicItemController.FirstBonus();
    }

    protected override void BuyItems(int amount)
    {
        var grades = MagicItemModel.config.GetSummonableRarities();
        var weights = grades.ConvertAll(grade => grade.summonRate);
        for (int i = 0; i < amount; i++)
        {
            var grade = grades[GameUtils.GetRandomByWeight(weights)].rarity;
            var item = MagicItemModel.CreateItem(MagicItemModel.config.GetRandomItem(), grade);
            MagicItemModel.tempDatas.Add(item);
            MagicItemController.CollectItem(item, true, false);
        }
        MagicItemController.ShowJustReceivedItems(0, null);
        Refresh();
    }
}
