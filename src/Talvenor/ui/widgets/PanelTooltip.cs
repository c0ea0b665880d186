namespace Talvenor;

/// <summary>A dialog of tips that pop up one after the other.</summary>
public class PanelTooltip(string titleKey, params Widget[] tips) : InnerPanel
{
    const int FramesApart = 5;

    protected override Widget Build() => Kit.Dialog(titleKey, Close, tips);

    /// <summary>A picture beside a line of advice.</summary>
    public static Widget Tip(Sprite icon, string textKey) =>
        Kit.Inset(new Row(24, Kit.Icon(icon, 104), Kit.PaperText(textKey).Left().Wrapped().Grow()));

    protected override void OnShown() => Run(Reveal());

    // Scaled rather than hidden, so that the dialog has its full size from the start.
    IEnumerable<Wait> Reveal()
    {
        foreach (var tip in tips)
        {
            tip.KillTweens();
            tip.Scale = Vector2.Zero;
        }

        foreach (var tip in tips)
        {
            tip.TweenScale(1, 0.25f).Eased(Ease.OutBack);
            yield return Wait.Frames(FramesApart);
        }
    }
}
