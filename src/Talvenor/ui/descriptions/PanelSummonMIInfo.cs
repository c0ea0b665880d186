namespace Talvenor;

/// <summary>The chance of each grade in a magic item summon.</summary>
public sealed class PanelSummonMIInfo : InnerPanel
{
    public void Show() => Open();

    protected override Widget Build() =>
        Kit.Dialog("INFO_SUMMON_RATES", Close,
            Kit.Well(new Column(10, MagicItemModel.config.GetSummonableRarities().Select(row =>
                PanelSummonInfo.RateRow(MagicItemConfig.GetEquippableItemRarity(row.rarity), row.summonRate))).Named("rates")))
            .Width(840);
}
