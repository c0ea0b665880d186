namespace Talvenor;

/// <summary>Stays in sight for as long as the progress is not reaching the disk, and leaves once a save succeeds.</summary>
public sealed class SaveFailedNotice : Node
{
    // Over the field right of the hero, left of the right column, below the place of the short notices.
    const float RestX = 80, RestY = 330, Width = 590;

    readonly Image m_frame = new Image("panel_notice").Named("save-failed").At(Anchor.Center, RestX, RestY)
        .Padding(40, 18).Width(Width).With(Kit.Text("SAVE_FAILED", 34).Named("text").Wrapped()).Hidden();

    readonly DeviceStore m_store = DeviceStore.Current;

    public SaveFailedNotice() => Add(m_frame);

    // The quit dialog tells the same fault in its own words: one message for it at a time.
    protected override void OnUpdate() => m_frame.Active = m_store.IsFailing
        && GameScene.current?.secondZone.Descendants().OfType<PopupQuitGame>().Any(popup => popup.IsShown) != true;
}
