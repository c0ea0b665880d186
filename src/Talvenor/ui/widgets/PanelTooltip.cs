namespace Talvenor;

/// <summary>A dialog of tips, over the screen that they explain.</summary>
public sealed class PanelTooltip(string titleKey, TipList tips, string closeClip = GameConstant.AUDIO_CLICK) : InnerPanel
{
    protected override string closeSound => closeClip;

    protected override Widget Build() => Kit.Dialog(titleKey, Close, tips);
}
