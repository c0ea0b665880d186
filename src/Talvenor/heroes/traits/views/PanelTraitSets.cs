namespace Talvenor;

public sealed class PanelTraitSets : InnerPanel
{
    protected override Widget Build() =>
        Kit.Dialog("TRAIT_SETS", Close, TraitModel.config.traitSetConfigs.Select(set => new SynergyInforItem(set)));
}
