namespace Talvenor;

/// <summary>A dialog of tips, over the screen that they explain.</summary>
/// <param name="popsIn">False for tips that stand at once; they still shrink away.</param>
public sealed class PanelTooltip(string titleKey, TipList tips, string closeClip = GameConstant.AUDIO_CLICK, bool popsIn = true)
    : InnerPanel
{
    protected override string closeSound => closeClip;
    protected override float seconds => popsIn ? base.seconds : 0;
    protected override float closeSeconds => base.seconds;

    protected override Widget Build() => Kit.Dialog(titleKey, Close, tips);
}
