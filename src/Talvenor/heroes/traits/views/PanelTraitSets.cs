/*
 * Lists the configured trait sets in a closable dialog, one SynergyInforItem each.
 */
namespace Talvenor;

public sealed class PanelTraitSets : InnerPanel
{
    protected override Widget Build() =>
        Kit.Dialog("TRAIT_SETS_TITLE", Close, TraitModel.config.traitSetConfigs.Select(set => new SynergyInforItem(set)));
}
