namespace Talvenor;

/// <summary>The main game's popup queue, driven by the hub. It keeps the battle quiet while a popup is up.</summary>
public sealed class SecondZoneManager : PopupQueue<SecondZonePopupType>
{
    public SecondZoneManager() : base("second-zone")
    {
        WhileAlive(GameController.openSecondZonePopupEvent, OnOpenPopup);
        WhileAlive(GameController.closeSecondZonePopupEvent, OnClosePopup);
    }

    // The season's screen covers this layer while a season is played: what the main game asks for then waits for its return.
    protected override bool waits => MainModel.currentPlayMode == PlayMode.LiveOpsEvent;

    protected override void RequestClose(SecondZonePopupType type, bool anim) => GameController.CloseSecondZonePopup(type, anim);

    protected override void OnDisplayedChanged(bool displayed)
    {
        MainModel.hasSecondZonePopupDisplayed = displayed;
        if (!MainModel.hasFirstZonePopupDisplayed)
            GameController.AdjustBattleVolume(displayed ? GameConstant.BATTLE_VOLUME_LOWER : GameConstant.BATTLE_VOLUME_DEFAULT);
    }

    protected override void OnDestroyed() => MainModel.hasSecondZonePopupDisplayed = false;
}
