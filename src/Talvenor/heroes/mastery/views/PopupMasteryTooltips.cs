namespace Talvenor;

/// <summary>How mastery works, in tips that fade in one after the other.</summary>
public sealed class PopupMasteryTooltips : SecondZonePopup
{
    const int FramesApart = 5;

    readonly Clip m_fade = new("mastery-tip-fade", 0.3f, ("alpha", "0:0 100:1"), ("scale", "0:0.85 70:1.03 100:1"));

    readonly Widget[] m_tips =
    [
        PanelTooltip.Tip("icon_common_mastery_point", "MASTERY_TIP_POINTS"),
        PanelTooltip.Tip("icon_lock", "MASTERY_TIP_OPEN"),
        PanelTooltip.Tip("icon_promotion_mastery_point", "MASTERY_TIP_PROMOTION"),
        PanelTooltip.Tip("icon_star", "MASTERY_TIP_RESET"),
    ];

    protected override Widget Build() => Kit.Dialog("MASTERY_TIPS", Close, m_tips);

    protected override void OnShown() => Run(Reveal());

    IEnumerable<Wait> Reveal()
    {
        foreach (var tip in m_tips) tip.Alpha = 0;
        foreach (var tip in m_tips)
        {
            tip.Attach(new Timeline()).Play(m_fade);
            yield return Wait.Frames(FramesApart);
        }
    }
}
