namespace Talvenor;

/// <summary>A dialog over the toy inventory. They all move and sound alike.</summary>
public abstract class ToyPanel : InnerPanel
{
    protected override string closeSound => GameConstant.AUDIO_UI_CLOSE;
    protected override float seconds => 0.3f;
}
