namespace Talvenor;

sealed class RetentionScreens : FeatureScreens
{
    public override void Register(GameScene scene)
    {
        var welcome = MainModel.mainDataSet.welcomeBack;
        scene.main.leftColumn.Add(new ButtonWelcomeBack(welcome), order: 90);
        scene.secondZone.Register(SecondZonePopupType.WelcomeBack, () => new PopupWelcomeBack(welcome));

        scene.main.rightColumn.Add(new ButtonMailBox(), order: 30);
        scene.secondZone.Register<PopupMailBox>(SecondZonePopupType.MailBox);

        scene.main.rightColumn.Add(new ButtonLuckySpin(), order: 40);
        scene.secondZone.Register<PopupLuckySpin>(SecondZonePopupType.LuckySpin);

        // Not one of the queue's popups: it lies just under them, and so under the boxes and heroes that it gives.
        var invite = new PopupInviteFriend();
        scene.secondZone.Add(new Widget("invite-layer").Fill().With(invite)).SendToBack();
        scene.main.rightColumn.Add(new ButtonInviteFriend(invite), order: 50);
    }
}
