namespace Talvenor;

/// <summary>
/// The rows of the event center, one for each event that registers itself. A row shows only while its event runs.
/// </summary>
public static class EventCenter
{
    static readonly List<EventCenterRow> m_rows = [];

    public static IReadOnlyList<EventCenterRow> rows => m_rows;

    public static void Register(EventCenterRow row)
    {
        m_rows.RemoveAll(each => each.popup == row.popup);
        m_rows.Add(row);
    }

    /// <summary>Something can be claimed in an event that is running: the event center's button shows its dot.</summary>
    public static bool hasReward => m_rows.Any(row => row.isShown() && (row.buttonDot ?? row.hasDot)());

    public static bool hasNewEvent => m_rows.Any(row => row.isShown() && row.isNew());
}

/// <param name="popup">What the row opens, and its name.</param>
/// <param name="secondsLeft">The time left to show under the title; null for none.</param>
/// <param name="onEnter">Runs as the row is tapped, before its popup opens.</param>
public sealed record EventCenterRow(
    SecondZonePopupType popup, string titleKey, Sprite banner,
    Func<bool> isShown, Func<double?> secondsLeft, Func<bool> hasDot, Func<bool> isNew, Action? onEnter = null)
{
    /// <summary>Changes the title, for an event whose seasons each have a name.</summary>
    public Func<string?>? title { get; init; }

    /// <summary>What lights the event center's button, for an event that tells it otherwise than its row; the row's dot by default.</summary>
    public Func<bool>? buttonDot { get; init; }

    /// <summary>Chooses the popup at the tap, for an event whose way in depends on its state; <see cref="popup"/> by default.</summary>
    public Func<SecondZonePopupType>? opens { get; init; }
}
