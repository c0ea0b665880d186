namespace Talvenor;

/// <summary>The event center: a row for each event that runs.</summary>
public sealed class PopupEventInfo : SecondZonePopup
{
    readonly Label m_empty = Kit.Text("EVENT_NONE", 38, Palette.Dim).Named("empty").Wrapped();

    protected override Widget Build() => Kit.DarkDialog("EVENT_TITLE", Close,
        Kit.ScrollWell(new Column(20, [.. EventCenter.rows.Select(row => new EventSelecter(row)), m_empty])).Height(1180)).Width(980);

    protected override void OnShown() => m_empty.Active = !EventCenter.rows.Any(row => row.isShown());
}
