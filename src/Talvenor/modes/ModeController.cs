namespace Talvenor;

// Tickets, levels, notices and sweeps.
public static partial class ModeController
{
    public static readonly Event<PlayMode> updateModeTicketEvent = new(), updateModeLevelEvent = new();

    /// <summary>The key packs answer it, each for the modes it serves.</summary>
    public static readonly Event<PlayMode> notEnoughKeyEvent = new();

    public static readonly Event<PlayMode, bool> updateModeNoticeEvent = new();
    public static readonly Event updateModeRemainNotiEvent = new();
    public static readonly Event<PlayMode, int> quickSweepDungeonEvent = new();

    /// <summary>The time left in the angry giant's season, to the last tick of its final day.</summary>
    public static readonly Event<TimeSpan> updateSeasonalTimerEvent = new();

    public static void UpdateSeasonalTimer(TimeSpan left) => updateSeasonalTimerEvent.Raise(left);

    /// <summary>The angry giant's shop changed: bought from or drawn again.</summary>
    public static readonly Event refreshAngryGiantShopEvent = new();

    public static void RefreshAngryGiantShop() => refreshAngryGiantShopEvent.Raise();

    public static void RenewAllModeTickets() => ModeModel.RenewAllModeTickets();
    public static void UpdateModeVipSweep(PlayMode mode, int value) => ModeModel.UpdateModeVipSweep(mode, value);
    public static void NotEnoughKey(PlayMode playMode) => notEnoughKeyEvent.Raise(playMode);
    public static void UpdateModeNotice(PlayMode playMode, bool show) => updateModeNoticeEvent.Raise(playMode, show);
    public static void UpdateNotiModeRemain() => updateModeRemainNotiEvent.Raise();
    public static void QuickSweepDungeon(PlayMode playMode, int difficulty) => quickSweepDungeonEvent.Raise(playMode, difficulty);

    /// <summary>Spending takes a ticket item before a free ticket; a gain is always of free tickets.</summary>
    public static void UpdateModeTicket(PlayMode mode, int value)
    {
        var item = TicketItem(mode);
        if (value < 0 && MainModel.GetResource(item) > 0)
            GameController.UpdateResource(item, value);
        else
            ModeModel.UpdateTicket(mode, value);
        updateModeTicketEvent.Raise(mode);
    }

    /// <summary>The item that an entry of the mode spends first; a mode without one of its own spends the boss rush's.</summary>
    static ResourceType TicketItem(PlayMode mode) => mode switch
    {
        PlayMode.GoldRush => ResourceType.GoldRushTicket,
        PlayMode.VillageRaid => ResourceType.VillageRaidTicket,
        PlayMode.DwarvenKing => ResourceType.DwarvenKingTicket,
        PlayMode.Legion => ResourceType.LegionTicket,
        PlayMode.SecretUndeadRoom => ResourceType.SecretUndeadRoomTicket,
        PlayMode.AngryGiantNewbie => ResourceType.AngryGiantTicket,
        _ => ResourceType.BossRushTicket,
    };

    public static void UpdateModeAdTicket(PlayMode mode, int value)
    {
        ModeModel.UpdateAdTicket(mode, value);
        updateModeTicketEvent.Raise(mode);
    }

    public static void UpdateModeLevel(PlayMode mode, int value)
    {
        ModeModel.UpdateModeLevel(mode, value);
        updateModeLevelEvent.Raise(mode);
    }

    /// <summary>Turns an advertisement ticket into a free one, once the advertisement has been watched.</summary>
    public static void WatchAdForTicket(PlayModeConfig mode, Action then) =>
        AdsManager.api.ShowVideoReward(mode.adPlacement, () =>
        {
            UpdateModeAdTicket(mode.playMode, -1);
            UpdateModeTicket(mode.playMode, 1);
            then();
        });
}
