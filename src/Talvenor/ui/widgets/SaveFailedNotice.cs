namespace Talvenor;

/// <summary>Stays in sight for as long as the progress is not reaching the disk, and leaves once a save succeeds.</summary>
public sealed class SaveFailedNotice : Node
{
    // In the sky between the feature columns, below the place of the short notices, so that none of them hides it.
    const float RestY = 470, Width = 620;

    readonly Image m_frame = new Image("panel_notice").Named("save-failed").At(Anchor.Center, y: RestY)
        .Padding(40, 18).Width(Width).With(Kit.Text("SAVE_FAILED", 34).Named("text").Wrapped()).Hidden();

    readonly DeviceStore m_store = DeviceStore.Current;

    public SaveFailedNotice() => Add(m_frame);

    protected override void OnUpdate() => m_frame.Active = m_store.IsFailing;
}
