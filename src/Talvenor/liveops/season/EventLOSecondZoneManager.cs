namespace Talvenor;

/// <summary>
/// The season's popup queue, driven by <see cref="ModeEventController"/>: one popup at a time, each queued request keeping
/// its animation, and a request whose data is <see cref="FORCESHOW"/> opening at once over the one that is up. No mask of
/// the queue's: each popup dims the screen behind it with a shade of its own, as every other dialog does, down to the bar,
/// which stays bright and in reach as under the tabs' mask, so a tab still opens in one tap.
/// </summary>
public sealed class EventLOSecondZoneManager : PopupQueue<EventLOSecondZonePopupType>
{
    public const string FORCESHOW = ForceShow;

    // Its popups have their data before they enter the back-key stack, open as they asked even after waiting, and grow in
    // without telling them that they have.
    public EventLOSecondZoneManager()
        : base("season-second-zone", hasMask: false, initsBeforeShown: true, completesOpen: false, keepsQueuedAnim: true,
            shade: () => Kit.Mask().Fill(0, 0, 0, Kit.BottomBarHeight))
    {
        WhileAlive(ModeEventController.openSecondZonePopupEvent,
            (type, playAnim, data) => OnOpenPopup(type, playAnim, data, forceShow: IsForceShow(data)));
        WhileAlive(ModeEventController.closeSecondZonePopupEvent, OnClosePopup);
    }

    // The offers that open by themselves wait for the bar's tab in use to close.
    protected override bool Defers(EventLOSecondZonePopupType type) =>
        type is EventLOSecondZonePopupType.SuggestStart or EventLOSecondZonePopupType.SuggestLose && ModeEventModel.hasFirstZonePopupDisplayed;

    protected override void RequestClose(EventLOSecondZonePopupType type, bool anim) =>
        ModeEventController.CloseSecondZonePopup(type, anim);

    protected override void OnDisplayedChanged(bool displayed)
    {
        bool mainTabOpen = ModeEventModel.hasFirstZonePopupDisplayed;
        ModeEventModel.hasSecondZonePopupDisplayed = displayed;
        if (!mainTabOpen)
            GameController.AdjustBattleVolume(displayed ? GameConstant.BATTLE_VOLUME_LOWER : GameConstant.BATTLE_VOLUME_DEFAULT);
    }

    protected override void OnDestroyed() => ModeEventModel.hasSecondZonePopupDisplayed = false;
}
