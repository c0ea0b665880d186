namespace Talvenor;

/// <summary>A dialog of tips, over the screen that they explain.</summary>
public sealed class PanelTooltip(string titleKey, TipList tips) : InnerPanel
{
    protected override Widget Build() => Kit.Dialog(titleKey, Close, tips);
}
