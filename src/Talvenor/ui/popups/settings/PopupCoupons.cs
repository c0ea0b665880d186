/*
 * Passes the typed code to CouponController and reports the outcome by two routes: rewards arrive
 * through rewardGrantedEvent, refusals through the returned result. The event is heard only while
 * the popup is shown, and each showing starts with an empty, focused field.
 */
namespace Talvenor;

/// <summary>Where a gift code is typed.</summary>
public sealed class PopupCoupons : InnerPanel
{
    readonly TextField m_fieldCode = Kit.Field("code", 44).Height(110);
    readonly CouponRewardDisplay m_panelDisplayReward = new();

    public PopupCoupons()
    {
        Add(m_panelDisplayReward);
        m_fieldCode.Placeholder.Key = "COUPON_PLACEHOLDER";
    }

    protected override Widget Build() =>
        Kit.Dialog("COUPON_TITLE", Close,
            Kit.Icon("icon_gift", 190),
            Kit.PaperText("COUPON_HINT").Wrapped(),
            m_fieldCode,
            Kit.Choices(Kit.Button("redeem", "COUPON_REDEEM").OnClick(OkOnclick))).Width(860);

    protected override void OnShown()
    {
        WhileShown(m_fieldCode.Submitted, OkOnclick);
        WhileShown(CouponController.rewardGrantedEvent, m_panelDisplayReward.AddReward);
        m_fieldCode.Text = "";
        Input.Current.Focus = m_fieldCode;
    }

    /// <summary>
    /// Reached from the button and from submitting the field. Granted needs no dialog, as a code
    /// with two rewards has by then raised the event twice; Nothing, as for an empty field, stays
    /// silent.
    /// </summary>
    void OkOnclick()
    {
        SoundManager.PlayClick();
        Input.Current.Focus = null;
        var result = CouponController.Redeem(m_fieldCode.Text);
        if (result == CouponResult.Unknown) ConfirmDialog.Tell("COUPON_TITLE", Strings.Get("CONST_ERROR_COUPON"));
        if (result == CouponResult.Used) ConfirmDialog.Tell("COUPON_TITLE", Strings.Get("CONST_ERROR_COUPON_USED"));
    }
}
