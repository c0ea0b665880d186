namespace Talvenor;

/// <summary>The event center: a row for each event that runs.</summary>
public sealed class PopupEventInfo : SecondZonePopup
{
    readonly Label m_empty = Kit.Text("EVENT_NONE", 38, Palette.Dim).Named("empty").Wrapped();

    protected override Widget Build() => Kit.DarkDialog("EVENT_TITLE", Close,
        // As tall as its rows, up to a scroll: a short list leaves no empty well under it.
        Kit.Well(new ScrollView(new Column(20, [.. EventCenter.rows.Select(row => new EventSelecter(row)), m_empty]).Padding(14, 18))
            .MaxSize(height: 1380)).Padding(6)).Width(980);

    protected override void OnShown() => m_empty.Active = !EventCenter.rows.Any(row => row.isShown());
}
