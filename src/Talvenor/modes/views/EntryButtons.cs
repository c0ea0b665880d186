/*
 * Keeps two enter buttons of one size and lets exactly one show: the ticket button while an entry
 * is left, the advertisement button otherwise. The counts and texts are read from ModeModel on
 * each access, but the buttons themselves change only in Refresh. Follow merely calls back, so the
 * owner must pass a callback that ends in Refresh.
 */
namespace Talvenor;

/// <summary>A mode's enter button, which gives way to one for advertisements when no entry is left.</summary>
sealed class EntryButtons : Widget
{
    readonly PlayModeConfig m_mode;

    public EntryButtons(PlayModeConfig mode, float width, float height)
    {
        m_mode = mode;
        this.Size(width, height).With(enter.Size(width, height), enterAd.Size(width, height));
    }

    public KitButton enter { get; } = Kit.Button("enter", "MODE_ENTER");
    public KitButton enterAd { get; } = Kit.Button("enter-ad", "MODE_ENTER");
    public int entries => ModeModel.GetEntries(m_mode);
    public int adTickets => ModeModel.modeAdTickets[m_mode.playMode];
    public string entriesText => GameUtils.CountOfLimit(entries, m_mode.ticketRenewPerDay);
    public string adTicketsText => Kit.adIcon + GameUtils.CountOfLimit(adTickets, m_mode.ticketRenewPerDay);

    /// <summary>Calls back, also while hidden, whenever the mode's tickets may have changed.</summary>
    public void Follow(Action refresh)
    {
        WhileAlive(ModeController.updateModeTicketEvent, (PlayMode mode) => { if (mode == m_mode.playMode) refresh(); });
        WhileAlive(GameController.updateResourceEvent,
            (ResourceType type, double _) => { if (type == m_mode.ticketResourceType) refresh(); });
        // This event names no mode or resource, so it refreshes unconditionally, unlike the two
        // above.
        WhileAlive(GameController.updateDailyLoginEvent, refresh);
    }

    public void Refresh()
    {
        (enter.Active, enterAd.Active) = (entries >= 1, entries < 1);
        enterAd.Look = RemoteConfig.changeColorDungeonButtonAd ? ButtonLook.Premium : ButtonLook.Neutral;
        // Only the look changes: the intro popup still takes a click at 0 tickets and answers it
        // with a refusal.
        enterAd.Grey = adTickets < 1;
    }
}
