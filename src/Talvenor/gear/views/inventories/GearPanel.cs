namespace Talvenor;

/// <summary>The sheet that a gear slot of the hub opens.</summary>
public abstract class GearPanel(string titleKey, string impression, float sheetHeight = 1480) : Panel
{
    protected PopupCharacterEquipment hub => FindAbove<PopupCharacterEquipment>()!;

    protected abstract Widget[] BuildRows();

    protected sealed override void OnBuild() =>
        Add(Kit.Sheet(titleKey, sheetHeight, BuildRows()).Closable(CloseOnClick)).SendToBack();

    protected override void OnShown() => TrackingManager.Impression(impression);

    /// <summary>Whether the back key sounds the close, as the X does; most panels go silently.</summary>
    protected virtual bool backKeySounds => false;

    protected override void OnAndroidBack()
    {
        if (backKeySounds) SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        hub.ActivateOtherPanel(false);
    }

    void CloseOnClick()
    {
        SoundManager.PlaySound(GameConstant.AUDIO_UI_CLOSE);
        hub.ActivateOtherPanel(false);
    }
}
