namespace Talvenor;

/// <summary>The sheet that a gear slot of the hub opens.</summary>
public abstract class GearPanel(string titleKey, string impression, float sheetHeight = 1480) : Panel
{
    protected PopupCharacterEquipment hub => FindAbove<PopupCharacterEquipment>()!;

    protected abstract Widget[] BuildRows();

    protected sealed override void OnBuild() =>
        Add(Kit.Sheet(titleKey, sheetHeight, BuildRows()).Closable(CloseOnClick)).SendToBack();

    protected override void OnShown() => TrackingManager.Impression(impression);

    protected override void OnAndroidBack() => CloseOnClick();

    void CloseOnClick()
    {
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        hub.ActivateOtherPanel(false);
    }
}
