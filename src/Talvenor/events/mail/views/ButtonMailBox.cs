/*
 * Opens the mail box popup and takes its free and advertisement notices from
 * MailBoxModel.CheckNoti.
 */
namespace Talvenor;

public sealed class ButtonMailBox : GatedFeatureButton
{
    public ButtonMailBox() : base("mail", "feature_mail", "MAIL_BUTTON", Unlock.Named("mail")) =>
        Follow(GameController.closeSecondZonePopupEvent, MailBoxController.renewAllMailEvent);

    protected override bool isOffered => true;
    /// <summary>
    /// With advertisements removed, a waiting advertisement mail counts as free as well.
    /// </summary>
    protected override bool hasFreeReward => MailBoxModel.CheckNoti() == MailNotice.Free || (MainModel.removeAd && hasAdReward);
    protected override bool hasAdReward => MailBoxModel.CheckNoti() == MailNotice.Ads;

    protected override void Open() => GameController.OpenSecondZonePopup(SecondZonePopupType.MailBox);
}
