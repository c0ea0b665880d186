namespace Talvenor;

// Levels, tickets, records and notices.
public static partial class ModeModel
{
    const int DefaultTicketsPerDay = 2;

    static readonly Saved<double> m_dwarvenDamageRecord = new("dwarven-damage-record");
    static readonly Saved<int> m_dwarvenLevelRecord = new("dwarven-level-record");
    static readonly Saved<bool> m_legionNotice = new("mode-legion-notice");
    static readonly Saved<bool> m_undeadRoomNotice = new("mode-secret-undead-room-notice");

    /// <summary>The modes that have a row in the list, in its order.</summary>
    public static IEnumerable<PlayModeConfig> listedModes => Enum.GetValues<PlayMode>()
        .Select(config.GetModeConfig).OfType<PlayModeConfig>().Where(mode => mode.modeSelectorBackground is not null);

    /// <summary>The highest level that may be played, counted from 0.</summary>
    public static SavedMap<PlayMode, int> modeLevels { get; } = new("mode-level");

    /// <summary>The highest level that may be swept; -1 for none.</summary>
    public static SavedMap<PlayMode, int> modeSweepLevels { get; } = new("mode-sweep-level");

    /// <summary>Free tickets. They go below 0 when a VIP ticket is spent.</summary>
    public static SavedMap<PlayMode, int> modeTickets { get; } = new("mode-ticket");

    /// <summary>The free tickets that advertisements can still buy today.</summary>
    public static SavedMap<PlayMode, int> modeAdTickets { get; } = new("mode-ad-ticket");

    public static SavedMap<PlayMode, int> modeVipSweepTickets { get; } = new("mode-vip-sweep-ticket");

    /// <summary>The level of each rush that was won and whose prize is still to be paid.</summary>
    public static SavedMap<PlayMode, int> unclaimedPrizes { get; } = new("mode-unclaimed-prize");

    public static double dwarvenDamageRecord => m_dwarvenDamageRecord.Value;
    public static int dwarvenLevelRecord => m_dwarvenLevelRecord.Value;

    /// <summary>True once the mode has been entered.</summary>
    public static bool showNoticeLegion => m_legionNotice.Value;

    /// <inheritdoc cref="showNoticeLegion"/>
    public static bool showNoticeSecretUndeadRoom => m_undeadRoomNotice.Value;

    public static void UpdateLegionNotice() => m_legionNotice.Value = true;
    public static void UpdateSecretUndeadRoomNotice() => m_undeadRoomNotice.Value = true;
    public static void UpdateTicket(PlayMode playMode, int value) => modeTickets[playMode] += value;
    public static void UpdateAdTicket(PlayMode playMode, int value) => modeAdTickets[playMode] += value;
    public static void UpdateModeVipSweep(PlayMode playMode, int value) => modeVipSweepTickets[playMode] += value;
    public static void UpdateModeSweepLevel(PlayMode playMode, int value) => modeSweepLevels[playMode] = value;

    public static void UpdateModeLevel(PlayMode playMode, int value) =>
        modeLevels[playMode] = Math.Clamp(modeLevels[playMode] + value, 0, config.GetModeConfig(playMode)?.MaxLevel() ?? 0);

    /// <summary>A saved level may lie beyond a table that has since been shortened.</summary>
    public static int GetHighestLevel(PlayModeConfig mode) => Math.Min(modeLevels[mode.playMode], mode.MaxLevel());

    /// <summary>Ticket items, VIP tickets and free tickets together.</summary>
    public static int GetEntries(PlayModeConfig mode) =>
        (int)MainModel.GetResource(mode.ticketResourceType) + modeVipSweepTickets[mode.playMode] + modeTickets[mode.playMode];

    public static bool IsOpen(PlayModeConfig mode) => mode.unlock.isMet;

    /// <summary>Open, but never entered. Only the late modes announce themselves; quests lead to the others.</summary>
    public static bool IsNew(PlayModeConfig mode) => IsOpen(mode) && mode.playMode switch
    {
        PlayMode.Legion => !showNoticeLegion,
        PlayMode.SecretUndeadRoom => !showNoticeSecretUndeadRoom,
        _ => false,
    };

    public static bool HasModeTicketRemain() => listedModes.Any(mode => IsOpen(mode) && GetEntries(mode) > 0);

    /// <summary>The level that the mode's intro showed last; -1 before it has shown any.</summary>
    public static ref int RememberedLevel(PlayMode playMode)
    {
        switch (playMode)
        {
            case PlayMode.BossRush: return ref MainModel.currentBossRushDifficulty;
            case PlayMode.GoldRush: return ref MainModel.currentGoldRushDifficulty;
            case PlayMode.VillageRaid: return ref MainModel.currentVillageRaidDifficulty;
            case PlayMode.Legion: return ref MainModel.currentLegionDifficulty;
            case PlayMode.SecretUndeadRoom: return ref MainModel.currentSecretUndeadRoomDifficulty;
            default: throw new ArgumentOutOfRangeException(nameof(playMode), playMode, "The mode has no levels to choose from.");
        }
    }

    /// <summary>Saves the result as the record if it beats the damage.</summary>
    public static bool IsHighestDwarvenRecord((double damage, int level) result)
    {
        if (result.damage <= dwarvenDamageRecord) return false;
        (m_dwarvenDamageRecord.Value, m_dwarvenLevelRecord.Value) = result;
        return true;
    }

    public static void RenewAllModeTickets()
    {
        foreach (var mode in Enum.GetValues<PlayMode>().Where(mode => mode != PlayMode.Normal)) RenewModeTicket(mode);
    }

    static void RenewModeTicket(PlayMode playMode)
    {
        modeTickets[playMode] = modeAdTickets[playMode] =
            config.GetModeConfig(playMode)?.ticketRenewPerDay ?? DefaultTicketsPerDay;
        modeVipSweepTickets[playMode] = 0;
    }

    static void InitEmptyData()
    {
        foreach (var mode in Enum.GetValues<PlayMode>().Where(mode => mode != PlayMode.LiveOpsEvent))
        {
            int level = modeLevels.GetOrAdd(mode, () => 0);
            modeSweepLevels.GetOrAdd(mode, () => level - 1);
            if (!modeTickets.ContainsKey(mode) || !modeAdTickets.ContainsKey(mode)) RenewModeTicket(mode);
        }
    }
}
