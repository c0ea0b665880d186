namespace Talvenor;

/// <summary>A last look at a toy before it joins a fuse.</summary>
public sealed class ToyFuseInfo(Action<ToyData> confirmed) : ToyPanel
{
    readonly ToyHeader m_header = new();
    readonly ToyOptionList m_options = new(columns: 1);

    protected override float closeSeconds => 0.2f;

    public void ShowToyInfor(ToyData toy)
    {
        m_header.Show(toy);
        m_options.UpdateBuffDisplay(toy);
        Open();
    }

    protected override Widget Build() => Kit.Dialog("HUB_TOY", onClose: null, m_header, m_options,
        Kit.Choices(
            Kit.Button("cancel", "CONFIRM_CANCEL", ButtonLook.Neutral).OnClick(Close),
            Kit.Button("select", "TOY_FUSE_SELECT").OnClick(ConfirmSelectToyOnClick)));

    // Cancel sounds the close; the back key only takes the page away.
    protected override void OnAndroidBack() => Dismiss();

    void ConfirmSelectToyOnClick()
    {
        SoundManager.PlayClick();
        if (Dismiss()) confirmed(m_header.portrait.toyData);
    }
}
