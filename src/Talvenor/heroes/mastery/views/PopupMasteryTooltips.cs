/*
 * Lays out four fixed tips, each an icon with a text key; the info button of MasteryView opens it.
 */
namespace Talvenor;

/// <summary>How mastery works.</summary>
public sealed class PopupMasteryTooltips : SecondZonePopup
{
    protected override Widget Build() => Kit.Dialog("MASTERY_TIPS", Close, new TipList(
        ("icon_common_mastery_point", "MASTERY_TIP_POINTS"),
        ("icon_lock", "MASTERY_TIP_OPEN"),
        ("icon_promotion_mastery_point", "MASTERY_TIP_PROMOTION"),
        ("icon_star", "MASTERY_TIP_RESET")));
}
